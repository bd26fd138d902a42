/*
 * Builds the raid boss's animation state machine from the clips of RaidBossClips and hangs the
 * boss's state behaviours on its states. Control waits in a frozen "Start", passes through
 * "Appear" to "Idle", and there the parameters branch it into a blow, a flinch, a stun or a
 * summoning, each of which finds its way back to "Idle". Behaviours fire at normalized clip times,
 * so the keys and lengths in RaidBossClips and the times given here have to change together. Death
 * can cut in from any state and has no way out.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Shell;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The raid boss's graph: it rises roaring out of its hole, then waits between blows. "Attack" with "AttackType"
/// picks the blow (mirrored by "IsMirror"); a blow broken by the hero recoils; a killed weak point flinches;
/// "Stun" reels it aside until "StunCancelled"; "Summoned" roars for the dead and guards until "DefendCancelled".
/// </summary>
public static class RaidBossGraph
{
    /// <summary>
    /// The usual blend length; changes that must look sudden, such as the recoil or the stun at
    /// 0.1, pass a shorter one of their own.
    /// </summary>
    const float Fade = 0.2f;

    /// <summary>
    /// The clips must hold an entry for each RaidBossClips name looked up below: a Dictionary
    /// throws KeyNotFoundException at the first one missing, and no graph is returned.
    /// </summary>
    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name);
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Float("BehitType")
            .Bool("IsDead")
            .Float("DeadType")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("AppearAnim")
            .Float("IdleType")
            .Float("MoveAnim")
            .Float("MoveType")
            .Float("MoveSpeedMultiplier", 1)
            .Bool("Fired")
            .Trigger("Attack")
            .Float("AttackType")
            .Bool("IsMirror")
            .Bool("AttackCancelled")
            .Trigger("Stun")
            .Bool("Stunning")
            .Bool("StunCancelled")
            .Trigger("WeakPointBreak")
            .Float("WeakPointBreakType")
            .Trigger("Summoned")
            .Int("SummonedType")
            .Bool("DefendCancelled");

        var layer = graph.AddLayer("Base");
        var states = layer.StateMachine;
        // Speed 0 freezes the appearing clip on its first key, so the boss stays down in its hole
        // until "Appear" is set. The next state plays the same clip from that pose, so the very
        // short fade shows no jump.
        var start = layer.AddState("Start", clips[RaidBossClips.Appear]).WithSpeed(0);
        states.DefaultState = start;
        var appear = layer.AddState("Appear", clips[RaidBossClips.Appear]);
        // 0.55 of the 4.2 s clip is 2.31 s, just before the roaring pose is reached at 2.4 s.
        appear.AddBehaviour(() => new OnRaidBossPlayEffectRoar { NormalizedTime = 0.55f });
        appear.AddBehaviour(() =>
            new OnRaidBossPlaySound { NormalizedTimeDelay = 0.05f, SoundsID = SoundsID.zombie_raid_boss_appearing }
        );
        start.AddTransition(appear).If("Appear").Fade(0.05f);
        var idle = layer.AddState("Idle", clips[RaidBossClips.Idle]);
        appear.AddTransition(idle).WithExitTime(0.95f).Fade(0.3f);

        var one = Attack(layer, "OneHand", clips[RaidBossClips.OneHand]);
        // With a clip of 2.5 s the chase ends at 0.42, or 1.05 s, inside the raised hold from 0.9
        // to 1.45 s; 0.7 is 1.75 s, just after the fist lands at 1.7 s.
        one.AddBehaviour(() =>
            new OnRaidBossAttackOneHand
            {
                TimeAttackDone = RaidBossClips.OneHandDone,
                TimeChasingTarget = RaidBossClips.OneHandChase,
                TimeCountDown = RaidBossClips.OneHandDone,
                TimePlayEffect = 0.55f,
            }
        );
        var scratch = Attack(layer, "Scratch", clips[RaidBossClips.Scratch]);
        // The scratch borrows the one-handed blow's behaviour and times. On its own 1.9 s clip
        // they fall at 0.80 s, while the claw is held back, and at 1.33 s, as it finishes the
        // sweep at 1.35 s; retiming the one-handed blow therefore moves the scratch too.
        scratch.AddBehaviour(() =>
            new OnRaidBossAttackOneHand
            {
                TimeAttackDone = RaidBossClips.OneHandDone,
                TimeChasingTarget = RaidBossClips.OneHandChase,
                TimeCountDown = RaidBossClips.OneHandDone,
                TimePlayEffect = 0.5f,
            }
        );
        var two = Attack(layer, "TwoHands", clips[RaidBossClips.TwoHands]);
        // On the 3 s clip the chase ends at 1.35 s, with the fists held high, and 0.66 is 1.98 s,
        // just before they land at 2.0 s.
        two.AddBehaviour(() =>
            new OnRaidBossAttackTwoHands
            {
                TimeAttackDone = RaidBossClips.TwoHandsDone,
                TimeChasingTarget = RaidBossClips.TwoHandsChase,
                TimeCountDown = RaidBossClips.TwoHandsDone,
            }
        );
        var ultimate = Attack(layer, "Ultimate", clips[RaidBossClips.Ultimate]);
        ultimate.AddBehaviour(() => new OnRaidBossUltimate { TimeAttackDone = RaidBossClips.UltimateDone });
        ultimate.AddBehaviour(() => new OnRaidBossPlayEffectRoar { NormalizedTime = 0.2f });
        // "AttackType" is a float, so each blow takes a window round its number instead of an
        // exact match: 2 lies between 1.5 and 2.5 and picks the scratch. A value such as 0 or 5
        // falls in no window and starts no blow.
        foreach (var (state, kind) in new[] { (one, 1), (scratch, 2), (two, 3), (ultimate, 4) })
            idle.AddTransition(state)
                .If("Attack")
                .Greater("AttackType", kind - 0.5f)
                .Less("AttackType", kind + 0.5f)
                .Fade(Fade);

        // The recoil clip opens on the raised left fist whichever blow was broken, and the 0.1
        // fade into it hides the difference.
        var cancelled = layer.AddState("Cancelled", clips[RaidBossClips.Cancelled]);
        cancelled.AddBehaviour<OnRaidBossAttackCancelled>();
        cancelled.AddBehaviour(() =>
            new OnRaidBossPlaySound { NormalizedTimeDelay = 0.02f, SoundsID = SoundsID.zombie_raid_boss_cancel }
        );
        // The ultimate is left out on purpose of this list: "AttackCancelled" does not break it,
        // and it runs to its own exit below.
        foreach (var state in new[] { one, scratch, two })
        {
            state.AddTransition(cancelled).If("AttackCancelled").Fade(0.1f);
            state.AddTransition(idle).WithExitTime(0.97f).Fade(Fade);
        }
        ultimate.AddTransition(idle).WithExitTime(0.97f).Fade(Fade);
        cancelled.AddTransition(idle).WithExitTime(0.95f).Fade(Fade);

        var flinch = layer.AddState("WeakPointBreak", clips[RaidBossClips.Flinch]);
        flinch.AddBehaviour(() =>
            new OnRaidBossPlaySound
            {
                NormalizedTimeDelay = 0.01f,
                SoundsID = SoundsID.zombie_raid_boss_weakpoint_break,
            }
        );
        // Only "Idle" leads here, so a weak point killed in the middle of a blow does not
        // interrupt that blow with a flinch.
        idle.AddTransition(flinch).If("WeakPointBreak").Fade(0.08f);
        flinch.AddTransition(idle).WithExitTime(0.9f).Fade(Fade);

        var stunStart = layer.AddState("StunStart", clips[RaidBossClips.StunStart]);
        stunStart.AddBehaviour<OnRaidBossStunStart>();
        stunStart.AddBehaviour(() =>
            new OnRaidBossPlaySound { NormalizedTimeDelay = 0.02f, SoundsID = SoundsID.zombie_raid_boss_fall }
        );
        var stunLoop = layer.AddState("StunLoop", clips[RaidBossClips.StunLoop]);
        stunLoop.AddBehaviour<OnRaidBossStunLoop>();
        var stunEnd = layer.AddState("StunEnd", clips[RaidBossClips.StunEnd]);
        stunEnd.AddBehaviour<OnRaidBossStunEnd>();
        stunEnd.AddBehaviour(() => new OnRaidBossPlayEffectRoar { NormalizedTime = 0.3f });
        // The ultimate, the summoning states and "Appear" are absent, so "Stun" cannot cut them
        // short. The "IsDead" check keeps a stun from competing with the any-state death.
        foreach (var from in new[] { idle, one, scratch, two, cancelled, flinch })
            from.AddTransition(stunStart).If("Stun").IfNot("IsDead").Fade(0.1f);
        // 0.95 of the 0.8 s clip is 0.76 s, after the slumped pose is reached at 0.7 s, and the
        // loop opens on that same pose.
        stunStart.AddTransition(stunLoop).WithExitTime(0.95f).Fade(0.15f);
        // With no exit time, the reeling repeats until "StunCancelled" is set or the boss dies.
        stunLoop.AddTransition(stunEnd).If("StunCancelled").Fade(0.2f);
        stunEnd.AddTransition(idle).WithExitTime(0.95f).Fade(Fade);

        var summonStart = layer.AddState("SummonedStart", clips[RaidBossClips.SummonStart]);
        summonStart.AddBehaviour<OnRaidBossSummonedStart>();
        summonStart.AddBehaviour(() => new OnRaidBossPlayEffectRoar { NormalizedTime = 0.3f });
        var summonLoop = layer.AddState("SummonedLoop", clips[RaidBossClips.SummonLoop]);
        summonLoop.AddBehaviour<OnRaidBossSummonedLoop>();
        var summonEnd = layer.AddState("SummonedEnd", clips[RaidBossClips.SummonEnd]);
        summonEnd.AddBehaviour<OnRaidBossSummonedEnd>();
        idle.AddTransition(summonStart).If("Summoned").Fade(Fade);
        summonStart.AddTransition(summonLoop).WithExitTime(0.95f).Fade(Fade);
        // The guard likewise holds for as long as "DefendCancelled" stays unset; the closing clip
        // starts from the same guard pose.
        summonLoop.AddTransition(summonEnd).If("DefendCancelled").Fade(Fade);
        summonEnd.AddTransition(idle).WithExitTime(0.95f).Fade(Fade);

        var dead = layer.AddState("Dead", clips[RaidBossClips.Dead]);
        dead.AddBehaviour(() => new OnRaidBossPlayEffectRoar { NormalizedTime = 0.1f });
        var toDead = states.AddAnyStateTransition(dead).If("IsDead").Fade(0.15f);
        // "IsDead" is a bool and can stay set, so without this the any-state transition could
        // enter the death state again and restart its clip.
        toDead.CanTransitionToSelf = false;
        return graph;
    }

    /// <summary>
    /// Adds a blow's state with mirroring tied to "IsMirror", so one clip serves both hands. The
    /// caller still has to add the behaviours and the transitions in and out.
    /// </summary>
    static AnimatorState Attack(AnimatorLayer layer, string name, AnimationClip clip)
    {
        var state = layer.AddState(name, clip);
        state.MirrorParameter = "IsMirror";
        return state;
    }
}
