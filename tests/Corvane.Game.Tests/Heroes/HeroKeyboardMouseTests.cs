using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroKeyboardMouseTests
{
    static (HeroRig Rig, HeroInGameInput Hud, InputDevice Input) Battle()
    {
        var rig = new HeroRig();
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
    public void TheCapturedMouseAims()
    {
        var (rig, _, input) = Battle();
        // Capturing the cursor moves it by itself; that jump does not turn the aim.
        input.SetPointer(Vector2.Zero, new Vector2(0, 400));
        Frame(rig, input);
        Frame(rig, input);
        Assert.Equal(0, rig.View.CrossHairMoveContainer.X);
        input.SetPointer(Vector2.Zero, new Vector2(100, 0));
        Frame(rig, input);
        Assert.True(rig.View.CrossHairMoveContainer.Y > 1);
    }
}
