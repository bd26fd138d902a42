using System.Numerics;
using Corvane.Engine.Animation.IK;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>
/// A soldier's aim and hand solvers: the aim turns the upper body so that the muzzle points at the aim target,
/// and each hand reaches for its grip on the gun. The weights come from the soldier's blends; the solvers run
/// late in each frame, after the animator has posed the body.
/// </summary>
public sealed class IKHelper : Behaviour
{
    /// <summary>Turns a chain of bones so that an aimed node points at a target.</summary>
    public sealed class AimSolver
    {
        public Transform[] Chain = [];

        /// <summary>Each bone's share of the remaining error, spine first.</summary>
        public float[] BoneWeights = [];
        public Transform? Aimed;
        public Transform? Target;
        public float Weight;

        /// <summary>Each bone turns at most this far, degrees.</summary>
        public float MaxDegrees = 70;

        readonly float[] scaled = new float[8];

        public void Update()
        {
            if (Weight <= 0 || !Aimed || !Target || Chain.Length == 0)
                return;
            int n = Math.Min(Chain.Length, scaled.Length);
            for (int i = 0; i < n; i++)
                scaled[i] = (i < BoneWeights.Length ? BoneWeights[i] : 1) * Weight;
            Corvane.Engine.Animation.IK.AimIK.Solve(
                Chain.AsSpan(0, n),
                scaled.AsSpan(0, n),
                Aimed!,
                Vector3.UnitZ,
                Target!.Position,
                MaxDegrees
            );
        }
    }

    /// <summary>Puts a hand on a target by bending the elbow.</summary>
    public sealed class LimbSolver
    {
        public Transform? Upper,
            Middle,
            End;
        public Transform? Target;
        public float Weight;

        public void Update()
        {
            if (Weight <= 0 || !Upper || !Middle || !End || !Target)
                return;
            TwoBoneIK.Solve(Upper!, Middle!, End!, Target!.Position, Target.Rotation, Weight);
        }
    }

    public AimSolver AimIK = new();
    public LimbSolver LimbIKLeftHand = new();
    public LimbSolver LimbIKRightHand = new();

    /// <summary>The muzzle becomes the aimed node and the gun's grips the hands' targets.</summary>
    public void Init(GunnersGun gunnersGun)
    {
        AimIK.Aimed = gunnersGun.FiringPos;
        LimbIKLeftHand.Target = gunnersGun.SecondHandLeftPos;
        LimbIKRightHand.Target = gunnersGun.SecondHandRightPos;
    }

    public float GetAimIKWeight() => AimIK.Weight;

    public void SetAimIKWeight(float v) => AimIK.Weight = v;

    public float GetLimbIKLeftHandWeight() => LimbIKLeftHand.Weight;

    public void SetLimbIKLeftHandWeight(float v) => LimbIKLeftHand.Weight = v;

    public float GetLimbIKRightHandWeight() => LimbIKRightHand.Weight;

    public void SetLimbIKRightHandWeight(float v) => LimbIKRightHand.Weight = v;

    protected override void LateUpdate()
    {
        AimIK.Update();
        if (LimbIKLeftHand.Weight > 0)
            LimbIKLeftHand.Update();
        if (LimbIKRightHand.Weight > 0)
            LimbIKRightHand.Update();
    }
}
