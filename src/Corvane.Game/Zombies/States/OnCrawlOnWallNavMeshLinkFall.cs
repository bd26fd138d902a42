/*
 * Drops the zombie from the grip point by setting its position directly. Begin picks the landing
 * and works out the fall time and clip speed, updates move the body on a free-fall curve, and exit
 * puts the speed back and calls Release. Updates and exit do nothing unless active is set.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>A wall link: the drop from the grip point to the ground below it, in free fall.</summary>
public sealed class OnCrawlOnWallNavMeshLinkFall : CrawlLinkStep
{
    /// <summary>Seconds the fall takes.</summary>
    public float time;

    public float counter;

    /// <summary>Fall acceleration (metres a second squared).</summary>
    public float garavity = 15;

    protected override bool Begin(Animator animator, NavLink link)
    {
        if (link.SceneObject.GetComponent<NavMeshLinkCrawlWall>() is not { } wall)
            return false;
        var from = animator.Transform.Position;
        desPoint = wall.GetDesPointCloser(from);
        // Solves d = g t² / 2 for t: a drop of 7.5 m at 15 gives sqrt(15 / 15) = 1 s.
        time = MathF.Sqrt(2 * Vector3.Distance(desPoint, from) / garavity);
        counter = 0;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        // Fits the clip's falling part to the drop: 0.5 of a 2 s clip in 0.5 s runs at speed 2.
        if (time > 0)
            animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, (TimeEnd - TimeStart) * state.Length / time);
        return true;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!active)
            return;
        counter += Time.DeltaTime;
        // X and Z move evenly over the fall; a zero time counts as finished, which avoids dividing
        // by zero.
        float g = time > 0 ? Math.Clamp(counter / time, 0, 1) : 1;
        animator.Transform.Position = new Vector3(
            cachePoint.X + (desPoint.X - cachePoint.X) * g,
            cachePoint.Y - 0.5f * garavity * counter * counter,
            cachePoint.Z + (desPoint.Z - cachePoint.Z) * g
        );
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!active)
            return;
        animator.ResetTrigger(ZombieAnimatorParams.CrawlOnWallNavMeshLink);
        zombie?.SetFallingSpeed(1);
        Release(animator);
    }
}
