namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Appearance classes of the level-design tool's zombie kinds.</summary>
public enum AppearIndex
{
    Humanoid = 0,
    Spitter = 1,
    Brute = 2,
    Bat = 3,
    Jumper = 4,
    Crawler = 5,
    Hunter = 6,
}
