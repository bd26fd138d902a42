using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Guns;

/// <summary>
/// The moving parts some gun models carry beyond their muzzle set: the piercing rifle's charge coil that runs up the
/// barrel when its perk fires, the launcher's fore-grip that the support hand holds, and the box shotgun's box that
/// swings out for the shells the hero's hand carries in.
/// </summary>
public static class GunModelParts
{
    /// <summary>The trigger of the piercing rifle's perk animation.</summary>
    public const string PerkPiercingTrigger = "PerkKillPiercing";

    /// <summary>The state ids of the perk graph; a perk fires from rest only, so a burst of kills does not restart it.</summary>
    public const string IdleState = "Idle",
        PerkState = "PerkCharge";

    const string CoilPath = "PerkCoil";
    const float PerkSeconds = 0.45f;

    /// <summary>
    /// A glowing coil, at rest inside the receiver, that a kill through the piercing rifle's bullet sends spinning
    /// up the barrel to the muzzle and back.
    /// </summary>
    public static void AddPerkCharge(SceneObject model, GunRig rig, GunLook look, string gunName)
    {
        var r = look.Receiver;
        var rest = new Vector3(0, r.BoreY, r.Length * 0.5f);
        var muzzle = rig.Muzzle.LocalPosition - new Vector3(0, 0, 0.03f);
        var coil = new SceneObject(model.World, CoilPath);
        coil.Transform.SetParent(model.Transform, false);
        coil.Transform.LocalPosition = rest;
        var b = new MeshBuilder { Colour = Vector4.One };
        float radius = MathF.Min(r.Width, r.Height) * 0.42f;
        for (int i = 0; i < 3; i++)
        {
            float z = (i - 1) * 0.014f;
            b.Cylinder(new Vector3(0, 0, z - 0.004f), new Vector3(0, 0, z + 0.004f), radius, 12, radius, true);
        }
        var glow = Material.Lit(new Vector4(0.35f, 0.75f, 1, 1), new Vector4(0.6f, 1.6f, 3.2f, 1), "PerkCoil");
        MeshRenderer.Create(coil, b.ToMesh("PerkCoil"), glow).CastShadows = false;

        var graph = new AnimatorController("Guns/PerkCharge").Trigger(PerkPiercingTrigger);
        var layer = graph.AddLayer("Base");
        var idle = layer.AddState(
            IdleState,
            new ClipBuilder("PerkCoil_Rest").MovePath(0, CoilPath, rest).TurnPath(0, CoilPath, Vector3.Zero).Build(0.1f)
        );
        idle.AddBehaviour<GunAnimatorPerkEvent>().IDString = IdleState;
        layer.StateMachine.DefaultState = idle;
        var charge = layer.AddState(
            PerkState,
            new ClipBuilder("PerkCoil_Charge")
                .MovePath(0, CoilPath, rest)
                .MovePath(PerkSeconds * 0.55f, CoilPath, muzzle, Ease.Out)
                .MovePath(PerkSeconds, CoilPath, rest, Ease.In)
                .TurnPath(0, CoilPath, Vector3.Zero)
                .TurnPath(PerkSeconds * 0.5f, CoilPath, new Vector3(0, 0, 180))
                .TurnPath(PerkSeconds, CoilPath, new Vector3(0, 0, 360))
                .Build(PerkSeconds)
        );
        charge.AddBehaviour<GunAnimatorPerkEvent>().IDString = PerkState;
        idle.AddTransition(charge).If(PerkPiercingTrigger).Fade(0.02f);
        charge.AddTransition(idle).WithExitTime(1).Fade(0.05f);

        var animator = model.AddComponent<Animator>();
        animator.Controller = graph;
        var perks = model.AddComponent<GunAnimOnTemplate>();
        perks.WeaponName = gunName;
        perks.ListAnimatorPerkActive.Add(
            new AnimatorPerkAcvtive
            {
                ForEffect = GUN_EFFECT.KILL_PIERCING,
                AnimatorAll = animator,
                Trigger = PerkPiercingTrigger,
                FromState = IdleState,
            }
        );
    }

    /// <summary>
    /// The launcher's fore-grip, which the support hand holds on either side of cover: while the launcher is drawn
    /// this point, riding on the tube, stands in for the hero's fixed hand points.
    /// </summary>
    public static void AddForeGripHold(SceneObject model, GunRig rig)
    {
        var hold = new SceneObject(model.World, "ForeGripHold");
        hold.Transform.SetParent(model.Transform, false);
        hold.Transform.LocalPosition = rig.LeftHand.LocalPosition;
        hold.AddComponent<HandPosModifyByGun>().IsLeft = true;
        hold.AddComponent<HandPosModifyByGun>().IsLeft = false;
    }

    /// <summary>Shells the box shotgun's reload carries from the hand into the box, and the spent ones it drops.</summary>
    public const int ReloadShells = 2;

    static readonly Lazy<Mesh> ShellMesh = new(() =>
    {
        var b = new MeshBuilder { Colour = new Vector4(0.72f, 0.12f, 0.08f, 1) };
        b.Cylinder(new Vector3(0, 0, -0.03f), new Vector3(0, 0, 0.018f), 0.011f, 8);
        b.Cylinder(
            new Vector3(0, 0, 0.018f),
            new Vector3(0, 0, 0.03f),
            0.0115f,
            8,
            0.0115f,
            true,
            GunFinish.Brass.Colour
        );
        return b.ToMesh("Shotgun shell");
    });

    /// <summary>
    /// The box shotgun's reload: the box tips forward out of the gun, the spent shells fall from it, two fresh shells
    /// travel from the hero's hand into its mouth, and it swings home; the support hand follows the box out and
    /// returns to the fore-grip.
    /// </summary>
    public static void AddBoxReload(SceneObject model, GunRig rig)
    {
        var world = model.World;
        var box = rig.Magazine;
        var reload = model.AddComponent<ReloadGunAnimation>();
        reload.TfRot = box;
        reload.VtIdle = Vector3.Zero;
        reload.VtReload = new Vector3(-38, 0, 0); // the box's foot swings forward about its socket
        // The authored timeline of two seconds, scaled to the gun's reload time.
        reload.TotalTimeReload = 2;
        reload.TimeReloadPrepare = 0.25f;
        reload.TimeReload1 = 0.35f;
        reload.TimeReloading = 0.75f;
        reload.TimeReload2 = 0.35f;
        reload.TimeReloadDone = 0.3f;
        reload.AnimationCurveReload1 = AnimationCurve.EaseInOut(0, 0, 1, 1);
        reload.AnimationCurveReload2 = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // The hand takes the box at its foot while it is out, and goes back to the fore-grip after.
        var foot = new SceneObject(world, "BoxFoot");
        foot.Transform.SetParent(box, false);
        foot.Transform.LocalPosition = new Vector3(0, -0.1f, 0.02f);
        reload.TfIK = foot.Transform;
        var back = new SceneObject(world, "HandBack");
        back.Transform.SetParent(model.Transform, false);
        back.Transform.LocalPosition = rig.LeftHand.LocalPosition;
        reload.TfIK2 = back.Transform;

        var spent = new SceneObject(world, "SpentShells");
        spent.Transform.SetParent(box, false);
        spent.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        var cases = new ParticleLayer
        {
            Name = "SpentShells",
            Texture = ParticleTexture.Shard,
            Additive = false,
            Burst = ReloadShells,
            Duration = 0.05f,
            MaxParticles = 4,
            Lifetime = new(0.7f, 0.9f),
            Speed = new(0.6f, 1.1f),
            Size = new(0.04f, 0.05f),
            Birth = new(0.75f, 0.15f, 0.1f, 1),
            Death = new(0.6f, 0.12f, 0.08f, 1),
            Cone = 35,
            Gravity = 1,
        }.AddTo(spent);
        cases.PlayOnAwake = false;
        reload.ArrPSBullet = [cases];

        var bullets = model.AddComponent<ReloadGunBulletAnim>();
        var loose = new Transform[ReloadShells];
        var seats = new Transform[ReloadShells];
        for (int i = 0; i < ReloadShells; i++)
        {
            // Seated side by side in the box's mouth, nose forward, as the box carries them home.
            var seat = new SceneObject(world, "ShellSeat" + i);
            seat.Transform.SetParent(box, false);
            seat.Transform.LocalPosition = new Vector3((i - 0.5f) * 0.022f, -0.012f, 0.01f);
            seats[i] = seat.Transform;
            var shell = new SceneObject(world, "Shell" + i);
            shell.Transform.SetParent(model.Transform, false);
            MeshRenderer.Create(shell, ShellMesh.Value, GunFinish.Polymer.Material).CastShadows = false;
            shell.Transform.Position = seat.Transform.Position;
            loose[i] = shell.Transform;
        }
        bullets.TfBullet = loose;
        bullets.TargetTfBullet = seats;
        // On the same timeline: the old shells sit in the box until it is out, the fresh ones show in the hand and
        // travel in while it is held out.
        bullets.TimeShowBulletCase = 0.45f;
        bullets.TimeShowBullet = 0.7f;
        bullets.TimeFrom = 0.75f;
        bullets.TimeTo = 1.25f;
        reload.ReloadGunBulletAnim = bullets;
    }

    /// <summary>The points in the hero's support hand where the box shotgun's fresh shells start, between the fingers.</summary>
    public static void AddShellsInHand(SceneObject body, Transform hand)
    {
        var inHand = body.AddComponent<ReloadGunBulletInHand>();
        for (int i = 0; i < ReloadShells; i++)
        {
            var point = new SceneObject(body.World, "ShellInHand" + i);
            point.Transform.SetParent(hand, false);
            point.Transform.LocalPosition = new Vector3(0.02f * (i - 0.5f), -0.02f, 0.06f);
            inHand.FromTfBullet.Add(point.Transform);
        }
    }
}
