using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The test scene's figure: the humanoid rig with a lofted body skinned to it, and an animator graph that blends
/// between an idle and a walk clip by speed.
/// </summary>
static class FigureKit
{
    public const string SpeedParameter = "Speed";
    public const string WalkRateParameter = "WalkRate";

    /// <summary>Metres a second the walk clip's stride covers at rate 1.</summary>
    public const float WalkClipSpeed = 1.4f;

    static readonly Vector4 Skin = new(0.55f, 0.62f, 0.45f, 1);

    /// <summary>What covers a tube of the body, which picks its colour.</summary>
    enum Cloth
    {
        Shirt,
        Trousers,
        Skin,
    }

    /// <summary>The body's tubes: bone, the bone whose joint ends it, start and end radius in metres (1.8 m figure).</summary>
    static readonly (HumanBone Bone, HumanBone End, float R0, float R1, Cloth Part)[] Tubes =
    [
        (HumanBone.Hips, HumanBone.Spine, 0.15f, 0.14f, Cloth.Trousers),
        (HumanBone.Spine, HumanBone.Chest, 0.14f, 0.15f, Cloth.Shirt),
        (HumanBone.Chest, HumanBone.UpperChest, 0.15f, 0.16f, Cloth.Shirt),
        (HumanBone.UpperChest, HumanBone.Neck, 0.16f, 0.12f, Cloth.Shirt),
        (HumanBone.Neck, HumanBone.Head, 0.05f, 0.05f, Cloth.Skin),
        (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, 0.055f, 0.045f, Cloth.Shirt),
        (HumanBone.LeftLowerArm, HumanBone.LeftHand, 0.045f, 0.035f, Cloth.Skin),
        (HumanBone.RightUpperArm, HumanBone.RightLowerArm, 0.055f, 0.045f, Cloth.Shirt),
        (HumanBone.RightLowerArm, HumanBone.RightHand, 0.045f, 0.035f, Cloth.Skin),
        (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, 0.08f, 0.06f, Cloth.Trousers),
        (HumanBone.LeftLowerLeg, HumanBone.LeftFoot, 0.06f, 0.045f, Cloth.Trousers),
        (HumanBone.LeftFoot, HumanBone.LeftToes, 0.05f, 0.04f, Cloth.Skin),
        (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, 0.08f, 0.06f, Cloth.Trousers),
        (HumanBone.RightLowerLeg, HumanBone.RightFoot, 0.06f, 0.045f, Cloth.Trousers),
        (HumanBone.RightFoot, HumanBone.RightToes, 0.05f, 0.04f, Cloth.Skin),
    ];

    /// <summary>Builds a rig under <paramref name="figure"/> and a body for it, coloured by shirt and trousers.</summary>
    public static (Engine.Rendering.Mesh Mesh, Transform[] Bones, Transform Hips) BuildBody(
        Transform figure,
        float height,
        Vector4 shirt,
        Vector4 trousers
    )
    {
        var root = HumanoidRig.Build(figure, height);
        Transform Bone(HumanBone b) =>
            root.FindDeep(HumanBones.Name(b)) ?? throw new InvalidOperationException($"The rig has no {b}.");
        float scale = height / HumanoidRig.ReferenceHeight;
        var segments = new List<LoftedBody.Segment>();
        foreach (var (bone, end, r0, r1, part) in Tubes)
        {
            var b = Bone(bone);
            var parent = b.Parent is { } p && p != root ? p : null;
            var colour = part switch
            {
                Cloth.Shirt => shirt,
                Cloth.Trousers => trousers,
                _ => Skin,
            };
            segments.Add(new(b, parent, Bone(end).Position, r0 * scale, r1 * scale, colour));
        }
        var head = Bone(HumanBone.Head);
        segments.Add(
            new(head, head.Parent, head.Position + new Vector3(0, 0.24f * scale, 0), 0.09f * scale, 0.08f * scale, Skin)
        );
        foreach (var hand in (ReadOnlySpan<HumanBone>)[HumanBone.LeftHand, HumanBone.RightHand])
        {
            var h = Bone(hand);
            var along = Vector3.Normalize(h.Position - h.Parent!.Position);
            segments.Add(new(h, h.Parent, h.Position + along * 0.16f * scale, 0.04f * scale, 0.03f * scale, Skin));
        }
        var (mesh, bones) = LoftedBody.Build(figure, segments, "Figure body");
        return (mesh, bones, Bone(HumanBone.Hips));
    }

    /// <summary>
    /// Skins the body built by <see cref="BuildBody"/> to the figure's rig in a "Body" child and gives the figure an
    /// animator on <paramref name="graph"/>.
    /// </summary>
    public static Animator Dress(
        SceneObject figure,
        (Engine.Rendering.Mesh Mesh, Transform[] Bones, Transform Hips) body,
        AnimatorController graph
    )
    {
        var skinObject = new SceneObject(figure.World, "Body");
        skinObject.Transform.SetParent(figure.Transform, worldPositionStays: false);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = body.Mesh;
        skin.Bones = body.Bones;
        skin.RootBone = body.Hips;
        skin.Material = Material.Lit(Vector4.One, name: "Figure");

        var animator = figure.AddComponent<Animator>();
        animator.Avatar = Avatar.Standard();
        animator.Controller = graph;
        return animator;
    }

    /// <summary>
    /// Puts a kinematic ragdoll on the rig, its bone colliders on <paramref name="layer"/> so that rays hit the
    /// posed bones by name; it goes limp when the figure falls.
    /// </summary>
    public static Ragdoll AddRagdoll(Transform rig, int layer)
    {
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var bone in HumanoidRig.Bones())
        {
            var t = rig.FindDeep(HumanBones.Name(bone))!;
            t.SceneObject.Layer = layer;
            bones[HumanBones.Name(bone)] = t;
        }
        return new RagdollBuilder().Build(bones);
    }

    /// <summary>One graph for every figure: Idle and Walk, switched by speed, the walk's rate following it.</summary>
    public static AnimatorController CreateController()
    {
        var idle = IdleClip();
        var walk = WalkClip();
        var graph = new AnimatorController("Figure").Float(SpeedParameter).Float(WalkRateParameter, 1);
        var layer = graph.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var walkState = layer.AddState("Walk", walk).WithSpeed(1, WalkRateParameter);
        layer.StateMachine.DefaultState = idleState;
        idleState.AddTransition(walkState).When(SpeedParameter, ConditionMode.Greater, 0.1f).Duration = 0.2f;
        walkState.AddTransition(idleState).When(SpeedParameter, ConditionMode.Less, 0.1f).Duration = 0.3f;
        return graph;
    }

    // Arms hang from the T-pose: the left arm turns +70 degrees about Z, the right -70.
    static readonly (HumanBone, Vector3) LeftArmDown = (HumanBone.LeftUpperArm, new(0, 0, 70));
    static readonly (HumanBone, Vector3) RightArmDown = (HumanBone.RightUpperArm, new(0, 0, -70));

    static AnimationClip IdleClip() =>
        new ClipBuilder("Idle", loop: true)
            .Pose(
                0,
                Ease.InOut,
                LeftArmDown,
                RightArmDown,
                (HumanBone.Chest, new(0, 0, 0)),
                (HumanBone.Head, new(4, 0, 0))
            )
            .Pose(
                1.5f,
                Ease.InOut,
                (HumanBone.LeftUpperArm, new(0, 0, 66)),
                (HumanBone.RightUpperArm, new(0, 0, -66)),
                (HumanBone.Chest, new(-3, 0, 0)),
                (HumanBone.Head, new(0, 0, 0))
            )
            .Pose(
                3,
                Ease.InOut,
                LeftArmDown,
                RightArmDown,
                (HumanBone.Chest, new(0, 0, 0)),
                (HumanBone.Head, new(4, 0, 0))
            )
            .Build(length: 3);

    /// <summary>A one-second stride; a negative X turn of an upper leg swings the foot forward (+Z).</summary>
    static AnimationClip WalkClip() =>
        new ClipBuilder("Walk", loop: true)
            .Pose(0, Stride(1))
            .Pose(0.25f, Passing(1))
            .Pose(0.5f, Stride(-1))
            .Pose(0.75f, Passing(-1))
            .Pose(1, Stride(1))
            .Build(length: 1);

    static (HumanBone, Vector3)[] Stride(float side) =>
        [
            (HumanBone.LeftUpperLeg, new(-25 * side, 0, 0)),
            (HumanBone.RightUpperLeg, new(25 * side, 0, 0)),
            (HumanBone.LeftLowerLeg, new(side > 0 ? 5 : 25, 0, 0)),
            (HumanBone.RightLowerLeg, new(side > 0 ? 25 : 5, 0, 0)),
            (HumanBone.LeftUpperArm, new(20 * side, 0, 70)),
            (HumanBone.RightUpperArm, new(-20 * side, 0, -70)),
            (HumanBone.Spine, new(0, 6 * side, 0)),
        ];

    static (HumanBone, Vector3)[] Passing(float side) =>
        [
            (HumanBone.LeftUpperLeg, new(0, 0, 0)),
            (HumanBone.RightUpperLeg, new(0, 0, 0)),
            (HumanBone.LeftLowerLeg, new(side > 0 ? 35 : 5, 0, 0)),
            (HumanBone.RightLowerLeg, new(side > 0 ? 5 : 35, 0, 0)),
            (HumanBone.LeftUpperArm, new(0, 0, 70)),
            (HumanBone.RightUpperArm, new(0, 0, -70)),
            (HumanBone.Spine, new(0, 0, 0)),
        ];
}
