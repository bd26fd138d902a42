using System.Collections;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// The battle radar: one pooled marker per zombie, pointing out the zombies whose heads are off screen. The radar
/// rides on the hero camera, so its markers lie in a plane just in front of the lens.
/// </summary>
public class RadaController : Behaviour
{
    static RadaController? instance;

    public static RadaController? Instance => instance ? instance : null;

    /// <summary>Its first template is the marker.</summary>
    public PoolManager? Pool2;

    [MayBeEmpty("a layout reference of the radar area that no operation reads")]
    public Transform? Center;

    [MayBeEmpty("a layout reference of the radar area that no operation reads")]
    public SceneObject? LeftBottomObject;

    [MayBeEmpty("a layout reference of the radar area that no operation reads")]
    public SceneObject? RightTopObject;

    protected override void Awake()
    {
        Pool2?.Init();
        instance = this;
        StartRoutine(RideOnHeroCamera());
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    // The radar keeps its placement relative to the camera that it rides on.
    IEnumerator RideOnHeroCamera()
    {
        while (HeroCamFOVHolding.HeroCam is null)
            yield return null;
        Transform.SetParent(HeroCamFOVHolding.HeroCam.Transform, false);
    }

    /// <summary>A radar marker for the zombie, scaled by its radar scale.</summary>
    public RadaObjectController2? CreateRadaObject2(Zombie zombie)
    {
        if (Pool2 is not { templatePools.Count: > 0 } pool)
            return null;
        var o = pool.Spawn(0, Transform.Position, Transform.Rotation, false);
        if (o is null)
            return null;
        o.Transform.SetParent(Transform, false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = zombie.LocalRadaScale;
        var marker = o.GetComponent<RadaObjectController2>();
        if (marker is not null && !marker.TF2D)
            marker.TF2D = Transform; // the radar's plane faces the lens
        marker?.Init(zombie);
        return marker;
    }

    public void DeSpawn2(SceneObject marker) => Pool2?.Despawn(marker);

    /// <summary>
    /// The radar keeps its size on screen while the camera it rides on zooms: its plane grows and shrinks with the
    /// width of the view, so a sniper scope's narrow view does not blow the markers up.
    /// </summary>
    protected override void LateUpdate()
    {
        if (HeroCamFOVHolding.HeroCam is not { } cam || !ReferenceEquals(Transform.Parent, cam.Transform))
            return;
        float scale = ViewScale(cam.FieldOfView, HeroCamFOVHolding.DefaultFOV);
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale);
        SpreadPins();
    }

    readonly List<RadaObjectController2> markers = [];
    readonly List<RadaObjectController2> drawn = [];
    readonly List<(Vector2 At, Vector2 Along, float Size)> pins = [];
    readonly List<float> aside = [];

    /// <summary>
    /// Pins of dead men that lie the same way out of view stand side by side along the ring, not on one another: each
    /// marker still points its own zombie's way, and only its foot moves aside, along the ring. Piled up, four pins
    /// read as one blot.
    /// </summary>
    void SpreadPins()
    {
        drawn.Clear();
        pins.Clear();
        SceneObject.GetComponentsInChildren(markers);
        foreach (var marker in markers)
        {
            var foot = marker.Transform.LocalPosition;
            if (marker.SR is not { Enabled: true } pin || !ReferenceEquals(marker.Transform.Parent, Transform))
            {
                if (foot != Vector3.Zero)
                    marker.Transform.LocalPosition = Vector3.Zero;
                continue;
            }
            var at = Transform.InverseTransformPoint(pin.Transform.Position) - foot;
            var flat = new Vector2(at.X, at.Y);
            if (flat.LengthSquared() < 1e-12f)
                flat = Vector2.UnitY;
            var way = Vector2.Normalize(flat);
            float size = Transform
                .InverseTransformVector(pin.Transform.TransformVector(new Vector3(pin.Size.X, 0, 0)))
                .Length();
            drawn.Add(marker);
            pins.Add((flat, new Vector2(-way.Y, way.X), size));
        }
        SpreadAlongRing(pins, aside);
        for (int i = 0; i < drawn.Count; i++)
        {
            var offset = pins[i].Along * aside[i];
            var foot = new Vector3(offset.X, offset.Y, 0);
            if (drawn[i].Transform.LocalPosition != foot)
                drawn[i].Transform.LocalPosition = foot;
        }
    }

    /// <summary>Room left between two pins that stand side by side, as a share of their size.</summary>
    public const float PinGapShare = 0.1f;

    /// <summary>
    /// How far each pin moves (into <paramref name="aside"/>) along its tangent <c>Along</c> (counter-clockwise) from its
    /// place <c>At</c> on the radar's plane so that no two pins of sizes <c>Size</c> overlap: overlapping pairs push each other apart, the
    /// one further counter-clockwise that way, until every pair stands clear (or a few rounds have passed).
    /// </summary>
    public static void SpreadAlongRing(IReadOnlyList<(Vector2 At, Vector2 Along, float Size)> pins, List<float> aside)
    {
        aside.Clear();
        for (int i = 0; i < pins.Count; i++)
            aside.Add(0);
        for (int round = 0; round < 16; round++)
        {
            bool moved = false;
            for (int i = 0; i < pins.Count; i++)
            for (int j = i + 1; j < pins.Count; j++)
            {
                var a = pins[i].At + pins[i].Along * aside[i];
                var b = pins[j].At + pins[j].Along * aside[j];
                float need = (pins[i].Size + pins[j].Size) / 2 * (1 + PinGapShare),
                    apart = Vector2.Distance(a, b);
                if (apart >= need)
                    continue;
                // Which of the two lies further counter-clockwise round the ring; the later one when they agree.
                float turn = pins[i].At.X * pins[j].At.Y - pins[i].At.Y * pins[j].At.X;
                float push = (need - apart) / 2 * (turn < -1e-9f ? -1 : 1);
                aside[i] -= push;
                aside[j] += push;
                moved = true;
            }
            if (!moved)
                break;
        }
    }

    /// <summary>Share of the view's half-width out to which the far markers reach left and right.</summary>
    public const float RingWidthShare = 0.76f;

    /// <summary>Share of the view's half-height out to which the far markers reach up and down.</summary>
    public const float RingHeightShare = 0.62f;

    /// <summary>
    /// How far out the radar's ring lies in the direction (x, y) of its plane, in the plane's units: an ellipse in
    /// the shape of the view, so that a marker stands out towards the edge its zombie lies beyond, clear of the hero
    /// below and left of the crosshair and of the dead on screen round it. <paramref name="halfHeight"/> is half the
    /// view's height at the plane, <paramref name="aspect"/> its width over its height.
    /// </summary>
    public static float RingReach(float x, float y, float aspect, float halfHeight)
    {
        float a = RingWidthShare * halfHeight * MathF.Max(aspect, 0.1f),
            b = RingHeightShare * halfHeight,
            length = MathF.Sqrt(x * x + y * y);
        if (length < 1e-6f)
            return b;
        float cx = x / length / a,
            cy = y / length / b;
        return 1 / MathF.Sqrt(cx * cx + cy * cy);
    }

    /// <summary>Half the view's height at the radar's plane, in the plane's own units (it keeps its size on screen).</summary>
    public float PlaneHalfHeight()
    {
        float fov = HeroCamFOVHolding.DefaultFOV > 0 ? HeroCamFOVHolding.DefaultFOV : 60;
        return Transform.LocalPosition.Z * MathF.Tan(fov * (MathF.PI / 360));
    }

    /// <summary>How much wider the view is at <paramref name="fov"/> than at the battle's own field of view (degrees).</summary>
    public static float ViewScale(float fov, float defaultFov)
    {
        float reference = defaultFov > 0 ? defaultFov : 60;
        float scale = MathF.Tan(Math.Clamp(fov, 1, 179) * (MathF.PI / 360)) / MathF.Tan(reference * (MathF.PI / 360));
        return float.IsFinite(scale) && scale > 0 ? scale : 1;
    }
}
