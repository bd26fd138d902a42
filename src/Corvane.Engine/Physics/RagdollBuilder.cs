/*
 * Turns a posed skeleton into a set of physics bodies, colliders and joints measured from the
 * distances between its bones. The animator overload of Build only gathers bones by role name and
 * passes them to the dictionary overload, which checks its input, then works from the hips outward
 * through Torso, the head block and Limb. Each body gets its mass and settings from AddBody, is
 * tied to its parent by MakeJoint and is recorded in the Ragdoll on the hips. The order matters,
 * because lower limbs look their parent up in that Ragdoll. The helpers at the end pick the local
 * axis a bone runs along and guard divisions and normals against zero.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// Puts eleven jointed bodies on a humanoid skeleton: hips, chest, head, upper and lower arms and legs. Shapes are
/// sized from the distances between bones, so any skeleton of human proportions works. The bone map goes from a
/// role name (the constants below, which are the <see cref="HumanBone"/> names) to the bone; the hands and feet are
/// optional and only give lengths.
/// </summary>
public sealed class RagdollBuilder
{
    /// <summary>
    /// These strings equal what ToString gives for the enum members, which is how the keys made in
    /// Build(Animator) match the lookups in the other overload. They are also the names that
    /// Ragdoll.GetBody takes.
    /// </summary>
    public const string Hips = nameof(HumanBone.Hips);
    public const string Spine = nameof(HumanBone.Spine);
    public const string Chest = nameof(HumanBone.Chest);
    public const string Head = nameof(HumanBone.Head);
    public const string LeftUpperArm = nameof(HumanBone.LeftUpperArm);
    public const string LeftLowerArm = nameof(HumanBone.LeftLowerArm);
    public const string LeftHand = nameof(HumanBone.LeftHand);
    public const string RightUpperArm = nameof(HumanBone.RightUpperArm);
    public const string RightLowerArm = nameof(HumanBone.RightLowerArm);
    public const string RightHand = nameof(HumanBone.RightHand);
    public const string LeftUpperLeg = nameof(HumanBone.LeftUpperLeg);
    public const string LeftLowerLeg = nameof(HumanBone.LeftLowerLeg);
    public const string LeftFoot = nameof(HumanBone.LeftFoot);
    public const string RightUpperLeg = nameof(HumanBone.RightUpperLeg);
    public const string RightLowerLeg = nameof(HumanBone.RightLowerLeg);
    public const string RightFoot = nameof(HumanBone.RightFoot);

    /// <summary>Kilograms, shared out by body part.</summary>
    public float TotalMass { get; set; } = 60;

    /// <summary>Linear and angular drag of every body, per second; some angular drag keeps a body from spinning on.</summary>
    public float Drag { get; set; } = 0.05f;

    public float AngularDrag { get; set; } = 0.8f;

    /// <summary>
    /// Set anew by each build before the first body is made, then read by AddBody for every part.
    /// </summary>
    int group;

    // Shares of the total mass, and joint limits in degrees (swing, low twist, high twist).
    const float HipsShare = 0.17f,
        ChestShare = 0.27f,
        HeadShare = 0.08f; // all shares add up to 1
    /// <summary>
    /// These four count twice, left and right: 2 × (0.03 + 0.025 + 0.115 + 0.07) = 0.48, which with
    /// 0.52 for hips, chest and head makes 1. Changing one share means adjusting another to keep
    /// the total mass.
    /// </summary>
    const float UpperArmShare = 0.03f,
        LowerArmShare = 0.025f,
        UpperLegShare = 0.115f,
        LowerLegShare = 0.07f;

    /// <summary>
    /// The bones asked of an animator. Their order has no effect, since the results are stored by
    /// name.
    /// </summary>
    static readonly HumanBone[] Roles =
    [
        HumanBone.Hips,
        HumanBone.Spine,
        HumanBone.Chest,
        HumanBone.Head,
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.LeftHand,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.RightHand,
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.LeftFoot,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
        HumanBone.RightFoot,
    ];

    /// <summary>Builds on the humanoid bones of an animator's rig.</summary>
    public Ragdoll Build(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var bones = new Dictionary<string, Transform>();
        // A role the rig lacks is left out here; the other overload decides whether that is an
        // error or has a fallback.
        foreach (var role in Roles)
            if (animator.GetBoneTransform(role) is { } bone)
                bones[role.ToString()] = bone;
        return Build(bones);
    }

    /// <summary>Builds the ragdoll, kinematic, and returns its <see cref="Ragdoll"/> (added to the hips object).</summary>
    public Ragdoll Build(IReadOnlyDictionary<string, Transform> bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        // All required bones are fetched before any component is added, so a missing one throws
        // with the skeleton still unchanged.
        var hips = Require(bones, Hips);
        // Without a chest bone the spine stands in for it, and its body is still recorded under
        // the Chest role.
        var chest = bones.GetValueOrDefault(Chest) ?? Require(bones, Spine);
        var head = Require(bones, Head);
        var lua = Require(bones, LeftUpperArm);
        var lla = Require(bones, LeftLowerArm);
        var rua = Require(bones, RightUpperArm);
        var rla = Require(bones, RightLowerArm);
        var lul = Require(bones, LeftUpperLeg);
        var lll = Require(bones, LeftLowerLeg);
        var rul = Require(bones, RightUpperLeg);
        var rll = Require(bones, RightLowerLeg);
        if (hips.SceneObject.World.GetService<PhysicsWorld>() is null)
            throw new InvalidOperationException(
                "The skeleton's world has no physics; install the physics module first."
            );

        // World-space lengths taken from the current pose. With hips 0.2 apart and a torso of 0.6,
        // width is max(0.34, 0.21) = 0.34; the torso term keeps the box from getting too thin when
        // the leg bones sit close together.
        float torso = Vector3.Distance(hips.Position, head.Position);
        float hipWidth = Vector3.Distance(lul.Position, rul.Position);
        float shoulderWidth = Vector3.Distance(lua.Position, rua.Position);
        float width = MathF.Max(hipWidth * 1.7f, torso * 0.35f);
        // Only used to find which local axis runs sideways, so its length and sign do not matter.
        var lateral = rul.Position - lul.Position;

        var ragdoll = hips.SceneObject.GetComponent<Ragdoll>() ?? hips.SceneObject.AddComponent<Ragdoll>();
        group = hips.SceneObject.World.GetService<PhysicsWorld>()!.NewGroup();
        // The hips are the root: with a null parent no joint is made, and the swing and twist
        // values go unused. The box reaches from the hips up to the chest bone.
        var hipsBody = Torso(
            ragdoll,
            Hips,
            hips,
            null,
            chest.Position,
            lateral,
            width,
            width * 0.6f,
            HipsShare,
            swing: 0,
            twist: 0
        );
        // Never narrower than the hips box; shoulders 0.4 apart give max(0.34, 0.36) = 0.36.
        var chestBody = Torso(
            ragdoll,
            Chest,
            chest,
            hipsBody,
            head.Position,
            lateral,
            MathF.Max(width, shoulderWidth * 0.9f),
            width * 0.55f,
            ChestShare,
            swing: 25,
            twist: 20
        );

        // A chest-to-head distance of 0.3 gives a radius of 0.09; a tenth of the torso is the
        // lower bound when those two bones are close.
        float headRadius = MathF.Max(Vector3.Distance(chest.Position, head.Position) * 0.3f, torso * 0.1f);
        var headBody = AddBody(head, HeadShare);
        var headSphere = head.SceneObject.AddComponent<SphereCollider>();
        // The radius was measured in world units, so it is divided by the bone's scale to become a
        // local one.
        headSphere.Radius = headRadius / MaxScale(head);
        var up = head.Position - chest.Position;
        // The head bone sits at the base of the skull, so the centre moves 0.8 of a radius onward
        // along the chest-to-head line, leaving the sphere slightly overlapping the bone's origin.
        headSphere.Center = head.InverseTransformVector(SafeNormal(up) * headRadius * 0.8f);
        Joint(
            ragdoll,
            Head,
            head,
            headBody,
            chestBody,
            head.InverseTransformDirection(SafeNormal(up)),
            swing: 35,
            twist: 40
        );

        // Upper arms must come before lower arms, which fetch them with GetBody as their parents;
        // the legs below follow the same rule. The 0.18 is the capsule radius as a fraction of the
        // bone's length.
        Limb(ragdoll, LeftUpperArm, lua, chestBody, lla.Position, 0.18f, UpperArmShare, swing: 75, twist: 50);
        Limb(ragdoll, RightUpperArm, rua, chestBody, rla.Position, 0.18f, UpperArmShare, swing: 75, twist: 50);
        Limb(
            ragdoll,
            LeftLowerArm,
            lla,
            ragdoll.GetBody(LeftUpperArm)!,
            End(bones, LeftHand, lua, lla),
            0.16f,
            LowerArmShare,
            swing: 70,
            twist: 20
        );
        Limb(
            ragdoll,
            RightLowerArm,
            rla,
            ragdoll.GetBody(RightUpperArm)!,
            End(bones, RightHand, rua, rla),
            0.16f,
            LowerArmShare,
            swing: 70,
            twist: 20
        );
        // Legs hang from the hips body, while the arms hang from the chest.
        Limb(ragdoll, LeftUpperLeg, lul, hipsBody, lll.Position, 0.2f, UpperLegShare, swing: 50, twist: 20);
        Limb(ragdoll, RightUpperLeg, rul, hipsBody, rll.Position, 0.2f, UpperLegShare, swing: 50, twist: 20);
        Limb(
            ragdoll,
            LeftLowerLeg,
            lll,
            ragdoll.GetBody(LeftUpperLeg)!,
            End(bones, LeftFoot, lul, lll),
            0.16f,
            LowerLegShare,
            swing: 60,
            twist: 10
        );
        Limb(
            ragdoll,
            RightLowerLeg,
            rll,
            ragdoll.GetBody(RightUpperLeg)!,
            End(bones, RightFoot, rul, rll),
            0.16f,
            LowerLegShare,
            swing: 60,
            twist: 10
        );
        return ragdoll;
    }

    /// <summary>
    /// An entry that is present but tests false, such as null, is refused in the same way as a
    /// missing key.
    /// </summary>
    static Transform Require(IReadOnlyDictionary<string, Transform> bones, string role) =>
        bones.TryGetValue(role, out var t) && t
            ? t
            : throw new ArgumentException($"The bone map has no \"{role}\".", nameof(bones));

    /// <summary>Where a limb's last bone ends: at the hand or foot when mapped, else as far again as the bone above.</summary>
    static Vector3 End(IReadOnlyDictionary<string, Transform> bones, string role, Transform upper, Transform lower)
    {
        if (bones.TryGetValue(role, out var end) && end)
            return end.Position;
        // The guess is 0.9 of the upper bone's length, in the same direction: an elbow 0.3 from
        // the shoulder puts the end of the forearm 0.27 beyond the elbow.
        return lower.Position + (lower.Position - upper.Position) * 0.9f;
    }

    Rigidbody AddBody(Transform bone, float share)
    {
        // A body already on the bone is reused and its settings overwritten. Mass and drag are
        // copied at this moment, so changing the builder's properties later does not reach bodies
        // already built.
        var body = bone.SceneObject.GetComponent<Rigidbody>() ?? bone.SceneObject.AddComponent<Rigidbody>();
        // Matches the state a new Ragdoll starts in, so the animation keeps driving the bones
        // until GoLimp.
        body.IsKinematic = true;
        body.Group = group; // the parts of one body do not collide with each other
        body.Mass = TotalMass * share;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        return body;
    }

    Rigidbody Torso(
        Ragdoll ragdoll,
        string role,
        Transform bone,
        Rigidbody? parent,
        Vector3 top,
        Vector3 lateral,
        float width,
        float depth,
        float share,
        float swing,
        float twist
    )
    {
        var body = AddBody(bone, share);
        var box = bone.SceneObject.AddComponent<BoxCollider>();
        // The far end in the bone's own space, so its length already allows for the bone's scale
        // and needs no division, unlike width and depth below.
        var along = bone.InverseTransformPoint(top);
        int upAxis = Dominant(along);
        // Leaving out the up axis guarantees two different axes, even when the sideways direction
        // leans towards it.
        int sideAxis = Dominant(bone.InverseTransformDirection(lateral), exclude: upAxis);
        var scale = Vector3.Abs(bone.LossyScale);
        var size = new Vector3(depth);
        SetAxis(ref size, upAxis, MathF.Abs(Axis(along, upAxis)));
        SetAxis(ref size, sideAxis, width / SafeScale(Axis(scale, sideAxis)));
        // The axis indices add up to 3, so subtracting two leaves the third: up 1 and side 0 give
        // depth 2.
        int depthAxis = 3 - upAxis - sideAxis;
        SetAxis(ref size, depthAxis, depth / SafeScale(Axis(scale, depthAxis)));
        box.Size = size;
        var center = Vector3.Zero;
        // The sign is kept here though the size drops it: a bone running to -0.3 gets size 0.3 and
        // centre -0.15, so the box covers the bone and not the space behind it.
        SetAxis(ref center, upAxis, Axis(along, upAxis) * 0.5f);
        box.Center = center;
        CharacterJoint? joint = null;
        if (parent is not null)
            joint = MakeJoint(bone, body, parent, SafeNormal(along), swing, twist);
        // The hips pass a null joint, which Add leaves out of its list, so joint indices do not
        // line up with body indices.
        ragdoll.Add(role, body, joint);
        return body;
    }

    void Limb(
        Ragdoll ragdoll,
        string role,
        Transform bone,
        Rigidbody parent,
        Vector3 end,
        float thickness,
        float share,
        float swing,
        float twist
    )
    {
        var body = AddBody(bone, share);
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        var along = bone.InverseTransformPoint(end);
        int axis = Dominant(along);
        float length = MathF.Abs(Axis(along, axis));
        // The cast relies on CapsuleAxis numbering X, Y and Z as 0, 1 and 2, like the index from
        // Dominant.
        capsule.Axis = (CapsuleAxis)axis;
        // The length is already local, so the radius scales with it and needs no division: 0.3 at
        // a thickness of 0.18 gives 0.054.
        capsule.Radius = length * thickness;
        capsule.Height = length;
        var center = Vector3.Zero;
        SetAxis(ref center, axis, Axis(along, axis) * 0.5f);
        capsule.Center = center;
        // The joint uses the bone's true direction, while the capsule is snapped to the nearest
        // local axis.
        var joint = MakeJoint(bone, body, parent, SafeNormal(along), swing, twist);
        ragdoll.Add(role, body, joint);
    }

    static void Joint(
        Ragdoll ragdoll,
        string role,
        Transform bone,
        Rigidbody body,
        Rigidbody parent,
        Vector3 localAxis,
        float swing,
        float twist
    ) => ragdoll.Add(role, body, MakeJoint(bone, body, parent, localAxis, swing, twist));

    /// <summary>
    /// The joint sits on the child bone and points at the parent's body. Twist is symmetric, so 20
    /// allows -20 to 20 degrees around the local axis.
    /// </summary>
    static CharacterJoint MakeJoint(
        Transform bone,
        Rigidbody body,
        Rigidbody parent,
        Vector3 localAxis,
        float swing,
        float twist
    )
    {
        var joint = bone.SceneObject.GetComponent<CharacterJoint>() ?? bone.SceneObject.AddComponent<CharacterJoint>();
        joint.Axis = localAxis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
        joint.ConnectedBody = parent;
        return joint;
    }

    /// <summary>
    /// Index of the component with the largest magnitude: (0.02, -0.3, 0.05) gives 1. Ties go to
    /// the lower index, and because the search starts from -1 a zero vector still yields the first
    /// axis that is not excluded.
    /// </summary>
    static int Dominant(Vector3 v, int exclude = -1)
    {
        var a = Vector3.Abs(v);
        int best = -1;
        float bestValue = -1;
        for (int i = 0; i < 3; i++)
        {
            if (i == exclude)
                continue;
            float value = Axis(a, i);
            if (value > bestValue)
            {
                bestValue = value;
                best = i;
            }
        }
        return best;
    }

    static float Axis(Vector3 v, int axis) =>
        axis == 0 ? v.X
        : axis == 1 ? v.Y
        : v.Z;

    static void SetAxis(ref Vector3 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else if (axis == 1)
            v.Y = value;
        else
            v.Z = value;
    }

    static float MaxScale(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return SafeScale(MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }

    /// <summary>
    /// A scale near zero counts as 1, so dividing by it cannot blow a collider up to infinity.
    /// Callers pass absolute values, because a mirrored scale of -2 would otherwise also become 1.
    /// </summary>
    static float SafeScale(float s) => s > 1e-6f ? s : 1;

    /// <summary>
    /// Normalizing a zero vector gives NaN, so bones that coincide fall back to the Y axis.
    /// </summary>
    static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
