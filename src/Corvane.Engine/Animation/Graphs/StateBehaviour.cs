namespace Corvane.Engine.Animation.Graphs;

/// <summary>
/// Code on an animator state. Each animator has its own instances, so fields are per animator. Hooks run inside
/// the animator's evaluation: enter when the state starts (also as the destination of a cross-fade), update on
/// every evaluation while it plays (both states during a cross-fade, and also at speed 0), exit when it ends.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>A fresh instance for one animator: a copy of this template's fields. Override to deep-copy.</summary>
    protected internal virtual StateBehaviour CloneForAnimator() => (StateBehaviour)MemberwiseClone();
}
