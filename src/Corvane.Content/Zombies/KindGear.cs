using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// What sets two kinds apart from the bodies they share: the elite spitter's glowing venom sacs swelling out of its
/// back, neck and shoulders, and the burning hazmat's smouldering tank and the embers eating through its suit.
/// </summary>
static class KindGear
{
    static readonly Vector4 Venom = new(0.62f, 0.28f, 0.95f, 1);
    static readonly Vector4 Ember = new(1f, 0.42f, 0.08f, 1);

    static readonly Lazy<Material> SacMaterial = new(() => Material.Lit(Venom, Venom * 0.7f, "VenomSac"));
    static readonly Lazy<Material> EmberMaterial = new(() => Material.Lit(Ember, Ember * 2.8f, "Ember"));

    /// <summary>Sacs: (bone, place on the bone, size).</summary>
    static readonly (HumanBone Bone, Vector3 At, Vector3 Size)[] Sacs =
    [
        (HumanBone.UpperChest, new(0.1f, 0.08f, -0.18f), new(0.15f, 0.13f, 0.12f)),
        (HumanBone.UpperChest, new(-0.1f, 0.02f, -0.19f), new(0.13f, 0.12f, 0.11f)),
        (HumanBone.Chest, new(0.02f, -0.06f, -0.2f), new(0.17f, 0.14f, 0.12f)),
        (HumanBone.Neck, new(0.05f, 0.02f, -0.06f), new(0.07f, 0.08f, 0.07f)),
        (HumanBone.LeftUpperArm, new(0, 0.04f, -0.05f), new(0.07f, 0.06f, 0.06f)),
        (HumanBone.RightShoulder, new(0, 0.06f, -0.03f), new(0.08f, 0.07f, 0.07f)),
    ];

    /// <summary>Embers: the tank's seared valve and patches burning on the suit.</summary>
    static readonly (HumanBone Bone, Vector3 At, Vector3 Size)[] Embers =
    [
        (HumanBone.Chest, new(0.04f, 0.2f, -0.26f), new(0.06f, 0.07f, 0.06f)),
        (HumanBone.Chest, new(-0.05f, -0.05f, -0.3f), new(0.05f, 0.09f, 0.03f)),
        (HumanBone.Spine, new(0.12f, 0, 0.1f), new(0.05f, 0.04f, 0.02f)),
        (HumanBone.LeftUpperLeg, new(0.03f, -0.15f, 0.07f), new(0.04f, 0.05f, 0.02f)),
        (HumanBone.RightLowerArm, new(0, -0.08f, 0.04f), new(0.035f, 0.04f, 0.02f)),
    ];

    public static void AddSacs(CharacterBody body, Zombie zombie) => Stud(body, Sacs, SacMaterial.Value, "VenomSac");

    public static void AddEmbers(CharacterBody body, Zombie zombie) => Stud(body, Embers, EmberMaterial.Value, "Ember");

    static void Stud(
        CharacterBody body,
        (HumanBone Bone, Vector3 At, Vector3 Size)[] places,
        Material material,
        string name
    )
    {
        foreach (var (boneName, at, size) in places)
        {
            var bone = body.Bone(boneName);
            if (bone is null)
                continue;
            var stud = new SceneObject(bone.SceneObject.World, name);
            stud.Transform.SetParent(bone, false);
            stud.Transform.LocalPosition = at;
            stud.Transform.LocalScale = size;
            MeshRenderer.Create(stud, EliteJumperParts.BallMesh.Value, material).CastShadows = false;
        }
    }
}
