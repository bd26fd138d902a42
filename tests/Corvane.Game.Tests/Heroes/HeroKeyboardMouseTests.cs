using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Events;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroKeyboardMouseTests
{
    static (HeroRig Rig, HeroInGameInput Hud, InputDevice Input) Battle(bool windowLeft = false)
    {
        var rig = new HeroRig();
        // The hand went to another window before the battle began (in the menus or as it loaded).
        if (windowLeft)
            rig.World.NotifyFocus(false);
        var input = new InputDevice();
        rig.World.SetService(input);
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.heroInGameInputRef = rig.Hub;
        hud.IsBattleStarted = true;
        rig.Hero.SceneObject.AddComponent<HeroKeyboardMouse>();
        TimeScaleHolding.TimeScalePause = 1;
        Time.TimeScale = 1;
        return (rig, hud, input);
    }

    static void Frame(HeroRig rig, InputDevice input)
    {
        input.BeginFrame();
        rig.World.Tick(1 / 60.0);
    }

    [Fact]
    public void TheCursorIsCapturedInBattleAndFreedWhenSomethingMustBeClicked()
    {
        var (rig, hud, input) = Battle();
        Frame(rig, input);
        Assert.True(input.CursorLocked);

        input.SetKey(Key.LeftAlt, true); // held, it frees the cursor for the HUD
        Frame(rig, input);
        Assert.False(input.CursorLocked);
        input.SetKey(Key.LeftAlt, false);
        Frame(rig, input);
        Assert.True(input.CursorLocked);

        TimeScaleHolding.TimeScalePause = 0; // the pause panel
        Frame(rig, input);
        Assert.False(input.CursorLocked);
        TimeScaleHolding.TimeScalePause = 1;

        hud.IsTriggerWin = true; // the kill camera and the result
        Frame(rig, input);
        Assert.False(input.CursorLocked);
    }

    [Fact]
    public void LeavingTheWindowFreesTheCursorAtOnceAndUntilTheWindowIsBack()
    {
        var (rig, _, input) = Battle();
        Frame(rig, input);
        Assert.True(input.CursorLocked);
        rig.World.NotifyFocus(false);
        // The host sets the cursor's mode between the notice and the frame.
        Assert.False(input.CursorLocked);
        // Whatever holds the battle meanwhile (a lesson holds it with no pause panel), the cursor stays free.
        TimeScaleHolding.TimeScalePause = 1;
        Time.TimeScale = 1;
        Frame(rig, input);
        Assert.False(input.CursorLocked);
        rig.World.NotifyFocus(true);
        Frame(rig, input);
        Assert.True(input.CursorLocked);

        var (late, _, lateInput) = Battle(windowLeft: true);
        Frame(late, lateInput);
        Assert.False(lateInput.CursorLocked);
        late.World.NotifyFocus(true);
        Frame(late, lateInput);
        Assert.True(lateInput.CursorLocked);
    }

    [Fact]
    public void TheCapturedMouseAims()
    {
        var (rig, _, input) = Battle();
        // The first frame of the battle's run takes the hand's motion: none of it is thrown away as the capture's.
        input.SetPointer(Vector2.Zero, new Vector2(100, 0));
        Frame(rig, input);
        Assert.True(rig.View.CrossHairMoveContainer.Y > 1);
        float turned = rig.View.CrossHairMoveContainer.Y;
        TimeScaleHolding.TimeScalePause = 0; // the pause panel: the free pointer's moves turn nothing
        input.SetPointer(Vector2.Zero, new Vector2(100, 0));
        Frame(rig, input);
        Assert.Equal(turned, rig.View.CrossHairMoveContainer.Y);
        TimeScaleHolding.TimeScalePause = 1; // resumed: the very next frame's move turns the aim
        input.SetPointer(Vector2.Zero, new Vector2(100, 0));
        Frame(rig, input);
        Assert.True(rig.View.CrossHairMoveContainer.Y > turned + 1);
    }

    [Fact]
    public void ThePointersWayToAButtonClickedWithTheCursorFreeTurnsNothing()
    {
        var (rig, _, input) = Battle();
        // One slow frame brings the free pointer from outside the window down onto a button and presses it.
        input.SetPointer(Vector2.Zero, new Vector2(860, -800));
        input.SetMouseButton(MouseButton.Left, true);
        Frame(rig, input);
        Assert.True(input.CursorLocked);
        Assert.Equal(Vector3.Zero, rig.View.CrossHairMoveContainer);
        // From the next frame the captured hand aims again, the button still held.
        input.SetPointer(Vector2.Zero, new Vector2(100, 0));
        Frame(rig, input);
        Assert.True(rig.View.CrossHairMoveContainer.Y > 1);
    }

    /// <summary>Yaw and pitch after a second of steady mouse motion, split into that many frames.</summary>
    static Vector3 AimAfterOneSecond(int framesPerSecond, Vector2 countsPerSecond, int sensitivity, float zoomFov)
    {
        var (rig, _, input) = Battle();
        Corvane.Game.Screens.SettingDataStatic.SlideSensitivity = sensitivity;
        HeroCamFOVHolding.FOVChangeByZoom = zoomFov - HeroCamFOVHolding.DefaultFOV;
        rig.View.MinAngleLeft = rig.View.MinAngleUp = -80;
        rig.View.MaxAngleRight = rig.View.MaxAngleDown = 80;
        Frame(rig, input);
        var step = countsPerSecond / framesPerSecond;
        for (int i = 0; i < framesPerSecond; i++)
        {
            input.SetPointer(Vector2.Zero, step);
            input.BeginFrame();
            rig.World.Tick(1.0 / framesPerSecond);
        }
        HeroCamFOVHolding.FOVChangeByZoom = 0;
        return rig.View.CrossHairMoveContainer;
    }

    [Theory]
    // counts per second, sensitivity setting, field of view: the expected degrees per count
    [InlineData(300, 0, 35, 60, 0.14)] // the default setting, unzoomed
    [InlineData(0, 200, 35, 60, 0.14)] // pitch alike (mouse up looks up)
    [InlineData(300, 0, 50, 60, 0.2)] // the neutral setting
    [InlineData(300, 0, 35, 20, 0.14 / 3)] // the sniper's narrower view turns slower in proportion
    public void TheMouseAimsByTheSameDegreesPerCountAtAnyFrameRate(
        float countsX,
        float countsY,
        int sensitivity,
        float fov,
        double degreesPerCount
    )
    {
        var counts = new Vector2(countsX, countsY);
        var slow = AimAfterOneSecond(30, counts, sensitivity, fov);
        var fast = AimAfterOneSecond(120, counts, sensitivity, fov);
        Assert.Equal(slow.Y, fast.Y, 3);
        Assert.Equal(slow.X, fast.X, 3);
        Assert.Equal(countsX * degreesPerCount, slow.Y, 2);
        Assert.Equal(-countsY * degreesPerCount, slow.X, 2); // positive pitch looks down
    }

    [Fact]
    public void EscapePausesAndASecondEscapeResumes()
    {
        var (rig, hud, input) = Battle();
        var root = new SceneObject(rig.World, "BattleHUD");
        var pause = new SceneObject(rig.World, "PausePanel");
        pause.Transform.SetParent(root.Transform, false);
        var assist = pause.AddComponent<Corvane.Game.Screens.PauseGameAssist>();
        var panel = pause.AddComponent<Corvane.Game.Screens.PauseGameUIController>();
        panel.PauseGameAssist = assist;
        var view = root.AddComponent<Corvane.Game.Screens.Battle.InGameUIView>();
        view.PauseGameUIController = panel;
        Frame(rig, input);
        Assert.False(pause.ActiveSelf);
        try
        {
            for (int round = 0; round < 2; round++)
            {
                input.SetKey(Key.Escape, true);
                Frame(rig, input);
                Assert.True(pause.ActiveSelf);
                Assert.Equal(0f, TimeScaleHolding.TimeScalePause);
                input.SetKey(Key.Escape, false);
                Frame(rig, input);
                Assert.True(pause.ActiveSelf); // letting the key go keeps the panel up

                input.SetKey(Key.Escape, true);
                Frame(rig, input);
                Assert.False(pause.ActiveSelf);
                Assert.Equal(1f, TimeScaleHolding.TimeScalePause);
                input.SetKey(Key.Escape, false);
                Frame(rig, input);
                Assert.False(pause.ActiveSelf);
            }
        }
        finally
        {
            pause.SetActive(false);
            TimeScaleHolding.TimeScalePause = 1;
        }
    }

    sealed class HeldCount : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public int Downs,
            Ups;

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerUp(PointerEventData eventData) => Ups++;
    }

    /// <summary>A screen of 1280 x 720 with the HUD's fire control on it.</summary>
    static (SceneObject Canvas, SceneObject Fire) HudScreen(HeroRig rig)
    {
        UiModule.Install(rig.World).ScreenSize = new Vector2(1280, 720);
        var canvas = new SceneObject(rig.World, "Screen");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var fire = new SceneObject(rig.World, HeroControlNames.Fire);
        fire.Transform.SetParent(canvas.Transform, false);
        RectTransform.Of(fire);
        return (canvas, fire);
    }

    [Fact]
    public void TheLeftButtonsReleaseReachesTheFireControlThatTookItsPressEvenWhenALayerCameOverIt()
    {
        var (rig, _, input) = Battle();
        var (canvas, fire) = HudScreen(rig);
        RectTransform.Of(fire).SizeDelta = new Vector2(120, 120);
        fire.AddComponent<Image>();
        var held = fire.AddComponent<HeldCount>();
        Frame(rig, input);
        Frame(rig, input);

        input.SetMouseButton(MouseButton.Left, true);
        Frame(rig, input);
        Assert.Equal(1, held.Downs);

        // A lesson's layer comes over the whole screen while the button is held, and the button is let go.
        var layer = new SceneObject(rig.World, "LessonLayer");
        layer.Transform.SetParent(canvas.Transform, false);
        var rt = RectTransform.Of(layer);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        layer.AddComponent<Image>();
        Frame(rig, input);
        input.SetMouseButton(MouseButton.Left, false);
        Frame(rig, input);
        Assert.Equal(1, held.Ups);
    }

    [Fact]
    public void AKeyPressedAsACutsceneStopsTheBattleReachesItsControlWhileTheHudIsStillUp()
    {
        var (rig, _, input) = Battle();
        var (canvas, _) = HudScreen(rig);
        var reload = new SceneObject(rig.World, HeroControlNames.Reload);
        reload.Transform.SetParent(canvas.Transform, false);
        RectTransform.Of(reload).SizeDelta = new Vector2(80, 80);
        reload.AddComponent<Image>();
        int reloads = 0;
        reload.AddComponent<Engine.UI.Controls.Button>().OnClick.AddListener(() => reloads++);
        Frame(rig, input);
        Frame(rig, input);
        try
        {
            // The cutscene has stopped the clock; its flight hides the HUD a frame later.
            TimeScaleHolding.TimeScaleByCutscene = 0;
            input.SetKey(Key.R, true);
            Frame(rig, input);
            input.SetKey(Key.R, false);
            Frame(rig, input);
            Assert.Equal(1, reloads);

            // With the HUD hidden for the card, a key reaches nothing, as a finger would find no control.
            canvas.SetActive(false);
            input.SetKey(Key.R, true);
            Frame(rig, input);
            input.SetKey(Key.R, false);
            Frame(rig, input);
            Assert.Equal(1, reloads);
        }
        finally
        {
            TimeScaleHolding.TimeScaleByCutscene = 1;
        }
    }
}
