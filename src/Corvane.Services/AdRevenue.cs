namespace Corvane.Services;

/// <summary>Revenue reported for one shown ad, in the given currency.</summary>
public sealed record AdRevenue(AdKind Kind, string Placement, string Network, double Value, string CurrencyCode);
