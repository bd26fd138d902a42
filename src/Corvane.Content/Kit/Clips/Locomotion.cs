using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Clips;

/// <summary>
/// Generates looping steps from a gait over an upper-body pose: hips that bob and sway onto the standing foot,
/// a counter-turning chest, arms that swing against the legs, and feet solved onto the ground. Root motion moves
/// the figure at exactly the speed at which a planted foot travels back, so feet stay where they land.
/// </summary>
public static class Locomotion
{
    const float AnkleHeight = 0.08f;
    const int Samples = 16;

    public static AnimationClip Cycle(string name, Gait gait, Pose upper)
    {
        var sheet = new ClipSheet(name, loop: true);
        float cycle = gait.Cycle;
        for (int i = 0; i <= Samples; i++)
        {
            float u = i / (float)Samples;
            sheet.At(u * cycle, Sample(gait, upper, u), Ease.Linear);
        }
        sheet.Event(0, ClipEvents.FootStep, 0);
        sheet.Event(cycle * 0.5f, ClipEvents.FootStep, 1);
        sheet.Root(cycle, new Vector3(0, 0, gait.Speed * cycle));
        return sheet.Build(cycle);
    }

    /// <summary>The pose at a fraction of the cycle; the left heel strikes at 0, the right at 0.5.</summary>
    public static Pose Sample(Gait gait, Pose upper, float u)
    {
        float tau = MathF.Tau;
        var pose = upper.Copy();
        float limp = gait.Limp;
        float onRight = MathF.Max(0, MathF.Sin(tau * (u - 0.5f)));
        float drop = -gait.Sink - gait.Bob * (0.5f + 0.5f * MathF.Cos(2 * tau * u)) - limp * 0.04f * onRight;
        float sway = -gait.Width * 0.22f * MathF.Sin(tau * u);
        pose.Hips(sway, drop, 0);
        pose.Turn(HumanBone.Hips, 0, 6 * MathF.Cos(tau * u), -3 * MathF.Sin(tau * u) + limp * 6 * onRight);
        pose.Turn(HumanBone.Spine, gait.Lean * 0.5f, 0, 2 * MathF.Sin(tau * u) - limp * 8 * onRight);
        pose.Turn(HumanBone.Chest, gait.Lean * 0.3f, -9 * MathF.Cos(tau * u), 0);
        pose.Turn(HumanBone.UpperChest, gait.Lean * 0.2f, 0, 0);
        // The head keeps looking ahead: it takes back most of the lean and the chest's turn.
        pose.Turn(HumanBone.Neck, -gait.Lean * 0.45f, 3 * MathF.Cos(tau * u), gait.HeadTilt * 0.5f);
        pose.Turn(HumanBone.Head, -gait.Lean * 0.3f, 0, gait.HeadTilt * 0.5f);

        if (gait.ArmSwing > 0)
        {
            float swing = gait.ArmSwing * MathF.Cos(tau * u);
            pose.Turn(HumanBone.LeftUpperArm, swing, 0, 0);
            pose.Turn(HumanBone.RightUpperArm, swing * (1 - limp * 0.6f), 0, 0);
            pose.Turn(HumanBone.LeftLowerArm, 0, 8 + 10 * MathF.Max(0, -MathF.Cos(tau * u)), 0);
            pose.Turn(HumanBone.RightLowerArm, 0, -8 - 10 * MathF.Max(0, MathF.Cos(tau * u)), 0);
        }

        Foot(pose, gait, HumanBone.LeftUpperLeg, HumanBone.LeftFoot, -1, u, 1);
        Foot(pose, gait, HumanBone.RightUpperLeg, HumanBone.RightFoot, 1, Fraction(u - 0.5f), 1 - limp * 0.5f);
        return pose;
    }

    static void Foot(Pose pose, Gait gait, HumanBone upperLeg, HumanBone foot, int side, float w, float lift)
    {
        float stance = gait.Stance;
        float travel = gait.Speed * stance * gait.Cycle; // how far a planted foot slides back under the body
        float z,
            y = AnkleHeight,
            pitch = 0;
        if (w < stance)
        {
            float f = w / stance;
            z = travel * (0.5f - f);
            // The heel rises at the end of the stance: the foot rolls over its toes.
            float roll = MathF.Max(0, (f - 0.75f) / 0.25f);
            y += 0.035f * roll;
            pitch = 28 * roll;
        }
        else
        {
            float f = (w - stance) / (1 - stance);
            float s = f * f * (3 - 2 * f);
            z = travel * (s - 0.5f);
            y += gait.Lift * lift * MathF.Sin(MathF.PI * f);
            pitch = 20 * (1 - f);
            pitch -= 12 * MathF.Max(0, (f - 0.7f) / 0.3f); // toes up, ready for the heel strike
        }
        var target = new Vector3(side * gait.Width, y, z);
        Reach.Limb(pose, upperLeg, target, new Vector3(side * 0.12f, 0, 1));
        Reach.Orient(pose, foot, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180));
    }

    static float Fraction(float v) => v - MathF.Floor(v);

    /// <summary>Both feet planted at the stance width, knees bent over them: for idles, aims and attacks.</summary>
    public static Pose Plant(Pose pose, float width = 0.11f, float forward = 0.04f, float back = -0.06f)
    {
        var p = pose.Copy();
        Reach.Limb(p, HumanBone.LeftUpperLeg, new Vector3(-width, AnkleHeight, forward), new Vector3(-0.15f, 0, 1));
        Reach.Limb(p, HumanBone.RightUpperLeg, new Vector3(width, AnkleHeight, back), new Vector3(0.15f, 0, 1));
        Reach.Orient(p, HumanBone.LeftFoot, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.12f));
        Reach.Orient(p, HumanBone.RightFoot, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f));
        return p;
    }
}
