namespace Engine;

/// <param name="Id">Stays the same for one installation.</param>
/// <param name="Locale">The system's locale, such as "en-GB"; empty if unknown.</param>
public sealed record DeviceFacts(string Id, string Locale, string AppId, string AppVersion)
{
    public string SystemName { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public Version SystemVersion { get; init; } = Environment.OSVersion.Version;
}
