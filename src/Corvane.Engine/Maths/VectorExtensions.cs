using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>Vector operations that System.Numerics lacks. Angles are in degrees; nothing divides by zero.</summary>
public static class VectorExtensions
{
    const float ZeroLengthSquared = 1e-15f;

    extension(Vector3 v)
    {
        /// <summary>The unit vector along this one, or zero for a zero (or tiny) vector.</summary>
        public Vector3 NormalizedSafe()
        {
            float sq = v.LengthSquared();
            return sq < ZeroLengthSquared ? Vector3.Zero : v / MathF.Sqrt(sq);
        }

        public Vector3 ClampMagnitude(float maxLength)
        {
            float sq = v.LengthSquared();
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }

        /// <summary>This vector with its component along <paramref name="planeNormal"/> removed.</summary>
        public Vector3 ProjectOnPlane(Vector3 planeNormal)
        {
            float sq = planeNormal.LengthSquared();
            return sq < ZeroLengthSquared ? v : v - planeNormal * (Vector3.Dot(v, planeNormal) / sq);
        }

        /// <summary>This vector's part along <paramref name="onNormal"/>; zero for a zero normal.</summary>
        public Vector3 Project(Vector3 onNormal)
        {
            float sq = onNormal.LengthSquared();
            return sq < ZeroLengthSquared ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
        }

        /// <summary>The unsigned angle to <paramref name="to"/>, 0..180; 0 when either is zero.</summary>
        public float AngleTo(Vector3 to)
        {
            float denominator = MathF.Sqrt(v.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0;
            float dot = Math.Clamp(Vector3.Dot(v, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * MathsUtil.Rad2Deg;
        }

        /// <summary>
        /// The angle to <paramref name="to"/>, -180..180, positive when the turn is clockwise looking down
        /// <paramref name="axis"/> (left-handed), so from +Z to +X about +Y is +90.
        /// </summary>
        public float SignedAngleTo(Vector3 to, Vector3 axis)
        {
            float angle = v.AngleTo(to);
            float sign = Vector3.Dot(axis, Vector3.Cross(v, to));
            return sign < 0 ? -angle : angle;
        }

        public Vector3 MoveTowards(Vector3 target, float maxDistanceDelta)
        {
            Vector3 d = target - v;
            float sq = d.LengthSquared();
            if (sq == 0 || (maxDistanceDelta >= 0 && sq <= maxDistanceDelta * maxDistanceDelta))
                return target;
            return v + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        /// <summary>Componentwise clamped blend.</summary>
        public Vector3 LerpTo(Vector3 target, float t) => Vector3.Lerp(v, target, MathsUtil.Clamp01(t));

        /// <summary>
        /// Smooth damping for a point: a critically damped spring that settles in about <paramref name="smoothTime"/>
        /// seconds, with speed capped at <paramref name="maxSpeed"/> and no overshoot.
        /// </summary>
        public Vector3 SmoothDamp(
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float deltaTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            if (deltaTime <= 0)
                return v;
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            Vector3 change = v - target;
            Vector3 original = target;
            change = change.ClampMagnitude(maxSpeed * smoothTime);
            target = v - change;
            Vector3 temp = (velocity + omega * change) * deltaTime;
            velocity = (velocity - omega * temp) * exp;
            Vector3 result = target + (change + temp) * exp;
            if (Vector3.Dot(original - v, result - original) > 0)
            {
                result = original;
                velocity = (result - original) / deltaTime;
            }
            return result;
        }
    }

    extension(Vector2 v)
    {
        public Vector2 NormalizedSafe()
        {
            float sq = v.LengthSquared();
            return sq < ZeroLengthSquared ? Vector2.Zero : v / MathF.Sqrt(sq);
        }

        public Vector2 ClampMagnitude(float maxLength)
        {
            float sq = v.LengthSquared();
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }

        public float AngleTo(Vector2 to)
        {
            float denominator = MathF.Sqrt(v.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0;
            return MathF.Acos(Math.Clamp(Vector2.Dot(v, to) / denominator, -1f, 1f)) * MathsUtil.Rad2Deg;
        }

        /// <summary>-180..180, positive counter-clockwise (screen Y up).</summary>
        public float SignedAngleTo(Vector2 to)
        {
            float angle = v.AngleTo(to);
            return v.X * to.Y - v.Y * to.X < 0 ? -angle : angle;
        }

        public Vector2 MoveTowards(Vector2 target, float maxDistanceDelta)
        {
            Vector2 d = target - v;
            float sq = d.LengthSquared();
            if (sq == 0 || (maxDistanceDelta >= 0 && sq <= maxDistanceDelta * maxDistanceDelta))
                return target;
            return v + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }
    }

    extension(Quaternion q)
    {
        /// <summary>Turns towards <paramref name="target"/> by at most <paramref name="maxDegrees"/>.</summary>
        public Quaternion RotateTowards(Quaternion target, float maxDegrees)
        {
            float angle = q.AngleTo(target);
            if (angle <= 1e-4f)
                return target;
            return Quaternion.Slerp(q, target, MathF.Min(1f, maxDegrees / angle));
        }

        /// <summary>The angle between two rotations, 0..180.</summary>
        public float AngleTo(Quaternion other)
        {
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(q), Quaternion.Normalize(other))), 1f);
            return dot > 0.9999999f ? 0 : MathF.Acos(dot) * 2f * MathsUtil.Rad2Deg;
        }
    }
}
