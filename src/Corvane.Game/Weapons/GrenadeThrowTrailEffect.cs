using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>
/// The flight curve of a held grenade and the marker where it lands. Its transform is the launch point and its
/// forward axis the launch heading; the aim's elevation comes from the view object.
/// </summary>
public class GrenadeThrowTrailEffect : Behaviour
{
    /// <summary>Most points of a curve.</summary>
    const int MaxPoints = 400;

    public Hero? Hero;

    /// <summary>The curve, points in this transform's local space.</summary>
    public LineRenderer? LineRenderer;

    /// <summary>The view object whose forward axis gives the aim.</summary>
    public SceneObject? GoCamView;

    /// <summary>Seconds between curve points.</summary>
    public float DeltaT = 0.01f;

    /// <summary>Launch speed of the curve and launch impulse of the grenade.</summary>
    public float Velocity = 1;

    /// <summary>Degrees added to the aim's elevation.</summary>
    public float DefaultAngle;

    /// <summary>Seconds between redraws.</summary>
    public float TimeDeltaUpdate = 0.2f;

    public SceneObject? GoTarget;

    float timeUpdate; // seconds to the next redraw
    float groundY;
    bool isTargetHasPos;
    bool shown;
    int obstacleMask = -1;
    readonly Vector3[] points = new Vector3[MaxPoints];
    int pointCount;

    /// <summary>Draws the curve now and shows it with the marker.</summary>
    public void ShowTrailThrow()
    {
        Redraw();
        timeUpdate = TimeDeltaUpdate;
    }

    /// <summary>Hides the curve and the marker.</summary>
    public void HideLineRenderer()
    {
        shown = false;
        if (LineRenderer)
            LineRenderer!.SceneObject.SetActive(false);
        GoTarget?.SetActive(false);
    }

    /// <summary>Places the grenade at the launch point and gives it one impulse along the curve's first step.</summary>
    public void ReleaseGrenadeFollowLine(Rigidbody body)
    {
        HideLineRenderer();
        body.Transform.Position = Transform.Position;
        var launch = Vector3.Zero;
        if (pointCount >= 2)
        {
            var a = Transform.TransformPoint(points[0]);
            var b = Transform.TransformPoint(points[1]);
            var step = b - a;
            float length = step.Length();
            launch = length < 1e-5f ? Vector3.Zero : step / length * Velocity;
        }
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AddForce(launch, ForceMode.Impulse);
    }

    protected override void LateUpdate()
    {
        if (!shown)
            return;
        timeUpdate -= Time.DeltaTime;
        if (timeUpdate > 0)
            return;
        timeUpdate = TimeDeltaUpdate;
        Redraw();
    }

    void Redraw()
    {
        groundY = -10;
        isTargetHasPos = false;
        if (!Hero)
            return;
        // The places' ground lies on the default layer and their built obstacles on "Obstacle": the curve ends on both.
        if (obstacleMask < 0)
            obstacleMask = LayerMask.GetMask("Default", "Obstacle");
        var physics = PhysicsWorld.Of(SceneObject.World);
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        var view = GoCamView ? GoCamView!.Transform.Forward : Transform.Forward;
        float theta = view.SignedAngleTo(Transform.Forward, Transform.Right) + DefaultAngle;
        float rad = theta * MathF.PI / 180;
        var g = physics?.Gravity ?? new Vector3(0, -9.81f, 0);
        // Gravity in the trail's own axes, so the curve bends the right way however the hand is turned.
        var localG = Vector3.TransformNormal(g, Transform.WorldToLocalMatrix);
        pointCount = 0;
        for (int i = 0; i < MaxPoints; i++)
        {
            if (i >= 2 && Transform.TransformPoint(points[i - 1]).Y <= groundY)
                break;
            float t = i * DeltaT;
            var p =
                i == 0
                    ? Vector3.Zero
                    : new Vector3(
                        points[i - 1].X + localG.X * t * t / 2,
                        Velocity * t * MathF.Sin(rad) + localG.Y * t * t / 2,
                        Velocity * t * MathF.Cos(rad) + localG.Z * t * t / 2
                    );
            points[i] = p;
            pointCount = i + 1;
            if (i == 0 || isTargetHasPos)
                continue;
            var from = Transform.TransformPoint(points[i - 1]);
            var to = Transform.TransformPoint(p);
            var dir = to - from;
            float len = dir.Length();
            dir = len < 1e-5f ? Vector3.Zero : dir / len;
            if (physics is not null && dir != Vector3.Zero && physics.Raycast(from, dir, out var hit, 2, obstacleMask))
            {
                groundY = hit.Point.Y;
                var mark = hit.Point;
                if (navigation is not null && navigation.SamplePosition(mark, 1, NavAreas.AllAreas, out var nav))
                    mark.Y = nav.Position.Y;
                mark.Y += 0.1f;
                if (GoTarget)
                    GoTarget!.Transform.Position = mark;
                isTargetHasPos = true;
            }
            else if (GoTarget)
                GoTarget!.Transform.Position = from;
        }
        if (LineRenderer)
        {
            LineRenderer!.UseWorldSpace = false;
            LineRenderer.SetPositions(points.AsSpan(0, pointCount));
        }
        if (!shown)
        {
            shown = true;
            if (LineRenderer)
                LineRenderer!.SceneObject.SetActive(true);
            GoTarget?.SetActive(true);
        }
    }
}
