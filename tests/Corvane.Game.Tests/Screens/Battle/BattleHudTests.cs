/*
 * Tests the battle HUD and the result screen: time scale holders, win animation speed, rewards,
 * mission figures, settings, and the path from the end of a battle to Continue. Much of this lives
 * in static fields, so tests set those first and several put them back afterwards. Scene tests
 * make a World current, build the needed objects by hand and either toggle them or tick the world
 * at 60 frames a second. The result screen moves on flags: a result flag with its matching
 * animation flag opens it in Delay, and Done follows once the rewards are granted.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Missions;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Tests.Screens.Battle;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps their changes to static
/// battle state apart.
/// </summary>
[Collection("Process-wide battle state")]
public class BattleHudTests
{
    [Fact]
    public void PausingAndUnpausingHoldersDriveThePauseChannel()
    {
        var world = new World();
        world.MakeCurrent();
        var panel = new SceneObject(world, "Pause");
        // Switched off before the component is added, so the later SetActive(true) is the moment
        // the hold begins.
        panel.SetActive(false);
        panel.AddComponent<PauseGameAssist>();
        var dialog = new SceneObject(world, "Dialog");
        dialog.SetActive(false);
        dialog.AddComponent<PauseGameAssist>().IsUnPause = true;

        // The scale goes 0, 1, 0, 1: the un-pausing dialog overrides the panel while shown, and
        // hiding it brings the panel's pause back rather than a plain default.
        panel.SetActive(true);
        Assert.Equal(0f, TimeScaleHolding.TimeScalePause);
        dialog.SetActive(true);
        Assert.Equal(1f, TimeScaleHolding.TimeScalePause); // an un-pausing dialog lets the game run
        dialog.SetActive(false);
        Assert.Equal(0f, TimeScaleHolding.TimeScalePause);
        panel.SetActive(false);
        Assert.Equal(1f, TimeScaleHolding.TimeScalePause);
    }

    [Fact]
    public void TheWorldStaysNearlyStillUntilTheLastZombieFreezeHolderIsDisabled()
    {
        var world = new World();
        world.MakeCurrent();
        // These objects are active when the component is added, so both holds begin at once.
        // Disabling one leaves the other's hold, and the scale returns to 1 with the second.
        var first = new SceneObject(world, "Panel 1").AddComponent<PauseZombieAssist>();
        var second = new SceneObject(world, "Panel 2").AddComponent<PauseZombieAssist>();
        Assert.Equal(PauseZombieAssist.FrozenTimeScale, TimeScaleHolding.TimeScaleByCutscene);
        first.SceneObject.SetActive(false);
        Assert.Equal(PauseZombieAssist.FrozenTimeScale, TimeScaleHolding.TimeScaleByCutscene);
        second.SceneObject.SetActive(false);
        Assert.Equal(1f, TimeScaleHolding.TimeScaleByCutscene);
    }

    [Fact]
    public void WinsSinceStartSpeedTheEndAnimationUp()
    {
        InGameUIView.ListSpeedSkipAnim.Clear();
        InGameUIView.ListSpeedSkipAnim.AddRange([1f, 0.5f, 0.25f]);
        InGameUIView.CountWinForSkipAnim = 0;
        // A win's speed is 1 divided by its list entry: 1/1 = 1, 1/0.5 = 2, 1/0.25 = 4. The fourth
        // win is past the end of the list and keeps the last entry.
        float[] speeds = [.. Enumerable.Range(0, 4).Select(_ => InGameUIView.NextWinSpeed())];
        Assert.Equal([1f, 2f, 4f, 4f], speeds);
        InGameUIView.ListSpeedSkipAnim.Clear();
        // An entry of 0 would make the division infinite; it gives 100 instead.
        InGameUIView.ListSpeedSkipAnim.Add(0);
        InGameUIView.CountWinForSkipAnim = 0;
        Assert.Equal(100f, InGameUIView.NextWinSpeed());
        InGameUIView.ListSpeedSkipAnim.Clear();
        InGameUIView.CountWinForSkipAnim = 0;
    }

    /// <summary>
    /// The trial case keeps its weapon in the text, while the Main and SpecOps cases drop theirs.
    /// An unknown type gives an empty part.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Main_AR, "end_battle_main")]
    [InlineData(MissionType.SpecOps_SG, "end_battle_spec_ops")]
    [InlineData(MissionType.Trial_SR, "end_battle_special_farm_sr_trial")]
    [InlineData(MissionType.Unknown, "")]
    public void MissionKindsNameTheirGrants(MissionType type, string part) =>
        Assert.Equal(part, ResultBattleRewardUIController.MissionKindPart(type));

    [Theory]
    [InlineData(0, 150, 150)]
    [InlineData(300, 150, 300)] // the chosen mission's override wins
    [InlineData(0, 0, 0)] // no reward, no card
    public void TheNormalRewardIsTheCashOfTheMission(int overrideCash, int rowCash, long expected)
    {
        // CashMissionReward is static, so it goes back to 0 right after the call; 0 means no
        // override and lets the row's cash count.
        MissionInformation.CashMissionReward = overrideCash;
        var list = ResultBattleRewardUIController.GetListRewardDataNormal(
            new ConfigMissionData { RewardCash = rowCash }
        );
        MissionInformation.CashMissionReward = 0;
        if (expected == 0)
            Assert.Empty(list);
        else
            Assert.Equal(("CASH", expected), (Assert.Single(list).ResourceName, list[0].Quantity));
    }

    [Fact]
    public void TheResultPanelTakesTheFrameRateCounterOutOfTheBattle()
    {
        var world = new World();
        world.MakeCurrent();
        var panel = new SceneObject(world, "Rewards");
        panel.AddComponent<ResultBattleRewardUIController>();
        // Set by hand, so the false below comes from the panel's destruction. DestroyImmediate
        // does its work within the call, so no tick is needed.
        Analytics.CounterFramePerSecond.InBattle = true;
        world.DestroyImmediate(panel);
        Assert.False(Analytics.CounterFramePerSecond.InBattle);
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(12, "12")]
    public void MissionNumbersShowTwoDigits(int n, string text) => Assert.Equal(text, MissionInformation.NumberText(n));

    [Fact]
    public void AccuracyWithoutAShotKeepsThePreviousValue()
    {
        // With 0 shots there is nothing to divide by, and the last argument is returned.
        Assert.Equal(63f, MissionInformation.ComputeAccuracy(0, 0, 0, 63f));
        // The figures fit (4 + 1) / 8 = 62.5 percent.
        Assert.Equal(62f, MissionInformation.ComputeAccuracy(8, 4, 1, 0)); // 62.5 rounds to even
    }

    [Theory]
    [InlineData(SettingType.SensitivitySlide, 0, 1)] // never 0
    [InlineData(SettingType.SensitivitySlide, 57, 57)]
    public void TheSlideSensitivityIsNeverZero(SettingType type, int data, int expected)
    {
        int before = SettingDataStatic.SlideSensitivity;
        SettingDataStatic.SetDataStatic(type, data, false);
        Assert.Equal(expected, SettingDataStatic.SlideSensitivity);
        SettingDataStatic.SlideSensitivity = before;
    }

    /// <summary>
    /// The data is a state number, not a yes or no: 0 turns the setting on and 2 turns it off.
    /// </summary>
    [Fact]
    public void TwoStateSettingsAreOnOnlyAtZero()
    {
        SettingDataStatic.SetDataStatic(SettingType.RedBlood, 2, false);
        Assert.False(SettingDataStatic.IsRedBlood);
        SettingDataStatic.SetDataStatic(SettingType.RedBlood, 0, false);
        Assert.True(SettingDataStatic.IsRedBlood);
    }

    [Theory]
    [InlineData(5, 4)] // stops at bonus - 1 and then shows the bonus
    [InlineData(1, 1)] // the first frame already shows it
    public void ABonusCountsUpToItsValue(long bonus, int maxFrames)
    {
        var world = new World();
        world.MakeCurrent();
        var card = new SceneObject(world, "Card").AddComponent<RewardItem>();
        var bonusText = new SceneObject(world, "Bonus");
        bonusText.Transform.SetParent(card.SceneObject.Transform, false);
        card.TxtNumberBonus = bonusText.AddComponent<Text>();
        card.SetData(null, "", 10, bonus, GAME_TYPE.RESOURCE_TYPE, "CASH");
        int frames = 0;
        // A step is 0.1 / 5 = 0.02 s. A bonus of 5 may take 4 * 10 = 40 steps, or 0.8 s; the cap
        // of 100 ends the loop if counting does not finish, so the test fails instead of hanging.
        while (card.IsCounting && frames < 100)
        {
            card.StepCount(0.1f / 5); // a fifth of 0.1 s a frame
            frames++;
        }
        Assert.False(card.IsCounting);
        Assert.InRange(frames, 1, maxFrames * 10);
        Assert.Equal(bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), card.TxtNumberBonus.Value);
    }

    [Fact]
    public void TheResultOpensOnceTheEndFlagsPairAndContinuesOnlyOnceAfterTheGrant()
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "HUD");
        var result = new SceneObject(world, "Result");
        result.Transform.SetParent(root.Transform, false);
        var ok = new SceneObject(world, "OK");
        ok.Transform.SetParent(result.Transform, false);
        var view = root.AddComponent<InGameUIView>();
        view.GoMainUI = result;
        view.ObjBtnOK = ok;
        // By the end of the first tick the view has hidden the result and published itself as
        // Instance.
        world.Tick(1 / 60.0);
        Assert.False(result.ActiveSelf);
        Assert.Same(view, InGameUIView.Instance);

        view.IsWin = true;
        world.Tick(1 / 60.0);
        Assert.False(result.ActiveSelf); // the win animation has not reached its moment yet
        view.IsAnimWinDone = true;
        world.Tick(1 / 60.0);
        Assert.True(result.ActiveSelf);
        Assert.Equal(InGameUIView.MyState.Delay, view.State);

        // Continue before the rewards are granted is refused.
        view.OnBtnContinue();
        Assert.False(view.IsContinueStarted);
        // Sixty ticks give the delay up to one second to pass; the state check ends the wait
        // early.
        for (int i = 0; i < 60 && view.State != InGameUIView.MyState.Done; i++)
            world.Tick(1 / 60.0);
        Assert.Equal(InGameUIView.MyState.Done, view.State);
        Assert.True(view.IsRewardsGranted);
        view.OnBtnContinue();
        Assert.True(view.IsContinueStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrialWinKeepsTheGunAsTriedAndATrialLossForgetsTheShownGun(bool isWin)
    {
        const int trialId = 9101;
        ConfigMission
            .FromRows([
                new ConfigMissionData
                {
                    Id = trialId,
                    Region = 1,
                    MissionType = MissionType.Trial_MG,
                },
            ])
            .Singleton();
        // The current mission points at the table's one row, which makes the battle a Trial_MG
        // mission of region 1, matching the loadout mode set below and the lookup after the loop.
        Player.UserData.MISSION.Value = new Player.MissionUserData { CurMission = trialId };
        Player.UserData.GUN.Value = new Player.GunUserData();
        var session = Framework.Views.UISystem.Instance.GetSession();
        string shownKey = Corvane.Game.Shell.ShellNames.Of(Corvane.Game.Shell.UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
        session.SetSession(shownKey, "TrialRifle");
        session.SetSession(
            Corvane.Game.Shell.ShellNames.Of(Corvane.Game.Shell.UI_SESSION_NAME.LOADOUT_UI_MODE),
            Corvane.Game.Utils.LoadoutMissionType.MG
        );
        try
        {
            var world = new World();
            world.MakeCurrent();
            var root = new SceneObject(world, "HUD");
            var result = new SceneObject(world, "Result");
            result.Transform.SetParent(root.Transform, false);
            var view = root.AddComponent<InGameUIView>();
            view.GoMainUI = result;
            world.Tick(1 / 60.0);
            view.IsWin = isWin;
            view.IsLose = !isWin;
            view.IsAnimWinDone = isWin;
            view.IsAnimLoseDone = !isWin;
            for (int i = 0; i < 120 && view.State != InGameUIView.MyState.Done; i++)
                world.Tick(1 / 60.0);
            Assert.Equal(InGameUIView.MyState.Done, view.State);

            // A win adds the shown gun to ListGunTry and keeps the session entry; a loss adds
            // nothing and removes the entry.
            var tried = Corvane
                .Game.Weapons.GunManager.GetGunUserEquippedByMissionData(1, Corvane.Game.Utils.LoadoutMissionType.MG)
                .ListGunTry;
            Assert.Equal(isWin ? ["TrialRifle"] : [], tried);
            Assert.Equal(isWin, session.HaveSession(shownKey));
        }
        finally
        {
            // Session, player records and mission table outlive the test, so they are cleared even
            // when an assertion fails.
            session.ClearSession(shownKey);
            session.ClearSession(Corvane.Game.Shell.ShellNames.Of(Corvane.Game.Shell.UI_SESSION_NAME.LOADOUT_UI_MODE));
            Player.UserData.MISSION.Value = null!;
            Player.UserData.GUN.Value = null!;
            ConfigMission.FromRows([]).Singleton();
        }
    }
}
