using Corvane.Engine.Scenes;
using Corvane.Framework.Brain;
using BrainAction = Corvane.Framework.Brain.Action;

namespace Corvane.Game.Zombies.Brain;

/// <summary>
/// A utility-AI vocabulary for zombies: three scorers and six actions that a brain asset's selectors and
/// qualifiers can bind to by name. Zombies in battle are driven by their animator states instead.
/// </summary>
public class ZombieBrain : Corvane.Framework.Brain.Brain
{
    /// <summary>Metres; not read by the brain's operations.</summary>
    public float ZombieRange = 30;

    /// <summary>Agent speed of a walk, metres per second.</summary>
    public float ZombieSpeed = 0.5f;

    /// <summary>Speed factor of a run.</summary>
    public float ZombieSpeedMul = 2;

    public ZombieBrainState ZombieBrainState;

    public override void RegisterScorers()
    {
        RegisterScorer(IsDead);
        RegisterScorer(IsTargetReached);
        RegisterScorer(CanAttack);
    }

    public override void RegisterActions()
    {
        RegisterAction(Attack);
        RegisterAction(MoveToHero);
        RegisterAction(RunToHero);
        RegisterAction(Idle);
        RegisterAction(BeHit);
        RegisterAction(Dead);
    }

    public static float IsDead(IAIContext context) => context is ZombieAiContext { Zombie: { CurHP: > 0 } } ? 0 : 1;

    public static float CanAttack(IAIContext context) =>
        context is ZombieAiContext { Zombie: { CurAttackDelay: <= 0 } } ? 1 : 0;

    public static float IsTargetReached(IAIContext context) =>
        context is ZombieAiContext { Zombie: { IsTargetReached: true } } ? 1 : 0;

    /// <summary>Every action keeps the time spent in it.</summary>
    static void AnimState(IAIContext context, BrainAction.Phase phase)
    {
        if (context is not ZombieAiContext ai)
            return;
        if (phase == BrainAction.Phase.Start)
            ai.Timer = 0;
        else if (phase == BrainAction.Phase.Update)
            ai.Timer += Time.DeltaTime;
    }

    void Enter(BrainAction.Phase phase, ZombieBrainState state)
    {
        if (phase == BrainAction.Phase.Start)
            ZombieBrainState = state;
    }

    public void Idle(IAIContext context, BrainAction.Phase phase)
    {
        AnimState(context, phase);
        Enter(phase, ZombieBrainState.Idle);
    }

    public void BeHit(IAIContext context, BrainAction.Phase phase)
    {
        AnimState(context, phase);
        Enter(phase, ZombieBrainState.BeHit);
    }

    public void Dead(IAIContext context, BrainAction.Phase phase)
    {
        AnimState(context, phase);
        Enter(phase, ZombieBrainState.Dead);
    }

    public void Attack(IAIContext context, BrainAction.Phase phase)
    {
        if (context is ZombieAiContext)
            Enter(phase, ZombieBrainState.Attack);
        AnimState(context, phase);
    }

    public void MoveToHero(IAIContext context, BrainAction.Phase phase)
    {
        if (context is not ZombieAiContext ai)
            return;
        Move(ai, phase, 1);
        Enter(phase, ZombieBrainState.MoveToHero);
    }

    public void RunToHero(IAIContext context, BrainAction.Phase phase)
    {
        if (context is not ZombieAiContext ai)
            return;
        Move(ai, phase, ZombieSpeedMul);
        Enter(phase, ZombieBrainState.RunToHero);
    }

    /// <summary>A walk toward the context's hero on the zombie's agent at <paramref name="factor"/> times the walk speed.</summary>
    void Move(ZombieAiContext ai, BrainAction.Phase phase, float factor)
    {
        AnimState(ai, phase);
        var agent = ai.Zombie?.Agent;
        if (agent is null)
            return;
        switch (phase)
        {
            case BrainAction.Phase.Start:
                agent.IsStopped = false;
                agent.Speed = ZombieSpeed * factor;
                break;
            case BrainAction.Phase.Stop:
                agent.IsStopped = true;
                break;
            case BrainAction.Phase.Update:
                if (ai.Hero)
                    agent.SetDestination(ai.Hero!.Transform.Position);
                break;
        }
    }
}
