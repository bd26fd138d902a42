using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>Sends a named message to the animator's object at entry, at a point of the state, and at exit.</summary>
public sealed class AnimatorEvent : ZombieStateBehaviour
{
    public string eventName = "";

    /// <summary>Normalised time of the mid-state message.</summary>
    public float time;

    public bool callAtEnter;
    public bool callAtExit;
    public bool called;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        called = false;
        if (callAtEnter)
            Messages.Send(animator.SceneObject, eventName);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (called || stateInfo.NormalizedTime < time || !OutsideTransitions(animator, layerIndex))
            return;
        called = true;
        Messages.Send(animator.SceneObject, eventName);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (callAtExit)
            Messages.Send(animator.SceneObject, eventName);
    }
}
