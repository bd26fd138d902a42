using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.IK;

/// <summary>
/// Turns a chain of bones (spine to head) so that an axis of its last bone points at a target. Each bone, from
/// the root of the chain, removes its weight's share of the error that remains, so weights of 0.3, 0.3, 1 turn
/// the spine a little and let the head finish the aim.
/// </summary>
public static class AimIK
{
    /// <summary>
    /// Solves in world space. <paramref name="aimAxis"/> is in <paramref name="aimBone"/>'s local space (its
    /// forward, usually). <paramref name="maxDegrees"/> limits each bone's turn.
    /// </summary>
    public static void Solve(
        ReadOnlySpan<Transform> chain,
        ReadOnlySpan<float> weights,
        Transform aimBone,
        Vector3 aimAxis,
        Vector3 target,
        float maxDegrees = 180
    )
    {
        float limit = Math.Clamp(maxDegrees, 0, 180) * (MathF.PI / 180f);
        for (int i = 0; i < chain.Length; i++)
        {
            float w = i < weights.Length ? Math.Clamp(weights[i], 0, 1) : 0;
            if (w <= 0 || chain[i] is null)
                continue;
            Vector3 from = Vector3.Transform(aimAxis, aimBone.Rotation);
            Vector3 to = target - aimBone.Position;
            if (to.LengthSquared() < 1e-10f)
                return;
            Quaternion turn = MathsUtil.FromToRotation(from, to);
            float angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0, 1));
            float share = w;
            if (angle * share > limit && angle > 1e-6f)
                share = limit / angle;
            if (share < 1)
                turn = Quaternion.Slerp(Quaternion.Identity, turn, share);
            chain[i].Rotation = Quaternion.Normalize(turn * chain[i].Rotation);
        }
    }
}
