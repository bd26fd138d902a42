namespace Corvane.Engine.Animation;

/// <summary>
/// A component beside an animator that sets inverse-kinematics goals. It is called once per layer that has the
/// IK pass, after the pose is applied; goal weights start at 0 on every pass.
/// </summary>
public interface IAnimatorIKReceiver
{
    void OnAnimatorIK(int layerIndex);
}
