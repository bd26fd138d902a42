namespace Corvane.Engine.Animation.Timeline;

/// <summary>What a timeline player does when it reaches the end.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, and the end event fires.</summary>
    None,

    /// <summary>Holds the last moment until stopped; the end event fires once.</summary>
    Hold,

    /// <summary>Starts again from the beginning; the end event never fires.</summary>
    Loop,
}
