/*
 * Builds a police zombie's taser and baton from primitives and hangs them on its bones. Add is the
 * entry point: it has AddBaton fit the hip piece, then builds the taser in the right hand with its
 * arc, bolts and glow, and stores the parts on the ZombiePolice for later use. Meshes and
 * materials are lazy statics, made at first use and shared by all police zombies, so altering one
 * at run time alters it for all. Scene objects, colliders and bodies are made anew for each
 * zombie.
 */
using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Content.Zombies;

/// <summary>
/// The police zombie's taser: a black and yellow grip in its right hand, with its own body and collider so it can
/// drop and be hit, and the discharge, a cold blue arc that crackles, with a glowing tip.
/// </summary>
static class PoliceParts
{
    static readonly Vector4 ArcBlue = new(0.35f, 0.7f, 1, 1);
    static readonly Vector4 ArcCore = new(0.7f, 0.88f, 1, 1);
    static readonly Vector4 ArcHalo = new(0.2f, 0.5f, 1, 0.55f);
    /// <summary>
    /// Serves as both the glow's starting scale and the value given to TaserCrackle, so the two
    /// agree.
    /// </summary>
    const float GlowScale = 0.04f;

    /// <summary>
    /// The barrel points along +Z. The yellow band is centred at z 0.14 and 0.03 deep, so it ends
    /// at 0.155, just behind the arc's origin at 0.16.
    /// </summary>
    static readonly Lazy<Mesh> TaserMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.07f, 0.16f), 0.01f, new Vector4(0.06f, 0.06f, 0.07f, 1));
        b.Box(new Vector3(0, 0.005f, 0.14f), new Vector3(0.055f, 0.05f, 0.03f), 0.005f, Palette.Warning);
        b.Box(new Vector3(0, -0.05f, 0.0f), new Vector3(0.04f, 0.07f, 0.04f), 0.01f, new Vector4(0.1f, 0.1f, 0.11f, 1));
        return b.ToMesh("Taser");
    });

    /// <summary>
    /// Plain white because the colours are given to the mesh builder; this lets the baton use the
    /// same material.
    /// </summary>
    static readonly Lazy<Material> TaserMaterial = new(() => Material.Lit(Vector4.One, default, "Taser"));
    static readonly Lazy<Material> ArcMaterial = new(() =>
        new Material(Material.Particle, "TaserArc") { Blend = BlendMode.Additive }
    );
    static readonly Lazy<Material> HaloMaterial = new(() =>
        new Material(Material.Particle, "TaserHalo") { Blend = BlendMode.Transparent }
    );
    /// <summary>
    /// Multiplying the whole vector scales W too: the second colour is (0.525, 1.05, 1.5, 1.5).
    /// </summary>
    static readonly Lazy<Material> GlowMaterial = new(() => Material.Lit(ArcBlue, ArcBlue * 1.5f, "TaserGlow"));

    static readonly Lazy<Mesh> BatonMesh = new(() =>
    {
        var b = new MeshBuilder();
        var rubber = new Vector4(0.05f, 0.05f, 0.06f, 1);
        b.Cylinder(new(0, -0.28f, 0), new(0, 0.3f, 0), 0.018f, 10, -1, true, rubber);
        b.Cylinder(new(0, -0.3f, 0), new(0, -0.28f, 0), 0.022f, 10, -1, true, new Vector4(0.09f, 0.09f, 0.1f, 1));
        b.Box(new(0, 0.16f, 0.06f), new(0.03f, 0.03f, 0.12f), 0.008f, rubber); // the side handle
        b.Cylinder(new(0, 0.12f, 0), new(0, 0.22f, 0), 0.021f, 10, -1, true, new Vector4(0.16f, 0.16f, 0.17f, 1));
        return b.ToMesh("Baton");
    });

    /// <summary>
    /// The side-handle baton on the left hip, hanging from the belt; it drops when its owner dies.
    /// </summary>
    static void AddBaton(ZombiePolice police, CharacterBody body)
    {
        var world = police.SceneObject.World;
        // The mount carries the hip offset and tilt, so the baton itself rests at local zero and
        // the mount can serve as its cacheParent.
        var mount = new SceneObject(world, "BatonMount").Transform;
        mount.SetParent(body.Bone(HumanBone.Hips)!, false);
        mount.LocalPosition = new Vector3(-0.17f, -0.1f, 0.02f);
        mount.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(0, 0, 8);
        var baton = new SceneObject(world, "Baton");
        baton.Transform.SetParent(mount, false);
        baton.Layer = Layers.NameToLayer("ZombieEquipment");
        MeshRenderer.Create(baton, BatonMesh.Value, TaserMaterial.Value);
        var collider = baton.AddComponent<CapsuleCollider>();
        collider.Radius = 0.025f;
        // Matches the shaft, which runs from y -0.3 to 0.3.
        collider.Height = 0.6f;
        var rb = baton.AddComponent<Rigidbody>();
        rb.Mass = 0.6f;
        // Kinematic, so that the baton follows the hip instead of falling under gravity.
        rb.IsKinematic = true;
        var piece = baton.AddComponent<ZombieEquipmentBaton>();
        piece.PhysicsBodyRef = rb;
        piece.ZombieOwner = police;
        piece.cacheParent = mount;
        // Makes a new collection of the old pieces plus this one, so the list must not be null
        // beforehand.
        police.ListZombieEquipment = [.. police.ListZombieEquipment, piece];
    }

    /// <summary>
    /// Call once per zombie, as a second call would build a second set. The skeleton needs Hips and
    /// RightHand bones, since the null-forgiving marks check nothing at run time.
    /// </summary>
    public static void Add(ZombiePolice police, CharacterBody body)
    {
        AddBaton(police, body);
        var world = police.SceneObject.World;
        var hand = body.Bone(HumanBone.RightHand)!;

        // Where the grip sits in the hand; the piece takes this pose at every set-up.
        var pose = new SceneObject(world, "TaserPose").Transform;
        pose.SetParent(hand, false);
        pose.LocalPosition = new Vector3(0, -0.06f, 0.04f);
        police.tfPosTaser = pose;

        var taser = new SceneObject(world, "Taser");
        // Parented to the hand beside TaserPose, not under it, and given no offset here.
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
        piece.cacheParent = hand;
        police.zombieEquipmentTaser = piece;

        var tip = new SceneObject(world, "TaserLight");
        tip.Transform.SetParent(taser.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0, 0.005f, 0.16f);
        // The arc itself is the soft blue halo; two jagged bolts crackle over it, white-hot at the core.
        var line = tip.AddComponent<LineRenderer>();
        line.StartWidth = 0.14f;
        line.EndWidth = 0.08f;
        line.StartColor = ArcHalo;
        // Only the alpha changes, from 0.55 to 0.35, so the halo fades as it narrows.
        line.EndColor = ArcHalo with { W = 0.35f };
        line.Material = HaloMaterial.Value;
        line.CastShadows = false;
        var bolts = new[] { Bolt(world, tip, 0.03f, 0.016f, ArcCore), Bolt(world, tip, 0.016f, 0.01f, ArcBlue) };
        var glow = new SceneObject(world, "Glow");
        glow.Transform.SetParent(tip.Transform, false);
        glow.Transform.LocalScale = new Vector3(GlowScale);
        MeshRenderer.Create(glow, EliteJumperParts.BallMesh.Value, GlowMaterial.Value).CastShadows = false;
        var light = tip.AddComponent<Taser_Light>();
        // Taser_Light and TaserCrackle hold the same line and glow transform, so a change to how
        // one drives them must allow for the other.
        light.lineRenderer = line;
        light.Glow = glow.Transform;
        var crackle = tip.AddComponent<TaserCrackle>();
        crackle.Arc = line;
        crackle.Bolts = bolts;
        crackle.Glow = glow.Transform;
        crackle.GlowScale = GlowScale;
        police.taserLight = light;
        // Switching off the tip hides the halo, bolts and glow together, as they all sit on or
        // under it.
        tip.SetActive(false);
    }

    static LineRenderer Bolt(World world, SceneObject tip, float startWidth, float endWidth, Vector4 colour)
    {
        var o = new SceneObject(world, "Bolt");
        o.Transform.SetParent(tip.Transform, false);
        var bolt = o.AddComponent<LineRenderer>();
        bolt.StartWidth = startWidth;
        bolt.EndWidth = endWidth;
        bolt.StartColor = colour;
        bolt.EndColor = colour with { W = 0.7f };
        bolt.Material = ArcMaterial.Value;
        bolt.CastShadows = false;
        // Starts disabled, so activating the tip alone shows the halo but not the bolts; each must
        // also be enabled, through the array TaserCrackle holds.
        bolt.Enabled = false;
        return bolt;
    }
}
