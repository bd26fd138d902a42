namespace Corvane.Game.Zombies;

/// <summary>Which death animation plays; written to the animator float "DeadType".</summary>
public enum DeadType
{
    Normal = 0,
    Heavy = 1,
}
