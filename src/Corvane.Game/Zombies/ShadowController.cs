using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// The blob shadow under an actor: a quad that follows the mean of a few bones, lies on the ground below them and
/// vanishes when there is none within reach. Zombies, NPCs and soldiers carry one.
/// </summary>
public sealed class ShadowController : Behaviour
{
    const float ProbeInterval = 0.1f;
    const float SmoothTime = 0.05f;

    /// <summary>Editor: the shadow quad.</summary>
    public MeshRenderer? MeshRendererRef;

    /// <summary>Editor: the bones whose mean position the shadow follows.</summary>
    public List<Transform> Transforms = [];

    /// <summary>Metres above the ground.</summary>
    public float OffsetY = 0.01f;

    /// <summary>Metres of the ground probe.</summary>
    public float LeghtCast = 2;

    public bool IsShow;
    public Vector3 currentVelocityforward;
    public Vector3 currentVelocityposition;
    public float interval;
    public Vector3 desforward;
    public Vector3 desposition;
    public Vector3 beginScale;
    public Ray ray;

    static int obstacleMask = -1;

    protected override void Awake() => beginScale = Transform.LocalScale;

    public void EnableShadow(bool showShadow)
    {
        if (MeshRendererRef is null || MeshRendererRef.Enabled == showShadow)
            return;
        IsShow = showShadow;
        MeshRendererRef.Enabled = showShadow;
        var mean = MeanPosition();
        var parent = Transform.Parent;
        var up = parent?.Up ?? Vector3.UnitY;
        float height = parent?.Position.Y ?? 0;
        desforward = -up;
        desposition = new Vector3(mean.X, height + up.Y * OffsetY, mean.Z);
        Snap();
        interval = 0;
        Step(0);
    }

    protected override void LateUpdate() => Step(Time.DeltaTime);

    void Step(float dt)
    {
        interval -= dt;
        if (interval <= 0)
            Probe();
        Transform.Position = Transform.Position.SmoothDamp(desposition, ref currentVelocityposition, SmoothTime, dt);
        var forward = Facing.SmoothDamp(desforward, ref currentVelocityforward, SmoothTime, dt);
        Face(forward);
    }

    void Probe()
    {
        interval = ProbeInterval;
        var mean = MeanPosition();
        var parent = Transform.Parent;
        var up = parent?.Up ?? Vector3.UnitY;
        var down = (-up).NormalizedSafe();
        ray = new Ray(mean, down);
        // The ground of the places lies on the default layer, and the built obstacles on "Obstacle": the probe
        // meets both, so a zombie on a street or a lot stands on its shadow.
        if (obstacleMask < 0)
            obstacleMask = LayerMask.GetMask("Default", "Obstacle");
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (physics is not null && physics.Raycast(mean, down, out var hit, LeghtCast, obstacleMask))
        {
            desforward = -hit.Normal;
            desposition = hit.Point + new Vector3(0, OffsetY, 0);
            SetLocalScale(beginScale);
            IsShow = true;
        }
        else
        {
            desforward = -up;
            desposition = new Vector3(mean.X, (parent?.Position.Y ?? 0) + up.Y * OffsetY, mean.Z);
            SetLocalScale(Vector3.Zero);
            IsShow = false;
        }
    }

    void SetLocalScale(Vector3 scale)
    {
        if (Vector3.DistanceSquared(Transform.LocalScale, scale) < 1e-10f)
            return;
        Transform.LocalScale = scale;
        desforward = -(Transform.Parent?.Up ?? Vector3.UnitY);
        Snap();
    }

    void Snap()
    {
        Face(desforward);
        Transform.Position = desposition;
        currentVelocityforward = Vector3.Zero;
        currentVelocityposition = Vector3.Zero;
    }

    /// <summary>The quad's facing is its forward axis, pointing into the ground.</summary>
    Vector3 Facing => Transform.Forward;

    void Face(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-10f)
            return;
        var f = Vector3.Normalize(forward);
        var reference = MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Transform.Rotation = MathsUtil.LookRotation(f, reference);
    }

    Vector3 MeanPosition()
    {
        if (Transforms.Count == 0)
            return Transform.Position;
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var t in Transforms)
            if (t)
            {
                sum += t.Position;
                n++;
            }
        return n == 0 ? Transform.Position : sum / n;
    }
}
