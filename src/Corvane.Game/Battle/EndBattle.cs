using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The last-kill camera. When the zombie that wins the battle begins to die, it either slows the game a moment
/// (near variant) or freezes it and flies a bullet from the hero's muzzle to the kill with its own camera (far
/// variant). It times itself on unscaled time and acts on the end-of-battle time-scale channel.
/// </summary>
public sealed class EndBattle : Behaviour
{
    public enum NearState
    {
        None = 0,
        Start = 1,
        Doing = 2,
        End = 3,
    }

    public enum FarState
    {
        None = 0,
        Start = 1,
        ShowEffect = 2,
        FisrtMove = 3,
        LastMove = 4,
        Delay = 5,
        End = 6,
    }

    /// <summary>Seconds of the far variant's closing slow motion.</summary>
    const float DelayTime = 2;

    /// <summary>The smallest speed-up divisor: the step divides by it.</summary>
    const float MinSpeedWin = 0.001f;

    /// <summary>Below this speed-up the slow-motion bullet sound is left out.</summary>
    const float MinSpeedForBulletSound = 0.25f;

    /// <summary>How far the pellets of a shotgun kill spread, metres.</summary>
    const float PelletSpread = 20;

    /// <summary>Master volume while the bullet flies: loud, as the moment asks.</summary>
    const float FlightVolume = 5;

    /// <summary>
    /// Metres from the muzzle within which the camera keeps the near plane it was given, which clips the hero's arm
    /// and gun around it at the flight's start.
    /// </summary>
    const float ClearOfMuzzle = 1.5f;

    /// <summary>
    /// Metres: the near plane once the camera is clear of the muzzle. Following a low kill, the camera rides a hand's
    /// breadth over the street, and a deeper near plane cut the street away under it, leaving the picture's bottom
    /// third an empty band.
    /// </summary>
    const float OpenNearClip = 0.1f;

    [NotCopied]
    float? muzzleNearClip;

    /// <summary>
    /// Metres the camera keeps over the ground under it. Following a shot that runs down to a crawler or a low hit,
    /// or a pellet thrown low, it sank to the road and the picture's lower third was the street's surface a finger's
    /// breadth from the lens; held over it, it looks down on the kill.
    /// </summary>
    const float GroundClearance = 0.7f;

    /// <summary>
    /// The height of the ground that the kill stands on, at its feet. Only that ground lifts the camera: the top of the cover that the hero
    /// shoots over stands higher, and a camera lifted off it at the muzzle looked down past the flight.
    /// </summary>
    [NotCopied]
    float? killGround;

    public static int CountWinForSkipAnim;
    public static readonly List<float> ListSpeedSkipAnim = [];
    public static float SpeedWin = 1;

    public float ARSGMGTimePlay = 2.5f;
    public float ARSGMGDesTimeScale = 0.1f;
    public float TimeResetVolume = 0.5f;
    public float MinDistance = 8;
    public float TimePlay = 1.2f;
    public float BeginSpeed = 4;
    public float BeginTime = 0.3f;
    public float Rotate = 360;
    public AnimationCurve CounterCurve = AnimationCurve.Constant(0, 1, 1);

    // The orbit keeps the camera behind the bullet, close to its line and a little above, so the view runs along
    // the flight: the round is seen from behind, nose into the picture, with the kill just beyond it near the
    // middle. It drifts from one side of the line to the other and draws back as the bullet nears the zombie.
    // Swung 12 to 15 degrees aside, the round lay across the picture with its tracer towards the camera and the kill
    // far up to one side; 4 or 5 degrees off the line still showed the kill a hand's breadth up and aside of the
    // round, which then seemed to fly past it.
    // At the hit the picture cuts to the one the flight's end holds: well back and up over the shot's line, looking
    // down on the dead man so that he falls whole in the frame, a brute or a chief included, on a wide screen or a
    // square one. Held 2.5 m behind the hit at the height of the line, a tall kill's shins and feet lay under the
    // picture's lower edge, and on a square screen a walker's too.
    public AnimationCurve RadiusCurve = Flight(0.6f, 2.5f, HeldRadius);
    public AnimationCurve AngleCurve = Flight(181.5f, 178.5f, 178.5f);
    public AnimationCurve SinYCurve = Flight(1.5f, 1.5f, HeldSinY);

    /// <summary>Metres from the hit to the camera of the held picture.</summary>
    const float HeldRadius = 4.2f;

    /// <summary>The held picture's lift over the shot's line, in degrees: a sine of 0.37, 1.6 m at its radius.</summary>
    const float HeldSinY = 22;

    /// <summary>A flight curve: <paramref name="from"/> to <paramref name="to"/> while the bullet flies, then the held value at the hit.</summary>
    static AnimationCurve Flight(float from, float to, float held)
    {
        const float Hit = 0.999f;
        float slope = (to - from) / Hit;
        return new AnimationCurve(
            new Keyframe(0, from, 0, slope),
            new Keyframe(Hit, from + slope * Hit, slope, float.PositiveInfinity),
            new Keyframe(1, held)
        );
    }

    public AnimationCurve TimeScaleDelayStateCurve = AnimationCurve.Linear(0, 0.05f, 1, 1);
    public Transform? Bullet;
    public SceneObject? BulletNormal;
    public SceneObject? BulletBalls;
    public List<Transform> BulletBallsChilds = [];
    public Camera? Camera;
    public ParticleSystem? ParticleSystem;
    public List<SceneObject> Distortions = [];

    public NearState CurNearState;
    public FarState CurFarState;
    public Vector3 target;
    public bool isHeadShot;
    public GUN_TYPE deadByGunType = GUN_TYPE.ASSAULT_RIFLE;
    public float radius;
    public float angle;
    public float sinY;
    public float distance;
    public float counter;
    public float speed;
    public bool alreadyPlayed;

    [MayBeEmpty("what the kill camera looks at, chosen when its flight starts")]
    public Transform? lookat;
    readonly List<Canvas> canvass = [];

    /// <summary>
    /// The hero's models that the flight hides: its camera starts just behind the muzzle, amid the hero's gun and
    /// arms, which would fill the view as dark slabs seen from inside. The muzzle's flash and smoke still show.
    /// </summary>
    readonly List<Renderer> hiddenHeroModels = [];
    Hero? flightHero;
    readonly List<Vector3> pelletTargets = [];
    float pelletCounter;
    Vector3 muzzleStart;

    protected override void Awake()
    {
        alreadyPlayed = false;
        bool high = SystemInstall.Performance == GPU_PERFORMANCE.HIGH;
        foreach (var distortion in Distortions)
            distortion.SetActive(high);
    }

    /// <summary>Starts the camera on the winning kill; at most once per battle scene.</summary>
    public void Play(Zombie? zombie)
    {
        if (
            alreadyPlayed
            || zombie is null
            || GameStateGraphScript.Instance?.GetHeroLiving()?.GoStartStt is not { } start
        )
            return;
        if (InGameUIView.Instance?.HeroInGameInput_ is { } input)
            input.SetActive(false);
        HeroInGameInput.Instance?.OnFireUp();
        EnvironmentObjectWithHeroManager.Instance?.OnPlayCutscene(this);
        if (ListSpeedSkipAnim.Count == 0)
            FillSpeedList();
        SpeedWin = 1;
        bool specOps =
            MainGameMission.TryGetCurMissionConfigData(out var mission)
            && mission.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG;
        if (!specOps && ListSpeedSkipAnim.Count > 0)
            SpeedWin = MathF.Max(
                MinSpeedWin,
                ListSpeedSkipAnim[Math.Min(CountWinForSkipAnim, ListSpeedSkipAnim.Count - 1)]
            );
        CountWinForSkipAnim++;
        alreadyPlayed = true;
        EffectHideInCutscene.OnPlayCutscene();
        isHeadShot = zombie.isHeadShot;
        deadByGunType = zombie.DeadByGunType;
        muzzleStart = start.Position;
        flightHero = GameStateGraphScript.Instance?.GetHeroLiving();
        if (zombie is not ZombieRipperBoss && deadByGunType is >= GUN_TYPE.ASSAULT_RIFLE and <= GUN_TYPE.SNIPER_RIFLE)
        {
            AimBullet();
            target = GameStateGraphScript.Instance?.GetHeroLiving()?.GoEndStt?.Position ?? zombie.Transform.Position;
            if (GameStateGraphScript.Instance?.GetHeroLiving() is { } hero && !hero.IsDead())
                target = hero.EffectFireMineHero?.PosPlaySniperLastHit ?? target;
            distance = Vector3.Distance(target, muzzleStart);
            if (MinDistance <= distance)
            {
                killGround = zombie.Transform.Position.Y;
                CurFarState = FarState.Start;
                SoundManager.Instance?.SetMasterVolume(FlightVolume);
                SoundManager.Instance?.QuicksetSilentBackground(0);
                Step();
                return;
            }
        }
        CurNearState = NearState.Start;
        Step();
    }

    void AimBullet()
    {
        bool shotgun = deadByGunType == GUN_TYPE.SHOTGUN;
        BulletBalls?.SetActive(shotgun);
        BulletNormal?.SetActive(!shotgun);
        pelletTargets.Clear();
        pelletCounter = 0;
        if (shotgun)
        {
            var random = World.Current.RequireService<GameRandom>();
            foreach (var pellet in BulletBallsChilds)
            {
                pelletTargets.Add(random.InsideUnitSphere * PelletSpread);
                pellet.LocalPosition = Vector3.Zero;
            }
            lookat = BulletBallsChilds.Count > 0 ? BulletBallsChilds[random.Range(0, BulletBallsChilds.Count)] : Bullet;
        }
        else
            lookat = BulletNormal?.Transform ?? Bullet;
    }

    static void FillSpeedList()
    {
        if (
            ConfigSingleParams.Instance?.Index_Type.TryGetValue("EndBattleLastShotSpeedUpMultiply", out var row) != true
        )
            return;
        foreach (var part in (row.ValueString ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
                ListSpeedSkipAnim.Add(value);
        }
    }

    protected override void LateUpdate() => Step();

    // A battle left while the kill camera still flies does not start the next one slowed or stopped.
    protected override void OnDestroy()
    {
        if (CurNearState != NearState.None || CurFarState != FarState.None)
            TimeScaleHolding.TimeScaleByEndBattle = 1;
    }

    void Step()
    {
        float dt = Time.UnscaledDeltaTime / SpeedWin;
        StepNear(dt);
        StepFar(dt);
    }

    void StepNear(float dt)
    {
        switch (CurNearState)
        {
            case NearState.Start:
                counter = 0;
                if (HeroInGameInputRef.Instance?.HeroInBattleViewController is { } view)
                    view.IsLockControlByEndGame = true;
                TimeScaleHolding.TimeScaleByEndBattle = ARSGMGDesTimeScale;
                CurNearState = NearState.Doing;
                break;
            case NearState.Doing:
                counter += dt;
                if (counter >= ARSGMGTimePlay)
                {
                    counter = 0;
                    CurNearState = NearState.End;
                }
                break;
            case NearState.End:
                TimeScaleHolding.TimeScaleByEndBattle = 1;
                EffectHideInCutscene.OnCompleteCutscene();
                CurNearState = NearState.None;
                break;
        }
    }

    void StepFar(float dt)
    {
        switch (CurFarState)
        {
            case FarState.Start:
                counter = 0;
                TimeScaleHolding.TimeScaleByEndBattle = 0;
                canvass.Clear();
                SceneObject.World.FindObjectsOfType(canvass);
                CurFarState = FarState.ShowEffect;
                break;
            case FarState.ShowEffect:
                foreach (var canvas in canvass)
                    canvas.SceneObject.SetActive(false);
                HideHeroModels();
                var facing = LookRotation(target - muzzleStart);
                if (Bullet is not null)
                {
                    Bullet.Position = muzzleStart;
                    Bullet.Rotation = facing;
                    Bullet.SceneObject.SetActive(true); // out of sight until it flies; the flight's end hides it
                }
                if (ParticleSystem is not null)
                {
                    ParticleSystem.Transform.Position = muzzleStart;
                    ParticleSystem.Transform.Rotation = facing;
                    // The engine's particles run at one speed; the flash plays as it is.
                    ParticleSystem.Play();
                }
                EvaluateOrbit(0);
                if (Camera is not null)
                    muzzleNearClip ??= Camera.NearClip;
                PlaceCamera();
                if (Camera is not null)
                    Camera.Enabled = true;
                CurFarState = FarState.FisrtMove;
                break;
            case FarState.FisrtMove:
                counter += dt;
                MoveBullet(dt * BeginSpeed);
                SoundManager.Instance?.QuicksetSilentBackground(0);
                if (counter >= BeginTime)
                {
                    if (SpeedWin >= MinSpeedForBulletSound)
                        SoundManager.Instance?.PlaySFX2D(SoundsID.gun_sr_bullet_slowmov, false, 1, 0.2f);
                    distance = Bullet is null ? 0 : Vector3.Distance(target, Bullet.Position);
                    counter = 0;
                    speed = distance / TimePlay;
                    CurFarState = FarState.LastMove;
                }
                break;
            case FarState.LastMove:
                SoundManager.Instance?.SetMasterVolume(
                    MathF.Max((TimeResetVolume - counter) * FlightVolume / TimeResetVolume, 0)
                );
                float t = counter / TimePlay;
                float a = CounterCurve.Evaluate(t);
                counter += dt * a;
                MoveBullet(dt * a * speed);
                EvaluateOrbit(t);
                if (counter >= TimePlay)
                {
                    // The held picture is the flight's end pose whatever the frame rate: at a few frames a second the
                    // last step left the camera half a metre behind a low kill, lifted over the road and looking
                    // down, and four fifths of the picture was pavement under the dead man.
                    EvaluateOrbit(1);
                    if (Bullet is not null)
                    {
                        Bullet.Position = target;
                        PlaceCamera();
                        Bullet.SceneObject.SetActive(false);
                    }
                    SoundManager.Instance?.PlaySFX2D(
                        isHeadShot
                            ? SoundsID.zombie_behit_slow_motion_kill_head
                            : SoundsID.zombie_behit_slow_motion_kill_body,
                        false,
                        1,
                        -1
                    );
                    counter = 0;
                    CurFarState = FarState.Delay;
                }
                break;
            case FarState.Delay:
                counter += dt;
                TimeScaleHolding.TimeScaleByEndBattle = TimeScaleDelayStateCurve.Evaluate(counter / DelayTime);
                if (counter >= DelayTime)
                {
                    counter = 0;
                    CurFarState = FarState.End;
                }
                break;
            case FarState.End:
                TimeScaleHolding.TimeScaleByEndBattle = 1;
                if (Camera is not null)
                {
                    Camera.Enabled = false;
                    if (muzzleNearClip is { } near)
                        Camera.NearClip = near;
                }
                foreach (var canvas in canvass)
                    canvas.SceneObject.SetActive(true);
                ShowHeroModels();
                EnvironmentObjectWithHeroManager.Instance?.OnCompleteCutscene();
                EffectHideInCutscene.OnCompleteCutscene();
                SoundManager.Instance?.SetMasterVolume(1);
                CurFarState = FarState.None;
                break;
        }
    }

    void HideHeroModels()
    {
        hiddenHeroModels.Clear();
        if (flightHero is null)
            return;
        foreach (var model in flightHero.SceneObject.GetComponentsInChildren<Renderer>())
        {
            if (!model.Enabled || model.Kind is not (RendererKind.Mesh or RendererKind.SkinnedMesh))
                continue;
            model.Enabled = false;
            hiddenHeroModels.Add(model);
        }
    }

    void ShowHeroModels()
    {
        foreach (var model in hiddenHeroModels)
            if (model != null) // the hero may have gone meanwhile
                model.Enabled = true;
        hiddenHeroModels.Clear();
    }

    /// <summary>The bullet moves forward, facing the target, spinning about its axis; the camera and pellets follow.</summary>
    void MoveBullet(float metres)
    {
        if (Bullet is null)
            return;
        Bullet.Position += Vector3.Normalize(target - Bullet.Position + new Vector3(0, 0, 1e-6f)) * metres;
        Bullet.Rotation = LookRotation(target - Bullet.Position);
        if (BulletNormal is not null)
            BulletNormal.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Rotate * metres * MathF.PI / 180
            );
        pelletCounter += metres / MathF.Max(speed, BeginSpeed);
        float spread = Math.Clamp(pelletCounter / TimePlay, 0, 1);
        for (int i = 0; i < BulletBallsChilds.Count && i < pelletTargets.Count; i++)
            BulletBallsChilds[i].LocalPosition = pelletTargets[i] * spread;
        PlaceCamera();
    }

    void EvaluateOrbit(float t)
    {
        radius = RadiusCurve.Evaluate(t);
        angle = AngleCurve.Evaluate(t);
        sinY = SinYCurve.Evaluate(t);
    }

    /// <summary>The camera orbits the bullet at (r sin angle, r sin sinY, r cos angle) and looks at <see cref="lookat"/>.</summary>
    void PlaceCamera()
    {
        if (Camera is null || Bullet is null)
            return;
        const float Degrees = MathF.PI / 180;
        var local = new Vector3(
            radius * MathF.Sin(angle * Degrees),
            radius * MathF.Sin(sinY * Degrees),
            radius * MathF.Cos(angle * Degrees)
        );
        Camera.Transform.Position = OverGround(Bullet.TransformPoint(local));
        Camera.Transform.LookAt((lookat ?? Bullet).Position);
        if (muzzleNearClip is { } clip)
            Camera.NearClip =
                Vector3.Distance(Camera.Transform.Position, muzzleStart) < ClearOfMuzzle
                    ? clip
                    : MathF.Min(clip, OpenNearClip);
    }

    /// <summary>The camera's place, raised where it would stand nearer the ground under the kill than the clearance.</summary>
    Vector3 OverGround(Vector3 place) =>
        killGround is { } ground ? place with { Y = MathF.Max(place.Y, ground + GroundClearance) } : place;

    static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
