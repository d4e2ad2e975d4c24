namespace Kelvo.Ads;

/// <summary>The configuration's type for a second mediation SDK; it has the same defaults.</summary>
public sealed class AlternateAdapterConfig : BaseAdapterConfig;
