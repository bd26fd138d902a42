using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Events;
using Corvane.Game.Battle;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Heroes;

/// <summary>
/// The battle on a mouse and keyboard. While the battle runs and nothing must be clicked, the cursor is captured
/// and its motion aims directly. Each key presses the HUD control of its name; the left button holds fire, the
/// right zooms. Holding Alt frees the cursor, so the HUD can be clicked and dragged as with a finger. Losing the
/// window's focus pauses the battle.
/// </summary>
public class HeroKeyboardMouse : Behaviour
{
    /// <summary>Degrees of aim per pixel of captured mouse motion at the neutral sensitivity.</summary>
    public float DegreesPerPixel = 0.2f;

    /// <summary>
    /// How much faster the mouse turns the aim up and down while it looks below the level. Down there lie only the
    /// dead that have come up to the hero, drawn well below the crosshair; the street from some three metres out lies
    /// above the level and keeps the plain response.
    /// </summary>
    public float LookDownGain = 1.6f;

    /// <summary>
    /// How much faster the mouse turns the aim across while it looks below the level. The camera turns about the hero,
    /// so the dead at his body move on screen at a third to a half of the street's pace: a walker at his left shoulder
    /// needed some 360 px across at the plain response, and a hand's 80 px left it beside the crosshair.
    /// </summary>
    public float LookDownTurnGain = 2.2f;

    /// <summary>
    /// Degrees below the level from which the motion across turns faster than the plain response, rising evenly over
    /// <see cref="LookDownTurnRamp"/> degrees to <see cref="LookDownTurnGain"/>. Over the level lies the street, aimed
    /// at with the plain response; under it, on level ground, the chests of the dead from some three metres in, and
    /// from the harbour's cover the dead that have come up to it, within two metres.
    /// </summary>
    public float LookDownTurnFrom = 0;

    /// <summary>
    /// Degrees over which the gain across rises from the plain response to <see cref="LookDownTurnGain"/>: there lie
    /// the chests of the dead two to three metres out (one two metres out at 9 degrees down), which moved across at
    /// half the street's pace at the plain response, and where a hand's first look down onto one at his body stops
    /// (7 to 10 degrees), still short of its chest: its turn across the same look had left the walker at his
    /// front-left beside the crosshair.
    /// </summary>
    public float LookDownTurnRamp = 12;

    /// <summary>
    /// Degrees below the level from which the gain across rises by <see cref="LookDownTurnRise"/> a degree: past it lie
    /// the chests of the dead within a metre of the hero, which move on screen slower still as the camera turns
    /// about him. At the flat gain one 65 degrees off his left at a metre took some 270 px across with the look down on
    /// its chest; the rise brings it in with some 165.
    /// </summary>
    public float LookDownTurnRiseFrom = 16;

    /// <summary>How much the gain across grows for each degree the aim looks below <see cref="LookDownTurnRiseFrom"/>.</summary>
    public float LookDownTurnRise = 0.135f;

    /// <summary>The gain across at the deepest looks down, where the rise stops.</summary>
    public float LookDownTurnMax = 3.5f;

    /// <summary>The mouse's turn across as the aim looks down, from the fields above.</summary>
    public LookDownTurn TurnAcross =>
        new(
            LookDownTurnGain,
            LookDownTurnFrom,
            LookDownTurnRiseFrom,
            LookDownTurnRise,
            LookDownTurnMax,
            LookDownTurnRamp
        );

    /// <summary>The hand's look under way: its turn across is brought up to where it has looked down to.</summary>
    public readonly MouseLook Look = new();

    InputDevice? input;
    UiSystem? ui;
    bool fireHeld;
    bool grenadeHeld;

    /// <summary>The left button's press went to a button on screen; it fires nothing until it is let go.</summary>
    bool pressOnButton;
    readonly PointerEventData press = new();

    /// <summary>
    /// The seconds of fire that presses made while the fire lesson held the battle, and let go before it ran again,
    /// still owe. The lesson's box takes a few frames to go after the press, and on a slow machine a short hold was
    /// over before the battle ran again: the press that ended the fire lesson fired nothing. A hand that saw nothing
    /// fire pressed again as the box went, and that press took the place of the first: two holds, no round.
    /// </summary>
    float owedFire;

    /// <summary>The seconds that the press still down has been held while the fire lesson held the battle.</summary>
    float owedHeld;

    /// <summary>Owed fire below this many seconds is the rounding of the held frames' sum, not time still owed.</summary>
    const float OwedFireRounding = 1e-3f;

    /// <summary>
    /// How long owed fire waits for the fire control to take its press once the battle runs (the lesson's block of
    /// the interface lifts a frame after its box has gone) before it is forgotten, so that it never fires after a walk.
    /// </summary>
    const float OwedFireWait = 0.5f;

    /// <summary>The unscaled seconds that owed fire has waited for the fire control to take its press.</summary>
    float owedWaited;

    /// <summary>The press made while the lesson held the battle is still down, and its hold counts in <see cref="owedHeld"/>.</summary>
    bool owedCounting;

    /// <summary>The held left button went down while the fire lesson was current but did not yet hold the battle.</summary>
    bool firePressBeforeLesson;

    /// <summary>
    /// The lesson whose control's key was pressed before its box waited for it (the lesson's short delay, its copy
    /// going up, its highlight fading in): that press is the lesson's as soon as the box waits. Taken by the real
    /// control, it acted past the lesson, whose box then came up and asked for the key again; taken by the copy before
    /// the copy waited, it was lost.
    /// </summary>
    Framework.Tutorial.ClickButtonTutorial? owedLessonTap;

    static readonly (Key Key, string Control)[] Taps =
    [
        (Key.R, HeroControlNames.Reload),
        (Key.Q, HeroControlNames.Switch),
        (Key.F, HeroControlNames.Melee),
        (Key.H, HeroControlNames.Heal),
        (Key.E, HeroControlNames.Skill),
        (Key.A, HeroControlNames.CoverLeft),
        (Key.D, HeroControlNames.CoverRight),
        (Key.W, HeroControlNames.CoverUpLeft),
        (Key.X, HeroControlNames.CoverDownLeft),
        (Key.Digit1, HeroControlNames.CoverJumpUpLeft),
        (Key.Digit2, HeroControlNames.CoverJumpDownLeft),
        (Key.Up, HeroControlNames.CoverUpRight),
        (Key.Down, HeroControlNames.CoverDownRight),
        (Key.Digit3, HeroControlNames.CoverJumpUpRight),
        (Key.Digit4, HeroControlNames.CoverJumpDownRight),
        (Key.S, HeroControlNames.Hide),
        // Outside a cover battle the same keys take cover where the hero stands.
        (Key.S, HeroControlNames.HideStandBack),
        (Key.X, HeroControlNames.HideSitdown),
        (Key.W, HeroControlNames.HideStandUp),
        (Key.C, HeroControlNames.Camera),
        (Key.Escape, HeroControlNames.Pause),
        (Key.Space, HeroControlNames.BreakFree),
    ];

    protected override void Start()
    {
        input = SceneObject.World.GetService<InputDevice>();
        ui = SceneObject.World.GetService<UiSystem>();
        releaseFirst = new ReleaseBeforeUpdate(this);
        SceneObject.World.AddSystem(FramePhase.Input, releaseFirst);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        Release();
        if (releaseFirst is not null)
            SceneObject.World.RemoveSystem(FramePhase.Input, releaseFirst);
    }

    ReleaseBeforeUpdate? releaseFirst;

    /// <summary>
    /// Lets go of the held fire control as the frame's input is read, before any part of the hero updates: let go in
    /// this component's own update, after the fire control's, a release fired on for the whole frame that read it (a
    /// third of a second and three rifle rounds on a loaded machine). A hold that still owes the fire lesson's seconds
    /// is let go by the update, once they are paid.
    /// </summary>
    sealed class ReleaseBeforeUpdate(HeroKeyboardMouse owner) : IFrameSystem
    {
        public void Run(World world)
        {
            if (
                owner.IsActiveAndEnabled
                && owner.fireHeld
                && !owner.owedCounting
                && owner.owedFire <= OwedFireRounding
                && owner.input is { } input
                && !input.GetMouseButton(MouseButton.Left)
                && HeroInGameInput.Instance is { } hud
            )
            {
                owner.fireHeld = false;
                owner.Hold(hud, HeroControlNames.Fire, false);
            }
        }
    }

    void Release()
    {
        if (input is not null)
            input.CursorLocked = false;
    }

    /// <summary>The battle is running and nothing on screen waits for a click.</summary>
    static bool Aiming(HeroInGameInput hud) =>
        hud.IsBattleStarted
        && !hud.IsEndHeroAction
        && Time.TimeScale > 0
        && TimeScaleHolding.TimeScalePause > 0
        && hud.heroInGameInputRef is not null;

    protected override void Update()
    {
        if (input is null)
            return;
        var hud = HeroInGameInput.Instance;
        // A story on screen takes the mouse and the keys (Escape skips it rather than pausing).
        if (Tutorial.StoryTellerManager.StoryIsPlaying)
        {
            input.CursorLocked = false;
            Look.End();
            return;
        }
        // A press made with the cursor free clicked something on screen (the opening's FIRE button): the motion that
        // came with it in the same frame was the pointer's way to it, not the hand's aim. At a few frames a second the
        // way from outside the window to the button turned the aim to its limit and the camera looked straight down.
        bool pointerTravel = !input.CursorLocked && input.GetMouseButtonDown(MouseButton.Left);
        var aimDelta = pointerTravel ? Vector2.Zero : input.MouseDelta;
        if (aimDelta == Vector2.Zero)
            Look.Rest(Time.UnscaledDeltaTime);
        bool freed = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool aiming = hud is not null && Aiming(hud) && !freed;
        // The aim and fire lessons hold the battle while they name the mouse, and the hand aims under them.
        bool aimingForLesson = hud is not null && !aiming && !freed && HeldToAim(hud);
        // While the window is left the cursor is the desktop's: the host holds a locked cursor that the window system
        // does not capture at the window's centre, and a lesson holds the battle with no pause, so under it, or in a
        // battle that began after the hand had gone to another window, the pointer was pulled back every frame.
        input.CursorLocked = (aiming || aimingForLesson) && SceneObject.World.HasFocus;
        if (hud is null)
            return;
        TapOwedLesson();
        // A press made as the fire lesson comes up, in the frames before its box holds the battle, is the lesson's
        // press: taken as a plain shot, it was let go as the battle stopped, and the lesson's box stayed up with the
        // magazine full, asking for the press the hand had already made.
        if (aiming && input.GetMouseButtonDown(MouseButton.Left))
            firePressBeforeLesson = LessonStep(HeroControlNames.Fire) is { } coming && !coming.IsDone();
        if (!input.GetMouseButton(MouseButton.Left))
            firePressBeforeLesson = false;
        // Escape pauses, and on the pause panel it resumes, as the panel's own button would.
        if (input.GetKeyDown(Key.Escape))
            Tap(hud, PausePanelShown() ? HeroControlNames.Resume : HeroControlNames.Pause);
        if (!aiming && !aimingForLesson)
            Look.End();
        if (!aiming)
        {
            ReleaseHeld(hud);
            // A lesson that holds the battle still to name a key takes that key: its press is what lets the battle run.
            if (HeldByLesson(hud) && !freed)
                TapKeys(hud);
            // A cutscene stops the battle's clock a frame before it hides the HUD for its flight: in that frame the
            // controls are still on screen and take a key as they take a finger's tap. At a few frames a second a
            // reload pressed as the runner's card came up was lost there.
            else if (HeldByCutscene(hud) && !freed && HudHasControls())
                TapKeys(hud);
            // The mouse aims while the aim or fire lesson holds the battle: the aim lesson's move ends it. The fire
            // lesson names the left button: its press ends the lesson, and once the battle runs the button that is
            // still held fires.
            if (aimingForLesson)
            {
                if (aimDelta != Vector2.Zero)
                    hud.MouseAim(aimDelta, DegreesPerPixel, LookDownGain, TurnAcross, Look);
                bool pressed = input.GetMouseButtonDown(MouseButton.Left) || firePressBeforeLesson;
                firePressBeforeLesson = false;
                if (pressed && LessonStep(HeroControlNames.Fire) is not null)
                {
                    Tap(hud, HeroControlNames.Fire);
                    Tutorial.TutorialView.RunForThePress();
                }
                // A hand that fires before it aims is past the aim lesson: the press stirs the aim by a hair, as the
                // shot's kick did before the lesson held the battle, so the lesson ends and the held button fires.
                else if (pressed && InAimLesson())
                    hud.MouseAim(new Vector2(0, -1), DegreesPerPixel);
                else
                    pressed = false;
                // The press is the battle's fire, not a click on a control: the press before it (the opening's FIRE
                // button) must not keep the held button from firing once the battle runs. A further press while the
                // box goes adds its hold to what the first still owes.
                if (pressed)
                    (owedHeld, owedCounting, pressOnButton) = (0, true, false);
            }
            // The press is held for as long as the hand holds it while the lesson's box goes; let go, it is owed.
            if (owedCounting && input.GetMouseButton(MouseButton.Left))
                owedHeld += Time.UnscaledDeltaTime;
            else
                EndOwedPress();
            return;
        }
        // The motion aims from the first frame the battle runs again (after the pause, a lesson, Alt): the host's
        // capture of the cursor makes no motion of its own, and at a few frames a second each frame lost was a third
        // of a second of the hand's turn.
        if (aimDelta != Vector2.Zero)
            hud.MouseAim(aimDelta, DegreesPerPixel, LookDownGain, TurnAcross, Look);

        // A press that the interface gave to a button (a developer panel's switch) is that button's click, not a
        // shot: the left button fires again only once it has been let go.
        if (input.GetMouseButtonDown(MouseButton.Left))
            pressOnButton = PressTakenByButton();
        bool fire = input.GetMouseButton(MouseButton.Left) && !pressOnButton;
        if (!input.GetMouseButton(MouseButton.Left))
            EndOwedPress();
        // The presses made while the lesson held the battle fire once it runs, for as long as the hand held them (a
        // click for a frame), though the button was let go while the lesson's box went: after any hold that comes
        // now, and only in frames whose press the fire control took.
        bool paysOwed = !fire && owedFire > OwedFireRounding;
        fire |= paysOwed;
        // A held button whose press nothing took (the fire control was not yet clickable: a lesson's layer fading
        // out, the controls coming back after a walk) presses again each frame until the control takes it; it fired
        // nothing for the whole hold.
        if (fire != fireHeld || (fire && !pressTaken[0]))
        {
            fireHeld = fire;
            Hold(hud, HeroControlNames.Fire, fire);
        }
        if (owedCounting)
            HoldOwedPress();
        if (paysOwed)
            PayOwedFire();
        if (input.GetMouseButtonDown(MouseButton.Right))
            Tap(hud, HeroControlNames.Zoom);
        if (input.ScrollDelta != 0)
            Tap(hud, HeroControlNames.Switch);
        bool grenade = input.GetKey(Key.G);
        if (grenade != grenadeHeld)
        {
            grenadeHeld = grenade;
            Hold(hud, HeroControlNames.Grenade, grenade);
        }
        TapKeys(hud);
    }

    /// <summary>The press made while the lesson held the battle is let go: what it was held for is owed.</summary>
    void EndOwedPress()
    {
        if (!owedCounting)
            return;
        owedFire += owedHeld;
        (owedHeld, owedCounting, owedWaited) = (0, false, 0);
    }

    /// <summary>
    /// The press made while the lesson held the battle and still down as it runs fires on as any hold does, and stops
    /// with the release: its frames under the lesson are not fired again after it (the fire lesson's press lets the
    /// battle run at once, so they are at most the frame that read it). A frame whose press the fire control did not
    /// take fired nothing and is owed: a hold let go before the control took it fired nothing at all.
    /// </summary>
    void HoldOwedPress()
    {
        if (pressTaken[0])
        {
            (owedHeld, owedCounting, owedWaited) = (0, false, 0);
            return;
        }
        owedHeld += Time.DeltaTime;
        owedWaited += Time.UnscaledDeltaTime;
        if (owedWaited > OwedFireWait)
            (owedFire, owedHeld, owedCounting, owedWaited) = (0, 0, false, 0);
    }

    /// <summary>
    /// Owed fire is paid by the frames whose press the fire control took, frame for frame: the owed seconds are the
    /// held frames' own times, and what the sums' rounding leaves over is no time, not a further frame of fire (at 5
    /// frames a second a 0.8 s hold fired for a whole second).
    /// </summary>
    void PayOwedFire()
    {
        if (pressTaken[0])
        {
            owedFire -= Time.DeltaTime;
            owedWaited = 0;
        }
        else
            owedWaited += Time.UnscaledDeltaTime;
        if (owedFire <= OwedFireRounding || owedWaited > OwedFireWait)
            (owedFire, owedWaited) = (0, 0);
    }

    void TapKeys(HeroInGameInput hud)
    {
        foreach (var (key, control) in Taps)
            if (key != Key.Escape && input!.GetKeyDown(key))
                Tap(hud, control);
    }

    /// <summary>Only a lesson's panel holds the running battle still; the pause panel is not up.</summary>
    static bool HeldByLesson(HeroInGameInput hud) =>
        hud.IsBattleStarted
        && !hud.IsEndHeroAction
        && TimeScaleHolding.TimeScaleTutorial == 0
        && TimeScaleHolding.TimeScalePause > 0
        && hud.heroInGameInputRef is not null;

    /// <summary>Only a cutscene holds the running battle still; no lesson or pause panel does.</summary>
    static bool HeldByCutscene(HeroInGameInput hud) =>
        hud.IsBattleStarted
        && !hud.IsEndHeroAction
        && TimeScaleHolding.TimeScaleByCutscene == 0
        && TimeScaleHolding.TimeScaleTutorial > 0
        && TimeScaleHolding.TimeScalePause > 0
        && hud.heroInGameInputRef is not null;

    static bool HeldToAim(HeroInGameInput hud) =>
        HeldByLesson(hud) && (InAimLesson() || LessonStep(HeroControlNames.Fire) is not null);

    static bool InAimLesson() =>
        Tutorial.QlTutorialManager.Instance?.GetCurITutorial() is Tutorial.Steps.TutorialDragToAim;

    bool PressTakenByButton() =>
        ui?.Events.Pointer.PointerPress?.GetComponent<Selectable>() is { Interactable: true } button
        && button.SceneObject.ActiveInHierarchy;

    static bool PausePanelShown() =>
        InGameUIView.Instance?.PauseGameUIController is { } panel && panel && panel.SceneObject.ActiveInHierarchy;

    void ReleaseHeld(HeroInGameInput hud)
    {
        if (fireHeld)
        {
            fireHeld = false;
            Hold(hud, HeroControlNames.Fire, false);
        }
        if (grenadeHeld)
        {
            grenadeHeld = false;
            Hold(hud, HeroControlNames.Grenade, false);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Freed at once: the host sets the cursor's mode right after this notice, before the frame runs.
        if (!hasFocus && input is not null)
            input.CursorLocked = false;
        var hud = HeroInGameInput.Instance;
        if (hasFocus || hud is null)
            return;
        ReleaseHeld(hud);
        if (Aiming(hud))
            hud.PauseGame();
    }

    /// <summary>The HUD's control of that name, when it is on screen and takes a press.</summary>
    RectTransform? Control(string name)
    {
        if (ui is null)
            return null;
        var found = ui.FindControl(name);
        if (found is null)
            return null;
        var rt = ui.IsClickable(found) ? found : CopyOver(found, name);
        if (rt is null)
            return null;
        var selectable = rt.SceneObject.GetComponent<Selectable>();
        return selectable is not null && !selectable.IsInteractable() ? null : rt;
    }

    /// <summary>
    /// The copy of a control that a tutorial step raises over its dimmed background to show it: a tap on the control
    /// lands on the copy, so its key does too. Anything else over the control keeps the key out.
    /// </summary>
    RectTransform? CopyOver(RectTransform control, string name)
    {
        if (ui is null || UiSystem.ScreenCenter(control) is not { } centre)
            return null;
        for (var t = ui.Raycast(centre)?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Name == name)
                return t.SceneObject.GetComponent<RectTransform>();
        return null;
    }

    /// <summary>
    /// The control that a lesson shows as a copy on its own layer, while the lesson is up. The copy is a picture that
    /// takes taps; a held control (fire) is held on the real one, so the left button at the fire lesson fires.
    /// </summary>
    static RectTransform? LessonControl(string name) =>
        LessonStep(name) is { Presenter: { } real } && real ? real.SceneObject.GetComponent<RectTransform>() : null;

    /// <summary>The battle lesson that points at the control of that name, while it runs.</summary>
    static Framework.Tutorial.ClickButtonTutorial? LessonStep(string name) =>
        Tutorial.QlTutorialManager.Instance?.GetCurITutorial() is Framework.Tutorial.ClickButtonTutorial step
        && step.PresenterName == name
            ? step
            : null;

    /// <summary>
    /// Whether a key for the lesson's control is handled as it comes: false while the lesson is still on its way up
    /// (counting its delay, setting up or fading in its copy). A soft lesson keeps an early tap on its copy itself.
    /// </summary>
    static bool TakesTapNow(Framework.Tutorial.ClickButtonTutorial lesson) =>
        lesson is Tutorial.ClickButtonSoftTutorial
        || lesson.State == Framework.Tutorial.ClickTutorialState.WaitClick
        || !(
            lesson.IsPresenting
            || lesson.State
                is Framework.Tutorial.ClickTutorialState.WaitDelayTime
                    or Framework.Tutorial.ClickTutorialState.InitViewPresenter
        );

    /// <summary>The key owed to a lesson taps its copy once the copy waits; a lesson that ended without it owes none.</summary>
    void TapOwedLesson()
    {
        if (owedLessonTap is not { } lesson)
            return;
        if (!ReferenceEquals(Tutorial.QlTutorialManager.Instance?.GetCurITutorial(), lesson) || lesson.IsDone())
            owedLessonTap = null;
        else if (lesson.State == Framework.Tutorial.ClickTutorialState.WaitClick)
        {
            owedLessonTap = null;
            lesson.OnClick();
        }
    }

    /// <summary>Presses and releases a control, as a tap of a finger would.</summary>
    void Tap(HeroInGameInput hud, string name)
    {
        // The key of the control that a lesson names taps the lesson's copy of it, as a finger on the copy would,
        // from the moment the lesson's box comes up: the copy is not yet under the pointer's ray while its highlight
        // fades in, and a key pressed then was lost.
        if (LessonStep(name) is { } coming && !TakesTapNow(coming))
        {
            owedLessonTap = coming;
            return;
        }
        if (LessonStep(name) is { IsPresenting: true } lesson)
        {
            lesson.OnClick();
            return;
        }
        if (Control(name) is { } rt)
        {
            if (rt.SceneObject.GetComponent<Button>() is { } button)
                button.Press();
            else
                Send(rt, true, true);
            return;
        }
        if (!HudHasControls())
            Direct(hud, name, true);
    }

    /// <summary>
    /// Holds a control down or lets it go. The release goes where the press went, as a finger lifts off the control it
    /// pressed: a lesson that ends or a layer that comes over the control while it is held does not keep it down.
    /// </summary>
    void Hold(HeroInGameInput hud, string name, bool down)
    {
        int slot = name == HeroControlNames.Fire ? 0 : 1;
        if (!down && pressTaken[slot])
        {
            pressTaken[slot] = false;
            var held = pressedControl[slot];
            pressedControl[slot] = null;
            if (held is not null && held)
                Send(held, false, false);
            else
                Direct(hud, name, false);
            return;
        }
        if ((LessonControl(name) ?? Control(name)) is { } rt)
        {
            Send(rt, down, false);
            pressTaken[slot] = down;
            pressedControl[slot] = down ? rt : null;
            return;
        }
        if (!HudHasControls() || (slot == 0 && HiddenByLesson(name)))
        {
            Direct(hud, name, down);
            pressTaken[slot] = down;
        }
    }

    // The held controls' presses (fire, grenade): whether one was taken, and the control on screen that took it (none
    // when the handler took it directly).
    readonly bool[] pressTaken = new bool[2];
    readonly RectTransform?[] pressedControl = new RectTransform?[2];

    /// <summary>
    /// A control that the main tutorial keeps hidden until its lesson. The fire button waits for the fire lesson, but
    /// the left button is the mouse's own trigger: a player who presses it during the aim lesson before gets a shot.
    /// </summary>
    static bool HiddenByLesson(string name) =>
        Tutorial.QlTutorialManager.Instance?.GetCurFactory() is { } factory && factory.IsHidden(name);

    void Send(RectTransform rt, bool down, bool click)
    {
        var o = rt.SceneObject;
        foreach (var c in o.Components)
        {
            if (down && c is IPointerDownHandler d)
                d.OnPointerDown(press);
            if ((!down || click) && c is IPointerUpHandler u)
                u.OnPointerUp(press);
            if (click && c is IPointerClickHandler k)
                k.OnPointerClick(press);
        }
    }

    /// <summary>A HUD without its controls (a bare battle scene) still answers the keys through its handlers.</summary>
    bool HudHasControls() => ui?.FindControl(HeroControlNames.Fire) is not null;

    static void Direct(HeroInGameInput hud, string name, bool down)
    {
        switch (name)
        {
            case HeroControlNames.Fire:
                if (down)
                    hud.OnFireDown(null);
                else
                    hud.OnFireUp();
                break;
            case HeroControlNames.Zoom:
                hud.OnBtnZoom();
                break;
            case HeroControlNames.Reload:
                hud.OnReloadDown(null);
                break;
            case HeroControlNames.Switch:
                hud.OnBtnChangeGun();
                break;
            case HeroControlNames.Grenade:
                if (down)
                    hud.OnUseItemGrenadeDown((PointerEventData?)null);
                else
                    hud.OnUseItemGrenadeUp(null);
                break;
            case HeroControlNames.Melee:
                hud.OnUseItemFightDown(0);
                break;
            case HeroControlNames.Heal:
                hud.OnBtnHeal();
                break;
            case HeroControlNames.Camera:
                hud.OnBtnChangCam();
                break;
            case HeroControlNames.Skill:
                hud.GoSkinActivePerk?.GetComponent<UISkinActivePerkInGame>()?.OnBtnActivatePerk();
                break;
            case HeroControlNames.Pause:
                hud.OnBtnPause();
                break;
            case HeroControlNames.Resume:
                InGameUIView.Instance?.PauseGameUIController?.OnBtnResume();
                break;
        }
    }
}
