namespace Corvane.Engine.Animation;

/// <summary>The end of a limb that two-bone IK places.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
