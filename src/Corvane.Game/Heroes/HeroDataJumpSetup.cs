using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>How the hero crosses one link area in one direction.</summary>
public sealed class HeroDataJumpSetup
{
    /// <summary>True for a crossing from the link's start point to its end point.</summary>
    public bool IsJumpUp;
    public int AreaType;
    public int JumpTypeAnim;

    /// <summary>Share of the link vector added to the landing point.</summary>
    public float DeltaAdjustEnd;

    /// <summary>From here to the end of the state the hero slides onto the link end; 0 or less: no slide.</summary>
    public float TimeEndAdjust = -1;
    public float TimeStartJump;
    public float TimeEndJump;
    public float SpeedJump;
    public float LenghtJump;
    public Transform? TFCamJump;
}
