using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading;

namespace Corvane.Game.Zombies;

/// <summary>
/// A flying zombie. It never walks: after its appearance it flies to the start of its path, follows it, flies to its
/// attack area and hovers there at random points, facing its target. Its attack is a charge on the spot and then a
/// sonic wave that flies to the target's head. The flight moves the root (the animator's object).
/// </summary>
public class ZombieBat : Zombie
{
    public enum MyMovingState
    {
        None = 0,
        MoveToSpline = 1,
        MoveOnSpline = 2,
        MoveToArea = 3,
        MoveInArea = 4,
    }

    /// <summary>A scheduled change of area: after <see cref="Time"/> seconds of hovering, the area of 1-based index <see cref="BatAttackArea"/>.</summary>
    public struct ChangeBatAttackAreaStruct
    {
        public float Time;
        public int BatAttackArea;
    }

    /// <summary>Distance under which a leg's end counts as reached, metres.</summary>
    const float Arrived = 0.001f;

    /// <summary>Degrees of bank per degree of turn along the path.</summary>
    const float BankPerDegree = 3.5f;

    public static readonly int IsMoveToArea = Animator.StringToHash("IsMoveToArea");
    public static readonly int IsAttackLoop = Animator.StringToHash("IsAttackLoop");

    public MyMovingState MyMovingStateRef;

    [MayBeEmpty("the battle's flight path for this life, looked up by index at set-up")]
    public BatSpline? BatSplineRef;

    [MayBeEmpty("the battle's hover area for this life, looked up by index at set-up and by the schedule")]
    public BatAttackArea? BatAttackAreaRef;

    /// <summary>Metres per second towards the path, along it and towards the area.</summary>
    public float Speed;

    /// <summary>Editor: upper bound of the seconds spent flying towards one hover point.</summary>
    public float MaxTimeRandomPosition = 1.5f;

    /// <summary>Upper bound of the hover speed, metres per second.</summary>
    public float MaxSpeedInAttackArea;

    /// <summary>Editor: seconds of the charge before the wave.</summary>
    public float TimeAttackLoop = 0.8f;

    /// <summary>Editor: the charge effect.</summary>
    public ParticleSystem? ParAttackLoop;

    /// <summary>Editor: the bat's own wave, a child that is inactive while not launched.</summary>
    public BatSonicWave? BatSonicWaveRef;

    public float counterTimeAttackLoop;
    public Vector3 nextPosition;
    public float timeMove;
    public float counterPos;
    public float counterRot;
    public float counterFired = float.MaxValue;
    public Vector3 desForward;
    public Vector3 desAlphaForward;
    public Vector3 realAlphaForward;
    public Vector3 posVelocity;
    public Vector3 rotVelocity;
    public bool isPlayingBehit;
    public float counterChangeBatAttackArea;
    public List<ChangeBatAttackAreaStruct> changeBatAttackAreaStructs = [];

    /// <summary>The object the flight moves and turns: the model's root, which carries the animator.</summary>
    public Transform FlightRoot => RootObject.Transform;

    protected override void Awake()
    {
        base.Awake();
        if (Agent)
            Agent!.Enabled = false;
        if (ParAttackLoop)
            MainGame.RefreshOneMaterial(ParAttackLoop!.SceneObject);
        changeBatAttackAreaStructs = [];
    }

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        if (Agent)
            Agent!.Enabled = false;
        var facade = GameStateGraphScript.Instance;
        BatSplineRef = facade?.GetBatSplineWithIndex(customInput1);
        BatAttackAreaRef = facade?.GetBatAttackAreaPosWithIndex(customInput2);
        Speed = ParseFloat(customInput3);
        MaxSpeedInAttackArea = ParseFloat(customInput4);
        changeBatAttackAreaStructs.Clear();
        ReadSchedule(customInput5, changeBatAttackAreaStructs);
        counterChangeBatAttackArea = 0;
        SetMovingState(MyMovingState.MoveToSpline);
    }

    /// <summary>
    /// The area schedule of a spawn row: times and area indexes in alternation, joined by "|". A part that does not
    /// read, and a time with no index after it, are left out (and logged).
    /// </summary>
    public static void ReadSchedule(string? text, List<ChangeBatAttackAreaStruct> into)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var parts = text.Split('|');
        for (int i = 0; i + 1 < parts.Length; i += 2)
        {
            if (
                float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float time)
                && int.TryParse(parts[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int area)
            )
                into.Add(new ChangeBatAttackAreaStruct { Time = time, BatAttackArea = area });
            else
                Log.Error($"[Bat] area schedule part {i / 2 + 1} of '{text}' does not read");
        }
        if (parts.Length % 2 != 0)
            Log.Error($"[Bat] area schedule '{text}' ends with a time and no area");
    }

    static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0;

    /// <summary>Enters a flight state; the legs to the path and to the area start here.</summary>
    public void SetMovingState(MyMovingState state)
    {
        MyMovingStateRef = state;
        switch (state)
        {
            case MyMovingState.MoveInArea:
                realAlphaForward = Vector3.Zero;
                counterPos = 0;
                counterRot = 0;
                break;
            case MyMovingState.MoveToSpline or MyMovingState.MoveToArea:
                var end = state == MyMovingState.MoveToSpline ? PathStart() : AreaCentre();
                desForward = end - FlightRoot.Position;
                timeMove = Speed > 0 ? desForward.Length() / Speed : float.PositiveInfinity;
                realAlphaForward = Vector3.Zero;
                AnimatorRef?.SetBool(IsMoveToArea, false);
                counterPos = 0;
                counterRot = 0;
                break;
        }
    }

    Vector3 PathStart() => BatSplineRef ? BatSplineRef!.GetPositionBySpeedAndTime(Speed, 0, 0) : FlightRoot.Position;

    Vector3 AreaCentre() => BatAttackAreaRef ? BatAttackAreaRef!.GetCenterPosition() : FlightRoot.Position;

    protected override void Update()
    {
        if (LoadingScreen.Instance is { IsLoading: true })
            return;
        Step(Time.DeltaTime);
    }

    /// <summary>One frame of the bat's life: the shot reaction, the ragdoll, the schedule, the flight and the turn.</summary>
    public void Step(float dt)
    {
        var animator = AnimatorRef;
        bool isBehit = animator?.GetBool(ZombieAnimatorParams.IsBehit) == true;
        int appearType = animator?.GetInteger(ZombieAnimatorParams.AppearType) ?? -1;
        bool perkPrevent = animator?.GetBool(ZombieAnimatorParams.IsPerkPreventAnim) == true;

        UpdateFired(dt);
        UpdateRagdoll();
        UpdateSchedule(dt);
        UpdateHeadDead();

        bool busy = appearType != -1 || isBehit;
        var root = FlightRoot;
        switch (MyMovingStateRef)
        {
            case MyMovingState.MoveToSpline:
                if (busy)
                    return;
                var start = PathStart();
                root.Position = root.Position.MoveTowards(start, Speed * dt);
                if (Vector3.Distance(root.Position, start) <= Arrived)
                {
                    counterPos = 0;
                    timeMove = Speed > 0 && BatSplineRef ? BatSplineRef!.GetTotalLenght() / Speed : 0;
                    MyMovingStateRef = MyMovingState.MoveOnSpline;
                }
                break;
            case MyMovingState.MoveOnSpline:
                if (busy)
                    return;
                FlyOnPath(root, dt);
                break;
            case MyMovingState.MoveToArea:
                if (busy)
                    return;
                var centre = AreaCentre();
                root.Position = root.Position.MoveTowards(centre, Speed * dt);
                if (Vector3.Distance(root.Position, centre) <= Arrived)
                {
                    animator?.SetBool(IsMoveToArea, true);
                    SetMovingState(MyMovingState.MoveInArea);
                }
                break;
            case MyMovingState.MoveInArea:
                if (perkPrevent)
                    return;
                Hover(root, dt);
                break;
            default:
                return;
        }
        UpdateRotation(root, dt);
    }

    void FlyOnPath(Transform root, float dt)
    {
        var path = BatSplineRef;
        if (!path)
        {
            SetMovingState(MyMovingState.MoveToArea);
            return;
        }
        counterPos += dt * path!.GetModifySpeedBySpeedAndTime(Speed, counterPos);
        root.Position = path.GetPositionBySpeedAndTime(Speed, counterPos, 0);
        var ahead = path.GetPositionBySpeedAndTime(Speed, counterPos, 1) - root.Position;
        var forward = root.Forward;
        float angle =
            ahead.LengthSquared() < 1e-10f || forward.LengthSquared() < 1e-10f
                ? 0
                : ahead.SignedAngleTo(forward, Vector3.UnitY);
        desForward = path.GetTangentBySpeedAndTime(Speed, counterPos);
        desAlphaForward = new Vector3(0, 0, BankPerDegree * angle);
        if (counterPos >= timeMove)
            SetMovingState(MyMovingState.MoveToArea);
    }

    void Hover(Transform root, float dt)
    {
        UpdateAttackDelay(dt);
        counterPos -= dt;
        if (counterPos <= 0)
        {
            counterPos = Random.Range(0f, MaxTimeRandomPosition);
            nextPosition = BatAttackAreaRef ? BatAttackAreaRef!.GetRandomPositionInSide(Random) : root.Position;
        }
        float speed = Random.Range(0f, MaxSpeedInAttackArea);
        root.Position = root.Position.MoveTowards(nextPosition, speed * dt);
    }

    void UpdateRotation(Transform root, float dt)
    {
        float smoothTime;
        switch (MyMovingStateRef)
        {
            case MyMovingState.MoveToSpline or MyMovingState.MoveOnSpline or MyMovingState.MoveToArea:
                counterRot += dt;
                smoothTime = 0.1f;
                break;
            case MyMovingState.MoveInArea:
                if (CurTarget is { } target)
                    desForward = target.Transform.Position - root.Position;
                smoothTime = 1;
                break;
            default:
                return;
        }
        var forward = root.Forward.SmoothDamp(desForward, ref posVelocity, smoothTime, dt);
        if (forward.LengthSquared() > 1e-8f)
            root.Forward = forward;
        realAlphaForward = realAlphaForward.SmoothDamp(desAlphaForward, ref rotVelocity, 0.2f, dt);
        root.Rotate(realAlphaForward);
    }

    /// <summary>The area schedule: while hovering, the first entry's area takes over once its time has passed.</summary>
    void UpdateSchedule(float dt)
    {
        if (MyMovingStateRef != MyMovingState.MoveInArea || changeBatAttackAreaStructs.Count == 0)
            return;
        counterChangeBatAttackArea += dt;
        var next = changeBatAttackAreaStructs[0];
        if (counterChangeBatAttackArea < next.Time)
            return;
        BatAttackAreaRef = GameStateGraphScript.Instance?.GetBatAttackAreaPosWithIndex(next.BatAttackArea);
        changeBatAttackAreaStructs.RemoveAt(0);
        counterChangeBatAttackArea = 0;
    }

    /// <summary>The delayed reaction to hero shots: "Fired" is raised when the countdown runs out.</summary>
    public void UpdateFired(float dt)
    {
        counterFired -= dt;
        if (counterFired > 0)
            return;
        counterFired = float.MaxValue;
        base.OnHeroFireBullet();
    }

    /// <summary>Each hero shot restarts the countdown at up to half a second.</summary>
    public override void OnHeroFireBullet() => counterFired = Random.Range(0f, 0.5f);

    /// <summary>No new attack while the last wave is still out.</summary>
    public override void UpdateAttackDelay(float dt)
    {
        CurAttackDelay -= dt;
        var target = CurTarget;
        bool waveOut = BatSonicWaveRef && BatSonicWaveRef!.SceneObject.ActiveSelf;
        AnimatorRef?.SetBool(
            ZombieAnimatorParams.IsCanAttack,
            target is not null && target.CurHP > 0 && !waveOut && CurAttackDelay <= 0
        );
    }

    public void SetIsPlayingBehit(bool value) => isPlayingBehit = value;

    /// <summary>The charge begins: its effect plays, and the hit-reaction threshold is taken from the current HP.</summary>
    public void BeginAttackLoop()
    {
        AnimatorRef?.SetBool(IsAttackLoop, true);
        if (ParAttackLoop)
        {
            ParAttackLoop!.SceneObject.SetActive(true);
            ParAttackLoop.Play(true);
        }
        HideWave();
        cacheCurHPTriggerBehit = CurHP;
        counterTimeAttackLoop = TimeAttackLoop;
    }

    public void UpdateAttackLoop(float dt)
    {
        counterTimeAttackLoop -= dt;
        if (counterTimeAttackLoop <= 0)
            AnimatorRef?.SetBool(IsAttackLoop, false);
    }

    /// <summary>The charge is released: the wave flies to the target's head.</summary>
    public void ReleaseWave()
    {
        ReceiveAttackDone = true;
        HideCharge();
        var target = CurTarget;
        if (BatSonicWaveRef && target is not null)
            BatSonicWaveRef!.Play(this, target.GetHeadPosition());
    }

    /// <summary>A hit reaction cancels the attack: a wave in flight vanishes without damage.</summary>
    public void CancelAttack()
    {
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsBehit, false);
        CurAttackDelay = 1f / configZombieDataRef.AttackSpeed;
        HideCharge();
        HideWave();
        isPlayingBehit = true;
    }

    void HideCharge() => ParAttackLoop?.SceneObject.SetActive(false);

    void HideWave() => BatSonicWaveRef?.SceneObject.SetActive(false);

    public override void BeginDead()
    {
        base.BeginDead();
        HideCharge();
        HideWave();
    }

    public override Vector3 GetAimPosition(ZombiePartType part)
    {
        var at = part == ZombiePartType.Head ? Head : BoneRoot;
        return at ? at!.Position : FlightRoot.Position;
    }

    public override Transform? GetAimTransform(ZombiePartType part) => FlightRoot;

    public override Transform? GetSpineTransform() => FlightRoot;
}
