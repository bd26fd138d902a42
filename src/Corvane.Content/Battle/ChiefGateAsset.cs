using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;

namespace Corvane.Content.Battle;

/// <summary>
/// The chief boss's obstacle ("Props/chiefgate"): two concrete road blocks chained to a steel crash plate across
/// the lane. Bullets spark off it and other zombies leave it be; the chief boss's first blow bursts it, the plate
/// flips over and the blocks are shoved apart.
/// </summary>
public static class ChiefGateAsset
{
    public const string Path = "Props/chiefgate";

    const float Width = 3.4f;
    const float Height = 1.3f;

    static readonly Vector4 Concrete = new(0.55f, 0.54f, 0.5f, 1);
    static readonly Vector4 Plate = new(0.3f, 0.32f, 0.33f, 1);
    static readonly Vector4 Hazard = new(0.95f, 0.68f, 0.1f, 1);
    static readonly Vector4 Chain = new(0.2f, 0.2f, 0.21f, 1);

    public static void Register()
    {
        if (!Assets.IsRegistered(Path))
            Assets.Register(Path, static () => new Template("ChiefGate", Build));
    }

    static void Build(SceneObject root)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var material = Material.Lit(Vector4.One, name: "ChiefGate");
        foreach (var (name, x) in new[] { ("BlockLeft", -Width / 2 + 0.35f), ("BlockRight", Width / 2 - 0.35f) })
        {
            var block = Child(root, name);
            block.Transform.LocalPosition = new Vector3(x, 0, 0);
            var m = new MeshBuilder();
            m.Box(new(0, 0.15f, 0), new(0.7f, 0.3f, 0.8f), 0.03f, Concrete);
            m.Box(new(0, 0.6f, 0), new(0.7f, 0.6f, 0.45f), 0.05f, Concrete);
            m.Box(new(0, 1.02f, 0), new(0.7f, 0.24f, 0.3f), 0.04f, Concrete * 0.95f);
            CornerShading.Bake(m, 0, 0.7f, 0.55f);
            MeshRenderer.Create(block, m.ToMesh(name), material);
        }
        var plate = Child(root, "Plate");
        var p = new MeshBuilder();
        p.Box(new(0, Height / 2 + 0.05f, -0.3f), new(Width - 1.3f, Height - 0.1f, 0.06f), 0.01f, Plate);
        for (float x = -Width / 2 + 0.85f; x < Width / 2 - 0.9f; x += 0.42f)
            p.OrientedQuad(
                new(x, 0.25f, -0.334f),
                new(x + 0.2f, 0.25f, -0.334f),
                new(x + 0.36f, 0.55f, -0.334f),
                new(x + 0.16f, 0.55f, -0.334f),
                -Vector3.UnitZ,
                Hazard
            );
        p.Cylinder(new(-Width / 2 + 0.6f, 1.0f, -0.3f), new(Width / 2 - 0.6f, 1.0f, -0.3f), 0.025f, 6, -1, true, Chain);
        CornerShading.Bake(p, 0, 0.8f, 0.6f);
        MeshRenderer.Create(plate, p.ToMesh("ChiefGatePlate"), material);

        // What bullets meet and what the boss walks into: a solid box and a deeper trigger on a body of their own.
        var hull = Child(root, "Hull");
        hull.Layer = Layers.NameToLayer("Obstacle");
        var box = hull.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, Height, 0.8f);
        box.Center = new Vector3(0, Height / 2, 0);
        hull.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = BulletHitEffectType.BulletHitMetal;
        var body = hull.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var touch = Child(hull, "Touch");
        touch.Layer = hull.Layer;
        var feel = touch.AddComponent<BoxCollider>();
        feel.Size = new Vector3(Width, Height * 2, 1.6f);
        feel.Center = new Vector3(0, Height, 0);
        feel.IsTrigger = true;
        var gate = hull.AddComponent<ObjectInteractionZombieChiefBoss>();
        gate.EffectHitID = EffectID.ig_zombie_miniboss_brute_landing_impact;
        gate.SoundIDDestroy = SoundsID.object_wall_falling;
        gate.CanShoot = false;
        gate.AnimationRef = player;
        gate.AnimEnd = "Burst";

        // The burst: the plate flips back over the blocks, which slide apart and tip.
        player.AddClip(
            new ClipBuilder("Burst")
                .TurnPath(0, "Plate", Vector3.Zero)
                .TurnPath(0.25f, "Plate", new Vector3(-70, 8, 0), Ease.Out)
                .TurnPath(0.55f, "Plate", new Vector3(-88, 10, 0), Ease.In)
                .MovePath(0, "Plate", Vector3.Zero)
                .MovePath(0.55f, "Plate", new Vector3(0, 0, -1.4f), Ease.Out)
                .MovePath(0, "BlockLeft", new Vector3(-Width / 2 + 0.35f, 0, 0))
                .MovePath(0.4f, "BlockLeft", new Vector3(-Width / 2 - 0.5f, 0, -0.6f), Ease.Out)
                .TurnPath(0, "BlockLeft", Vector3.Zero)
                .TurnPath(0.4f, "BlockLeft", new Vector3(0, 25, 14), Ease.Out)
                .MovePath(0, "BlockRight", new Vector3(Width / 2 - 0.35f, 0, 0))
                .MovePath(0.4f, "BlockRight", new Vector3(Width / 2 + 0.5f, 0, -0.4f), Ease.Out)
                .TurnPath(0, "BlockRight", Vector3.Zero)
                .TurnPath(0.4f, "BlockRight", new Vector3(0, -30, -12), Ease.Out)
                .Build(0.6f)
        );
        var burst = root.AddComponent<ChiefGateBurst>();
        burst.Gate = gate;
        // Where each block comes down at the end of its slide, a burst of concrete dust, pooled by the battle's
        // effects: each puff goes off as the gate switches it on.
        burst.Dust =
        [
            Dust(root, "DustLeft", new Vector3(-Width / 2 - 0.5f, 0.1f, -0.6f)),
            Dust(root, "DustRight", new Vector3(Width / 2 + 0.5f, 0.1f, -0.4f)),
        ];
    }

    static SceneObject Dust(SceneObject root, string name, Vector3 at)
    {
        var dust = Child(root, name);
        dust.Transform.LocalPosition = at;
        dust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2); // facing up
        dust.SetActive(false);
        var trigger = dust.AddComponent<Game.Shell.Widgets.SceneUtils.EffectTrigger>();
        trigger.effect = EffectID.ig_environment_destruction_ceiling;
        trigger.type = Game.Shell.Widgets.SceneUtils.EffectTrigger.TriggerType.Once;
        return dust;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}

/// <summary>
/// Plays the gate's burst once its obstacle has been smashed, and raises the dust where the blocks land; each battle
/// stands a fresh gate.
/// </summary>
public sealed class ChiefGateBurst : Behaviour
{
    /// <summary>Seconds from the blow to the blocks' landing: the length of their slide in the burst.</summary>
    public const float LandingDelay = 0.4f;

    public ObjectInteractionZombieChiefBoss? Gate;

    /// <summary>The puffs of dust, switched on as the blocks land.</summary>
    public SceneObject[] Dust = [];

    bool burst;
    float sinceBurst;

    protected override void Update()
    {
        if (burst)
        {
            if (sinceBurst >= LandingDelay)
                return;
            sinceBurst += Time.DeltaTime;
            if (sinceBurst >= LandingDelay)
                foreach (var dust in Dust)
                    dust.SetActive(true);
            return;
        }
        if (!Gate || !Gate!.isDead)
            return;
        burst = true;
        SceneObject.GetComponent<ClipPlayer>()?.Play("Burst");
    }
}
