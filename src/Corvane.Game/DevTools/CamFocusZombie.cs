using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.DevTools;

/// <summary>
/// The zombie focus camera of the developer overlay: pauses the battle, points the hero camera at one living zombie
/// after another, orbits and zooms around it by drag and pinch, and can kill it with one hit.
/// </summary>
public sealed class CamFocusZombie : Behaviour
{
    static CamFocusZombie? instance;

    public static CamFocusZombie? Instance => instance ? instance : null;

    public HeroCamFOVHolding? HeroCamFOVHolding;
    public Transform? HeroCam;

    /// <summary>Degrees of orbit per pixel of drag.</summary>
    public float AdjustRot = 1.0f;

    /// <summary>Base distance from the camera to the focused zombie.</summary>
    public float LenghtFocus = 5.0f;

    [MayBeEmpty("taken from the battle's living zombies when the camera is switched on")]
    public SceneObject?[] ArrGoFocus = [];

    [NotCopied]
    [MayBeEmpty("the zombie in view, chosen when the camera is switched on")]
    public SceneObject? curGoFocus;

    [NotCopied]
    public int curIndexFocus;

    [NotCopied]
    List<Zombie>? listZombieLiving;

    [NotCopied]
    public float lenghtBias = 1.0f;

    protected override void Awake()
    {
        instance = this;
        Enabled = false;
    }

    protected override void OnEnable()
    {
        if (HeroCamFOVHolding is not null)
            HeroCamFOVHolding.Enabled = false;
        lenghtBias = 1;
        TimeScaleHolding.TimeScaleStuckZombie = 0;
    }

    protected override void OnDisable()
    {
        if (HeroCamFOVHolding is not null)
            HeroCamFOVHolding.Enabled = true;
        if (HeroCam is not null)
        {
            HeroCam.LocalEulerAngles = Vector3.Zero;
            HeroCam.LocalPosition = Vector3.Zero;
        }
        curGoFocus = null;
        TimeScaleHolding.TimeScaleStuckZombie = 1;
    }

    public void OnBtnFocus()
    {
        if (Enabled)
        {
            FocusSceneobject(curIndexFocus + 1);
            return;
        }
        Enabled = true;
        SearchFocusSceneobject();
        FocusSceneobject(0);
    }

    public void SearchFocusSceneobject()
    {
        if (GameStateGraphScript.Instance?.GameStateEntity is { } state)
        {
            listZombieLiving = state.ListZombieLiving;
            ArrGoFocus = [.. listZombieLiving.Select(z => (SceneObject?)z.SceneObject)];
        }
        else if (SceneObject.World.ActiveScene.Name != "SetupHero")
            ArrGoFocus = [];
    }

    public void FocusSceneobject(int index)
    {
        if (index >= ArrGoFocus.Length)
            index = 0;
        curIndexFocus = index;
        curGoFocus = index < ArrGoFocus.Length ? ArrGoFocus[index] : null;
        if (!curGoFocus)
        {
            Log.Error("No ZB on scene");
            return;
        }
        Place();
        HeroCam?.LookAt(curGoFocus!.Transform.Position);
    }

    /// <summary>The camera at the base distance times the zoom from the focused object, on its current line.</summary>
    public static Vector3 FocusPosition(Vector3 target, Vector3 camera, float length, float bias)
    {
        var d = target - camera;
        var u = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        return target - u * length * bias;
    }

    void Place()
    {
        if (HeroCam is null || !curGoFocus)
            return;
        HeroCam.Position = FocusPosition(curGoFocus!.Transform.Position, HeroCam.Position, LenghtFocus, lenghtBias);
    }

    /// <summary>A drag on the overlay: orbits about the world's up, then the camera's right, by the pointer's travel.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (HeroCam is not null && curGoFocus)
        {
            var target = curGoFocus!.Transform.Position;
            Orbit(target, Vector3.UnitY, delta.X * AdjustRot);
            Orbit(target, HeroCam.Right, -delta.Y * AdjustRot);
        }
        OnDrag();
    }

    void Orbit(Vector3 around, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180);
        HeroCam!.Position = around + Vector3.Transform(HeroCam.Position - around, q);
        HeroCam.Rotation = q * HeroCam.Rotation;
    }

    /// <summary>The pinch: with two touches, spreading the fingers brings the camera closer.</summary>
    public void OnDrag()
    {
        var input = SceneObject.World.GetService<Engine.Device.InputDevice>();
        if (input is not { TouchCount: 2 } || !curGoFocus)
            return;
        var a = input.Touches[0];
        var b = input.Touches[1];
        float previous = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        float current = Vector2.Distance(a.Position, b.Position);
        if (previous <= 0)
            return;
        lenghtBias -= (current - previous) / previous;
        Place();
    }

    /// <summary>One hit of the hero, as strong as the zombie's life, on the zombie at the focused position of the living list.</summary>
    public void OnBtnKillZombie()
    {
        if (listZombieLiving is null || curIndexFocus < 0 || curIndexFocus >= listZombieLiving.Count)
            return;
        var zombie = listZombieLiving[curIndexFocus];
        if (!zombie || Hero.MainHero is not { } hero)
            return;
        var push = hero.ExplosionForceHero;
        push.Position = hero.Transform.Position;
        zombie.Behit_Hero(Vector3.Zero, ColliderType.BodyUp, zombie.CurHP, 0, 0, GUN_TYPE.UNKNOWN, push, null);
    }

    public void OnBtnReset() => Enabled = false;
}
