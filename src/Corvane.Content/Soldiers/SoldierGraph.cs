using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Actors.Soldiers;

namespace Corvane.Content.Soldiers;

/// <summary>
/// The soldiers' animator graph, over the two-handed gun clips of the hero's body. A soldier comes in, walks to its
/// marker, holds its posture (crouched, standing, standing behind cover), turns onto its target and fires in
/// bursts, reloads, flinches, throws a grenade or charges the sniper's shot, and falls.
/// </summary>
public static class SoldierGraph
{
    const float Fade = 0.2f;

    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name)
            .Int("GunnersGunType")
            .Trigger("Appear")
            .Int("AppearType")
            .Bool("IsPatrol")
            .Trigger("PatrolIdle")
            .Float("MoveSpeed", 1)
            .Bool("IsTargetReached", true)
            .Float("GunnerState", 1)
            .Float("DesGunnerState", 1)
            .Bool("IsSwitch")
            .Float("GunnerStateLeftRight", 1)
            .Bool("IsShoot")
            .Float("FiringSpeed", 1)
            .Bool("Reload")
            .Float("ReloadSpeed", 1)
            .Int("TargetLocked", -1)
            .Bool("IsUseSkill")
            .Int("SkillType")
            .Bool("IsCastingSkill")
            .Bool("IsBehit")
            .Bool("IsDead")
            .Float("DeadType")
            .Bool("Fired")
            .Bool("Alert")
            .Float("RespondToGunfireType")
            .Float("RespondToGunfireType1")
            .Float("GunnerInjured");
        var layer = graph.AddLayer("Base");
        AnimationClip Clip(string n) => clips[n];

        // The stance by posture: crouched behind low cover, standing with the gun up, standing back behind tall cover.
        BlendTree Stance(string n, AnimationClip standing) =>
            new BlendTree(n, BlendTreeType.Simple1D, "GunnerState")
                .Add(Clip("CoverCrouch"), 0)
                .Add(standing, 1)
                .Add(Clip("CoverBack"), 2);

        var start = layer.AddState("Start", Clip("Idle"));
        layer.StateMachine.DefaultState = start;
        var appear = layer.AddState("Appear", Clip("CoverStepOut"));
        appear.AddBehaviour<OnGunnerAppear>();
        var idle = layer.AddState("Idle", Stance("Stance", Clip("Aim")));
        idle.AddBehaviour<OnGunnerIdle>();
        start.AddTransition(appear).If("Appear").Fade(0.05f);
        appear.AddTransition(idle).IfNot("IsPatrol").WithExitTime(0.9f).Fade(Fade);

        // Walking to a marker; the walk turns into a run with the agent's speed, and limps when injured.
        var gait = new BlendTree("Gait", BlendTreeType.Simple1D, "GunnerInjured")
            .Add(Clip("Move"), 0)
            .Add(Clip("Move"), 1, 0.7f);
        var move = layer.AddState("Move", gait).WithSpeed(1, "MoveSpeed");
        move.AddBehaviour<OnGunnerMove>();
        idle.AddTransition(move).IfNot("IsTargetReached").IfNot("IsPatrol").Fade(Fade);
        move.AddTransition(idle).If("IsTargetReached").Fade(Fade);

        // Patrolling its markers until the hero's first shot, then a reaction before taking up its fight.
        var patrol = layer.AddState("Patrol", Clip("Move")).WithSpeed(1, "MoveSpeed");
        patrol.AddBehaviour<OnGunnerPatrol>();
        var patrolIdle = layer.AddState("PatrolIdle", Clip("Idle"));
        patrolIdle.AddBehaviour<OnGunnerPatrolIdle>();
        appear.AddTransition(patrol).If("IsPatrol").WithExitTime(0.9f).Fade(Fade);
        patrol.AddTransition(patrolIdle).If("PatrolIdle").Fade(Fade);
        patrolIdle.AddTransition(patrol).WithExitTime(0.95f).Fade(Fade);
        var respond = layer.AddState(
            "RespondToGunfire",
            new BlendTree("Respond", BlendTreeType.Simple1D, "RespondToGunfireType")
                .Add(Clip("CoverStepOut"), 0)
                .Add(Clip("CoverOut"), 1)
                .Add(Clip("Switch"), 2)
        );
        respond.AddBehaviour<OnGunnerRespondToGunfire0>();
        var alert = layer.AddState(
            "Alert",
            new BlendTree("Alert", BlendTreeType.Simple1D, "RespondToGunfireType1")
                .Add(Clip("CoverPeek"), 0)
                .Add(Clip("CoverStepIn"), 1)
                .Add(Clip("Switch"), 2)
        );
        alert.AddBehaviour<OnGunnerRespondToGunfire1>();
        foreach (var from in new[] { patrol, patrolIdle })
        {
            from.AddTransition(respond).If("Fired").Fade(Fade);
            from.AddTransition(alert).If("Alert").Fade(Fade);
        }
        respond.AddTransition(idle).WithExitTime(0.9f).Fade(Fade);
        alert.AddTransition(idle).WithExitTime(0.9f).Fade(Fade);

        // A change of posture plays the step into or out of cover.
        var switchState = layer.AddState("Switch", Clip("CoverIn"));
        switchState.AddBehaviour<OnGunnerSwitchState>();
        idle.AddTransition(switchState).If("IsSwitch").Fade(Fade);
        switchState.AddTransition(idle).WithExitTime(0.85f).Fade(Fade);

        // Onto the target and firing. A sniper's aim wanders, then locks, before the shot.
        var rotate = layer.AddState("RotateToTarget", Clip("Aim"));
        rotate.AddBehaviour<OnGunnerRotateToTarget>();
        var locked = layer.AddState("TargetLocked", Clip("Aim"));
        locked.AddBehaviour<OnGunnerTargetLocked>();
        var shoot = layer.AddState("Shoot", Clip("Fire")).WithSpeed(1, "FiringSpeed");
        shoot.AddBehaviour<OnGunnerShoot>();
        var afterShoot = layer.AddState("AfterShoot", Clip("Aim"));
        afterShoot.AddBehaviour<OnGunnerAfterShoot>();
        // A moment in the stance between bursts, in which the behaviour timers may fire (a skill, a new marker).
        idle.AddTransition(rotate)
            .WithExitTime(0.35f)
            .If("IsShoot")
            .IfNot("IsUseSkill")
            .Greater("GunnerState", 0.5f)
            .Less("GunnerState", 1.5f)
            .IfNot("IsSwitch")
            .Fade(Fade);
        rotate.AddTransition(shoot).EqualTo("TargetLocked", -1).Fade(0.1f);
        rotate.AddTransition(locked).EqualTo("TargetLocked", 1).Fade(0.1f);
        locked.AddTransition(shoot).EqualTo("TargetLocked", 1).Fade(0.05f);
        foreach (var from in new[] { rotate, locked })
            from.AddTransition(idle).IfNot("IsShoot").Fade(Fade);
        shoot.AddTransition(afterShoot).IfNot("IsShoot").Fade(0.1f);
        afterShoot.AddTransition(idle).WithExitTime(0.3f).Fade(Fade);

        // Reloading where it stands: ducked behind low cover, back against tall cover, or standing.
        var reload = layer
            .AddState(
                "Reload",
                new BlendTree("Reloads", BlendTreeType.Simple1D, "GunnerState")
                    .Add(Clip("ReloadDucked"), 0)
                    .Add(Clip("Reload"), 1)
                    .Add(Clip("ReloadBack"), 2)
            )
            .WithSpeed(1, "ReloadSpeed");
        reload.AddBehaviour<OnGunnerReload>();
        foreach (var from in new[] { idle, rotate, locked, shoot, afterShoot })
            from.AddTransition(reload).If("Reload").IfNot("IsDead").Fade(Fade);
        reload.AddTransition(idle).IfNot("Reload").Fade(Fade);
        reload.AddTransition(idle).WithExitTime(1).Fade(Fade);

        // Flinching: the gun knocked down and brought back up.
        var behit = layer.AddState("Behit", Clip("Switch")).WithSpeed(1.8f);
        behit.AddBehaviour<OnGunnerBehit>();
        foreach (var from in new[] { idle, move, rotate, locked, shoot, afterShoot, switchState })
            from.AddTransition(behit).If("IsBehit").IfNot("IsUseSkill").IfNot("IsDead").Fade(0.08f);
        behit.AddTransition(idle).WithExitTime(0.85f).Fade(Fade);

        // The grenade: out of the pouch, held while it charges, then thrown.
        var throw1 = layer.AddState("ThrowGrenadeS1", Clip("Throw")).WithSpeed(1.4f);
        throw1.AddBehaviour(() => new OnGunnerThrowGrenadeS1 { TimeShowGrenade = 0.25f });
        var throw2 = layer.AddState("ThrowGrenadeS2", Clip("CoverPeek"));
        throw2.AddBehaviour<OnGunnerThrowGrenadeS2>();
        var throw3 = layer.AddState("ThrowGrenadeS3", Clip("Throw"));
        throw3.AddBehaviour(() => new OnGunnerThrowGrenadeS3 { TimeThrowGrenade = 0.5f });
        idle.AddTransition(throw1).If("IsUseSkill").EqualTo("SkillType", 0).Fade(Fade);
        throw1.AddTransition(throw2).WithExitTime(0.45f).Fade(0.15f);
        throw2.AddTransition(throw3).IfNot("IsCastingSkill").Fade(0.1f);
        throw3.AddTransition(idle).WithExitTime(0.95f).Fade(Fade);

        // The sniper's charged shot: the rifle up, held on the head while it charges, then the shot.
        var one1 = layer.AddState("OneShotS1", Clip("Aim"));
        one1.AddBehaviour<OnGunnerOneShotS1>();
        var one2 = layer.AddState("OneShotS2", Clip("Aim"));
        one2.AddBehaviour<OnGunnerOneShotS2>();
        var one3 = layer.AddState("OneShotS3", Clip("Fire"));
        one3.AddBehaviour<OnGunnerOneShotS3>();
        idle.AddTransition(one1).If("IsUseSkill").EqualTo("SkillType", 1).Fade(Fade);
        one1.AddTransition(one2).WithExitTime(0.4f).Fade(0.1f);
        one2.AddTransition(one3).IfNot("IsCastingSkill").Fade(0.05f);
        one3.AddTransition(idle).WithExitTime(0.95f).Fade(Fade);

        // A cancelled skill drops back to the stance.
        foreach (var from in new[] { throw1, throw2, one1, one2 })
            from.AddTransition(idle).IfNot("IsUseSkill").Fade(Fade);

        // Falling, one of two ways; the soldier is handed back to its pool when the fall has played.
        var dead = layer.AddState(
            "Dead",
            new BlendTree("Deaths", BlendTreeType.Simple1D, "DeadType")
                .Add(Clip("Die"), 0)
                .Add(Clip("Die"), 1, 0.85f, mirror: true)
        );
        dead.AddBehaviour<OnGunnerDead>();
        var gone = layer.AddState("Gone", Clip("Die")).WithSpeed(0);
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.12f);
        toDead.CanTransitionToSelf = false;
        dead.AddTransition(gone).WithExitTime(2.5f).Fade(0);
        return graph;
    }
}
