using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The crowded wait: released when the zombie is far from its target, when two or fewer zombies are near the
/// hero, or after three seconds.
/// </summary>
public sealed class OnCantMove : ZombieStateBehaviour
{
    public const float WaitSeconds = 3;

    /// <summary>Fewer than this many zombies near the hero releases the wait.</summary>
    public const int ReleaseCount = 3;

    public Zombie? zombie;

    /// <summary>Seconds left.</summary>
    public float time;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        zombie?.CheckMirrorBoneRot();
        time = WaitSeconds;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        time -= Time.DeltaTime;
        var hero = GameStateGraphScript.Instance?.GetHeroLiving();
        if (!hero || zombie is null)
            return;
        if (
            zombie.CurDistanceToTarget > OnMove.CrowdTargetDistance
            || hero!.GetNumberZombieInRange(OnMove.CrowdRadius) < ReleaseCount
            || time <= 0
        )
            animator.SetBool(ZombieAnimatorParams.IsCanMove, true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie?.CheckMirrorAnimator();
}
