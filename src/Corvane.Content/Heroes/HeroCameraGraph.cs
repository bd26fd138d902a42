using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Content.Heroes;

/// <summary>
/// The camera copy of the hero's body animator: the same action triggers, written with every write to the body,
/// move the view with the hero. A reload dips the view towards the gun, a blade's swing lunges with it, a grenade
/// leans back for the throw and follows it forward, a hunter's grab jolts it down. Each action settles back to rest
/// by its exit time; a shot cuts a reload's dip short, as it cuts the reload.
/// </summary>
public static class HeroCameraGraph
{
    /// <summary>The rig object the copy moves, between the camera's shake and its recoil.</summary>
    public const string RigName = "CamHeroAnim";

    public const string RestState = "Rest",
        ReloadState = "Reload",
        MeleeState = "Melee",
        HoldState = "GrenadeHold",
        ThrowState = "GrenadeThrow",
        GrabbedState = "Grabbed";

    /// <summary>Metres and degrees of the reload's dip, at its deepest.</summary>
    public static readonly Vector3 ReloadDip = new(0, -0.03f, 0.02f),
        ReloadTurn = new(4, 0, -1.5f);

    static readonly Lazy<AnimatorController> graph = new(Build);

    public static AnimatorController Graph => graph.Value;

    static AnimationClip Still(string name) =>
        new ClipBuilder(name).MovePath(0, "", Vector3.Zero).TurnPath(0, "", Vector3.Zero).Build(0.1f);

    /// <summary>A motion out to a pose and back to rest, over <paramref name="length"/> seconds.</summary>
    static AnimationClip OutAndBack(string name, float length, float outAt, float holdTo, Vector3 move, Vector3 turn) =>
        new ClipBuilder(name)
            .MovePath(0, "", Vector3.Zero)
            .TurnPath(0, "", Vector3.Zero)
            .MovePath(outAt, "", move, Ease.Out)
            .TurnPath(outAt, "", turn, Ease.Out)
            .MovePath(holdTo, "", move)
            .TurnPath(holdTo, "", turn)
            .MovePath(length, "", Vector3.Zero, Ease.InOut)
            .TurnPath(length, "", Vector3.Zero, Ease.InOut)
            .Build(length);

    static AnimatorController Build()
    {
        var controller = new AnimatorController("HeroCamera")
            .Trigger("IsFireNow")
            .Trigger("IsReload")
            .Trigger("IsAttackNow")
            .Trigger("IsUseGrenade")
            .Trigger("IsThrowGrenade")
            .Trigger("IsHunterAttack")
            .Bool("IsHunterHeld");
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState(RestState, Still("Cam_Rest"));
        layer.StateMachine.DefaultState = rest;

        var reload = layer.AddState(ReloadState, OutAndBack("Cam_Reload", 1.1f, 0.3f, 0.8f, ReloadDip, ReloadTurn));
        var melee = layer.AddState(
            MeleeState,
            OutAndBack("Cam_Melee", 0.45f, 0.12f, 0.18f, new Vector3(0.01f, 0, 0.07f), new Vector3(1, -2, 2.5f))
        );
        var hold = layer.AddState(
            HoldState,
            new ClipBuilder("Cam_GrenadeHold", loop: true)
                .MovePath(0, "", new Vector3(0, 0.015f, -0.04f))
                .TurnPath(0, "", new Vector3(-2, 0, 0))
                .Build(1)
        );
        var thrown = layer.AddState(
            ThrowState,
            new ClipBuilder("Cam_GrenadeThrow")
                .MovePath(0, "", new Vector3(0, 0.015f, -0.04f))
                .TurnPath(0, "", new Vector3(-2, 0, 0))
                .MovePath(0.15f, "", new Vector3(0, -0.01f, 0.05f), Ease.Out)
                .TurnPath(0.15f, "", new Vector3(2.5f, 0, 0), Ease.Out)
                .MovePath(0.5f, "", Vector3.Zero, Ease.InOut)
                .TurnPath(0.5f, "", Vector3.Zero, Ease.InOut)
                .Build(0.5f)
        );
        var grabbed = layer.AddState(
            GrabbedState,
            new ClipBuilder("Cam_Grabbed", loop: true)
                .MovePath(0, "", new Vector3(0, -0.08f, 0.05f))
                .TurnPath(0, "", new Vector3(5, 0, -4))
                .MovePath(0.25f, "", new Vector3(0.01f, -0.09f, 0.06f))
                .TurnPath(0.25f, "", new Vector3(6, 0, -6))
                .MovePath(0.5f, "", new Vector3(0, -0.08f, 0.05f))
                .TurnPath(0.5f, "", new Vector3(5, 0, -4))
                .Build(0.5f)
        );

        foreach (var from in new[] { rest, reload, melee })
        {
            if (from != reload)
                from.AddTransition(reload).If("IsReload").Fade(0.1f);
            from.AddTransition(melee).If("IsAttackNow").Fade(0.06f);
            from.AddTransition(hold).If("IsUseGrenade").Fade(0.12f);
        }
        reload.AddTransition(rest).If("IsFireNow").Fade(0.08f);
        hold.AddTransition(thrown).If("IsThrowGrenade").Fade(0.06f);
        foreach (var action in new[] { reload, melee, thrown })
            action.AddTransition(rest).WithExitTime(1).Fade(0.1f);
        foreach (var from in new[] { rest, reload, melee, hold, thrown })
            from.AddTransition(grabbed).If("IsHunterAttack").Fade(0.08f);
        grabbed.AddTransition(rest).IfNot("IsHunterHeld").Fade(0.25f);
        return controller;
    }
}
