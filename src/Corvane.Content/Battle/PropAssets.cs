using System.Globalization;
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Sounds;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Battle;

/// <summary>
/// The battle's props: the explosive barrel, the nitrogen tank and the cocoon ("Battle/InteractiveObjects", in the
/// battle bundle "interactiveobjects"), the raven ("EnvironmentObjects/EnvironmentObjectData"), the effect objects
/// the explosives leave, and each region's weather that follows the hero's view
/// ("resourceenvironmentobjectwithherobundle_r1" to "_r5").
/// </summary>
public static class PropAssets
{
    public const string InteractiveObjectsPath = "Battle/interactiveobjectdata";

    /// <summary>The regions of the campaign, each with a bundle of the weather that follows the hero's view.</summary>
    public const int Regions = 5;

    public static string WeatherPathOf(int region) =>
        "Battle/" + EnvironmentObjectWithHeroManager.PREFIX_BUNDLE + region.ToString(CultureInfo.InvariantCulture);

    static readonly Vector4 DrumRed = new(0.55f, 0.1f, 0.06f, 1);
    static readonly Vector4 Hazard = new(0.95f, 0.68f, 0.1f, 1);
    static readonly Vector4 Steel = new(0.42f, 0.44f, 0.46f, 1);
    static readonly Vector4 TankWhite = new(0.78f, 0.84f, 0.9f, 1);
    static readonly Vector4 TankBlue = new(0.12f, 0.3f, 0.62f, 1);
    static readonly Vector4 Feather = new(0.045f, 0.045f, 0.06f, 1);

    public static void Register()
    {
        PropLooks.Register();
        PropSounds.Register();
        if (Assets.IsRegistered(InteractiveObjectsPath))
            return;
        Assets.Register(InteractiveObjectsPath, BuildInteractiveObjects);
        Assets.Register(EnvironmentObjectData.Path, BuildEnvironmentObjects);
        for (int region = 1; region <= Regions; region++)
            Assets.Register<ResourceEnvironmentObjectWithHeroBundle>(
                WeatherPathOf(region),
                region == 1 ? BuildWeather : BuildNoWeather
            );
    }

    static InteractiveObjectData BuildInteractiveObjects()
    {
        var data = new InteractiveObjectData();
        data.ListInteractiveObjectDataStruct.Add(
            new(InteractiveObjectType.ExplosiveBarrel, new Template("ExplosiveBarrel", Barrel))
        );
        data.ListInteractiveObjectDataStruct.Add(
            new(InteractiveObjectType.Nitrogen, new Template("NitrogenTank", NitrogenTank))
        );
        data.ListInteractiveObjectDataStruct.Add(new(InteractiveObjectType.Cocoon, new Template("Cocoon", Cocoon)));
        return data;
    }

    static EnvironmentObjectData BuildEnvironmentObjects()
    {
        var data = new EnvironmentObjectData();
        data.ListEnvironmentObjectStruct.Add(new(EnvironmentObjectType.Raven, new Template("Raven", Raven)));
        return data;
    }

    static ResourceEnvironmentObjectWithHeroBundle BuildWeather()
    {
        var bundle = new ResourceEnvironmentObjectWithHeroBundle();
        bundle.ListEffectTypeTemplate.Add(Row(EffectID.ig_environment_with_hero_rain, PropLooks.Rain));
        bundle.ListEffectTypeTemplate.Add(Row(EffectID.ig_environment_with_hero_rain_cutscene, PropLooks.RainCutscene));
        return bundle;
    }

    /// <summary>
    /// The harbour, the rail yard, the foundry and downtown: no battle of theirs switches on weather that follows the
    /// hero (downtown's rain and the rail yard's snow belong to their streets), so their bundles list no effect.
    /// </summary>
    static ResourceEnvironmentObjectWithHeroBundle BuildNoWeather() => new();

    static EffectTypeTemplateInBundle Row(EffectID id, EffectLook look) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            GoRefEffect = new Template(
                look.Name,
                root =>
                {
                    Look(look).Create(root.World, root.Transform);
                    // The view's rain hears the view's pitch and heading; its drops fall upright in the world,
                    // which already reads right from any angle, so nothing leans on them yet.
                    if (id == EffectID.ig_environment_with_hero_rain)
                        root.AddComponent<EnvironmentObjectWithHeroRAINObject>();
                }
            ),
            GroupVisual = 0,
            // A multi effect follows the transform it is attached to; the rain rides on the view.
            IsMulti = true,
            CountPreInit = 1,
        };

    static EffectTemplate Look(EffectLook look) => Assets.Load<EffectTemplate>(EffectAssets.PathOf(look))!;

    // ---- explosives ----

    /// <summary>The parts every explosive shares: collider on the root (shots find the object there), model, particles, sound.</summary>
    static InteractiveObject Explosive(
        SceneObject root,
        ExplosivesObjectType effect,
        MeshBuilder mesh,
        Vector3 size,
        string soundPath,
        params EffectLook[] goingOff
    )
    {
        root.Layer = Layers.NameToLayer("ExplosivesObject");
        var model = Child(root, "Model");
        CornerShading.Bake(mesh, 0, 0.7f, 0.55f);
        var renderer = MeshRenderer.Create(model, mesh.ToMesh(root.Name), Material.Lit(Vector4.One, name: root.Name));
        renderer.CastShadows = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        root.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitMetal;
        var particles = Child(root, "Particles");
        foreach (var look in goingOff)
            Look(look).Create(root.World, particles.Transform, new Vector3(0, 0.5f, 0));
        var audio = Child(root, "Audio").AddComponent<AudioSource>();
        audio.Clip = Assets.Load<AudioClip>(soundPath);
        audio.SpatialBlend = 1;
        audio.MinDistance = 4;
        audio.MaxDistance = 60;
        var interactive = root.AddComponent<InteractiveObject>();
        interactive.SpawnExplosivesObjectType = effect;
        interactive.GoModel = model;
        interactive.GoCollider = box;
        interactive.GoParticle = particles;
        interactive.AudioEffect = audio;
        particles.SetActive(false);
        return interactive;
    }

    // A red chemical drum with a yellow hazard band and a stencilled diamond.
    static void Barrel(SceneObject root)
    {
        var m = new MeshBuilder();
        m.Cylinder(new(0, 0, 0), new(0, 0.9f, 0), 0.3f, 14, -1, true, DrumRed);
        foreach (float y in (ReadOnlySpan<float>)[0.3f, 0.6f])
            m.Cylinder(new(0, y - 0.02f, 0), new(0, y + 0.02f, 0), 0.315f, 14, -1, false, DrumRed * 0.75f);
        m.Cylinder(new(0, 0.66f, 0), new(0, 0.8f, 0), 0.305f, 14, -1, false, Hazard);
        m.Cylinder(new(0, 0.88f, 0), new(0, 0.92f, 0), 0.31f, 14, -1, true, Steel);
        m.Cylinder(new(0.12f, 0.92f, 0.05f), new(0.12f, 0.96f, 0.05f), 0.04f, 8, -1, true, Steel * 0.7f);
        // The hazard diamond on the front, facing the hero (-Z).
        var c = new Vector3(0, 0.45f, -0.305f);
        m.OrientedQuad(
            c + new Vector3(0, -0.1f, 0),
            c + new Vector3(0.1f, 0, 0),
            c + new Vector3(0, 0.1f, 0),
            c + new Vector3(-0.1f, 0, 0),
            -Vector3.UnitZ,
            Hazard
        );
        Explosive(
            root,
            ExplosivesObjectType.ChemistryBarrel,
            m,
            new(0.6f, 0.95f, 0.6f),
            PropSounds.BarrelPath,
            PropLooks.BarrelBlast
        );
    }

    // A tall white gas cylinder with a blue shoulder band and a valve, chained to a small stand.
    static void NitrogenTank(SceneObject root)
    {
        var m = new MeshBuilder();
        m.Box(new(0, 0.04f, 0), new(0.55f, 0.08f, 0.55f), 0.02f, Steel * 0.8f);
        m.Cylinder(new(0, 0.08f, 0), new(0, 1.25f, 0), 0.2f, 14, -1, false, TankWhite);
        m.Cylinder(new(0, 1.25f, 0), new(0, 1.42f, 0), 0.2f, 14, 0.08f, true, TankBlue);
        m.Cylinder(new(0, 1.0f, 0), new(0, 1.1f, 0), 0.205f, 14, -1, false, TankBlue);
        m.Cylinder(new(0, 1.42f, 0), new(0, 1.52f, 0), 0.04f, 8, -1, true, Steel);
        m.Box(new(0.06f, 1.5f, 0), new(0.14f, 0.03f, 0.03f), 0, Steel * 0.7f);
        m.Cylinder(new(0, 0.5f, 0), new(0, 0.53f, 0), 0.215f, 14, -1, false, Steel * 0.6f);
        Explosive(
            root,
            ExplosivesObjectType.NitrogenGasCylinderTank,
            m,
            new(0.45f, 1.5f, 0.45f),
            PropSounds.NitrogenPath,
            PropLooks.ColdBurst
        );
    }

    // A ribbed, glistening pod stuck to the ground, glowing faintly from inside.
    static void Cocoon(SceneObject root)
    {
        var m = new MeshBuilder();
        var skin = new Vector4(0.3f, 0.28f, 0.16f, 1);
        float[] radii = [0.32f, 0.45f, 0.5f, 0.46f, 0.34f, 0.12f];
        for (int i = 0; i < radii.Length - 1; i++)
            m.Cylinder(
                new(0, i * 0.22f, 0),
                new(0, (i + 1) * 0.22f, 0),
                radii[i],
                12,
                radii[i + 1],
                i == 0,
                skin * (0.85f + 0.05f * i)
            );
        var veins = new MeshBuilder();
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            veins.Cylinder(
                n * 0.47f + new Vector3(0, 0.25f, 0),
                n * 0.44f + new Vector3(0, 0.8f, 0),
                0.025f,
                5,
                -1,
                true,
                Vector4.One
            );
        }
        var cocoon = Explosive(
            root,
            ExplosivesObjectType.CocoonSphere,
            m,
            new(0.9f, 1.1f, 0.9f),
            PropSounds.BarrelPath,
            PropLooks.CocoonBurst
        );
        // The veins belong to the model, so they go with it when the cocoon bursts.
        var glow = Child(cocoon.GoModel!, "Veins");
        MeshRenderer.Create(
            glow,
            veins.ToMesh("CocoonVeins"),
            Material.Lit(new(0.3f, 0.45f, 0.1f, 1), new(0.5f, 0.9f, 0.15f, 1), "CocoonGlow")
        );
        cocoon.AnimatorRef = CocoonAnimator(cocoon.GoModel!);
    }

    /// <summary>
    /// The cocoon's life: it breathes, twitches every few breaths, and when it goes off it jerks and sinks away,
    /// leaving the burst in its place; shown again, it breathes anew.
    /// </summary>
    static Animator CocoonAnimator(SceneObject model)
    {
        var pod = Child(model, "Pod");
        foreach (var part in model.Transform.Children.ToArray())
            if (part != pod.Transform)
                part.SetParent(pod.Transform, worldPositionStays: false);
        var breathe = new ClipBuilder("Breathe", loop: true)
            .MovePath(0, "Pod", Vector3.Zero)
            .TurnPath(0, "Pod", Vector3.Zero)
            .MovePath(0.9f, "Pod", new Vector3(0, 0.03f, 0), Ease.InOut)
            .TurnPath(0.9f, "Pod", new Vector3(2, 0, -1.5f), Ease.InOut)
            .MovePath(1.8f, "Pod", Vector3.Zero, Ease.InOut)
            .TurnPath(1.8f, "Pod", Vector3.Zero, Ease.InOut)
            .Build(1.8f);
        var twitch = new ClipBuilder("Twitch")
            .TurnPath(0, "Pod", Vector3.Zero)
            .TurnPath(0.08f, "Pod", new Vector3(-6, 0, 5), Ease.Out)
            .TurnPath(0.18f, "Pod", new Vector3(5, 0, -4), Ease.InOut)
            .TurnPath(0.3f, "Pod", new Vector3(-3, 0, 2), Ease.InOut)
            .TurnPath(0.45f, "Pod", Vector3.Zero, Ease.InOut)
            .Build(0.45f);
        var burst = new ClipBuilder("Burst")
            .MovePath(0, "Pod", Vector3.Zero)
            .TurnPath(0, "Pod", Vector3.Zero)
            .TurnPath(0.06f, "Pod", new Vector3(10, 0, -8), Ease.Out)
            .MovePath(0.1f, "Pod", new Vector3(0, 0.06f, 0), Ease.Out)
            .MovePath(0.35f, "Pod", new Vector3(0, -1.3f, 0), Ease.In)
            .TurnPath(0.35f, "Pod", new Vector3(-14, 0, 9), Ease.In)
            .Build(0.35f);
        var sunk = new ClipBuilder("Sunk").MovePath(0, "Pod", new Vector3(0, -1.3f, 0)).Build(0.05f);
        var graph = new AnimatorController("Cocoon");
        graph.Trigger("Change").Trigger("Dead");
        var layer = graph.AddLayer("Base");
        var idle = layer.AddState("Idle", breathe);
        idle.AddBehaviour(static () => new OnCocoonIdle { Min = 2, Max = 5 });
        var jerk = layer.AddState("Twitch", twitch);
        var dead = layer.AddState("Dead", burst);
        dead.AddBehaviour(static () => new OnCocoonDead());
        var gone = layer.AddState("Gone", sunk);
        idle.AddTransition(jerk).If("Change").Fade(0.1f);
        jerk.AddTransition(idle).WithExitTime(0.95f).Fade(0.15f);
        layer.StateMachine.AddAnyStateTransition(dead).If("Dead").Fade(0.03f);
        dead.AddTransition(gone).WithExitTime(1).Fade(0);
        gone.AddTransition(idle).WithExitTime(1).Fade(0.2f);
        var animator = model.AddComponent<Animator>();
        animator.Controller = graph;
        return animator;
    }

    // ---- what the explosives leave ----

    /// <summary>
    /// Adds the explosives' effect objects to the battle's effect-object controller, the one the grenades use too
    /// (made here when absent): the game plays effects through a single controller.
    /// </summary>
    public static void AddEffectObjects(SceneObject battleRoot)
    {
        var controller =
            battleRoot.GetComponentInChildren<SceneEffectObjectsController>(true)
            ?? battleRoot.AddComponent<SceneEffectObjectsController>();
        Add(
            controller,
            ExplosivesObjectType.ChemistryBarrel,
            static o =>
            {
                var barrel = o.AddComponent<ChemistryBarrelExplosivesObject>();
                var burn = Child(o, "Burning");
                Look(PropLooks.ChemicalBurn).Create(o.World, burn.Transform, new Vector3(0, 0.05f, 0));
                barrel.GoEffectSearch = burn;
                return barrel;
            }
        );
        Add(
            controller,
            ExplosivesObjectType.NitrogenGasCylinderTank,
            static o => o.AddComponent<NitrogenGasCylinderTankExplosivesObject>()
        );
        Add(
            controller,
            ExplosivesObjectType.NitrogenGasCylinderTankPhase2,
            static o =>
            {
                var cloud = o.AddComponent<NitrogenGasCylinderTankPhase2Object>();
                Look(PropLooks.ColdCloud).Create(o.World, Child(o, "Cloud").Transform);
                return cloud;
            }
        );
    }

    static void Add(
        SceneEffectObjectsController controller,
        ExplosivesObjectType kind,
        Func<SceneObject, EffectObject> build
    )
    {
        var o = Child(controller.SceneObject, kind.ToString());
        var effect = build(o);
        effect.GrenadeEffectObjectType = kind;
        controller.listGo.Add(effect);
        controller.dicGrenadeEffectObjectType[kind] = effect;
        o.SetActive(false);
    }

    // ---- ravens ----

    // A crow-black bird: a tapered body, a head with a grey beak, and two wings hinged at the shoulders.
    static void Raven(SceneObject root)
    {
        var body = new MeshBuilder();
        body.Cylinder(new(0, 0.12f, -0.16f), new(0, 0.13f, 0.14f), 0.07f, 8, 0.05f, true, Feather);
        body.Cylinder(new(0, 0.13f, 0.14f), new(0, 0.16f, 0.22f), 0.05f, 8, 0.045f, true, Feather);
        body.Cylinder(
            new(0, 0.16f, 0.22f),
            new(0, 0.15f, 0.3f),
            0.018f,
            5,
            0.004f,
            true,
            new Vector4(0.25f, 0.24f, 0.22f, 1)
        );
        body.Box(new(0, 0.11f, -0.24f), new(0.08f, 0.015f, 0.12f), 0, Feather);
        body.Cylinder(new(-0.03f, 0, 0), new(-0.03f, 0.08f, -0.01f), 0.008f, 4, -1, true, Feather);
        body.Cylinder(new(0.03f, 0, 0), new(0.03f, 0.08f, -0.01f), 0.008f, 4, -1, true, Feather);
        var material = Material.Lit(Vector4.One, name: "Raven");
        MeshRenderer.Create(Child(root, "Body"), body.ToMesh("RavenBody"), material);
        var raven = root.AddComponent<Raven>();
        raven.WingLeft = Wing(root, material, -1);
        raven.WingRight = Wing(root, material, 1);
        var animator = root.AddComponent<Animator>();
        animator.Controller = RavenGraph.Value;
        animator.Enabled = false;
        raven.AnimatorRef = animator;
    }

    /// <summary>
    /// The raven's flight: one state whose wings glide or beat by "FlyAnim", which the flight behaviour sets, so
    /// that each raven beats its wings one cycle in four, at a phase of its own.
    /// </summary>
    static readonly Lazy<AnimatorController> RavenGraph = new(static () =>
    {
        var graph = new AnimatorController("EnvironmentObjects/Raven").Float("FlyAnim");
        var fly = graph
            .AddLayer("Base")
            .AddState(
                "Fly",
                new BlendTree("Fly", BlendTreeType.Simple1D, "FlyAnim")
                    .Add(WingClip("RavenGlide", 1.2f, 6, 16), 0)
                    .Add(WingClip("RavenFlap", 0.3f, -50, 55), 1)
            );
        fly.AddBehaviour<RavenOnFly>();
        return graph;
    });

    /// <summary>A looping wing cycle: both wings from <paramref name="low"/> degrees up to <paramref name="high"/> and back.</summary>
    static AnimationClip WingClip(string name, float seconds, float low, float high)
    {
        var clip = new ClipBuilder(name, loop: true);
        foreach (var (time, angle) in new[] { (0f, high), (seconds / 2, low), (seconds, high) })
            clip.TurnPath(time, "WingLeft", new Vector3(0, 0, angle), Ease.InOut)
                .TurnPath(time, "WingRight", new Vector3(0, 0, -angle), Ease.InOut);
        return clip.Build(seconds);
    }

    static Transform Wing(SceneObject root, Material material, float side)
    {
        var hinge = Child(root, side < 0 ? "WingLeft" : "WingRight");
        hinge.Transform.LocalPosition = new Vector3(side * 0.05f, 0.15f, 0.04f);
        var wing = new MeshBuilder();
        wing.Box(new(side * 0.16f, 0, -0.02f), new(0.3f, 0.012f, 0.13f), 0, Feather);
        wing.Box(new(side * 0.33f, 0, -0.05f), new(0.1f, 0.01f, 0.09f), 0, Feather * 1.3f);
        MeshRenderer.Create(hinge, wing.ToMesh("RavenWing"), material);
        return hinge.Transform;
    }

    // ---- weather ----

    /// <summary>The battle's weather: the hero-bound environment manager and the rain that follows the view.</summary>
    public static void AddWeather(SceneObject battleRoot)
    {
        var weather = Child(battleRoot, "Weather");
        weather.AddComponent<EnvironmentObjectWithHeroManager>();
        Child(weather, "Rain").AddComponent<EnvironmentObjectWithHeroRAIN>();
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
