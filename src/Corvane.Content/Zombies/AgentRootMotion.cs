using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Zombies;

/// <summary>
/// Takes a zombie's root motion: while its agent walks it, the agent moves the body at the gait's speed (so
/// the two never add up); while the agent is off (a flinch, a step back, climbing in), the clip moves it.
/// </summary>
public sealed class AgentRootMotion : Behaviour, IAnimatorMoveReceiver
{
    public Animator? Animator;
    public NavAgent? Agent;

    public void OnAnimatorMove()
    {
        if (Agent is { Enabled: true, UpdatePosition: true } || Animator is null)
            return;
        Animator.ApplyBuiltinRootMotion();
    }
}
