namespace Corvane.Game.Heroes;

/// <summary>A cover node: its posture and neighbours, with the process-wide maps of the cover graph.</summary>
public sealed class HidingDataForHuman
{
    /// <summary>Cover records by cover id; kept across battles until replaced (the end of a battle empties them).</summary>
    public static readonly Dictionary<int, HidingDataForHuman> DicHidingData = [];

    /// <summary>The move that leads to each cover, by cover id.</summary>
    public static readonly Dictionary<int, MovingDataForHero> DicMovingData = [];

    public int Id;
    public int LeftL;
    public int UpL;
    public int DownL;
    public int JumpUpL;
    public int JumpDownL;
    public int RightR;
    public int UpR;
    public int DownR;
    public int JumpUpR;
    public int JumpDownR;
    public bool IsLeft;
    public bool IsBack;
    public bool IsSit;

    /// <summary>Enter cover on the move that leads here.</summary>
    public bool TriggerMoveToThis;
}
