/*
 * Raises animatorshoting on the Drone found from the animator's object upwards when the state is
 * entered and lowers it on exit, so the flag follows the animation; without such a drone nothing
 * happens.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Drones;

/// <summary>The drone's shot state: shots may leave only while it plays.</summary>
public sealed class OnDroneShot : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.SceneObject.GetComponentInParent<Drone>() is { } drone)
            drone.animatorshoting = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.SceneObject.GetComponentInParent<Drone>() is { } drone)
            drone.animatorshoting = false;
    }
}
