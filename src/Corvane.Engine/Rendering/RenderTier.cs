namespace Corvane.Engine.Rendering;

/// <summary>How much the device draws. Lower tiers drop shadows and glow, never what the player must read.</summary>
public enum RenderTier : byte
{
    /// <summary>No shadows, no glow.</summary>
    Low,

    /// <summary>Shadows, no glow.</summary>
    Medium,

    /// <summary>Shadows and glow.</summary>
    High,
}
