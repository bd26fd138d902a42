/*
 * Checks that a battle cutscene takes over the camera and the clock and gives both back.
 * CutsceneAction.Play reads its settings from one text split by bars, switches from the battle
 * camera to its own and sets its time-scale channel to 0 until it ends or is destroyed. The tests
 * step frames and look at the cameras, at the channel and, in the last one, at the view stack.
 * MainGame.IsBattle and the channel are static, so every test resets them in a finally block, even
 * when an assert fails.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Hub;

namespace Corvane.Game.Tests.Battle;

public class CutsceneTests
{
    /// <summary>
    /// The cutscene's camera starts disabled and the battle camera enabled, so a swap shows up in
    /// both flags.
    /// </summary>
    static (CutsceneAction Cutscene, Camera Battle, Transform Target) Scene(BattleWorld battle)
    {
        var cutscene = new SceneObject(battle.World, "Cutscene").AddComponent<CutsceneAction>();
        cutscene.MyCamera = new SceneObject(battle.World, "CutsceneCamera").AddComponent<Camera>();
        cutscene.MyCamera.Enabled = false;
        var camera = new SceneObject(battle.World, "BattleCamera").AddComponent<Camera>();
        var target = new SceneObject(battle.World, "Target").Transform;
        target.Position = new Vector3(0, 1, 12);
        return (cutscene, camera, target);
    }

    [Fact]
    public void ACutsceneFreezesTheGameFliesOutAndBack()
    {
        using var battle = new BattleWorld();
        MainGame.IsBattle = true;
        var (cutscene, camera, target) = Scene(battle);
        try
        {
            // Six fields are given here and RotBack stays false. The last test passes a seventh.
            cutscene.Play(camera, target, "0.2|10|1.5|20|2|NO_SUCH_KEY");
            Assert.False(cutscene.RotBack);
            Assert.True(cutscene.IsPlaying());
            battle.Run(0.3f);
            Assert.Equal(0, TimeScaleHolding.TimeScaleByCutscene);
            Assert.False(camera.Enabled);
            Assert.True(cutscene.MyCamera!.Enabled);
            // The cutscene reaches its end while its own channel holds the game at 0, so its
            // progress cannot depend on that scale.
            battle.Run(3);
            Assert.False(cutscene.IsPlaying());
            Assert.True(camera.Enabled);
            Assert.Equal(1, TimeScaleHolding.TimeScaleByCutscene);

            // Three fields are too few. The call must be turned down before anything is switched,
            // as a half-started cutscene would hold the clock.
            cutscene.Play(camera, target, "1|2|3");
            Assert.False(cutscene.IsPlaying()); // malformed data starts nothing
        }
        finally
        {
            MainGame.IsBattle = false;
            TimeScaleHolding.TimeScaleByCutscene = 1;
        }
    }

    // Mend: a battle left during a cutscene kept the cutscene's time channel at 0, so the next battle stood still.
    [Fact]
    public void ABattleLeftDuringACutsceneLeavesTheClockRunning()
    {
        using var battle = new BattleWorld();
        MainGame.IsBattle = true;
        var (cutscene, camera, target) = Scene(battle);
        try
        {
            cutscene.Play(camera, target, "0.2|10|1.5|20|2|NO_SUCH_KEY");
            battle.Run(0.3f);
            Assert.Equal(0, TimeScaleHolding.TimeScaleByCutscene);
            battle.World.Destroy(cutscene.SceneObject);
            // A frame runs after Destroy before the channel is checked, so the release may come
            // with the removal and need not happen inside the call.
            battle.Run(0.1f);
            Assert.Equal(1, TimeScaleHolding.TimeScaleByCutscene);
        }
        finally
        {
            MainGame.IsBattle = false;
            TimeScaleHolding.TimeScaleByCutscene = 1;
        }
    }

    /// <summary>
    /// Builds a bare view to be cloned when its path is pushed. A CutsceneView also gets its
    /// description text and continue button, because it works through those two references; other
    /// views need neither.
    /// </summary>
    static SceneObject ViewTemplate<T>(BattleWorld battle, SceneObject holder, string name)
        where T : View, new()
    {
        var template = new SceneObject(battle.World, name);
        template.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        var view = template.AddComponent<T>();
        if (view is CutsceneView cutsceneView)
        {
            var text = new SceneObject(battle.World, "Description");
            text.Transform.SetParent(template.Transform, false);
            cutsceneView.Description = text.AddComponent<Text>();
            var button = new SceneObject(battle.World, "Continue");
            button.Transform.SetParent(template.Transform, false);
            cutsceneView.BtnTouchToContinute = button.AddComponent<Button>();
        }
        return template;
    }

    // Mend: the end of a cutscene popped the top of the Topmost layer, which may be a view it did not push.
    [Fact]
    public void TheEndOfACutsceneTakesDownOnlyItsOwnView()
    {
        using var battle = new BattleWorld();
        battle.World.SetService(new InputDevice());
        var holder = new SceneObject(battle.World, "Templates");
        // Under an inactive holder the templates do not run as live views themselves.
        holder.SetActive(false);
        var cutsceneTemplate = ViewTemplate<CutsceneView>(battle, holder, "Cutscene");
        var otherTemplate = ViewTemplate<View>(battle, holder, "Other");
        // Registering a factory for the path lets the view manager find the template without
        // loading any asset.
        Assets.Register(CutsceneAction.ViewPath, () => cutsceneTemplate);
        const string OtherPath = "UI/CutsceneTestOther/CutsceneTestOther";
        Assets.Register(OtherPath, () => otherTemplate);
        var views = new SceneObject(battle.World, "Interface").AddComponent<ViewManager>();
        // A tick of zero length runs the view manager's start before anything is pushed.
        battle.World.Tick(0);
        MainGame.IsBattle = true;
        var (cutscene, camera, target) = Scene(battle);
        try
        {
            cutscene.Play(camera, target, "0|0|1|40|0|NO_SUCH_KEY|true");
            battle.Run(0.3f);
            Assert.NotNull(cutscene.cutsceneView);
            // The other view goes on the same Topmost layer after the cutscene's own, so it is now
            // the top. Popping the layer blindly would take this one down.
            var other = views.PushView(OtherPath, ViewLayerType.Topmost);
            battle.Run(1);
            // The cutscene stays in Wait until the touch, which is why the test has to call the
            // view's handler to let it end.
            Assert.Equal(CutsceneAction.MyState.Wait, cutscene.MystateRef);
            cutscene.cutsceneView!.OnTouchToContinute();
            battle.Run(2);
            Assert.False(cutscene.IsPlaying());
            // Both checks are needed: the other view is still on top, and the count of 1 shows
            // that the cutscene's view beneath it is gone.
            Assert.Same(other, views.GetCurrentView(ViewLayerType.Topmost));
            Assert.Equal(1, views.GetViewCount(ViewLayerType.Topmost));
        }
        finally
        {
            MainGame.IsBattle = false;
            TimeScaleHolding.TimeScaleByCutscene = 1;
            // The view manager and the registered path are cleaned up here by hand, since
            // disposing the battle only removes its services and its logic object.
            battle.World.DestroyImmediate(views.SceneObject);
            Assets.Unload(CutsceneAction.ViewPath);
        }
    }
}
