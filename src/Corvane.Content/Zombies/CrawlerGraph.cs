/*
 * Builds the animator controller that ties the crawler's clips to the behaviours run in each
 * state. Control enters at Start, passes through AppearDoor and settles in Move, the hub from
 * which leaps, attacks and flinches branch and to which they return. Parameters set from outside
 * this class choose the branches, while one-shot clips mostly leave by exit time. Death stands
 * apart, reachable from any state and with no way out.
 */
using Corvane.Content.Characters;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The crawler's graph: it scuttles out of its door on all fours, leaps over links, rears and lunges in reach,
/// flinches where it stands and sprawls flat when it dies.
/// </summary>
public static class CrawlerGraph
{
    const float Fade = 0.15f;

    /// <summary>
    /// The clips must include Idle, Move, Leap, Attack, HitFront and DeathForward, since a missing
    /// name throws at its lookup.
    /// </summary>
    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name);
        // The speed multipliers start at 1 so Move and CrawlerJump play at their own pace, and
        // IsCanBehit starts true so flinching works until something clears it.
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Bool("IsCanBehit", true)
            .Float("BehitType")
            .Float("BehitSubType")
            .Bool("IsDead")
            .Float("DeadType")
            .Float("DeadAnim")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("AppearAnim")
            .Float("IdleType")
            .Float("MoveAnim")
            .Float("MoveType")
            .Float("MoveSpeedMultiplier", 1)
            .Float("AttackType")
            .Bool("AttackObjectInteraction")
            .Bool("Fired")
            .Bool("IsInBlockStep")
            .Trigger("Jump")
            .Float("JumpSpeed", 1)
            .Float("JumpType")
            .Float("LoseLegType")
            .Bool("IsPerkHitBegin")
            .Bool("IsPerkHitEnd")
            .Bool("IsPerkPreventAnim")
            .Bool("IsPerkPreventBehit")
            .Bool("IsBurning");

        var layer = graph.AddLayer("Base");
        var start = layer.AddState("Start", clips["Idle"]);
        start.AddBehaviour<OnIdle>();
        layer.StateMachine.DefaultState = start;

        // Out of its door already scuttling.
        var appear = layer.AddState("AppearDoor", clips["Move"]);
        appear.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });
        start.AddTransition(appear).If("Appear").Fade(0.05f);

        var move = layer.AddState("Move", clips["Move"]).WithSpeed(1, "MoveSpeedMultiplier");
        move.AddBehaviour<CrawlerOnMove>();
        appear.AddTransition(move).WithExitTime(0.9f).Fade(0.1f);

        // The leap over a link: the flight is timed by the jump between take-off and touch-down.
        var jump = layer.AddState("CrawlerJump", clips["Leap"]).WithSpeed(1, "JumpSpeed");
        jump.AddBehaviour(() =>
            new CrawlerOnJump90 { timeStartJump = ZombieClips.LeapTakeOff, timeEndJump = ZombieClips.LeapTouchDown }
        );
        move.AddTransition(jump).If("Jump").IfNot("IsDead").Fade(0.1f);
        jump.AddTransition(move).WithExitTime(0.95f).Fade(0.15f);

        var attack = layer.AddState("Attack", clips["Attack"]);
        attack.AddBehaviour<CrawlerOnAttack>();
        var atTarget = layer.AddState("AtTarget", clips["Idle"]);
        atTarget.AddBehaviour<OnIdle>();
        atTarget.AddBehaviour<OnLookAtTarget>();
        foreach (var from in new[] { move, atTarget })
            from.AddTransition(attack).If("IsTargetReached").If("IsCanAttack").NotToSelf().Fade(Fade);
        // In reach, IsCanAttack picks the branch: true goes to Attack, false waits in AtTarget. A
        // finished attack also lands in AtTarget, which strikes again or resumes Move once the
        // target is out of reach.
        move.AddTransition(atTarget).If("IsTargetReached").IfNot("IsCanAttack").Fade(Fade);
        attack.AddTransition(atTarget).WithExitTime(0.95f).Fade(Fade);
        atTarget.AddTransition(move).IfNot("IsTargetReached").Fade(0.2f);

        var hit = layer.AddState("Hit", clips["HitFront"]);
        hit.AddBehaviour<CrawlerOnBehit>();
        // AppearDoor and CrawlerJump are left out, so a hit cannot cut short the entrance or a
        // leap; Hit is absent too, so a second hit does not restart the flinch.
        foreach (var from in new[] { move, attack, atTarget })
            from.AddTransition(hit).If("IsBehit").If("IsCanBehit").IfNot("IsDead").Fade(0.06f);
        hit.AddTransition(move).WithExitTime(0.9f).Fade(0.15f);

        var dead = layer.AddState("Dead", clips["DeathForward"]);
        dead.AddBehaviour<CrawlerOnDead>();
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.1f);
        // IsDead is a bool, not a trigger, so while it stays true Dead would otherwise match its
        // own any-state transition and restart the clip.
        toDead.CanTransitionToSelf = false;
        return graph;
    }
}
