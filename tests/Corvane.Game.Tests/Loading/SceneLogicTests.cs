/*
 * Checks two components that switch scene content between the main base and a battle.
 * CamDisableWhenUIFull follows MainGame.IsBattle from frame to frame and turns the renderers below
 * it off and on. LogicInSceneAssist adds the battle's objects on LoadLogic and clears them on
 * UnloadLogic. The battle flag is static, so it is cleared both before and after each test.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class SceneLogicTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public SceneLogicTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        MainGame.IsBattle = false;
    }

    public void Dispose()
    {
        MainGame.IsBattle = false;
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Renderers_hide_outside_a_battle_and_get_their_own_state_back_in_one()
    {
        var root = new SceneObject(run.World, "Battle props");
        var shown = new SceneObject(run.World, "Shown").AddComponent<MeshRenderer>();
        var hidden = new SceneObject(run.World, "Hidden").AddComponent<MeshRenderer>();
        shown.Transform.SetParent(root.Transform, false);
        hidden.Transform.SetParent(root.Transform, false);
        // Switched off before the component is added, so that off is the state it has to give
        // back.
        hidden.Enabled = false;
        root.AddComponent<CamDisableWhenUIFull>();

        run.Frame();
        Assert.False(shown.Enabled);
        MainGame.IsBattle = true;
        run.Frame();
        Assert.True(shown.Enabled);
        // Simply enabling every renderer on entering a battle would fail here.
        Assert.False(hidden.Enabled);
    }

    [Fact]
    public void Returning_from_a_battle_removes_what_it_added_and_keeps_the_scene()
    {
        var place = new SceneObject(run.World, "Place");
        var rig = new SceneObject(run.World, "Main base camera");
        rig.Transform.SetParent(place.Transform, false);
        var logic = place.AddComponent<LogicInSceneAssist>();
        logic.GOCamMainBase = rig;
        logic.ArrGoLogic = [new Template("Battle logic", static _ => { })];
        // Records the root objects before the battle adds its own. Roots that come later, such as
        // the shell casing, go on unloading, while Place stays.
        logic.RecordSceneRoots();

        logic.LoadLogic();
        Assert.False(rig.ActiveSelf);
        var added = run.World.Find("Battle logic");
        Assert.NotNull(added);
        var litter = new SceneObject(run.World, "Shell casing"); // what the battle put at the root

        logic.UnloadLogic();
        // The removal is checked after a full frame, not straight after the call.
        run.Frame();
        Assert.True(rig.ActiveSelf);
        Assert.True(added!.IsDestroyed);
        Assert.True(litter.IsDestroyed);
        Assert.False(place.IsDestroyed);
        Assert.Same(logic, LogicInSceneAssist.Instance);
    }
}
