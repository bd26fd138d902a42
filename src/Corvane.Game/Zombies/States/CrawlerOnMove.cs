using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The crawler's walk: no crowding, and "IsCanMove" drops when it has made no headway for half a clip.</summary>
public sealed class CrawlerOnMove : HeadwayWalk
{
    /// <summary>Each walk measures its headway afresh from where it starts.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        cacheNormalized = 0;
        cachePosition = animator.Transform.Position;
    }
}
