using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;

namespace Corvane.Content.Battle;

/// <summary>
/// The props a mission's position rows stand in the scene, by template path: the plank barricade zombies stop to
/// smash ("Props/barricade"), the door that bursts open when something comes through ("Props/door") and the
/// wheelie bin whose lid flaps at every touch ("Props/bin"), the fungus that shot down shudders and bursts
/// ("Props/fungus"), the crate stack that splinters after three hits and stands again when re-enabled
/// ("Props/crates") and the cluster of pods the dead have grown on a wall, which a few rounds burst ("Props/pods").
/// </summary>
public static class ScenePropAssets
{
    public const string BarricadePath = "Props/barricade";
    public const string DoorPath = "Props/door";
    public const string BinPath = "Props/bin";
    public const string FungusPath = "Props/fungus";
    public const string CratesPath = "Props/crates";
    public const string PodsPath = "Props/pods";

    static readonly Vector4 Plank = new(0.5f, 0.35f, 0.2f, 1);
    static readonly Vector4 PlankDark = new(0.34f, 0.23f, 0.13f, 1);
    static readonly Vector4 Hazard = new(0.95f, 0.68f, 0.1f, 1);
    static readonly Vector4 Iron = new(0.22f, 0.23f, 0.24f, 1);
    static readonly Vector4 DoorPaint = new(0.16f, 0.3f, 0.27f, 1);
    static readonly Vector4 BinGreen = new(0.13f, 0.32f, 0.18f, 1);

    public static void Register()
    {
        if (Assets.IsRegistered(BarricadePath))
            return;
        Assets.Register(BarricadePath, static () => new Template("Barricade", Barricade));
        Assets.Register(DoorPath, static () => new Template("Door", Door));
        Assets.Register(BinPath, static () => new Template("Bin", Bin));
        Assets.Register(FungusPath, static () => new Template("Fungus", Fungus));
        Assets.Register(CratesPath, static () => new Template("Crates", Crates));
        Assets.Register(PodsPath, static () => new Template("Pods", Pods));
        ChiefGateAsset.Register();
    }

    // ---- the barricade ----

    const float BarricadeWidth = 3.2f;
    const float BarricadeHeight = 1.25f;

    // Two trestles with hazard-striped rails and planks nailed across at odd angles. The boards, with their
    // collider, hinge at the foot of the trestles: a blow makes them shudder, the last one lays them flat.
    static void Barricade(SceneObject root)
    {
        var player = Player(root);
        var boards = Child(root, "Boards");
        boards.Layer = Layers.NameToLayer("Obstacle");
        var m = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-BarricadeWidth / 2 + 0.25f, BarricadeWidth / 2 - 0.25f])
        {
            // A trestle: two splayed legs and a cross bar.
            foreach (float z in (ReadOnlySpan<float>)[-0.22f, 0.22f])
                m.With(
                    Matrix4x4.CreateRotationX(z > 0 ? -0.28f : 0.28f) * Matrix4x4.CreateTranslation(x, 0, z * 0.4f),
                    b => b.Box(new(0, BarricadeHeight / 2, 0), new(0.09f, BarricadeHeight, 0.09f), 0.01f, PlankDark)
                );
            m.Box(new(x, 0.45f, 0), new(0.08f, 0.08f, 0.5f), 0.01f, PlankDark);
        }
        // Rails painted with hazard stripes.
        foreach (float y in (ReadOnlySpan<float>)[0.6f, 1.05f])
        {
            m.Box(new(0, y, -0.06f), new(BarricadeWidth, 0.2f, 0.05f), 0.015f, Plank);
            for (float x = -BarricadeWidth / 2 + 0.15f; x < BarricadeWidth / 2 - 0.1f; x += 0.5f)
                m.OrientedQuad(
                    new(x, y - 0.1f, -0.086f),
                    new(x + 0.2f, y - 0.1f, -0.086f),
                    new(x + 0.32f, y + 0.1f, -0.086f),
                    new(x + 0.12f, y + 0.1f, -0.086f),
                    -Vector3.UnitZ,
                    Hazard
                );
        }
        // Odd planks nailed across, each a little different.
        var planks =
            (ReadOnlySpan<(float X, float Y, float Tilt, float Length)>)
                [(-0.8f, 0.82f, 0.35f, 1.3f), (0.55f, 0.78f, -0.25f, 1.5f), (1.1f, 0.35f, 0.1f, 0.9f)];
        foreach (var p in planks)
            m.With(
                Matrix4x4.CreateRotationZ(p.Tilt) * Matrix4x4.CreateTranslation(p.X, p.Y, -0.11f),
                b => b.Box(Vector3.Zero, new(p.Length, 0.16f, 0.04f), 0.01f, Plank * 0.85f)
            );
        CornerShading.Bake(m, 0, 0.8f, 0.55f);
        MeshRenderer.Create(boards, m.ToMesh("Barricade"), Material.Lit(Vector4.One, name: "Barricade")).CastShadows =
            true;
        var box = boards.AddComponent<BoxCollider>();
        box.Size = new Vector3(BarricadeWidth, BarricadeHeight, 0.5f);
        box.Center = new Vector3(0, BarricadeHeight / 2, 0);
        boards.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitWood;
        // What zombies walk into: a trigger a little deeper than the boards, on a body of the boards' own, so that
        // the zombies' touch capsules (which have none) are felt here.
        var body = boards.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var touch = Child(boards, "Touch");
        touch.Layer = boards.Layer;
        var feel = touch.AddComponent<BoxCollider>();
        feel.Size = new Vector3(BarricadeWidth, BarricadeHeight, 0.9f);
        feel.Center = new Vector3(0, BarricadeHeight / 2, 0);
        feel.IsTrigger = true;

        player.AddClip(
            new ClipBuilder("Loop")
                .TurnPath(0, "Boards", Vector3.Zero)
                .TurnPath(0.06f, "Boards", new Vector3(-5, 0, 1.5f), Ease.Out)
                .TurnPath(0.16f, "Boards", new Vector3(3, 0, -1), Ease.InOut)
                .TurnPath(0.3f, "Boards", Vector3.Zero, Ease.InOut)
                .Build(0.3f)
        );
        // Falls away from the zombies, towards the hero (-Z), with a bounce where it lands.
        player.AddClip(
            new ClipBuilder("End")
                .TurnPath(0, "Boards", Vector3.Zero)
                .TurnPath(0.12f, "Boards", new Vector3(-12, 0, 4), Ease.Out)
                .TurnPath(0.5f, "Boards", new Vector3(-88, 0, 6), Ease.In)
                .TurnPath(0.62f, "Boards", new Vector3(-80, 0, 5), Ease.Out)
                .TurnPath(0.75f, "Boards", new Vector3(-88, 0, 6), Ease.In)
                .Build(0.75f)
        );
        var fence = boards.AddComponent<ObjectInteraction>();
        fence.AnimationRef = player;
        fence.CanShoot = false;
    }

    // ---- the door ----

    const float DoorWidth = 1.1f;
    const float DoorHeight = 2.2f;

    // A service door set in its own frame on a blank stretch of wall, the dark of the building behind it; it swings
    // out into the street (-Z) from its hinge on the left, once.
    static void Door(SceneObject root)
    {
        var player = Player(root);
        var frame = new MeshBuilder();
        frame.Box(new(0, DoorHeight + 0.07f, -0.05f), new(DoorWidth + 0.3f, 0.14f, 0.12f), 0.02f, Iron * 1.6f);
        foreach (float x in (ReadOnlySpan<float>)[-(DoorWidth + 0.15f) / 2, (DoorWidth + 0.15f) / 2])
            frame.Box(new(x, DoorHeight / 2, -0.05f), new(0.15f, DoorHeight, 0.12f), 0.02f, Iron * 1.6f);
        frame.Box(new(0, 0.05f, -0.2f), new(DoorWidth + 0.4f, 0.1f, 0.4f), 0.02f, Iron * 1.9f);
        frame.OrientedQuad(
            new(-DoorWidth / 2, 0.1f, -0.01f),
            new(DoorWidth / 2, 0.1f, -0.01f),
            new(DoorWidth / 2, DoorHeight, -0.01f),
            new(-DoorWidth / 2, DoorHeight, -0.01f),
            -Vector3.UnitZ,
            new Vector4(0.02f, 0.02f, 0.025f, 1)
        );
        CornerShading.Bake(frame, 0, 0.6f, 0.6f);
        var material = Material.Lit(Vector4.One, name: "Door");
        MeshRenderer.Create(Child(root, "Frame"), frame.ToMesh("DoorFrame"), material);
        var hinge = Child(root, "Leaf");
        hinge.Transform.LocalPosition = new Vector3(-DoorWidth / 2, 0, -0.05f);
        // Each door is one of three, its leaf and what hangs on it drawn together: a ribbed green service door
        // with a hazard plate, a rust-red one in two panels with a no-entry plate, a grey one with a vent grille.
        var leaves = new SceneObject[DoorStyles.Length];
        var marks = new SceneObject[DoorStyles.Length];
        for (int i = 0; i < DoorStyles.Length; i++)
        {
            var leaf = Child(hinge, "Leaf" + i);
            MeshRenderer.Create(leaf, DoorLeaf(i), material).CastShadows = true;
            leaves[i] = leaf;
            var mark = Child(hinge, "Mark" + i);
            MeshRenderer.Create(mark, DoorMark(i), material);
            marks[i] = mark;
        }
        // The box the door watches: the doorway and a stride either side of it, so whatever steps through touches it.
        var watch = Child(root, "Touch");
        var box = watch.AddComponent<BoxCollider>();
        box.Size = new Vector3(DoorWidth * 2, DoorHeight * 2, 3f);
        box.Center = new Vector3(0, DoorHeight / 2, -0.6f);
        box.IsTrigger = true;

        player.AddClip(
            new ClipBuilder("Open")
                .TurnPath(0, "Leaf", Vector3.Zero)
                .TurnPath(0.1f, "Leaf", new Vector3(0, 8, 0), Ease.In)
                .TurnPath(0.45f, "Leaf", new Vector3(0, 112, 0), Ease.Out)
                .TurnPath(0.65f, "Leaf", new Vector3(0, 100, 0), Ease.InOut)
                .TurnPath(0.8f, "Leaf", new Vector3(0, 104, 0), Ease.InOut)
                .Event(0.8f, nameof(ObjectPlayAnimOnce.OnEnd))
                .Build(0.8f)
        );
        player.Clip = player["Open"]!.Clip;
        var door = root.AddComponent<ObjectPlayAnimOnce>();
        door.AnimationRef = player;
        door.objectAnimType = ObjectAnimType.Door;
        door.Arr1stStyleRandom = leaves;
        door.Arr2ndStyleRandom = marks;
    }

    static readonly Vector4[] DoorStyles = [DoorPaint, new(0.42f, 0.14f, 0.1f, 1), new(0.3f, 0.32f, 0.34f, 1)];

    static Mesh DoorLeaf(int style)
    {
        var paint = DoorStyles[style];
        var m = new MeshBuilder();
        m.Box(
            new(DoorWidth / 2, DoorHeight / 2 + 0.05f, 0),
            new(DoorWidth - 0.04f, DoorHeight - 0.1f, 0.06f),
            0.01f,
            paint
        );
        if (style == 0)
            for (int i = 0; i < 4; i++)
                m.Box(
                    new(0.12f + i * 0.29f, DoorHeight / 2, -0.035f),
                    new(0.02f, DoorHeight - 0.3f, 0.015f),
                    0,
                    paint * 0.7f
                );
        else if (style == 1)
            foreach (float y in (ReadOnlySpan<float>)[0.62f, 1.62f])
                m.Box(new(DoorWidth / 2, y, -0.035f), new(DoorWidth - 0.3f, 0.8f, 0.015f), 0.01f, paint * 0.78f);
        else
            m.Box(new(DoorWidth / 2, 0.22f, -0.04f), new(DoorWidth - 0.12f, 0.3f, 0.02f), 0.005f, Iron * 1.5f);
        m.Box(new(DoorWidth / 2, 1.0f, -0.07f), new(0.75f, 0.06f, 0.05f), 0.01f, Iron * 1.4f);
        foreach (float y in (ReadOnlySpan<float>)[0.3f, DoorHeight - 0.3f])
            m.Box(new(0.05f, y, -0.04f), new(0.16f, 0.1f, 0.02f), 0, Iron);
        CornerShading.Bake(m, 0, 0.9f, 0.6f);
        return m.ToMesh("DoorLeaf" + style);
    }

    static Mesh DoorMark(int style)
    {
        var m = new MeshBuilder();
        if (style == 0)
            m.Box(new(DoorWidth / 2, 1.55f, -0.036f), new(0.5f, 0.34f, 0.012f), 0, Hazard * 0.8f);
        else if (style == 1)
        {
            m.Box(
                new(DoorWidth / 2, 1.62f, -0.045f),
                new(0.36f, 0.36f, 0.012f),
                0,
                new Vector4(0.85f, 0.83f, 0.78f, 1)
            );
            m.Box(new(DoorWidth / 2, 1.62f, -0.052f), new(0.26f, 0.07f, 0.006f), 0, new Vector4(0.7f, 0.08f, 0.06f, 1));
        }
        else
            for (int i = 0; i < 5; i++)
                m.Box(new(DoorWidth / 2, 1.42f + i * 0.07f, -0.045f), new(0.46f, 0.025f, 0.02f), 0, Iron * 0.8f);
        CornerShading.Bake(m, 0, 0.9f, 0.6f);
        return m.ToMesh("DoorMark" + style);
    }

    // ---- the bin ----

    // A green wheelie bin with a hinged lid: the first bump throws the lid open, each later one rattles it.
    static void Bin(SceneObject root)
    {
        var player = Player(root);
        var m = new MeshBuilder();
        m.Box(new(0, 0.52f, 0), new(0.58f, 0.92f, 0.62f), 0.03f, BinGreen);
        m.Box(new(0, 0.12f, 0.33f), new(0.56f, 0.08f, 0.06f), 0.01f, BinGreen * 0.7f);
        foreach (float x in (ReadOnlySpan<float>)[-0.24f, 0.24f])
            m.Cylinder(new(x, 0.1f, 0.34f), new(x + Math.Sign(x) * 0.06f, 0.1f, 0.34f), 0.1f, 10, -1, true, Iron);
        m.Box(new(0, 0.9f, -0.3f), new(0.4f, 0.05f, 0.04f), 0.01f, Iron * 1.3f);
        CornerShading.Bake(m, 0, 0.7f, 0.55f);
        var material = Material.Lit(Vector4.One, name: "Bin");
        MeshRenderer.Create(Child(root, "Body"), m.ToMesh("Bin"), material).CastShadows = true;
        var hinge = Child(root, "Lid");
        hinge.Transform.LocalPosition = new Vector3(0, 0.99f, 0.31f);
        var lid = new MeshBuilder();
        lid.Box(new(0, 0.02f, -0.31f), new(0.62f, 0.05f, 0.66f), 0.015f, BinGreen * 0.85f);
        MeshRenderer.Create(hinge, lid.ToMesh("BinLid"), material).CastShadows = true;
        var watch = Child(root, "Touch");
        var box = watch.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2.4f, 3f);
        box.Center = new Vector3(0, 0.6f, 0);
        box.IsTrigger = true;

        player.AddClip(
            new ClipBuilder("LidFirst")
                .TurnPath(0, "Lid", Vector3.Zero)
                .TurnPath(0.18f, "Lid", new Vector3(-125, 0, 0), Ease.Out)
                .TurnPath(0.4f, "Lid", new Vector3(-100, 0, 0), Ease.InOut)
                .TurnPath(0.55f, "Lid", new Vector3(-112, 0, 0), Ease.InOut)
                .Build(0.55f)
        );
        player.AddClip(
            new ClipBuilder("LidLoop")
                .TurnPath(0, "Lid", new Vector3(-112, 0, 0))
                .TurnPath(0.1f, "Lid", new Vector3(-95, 0, 0), Ease.Out)
                .TurnPath(0.25f, "Lid", new Vector3(-118, 0, 0), Ease.InOut)
                .TurnPath(0.4f, "Lid", new Vector3(-112, 0, 0), Ease.InOut)
                .Build(0.4f)
        );
        var bin = root.AddComponent<ObjectPlayAnimMoreThanOnce>();
        bin.AnimationRef = player;
        bin.objectAnimType = ObjectAnimType.Bin;
    }

    // ---- the fungus ----

    static readonly Vector4 FungusCap = new(0.62f, 0.55f, 0.42f, 1);
    static readonly Vector4 FungusStalk = new(0.78f, 0.74f, 0.62f, 1);

    // Pale caps grown out of a rotten heap at the foot of a wall, their gills glowing a sick green. Shot down, the
    // caps shudder through their death clip and then burst into goo of the blood setting's colour.
    static void Fungus(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("SceneEnvironment");
        var model = Child(root, "Model");
        var heap = new MeshBuilder();
        heap.Cylinder(new(0, 0, 0), new(0, 0.18f, 0), 0.55f, 10, 0.35f, true, new Vector4(0.2f, 0.16f, 0.12f, 1));
        CornerShading.Bake(heap, 0, 0.5f, 0.5f);
        MeshRenderer.Create(Child(model, "Heap"), heap.ToMesh("FungusHeap"), Material.Lit(Vector4.One, name: "Fungus"));
        var caps = Child(model, "Caps");
        var m = new MeshBuilder();
        var gills = new MeshBuilder();
        var growths =
            (ReadOnlySpan<(float X, float Z, float Height, float Radius)>)
                [
                    (0, 0, 0.75f, 0.3f),
                    (0.28f, 0.12f, 0.5f, 0.22f),
                    (-0.25f, 0.15f, 0.42f, 0.18f),
                    (0.05f, -0.27f, 0.32f, 0.15f),
                ];
        foreach (var g in growths)
        {
            m.Cylinder(
                new(g.X, 0.1f, g.Z),
                new(g.X * 1.1f, g.Height, g.Z * 1.1f),
                g.Radius * 0.28f,
                8,
                g.Radius * 0.2f,
                false,
                FungusStalk
            );
            m.Cylinder(
                new(g.X * 1.1f, g.Height, g.Z * 1.1f),
                new(g.X * 1.1f, g.Height + g.Radius * 0.55f, g.Z * 1.1f),
                g.Radius,
                12,
                g.Radius * 0.25f,
                true,
                FungusCap
            );
            gills.Cylinder(
                new(g.X * 1.1f, g.Height - 0.015f, g.Z * 1.1f),
                new(g.X * 1.1f, g.Height, g.Z * 1.1f),
                g.Radius * 0.95f,
                12,
                -1,
                true,
                Vector4.One
            );
        }
        CornerShading.Bake(m, 0, 0.6f, 0.6f);
        MeshRenderer.Create(caps, m.ToMesh("FungusCaps"), Material.Lit(Vector4.One, name: "Fungus")).CastShadows = true;
        MeshRenderer.Create(
            Child(caps, "Gills"),
            gills.ToMesh("FungusGills"),
            Material.Lit(new(0.3f, 0.5f, 0.1f, 1), new(0.45f, 0.85f, 0.15f, 1), "FungusGlow")
        );
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 1.1f, 1.1f);
        box.Center = new Vector3(0, 0.5f, 0);
        root.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitZombie;

        var sway = new ClipBuilder("Sway", loop: true)
            .TurnPath(0, "Caps", Vector3.Zero)
            .TurnPath(1.2f, "Caps", new Vector3(2, 0, 3), Ease.InOut)
            .TurnPath(2.4f, "Caps", new Vector3(-2, 0, -2), Ease.InOut)
            .TurnPath(3.6f, "Caps", Vector3.Zero, Ease.InOut)
            .Build(3.6f);
        var die = new ClipBuilder("Die")
            .TurnPath(0, "Caps", Vector3.Zero)
            .TurnPath(0.1f, "Caps", new Vector3(9, 0, -6), Ease.Out)
            .TurnPath(0.2f, "Caps", new Vector3(-8, 0, 7), Ease.InOut)
            .TurnPath(0.3f, "Caps", new Vector3(7, 0, 5), Ease.InOut)
            .TurnPath(0.45f, "Caps", new Vector3(-12, 0, -4), Ease.InOut)
            .Build(0.5f);
        var graph = new AnimatorController("Fungus");
        graph.Trigger(SceneEnvironmentMUSHROOMObject.DieTrigger);
        var layer = graph.AddLayer("Base");
        var idle = layer.AddState("Idle", sway);
        var dying = layer.AddState("Die", die);
        dying.AddBehaviour(static () => new OnMushRoomDieState { NormalizedTime = 0.95f });
        idle.AddTransition(dying).If(SceneEnvironmentMUSHROOMObject.DieTrigger).Fade(0.05f);
        var animator = model.AddComponent<Animator>();
        animator.Controller = graph;

        var fungus = root.AddComponent<SceneEnvironmentMUSHROOMObject>();
        fungus.AnimatorRef = animator;
        fungus.AnimationRef = model;
        fungus.Effect = Debris(root, "Goo", EffectLooks.BloodRed);
        fungus.EffectGreen = Debris(root, "GooGreen", EffectLooks.BloodGreen);
        fungus.HP = 100;
    }

    // ---- the crates ----

    static readonly Vector4 CrateWood = new(0.55f, 0.4f, 0.24f, 1);

    // Three slatted crates stacked against a wall. They splinter only at the third hit, however hard the first
    // two were, and stand whole again each time they are enabled.
    static void Crates(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("SceneEnvironment");
        var model = Child(root, "Model");
        var m = new MeshBuilder();
        var stack =
            (ReadOnlySpan<(Vector3 At, float Size, float Yaw)>)
                [
                    (new(0, 0.3f, 0), 0.6f, 0),
                    (new(0.62f, 0.25f, 0.05f), 0.5f, 0.2f),
                    (new(0.25f, 0.85f, 0), 0.5f, -0.15f),
                ];
        foreach (var c in stack)
            m.With(
                Matrix4x4.CreateRotationY(c.Yaw) * Matrix4x4.CreateTranslation(c.At),
                b =>
                {
                    b.Box(Vector3.Zero, new(c.Size, c.Size, c.Size), 0.02f, CrateWood);
                    for (int i = -1; i <= 1; i++)
                        b.Box(
                            new(0, i * c.Size * 0.3f, -c.Size / 2 - 0.01f),
                            new(c.Size * 0.95f, c.Size * 0.18f, 0.02f),
                            0.005f,
                            CrateWood * 0.8f
                        );
                    b.Box(new(0, 0, -c.Size / 2 - 0.02f), new(0.06f, c.Size * 0.95f, 0.02f), 0.005f, CrateWood * 0.65f);
                }
            );
        CornerShading.Bake(m, 0, 0.8f, 0.55f);
        MeshRenderer.Create(model, m.ToMesh("Crates"), Material.Lit(Vector4.One, name: "Crates")).CastShadows = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.3f, 1.2f, 0.7f);
        box.Center = new Vector3(0.3f, 0.55f, 0);
        root.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitWood;
        var crates = root.AddComponent<SceneEnvironmentObjectReEnable>();
        crates.AnimationRef = model;
        crates.Effect = crates.EffectGreen = Debris(root, "Splinters", EffectLooks.ImpactWood);
        crates.CountHit = 3;
        crates.HP = 60;
        crates.AudioClipEffect = Assets.Load<AudioClip>("Sounds/Impacts/impact_wood");
    }

    // ---- the pods ----

    static readonly Vector4 PodSkin = new(0.55f, 0.3f, 0.3f, 1);
    static readonly Vector4 PodStrand = new(0.3f, 0.26f, 0.24f, 1);

    // A cluster of swollen pods the dead have grown high on a wall, held up by dark strands, their
    // cores glowing through the skin. A few rounds burst the lot into goo of the blood setting's colour; what is
    // left of them bursts again at every further hit.
    static void Pods(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("SceneEnvironment");
        var model = Child(root, "Model");
        var skin = new MeshBuilder();
        var cores = new MeshBuilder();
        var pods =
            (ReadOnlySpan<(float X, float Y, float Height, float Radius)>)
                [
                    (0, 0.05f, 0.85f, 0.3f),
                    (0.42f, 0.3f, 0.65f, 0.23f),
                    (-0.38f, 0.36f, 0.56f, 0.2f),
                    (0.12f, 0.86f, 0.48f, 0.17f),
                ];
        foreach (var p in pods)
        {
            // A pod: two cones joined at its widest, bulging out of the wall (-Z is the street side).
            var foot = new Vector3(p.X, p.Y, -p.Radius * 0.6f);
            var waist = foot + new Vector3(0, p.Height * 0.45f, 0);
            var tip = foot + new Vector3(0, p.Height, 0);
            skin.Cylinder(foot, waist, p.Radius * 0.35f, 10, p.Radius, false, PodSkin);
            skin.Cylinder(waist, tip, p.Radius, 10, p.Radius * 0.15f, true, PodSkin * 0.9f);
            // Its core shows through a split in the skin on the street side.
            var split = waist - new Vector3(0, 0, p.Radius * 0.8f);
            cores.Cylinder(
                split - new Vector3(0, p.Height * 0.2f, 0),
                split + new Vector3(0, p.Height * 0.15f, 0),
                p.Radius * 0.3f,
                8,
                -1,
                true,
                Vector4.One
            );
            // The strands that hold it to the wall.
            skin.Cylinder(
                tip,
                tip + new Vector3(p.X * 0.3f, 0.25f, p.Radius * 0.6f),
                0.018f,
                5,
                0.01f,
                false,
                PodStrand
            );
        }
        CornerShading.Bake(skin, 0, 0.7f, 0.55f);
        MeshRenderer.Create(model, skin.ToMesh("Pods"), Material.Lit(Vector4.One, name: "Pods")).CastShadows = true;
        MeshRenderer.Create(
            Child(model, "Cores"),
            cores.ToMesh("PodCores"),
            Material.Lit(new(0.45f, 0.2f, 0.1f, 1), new(0.85f, 0.35f, 0.12f, 1), "PodGlow")
        );
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.35f, 1.4f, 0.7f);
        box.Center = new Vector3(0, 0.65f, -0.3f);
        root.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitZombie;
        var sac = root.AddComponent<SceneEnvironmentObject>();
        sac.AnimationRef = model;
        sac.Effect = Debris(root, "Goo", EffectLooks.BloodRed);
        sac.EffectGreen = Debris(root, "GooGreen", EffectLooks.BloodGreen);
        sac.HP = 40;
    }

    /// <summary>Debris hidden until its prop breaks, and played each time it is shown.</summary>
    static SceneObject Debris(SceneObject root, string name, EffectLook look)
    {
        var debris = Child(root, name);
        var player = Assets
            .Load<EffectTemplate>(EffectAssets.PathOf(look))!
            .Create(root.World, debris.Transform, new Vector3(0, 0.5f, 0));
        player.PlayOnEnable = true;
        debris.SetActive(false);
        return debris;
    }

    static ClipPlayer Player(SceneObject root)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        return player;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
