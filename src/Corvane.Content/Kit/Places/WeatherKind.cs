namespace Corvane.Content.Kit.Places;

/// <summary>What falls (or rises) through a place's air.</summary>
public enum WeatherKind
{
    /// <summary>Flakes drifting slowly down.</summary>
    Snow,

    /// <summary>Hard, straight streaks.</summary>
    Rain,

    /// <summary>Sparks rising from the fires, with flakes of ash coming down.</summary>
    Embers,
}
