using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>One authored camera placement: the mode it serves and its waypoints with their leg durations.</summary>
public sealed class CamPosDataByState
{
    public CamMoveTypeEnum CamMoveType;

    /// <summary>Duration of each leg, seconds.</summary>
    public float[] ArrTime = [];

    /// <summary>The local rotation and position the camera transform takes at the end of each leg.</summary>
    public Transform?[] ArrGoPos = [];

    public Transform? GoUpMax;
    public Transform? GoDownMaxShadow;
    public Transform? GoDownMax;
}
