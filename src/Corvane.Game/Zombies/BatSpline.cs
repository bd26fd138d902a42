using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// A bat's flight path, flown at a speed in metres per second: a time on the path is the distance speed x time
/// from its start, and the path's own curve over its length (0 to 1) scales the bat's speed along it.
/// </summary>
public sealed class BatSpline : Behaviour
{
    public SplinePath? SplineRef;

    /// <summary>The bat's speed factor along the path, over its length from 0 to 1.</summary>
    public AnimationCurve SpeedModifyCurve = AnimationCurve.Constant(0, 1, 1);

    public float GetTotalLenght() => SplineRef?.Length ?? 0;

    /// <summary>The point <paramref name="alpha"/> metres beyond speed x time along the path.</summary>
    public Vector3 GetPositionBySpeedAndTime(float speed, float time, float alpha = 0) =>
        SplineRef is { } path ? path.PointAtFraction(Fraction(speed * time + alpha)) : Transform.Position;

    public Vector3 GetTangentBySpeedAndTime(float speed, float time) =>
        SplineRef is { } path ? path.TangentAtDistance(Fraction(speed * time) * path.Length) : Transform.Forward;

    public Quaternion GetOrientationBySpeedAndTime(float speed, float time) =>
        MathsUtil.LookRotation(GetTangentBySpeedAndTime(speed, time));

    public float GetModifySpeedBySpeedAndTime(float speed, float time) =>
        SpeedModifyCurve.Evaluate(Fraction(speed * time));

    /// <summary>A distance as a fraction of the length, held to the path; 0 on a path of no length.</summary>
    float Fraction(float distance)
    {
        float length = GetTotalLenght();
        return length <= 0 ? 0 : Math.Clamp(distance / length, 0, 1);
    }
}
