namespace Corvane.Game.Heroes;

/// <summary>
/// A cover node of a cover-to-cover battle: its side, its stance and the ids of its ten neighbours (0 = none),
/// five per side of the screen.
/// </summary>
public sealed class HidingDataForHuman
{
    /// <summary>The battle's cover graph by node id; filled by the battle flow, emptied at every scene change.</summary>
    public static readonly Dictionary<int, HidingDataForHuman> DicHidingData = [];

    /// <summary>The move step that brings the hero to each node, by node id.</summary>
    public static readonly Dictionary<int, MovingDataForHero> DicMovingData = [];

    /// <summary>A left-hand cover; false mirrors the hiding animations, the gun, the grenade and the camera.</summary>
    public bool IsLeft = true;

    /// <summary>Stand behind the cover.</summary>
    public bool IsBack;

    /// <summary>Crouch behind the cover.</summary>
    public bool IsSit;

    /// <summary>The cover-fire marker's index.</summary>
    public int Id;

    public int LeftL,
        UpL,
        DownL,
        JumpUpL,
        JumpDownL;
    public int RightR,
        UpR,
        DownR,
        JumpUpR,
        JumpDownR;

    /// <summary>The node was declared as the one to enter before its move step existed.</summary>
    public bool TriggerMoveToThis;

    /// <summary>A node where the hero cannot hide.</summary>
    public bool IsStand => !IsBack && !IsSit;

    public MovingDataForHero? CurMovingDataForHero => DicMovingData.GetValueOrDefault(Id);

    /// <summary>Empties both maps; the cover graph of one battle never leaks into the next.</summary>
    public static void ClearCoverMaps()
    {
        DicHidingData.Clear();
        DicMovingData.Clear();
    }

    public enum Direction
    {
        None = 0,
        LeftL = 1,
        UpL = 2,
        DownL = 3,
        JumpUpL = 4,
        JumpDownL = 5,
        RightR = 6,
        UpR = 7,
        DownR = 8,
        JumpUpR = 9,
        JumpDownR = 10,
    }
}
