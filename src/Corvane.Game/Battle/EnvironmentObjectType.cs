namespace Corvane.Game.Battle;

/// <summary>Kinds of pooled environment object a battle graph spawns at its markers.</summary>
public enum EnvironmentObjectType
{
    None = 0,
    Raven = 1,
}
