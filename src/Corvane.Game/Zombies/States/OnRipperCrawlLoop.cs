using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>The ripper's crawl in from its door: driven forward by code at a steady speed, not by the clip.</summary>
public sealed class OnRipperCrawlLoop : OnCrawlLoop
{
    /// <summary>Metres per second.</summary>
    public float SpeedCrawl = 0.3f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = false;
        var t = animator.Transform;
        t.Position += t.Forward * (SpeedCrawl * Time.DeltaTime);
        base.OnStateUpdate(animator, stateInfo, layerIndex);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = true;
        base.OnStateExit(animator, stateInfo, layerIndex);
    }
}
