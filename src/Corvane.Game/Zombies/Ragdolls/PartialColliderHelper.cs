using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Ragdolls;

/// <summary>
/// An analytic shape in the local space of a body-part object, independent of the physics colliders. Its centre
/// is the part's aim point; it also answers a thick-ray hit and a point distance.
/// </summary>
public abstract class PartialColliderHelper : Behaviour
{
    public bool isEnabled;

    /// <summary>Turns the helper on and derives the shape's extra fields; run once before the tests.</summary>
    public virtual void Init() => isEnabled = true;

    public void SetEnabled(bool value) => isEnabled = value;

    public bool IsEnabled() => isEnabled;

    /// <summary>Local-space thick-ray test; on a miss the point is the centre.</summary>
    protected abstract bool GetHitInternal(Vector3 p, Vector3 u, float r, out float t, out Vector3 point);

    protected abstract float GetPointDistanceInternal(Vector3 p);

    /// <summary>The shape's centre in local coordinates.</summary>
    public abstract Vector3 GetCenterPoint();

    /// <summary>A ray p + u·t of radius <paramref name="r"/> (world units); the contact point in world space on a hit.</summary>
    public bool GetHit(Vector3 p, Vector3 u, float r, out float t, out Vector3 point)
    {
        var local = Transform.WorldToLocalMatrix;
        var pl = Vector3.Transform(p, local);
        var ul = Vector3.TransformNormal(u, local);
        float scale = Transform.LossyScale.X;
        float rl = scale == 0 ? r : r / scale;
        bool hit = GetHitInternal(pl, ul, rl, out t, out point);
        if (hit)
            point = Transform.TransformPoint(point);
        return hit;
    }

    public float GetPointDistance(Vector3 p) =>
        GetPointDistanceInternal(Vector3.Transform(p, Transform.WorldToLocalMatrix)) * Transform.LossyScale.X;

    /// <summary>Moves t back from the closest approach to the entry point.</summary>
    protected static float BackToEntry(float t, float d, float radius, Vector3 u) =>
        t - MathF.Sqrt(MathF.Max(radius * radius - d * d, 0)) / u.Length();

    protected static Vector3 UnitOrZero(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
