using System.Collections;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>
/// The world HP bars of a battle: the pool of bars, the camera they face, how they size with distance and field
/// of view, the bar types, and the conversion of numbers to glyphs of the digit font that bars, floating numbers,
/// screen bars and the kill combo share.
/// </summary>
public class NewHPController : Behaviour
{
    /// <summary>One bar type: colour, size per axis, whether it counts its HP number, extra height.</summary>
    public struct NewHPType
    {
        public enum MyType
        {
            ZombieNormal = 0,
            ZombieMiniBoss = 1,
            Ally = 2,
            Enemy = 3,
            ZombieShield = 4,
            CharacterShield = 5,
            Drone = 6,
            RaidBoss = 7,
            WeakPoint = 8,
        }

        public MyType myType;
        public NewHPBarSprite.MyColor barColor;
        public Vector3 scale;
        public bool showNumTotalHP;

        /// <summary>Authored with the row; no operation of the bar acts on it.</summary>
        public bool showIconMiniBoss;

        public float alphaHeight;
    }

    public const int COMMA_INDEX = 11;
    public const int DOT_INDEX = 12;
    public const int K_INDEX = 13;

    static readonly Dictionary<char, int> dicCharIndex = [];

    static NewHPController? instance;

    public static NewHPController? Instance => instance ? instance : null;

    /// <summary>Developer switch: zombies spawn with the largest single-precision HP.</summary>
    public static bool IsCheat999ZombieHp;

    /// <summary>Its first template is the bar.</summary>
    public PoolManager? poolManager;

    /// <summary>Indexed by <see cref="NewHPType.MyType"/>.</summary>
    public NewHPType[] listNewHPType = [];

    public NewHPBarController? newHPBarController;
    public NewHPNumberController? newHPNumberController;

    [NotCopied]
    [MayBeEmpty("the battle camera, empty until the hero's camera exists")]
    public Camera? cam;

    // Size and height over the owner by distance to the camera, in metres.
    public float minDistance = 2;
    public float maxDistance = 30;
    public AnimationCurve? curve;
    public float minScale = 1;
    public float maxScale = 1;
    public float minOffsetY;
    public float maxOffsetY;

    /// <summary>Seconds for a damaged bar to catch up with its owner.</summary>
    public float smoothTime = 0.1f;

    public float minNumberHPScaleByVal = 1;
    public float maxNumberHPScaleByVal = 1;

    // Degrees, and the factors that they give.
    public float minFOV = 20;
    public float maxFOV = 60;
    public float minValueFOV = 1;
    public float maxValueFOV = 1;

    public float minNumberScale = 1;
    public float maxNumberScale = 1;
    public float minNumberForce = 1;
    public float maxNumberForce = 1;
    public Vector3 offsetNumberDecreaseDown;
    public float alphaScaleNumberDecreaseDown = 1;

    protected override void Awake()
    {
        instance = this;
        StartRoutine(WaitForCamera());
        poolManager?.Init();
        newHPBarController?.Init();
        newHPNumberController?.Init();
        if (MainGame.Instance is { } game)
            FillCharacterMap(game.ArrMappingCharAndIndex);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    IEnumerator WaitForCamera()
    {
        while (HeroCamFOVHolding.HeroCam is null)
            yield return null;
        cam = HeroCamFOVHolding.HeroCam;
    }

    /// <summary>Puts the entries into the character map; a later entry for a character replaces an earlier one.</summary>
    public static void FillCharacterMap(IEnumerable<MappingCharAndIndex> entries)
    {
        foreach (var entry in entries)
            if (entry.Char is { Length: 1 } c)
                dicCharIndex[c[0]] = entry.index;
    }

    /// <summary>A bar from the pool, wired to its bar and number controllers.</summary>
    public NewHP? Spawn()
    {
        if (poolManager is not { templatePools.Count: > 0 })
            return null;
        var o = poolManager.Spawn(0, Vector3.Zero, Quaternion.Identity, false);
        var bar = o?.GetComponent<NewHP>();
        bar?.Init(this, newHPBarController, newHPNumberController);
        return bar;
    }

    public void Despawn(SceneObject bar) => poolManager?.Despawn(bar);

    public NewHPType GetNewHPTypeByType(NewHPType.MyType type) =>
        (int)type >= 0 && (int)type < listNewHPType.Length
            ? listNewHPType[(int)type]
            : new NewHPType { myType = type, scale = Vector3.One };

    /// <summary>The size factor of the camera's field of view, linear between the two settings.</summary>
    public float GetScaleByFOV()
    {
        if (cam is null)
            return minValueFOV;
        float t = minFOV == maxFOV ? 0 : Math.Clamp((cam.FieldOfView - minFOV) / (maxFOV - minFOV), 0, 1);
        return minValueFOV + t * (maxValueFOV - minValueFOV);
    }

    float Curve(float t) => Math.Clamp(curve?.Evaluate(t) ?? t, 0, 1);

    public float GetOffset(float t) => minOffsetY + (maxOffsetY - minOffsetY) * Curve(t);

    public float GetScale(float t) => minScale + (maxScale - minScale) * Curve(t);

    public float GetNumberScale(float t) => minNumberScale + (maxNumberScale - minNumberScale) * Curve(t);

    public float GetNumberForce(float t) => minNumberForce + (maxNumberForce - minNumberForce) * Curve(t);

    /// <summary>The size and launch force of a number <paramref name="d"/> metres from the camera.</summary>
    public (float Size, float Force) NumberByDistance(float d)
    {
        if (d > maxDistance)
            return (maxNumberScale, maxNumberForce);
        if (d < minDistance)
        {
            float k = minDistance == 0 ? 0 : Math.Clamp(d / minDistance, 0, 1);
            return (minNumberScale * k, minNumberForce * k);
        }
        float t = maxDistance == minDistance ? 0 : Math.Clamp((d - minDistance) / (maxDistance - minDistance), 0, 1);
        return (GetNumberScale(t), GetNumberForce(t));
    }

    /// <summary>A raid boss's damage number, 30 % of the way from the hit point towards the camera.</summary>
    public void RaidBossShowSubNumber(double damage, bool isPlayer, NumberKind kind, Vector3 point, Quaternion rotation)
    {
        if (cam is null || newHPNumberController is null)
            return;
        var eye = cam.Transform.Position;
        var at = eye + (point - eye) * 0.7f;
        var (size, force) = NumberByDistance(Vector3.Distance(eye, at));
        newHPNumberController.ShowSubNumber(isPlayer, kind, damage, at, rotation, size, force);
    }

    /// <summary>
    /// The glyphs of <paramref name="text"/>, right-aligned in the shared buffer of 10 slots; characters without a
    /// glyph are skipped and the leftmost drop when there are more than 10.
    /// </summary>
    public static int[] UpdateStringArray(string text, out int start, out int end)
    {
        var buffer = GUtils.GetTempIntArray();
        start = end = buffer.Length;
        for (int i = text.Length - 1; i >= 0 && start > 0; i--)
            if (dicCharIndex.TryGetValue(text[i], out int glyph))
                buffer[--start] = glyph;
        return buffer;
    }

    /// <summary>
    /// A whole number in the kill-combo style: digits with a separator every three, and from 1000 on thousands
    /// with "K" (one truncated decimal below 10,000).
    /// </summary>
    public static int[] UpdateStringArray(long n, out int start, out int end)
    {
        var buffer = GUtils.GetTempIntArray();
        start = end = buffer.Length;
        n = Math.Max(n, 0);
        if (n >= 1000)
        {
            buffer[--start] = K_INDEX;
            if (n <= 9999)
            {
                buffer[--start] = (int)(n / 100 % 10);
                buffer[--start] = COMMA_INDEX;
            }
            n /= 1000;
        }
        int digits = 0;
        do
        {
            if (digits > 0 && digits % 3 == 0 && start > 0)
                buffer[--start] = COMMA_INDEX;
            if (start == 0)
                break;
            buffer[--start] = (int)(n % 10);
            n /= 10;
            digits++;
        } while (n > 0);
        return buffer;
    }
}
