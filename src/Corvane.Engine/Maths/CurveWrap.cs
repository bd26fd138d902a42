namespace Corvane.Engine.Maths;

/// <summary>What a curve or timeline does outside its keyed range.</summary>
public enum CurveWrap
{
    /// <summary>Holds the first or last value.</summary>
    Clamp,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs forwards, then backwards.</summary>
    PingPong,
}
