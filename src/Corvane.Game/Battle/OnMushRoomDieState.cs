using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Battle;

/// <summary>On a death state: once the clip reaches <see cref="NormalizedTime"/>, sends a message to the animator's parent.</summary>
public sealed class OnMushRoomDieState : StateBehaviour
{
    public float NormalizedTime;
    public string MethodName = nameof(SceneEnvironmentMUSHROOMObject.Die);
    public bool hasActive;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        hasActive = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (hasActive || stateInfo.NormalizedTime < NormalizedTime)
            return;
        hasActive = true;
        animator.Transform.Parent?.SceneObject.SendMessage(MethodName);
    }
}
