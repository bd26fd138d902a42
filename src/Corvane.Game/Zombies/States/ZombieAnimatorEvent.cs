using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>On entering its state, sends <see cref="EventName"/> to the zombie's object; no receiver is no error.</summary>
public sealed class ZombieAnimatorEvent : ZombieStateBehaviour
{
    public string EventName = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (FindZombie(animator) is { } zombie && EventName.Length > 0)
            zombie.SceneObject.SendMessage(EventName);
    }
}
