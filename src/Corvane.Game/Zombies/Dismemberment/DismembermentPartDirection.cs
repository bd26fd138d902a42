namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>The axis of a part's object that its joint faces.</summary>
public enum DismembermentPartDirection
{
    Unknown = 0,
    None = 1,
    z = 2,
    minus_z = 3,
    y = 4,
    minus_y = 5,
    x = 6,
    minus_x = 7,
}
