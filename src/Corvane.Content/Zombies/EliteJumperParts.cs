using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// What the elite jumper carries beyond its body: a violet heart that glows on its chest while the shield is up,
/// and the shield itself, a faint bubble that swells up around it and sinks away.
/// </summary>
static class EliteJumperParts
{
    static readonly Vector4 Violet = new(0.75f, 0.35f, 1, 1);

    internal static readonly Lazy<Mesh> BallMesh = new(() => Ball(1, 12, 8, "ShieldBall"));

    // The shell is seen from close by, its rim against the sky: smooth enough that the rim is a curve.
    static readonly Lazy<Mesh> BubbleMesh = new(() => Ball(1, 28, 16, "ShieldBubble"));

    // The bubble adds light rather than covering: nearly nothing where it faces the eye and a violet rim where it
    // turns away, so it reads as a shell round the jumper (an alpha-blended fill was a flat pale disc that, with
    // the jumper at the hero's side, hid half the view).
    static readonly Lazy<Material> BubbleMaterial = new(() =>
    {
        var m = new Material(Material.Standard, "EliteShield")
        {
            Color = new Vector4(0.01f, 0.005f, 0.03f, 1),
            Blend = BlendMode.Additive,
            DoubleSided = false,
        };
        m.SetColor(ShaderProperty.RimColor, new Vector4(0.7f, 0.35f, 1, 0.5f));
        m.SetFloat(ShaderProperty.RimPower, 4f);
        return m;
    });
    static readonly Lazy<Material> HeartMaterial = new(() => Material.Lit(Violet, Violet * 2.5f, "EliteHeart"));

    public static void Add(ZombieEliteJumper elite, CharacterBody body)
    {
        var world = elite.SceneObject.World;
        var heart = new SceneObject(world, "WeakPoint");
        heart.Transform.SetParent(body.Bone(HumanBone.Chest)!, false);
        heart.Transform.LocalPosition = new Vector3(0, 0.05f, 0.14f);
        heart.Transform.LocalScale = new Vector3(0.09f);
        MeshRenderer.Create(heart, BallMesh.Value, HeartMaterial.Value).CastShadows = false;
        elite.WeakPoint = heart.Transform;
        elite.WeakPointMultiplyDamage = 2;
        // The heart takes shots as a weak point while the shield is up; it is switched off, and unhittable, otherwise.
        int zombieLayer = Layers.NameToLayer("Zombie");
        if (zombieLayer >= 0)
            heart.Layer = zombieLayer;
        var hit = heart.AddComponent<SphereCollider>();
        hit.Radius = 1.6f; // of the heart's scale: a target of about 0.15 m
        if (body.SceneObject.GetComponent<CharacterColliderType>() is { } table)
        {
            table.ListCollider.Add(hit);
            table.CharacterColliderTypes.Add(
                new CharacterColliderTypeData { Bone = hit, Type = CharacterColliderTypeData.ColliderType.WeakPoint }
            );
        }

        var bubble = new SceneObject(world, "BubbleShield");
        bubble.Transform.SetParent(body.Bone(HumanBone.Hips)!, false);
        var look = new SceneObject(world, "Bubble");
        look.Transform.SetParent(bubble.Transform, false);
        var renderer = MeshRenderer.Create(look, BubbleMesh.Value, BubbleMaterial.Value);
        renderer.CastShadows = false;
        look.Transform.LocalScale = Vector3.Zero;
        var shield = bubble.AddComponent<BubbleShield>();
        shield.Renderer = renderer;
        var player = bubble.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var size = look.Transform;
        player.BindFloat("Shield.Size", v => size.LocalScale = new Vector3(v));
        player.AddClip(
            new ClipBuilder(BubbleShield.ClipOn)
                .Float(0, "Shield.Size", 0)
                .Float(0.35f, "Shield.Size", 1.08f, Ease.Out)
                .Float(0.5f, "Shield.Size", 1)
                .Build(0.5f)
        );
        player.AddClip(
            new ClipBuilder(BubbleShield.ClipOff)
                .Float(0, "Shield.Size", 1)
                .Float(0.3f, "Shield.Size", 0, Ease.In)
                .Build(0.3f)
        );
        shield.Animation = player;
        elite.BubbleShield = shield;
    }

    internal static Mesh Ball(float radius, int sides, int rings, string name)
    {
        var b = new MeshBuilder();
        Vector3 At(int ring, int side)
        {
            float v = MathF.PI * ring / rings;
            float u = 2 * MathF.PI * side / sides;
            return new Vector3(MathF.Sin(v) * MathF.Cos(u), MathF.Cos(v), MathF.Sin(v) * MathF.Sin(u)) * radius;
        }
        for (int ring = 0; ring < rings; ring++)
        for (int side = 0; side < sides; side++)
        {
            Vector3 a = At(ring, side),
                c = At(ring + 1, side),
                d = At(ring + 1, side + 1),
                e = At(ring, side + 1);
            b.OrientedQuad(a, e, d, c, (a + c + d + e) / 4, Vector4.One);
        }
        return b.ToMesh(name);
    }
}
