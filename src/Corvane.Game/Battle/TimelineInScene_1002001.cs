/*
 * Play carries the opening as a coroutine: it hides the interface, runs the timeline, spawns the
 * hero part-way and then waits inside PlaySlowMotion. From there Update sets the pace:
 * PlaySlowMotion enters START, UpdateSlowMotionState steps on to slow motion and freeze, OnBtnFire
 * moves to FIRE, and the coroutine polls until END. SwitchStateSlowMotionTo holds what happens
 * once on entering a state, UpdateSlowMotionState what happens on every frame in it. Both halves
 * share the state, its elapsed time and the hero and camera found by SpawnHero, which must run
 * before the camera handover. The time scale lives outside this component, so END and OnDestroy
 * set it back to 1.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.CameraBlend;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Motions;

namespace Corvane.Game.Battle;

/// <summary>
/// The opening of the first battle: the authored timeline plays with the battle interface hidden and the music
/// silent, the hero arrives during it, the cutscene camera hands over to the hero's, and a zombie runs at the hero in
/// slow motion. Time stands still until the player presses fire; one shot bursts the zombie's head, and time,
/// interface and music come back.
/// </summary>
public class TimelineInScene_1002001 : TimelineInScene
{
    /// <summary>
    /// The steps run in this order, except that a shot fired during SLOW_MOTION skips FREEZE. IDLE
    /// lasts until the cameras are handed over, and END is what PlaySlowMotion waits for.
    /// </summary>
    public enum STATE_SLOWMOTION
    {
        IDLE = 0,
        START = 1,
        SLOW_MOTION = 2,
        FREEZE = 3,
        FIRE = 4,
        END = 5,
    }

    public Camera? CameraCutscene;
    public UITimeline? UITimeline;
    public Transform? TFZombieHeadAim;
    public SceneObject? GOZombieHeadFull;
    public SceneObject? GOZombieHeadExplode;
    public ClipPlayer? AnimZombieHeadExplode;
    public Animator? AnimatorZombie;
    public AnimatorController? AnimatorControllerRunZombie;
    public string NameAnimRunZombie = "Run";
    public float TimeCrossFadeAnimZombie = 0.25f;
    /// <summary>
    /// Seconds on the timeline's own clock, compared with the director's Time and not with time
    /// since the scene began.
    /// </summary>
    public float TimeInTimelineSpawnHero = 8f;
    public CameraBrain? brain;
    public float blendTime = 1.5f;
    public AnimationCurve blendStyle = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public int priorityVCamHero = 20;
    public VirtualCamera? vCamInTimeline;
    public Vector3 offsetPositionCam = Vector3.Zero;
    /// <summary>
    /// A slight turn in the camera's own axes: an X part of -0.00585 is about two thirds of a
    /// degree.
    /// </summary>
    public Quaternion offsetRotationCam = new(-0.00585f, 0.00122f, 0.00001f, 0.99998f);
    public float SpeedRunZombie = 1f;
    /// <summary>
    /// Divides the elapsed time to give the curve's position from 0 to 1, so it must be above 0;
    /// TimeWaitFire has the same rule.
    /// </summary>
    public float DurationSlowMotion = 2f;
    public AnimationCurve? CurveTimescaleSlowMotion;
    public float TimeWaitFire = 1f;
    public AnimationCurve? CurveTimescaleFire = AnimationCurve.Constant(0, 1, 0.3f);
    public SceneObject? GOZombie;
    public SceneObject? GOBtnFire;
    /// <summary>
    /// The field of view reached at the end of the slow motion. From a hero camera at 45 degrees
    /// this is a wider view, not a narrower one.
    /// </summary>
    public float MaxFOVZoomIn = 52.5f;
    public float TimeGoBackCachedFOV = 0.75f;
    public Transform? TFBloodEffZombieFall;
    public List<SceneObject?> ListGODeactiveWhenEnd = [];
    public AudioClip? AudioShoot;
    public AudioClip? AudioHeartBeat;

    /// <summary>The hero step the hero arrives at, and its view's turn from that step, in degrees.</summary>
    public int HeroSpawnStep = 33;
    public float HeroRotationOffset = 160;
    public float HeroRotationOffsetV = -5;

    /// <summary>
    /// This and the hero stay null until SpawnHero has found them; the steps that use them check
    /// for null and do without.
    /// </summary>
    Camera? cameraHero;
    VirtualCamera? tempVCam;
    Hero? hero;
    STATE_SLOWMOTION stateSlowMotion;
    /// <summary>
    /// Shared by SLOW_MOTION and FIRE, and set to 0 on entering either one, so each counts from its
    /// own start.
    /// </summary>
    float elapsedTimeSlowMotion;
    float cachedBloodEffY;
    /// <summary>
    /// Tells a height that was never read from a real height of 0.
    /// </summary>
    bool bloodCached;

    public STATE_SLOWMOTION StateSlowMotion => stateSlowMotion;

    protected override void Start()
    {
        // The authored height is kept here because RoutinePositionBloodEffect later moves the
        // effect under the head but must leave it at ground level, not head level.
        if (TFBloodEffZombieFall is { } blood)
        {
            cachedBloodEffY = blood.Position.Y;
            bloodCached = true;
        }
    }

    protected override void Update()
    {
        // The click is read before the state is stepped, so a shot by mouse gets its first FIRE
        // step within the same Update.
        PressFireOnClick();
        UpdateSlowMotionState();
    }

    // The fire button shows the left button's key cap: as in the battle, the left button fires wherever it is
    // pressed, not only on the button.
    void PressFireOnClick()
    {
        // The button is switched on when SLOW_MOTION begins and off by the shot, so its being
        // active is what limits clicks to that span; OnBtnFire checks the state as well.
        if (
            GOBtnFire is { ActiveInHierarchy: true }
            && SceneObject.World.GetService<Engine.Device.InputDevice>() is { } input
            && input.GetMouseButtonDown(Engine.Device.MouseButton.Left)
        )
            OnBtnFire();
    }

    // The opening's frozen moment ends with its scene: the next scene does not start slowed or frozen.
    protected override void OnDestroy()
    {
        // IDLE and START have not touched the time scale, and END has already restored it, so in
        // those states the value is left to whoever else may have set it.
        if (stateSlowMotion is STATE_SLOWMOTION.SLOW_MOTION or STATE_SLOWMOTION.FREEZE or STATE_SLOWMOTION.FIRE)
            TimeScaleHolding.TimeScaleByCutscene = 1;
    }

    public override IEnumerator Play()
    {
        yield return base.Play();
        if (!IsForNewPlayer())
        {
            // A player who knows the game (or a developer's quick start) goes straight to the fight.
            SceneObject.SetActive(false);
            yield break;
        }
        // The request for silence stands until the end of this coroutine, where it is withdrawn
        // before the music resumes.
        if (SoundManager.Instance is { } sound)
        {
            sound.TimelineRequestSilentAllBGM(true);
            sound.StopBGM();
        }
        ResetTimeline();
        SwitchToCameraCutscene();
        // SetActiveIngameUIView does nothing without an interface, so hiding it before it exists
        // would leave it showing once it appeared.
        while (InGameUIView.Instance is null)
            yield return null;
        SetActiveIngameUIView(false);
        UITimeline?.PlayTimelineUI(true);
        StartRoutine(RoutinePlayTimeline());
        while (true)
        {
            // Waits for the hero's moment on the timeline. A missing director or a timeline that
            // has already stopped ends the wait too, so the hero is spawned in those cases as
            // well.
            if (PlayableDirector is { } player && player.Time < TimeInTimelineSpawnHero && isTimelinePlaying)
            {
                yield return null;
                continue;
            }
            SpawnHero();
            yield return null;
            break;
        }
        if (InGameUIView.Instance is { HeroInGameInput: { } input } && input)
            yield return input.RoutineInitWhenStart();
        // The hero may arrive long before the timeline ends; the slow motion must not start until
        // the cutscene has played out.
        while (isTimelinePlaying)
            yield return null;
        yield return PlaySlowMotion();
        SetActiveIngameUIView(true);
        if (SoundManager.Instance is { } music)
        {
            music.TimelineRequestSilentAllBGM(false);
            music.ResumeBGM();
        }
    }

    /// <summary>
    /// The scene opens the game for a new player: only before the main tutorial is done, and not in a developer's
    /// quick start (of this world; another world's do not count).
    /// </summary>
    public bool IsForNewPlayer()
    {
        var world = SceneObject.World;
        if (QuickStartScene.Instance is { } quick && quick.SceneObject.World == world)
            return false;
        // True with no tutorial manager, with an unfinished tutorial, or with a finished one that
        // belongs to another world. Only a finished tutorial of this world makes it false.
        return Tutorial.QlTutorialManager.Instance is not { IsTutorialComplete: true } tutorial
            || tutorial.SceneObject.World != world;
    }

    /// <summary>The fire button of the frozen moment; one shot, however often it is pressed.</summary>
    public void OnBtnFire()
    {
        // The shot is accepted during the slow motion as well as in the freeze. Entering FIRE
        // makes this test fail, which is what drops further presses.
        if (stateSlowMotion is STATE_SLOWMOTION.SLOW_MOTION or STATE_SLOWMOTION.FREEZE)
            SwitchStateSlowMotionTo(STATE_SLOWMOTION.FIRE);
    }

    /// <summary>
    /// Does the one-time work of entering a state. The state is stored first because the zoom
    /// routine started below loops for as long as it reads SLOW_MOTION.
    /// </summary>
    public void SwitchStateSlowMotionTo(STATE_SLOWMOTION state)
    {
        stateSlowMotion = state;
        switch (state)
        {
            case STATE_SLOWMOTION.START:
                // The battle's counts start with the opening, whose one shot is its first kill.
                MissionInformation.CountEnemiesKill = 0;
                MissionInformation.CountHeadShot = 0;
                // Started here and stopped in EnterFire, so the heartbeat lasts through the slow
                // motion and the freeze.
                if (AudioHeartBeat is not null)
                    SoundManager.Instance?.PlaySFX2DCDN(AudioHeartBeat, true, 1, -1);
                break;
            case STATE_SLOWMOTION.SLOW_MOTION:
                elapsedTimeSlowMotion = 0;
                // The curve's first value is applied at once, so the slowing does not wait for the
                // next step of UpdateSlowMotionState.
                if (CurveTimescaleSlowMotion is { } slow)
                    TimeScaleHolding.TimeScaleByCutscene = slow.Evaluate(0);
                if (GOBtnFire is { ActiveSelf: false } button)
                    button.SetActive(true);
                StartRoutine(RoutineCameraZoomIn());
                break;
            case STATE_SLOWMOTION.FREEZE:
                // No step of UpdateSlowMotionState leaves FREEZE; the way on is OnBtnFire.
                TimeScaleHolding.TimeScaleByCutscene = 0;
                break;
            case STATE_SLOWMOTION.FIRE:
                EnterFire();
                break;
            case STATE_SLOWMOTION.END:
                TimeScaleHolding.TimeScaleByCutscene = 1;
                break;
        }
    }

    void EnterFire()
    {
        // The zero also marks the first FIRE step, by which UpdateSlowMotionState knows when to
        // release the trigger.
        elapsedTimeSlowMotion = 0;
        if (CurveTimescaleFire is { } curve)
            TimeScaleHolding.TimeScaleByCutscene = curve.Evaluate(0);
        if (GOBtnFire is { ActiveSelf: true } button)
            button.SetActive(false);
        // The whole head gives way to the burst one before the clip, effect and sound below, which
        // play with the burst head already showing.
        if (GOZombieHeadFull is { ActiveSelf: true } full)
            full.SetActive(false);
        if (GOZombieHeadExplode is { ActiveSelf: false } burst)
            burst.SetActive(true);
        AnimZombieHeadExplode?.Play();
        AnimatorZombie?.SetTrigger("Dead");
        // A kill by a shot to the head, counted as any zombie's: in the result and in the zombie quests alike, and,
        // as the hero's gun kills, in the quests of the gun's kind and the head-kill quests.
        Zombies.Zombie.CountKill(head: true);
        // The kill above is counted in any case, but the quests hear of it only while a battle is
        // running.
        if (Hub.MainGame.IsBattle)
            Progression.QuestController.Instance?.CheckAchievement_ZombieKilledInBattle(
                1,
                true,
                Zombies.CharacterColliderTypeData.ColliderType.Head
            );
        // Presses the trigger through the hero's normal input; the matching release comes in the
        // first FIRE step.
        GetHeroInGameInput()?.OnFireDown(null);
        if (GOZombieHeadExplode is { } head && EffectsManager.Instance is { } effects)
            effects.PlayEffectAttactTransform(
                SettingDataStatic.IsRedBlood
                    ? EffectID.ig_zombie_head_explosion
                    : EffectID.ig_zombie_head_explosion_green,
                head.Transform,
                head.Transform.Forward,
                2,
                false,
                0
            );
        var sound = SoundManager.Instance;
        if (GOZombieHeadExplode is { } at && sound is not null)
            sound.PlaySFX3D(
                SoundsID.zombie_behit_head_kill,
                at.Transform.Position,
                false,
                SceneObject.World.GetService<GameRandom>()?.Range(0.8f, 1.2f) ?? 1f,
                -1
            );
        CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level3);
        if (hero is not null && hero.GoStartStt is { } muzzle && sound is not null && AudioShoot is not null)
            sound.PlaySFX3DCDN(AudioShoot, muzzle.Position, false, 1, -1);
        if (AudioHeartBeat is not null)
            sound?.StopSFX2DCDN(AudioHeartBeat, true);
        StartRoutine(RoutinePositionBloodEffect());
    }

    public void UpdateSlowMotionState()
    {
        switch (stateSlowMotion)
        {
            case STATE_SLOWMOTION.START:
                // START lasts until the next Update, which moves straight on without any timing of
                // its own.
                SwitchStateSlowMotionTo(STATE_SLOWMOTION.SLOW_MOTION);
                break;
            case STATE_SLOWMOTION.SLOW_MOTION:
                elapsedTimeSlowMotion += Time.DeltaTime;
                MoveZombieTowardHero();
                UpdateAutoAimZombie();
                // The curve is read by the share of the duration that has passed: 0.5 seconds of 2
                // reads it at 0.25.
                if (CurveTimescaleSlowMotion is { } slow)
                    TimeScaleHolding.TimeScaleByCutscene = slow.Evaluate(elapsedTimeSlowMotion / DurationSlowMotion);
                // Tested after the curve has been applied, so that the 0 set by FREEZE is the
                // value that stays. The FIRE step keeps the same order, so END's 1 wins over the
                // curve's last value.
                if (elapsedTimeSlowMotion >= DurationSlowMotion)
                    SwitchStateSlowMotionTo(STATE_SLOWMOTION.FREEZE);
                break;
            case STATE_SLOWMOTION.FIRE:
                // The first frame of the shot releases the trigger, so one press makes one shot.
                if (elapsedTimeSlowMotion < float.Epsilon)
                    GetHeroInGameInput()?.OnFireUp(null);
                elapsedTimeSlowMotion += Time.DeltaTime;
                if (CurveTimescaleFire is { } fire)
                    TimeScaleHolding.TimeScaleByCutscene = fire.Evaluate(elapsedTimeSlowMotion / TimeWaitFire);
                if (elapsedTimeSlowMotion >= TimeWaitFire)
                    SwitchStateSlowMotionTo(STATE_SLOWMOTION.END);
                break;
        }
    }

    /// <summary>
    /// Puts the hero into the battle and remembers it and its camera. Without a running battle it
    /// returns early, and hero and camera stay null.
    /// </summary>
    public void SpawnHero()
    {
        if (GameStateGraphScript.Instance is not { } battle)
            return;
        battle.SpawnHeroWithIndex(
            true,
            1001,
            HeroRotationOffset,
            HeroRotationOffsetV,
            60,
            90,
            HeroSpawnStep,
            0,
            true,
            0,
            true
        );
        hero = battle.GetHeroLiving();
        cameraHero = hero ? hero!.SceneObject.GetComponentInChildren<Camera>(true) : null;
        // The cutscene camera is still showing the timeline, so the hero's own camera stays off
        // until the handover.
        if (cameraHero is { Enabled: true })
            cameraHero.Enabled = false;
    }

    public IEnumerator PlaySlowMotion()
    {
        // The director is stopped before the zombie's animator gets its new controller and run
        // clip.
        PlayableDirector?.Stop();
        yield return PlayAnimRunZombie();
        UITimeline?.PlayTimelineUI(false);
        yield return HandoverToPlayerCamera();
        SwitchToCameraHero();
        // Entered only after the camera blend is over, so none of the slow motion is spent while
        // the view is still travelling.
        SwitchStateSlowMotionTo(STATE_SLOWMOTION.START);
        // Update changes the state, not this coroutine, so the component has to stay active and be
        // fired at for the wait to end.
        while (stateSlowMotion != STATE_SLOWMOTION.END)
            yield return null;
        foreach (var o in ListGODeactiveWhenEnd)
            if (o is { ActiveSelf: true })
                o.SetActive(false);
    }

    public IEnumerator PlayAnimRunZombie()
    {
        if (AnimatorZombie is not { } animator)
            yield break;
        // The animator is held off while its controller is swapped and rebound, and for one frame
        // more, so the run clip fades in from a settled pose.
        animator.Enabled = false;
        if (AnimatorControllerRunZombie is not null)
            animator.Controller = AnimatorControllerRunZombie;
        animator.Rebind();
        animator.Update(0);
        yield return null;
        animator.Enabled = true;
        animator.CrossFadeInFixedTime(NameAnimRunZombie, TimeCrossFadeAnimZombie);
    }

    /// <summary>
    /// Moves the view from the timeline to the hero by placing a temporary virtual camera where the
    /// hero's camera belongs and letting the brain blend to it. The real hero camera is switched on
    /// when that blend ends.
    /// </summary>
    public IEnumerator HandoverToPlayerCamera()
    {
        var go = new SceneObject(SceneObject.World, "TempVCam")
        {
            Layer = LayerMask.NameToLayer(EffectsManager.LayerEffectName),
        };
        tempVCam = go.AddComponent<VirtualCamera>();
        tempVCam.Priority = priorityVCamHero;
        var view = hero?.HeroInBattleViewController;
        if (
            view?.CamTransformByState is { } cams
            && cams.GetCamPosDataByState(cams.CamUse) is { ArrGoPos: { Length: > 0 } positions }
            && positions[0] is { } first
        )
        {
            go.Transform.Position = first.Position;
            go.Transform.Rotation = first.Rotation;
        }
        // The position offset is added in world axes, while the rotation offset is multiplied on
        // the right and so turns about the camera's own axes.
        go.Transform.Position += offsetPositionCam;
        go.Transform.Rotation *= offsetRotationCam;
        if (cameraHero is not null)
        {
            // The same field of view as the hero's camera keeps the picture from jumping when that
            // camera takes over.
            tempVCam.FieldOfView = cameraHero.FieldOfView;
            cameraHero.Enabled = false;
        }
        if (brain is not null)
        {
            brain.BlendCurve = blendStyle;
            brain.BlendTime = blendTime;
            // The blend does not begin at the moment the camera is made. Without this first wait
            // the second loop would find no blend running and pass at once. Both waits rely on the
            // brain starting a blend.
            while (!brain.IsBlending)
                yield return null;
            while (brain.IsBlending)
                yield return null;
        }
        if (cameraHero is not null)
            cameraHero.Enabled = true;
        tempVCam.Enabled = false;
        if (vCamInTimeline is not null)
            vCamInTimeline.Enabled = false;
    }

    /// <summary>
    /// Moves the hero camera's field of view toward its limit during the slow motion, then back to
    /// where it began. From 45 to 52.5, halfway through the duration gives 48.75.
    /// </summary>
    IEnumerator RoutineCameraZoomIn()
    {
        float cached = cameraHero is not null ? cameraHero.FieldOfView : 45;
        while (stateSlowMotion == STATE_SLOWMOTION.SLOW_MOTION)
        {
            float t = Math.Clamp(elapsedTimeSlowMotion / DurationSlowMotion, 0, 1);
            if (cameraHero is not null)
                cameraHero.FieldOfView = cached + (MaxFOVZoomIn - cached) * t;
            yield return null;
        }
        // The way back starts from the view as it is now, since an early shot can end the zoom
        // before its limit.
        float from = cameraHero is not null ? cameraHero.FieldOfView : cached;
        float time = 0;
        while (time < TimeGoBackCachedFOV)
        {
            // Counted in Time.DeltaTime, so while that clock stands still the view stays zoomed.
            time += Time.DeltaTime;
            float t = Math.Clamp(time / TimeGoBackCachedFOV, 0, 1);
            if (cameraHero is not null)
                cameraHero.FieldOfView = from + (cached - from) * t;
            yield return null;
        }
        // Sets the exact starting value, also when the return time is 0 and the loop above never
        // ran.
        if (cameraHero is not null)
            cameraHero.FieldOfView = cached;
    }

    IEnumerator RoutinePositionBloodEffect()
    {
        // The head's position is read after this second, so the blood lies where the head has got
        // to by then, not where it was hit.
        yield return Wait.Seconds(1);
        if (TFBloodEffZombieFall is not { } blood || TFZombieHeadAim is not { } head)
            yield break;
        if (!blood.SceneObject.ActiveSelf)
            blood.SceneObject.SetActive(true);
        float y = bloodCached ? cachedBloodEffY : blood.Position.Y;
        blood.Position = new Vector3(head.Position.X, y, head.Position.Z);
        if (hero is not null)
        {
            // The effect faces away from the hero along the ground. With the hero at (0, 0, 0) and
            // the head at (3, 1.6, 4), the direction is (0.6, 0, 0.8).
            var d = head.Position - hero.Transform.Position;
            d.Y = 0;
            // A head right above the hero leaves no direction to normalize; the effect then keeps
            // its rotation.
            d = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
            if (d != Vector3.Zero)
                blood.Rotation = MathsUtil.LookRotation(d, Vector3.UnitY);
        }
    }

    void SwitchToCameraCutscene()
    {
        if (cameraHero is { Enabled: true })
            cameraHero.Enabled = false;
        if (CameraCutscene is { Enabled: false } cut)
            cut.Enabled = true;
    }

    void SwitchToCameraHero()
    {
        // The hero's camera goes on before the cutscene's goes off, so there is no moment without
        // a picture between them.
        if (cameraHero is not null)
            cameraHero.Enabled = true;
        if (CameraCutscene is not null)
            CameraCutscene.Enabled = false;
    }

    void MoveZombieTowardHero()
    {
        if (GOZombie is not { } zombie || hero is null)
            return;
        var p = zombie.Transform.Position;
        // Covers a share of the remaining distance, so the zombie slows as it nears: at 10 units,
        // speed 1 and a step of 0.02 seconds it moves 0.2 units.
        zombie.Transform.Position = p + (hero.Transform.Position - p) * SpeedRunZombie * Time.DeltaTime;
    }

    void UpdateAutoAimZombie()
    {
        // Repeated on each slow-motion step because the head moves with the running zombie.
        if (hero?.HeroInBattleViewController is { } view && TFZombieHeadAim is { } aim)
            view.AutoFireSetFireTarget(aim.Position, false);
    }

    /// <summary>
    /// Prefers the input of the spawned hero and falls back to the shared instance. It may still be
    /// null, which callers allow for.
    /// </summary>
    HeroInGameInput? GetHeroInGameInput() =>
        hero?.HeroInGameInputRef?.HeroInGameInput is { } input ? input : HeroInGameInput.Instance;

    public static void SetActiveIngameUIView(bool isActive)
    {
        if (InGameUIView.Instance is not { } hud)
            return;
        if (hud.SceneObject.ActiveSelf != isActive)
            hud.SceneObject.SetActive(isActive);
    }
}
