/*
 * Wires the jumper's states into a cycle that starts and ends in Idle. Jump and Attack both lead
 * through Turn, which then splits: Jump goes to the leap, Attack to the roar and the striking
 * leap. The elite flag changes only what follows a plain leap: a dance, or else the short Land
 * state. Flinches return to Idle, and death can cut in from any state.
 */
using Corvane.Content.Characters;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The jumper's animator graph: it crouches, turns to its next landing, and leaps (to a marker, or onto the hero
/// after a roar, striking as it lands). A hit in the air flinches in time with the landing. The elite jumper dances
/// after each leap to a marker, with its shield up while it does.
/// </summary>
public static class JumperGraph
{
    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips, bool elite)
    {
        var graph = new AnimatorController(name);
        // Jump and Attack are bools because each is tested twice, on leaving Idle and again on
        // leaving Turn; a trigger would be used up by the first test.
        graph
            .Bool("IsTargetReached")
            .Bool("IsCanAttack")
            .Bool("IsBehit")
            .Float("BehitType")
            .Float("BehitSubType")
            .Float("BehitSpeed", 1)
            .Float("BehitOffset")
            .Bool("IsDead")
            .Float("DeadType")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("IdleType")
            .Bool("Jump")
            .Bool("Attack")
            .Float("JumpSpeed", 1)
            .Float("RotateType")
            .Bool("AlreadyLockatTarget")
            .Float("AttackType")
            .Bool("AttackObjectInteraction");
        var layer = graph.AddLayer("Base");

        var idle = layer.AddState("Idle", clips["Idle"]).WithSpeed(1.6f);
        idle.AddBehaviour<JumperOnIdle>();
        layer.StateMachine.DefaultState = idle;

        var turn = layer.AddState("Turn", clips["Idle"]).WithSpeed(2.5f);
        turn.AddBehaviour(() => new JumperOnRotateToTarget { timeStartRot = 0.05f, timeEndRot = 0.3f });
        idle.AddTransition(turn).If("Jump").Fade(0.15f);
        idle.AddTransition(turn).If("Attack").Fade(0.15f);

        var leap = layer.AddState("Jump", clips["Leap"]).WithSpeed(1, "JumpSpeed");
        leap.AddBehaviour(() =>
            new JumperOnJump { timeStartJump = ZombieClips.LeapTakeOff, timeEndJump = ZombieClips.LeapTouchDown }
        );
        leap.AddBehaviour<JumperOnBeginJump>();
        // The flag must still be set when Turn reaches 0.32. If both flags are cleared before
        // that, the jumper waits in Turn until one is set again, or a hit or death takes it out.
        turn.AddTransition(leap).If("Jump").WithExitTime(0.32f).Fade(0.1f);

        var roar = layer.AddState("Angry", clips["Roar"]);
        roar.AddBehaviour<JumperOnAngry>();
        turn.AddTransition(roar).If("Attack").WithExitTime(0.32f).Fade(0.1f);
        var strike = layer.AddState("AttackJump", clips["LeapStrike"]).WithSpeed(1, "JumpSpeed");
        // The leap and the strike use different clips but the same take-off and touch-down
        // constants, so both clips must keep to that timing.
        strike.AddBehaviour(() =>
            new JumperOnAttack { timeStartJump = ZombieClips.LeapTakeOff, timeEndJump = ZombieClips.LeapTouchDown }
        );
        roar.AddTransition(strike).WithExitTime(0.9f).Fade(0.1f);

        var land = layer.AddState("Land", clips["Idle"]).WithSpeed(3);
        land.AddBehaviour<JumperOnEndJump>();
        strike.AddTransition(land).WithExitTime(0.95f).Fade(0.15f);
        // The Dance clip is looked up only for the elite, so other jumpers need not supply it. An
        // elite reaches Land, and its JumperOnEndJump, only after a strike.
        if (elite)
        {
            var dance = layer.AddState("Dance", clips["Dance"]);
            dance.AddBehaviour<EliteJumperOnDance>();
            leap.AddTransition(dance).WithExitTime(0.95f).Fade(0.2f);
            dance.AddTransition(idle).WithExitTime(2f).Fade(0.25f);
        }
        else
            leap.AddTransition(land).WithExitTime(0.95f).Fade(0.15f);
        land.AddTransition(idle).WithExitTime(0.3f).Fade(0.15f);

        var hit = layer.AddState("Behit", clips["HitFront"]).WithSpeed(1, "BehitSpeed");
        hit.AddBehaviour(() => new JumperOnBehit { TimeEndJump = 0.8f });
        // Angry and Dance are not listed, so a hit during the roar or the dance causes no flinch.
        foreach (var from in new[] { idle, turn, leap, strike, land })
            from.AddTransition(hit).If("IsBehit").IfNot("IsDead").Fade(0.08f);
        hit.AddTransition(idle).WithExitTime(0.9f).Fade(0.2f);

        var dead = layer.AddState("Dead", clips["DeathBackward"]);
        dead.AddBehaviour<JumperOnDead>();
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.1f);
        // Keeps the lasting IsDead flag from restarting the death clip over and over.
        toDead.CanTransitionToSelf = false;
        return graph;
    }
}
