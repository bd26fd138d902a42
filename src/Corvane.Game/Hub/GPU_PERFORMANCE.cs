namespace Corvane.Game.Hub;

/// <summary>The device tier of the run.</summary>
public enum GPU_PERFORMANCE
{
    UNKNOWN = 0,
    LOW = 1,
    MEDIUM = 2,
    HIGH = 3,
}
