/*
 * Keeps the targets for feet, hands and gaze, and bends the bound human bones toward them. For
 * each layer with the pass on, RunIK clears the weights, lets the receivers fill in targets
 * through the Set methods, then calls SolveGoals. Because the weights are cleared before each such
 * layer, a receiver has to set them again in every callback. The goal, hint and bone arrays share
 * one limb order: left foot, right foot, left hand, right hand.
 */
using System.Numerics;
using Corvane.Engine.Animation.IK;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>
/// The inverse-kinematics pass: for each layer with the pass on, goal weights go to 0, receivers beside the
/// animator set goals, and the animator solves the look-at (spine to head, then eyes) and the four limbs.
/// </summary>
public sealed partial class Animator
{
    struct Goal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight,
            RotationWeight;
    }

    /// <summary>
    /// Indexed by the numeric value of AvatarIKGoal, which must follow the order of goalEnds,
    /// goalMiddles and goalRoots.
    /// </summary>
    readonly Goal[] goals = new Goal[4];
    /// <summary>
    /// Hint positions are kept between passes; only their weights are cleared, and a hint with
    /// weight 0 is not used.
    /// </summary>
    readonly Vector3[] hints = new Vector3[4];
    readonly float[] hintWeights = new float[4];
    Vector3 lookAtPosition;
    float lookWeight,
        lookBody,
        lookHead = 1,
        lookEyes,
        lookClamp = 0.5f;
    /// <summary>
    /// Room for the longest chain: spine, chest, upper chest, neck and head. The eyes reuse the
    /// first slot afterwards.
    /// </summary>
    readonly Transform[] spineChain = new Transform[5];
    readonly float[] spineWeights = new float[5];

    static readonly HumanBone[] goalEnds =
    [
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
        HumanBone.LeftHand,
        HumanBone.RightHand,
    ];
    static readonly HumanBone[] goalMiddles =
    [
        HumanBone.LeftLowerLeg,
        HumanBone.RightLowerLeg,
        HumanBone.LeftLowerArm,
        HumanBone.RightLowerArm,
    ];
    static readonly HumanBone[] goalRoots =
    [
        HumanBone.LeftUpperLeg,
        HumanBone.RightUpperLeg,
        HumanBone.LeftUpperArm,
        HumanBone.RightUpperArm,
    ];

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => goals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => goals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) =>
        goals[(int)goal].PositionWeight = Math.Clamp(weight, 0, 1);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) =>
        goals[(int)goal].RotationWeight = Math.Clamp(weight, 0, 1);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].Rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].RotationWeight;

    public void SetIKHintPosition(AvatarIKHint hint, Vector3 position) => hints[(int)hint] = position;

    public void SetIKHintPositionWeight(AvatarIKHint hint, float weight) =>
        hintWeights[(int)hint] = Math.Clamp(weight, 0, 1);

    public void SetLookAtPosition(Vector3 position) => lookAtPosition = position;

    /// <summary>
    /// How much the figure looks at the look-at position: overall, and the shares of body (spine and chest),
    /// head and eyes. Clamp 0 lets a bone turn freely, 1 keeps it still.
    /// </summary>
    public void SetLookAtWeight(
        float weight,
        float bodyWeight = 0,
        float headWeight = 1,
        float eyesWeight = 0,
        float clampWeight = 0.5f
    )
    {
        lookWeight = Math.Clamp(weight, 0, 1);
        lookBody = Math.Clamp(bodyWeight, 0, 1);
        lookHead = Math.Clamp(headWeight, 0, 1);
        lookEyes = Math.Clamp(eyesWeight, 0, 1);
        lookClamp = Math.Clamp(clampWeight, 0, 1);
    }

    /// <summary>
    /// Does nothing, not even look for receivers, unless some layer has the pass on.
    /// </summary>
    void RunIK()
    {
        bool any = false;
        foreach (var l in layers)
            any |= l.Def.IKPass;
        if (!any)
            return;
        // Receivers are collected again on each run, so components added or removed since the last
        // one are taken into account.
        SceneObject.GetComponents(ikReceivers);
        int gen = generation;
        foreach (var l in layers)
        {
            if (!l.Def.IKPass)
                continue;
            ResetGoals();
            for (int i = 0; i < ikReceivers.Count; i++)
            {
                // Only receivers that are Behaviours can be switched off; any other receiver is
                // called regardless.
                if (ikReceivers[i] is Behaviour b && !b.IsActiveAndEnabled)
                    continue;
                try
                {
                    ikReceivers[i].OnAnimatorIK(l.Index);
                }
                catch (Exception e)
                {
                    // A receiver that throws is logged, and the remaining ones and the solving
                    // still go ahead.
                    Log.Exception(e, $"OnAnimatorIK beside {this}");
                }
            }
            // A receiver may have caused a rebind or destroyed the animator; layers and humanBones
            // are then no longer those this loop started with, so nothing more is solved.
            if (gen != generation || IsDestroyed)
                return;
            // Solving inside the loop lets the next layer's receivers start from the bones as this
            // layer left them.
            SolveGoals();
        }
    }

    void ResetGoals()
    {
        for (int g = 0; g < 4; g++)
        {
            var end = humanBones[(int)goalEnds[g]];
            // Goals start at the limb's present pose with weights 0. A receiver can read that pose
            // and offset it, and raising only a weight aims the limb at where it already is.
            goals[g] = new Goal
            {
                Position = end == null ? Vector3.Zero : end.Position,
                Rotation = end == null ? Quaternion.Identity : end.Rotation,
            };
            hintWeights[g] = 0;
        }
        // Only the overall weight is cleared, which is enough to switch the look-at off; position,
        // shares and clamp keep their last values.
        lookWeight = 0;
    }

    void SolveGoals()
    {
        // The look-at goes first because it turns the spine, which carries the arms; hand goals
        // solved earlier would be pulled off their targets.
        if (lookWeight > 0)
            SolveLookAt();
        for (int g = 0; g < 4; g++)
        {
            ref var goal = ref goals[g];
            if (goal.PositionWeight <= 0 && goal.RotationWeight <= 0)
                continue;
            var upper = humanBones[(int)goalRoots[g]];
            var middle = humanBones[(int)goalMiddles[g]];
            var end = humanBones[(int)goalEnds[g]];
            if (upper == null || middle == null || end == null) // also a bone destroyed since binding
                continue;
            // Null tells the solver that there is no hint, so a position left from an earlier pass
            // has no influence.
            Vector3? hint = hintWeights[g] > 0 ? hints[g] : null;
            TwoBoneIK.Solve(
                upper,
                middle,
                end,
                goal.Position,
                goal.Rotation,
                goal.PositionWeight,
                goal.RotationWeight,
                hint,
                hintWeights[g]
            );
        }
    }

    void SolveLookAt()
    {
        var head = humanBones[(int)HumanBone.Head];
        if (head == null)
            return;
        // Taken from the rest pose, because which local axis faces forward differs from rig to
        // rig.
        Vector3 axis = RestForward(head);
        int n = 0;
        // The body share grows up the spine: with body weight 0.6 and overall weight 1, the spine
        // gets 0.2, the chest 0.3 and the upper chest 0.6.
        AddLink(HumanBone.Spine, lookBody * lookWeight / 3);
        AddLink(HumanBone.Chest, lookBody * lookWeight / 2);
        AddLink(HumanBone.UpperChest, lookBody * lookWeight);
        AddLink(HumanBone.Neck, lookHead * lookWeight * 0.5f);
        AddLink(HumanBone.Head, lookHead * lookWeight);
        // The clamp becomes a limit in degrees: 0 allows 180, 0.5 allows 90 and 1 allows none.
        float maxDegrees = 180 * (1 - lookClamp);
        AimIK.Solve(spineChain.AsSpan(0, n), spineWeights.AsSpan(0, n), head, axis, lookAtPosition, maxDegrees);
        if (lookEyes > 0)
            foreach (var eyeBone in (ReadOnlySpan<HumanBone>)[HumanBone.LeftEye, HumanBone.RightEye])
            {
                var eye = humanBones[(int)eyeBone];
                if (eye == null)
                    continue;
                // The body chain has been solved by now, so its first slot is free; each eye is
                // aimed alone, as a chain of one.
                spineChain[0] = eye;
                spineWeights[0] = lookEyes * lookWeight;
                Vector3 eyeAxis = RestForward(eye);
                AimIK.Solve(
                    spineChain.AsSpan(0, 1),
                    spineWeights.AsSpan(0, 1),
                    eye,
                    eyeAxis,
                    lookAtPosition,
                    maxDegrees
                );
            }

        // Leaves out bones the rig lacks and links without weight, so the chain stays packed in
        // order from spine to head and n is its length.
        void AddLink(HumanBone bone, float weight)
        {
            var t = humanBones[(int)bone];
            if (t == null || weight <= 0)
                return;
            spineChain[n] = t;
            spineWeights[n] = weight;
            n++;
        }
    }

    /// <summary>The bone's local axis that points along the object's forward when the rig is at rest.</summary>
    Vector3 RestForward(Transform bone)
    {
        Quaternion q = Quaternion.Identity;
        // Multiplies rotations from the bone up to, but not including, the animator, with each
        // parent on the left. Transforms without a cached rest pose contribute their present local
        // rotation. The inverse of the product then brings the animator's +Z into the bone's
        // space.
        for (Transform? t = bone; t is not null && !ReferenceEquals(t, Transform); t = t.Parent)
            q = (restCache.TryGetValue(t, out var rest) ? rest.Rotation : t.LocalRotation) * q;
        return Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(q));
    }
}
