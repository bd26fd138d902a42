namespace Corvane.Services;

/// <summary>The outcome of showing an ad. <see cref="Rewarded"/> is true only for a rewarded ad watched to the end.</summary>
public sealed record AdResult(AdKind Kind, bool Shown, bool Rewarded, string? Error);
