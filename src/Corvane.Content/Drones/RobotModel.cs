/*
 * Assembles the walking robot drone on a given root: Fill builds the meshes, then adds the
 * animator, the navigation agent, the Robot component that ties them together, the gun barrels,
 * the effects and the hit box. Walk and Idle make the clips and Graph joins them in a controller,
 * which Fill keeps in a static field for later robots of the same bundle. The clips reach the hull
 * and legs by path, so the names Model, Hull and Leg0 to Leg3 must match between the clips and
 * Fill. Positions and mesh sizes are given before scaling, and the root's scale enlarges them at
 * the end.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Content.Drones;

/// <summary>
/// The ground robot: a squat armoured body on four stubby legs that trots beside the hero, a twin-barrelled gun on
/// top whose barrels turn to the target, and a glowing sensor strip. It walks on the navigation mesh.
/// </summary>
public static class RobotModel
{
    /// <summary>
    /// A path from the root, where the Animator sits. The legs are children of Model and not of
    /// Hull, so they stay on the ground while the hull bobs; the eye is under Hull and moves with
    /// it.
    /// </summary>
    const string Hull = "Model/Hull";

    /// <summary>
    /// The whole robot is built at dog size and scaled up as one, so that it reads beside the hero at the distance
    /// it keeps (four to five metres ahead).
    /// </summary>
    const float Size = 1.45f;

    /// <summary>
    /// Holds one controller at a time, recognised by its name; a robot of another bundle replaces
    /// it.
    /// </summary>
    static AnimatorController? graph;

    /// <summary>The trot: the body bobs and rocks over legs that step in pairs.</summary>
    static AnimationClip Walk(DroneLook look)
    {
        var b = new ClipBuilder(look.Clip + "_Walk_0", loop: true);
        // Five keys 0.125 seconds apart fill the half second. Key 4 is even like key 0 and so has
        // the same pose, which closes the loop.
        for (int k = 0; k <= 4; k++)
        {
            float t = k * 0.125f;
            b.MovePath(t, Hull, new Vector3(0, k % 2 == 0 ? 0 : 0.035f, 0), Ease.InOut);
            b.TurnPath(t, Hull, new Vector3(0, 0, k % 2 == 0 ? -2 : 2), Ease.InOut);
            for (int leg = 0; leg < 4; leg++)
            {
                // Legs 0 and 3 stand on one diagonal, 1 and 2 on the other. On even keys 0 and 3
                // get +22 degrees and 1 and 2 get -22; on odd keys the signs swap, so diagonal
                // legs always swing together.
                bool pair = (leg == 0 || leg == 3) == (k % 2 == 0);
                b.TurnPath(t, "Model/Leg" + leg, new Vector3(pair ? 22 : -22, 0, 0), Ease.InOut);
            }
        }
        return b.Build(0.5f);
    }

    static AnimationClip Idle(DroneLook look)
    {
        var b = new ClipBuilder(look.Clip + "_Idle_0", loop: true);
        b.MovePath(0, Hull, Vector3.Zero, Ease.InOut)
            .MovePath(0.8f, Hull, new Vector3(0, 0.012f, 0), Ease.InOut)
            .MovePath(1.6f, Hull, Vector3.Zero, Ease.InOut);
        // One key at zero for each leg brings it upright, so a robot that stops does not stand
        // with its legs caught in mid-stride.
        for (int leg = 0; leg < 4; leg++)
            b.TurnPath(0, "Model/Leg" + leg, Vector3.Zero);
        return b.Build(1.6f);
    }

    static AnimatorController Graph(DroneLook look)
    {
        // Fill compares this name to decide whether the kept controller fits, so the two strings
        // must be changed together.
        var g = new AnimatorController("Drones/" + look.Bundle);
        g.Trigger("Start").Trigger("Dead").Bool("Shoot").Bool("IsMoving").Float("FiringSpeed", 1).Float("DeadSpeed", 1);
        var layer = g.AddLayer("Base");
        var idle = layer.AddState("Idle", Idle(look));
        layer.StateMachine.DefaultState = idle;
        var walk = layer.AddState("Walk", Walk(look));
        idle.AddTransition(walk).If("IsMoving").Fade(0.15f);
        walk.AddTransition(idle).IfNot("IsMoving").Fade(0.2f);
        return g;
    }

    /// <summary>
    /// Expects a bare root and a finished bullet template, which it only hands to the Robot
    /// component.
    /// </summary>
    public static void Fill(SceneObject root, DroneLook look, Template bullet)
    {
        // White, so that the colours given to the boxes and cylinders show as they are; this lets
        // the hull, legs and barrels share one material.
        var hullMaterial = Material.Lit(Vector4.One, name: look.Clip + " hull");
        hullMaterial.SetFloat(ShaderProperty.Smoothness, 0.45f);
        hullMaterial.SetColor(ShaderProperty.RimColor, new Vector4(look.Trim.X, look.Trim.Y, look.Trim.Z, 0.25f));
        var glow = Material.Lit(new Vector4(0.02f, 0.02f, 0.02f, 1), look.Eye, look.Clip + " eye");
        // Halving the vector halves its alpha too, so alpha is set back to 1.
        var dark = look.Hull * 0.5f;
        dark.W = 1;

        var model = DroneAssets.Child(root, "Model", Vector3.Zero);
        var hull = DroneAssets.Child(model, "Hull", Vector3.Zero);
        var m = new MeshBuilder();
        m.Box(new(0, 0.42f, 0), new(0.5f, 0.22f, 0.62f), 0.05f, look.Hull);
        m.Box(new(0, 0.56f, -0.04f), new(0.36f, 0.08f, 0.4f), 0.03f, dark);
        m.Box(new(0, 0.42f, 0.315f), new(0.36f, 0.1f, 0.02f), 0.01f, dark);
        foreach (float side in new[] { -1f, 1f })
            m.Box(new(side * 0.255f, 0.42f, 0), new(0.02f, 0.12f, 0.5f), 0.005f, look.Trim);
        // The turret ring and the ammunition drum.
        m.Cylinder(new(0, 0.6f, 0.02f), new(0, 0.68f, 0.02f), 0.14f, 12, 0.12f, true, dark);
        m.Box(new(0, 0.7f, -0.06f), new(0.16f, 0.1f, 0.18f), 0.02f, look.Hull);
        // Has to come after the last hull part and before ToMesh, since it darkens the geometry
        // gathered in the builder so far.
        CornerShading.Bake(m, groundY: 0, reach: 0.5f, darkest: 0.6f);
        MeshRenderer.Create(hull, m.ToMesh(look.Clip + "Hull"), hullMaterial).CastShadows = true;
        // A mesh of its own because it needs the glowing material. Its front face lies at 0.332,
        // just ahead of the dark panel's 0.325, so the panel does not cover it.
        var eye = new MeshBuilder();
        eye.Box(new(0, 0.45f, 0.327f), new(0.26f, 0.03f, 0.01f), 0.004f, Vector4.One);
        MeshRenderer.Create(DroneAssets.Child(hull, "Eye", Vector3.Zero), eye.ToMesh(look.Clip + "Eye"), glow);

        for (int leg = 0; leg < 4; leg++)
        {
            // Even legs are on the -X side, and legs 0 and 1 are at the front (+Z). The trot's
            // diagonal pairs rest on this numbering.
            float sx = leg % 2 == 0 ? -1 : 1,
                sz = leg < 2 ? 1 : -1;
            // The object's origin is the hip, and the leg hangs below it, so turning the object
            // swings the leg like a joint. The sole ends exactly at ground level: 0.36 - 0.34 -
            // 0.02 = 0.
            var hip = DroneAssets.Child(model, "Leg" + leg, new Vector3(sx * 0.24f, 0.36f, sz * 0.22f));
            var l = new MeshBuilder();
            l.Box(new(sx * 0.03f, -0.16f, 0), new(0.07f, 0.34f, 0.09f), 0.02f, dark);
            l.Box(new(sx * 0.03f, -0.34f, 0.02f), new(0.11f, 0.04f, 0.15f), 0.015f, look.Hull);
            MeshRenderer.Create(hip, l.ToMesh(look.Clip + "Leg"), hullMaterial).CastShadows = true;
        }

        // Reuses the controller while robots of one bundle are built in a row; a different bundle
        // builds a new one.
        if (graph is null || graph.Name != "Drones/" + look.Bundle)
            graph = Graph(look);
        var animator = root.AddComponent<Animator>();
        animator.Controller = graph;

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 3.6f;
        agent.Acceleration = 10;
        agent.AngularSpeed = 300;
        // Radius and height are multiplied by Size here, giving about 0.51 and 1.16, so they
        // follow the body when Size changes.
        agent.Radius = 0.35f * Size;
        agent.Height = 0.8f * Size;
        agent.StoppingDistance = 0.3f;
        agent.AvoidancePriority = 40;
        // The agent starts disabled and steers nothing until it is enabled.
        agent.Enabled = false;

        var robot = root.AddComponent<Robot>();
        robot.Agent = agent;
        robot.AnimatorRef = animator;
        robot.MovingAnimator = animator;
        robot.AnimatedBody = model.Transform;
        robot.MyBullet = bullet;
        robot.AudioClipShot = Assets.Load<AudioClip>(look.ShotSound);
        // The two corners span 4.4 across and 1.8 in depth, all of it in front, with no height
        // difference.
        robot.minOffset = new Vector3(-2.2f, 0, 3.6f);
        robot.maxOffset = new Vector3(2.2f, 0, 5.4f);
        robot.smoothTime = 0.5f;
        robot.rotationSpeed = 8;
        robot.timeRandomChangePos = 3.5f;

        // Twin barrels on the turret, each on its own muzzle so that it turns to the target.
        foreach (float side in new[] { -0.05f, 0.05f })
        {
            // The muzzles hang from the root, not from Model, so the trot's bobbing does not shake
            // the aim. The list's count supplies the number, giving FiringPos0 and then
            // FiringPos1, which relies on the muzzle being added to the list later in the same
            // pass.
            var muzzle = DroneAssets.Child(
                root,
                "FiringPos" + robot.ListFiringPos.Count,
                new Vector3(side, 0.7f, 0.42f)
            );
            var barrel = new MeshBuilder();
            // The barrel runs back from the muzzle's origin, so shots and flash start at its tip,
            // and turning the muzzle swings the barrel about that tip.
            barrel.Cylinder(new(0, 0, -0.34f), new(0, 0, 0), 0.022f, 8, 0.018f, true, dark);
            barrel.Cylinder(new(0, 0, -0.05f), new(0, 0, 0.005f), 0.03f, 8, 0.03f, true, look.Trim);
            MeshRenderer.Create(
                DroneAssets.Child(muzzle, "Barrel", Vector3.Zero),
                barrel.ToMesh(look.Clip + "Barrel"),
                hullMaterial
            );
            // Position and flash are added in the same pass, so equal indexes in the two lists
            // belong to the same barrel.
            robot.ListFiringPos.Add(muzzle.Transform);
            robot.ListFlashEffect.Add(DroneAssets.Flash(look, false).AddTo(muzzle));
        }
        robot.NumberFiringPosOutInAnim = 1;
        // A thin exhaust from the motor at the back, on from the start; the robot's extra 3D effect.
        var exhaust = DroneAssets.Child(root, "Exhaust", new Vector3(0, 0.55f, -0.34f));
        // Not additive, because grey smoke drawn additively would brighten what is behind it. Six
        // particles a second living 0.6 to 1.1 seconds keep about five in the air.
        new ParticleLayer
        {
            Name = "Exhaust",
            Texture = ParticleTexture.Soft,
            Rate = 6,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.6f, 1.1f),
            Speed = new(0.2f, 0.45f),
            Size = new(0.06f, 0.1f),
            Grow = new(1, 3),
            Birth = new(0.45f, 0.45f, 0.47f, 0.3f),
            Death = new(0.55f, 0.55f, 0.57f, 0),
            Cone = 15,
            Additive = false,
            Offset = new(0, 0.4f, -1),
        }
            .AddTo(exhaust)
            .PlayOnAwake = true;
        robot.arrGoVFX3D.Add(exhaust);
        robot.SuicideEffect = DroneAssets
            .DiveTrail(look)
            .AddTo(DroneAssets.Child(root, "DiveTrail", new Vector3(0, 0.45f, -0.3f)));
        DroneAssets.AddHitBox(root, new Vector3(0.5f, 0.3f, 0.62f), new Vector3(0, 0.45f, 0));
        // Enlarges the child objects together: the hull's length of 0.62 becomes about 0.9, and
        // the muzzles' height of 0.7 becomes about 1.02.
        root.Transform.LocalScale = new Vector3(Size);
    }
}
