using Corvane.Engine.Rendering;

namespace Corvane.Game.Battle;

/// <summary>The fog modes a mission names, by their stored values; the renderer draws both exponential modes squared.</summary>
public enum BattleFogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

public static class BattleFogModeExtensions
{
    public static FogMode ToRenderer(this BattleFogMode mode) =>
        mode == BattleFogMode.Linear ? FogMode.Linear : FogMode.ExponentialSquared;
}
