using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A built body: its skinned mesh in the rig's T-pose, the cut data of its limbs and the radii that its hit
/// colliders take. One model can be spawned many times; the mesh and materials are shared.
/// </summary>
public sealed class CharacterModel
{
    readonly Dictionary<HumanBone, float> limbRadius;

    internal CharacterModel(BodyTraits traits, Mesh mesh, List<LimbCut> cuts, Dictionary<HumanBone, float> limbRadius)
    {
        Traits = traits;
        Mesh = mesh;
        Cuts = cuts;
        this.limbRadius = limbRadius;
        BodyMaterial = Material.Lit(Vector4.One, name: "Body");
        BodyMaterial.SetColor(ShaderProperty.RimColor, traits.Look.Rim);
        BodyMaterial.SetFloat(ShaderProperty.Smoothness, 0.12f); // cloth and skin: a soft sheen, no gloss
        BodyMaterial.SetFloat(ShaderProperty.RimPower, traits.Look.RimPower);
        var glow = traits.Look.EyeGlow ?? Vector4.Zero;
        GlowMaterial = Material.Lit(new Vector4(0.05f, 0.05f, 0.05f, 1), glow, "Eyes");
    }

    /// <summary>The name of the point on the chest where the battle plays hit effects on a body.</summary>
    public const string HitEffectPointName = "Bip001 Spine2";

    /// <summary>The name of the transform in the right palm that a held gun's grip is parented to.</summary>
    public const string GunSocketName = "GunSocket";

    /// <summary>
    /// The right hand's rotation, in figure space, when it holds a gun pointing along +Z (fingers forward, palm
    /// in). The gun socket takes its inverse, so a gun at the socket with no rotation of its own lies level in
    /// the kit's aim pose; the clip kit solves its holds to the same rotation.
    /// </summary>
    public static readonly Quaternion GripRotation =
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

    public BodyTraits Traits { get; }
    public Mesh Mesh { get; }
    public IReadOnlyList<LimbCut> Cuts { get; }
    public Material BodyMaterial { get; }

    /// <summary>The material of the second sub-mesh: eyes and weak points, emissive so that glow picks them up.</summary>
    public Material GlowMaterial { get; }

    /// <summary>Metres: the radius of the body round a bone (limbs, head, chest and hips), as lofted.</summary>
    public float RadiusAt(HumanBone bone) => limbRadius.GetValueOrDefault(bone);

    /// <summary>
    /// Creates the character in a world: a root with the rig, the skinned body, and, when the world has physics,
    /// the kinematic ragdoll whose colliders are fitted to the body and put on the look's layer.
    /// </summary>
    public CharacterBody Spawn(World world, string name = "Character") => SpawnInto(new SceneObject(world, name));

    /// <summary>
    /// The same as <see cref="Spawn"/>, built into an existing root (a template's root, so that the pooled
    /// object is the character itself).
    /// </summary>
    public CharacterBody SpawnInto(SceneObject root)
    {
        var world = root.World;
        var skeleton = HumanoidRig.Build(root.Transform, Traits.Height, withFace: true);
        var map = HumanoidRig.Map(skeleton);
        var body = root.AddComponent<CharacterBody>();
        body.Model = this;
        body.Skeleton = skeleton;
        var bones = new Transform[BodyRig.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = map[HumanBones.Name(BodyRig.Bones[i])];
            body.SetBone(BodyRig.Bones[i], bones[i]);
        }

        var socket = new SceneObject(world, GunSocketName).Transform;
        socket.SetParent(body.Bone(HumanBone.RightHand)!, false);
        socket.LocalPosition = new Vector3(0.07f, -0.025f, 0.01f) * (Traits.Height / HumanoidRig.ReferenceHeight);
        socket.LocalRotation = Quaternion.Inverse(GripRotation);
        body.GunSocket = socket;

        var skin = new SceneObject(world, "Body");
        skin.Transform.SetParent(root.Transform, false);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Mesh;
        renderer.Bones = bones;
        renderer.RootBone = map[HumanBones.Name(HumanBone.Hips)];
        renderer.Materials = [BodyMaterial, GlowMaterial];
        body.Renderer = renderer;

        // Hit effects play at a point on the upper back that the battle finds by this name.
        var hitPoint = new SceneObject(world, HitEffectPointName).Transform;
        hitPoint.SetParent(body.Bone(HumanBone.Chest)!, false);

        if (world.GetService<PhysicsWorld>() is not null)
        {
            AddRagdoll(body, map);
            BodyCollider.Fill(root.AddComponent<CharacterColliderType>(), body.Colliders);
        }
        return body;
    }

    void AddRagdoll(CharacterBody body, Dictionary<string, Transform> map)
    {
        var ragdoll = new RagdollBuilder { TotalMass = 55 + 30 * Traits.Bulk }.Build(map);
        body.Ragdoll = ragdoll;
        int layer = Layers.NameToLayer(Traits.Look.Layer);
        float scale = Traits.Height / HumanoidRig.ReferenceHeight;
        foreach (var bone in BodyRig.Bones)
        {
            var t = body.Bone(bone)!;
            var collider = t.SceneObject.GetComponent<Collider>();
            if (collider is null)
                continue;
            Fit(collider, bone, scale);
            if (layer >= 0)
                t.SceneObject.Layer = layer;
            body.AddCollider(collider, bone);
        }
    }

    /// <summary>Narrows or widens the ragdoll's shapes to the lofted surface, so that a hit lands on what is drawn.</summary>
    void Fit(Collider collider, HumanBone bone, float scale)
    {
        float r = RadiusAt(bone);
        if (r <= 0)
            return;
        switch (collider)
        {
            case CapsuleCollider capsule:
                capsule.Radius = r * 1.05f;
                break;
            case SphereCollider sphere:
                sphere.Radius = r;
                sphere.Center = new Vector3(0, 0.1f * scale, 0.01f * scale);
                break;
            case BoxCollider box:
                float width = bone == HumanBone.Hips ? 0.34f : 0.36f;
                box.Size = box.Size with { X = width * scale, Z = r * 2 };
                break;
        }
    }
}
