using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;

namespace Corvane.Content.Drones;

/// <summary>How a drone kind looks and what it carries under its body.</summary>
public sealed record DroneLook(
    string Bundle,
    string Clip,
    Vector4 Hull,
    Vector4 Trim,
    Vector4 Eye,
    DroneWeapon Weapon,
    string ShotSound
);

public enum DroneWeapon
{
    /// <summary>A single rifle barrel under the chin: ray bullets with tracers.</summary>
    Rifle,

    /// <summary>Two rocket pods on the sides, fired in turn.</summary>
    RocketPods,

    /// <summary>A short, wide barrel: a spread of pellets.</summary>
    Shotgun,

    /// <summary>Twin barrels under the chin, fired in turn.</summary>
    MachineGun,

    /// <summary>A long barrel with a scope on the hull.</summary>
    Sniper,

    /// <summary>A glowing emitter dish: homing orbs that share the zombies along the aim.</summary>
    Seeker,

    /// <summary>A lens on a short barrel: a beam that burns what it touches.</summary>
    Laser,

    /// <summary>A coil barrel: glowing bolts that strike when they arrive.</summary>
    Bolter,

    /// <summary>Two charge prongs, a charge swelling on each until a shot sends it homing.</summary>
    Charger,

    /// <summary>A walking gun platform: twin barrels on a turret over four legs.</summary>
    Walker,
}

/// <summary>
/// The drones as content: a quad-rotor hull with a glowing eye and its gun, the animator graph with its idle,
/// shot and death clips ("*_Shoot_0" sets the shot interval), and each kind's bullet template.
/// </summary>
public static class DroneAssets
{
    public static readonly DroneLook Scout = new(
        "drone_scout",
        "Scout",
        Hull: new(0.32f, 0.36f, 0.3f, 1),
        Trim: new(0.85f, 0.6f, 0.15f, 1),
        Eye: new(0.3f, 2.6f, 4f, 1),
        DroneWeapon.Rifle,
        "Sounds/Guns/drone_fire"
    );

    public static readonly DroneLook Hornet = new(
        "drone_hornet",
        "Hornet",
        Hull: new(0.12f, 0.12f, 0.14f, 1),
        Trim: new(0.95f, 0.78f, 0.1f, 1),
        Eye: new(4f, 0.6f, 0.2f, 1),
        DroneWeapon.RocketPods,
        "Sounds/Guns/launcher_fire"
    );

    public static readonly DroneLook Buckshot = new(
        "drone_buckshot",
        "Buckshot",
        Hull: new(0.42f, 0.2f, 0.14f, 1),
        Trim: new(0.8f, 0.8f, 0.75f, 1),
        Eye: new(4f, 2.2f, 0.3f, 1),
        DroneWeapon.Shotgun,
        "Sounds/Guns/shotgun_fire"
    );

    public static readonly DroneLook Wasp = new(
        "drone_wasp",
        "Wasp",
        Hull: new(0.85f, 0.62f, 0.08f, 1),
        Trim: new(0.08f, 0.08f, 0.08f, 1),
        Eye: new(0.4f, 4f, 0.8f, 1),
        DroneWeapon.MachineGun,
        "Sounds/Guns/drone_fire"
    );

    public static readonly DroneLook Hawk = new(
        "drone_hawk",
        "Hawk",
        Hull: new(0.5f, 0.55f, 0.62f, 1),
        Trim: new(0.15f, 0.35f, 0.75f, 1),
        Eye: new(4f, 0.4f, 0.3f, 1),
        DroneWeapon.Sniper,
        "Sounds/Guns/sniper_fire"
    );

    public static readonly DroneLook Seeker = new(
        "drone_seeker",
        "Seeker",
        Hull: new(0.22f, 0.16f, 0.32f, 1),
        Trim: new(0.55f, 0.9f, 0.95f, 1),
        Eye: new(1.2f, 3f, 4f, 1),
        DroneWeapon.Seeker,
        "Sounds/Guns/drone_fire"
    );

    public static readonly DroneLook Lancer = new(
        "drone_lancer",
        "Lancer",
        Hull: new(0.82f, 0.84f, 0.86f, 1),
        Trim: new(0.9f, 0.15f, 0.12f, 1),
        Eye: new(4f, 0.5f, 0.4f, 1),
        DroneWeapon.Laser,
        "Sounds/Guns/laser_fire"
    );

    public static readonly DroneLook Bolter = new(
        "drone_bolter",
        "Bolter",
        Hull: new(0.16f, 0.3f, 0.24f, 1),
        Trim: new(0.5f, 1f, 0.4f, 1),
        Eye: new(1f, 4f, 0.8f, 1),
        DroneWeapon.Bolter,
        "Sounds/Guns/drone_fire"
    );

    public static readonly DroneLook Charger = new(
        "drone_charger",
        "Charger",
        Hull: new(0.1f, 0.14f, 0.26f, 1),
        Trim: new(0.95f, 0.4f, 1f, 1),
        Eye: new(3f, 0.8f, 4f, 1),
        DroneWeapon.Charger,
        "Sounds/Guns/launcher_fire"
    );

    public static readonly DroneLook Rover = new(
        "drone_rover",
        "Rover",
        Hull: new(0.36f, 0.32f, 0.22f, 1),
        Trim: new(0.95f, 0.55f, 0.12f, 1),
        Eye: new(4f, 2.4f, 0.4f, 1),
        DroneWeapon.Walker,
        "Sounds/Guns/mg_fire"
    );

    public static IReadOnlyList<DroneLook> Kinds { get; } =
    [Scout, Hornet, Buckshot, Wasp, Hawk, Seeker, Lancer, Bolter, Charger, Rover];

    public static string PathOf(DroneLook look) => "Drones/" + look.Bundle;

    /// <summary>Registers each kind's drone asset by path; a second call does nothing.</summary>
    public static void Register()
    {
        foreach (var look in Kinds)
            if (!Assets.IsRegistered(PathOf(look)))
                Assets.Register(PathOf(look), () => Build(look));
    }

    static DroneCF Build(DroneLook look)
    {
        var graph = Graph(look);
        var bullet = look.Weapon switch
        {
            DroneWeapon.RocketPods => RocketTemplate(look),
            DroneWeapon.Seeker => OrbTemplate(look),
            DroneWeapon.Laser => DroneBullets.Beam(look),
            DroneWeapon.Bolter => DroneBullets.Bolt(look),
            DroneWeapon.Charger => DroneBullets.Charge(look),
            _ => TracerTemplate(look),
        };
        if (look.Weapon == DroneWeapon.Walker)
            return new DroneCF
            {
                DroneTemplate = new Template("Drone " + look.Clip, root => RobotModel.Fill(root, look, bullet)),
            };
        return new DroneCF
        {
            DroneTemplate = new Template("Drone " + look.Clip, root => Fill(root, look, graph, bullet)),
        };
    }

    // ---- clips and graph ----

    public const string Body = "Body";
    static readonly string[] Rotors = ["Body/Rotor0", "Body/Rotor1", "Body/Rotor2", "Body/Rotor3"];

    static ClipBuilder Spin(ClipBuilder b, float length, float turns)
    {
        for (int k = 0; k <= 3; k++)
        for (int r = 0; r < Rotors.Length; r++)
            b.TurnPath(length * k / 3, Rotors[r], new(0, (r % 2 == 0 ? 1 : -1) * 120 * k * turns, 0));
        return b;
    }

    /// <summary>Hovering: the hull bobs and rocks gently while the rotors spin.</summary>
    static AnimationClip Idle(DroneLook look)
    {
        var b = new ClipBuilder(look.Clip + "_Idle_0", loop: true);
        Spin(b, 1.2f, 6);
        b.MovePath(0, Body, Vector3.Zero, Ease.InOut)
            .MovePath(0.6f, Body, new(0, 0.06f, 0), Ease.InOut)
            .MovePath(1.2f, Body, Vector3.Zero, Ease.InOut);
        b.TurnPath(0, Body, new(0, 0, -3), Ease.InOut)
            .TurnPath(0.6f, Body, new(2, 0, 3), Ease.InOut)
            .TurnPath(1.2f, Body, new(0, 0, -3), Ease.InOut);
        return b.Build(1.2f);
    }

    /// <summary>One shot: the hull kicks back and the nose lifts, then settles.</summary>
    static AnimationClip Shoot(DroneLook look)
    {
        var b = new ClipBuilder(look.Clip + "_Shoot_0", loop: true);
        Spin(b, 0.4f, 3);
        b.MovePath(0, Body, Vector3.Zero)
            .MovePath(0.05f, Body, new(0, 0.01f, -0.06f), Ease.Out)
            .MovePath(0.4f, Body, Vector3.Zero, Ease.InOut);
        b.TurnPath(0, Body, Vector3.Zero).TurnPath(0.05f, Body, new(-6, 0, 0), Ease.Out);
        b.TurnPath(0.4f, Body, Vector3.Zero, Ease.InOut);
        return b.Build(0.4f);
    }

    /// <summary>The dive: nose down, rolling, rotors howling.</summary>
    static AnimationClip Die(DroneLook look)
    {
        var b = new ClipBuilder(look.Clip + "_Die_0");
        Spin(b, 0.8f, 8);
        b.TurnPath(0, Body, Vector3.Zero).TurnPath(0.8f, Body, new(35, 0, 160), Ease.In);
        return b.Build(0.8f);
    }

    static AnimatorController Graph(DroneLook look)
    {
        var graph = new AnimatorController("Drones/" + look.Bundle);
        graph
            .Trigger("Start")
            .Trigger("Dead")
            .Bool("Shoot")
            .Float("FiringSpeed", 1)
            .Float("DeadSpeed", 1)
            .Float("SpeedIdle", 1);
        var layer = graph.AddLayer("Base");
        var idle = layer.AddState("Idle", Idle(look));
        idle.AddBehaviour<OnDroneIdle>();
        layer.StateMachine.DefaultState = idle;
        var shoot = layer.AddState("Shoot", Shoot(look)).WithSpeed(1, "FiringSpeed");
        shoot.AddBehaviour<OnDroneShot>();
        var die = layer.AddState("Die", Die(look)).WithSpeed(1, "DeadSpeed");
        idle.AddTransition(shoot).If("Shoot").Fade(0.05f);
        shoot.AddTransition(idle).IfNot("Shoot").Fade(0.15f);
        var start = layer.StateMachine.AddAnyStateTransition(idle).If("Start").Fade(0.1f);
        start.CanTransitionToSelf = false;
        var toDie = layer.StateMachine.AddAnyStateTransition(die).If("Dead").Fade(0.05f);
        toDie.CanTransitionToSelf = false;
        return graph;
    }

    // ---- the model ----

    /// <summary>
    /// Overall size: some 30 cm across the rotors, readable in the top of the view, and small enough where it passes
    /// nearer the camera (the ring round the walking hero) not to hide a zombie behind it.
    /// </summary>
    const float Scale = 0.3f;

    /// <summary>Where the muzzles and the hit box sit, a little outside the hull, so that shots leave it clear.</summary>
    const float Reach = 1.25f;

    internal static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = at;
        return o;
    }

    static void Fill(SceneObject root, DroneLook look, AnimatorController graph, Template bullet)
    {
        var hullMaterial = Material.Lit(Vector4.One, name: look.Clip + " hull");
        hullMaterial.SetFloat(ShaderProperty.Smoothness, 0.55f);
        hullMaterial.SetColor(ShaderProperty.RimColor, new Vector4(look.Trim.X, look.Trim.Y, look.Trim.Z, 0.25f));
        hullMaterial.SetFloat(ShaderProperty.RimPower, 4f);
        var glow = Material.Lit(new Vector4(0.02f, 0.02f, 0.02f, 1), look.Eye, look.Clip + " eye");
        var rotorMaterial = new Material(Material.Unlit, look.Clip + " rotor")
        {
            Blend = BlendMode.Transparent,
            DoubleSided = true,
            Color = new Vector4(0.75f, 0.78f, 0.8f, 0.35f),
        };

        // The model's size sits above the part the drone scales in and out (from half to its whole size), so that
        // coming into view ends at this size rather than at one to one.
        var sized = Child(root, "Model", Vector3.Zero);
        sized.Transform.LocalScale = new Vector3(Scale);
        var scaled = Child(sized, "Pop", Vector3.Zero);
        var body = Child(scaled, Body, Vector3.Zero);
        var hull = new MeshBuilder();
        var dark = look.Hull * 0.55f;
        dark.W = 1;
        hull.Box(new(0, 0, 0), new(0.26f, 0.1f, 0.34f), 0.035f, look.Hull);
        hull.Box(new(0, 0.065f, -0.02f), new(0.16f, 0.05f, 0.2f), 0.02f, look.Trim);
        hull.Box(new(0, -0.065f, 0), new(0.18f, 0.04f, 0.22f), 0.015f, dark);
        // Four arms out to the rotor hubs, and landing skids.
        var hubs = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? -1 : 1,
                sz = i < 2 ? 1 : -1;
            hubs[i] = new Vector3(sx * 0.3f, 0.03f, sz * 0.26f);
            hull.Cylinder(new(sx * 0.09f, 0.01f, sz * 0.1f), hubs[i], 0.022f, 6, 0.018f, true, dark);
            hull.Cylinder(
                hubs[i] - new Vector3(0, 0.04f, 0),
                hubs[i] + new Vector3(0, 0.03f, 0),
                0.035f,
                8,
                0.03f,
                true,
                look.Hull
            );
            hull.Cylinder(
                hubs[i] - new Vector3(0, 0.04f, 0),
                hubs[i] - new Vector3(0, 0.1f, 0),
                0.008f,
                4,
                0.008f,
                true,
                dark
            );
        }
        switch (look.Weapon)
        {
            case DroneWeapon.Rifle:
                hull.Box(new(0, -0.1f, 0.08f), new(0.07f, 0.06f, 0.14f), 0.01f, dark);
                hull.Cylinder(new(0, -0.1f, 0.14f), new(0, -0.1f, 0.36f), 0.018f, 8, 0.015f, true, dark);
                hull.Cylinder(new(0, -0.1f, 0.33f), new(0, -0.1f, 0.37f), 0.024f, 8, 0.024f, true, look.Trim);
                break;
            case DroneWeapon.Shotgun:
                hull.Box(new(0, -0.1f, 0.06f), new(0.1f, 0.07f, 0.14f), 0.01f, dark);
                hull.Cylinder(new(0, -0.1f, 0.12f), new(0, -0.1f, 0.3f), 0.034f, 10, 0.04f, true, dark);
                hull.Cylinder(new(0, -0.1f, 0.28f), new(0, -0.1f, 0.32f), 0.045f, 10, 0.045f, true, look.Trim);
                break;
            case DroneWeapon.MachineGun:
                hull.Box(new(0, -0.1f, 0.06f), new(0.14f, 0.06f, 0.14f), 0.01f, dark);
                foreach (float side in new[] { -1f, 1f })
                {
                    hull.Cylinder(
                        new(side * 0.035f, -0.1f, 0.12f),
                        new(side * 0.035f, -0.1f, 0.36f),
                        0.014f,
                        6,
                        0.014f,
                        true,
                        dark
                    );
                    hull.Cylinder(
                        new(side * 0.035f, -0.1f, 0.2f),
                        new(side * 0.035f, -0.1f, 0.24f),
                        0.022f,
                        6,
                        0.022f,
                        true,
                        look.Trim
                    );
                }
                break;
            case DroneWeapon.Sniper:
                hull.Box(new(0, -0.1f, 0.04f), new(0.06f, 0.06f, 0.16f), 0.01f, dark);
                hull.Cylinder(new(0, -0.1f, 0.1f), new(0, -0.1f, 0.52f), 0.014f, 8, 0.012f, true, dark);
                hull.Box(new(0, -0.1f, 0.5f), new(0.04f, 0.03f, 0.05f), 0.005f, look.Trim);
                hull.Cylinder(new(0, 0.12f, -0.06f), new(0, 0.12f, 0.14f), 0.025f, 8, 0.025f, true, dark);
                break;
            case DroneWeapon.Seeker:
                hull.Cylinder(new(0, -0.08f, 0.02f), new(0, -0.12f, 0.08f), 0.05f, 10, 0.08f, true, dark);
                hull.Cylinder(new(0, -0.12f, 0.08f), new(0, -0.13f, 0.12f), 0.09f, 12, 0.09f, true, look.Trim);
                break;
            case DroneWeapon.Laser:
                hull.Box(new(0, -0.1f, 0.06f), new(0.08f, 0.07f, 0.14f), 0.015f, dark);
                hull.Cylinder(new(0, -0.1f, 0.12f), new(0, -0.1f, 0.3f), 0.03f, 10, 0.024f, true, look.Hull);
                hull.Cylinder(new(0, -0.1f, 0.3f), new(0, -0.1f, 0.34f), 0.038f, 10, 0.038f, true, look.Trim);
                break;
            case DroneWeapon.Bolter:
                hull.Box(new(0, -0.1f, 0.05f), new(0.08f, 0.07f, 0.12f), 0.012f, dark);
                for (int k = 0; k < 4; k++)
                    hull.Cylinder(
                        new(0, -0.1f, 0.14f + k * 0.055f),
                        new(0, -0.1f, 0.17f + k * 0.055f),
                        0.034f,
                        10,
                        0.034f,
                        true,
                        look.Trim
                    );
                hull.Cylinder(new(0, -0.1f, 0.1f), new(0, -0.1f, 0.37f), 0.016f, 8, 0.016f, true, dark);
                break;
            case DroneWeapon.Charger:
                foreach (float side in new[] { -1f, 1f })
                {
                    hull.Box(new(side * 0.15f, -0.05f, 0.06f), new(0.05f, 0.05f, 0.18f), 0.012f, dark);
                    hull.Cylinder(
                        new(side * 0.15f, -0.05f, 0.15f),
                        new(side * 0.15f, -0.05f, 0.24f),
                        0.012f,
                        6,
                        0.004f,
                        true,
                        look.Trim
                    );
                }
                break;
            case DroneWeapon.RocketPods:
                foreach (float side in new[] { -1f, 1f })
                {
                    hull.Box(new(side * 0.17f, -0.05f, 0.04f), new(0.08f, 0.08f, 0.26f), 0.015f, dark);
                    for (int k = 0; k < 4; k++)
                    {
                        float ox = side * 0.17f + (k % 2 == 0 ? -0.02f : 0.02f),
                            oy = -0.05f + (k < 2 ? 0.02f : -0.02f);
                        hull.Cylinder(new(ox, oy, 0.15f), new(ox, oy, 0.18f), 0.014f, 6, 0.014f, true, look.Trim);
                    }
                }
                break;
        }
        CornerShading.Bake(hull, groundY: -0.12f, reach: 0.3f, darkest: 0.7f);
        MeshRenderer.Create(body, hull.ToMesh(look.Clip + "Hull"), hullMaterial).CastShadows = true;

        var eye = new MeshBuilder();
        eye.Box(new(0, 0.0f, 0.172f), new(0.12f, 0.035f, 0.01f), 0.005f, Vector4.One);
        MeshRenderer.Create(Child(body, "Eye", Vector3.Zero), eye.ToMesh(look.Clip + "Eye"), glow);

        for (int i = 0; i < 4; i++)
        {
            var rotor = Child(body, "Rotor" + i, hubs[i] + new Vector3(0, 0.04f, 0));
            var disc = new MeshBuilder();
            const int Sides = 14;
            for (int s = 0; s < Sides; s++)
            {
                float a0 = s * MathF.Tau / Sides,
                    a1 = (s + 1) * MathF.Tau / Sides;
                disc.Triangle(
                    Vector3.Zero,
                    new(MathF.Cos(a1) * 0.15f, 0, MathF.Sin(a1) * 0.15f),
                    new(MathF.Cos(a0) * 0.15f, 0, MathF.Sin(a0) * 0.15f),
                    Vector4.One
                );
            }
            // Two solid blades over the blur.
            disc.Box(new(0, 0.004f, 0), new(0.3f, 0.006f, 0.025f), 0, new Vector4(0.2f, 0.2f, 0.22f, 1));
            MeshRenderer.Create(rotor, disc.ToMesh(look.Clip + "Rotor"), rotorMaterial).CastShadows = false;
        }

        var animator = scaled.AddComponent<Animator>();
        animator.Controller = graph;
        var drone = root.AddComponent<Drone>();
        drone.AnimatorRef = animator;
        drone.AnimatedBody = scaled.Transform;
        drone.MyBullet = bullet;
        drone.AudioClipShot = Assets.Load<AudioClip>(look.ShotSound);
        // High over the shoulder camera's eye line (2.17 m) and two strides ahead of the hero: at rest the drone flies
        // in the top band of the view under the battle's top bar, and when the aim comes up to the far street it
        // stays 15 percent of the screen or more over the crosshair, over the rooftops and wires. Lower and
        // nearer, raising the aim onto the far street brought it down to a few lines over the crosshair, over the
        // dead the player aimed at. It still looks down less than 30 degrees at a head some 4.5 m ahead; the dead
        // that come nearer have it back away from them, as any height does.
        drone.minOffset = new Vector3(-3, 3.18f, 2.1f);
        drone.maxOffset = new Vector3(3, 3.21f, 2.3f);
        drone.smoothTime = 0.5f;
        drone.rotationSpeed = 8;
        drone.timeRandomChangePos = 2.5f;
        // Its charge lasts a minute and a half of battle: then it dives into the nearest zombie in sight, and each
        // time the hero fires at the dead after that it comes back only to dive again.
        drone.lifeTime = 90;
        // A rocket bursts where it strikes: aimed at the chest of a zombie that runs at the hero, it still meets the
        // body when the zombie has come a step nearer during its flight, where one aimed at the head passes over it.
        if (look.Weapon == DroneWeapon.RocketPods)
            drone.targetPar = Corvane.Game.Zombies.ZombiePartType.BodyUp;

        // Muzzles: the barrel tips, or both rocket pods fired in turn.
        var muzzles = look.Weapon switch
        {
            DroneWeapon.RocketPods => new[] { new Vector3(-0.17f, -0.05f, 0.2f), new Vector3(0.17f, -0.05f, 0.2f) },
            DroneWeapon.Charger => new[] { new Vector3(-0.15f, -0.05f, 0.3f), new Vector3(0.15f, -0.05f, 0.3f) },
            _ => new[] { new Vector3(0, -0.1f, 0.38f) },
        };
        for (int i = 0; i < muzzles.Length; i++)
        {
            var muzzle = Child(root, "FiringPos" + i, muzzles[i] * Reach);
            drone.ListFiringPos.Add(muzzle.Transform);
            drone.ListFlashEffect.Add(Flash(look, look.Weapon == DroneWeapon.RocketPods).AddTo(muzzle));
        }

        AddHitBox(root, new Vector3(0.26f, 0.14f, 0.34f) * Reach, Vector3.Zero);
        // A kinematic body that the drone's own steps move: it pushes nothing, and it tells the drone what it
        // touches (a wall it hovers into, the zombie it dives at), which pulls it in close to the hero or ends the dive.
        var contactBody = root.AddComponent<Rigidbody>();
        contactBody.IsKinematic = true;
        contactBody.UseGravity = false;
        contactBody.ReportsStillContacts = true;

        // Drift of exhaust under the rotors, on from the start; the drone's extra 3D effects.
        var wash = Child(root, "Wash", new Vector3(0, -0.15f, 0));
        drone.arrGoVFX3D.Add(wash);
        drone.SuicideEffect = DiveTrail(look).AddTo(Child(root, "DiveTrail", new Vector3(0, 0, -0.2f) * Scale));
        new ParticleLayer
        {
            Name = "Wash",
            Texture = ParticleTexture.Soft,
            Rate = 10,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.3f, 0.6f),
            Speed = new(0.4f, 0.8f),
            Size = new(0.1f, 0.2f),
            Grow = new(1, 2.5f),
            Birth = new(0.7f, 0.75f, 0.8f, 0.12f),
            Death = new(0.7f, 0.75f, 0.8f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 0.2f,
            Additive = false,
            Offset = new(0, -1, 0),
        }
            .AddTo(wash)
            .PlayOnAwake = true;
    }

    /// <summary>
    /// The shape that soldiers' shots and blades find the drone by, round the hull only, so that its own rockets and
    /// charges leave it clear; on the "Weapon" layer, which neither the hero's nor the drones' shots test.
    /// </summary>
    internal static void AddHitBox(SceneObject root, Vector3 size, Vector3 centre)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        int layer = Layers.NameToLayer("Weapon");
        if (layer >= 0)
            root.Layer = layer;
    }

    /// <summary>
    /// The last dive into a zombie: sparks in the drone's eye colour and dark smoke left behind in the air, so the
    /// player sees the drone go down on purpose and where it struck. Played only for the dive.
    /// </summary>
    internal static ParticleLayer DiveTrail(DroneLook look) =>
        new()
        {
            Name = "DiveTrail",
            Texture = ParticleTexture.Soft,
            Rate = 60,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.25f, 0.6f),
            Speed = new(0.2f, 0.9f),
            Size = new(0.12f, 0.26f),
            Grow = new(1, 2.2f),
            Birth = new(look.Eye.X, look.Eye.Y, look.Eye.Z, 1), // the eye colour, which glows
            Death = new(0.12f, 0.11f, 0.1f, 0),
            Shape = ParticleShape.Sphere,
            Radius = 0.08f,
            Additive = false,
            World = true,
        };

    internal static ParticleLayer Flash(DroneLook look, bool rocket) =>
        new()
        {
            Name = "Flash",
            Texture = ParticleTexture.Soft,
            Burst = rocket ? 10 : 5,
            Duration = 0.1f,
            Lifetime = new(0.04f, rocket ? 0.2f : 0.08f),
            Speed = new(0.5f, rocket ? 3f : 1.5f),
            Size = new(rocket ? 0.15f : 0.08f, rocket ? 0.3f : 0.16f),
            Grow = new(1, 0.4f),
            Birth = new(3f, 2.2f, 1f, 1),
            Death = new(1.5f, 0.6f, 0.2f, 0),
            Cone = rocket ? 25 : 12,
            World = false,
        };

    // ---- bullets ----

    /// <summary>A tracer: a thin glowing streak whose full length is the tracer's <c>maxLength</c>.</summary>
    static Template TracerTemplate(DroneLook look) =>
        new(
            "Drone tracer " + look.Clip,
            root =>
            {
                const float Length = 3;
                var streak = new MeshBuilder();
                streak.Box(new(0, 0, -Length / 2), new(0.035f, 0.035f, Length), 0, Vector4.One);
                var material = new Material(Material.Unlit, "Drone tracer")
                {
                    Blend = BlendMode.Additive,
                    DoubleSided = true,
                    Color = new Vector4(2.5f, 1.9f, 0.9f, 1),
                };
                var main = Child(root, "Streak", Vector3.Zero);
                var renderer = MeshRenderer.Create(main, streak.ToMesh("DroneTracer"), material);
                renderer.CastShadows = false;
                var tracer = root.AddComponent<MyBulletTrailEffect>();
                tracer.Renderer = renderer;
                tracer.MainObj = main;
                tracer.speed = 120;
                tracer.maxLength = Length;
                tracer.delayTime = 0.05f;
                tracer.colorGradient = Gradient.Between(
                    new Vector4(2.5f, 2f, 1.2f, 1),
                    new Vector4(2f, 1f, 0.3f, 0.7f)
                );
            }
        );

    /// <summary>A small rocket: a finned body with a flame and a smoke trail; a body without gravity finds its contacts.</summary>
    static Template RocketTemplate(DroneLook look) =>
        new(
            "Drone rocket " + look.Clip,
            root =>
            {
                int layer = Layers.NameToLayer("Effect");
                if (layer >= 0)
                    root.Layer = layer;
                var mesh = new MeshBuilder();
                mesh.Cylinder(
                    new(0, 0, -0.14f),
                    new(0, 0, 0.08f),
                    0.025f,
                    8,
                    0.025f,
                    true,
                    new Vector4(0.8f, 0.8f, 0.78f, 1)
                );
                mesh.Cylinder(new(0, 0, 0.08f), new(0, 0, 0.14f), 0.025f, 8, 0.002f, true, look.Trim);
                for (int k = 0; k < 4; k++)
                {
                    float a = k * MathF.PI / 2;
                    var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    mesh.Box(
                        new Vector3(0, 0, -0.12f) + dir * 0.04f,
                        dir * 0.04f + new Vector3(0.006f, 0.006f, 0.06f),
                        0,
                        look.Hull
                    );
                }
                var body = Child(root, "Body", Vector3.Zero);
                MeshRenderer.Create(body, mesh.ToMesh("DroneRocket"), Material.Lit(Vector4.One, name: "Drone rocket"));
                var flame = Child(root, "Flame", new Vector3(0, 0, -0.15f));
                var trail = new ParticleLayer
                {
                    Name = "Trail",
                    Texture = ParticleTexture.Soft,
                    Rate = 90,
                    Looping = true,
                    Duration = 1,
                    Lifetime = new(0.25f, 0.5f),
                    Speed = new(0.2f, 0.6f),
                    Size = new(0.08f, 0.14f),
                    Grow = new(1, 3),
                    Birth = new(2.5f, 1.4f, 0.4f, 0.9f),
                    Death = new(0.4f, 0.4f, 0.4f, 0),
                    Cone = 8,
                    Offset = new(0, 0, -1),
                }.AddTo(flame);
                var rb = root.AddComponent<Rigidbody>();
                rb.IsKinematic = false;
                rb.UseGravity = false;
                rb.Mass = 0.5f;
                rb.ContinuousContacts = true;
                root.AddComponent<SphereCollider>().Radius = 0.08f;
                var missile = root.AddComponent<Missile>();
                missile.Trail = trail;
                missile.Body = rb;
                missile.Speed = 22;
            }
        );

    /// <summary>A homing orb: a bright core with a glowing trail, carried on the arc of its flight.</summary>
    static Template OrbTemplate(DroneLook look) =>
        new(
            "Drone orb " + look.Clip,
            root =>
            {
                var arc = Child(root, "Arc", Vector3.Zero);
                var glow = new Vector4(look.Trim.X * 3, look.Trim.Y * 3, look.Trim.Z * 3, 1);
                var core = new MeshBuilder();
                core.Box(Vector3.Zero, new(0.08f, 0.08f, 0.08f), 0.03f, Vector4.One);
                MeshRenderer
                    .Create(
                        Child(arc, "Core", Vector3.Zero),
                        core.ToMesh("DroneOrb"),
                        new Material(Material.Unlit, "Drone orb") { Blend = BlendMode.Additive, Color = glow }
                    )
                    .CastShadows = false;
                var trail = arc.AddComponent<TrailRenderer>();
                trail.Time = 0.25f;
                trail.StartWidth = 0.08f;
                trail.EndWidth = 0;
                trail.StartColor = glow;
                trail.EndColor = glow with { W = 0 };
                trail.Material = new Material(Material.Unlit, "Drone orb trail")
                {
                    Blend = BlendMode.Additive,
                    DoubleSided = true,
                };
                var sparks = new ParticleLayer
                {
                    Name = "Sparks",
                    Texture = ParticleTexture.Soft,
                    Rate = 40,
                    Looping = true,
                    Duration = 1,
                    Lifetime = new(0.1f, 0.25f),
                    Speed = new(0.1f, 0.4f),
                    Size = new(0.08f, 0.16f),
                    Grow = new(1, 0.2f),
                    Birth = glow,
                    Death = glow with { W = 0 },
                    Shape = ParticleShape.Sphere,
                    Radius = 0.04f,
                }.AddTo(Child(arc, "Sparks", Vector3.Zero));
                var orb = root.AddComponent<AutoTargetBullet>();
                // The orb's own object flies the straight line and is rolled at launch (its position is the hit's
                // point); the arc below it bows the flight.
                orb.center = root.Transform;
                orb.Trail = trail;
                orb.Particle = sparks;
                orb.speed = 16;
                orb.maxHeight = 1.6f;
                orb.maxDistance = 20;
                orb.timeDelay = 0.3f;
            }
        );
}
