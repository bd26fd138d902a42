namespace Corvane.Game.Tables.Missions;

/// <summary>How a soldier moves to its next cover-fire point.</summary>
public enum GunnersSpeed
{
    Run = 0,
    Walk = 1,
}
