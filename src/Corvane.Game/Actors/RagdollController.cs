using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>
/// Switches a humanoid model whose bones carry physics bodies from animation to a ragdoll and back. Going back,
/// the root is put under the fallen hips and turned to the fallen body's heading, a get-up clip starts, and the
/// bones blend for a moment from the pose the ragdoll came to rest in into the animated pose.
/// </summary>
public sealed class RagdollController : Behaviour
{
    public enum RagdollState
    {
        Animated = 0,
        Ragdolled = 1,
        BlendToAnim = 2,
    }

    /// <summary>A node of the model and its world pose when the ragdoll ended.</summary>
    public sealed class BodyPart
    {
        public Transform transform = null!;
        public Vector3 storedPosition;
        public Quaternion storedRotation;
    }

    public RagdollState state = RagdollState.Animated;

    /// <summary>Seconds over which the bones blend from the ragdoll pose to the animation.</summary>
    public float ragdollToAnimBlendTime = 0.5f;

    /// <summary>Seconds after the ragdoll ends during which the root is re-placed, before the blend fades.</summary>
    public float animToGetUpTransitionTime = 0.05f;
    public float ragdollingEndTime = -100;
    public Vector3 ragdolledHipPosition,
        ragdolledHeadPosition,
        ragdolledFeetPosition;
    public readonly List<BodyPart> bodyParts = [];
    public Animator? anim;

    readonly RaycastHit[] hits = new RaycastHit[16];
    readonly List<Rigidbody> bodies = [];

    public bool Ragdolled
    {
        get => state != RagdollState.Animated;
        set
        {
            if (value && state == RagdollState.Animated)
            {
                SetKinematic(false);
                if (anim)
                    anim!.Enabled = false;
                state = RagdollState.Ragdolled;
            }
            else if (!value && state == RagdollState.Ragdolled)
                EndRagdoll();
        }
    }

    /// <summary>Sets the kinematic flag of every body on this object and its active descendants.</summary>
    public void SetKinematic(bool newValue)
    {
        bodies.Clear();
        SceneObject.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
            body.IsKinematic = newValue;
    }

    protected override void Start()
    {
        SetKinematic(true);
        bodyParts.Clear();
        AddParts(Transform);
        anim = GetComponent<Animator>();
    }

    void AddParts(Transform node)
    {
        if (!node.SceneObject.ActiveSelf)
            return;
        bodyParts.Add(new BodyPart { transform = node });
        for (int i = 0; i < node.ChildCount; i++)
            AddParts(node.GetChild(i));
    }

    double Now => Time.TimeSinceStart;

    void EndRagdoll()
    {
        SetKinematic(true);
        ragdollingEndTime = (float)Now;
        if (anim)
            anim!.Enabled = true;
        state = RagdollState.BlendToAnim;
        foreach (var part in bodyParts)
        {
            part.storedRotation = part.transform.Rotation;
            part.storedPosition = part.transform.Position;
        }
        ragdolledFeetPosition = (Bone(HumanBone.LeftToes) + Bone(HumanBone.RightToes)) * 0.5f;
        ragdolledHeadPosition = Bone(HumanBone.Head);
        ragdolledHipPosition = Bone(HumanBone.Hips);
        if (anim)
        {
            anim!.SetTrigger("GetUp");
            var hips = anim.GetBoneTransform(HumanBone.Hips);
            anim.SetFloat("GetUpType", hips is not null && hips.Forward.Y > 0 ? 0 : 1);
        }
    }

    Vector3 Bone(HumanBone bone) => anim && anim!.GetBoneTransform(bone) is { } t ? t.Position : Transform.Position;

    protected override void LateUpdate()
    {
        if (state != RagdollState.BlendToAnim)
            return;
        double now = Now;
        if (now <= ragdollingEndTime + animToGetUpTransitionTime)
            PlaceRoot();
        float b = GetUpBlend((float)(now - ragdollingEndTime));
        var hips = anim ? anim!.GetBoneTransform(HumanBone.Hips) : null;
        foreach (var part in bodyParts)
        {
            if (part.transform == Transform)
                continue;
            if (part.transform == hips)
                part.transform.Position = Vector3.Lerp(part.transform.Position, part.storedPosition, b);
            part.transform.Rotation = Quaternion.Slerp(part.transform.Rotation, part.storedRotation, b);
        }
        if (b == 0)
            state = RagdollState.Animated;
    }

    /// <summary>The weight of the ragdoll pose <paramref name="sinceEnd"/> seconds after it ended: 1, then down to 0.</summary>
    public float GetUpBlend(float sinceEnd) =>
        Math.Clamp(1 - (sinceEnd - animToGetUpTransitionTime) / ragdollToAnimBlendTime, 0, 1);

    /// <summary>The root under the fallen hips, on the ground beneath them, turned to the fallen heading.</summary>
    void PlaceRoot()
    {
        var p = Transform.Position + (ragdolledHipPosition - Bone(HumanBone.Hips));
        float height = 0;
        if (PhysicsWorld.Of(SceneObject.World) is { } physics)
        {
            int count = physics.RaycastAll(p, -Vector3.UnitY, hits);
            for (int i = 0; i < count; i++)
            {
                var shape = hits[i].Collider;
                if (shape is null || shape.Transform == Transform || shape.Transform.IsChildOf(Transform))
                    continue;
                height = MathF.Max(height, hits[i].Point.Y);
            }
        }
        Transform.Position = new Vector3(p.X, height, p.Z);
        var fallen = Flat(ragdolledHeadPosition - ragdolledFeetPosition);
        var animated = Flat(Bone(HumanBone.Head) - (Bone(HumanBone.LeftFoot) + Bone(HumanBone.RightFoot)) * 0.5f);
        Transform.Rotation *= MathsUtil.FromToRotation(animated, fallen);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
