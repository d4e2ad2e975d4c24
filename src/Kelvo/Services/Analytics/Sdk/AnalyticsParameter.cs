namespace Kelvo.Analytics;

/// <param name="Value">A <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</param>
public readonly record struct AnalyticsParameter(string Name, object Value);
