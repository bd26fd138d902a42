/*
 * Checks the authored tutorial flows, loaded as real assets, against the rules that make them
 * resumable. Some tests follow the steps from the start through NextTutorial and look at the shape
 * of the flow; others put a checkpoint into the player's settings, start a QlTutorialManager and
 * look at the step it lands on. The constructor sets the content root, registers the tutorial
 * content and makes a world current before a test body runs. The settings live in the static
 * UserData.SETTING slot, which Resume fills and Dispose clears.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Player;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Tutorial;

/// <summary>
/// The main tutorial as authored: from every checkpoint a restart resumes at a step that the start-up screen's
/// route can reach, so that quitting at any step never leaves the player in a dead end.
/// </summary>
public sealed class CheckpointTests : IDisposable
{
    const string MainBase = "UI/MainBaseUI/MainBaseUI";
    readonly World world;

    public CheckpointTests()
    {
        Assets.ContentRoot = AppContext.BaseDirectory;
        Content.Screens.Tutorial.TutorialContent.Register();
        world = new World(() => 0);
        world.MakeCurrent();
    }

    /// <summary>
    /// The slot is static and outlives the test, so it is emptied to keep one test's checkpoint
    /// from reaching the next.
    /// </summary>
    public void Dispose() => UserData.SETTING.Value = null!;

    static TutorialFlowData MainFlow() =>
        Assets.Load<TutorialFlowData>(QlTutorialManager.FlowFolder + FlowTutorialCondition.New140MainTutorial)!;

    /// <summary>
    /// The empty text stands for a player without any checkpoint. The rest is read from the flow
    /// itself, so a checkpoint step added to the asset becomes a test case without a change here;
    /// such a step must have data, or the index [0] throws.
    /// </summary>
    public static IEnumerable<object[]> Checkpoints()
    {
        yield return [""];
        yield return [QlTutorialManager.CheckPointStartTutorial];
        foreach (var node in MainFlow().tutorial)
            if (node.Name == "TutorialCheckPointSave")
                yield return [node.GetListValue("Data")[0]];
    }

    /// <summary>
    /// Starts the main tutorial as a launch with this saved checkpoint would. The checkpoint goes
    /// into both the flow's own entry and the last-checkpoint field, the same two places a
    /// checkpoint step writes, and an empty text leaves the settings fresh.
    /// </summary>
    QlTutorialManager Resume(string checkpoint)
    {
        var settings = new SettingUserData();
        if (checkpoint.Length > 0)
        {
            settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.New140MainTutorial] = checkpoint;
            settings.CheckPointTutorial = checkpoint;
        }
        // Must be in place before the manager starts the flow, since the saved checkpoint decides
        // which step it resumes at.
        UserData.SETTING.Value = settings;
        var manager = new SceneObject(world, "Tutorial").AddComponent<QlTutorialManager>();
        manager.InitTutorialFactory();
        manager.StartMainTutorial(FlowTutorialCondition.New140MainTutorial);
        return manager;
    }

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void A_restart_at_each_checkpoint_resumes_where_the_start_up_screen_sends_the_player(string checkpoint)
    {
        var manager = Resume(checkpoint);
        var step = manager.GetCurITutorial();

        // After the finishing checkpoint there is nothing to resume, so a null step is the right
        // answer here and a failure for the other checkpoints.
        if (checkpoint == QlTutorialManager.CheckPointFinishTutorial)
        {
            Assert.Null(step);
            Assert.True(manager.IsTutorialComplete);
            return;
        }
        Assert.NotNull(step);
        Assert.False(manager.IsTutorialComplete);
        var data = step!.GetData();
        if (checkpoint.Length == 0 || checkpoint == QlTutorialManager.CheckPointStartTutorial)
            // The start-up screen sends a fresh player into the first battle by this step's id.
            Assert.Equal("WaitFirstGameLoading", step.GetID());
        else
            // Any other step sends the player to the main base: the resumed step must stand there.
            Assert.Equal((MainBase, "Navigation"), (data.GetValue("View"), data.GetValue("Layer")));
    }

    /// <summary>
    /// The flows are listed by hand, so a new feature flow is checked only once it is added here.
    /// </summary>
    public static IEnumerable<object[]> FeatureFlows() =>
        new[]
        {
            FlowTutorialCondition.UpgradeWeapon,
            FlowTutorialCondition.Quest,
            FlowTutorialCondition.QuestNoClaim,
            FlowTutorialCondition.UnlockFarm,
            FlowTutorialCondition.UnlockSpecialFarm,
            FlowTutorialCondition.UnlockSpecOps,
            FlowTutorialCondition.DroneTechFree,
        }.Select(f => new object[] { f });

    [Theory]
    [MemberData(nameof(FeatureFlows))]
    public void A_feature_tutorial_runs_its_steps_in_a_line_shows_its_panels_and_closes_with_its_checkpoint(
        FlowTutorialCondition condition
    )
    {
        var flow = Assets.Load<TutorialFlowData>(QlTutorialManager.FlowFolder + condition)!;
        var panels = Assets.Load<TutorialCutSceneNodeData[]>(QlTutorialFactory.PanelsPath)!;
        var seen = new List<string>();
        for (var node = flow.GetStartTutorial(); node is not null; node = flow.GetTutorialData(node.NextTutorial))
        {
            // This also keeps the loop finite: a NextTutorial that pointed back to an earlier step
            // would go round for ever, but fails here on the first repeated ID.
            Assert.DoesNotContain(node.ID, seen);
            seen.Add(node.ID);
            // A step that opens the tutorial view must have something for it to say.
            if (node.GetListValue("OnInit").Any(a => a.Contains("view=UI/Tutorial/Tutorial", StringComparison.Ordinal)))
                Assert.Contains(panels, p => p.Name == node.ID && p.ArrTutorialCutSceneStepData.Length > 0);
        }
        // No ID repeats, so equal counts mean that the walk has reached the whole flow; a step
        // that nothing links to would leave seen shorter.
        Assert.Equal(flow.tutorial.Count, seen.Count);
        // Closing with a checkpoint: a flow without one would start again at every launch.
        var last = flow.GetTutorialData(seen[^1])!;
        Assert.Equal("TutorialCheckPointSave", last.Name);
        // A feature flow's closing step saves its own ID as the checkpoint, so renaming the step
        // means changing its data as well.
        Assert.Equal(last.ID, last.GetListValue("Data")[0]);
    }

    [Fact]
    public void The_main_tutorial_s_last_checkpoint_is_its_finishing_one_and_every_step_leads_on()
    {
        var flow = MainFlow();
        var seen = new List<string>();
        for (var node = flow.GetStartTutorial(); node is not null; node = flow.GetTutorialData(node.NextTutorial))
        {
            Assert.DoesNotContain(node.ID, seen);
            seen.Add(node.ID);
        }
        Assert.Equal(flow.tutorial.Count, seen.Count);
        // The finishing checkpoint is the flow's last checkpoint; only the first main mission's battle steps follow it,
        // which a start after the checkpoint never runs.
        int finish = seen.FindIndex(id => flow.GetTutorialData(id)!.GetListValue("Data") is ["FinishTutorial"]);
        // FindIndex gives -1 when no step's data is exactly the one entry "FinishTutorial", so
        // this comes before finish is used as an index.
        Assert.True(finish >= 0);
        var finishing = flow.GetTutorialData(seen[finish])!;
        Assert.Equal("TutorialCheckPointSave", finishing.Name);
        Assert.All(
            seen.Skip(finish + 1),
            id => Assert.NotEqual("TutorialCheckPointSave", flow.GetTutorialData(id)!.Name)
        );
    }

    [Fact]
    public void A_checkpoint_step_saves_its_flow_and_the_last_checkpoint_and_a_step_without_data_saves_nothing()
    {
        var manager = Resume("");
        // The step is built below with null and its node and is never told its flow; this property
        // decides under which key the checkpoint is saved.
        manager.CurTutorialType = FlowTutorialCondition.UpgradeWeapon;
        var node = new TutorialData { ID = "Save", Name = "TutorialCheckPointSave" };
        node.SetList("Data", ["UpgradeDone"]);

        // By the time IsDone has returned true, the checkpoint is in the settings; no Update is
        // needed in between.
        Assert.True(new Game.Tutorial.Steps.TutorialCheckPointSave(null, node).IsDone());
        var settings = UserData.SETTING.Value!;
        Assert.Equal("UpgradeDone", settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.UpgradeWeapon]);
        Assert.Equal("UpgradeDone", settings.CheckPointTutorial);

        var empty = new TutorialData { ID = "Empty", Name = "TutorialCheckPointSave" };
        Assert.True(new Game.Tutorial.Steps.TutorialCheckPointSave(null, empty).IsDone());
        // The step without data still counts as done, so it does not block its flow, and the
        // earlier checkpoint stays as it was.
        Assert.Equal("UpgradeDone", settings.CheckPointTutorial);
    }
}
