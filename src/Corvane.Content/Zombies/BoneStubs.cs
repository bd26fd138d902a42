using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Zombies;

/// <summary>
/// The bone ends that show in a wound when a part is cut off, one per bone that a body's cuts hang from, in the
/// dismemberment's stub folder under the bone's name: a knuckle of bone in a torn red rim, sitting on the joint. The
/// cut takes over its body (held still) and its collider (off until the stub rides away on a piece).
/// </summary>
public static class BoneStubs
{
    /// <summary>The bones that the bodies' cuts hang from: the head and the two halves of each limb.</summary>
    public static readonly HumanBone[] Bones =
    [
        HumanBone.Head,
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
    ];

    public static string PathOf(HumanBone bone) =>
        Game.Zombies.Dismemberment.Dismemberment.BoneStubFolder + "/" + HumanBones.Name(bone);

    /// <summary>Registers a stub per bone; a second call does nothing.</summary>
    public static void Register()
    {
        foreach (var bone in Bones)
        {
            string name = HumanBones.Name(bone);
            if (!Assets.IsRegistered(PathOf(bone)))
                Assets.Register(PathOf(bone), () => new Template(name, root => Build(root, bone)));
        }
    }

    static readonly Vector4 Bone = new(0.86f, 0.82f, 0.7f, 1);
    static readonly Vector4 Rim = new(0.36f, 0.04f, 0.04f, 1);

    static void Build(SceneObject root, HumanBone bone)
    {
        // The leg bones are the thicker.
        float size =
            bone is HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg ? 0.06f
            : bone is HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg ? 0.05f
            : 0.04f;
        var mesh = new MeshBuilder();
        mesh.Box(Vector3.Zero, new Vector3(size, size, size), size * 0.4f, Bone);
        mesh.Box(Vector3.Zero, new Vector3(size * 1.5f, size * 0.35f, size * 1.5f), size * 0.12f, Rim);
        var look = new SceneObject(root.World, "Look");
        look.Transform.SetParent(root.Transform, false);
        MeshRenderer.Create(
            look,
            mesh.ToMesh("BoneStub_" + HumanBones.Name(bone)),
            Material.Lit(Vector4.One, name: "BoneStub")
        );
        if (root.World.GetService<PhysicsWorld>() is null)
            return;
        root.AddComponent<SphereCollider>().Radius = size * 0.6f;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        body.IsKinematic = true;
    }
}
