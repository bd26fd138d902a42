namespace Corvane.Engine.Animation;

/// <summary>The middle joint of a limb, which bends towards its hint.</summary>
public enum AvatarIKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}
