namespace Corvane.Engine.Device;

/// <summary>Phase of a touch in one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
