using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// A radar marker bound to one zombie. While the zombie's head is on screen the marker is not drawn; otherwise it
/// turns towards the zombie in the radar's plane, slides outwards and fades from red to the far colour with the
/// distance. It returns to the pool when its zombie dies or the battle ends.
/// </summary>
public class RadaObjectController2 : Behaviour, IPoolable
{
    /// <summary>Width of the reference screen that the on-screen test scales to.</summary>
    const float ReferenceWidth = 1920;

    public SpriteRenderer? SR;

    /// <summary>Metres at which the colour reaches <see cref="ColorAtMax"/> and the indicator its outer place.</summary>
    public float MaxLenght = 30;

    public Vector4 ColorAtMax = new(1, 0.8f, 0.2f, 1);
    public SceneObject? TFIconSkull;

    [MayBeEmpty("the radar's plane, given when the marker is made; the marker's own node before")]
    public Transform? TF2D;

    [NotCopied]
    [MayBeEmpty("the tracked zombie, bound by Init")]
    public Zombie? zombie;

    [MayBeEmpty("a node that no operation reads")]
    public Transform? RightTop;

    [MayBeEmpty("a node that no operation reads")]
    public Transform? LeftBot;

    [MayBeEmpty("an optional node that shows an intermediate point while debugging")]
    public Transform? TFDebug1;

    [MayBeEmpty("an optional node that shows an intermediate point while debugging")]
    public Transform? TFDebug2;

    [MayBeEmpty("an optional node that shows an intermediate point while debugging")]
    public Transform? TFDebug3;
    public bool IsDebug;

    protected override void Awake()
    {
        if (TFIconSkull)
            TFIconSkull!.SetActive(false);
    }

    /// <summary>Binds the marker to a zombie; an empty zombie is ignored.</summary>
    public void Init(Zombie? target)
    {
        if (target is null || !target)
            return;
        zombie = target;
    }

    public void OnSpawn() => SceneObject.SetActive(true);

    public void OnDespawn(bool isPreloaded)
    {
        zombie = null;
        SceneObject.SetActive(false);
    }

    protected override void FixedUpdate() => Step();

    /// <summary>One physics step of the marker.</summary>
    public void Step()
    {
        if (IsDebug)
            Log.Error("IsDebug");
        bool zombieDead = zombie is not null && zombie && zombie.IsDead();
        if (zombieDead || HeroInGameInputRef.Instance?.HeroAnimController is { IsBattleEnd: true })
        {
            zombie = null;
            RadaController.Instance?.DeSpawn2(SceneObject);
            return;
        }
        if (zombie is null || !zombie)
        {
            if (TFIconSkull && TFIconSkull!.ActiveSelf)
                TFIconSkull.SetActive(false);
            return;
        }
        if (HeroCamFOVHolding.HeroCam is not { } cam)
            return;
        if (TFIconSkull && !TFIconSkull!.ActiveSelf)
            TFIconSkull.SetActive(true);
        var head = zombie.GetAimPosition(ZombiePartType.Head);
        var plane = TF2D ? TF2D! : Transform;
        var local = plane.InverseTransformPoint(head);
        if (TFDebug1)
            TFDebug1!.Position = head;
        if (TFDebug2)
            TFDebug2!.LocalPosition = new Vector3(local.X, local.Y, 0);
        var screen = SceneObject.World.GetService<Screen>();
        var size = screen is not null ? new Vector2(screen.Width, screen.Height) : cam.PixelSize;
        var p = cam.WorldToScreenPoint(head);
        if (IsOnScreen(p.X, p.Y, size.X, size.Y))
        {
            if (SR)
            {
                SR!.Color = SR.Color with { W = 0 };
                SR.Enabled = false;
            }
            ShowSkull(false);
            return;
        }
        float r = Math.Clamp(Vector3.Distance(cam.Transform.Position, head) / MathF.Max(MaxLenght, 0.0001f), 0, 1);
        if (SR)
        {
            SR!.Enabled = true;
            SR.Color = ColorAt(r, ColorAtMax);
            var lp = SR.Transform.LocalPosition;
            SR.Transform.LocalPosition = new Vector3(lp.X, r, lp.Z);
            PlaceOnRing(local, size.X / MathF.Max(size.Y, 1));
            // The arrow is drawn pointing up on screen; turn it to point along the zombie's direction.
            SR.Rotation = MathF.Atan2(local.Y, local.X) * (180 / MathF.PI) - 90;
        }
        ShowSkull(true);
        var towards = plane.TransformPoint(new Vector3(local.X, local.Y, 0));
        if (TFDebug3)
            TFDebug3!.Position = towards;
        var dir = towards - Transform.Position;
        if (dir.LengthSquared() > 1e-10f)
            Transform.Rotation = MathsUtil.LookRotation(Vector3.Normalize(dir), Transform.Up);
    }

    // The indicator's arm reaches out to the radar's ring in the zombie's direction, less the way the indicator
    // slides out with distance, so that the farthest marker stands on the ring and a near one inside it.
    void PlaceOnRing(Vector3 local, float aspect)
    {
        if (
            SR!.Transform.Parent is not { } arm
            || ReferenceEquals(arm, Transform)
            || RadaController.Instance is not { } radar
        )
            return;
        float own = Transform.LocalScale.Z,
            reach =
                RadaController.RingReach(local.X, local.Y, aspect, radar.PlaneHalfHeight()) / (own > 0 ? own : 1)
                - arm.LocalScale.Y;
        var at = arm.LocalPosition;
        if (at.Z != reach)
            arm.LocalPosition = new Vector3(at.X, at.Y, MathF.Max(reach, 0));
    }

    // The skull's picture is drawn with the indicator, so a zombie in view leaves the centre of the screen clear.
    void ShowSkull(bool drawn)
    {
        if (TFIconSkull && TFIconSkull!.GetComponent<SpriteRenderer>() is { } skull && skull.Enabled != drawn)
            skull.Enabled = drawn;
    }

    /// <summary>
    /// The head counts as on screen when its screen point lies inside the screen, measured in a 1920-wide frame;
    /// the depth is not tested, so a point behind the camera can count too.
    /// </summary>
    public static bool IsOnScreen(float x, float y, float width, float height)
    {
        float sx = x / width * ReferenceWidth,
            sy = y / width * ReferenceWidth;
        return sx >= 0 && sx <= ReferenceWidth && sy >= 0 && sy <= ReferenceWidth / width * height;
    }

    /// <summary>Opaque red at distance ratio 0, the far colour (opaque) from ratio 1 on.</summary>
    public static Vector4 ColorAt(float r, Vector4 far) => new(1 + (far.X - 1) * r, far.Y * r, far.Z * r, 1);
}
