using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// Engine helpers on <see cref="Plane"/>. A plane holds the points p with Dot(Normal, p) + D = 0; its positive side is the
/// one the normal points to.
/// </summary>
public static class PlaneExtensions
{
    extension(Plane)
    {
        /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/> (normalised; zero gives +Y).</summary>
        public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
        {
            Vector3 n = normal.NormalizedSafe();
            if (n == Vector3.Zero)
                n = Vector3.UnitY;
            return new Plane(n, -Vector3.Dot(n, point));
        }
    }

    extension(Plane plane)
    {
        /// <summary>Signed distance, positive on the normal's side (for a unit normal).</summary>
        public float DistanceTo(Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

        public bool IsOnPositiveSide(Vector3 point) => plane.DistanceTo(point) > 0;

        public Vector3 ClosestPoint(Vector3 point) => point - plane.Normal * plane.DistanceTo(point);

        /// <summary>Where a ray meets the plane, ahead of its origin; false when parallel or behind.</summary>
        public bool Raycast(Ray ray, out float distance)
        {
            float denominator = Vector3.Dot(plane.Normal, ray.Direction);
            float d = plane.DistanceTo(ray.Origin);
            if (MathF.Abs(denominator) < 1e-7f)
            {
                distance = 0;
                return false;
            }
            distance = -d / denominator;
            return distance >= 0;
        }
    }
}
