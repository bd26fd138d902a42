namespace Corvane.Services;

/// <summary>
/// One typed event parameter for an analytics service: <see cref="Value"/> is a <see cref="long"/>, a
/// <see cref="double"/> or a <see cref="string"/>.
/// </summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
