namespace Corvane.Engine.Animation;

/// <summary>
/// A component beside an animator that takes its root motion: when one is present and enabled, the animator
/// calls it instead of moving the object, and it reads <see cref="Animator.DeltaPosition"/> and
/// <see cref="Animator.DeltaRotation"/> (or calls <see cref="Animator.ApplyBuiltinRootMotion"/>).
/// </summary>
public interface IAnimatorMoveReceiver
{
    void OnAnimatorMove();
}
