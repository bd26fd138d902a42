/*
 * Tests two HUD effects: the frost overlay, which shows one step image and fades it, and the flip
 * component, which keeps an element readable under a mirrored parent. Frost builds the overlay
 * with its steps; the tests drive time and checks by hand through Step and Check, without ticking
 * the world.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Tests.Screens.Battle;

public class FreezeAndMirrorTests
{
    static (AffectFreezeUIIngame Overlay, AffectFreezeUIIngameStep[] Steps) Frost(int count)
    {
        var world = new World();
        world.MakeCurrent();
        var overlay = new SceneObject(world, "Frost").AddComponent<AffectFreezeUIIngame>();
        var steps = new AffectFreezeUIIngameStep[count];
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject(world, "Step" + i);
            o.Transform.SetParent(overlay.Transform, false);
            steps[i] = o.AddComponent<AffectFreezeUIIngameStep>();
            steps[i].ImageFreeze = o.AddComponent<Image>();
            // Steps start hidden, so one that is active later was shown by ShowAffectStep.
            o.SetActive(false);
        }
        overlay.ArrAffectStep = steps;
        return (overlay, steps);
    }

    [Fact]
    public void AFreezeShowsOnlyItsStepAndFadesItOverItsTime()
    {
        var (overlay, steps) = Frost(3);
        // Step numbers start at 1, so 2 picks steps[1]. The value 255 gives alpha 1, and the time
        // of 3 s makes the alpha 0.5 after 1.5 s.
        overlay.ShowAffectStep(2, 255, 3);
        Assert.Equal([false, true, false], steps.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(1, steps[1].ImageFreeze!.Color.W);
        steps[1].Step(1.5f);
        Assert.Equal(0.5f, steps[1].ImageFreeze!.Color.W, 4);
        // The total of 3.5 s passes the end; alpha stops at 0 instead of going negative, and the
        // state stays PLAYING.
        steps[1].Step(2);
        Assert.Equal(0, steps[1].ImageFreeze!.Color.W);
        Assert.Equal(AffectFreezeUIIngameStep.STATE.PLAYING, steps[1].curState);
        Assert.Equal(AffectFreezeUIIngameStep.STATE.END, steps[0].curState);

        overlay.ShowAffectStep(0, 0, 0);
        Assert.All(steps, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AStepListWithAMissingEntryIgnoresEveryCall()
    {
        var (overlay, steps) = Frost(2);
        overlay.ArrAffectStep = [steps[0], null, steps[1]];
        // Step 1 exists, yet the gap elsewhere in the list makes the overlay refuse the call.
        overlay.ShowAffectStep(1, 255, 3);
        Assert.All(steps, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnElementUnderAMirroredHudReadsLeftToRightAndStaysSoWhenTheMirrorGoesOff()
    {
        var world = new World();
        world.MakeCurrent();
        var hud = new SceneObject(world, "HUD");
        var label = new SceneObject(world, "Label");
        label.Transform.SetParent(hud.Transform, false);
        var guard = label.AddComponent<FlipVUIInGame>();
        bool before = SettingDataStatic.IsFlipVUIInGame;
        try
        {
            SettingDataStatic.IsFlipVUIInGame = true;
            hud.Transform.LocalScale = new Vector3(-1, 1, 1);
            // The parent's X scale is -1, so the label must be flipped as well: -1 * -1 = 1. Once
            // the parent is back at 1, the second Check has to undo that flip.
            guard.Check();
            Assert.Equal(1, label.Transform.LossyScale.X);

            SettingDataStatic.IsFlipVUIInGame = false;
            hud.Transform.LocalScale = Vector3.One;
            guard.Check();
            Assert.Equal(1, label.Transform.LossyScale.X);
        }
        finally
        {
            SettingDataStatic.IsFlipVUIInGame = before;
        }
    }
}
