/*
 * Shakes a transform's local position for a short time when an event asks for a level. Each
 * instance registers itself in a static slot by its level, and the static calls look the slot up
 * and start that instance. Starting records the level as the last one, so instances of other
 * levels stop stepping. Step, run on start and on each Update, hops between random offsets while
 * the shake time lasts, then glides back to the local origin.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The camera shake of events (explosions, boss steps, hits on the hero): one instance per level.</summary>
public class CrossHairShakeyEffectController : Behaviour
{
    static readonly CrossHairShakeyEffectController?[] InstanceArr = new CrossHairShakeyEffectController?[3];

    /// <summary>The level played last; only its instance animates.</summary>
    public static TypeCamShakeEffect LastTypeCamShakeEffect = TypeCamShakeEffect.Count;

    public TypeCamShakeEffect TypeCamShakeEffect;

    /// <summary>The shaken transform.</summary>
    public Transform? TFRot;

    /// <summary>Amplitude (metres) and frequency (moves per second) over the shake time.</summary>
    public AnimationCurve AmptitudeCurvePos = AnimationCurve.Linear(0, 0.05f, 0.3f, 0);
    public AnimationCurve FrequencyCurvePos = AnimationCurve.Constant(0, 0.3f, 25);

    public bool IsTestShake;
    public float PositionRangeShakeScale = 1;

    float timeShakePos,
        timeMoveToNew,
        timeShakePosMax,
        radShake,
        frequency,
        lenghCountShake;
    Vector3 lastPos,
        newPos;
    bool needReset = true;

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallback;
    static readonly GameRandom fallback = new(0x5AC3);

    protected override void Start()
    {
        int level = (int)TypeCamShakeEffect;
        if (level is >= 0 and < 3)
            InstanceArr[level] = this;
    }

    protected override void OnDestroy()
    {
        int level = (int)TypeCamShakeEffect;
        // The slot is cleared only by its current holder, so a later instance that took the same
        // level keeps its registration.
        if (level is >= 0 and < 3 && ReferenceEquals(InstanceArr[level], this))
            InstanceArr[level] = null;
    }

    static CrossHairShakeyEffectController? At(int level) =>
        level is >= 0 and < 3 && InstanceArr[level] is { } c && c ? c : null;

    /// <summary>Plays the shake of a level, when its instance exists.</summary>
    public static void ShakeCamEff(TypeCamShakeEffect level) => At((int)level)?.StartShake();

    /// <summary>Plays the shake of an explosion at a point: stronger the nearer the camera.</summary>
    public static void ShakeCamEff(Vector3 point)
    {
        // Distance is measured from the transform in slot 0, so without that instance no explosion
        // shakes. A blast at 18 m plays Level2, at 30 m Level1.
        var one = At(0);
        if (one is null)
            return;
        float d = Vector3.Distance(one.Transform.Position, point);
        var level =
            d <= 15 ? TypeCamShakeEffect.Level3
            : d <= 20 ? TypeCamShakeEffect.Level2
            : TypeCamShakeEffect.Level1;
        ShakeCamEff(level);
    }

    void StartShake()
    {
        timeShakePosMax = AmptitudeCurvePos.EndTime;
        timeShakePos = 0;
        // Starting the counter at 1 makes the first step with a positive frequency pick a target
        // at once.
        lenghCountShake = 1;
        LastTypeCamShakeEffect = TypeCamShakeEffect;
        Step();
    }

    protected override void Update() => Step();

    void Step()
    {
        if (IsTestShake)
        {
            // Cleared before StartShake, which calls Step again and would otherwise recurse
            // without end.
            IsTestShake = false;
            StartShake();
            return;
        }
        if (LastTypeCamShakeEffect != TypeCamShakeEffect || !TFRot)
            return;
        float dt = Time.DeltaTime;
        if (timeShakePos < timeShakePosMax)
        {
            needReset = true;
            frequency = FrequencyCurvePos.Evaluate(timeShakePos);
            // The counter gathers fractions of a move: at 25 moves per second and 0.02 s frames it
            // gains 0.5 a frame, so a new target comes every second frame.
            lenghCountShake += frequency * dt;
            if (lenghCountShake >= 1)
            {
                lenghCountShake = 0;
                radShake = AmptitudeCurvePos.Evaluate(timeShakePos) * PositionRangeShakeScale;
                lastPos = TFRot!.LocalPosition;
                var dir = Random.InsideUnitCircle;
                // A near-zero direction can't be normalized without risking NaN, so it targets the
                // origin.
                newPos =
                    dir.LengthSquared() < 1e-10f ? Vector3.Zero : new Vector3(Vector2.Normalize(dir) * radShake, 0);
                timeMoveToNew = dt;
            }
            TFRot!.LocalPosition = lastPos + (newPos - lastPos) * Math.Clamp(timeMoveToNew * frequency, 0, 1);
            timeShakePos += dt;
            timeMoveToNew += dt;
            return;
        }
        if (needReset)
        {
            // Taken once per shake, so the return starts from where the last hop stopped and, at
            // frequency 25, lasts about 0.04 s.
            needReset = false;
            lastPos = TFRot!.LocalPosition;
            newPos = Vector3.Zero;
            timeMoveToNew = 0;
        }
        if (TFRot!.LocalPosition.LengthSquared() >= 1e-10f)
        {
            timeMoveToNew += dt;
            TFRot.LocalPosition = lastPos + (Vector3.Zero - lastPos) * Math.Clamp(timeMoveToNew * frequency, 0, 1);
        }
    }
}
