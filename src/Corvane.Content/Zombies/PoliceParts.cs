using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// The police zombie's taser: a black and yellow grip in its right hand, with its own body and collider so it can
/// drop and be hit, and the discharge, a cold blue arc with a glowing tip.
/// </summary>
static class PoliceParts
{
    static readonly Vector4 ArcBlue = new(0.45f, 0.8f, 1, 1);

    static readonly Lazy<Mesh> TaserMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.07f, 0.16f), 0.01f, new Vector4(0.06f, 0.06f, 0.07f, 1));
        b.Box(new Vector3(0, 0.005f, 0.14f), new Vector3(0.055f, 0.05f, 0.03f), 0.005f, Palette.Warning);
        b.Box(new Vector3(0, -0.05f, 0.0f), new Vector3(0.04f, 0.07f, 0.04f), 0.01f, new Vector4(0.1f, 0.1f, 0.11f, 1));
        return b.ToMesh("Taser");
    });

    static readonly Lazy<Material> TaserMaterial = new(() => Material.Lit(Vector4.One, default, "Taser"));
    static readonly Lazy<Material> ArcMaterial = new(() =>
        new Material(Material.Particle, "TaserArc") { Blend = BlendMode.Additive }
    );
    static readonly Lazy<Material> GlowMaterial = new(() => Material.Lit(ArcBlue, ArcBlue * 3, "TaserGlow"));

    public static void Add(ZombiePolice police, CharacterBody body)
    {
        var world = police.SceneObject.World;
        var hand = body.Bone(HumanBone.RightHand)!;

        // Where the grip sits in the hand; the piece takes this pose at every set-up.
        var pose = new SceneObject(world, "TaserPose").Transform;
        pose.SetParent(hand, false);
        pose.LocalPosition = new Vector3(0, -0.06f, 0.04f);
        police.tfPosTaser = pose;

        var taser = new SceneObject(world, "Taser");
        taser.Transform.SetParent(hand, false);
        taser.Layer = Layers.NameToLayer("ZombieEquipment");
        MeshRenderer.Create(taser, TaserMesh.Value, TaserMaterial.Value);
        taser.AddComponent<BoxCollider>().Size = new Vector3(0.06f, 0.1f, 0.18f);
        var rb = taser.AddComponent<Rigidbody>();
        rb.Mass = 0.4f;
        rb.IsKinematic = true;
        var piece = taser.AddComponent<ZombieEquipmentTaser>();
        piece.PhysicsBodyRef = rb;
        piece.ZombieOwner = police;
        police.zombieEquipmentTaser = piece;

        var tip = new SceneObject(world, "TaserLight");
        tip.Transform.SetParent(taser.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0, 0.005f, 0.16f);
        var line = tip.AddComponent<LineRenderer>();
        line.StartWidth = 0.05f;
        line.EndWidth = 0.02f;
        line.StartColor = ArcBlue;
        line.EndColor = ArcBlue with { W = 0.6f };
        line.Material = ArcMaterial.Value;
        line.CastShadows = false;
        var glow = new SceneObject(world, "Glow");
        glow.Transform.SetParent(tip.Transform, false);
        glow.Transform.LocalScale = new Vector3(0.07f);
        MeshRenderer.Create(glow, EliteJumperParts.BallMesh.Value, GlowMaterial.Value).CastShadows = false;
        var light = tip.AddComponent<Taser_Light>();
        light.lineRenderer = line;
        light.Glow = glow.Transform;
        police.taserLight = light;
        tip.SetActive(false);
    }
}
