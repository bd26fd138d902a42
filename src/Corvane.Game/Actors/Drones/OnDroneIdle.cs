using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Drones;

/// <summary>The drone's idle state: at its normal speed the idle clip is stretched over the reload.</summary>
public sealed class OnDroneIdle : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.SpeedMultiplier != 1)
            return;
        if (animator.SceneObject.GetComponentInParent<Drone>() is { reloadTime: > 0 } drone)
            animator.SetFloat("SpeedIdle", stateInfo.Length / drone.reloadTime);
    }
}
