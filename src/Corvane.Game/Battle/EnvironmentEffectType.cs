namespace Corvane.Game.Battle;

/// <summary>Kinds of particle effect a battle graph places in the scene.</summary>
public enum EnvironmentEffectType
{
    None = 0,
    Fog = 1,
    Trash = 2,
    Fire = 3,
    FogWhite = 4,
}
