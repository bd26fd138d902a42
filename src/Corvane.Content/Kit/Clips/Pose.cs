using System.Numerics;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Clips;

/// <summary>
/// A key pose as bone turns in degrees (Euler, applied Z, X, Y, relative to the T-pose), written for the left side
/// and mirrored onto the right where asked. Poses combine: a later turn of the same bone adds to the earlier one,
/// so a stance plus an aim plus a flinch is still one pose.
/// <para>Axes: +X bends the spine and head forward and swings a leg back; -Z lowers the right arm, +Z the left;
/// +Y brings the left arm forward (the right arm's forward is -Y, which <see cref="Both"/> mirrors).</para>
/// </summary>
public sealed class Pose
{
    readonly Dictionary<HumanBone, Vector3> turns = [];
    Vector3 hips;

    public IReadOnlyDictionary<HumanBone, Vector3> Turns => turns;

    /// <summary>The hips' offset from rest in metres, for a 1.8 m figure (a crouch lowers it).</summary>
    public Vector3 HipsOffset => hips;

    public Pose Turn(HumanBone bone, Vector3 degrees)
    {
        turns[bone] = turns.GetValueOrDefault(bone) + degrees;
        return this;
    }

    public Pose Turn(HumanBone bone, float x, float y, float z) => Turn(bone, new Vector3(x, y, z));

    /// <summary>Replaces a bone's turn (what a solver writes), rather than adding to it.</summary>
    public Pose Set(HumanBone bone, Vector3 degrees)
    {
        turns[bone] = degrees;
        return this;
    }

    public Vector3 TurnOf(HumanBone bone) => turns.GetValueOrDefault(bone);

    /// <summary>Turns a left bone and its mirror on the right: X kept, Y and Z negated.</summary>
    public Pose Both(HumanBone left, float x, float y, float z) =>
        Turn(left, x, y, z).Turn(HumanBones.Mirror(left), x, -y, -z);

    /// <summary>Turns the left bone by one value and the right by another, each written as if on the left.</summary>
    public Pose Sides(HumanBone left, Vector3 leftDegrees, Vector3 rightDegrees) =>
        Turn(left, leftDegrees)
            .Turn(HumanBones.Mirror(left), new Vector3(rightDegrees.X, -rightDegrees.Y, -rightDegrees.Z));

    public Pose Hips(float x, float y, float z)
    {
        hips += new Vector3(x, y, z);
        return this;
    }

    public Pose With(Pose other)
    {
        var p = Copy();
        foreach (var (bone, d) in other.turns)
            p.Turn(bone, d);
        p.hips += other.hips;
        return p;
    }

    /// <summary>This pose scaled towards the T-pose (0) or beyond it (above 1), for easing between extremes.</summary>
    public Pose Scaled(float amount)
    {
        var p = new Pose { hips = hips * amount };
        foreach (var (bone, d) in turns)
            p.turns[bone] = d * amount;
        return p;
    }

    /// <summary>The pose with left and right exchanged (a mirrored step or a blow from the other side).</summary>
    public Pose Mirrored()
    {
        var p = new Pose { hips = hips with { X = -hips.X } };
        foreach (var (bone, d) in turns)
            p.turns[HumanBones.Mirror(bone)] = new Vector3(d.X, -d.Y, -d.Z);
        return p;
    }

    public Pose Copy()
    {
        var p = new Pose { hips = hips };
        foreach (var (bone, d) in turns)
            p.turns[bone] = d;
        return p;
    }
}
