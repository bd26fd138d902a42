using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// On the root of a spawned character: what the kit made, so that game code finds the renderer, the bones, the
/// typed hit colliders, the ragdoll and the cut data without searching by name.
/// </summary>
public sealed class CharacterBody : Component
{
    readonly Transform?[] bones = new Transform?[HumanBones.Count];
    readonly List<BodyCollider> colliders = [];

    public CharacterModel Model { get; internal set; } = null!;
    public SkinnedMeshRenderer Renderer { get; internal set; } = null!;

    /// <summary>The skeleton's root transform, the parent of the hips.</summary>
    public Transform Skeleton { get; internal set; } = null!;

    /// <summary>The transform in the right palm that a held gun's grip goes on (see <see cref="CharacterModel.GripRotation"/>).</summary>
    public Transform GunSocket { get; internal set; } = null!;

    /// <summary>The ragdoll, kinematic until it is let go; null when the world has no physics.</summary>
    public Ragdoll? Ragdoll { get; internal set; }

    public IReadOnlyList<BodyCollider> Colliders => colliders;

    public IReadOnlyList<LimbCut> Cuts => Model.Cuts;

    public Transform? Bone(HumanBone bone) => HumanBones.IsValid(bone) ? bones[(int)bone] : null;

    /// <summary>The bone a hit collider sits on, or <see cref="HumanBone.LastBone"/> for a collider of another body.</summary>
    public HumanBone BoneOf(Collider collider)
    {
        foreach (var c in colliders)
            if (ReferenceEquals(c.Collider, collider))
                return c.Bone;
        return HumanBone.LastBone;
    }

    internal void SetBone(HumanBone bone, Transform transform) => bones[(int)bone] = transform;

    internal void AddCollider(Collider collider, HumanBone bone) => colliders.Add(new BodyCollider(collider, bone));
}
