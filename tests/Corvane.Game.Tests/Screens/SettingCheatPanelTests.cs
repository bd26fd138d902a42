/*
 * Exercises the developer controls of the settings screen: resetting and forcing tutorial flows,
 * shifting the game clock, and granting all drones, heroes and skins. The controls act only while
 * the hub's UseCheat is on, so each test that touches them sets that flag first. The results are
 * read from static state such as UserData, TimeController and the table singletons, which is why
 * the constructor and Dispose reset part of it around each test. View() supplies a settings screen
 * with its six date inputs wired up as they need to be.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Screens;

public sealed class SettingCheatPanelTests : IDisposable
{
    readonly StorageScope storage = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-cheat-" + Guid.NewGuid().ToString("N"));
    readonly World world;
    readonly MainGame hub;
    readonly QlTutorialManager tutorial;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the static flag before
    /// the constructor turns it off, and Dispose can put it back.
    /// </summary>
    readonly bool savedShown = SettingMainMenuView.isShowCheatPanel;

    public SettingCheatPanelTests()
    {
        world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new ManualHostClock(),
                DataFolder = folder,
                IsHeadless = true,
            }
        );
        // The world is made current before the hub, the tutorial manager and the user data are set
        // up, since the code under test reaches them through statics rather than through a passed
        // world.
        world.MakeCurrent();
        hub = new SceneObject(world, "hub").AddComponent<MainGame>();
        tutorial = new SceneObject(world, "tutorial").AddComponent<QlTutorialManager>();
        UserData.SETTING.Value = new SettingUserData();
        TimeController.TimestampCheat = 0;
        SettingMainMenuView.isShowCheatPanel = false;
    }

    public void Dispose()
    {
        TimeController.TimestampCheat = 0;
        SettingMainMenuView.isShowCheatPanel = savedShown;
        storage.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    /// <summary>
    /// Builds a settings screen with six inputs in the order year, month, day, hour, minute,
    /// second. The listener is attached by hand here, so that setting an input's Text recalculates
    /// tempCheatTime as typing would.
    /// </summary>
    SettingMainMenuView View()
    {
        var view = new SceneObject(world, "Settings").AddComponent<SettingMainMenuView>();
        view.ArrInputCheatTime =
        [
            .. Enumerable.Range(0, 6).Select(i => new SceneObject(world, "Input" + i).AddComponent<InputField>()),
        ];
        foreach (var input in view.ArrInputCheatTime)
            input.OnValueChanged.AddListener(_ => view.OnInputCheatTimeChange());
        return view;
    }

    [Fact]
    public void Resetting_a_flow_forgets_its_finish_and_checkpoint_and_forcing_holds_its_condition_once()
    {
        // Checkpoints are stored in an array indexed by the flow's numeric value, while finished
        // flows are a list on the manager. A reset has to clear both: the list entry goes and the
        // checkpoint becomes an empty string.
        hub.UseCheat = true;
        var settings = UserData.SETTING.Value;
        settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.Quest] = "QuestDone";
        settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.UnlockFarm] = "FarmDone";
        tutorial.TutorialFinished.AddRange([FlowTutorialCondition.Quest, FlowTutorialCondition.UnlockFarm]);

        tutorial.CheatResetTutorial(FlowTutorialCondition.Quest);
        Assert.False(tutorial.IsTutorialFinished(FlowTutorialCondition.Quest));
        Assert.Equal("", QlTutorialManager.GetCheckpoint(FlowTutorialCondition.Quest));
        Assert.True(tutorial.IsTutorialFinished(FlowTutorialCondition.UnlockFarm)); // other flows stay done
        Assert.Equal("FarmDone", QlTutorialManager.GetCheckpoint(FlowTutorialCondition.UnlockFarm));

        // Forcing the same flow twice must leave a single entry in the list.
        tutorial.CheatTutorialCondition(FlowTutorialCondition.DailyLogin);
        tutorial.CheatTutorialCondition(FlowTutorialCondition.DailyLogin);
        Assert.Equal([FlowTutorialCondition.DailyLogin], tutorial.listForceTutorialCondition);
    }

    /// <summary>
    /// Everything the controls could change is first given a value that would show it: a finished
    /// flow with a checkpoint, an unowned drone 7 in the table, and 3600 seconds waiting to be
    /// applied. With UseCheat off all of it must stay as it was.
    /// </summary>
    [Fact]
    public void Without_the_developer_setting_the_developer_controls_change_nothing()
    {
        hub.UseCheat = false;
        UserData.SETTING.Value.AllTutorialCheckpoints[(int)FlowTutorialCondition.Quest] = "QuestDone";
        tutorial.TutorialFinished.Add(FlowTutorialCondition.Quest);
        ConfigDrone.FromRows([new() { ID = 7 }]).Singleton();
        var view = View();
        view.tempCheatTime = 3600;

        tutorial.CheatResetTutorial(FlowTutorialCondition.Quest);
        tutorial.CheatTutorialCondition(FlowTutorialCondition.Quest);
        view.OnBtnShowCheatPanel();
        view.OnClickOk();
        view.OnBtnMirtOwnAllEquipments();
        view.OnToggleCheatInstantPushNotification(true);

        Assert.True(tutorial.IsTutorialFinished(FlowTutorialCondition.Quest));
        Assert.Equal("QuestDone", QlTutorialManager.GetCheckpoint(FlowTutorialCondition.Quest));
        Assert.Empty(tutorial.listForceTutorialCondition);
        Assert.False(SettingMainMenuView.isShowCheatPanel);
        Assert.Equal(0, TimeController.TimestampCheat);
        Assert.False(MainGameDrone.IsOwnedDrone(7));
        Assert.False(hub.CheatInstantPushNotification);
    }

    /// <summary>
    /// The result is the floor of the difference, not a truncation toward zero: 90.9 gives 90, but
    /// -0.5 gives -1, where a plain cast to long would give 0. Both times are passed in, so no
    /// clock is read.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90.9, 90)] // whole seconds, rounded down
    [InlineData(2 * 86400, 2 * 86400)]
    [InlineData(-0.5, -1)]
    [InlineData(-3600, -3600)]
    public void The_clock_shift_counts_whole_seconds_to_the_entered_date(double seconds, long expected)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(expected, SettingMainMenuView.CheatSecondsTo(now.AddSeconds(seconds), now));
    }

    [Fact]
    public void The_clock_inputs_shift_the_game_time_forward_only_and_a_bad_date_is_ignored()
    {
        hub.UseCheat = true;
        var view = View();
        // Each assignment fires the change listener, so the shift is recalculated up to six times
        // on half-entered dates. Only the value after the sixth, the seconds, reflects the full
        // date.
        void Enter(DateTime t)
        {
            int[] parts = [t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second];
            for (int i = 0; i < 6; i++)
                view.ArrInputCheatTime[i].Text = parts[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The extra minute is slack. Entering whole seconds drops the fraction and time passes
        // before the shift is calculated, so the result falls a little short of 172860 but stays
        // above 172800.
        Enter(TimeController.Pri_GetDateTimeNow().AddDays(2).AddMinutes(1));
        Assert.InRange(view.tempCheatTime, 2 * 86400, 2 * 86400 + 60);
        view.OnClickOk();
        Assert.Equal(view.tempCheatTime, TimeController.TimestampCheat);

        long shifted = TimeController.TimestampCheat;
        view.ArrInputCheatTime[1].Text = "13"; // no thirteenth month: the last good value stays
        Assert.Equal(shifted, view.tempCheatTime);
        // An empty field is treated like an impossible month: the date cannot be formed and
        // tempCheatTime keeps its last value.
        view.ArrInputCheatTime[1].Text = "";
        Assert.Equal(shifted, view.tempCheatTime);

        // Unlike a bad date, a past date is valid and does replace tempCheatTime with a negative
        // number. The refusal comes later, in OnClickOk, which logs an error and leaves
        // TimestampCheat unchanged.
        Enter(TimeController.Pri_GetDateTimeNow().AddDays(-1));
        Assert.True(view.tempCheatTime < 0);
        view.OnClickOk(); // the clock never goes back
        Assert.Equal(shifted, TimeController.TimestampCheat);
        Assert.Contains("Khong the cheat time nguoc", storage.Errors);
    }

    /// <summary>
    /// The tables are installed as singletons before the click because the grant walks them.
    /// Hero_Vale is owned beforehand and raised to level 9, so creating it again would show up as a
    /// lost level.
    /// </summary>
    [Fact]
    public void Owning_everything_adds_each_drone_hero_and_skin_and_keeps_what_was_owned()
    {
        hub.UseCheat = true;
        ConfigDrone.FromRows([new() { ID = 3 }, new() { ID = 5 }]).Singleton();
        ConfigHero.FromRows([new() { HeroName = "Hero_Ryker" }, new() { HeroName = "Hero_Vale" }]).Singleton();
        ConfigHeroSkinGeneral
            .FromRows([
                new() { FragmentSkinHero = "SKIN_RYKER_A", ForHeroName = "Hero_Ryker" },
                new() { FragmentSkinHero = "SKIN_VALE_A", ForHeroName = "Hero_Vale" },
            ])
            .Singleton();
        HeroUserDataController.Pub_CreateHero("Hero_Vale");
        LiveResourceStore.Instance.HeroesUserData["Hero_Vale"].Level = 9;

        View().OnBtnMirtOwnAllEquipments();

        Assert.True(MainGameDrone.IsOwnedDrone(3) && MainGameDrone.IsOwnedDrone(5));
        Assert.True(HeroUserDataController.IsOwnedHero("Hero_Ryker"));
        Assert.Equal(9, LiveResourceStore.Instance.HeroesUserData["Hero_Vale"].Level);
        Assert.True(MainGameHeroSkin.IsSkinOwner("SKIN_RYKER_A") && MainGameHeroSkin.IsSkinOwner("SKIN_VALE_A"));
    }

    /// <summary>
    /// Parents the new object without keeping its world position, and returns it so that calls can
    /// be nested to build a deeper path such as Name/Text.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>
    /// The row template needs children named Name, BtnReset and BtnCondition, with a Text somewhere
    /// below Name. Quest is forced before the panel opens, so its button must already be disabled
    /// when the rows are built; UnlockFarm is forced by a click and must be disabled at that point.
    /// </summary>
    [Fact]
    public void The_tutorial_list_is_built_once_with_a_row_per_flow_past_the_first_and_forcing_disables_its_button()
    {
        hub.UseCheat = true;
        tutorial.listForceTutorialCondition.Add(FlowTutorialCondition.Quest);
        var view = View();
        var list = new SceneObject(world, "List");
        var template = Child(list, "Template");
        Child(Child(template, "Name"), "Text").AddComponent<Text>();
        Child(template, "BtnReset").AddComponent<Button>();
        Child(template, "BtnCondition").AddComponent<Button>();
        view.GOTutorialTemplate = template;
        view.TutorialListRoot = list.Transform;

        // The three calls open, close and reopen the panel, so a list rebuilt on every opening
        // would give 24 rows instead of 12.
        view.OnBtnShowCheatPanel(); // opens and builds
        view.OnBtnShowCheatPanel();
        view.OnBtnShowCheatPanel(); // open again: no second list

        var rows = list.Transform.Children.Select(t => t.SceneObject).Where(o => o != template).ToList();
        Assert.Equal(
            Enumerable.Range(1, 12).Select(i => ((FlowTutorialCondition)i).ToString()),
            rows.Select(r => r.Transform.Find("Name")!.SceneObject.GetComponentInChildren<Text>()!.Value)
        );
        // Rows start at flow value 1, so a flow's row sits at its value minus one: the flow with
        // value 1 is rows[0].
        Button Condition(FlowTutorialCondition f) =>
            rows[(int)f - 1].Transform.Find("BtnCondition")!.SceneObject.GetComponent<Button>()!;
        Assert.False(Condition(FlowTutorialCondition.Quest).Interactable); // already forced
        Assert.True(Condition(FlowTutorialCondition.UnlockFarm).Interactable);

        Condition(FlowTutorialCondition.UnlockFarm).OnClick.Invoke();
        Assert.Contains(FlowTutorialCondition.UnlockFarm, tutorial.listForceTutorialCondition);
        Assert.False(Condition(FlowTutorialCondition.UnlockFarm).Interactable);

        tutorial.TutorialFinished.Add(FlowTutorialCondition.CVFLeft);
        rows[(int)FlowTutorialCondition.CVFLeft - 1]
            .Transform.Find("BtnReset")!
            .SceneObject.GetComponent<Button>()!
            .OnClick.Invoke();
        Assert.False(tutorial.IsTutorialFinished(FlowTutorialCondition.CVFLeft));
    }
}
