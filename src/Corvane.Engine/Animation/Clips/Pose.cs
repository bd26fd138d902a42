/*
 * Holds one animation pose in flat buffers, with rotations and positions sharing a bone index and
 * floats indexed separately. SetRest sizes the buffers and gives every entry a starting value,
 * which sampling then overwrites only where a clip has keys. Buffers only grow, so they can be
 * longer than the set in use, and copying and blending take explicit counts. Those two never
 * resize, so Ensure or SetRest must have run first on both poses.
 */
using System.Numerics;

namespace Corvane.Engine.Animation.Clips;

/// <summary>Local rotations, positions and float values for the entries of a <see cref="BindingSet"/>.</summary>
internal sealed class Pose
{
    public Quaternion[] Rot = [];
    public Vector3[] Pos = [];
    public float[] Floats = [];

    public void Ensure(int bones, int floats)
    {
        // Rot and Pos always grow together here, so testing one length covers both.
        if (Rot.Length < bones)
        {
            Array.Resize(ref Rot, bones);
            Array.Resize(ref Pos, bones);
        }
        if (Floats.Length < floats)
            Array.Resize(ref Floats, floats);
    }

    public void SetRest(BindingSet set)
    {
        Ensure(set.Count, set.FloatCount);
        Array.Copy(set.RestRot, Rot, set.Count);
        Array.Copy(set.RestPos, Pos, set.Count);
        // Floats start from 0, which also wipes values left by an earlier use of the buffer.
        Array.Clear(Floats, 0, set.FloatCount);
    }

    public void CopyFrom(Pose other, int bones, int floats)
    {
        Array.Copy(other.Rot, Rot, bones);
        Array.Copy(other.Pos, Pos, bones);
        Array.Copy(other.Floats, Floats, floats);
    }

    /// <summary>Moves this pose towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this, 1 takes the other).</summary>
    public void LerpTowards(Pose other, float t, int bones, int floats)
    {
        if (t <= 0)
            return;
        if (t >= 1)
        {
            CopyFrom(other, bones, floats);
            return;
        }
        // Quaternion.Lerp takes the shorter arc and normalises its result, so blended rotations
        // stay unit length.
        for (int i = 0; i < bones; i++)
        {
            Rot[i] = Quaternion.Lerp(Rot[i], other.Rot[i], t);
            Pos[i] = Vector3.Lerp(Pos[i], other.Pos[i], t);
        }
        for (int i = 0; i < floats; i++)
            Floats[i] += (other.Floats[i] - Floats[i]) * t;
    }
}
