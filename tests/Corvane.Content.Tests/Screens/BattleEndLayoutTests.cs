/*
 * Instantiates the battle HUD template in a test world and checks what its reward panels, boss
 * warning, mission labels and controls show as a battle starts and ends. HUD tests register
 * InGameUILayout before loading it by path, then drive components by direct calls and let
 * animations run by ticking the world, mostly in steps of 1/60 second. Some tests write static
 * game state, such as the current mission or the hero reference, and put it back or reset it in a
 * finally block so that a failed assertion can't leak it into the next test. The last two tests
 * need no HUD: they check a name conversion and the loading cover.
 */
using Corvane.Content.Screens.Battle;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.DevTools;

namespace Corvane.Content.Tests.Screens;

/// <summary>What the end and the start of a battle show: the result's video panel and the quick start's cover.</summary>
public sealed class BattleEndLayoutTests : ShippedScreenTest
{
    [Fact]
    public void TheVideoBonusPanelAndTheRewardsTitleStayHiddenUntilTheGrant()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var ads = hud.Transform.FindDeep("AdsPanel")!.SceneObject;
        Assert.False(ads.ActiveSelf);
        Assert.False(hud.Transform.FindDeep("RewardsTitle")!.SceneObject.ActiveSelf);
        // Ties the hidden panel to the view: the object found by name must be one that the view's
        // own ArrGoShowAds array holds.
        Assert.Contains(ads, hud.GetComponent<Game.Screens.Battle.InGameUIView>()!.ArrGoShowAds);
    }

    [Fact]
    public void ABossEnteringShowsTheWarningWhichFadesAwayAgain()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var input = hud.GetComponentInChildren<Game.Heroes.HeroInGameInput>(includeInactive: true)!;
        var warning = input.BossIsComing!;
        Assert.False(warning.ActiveSelf);

        input.ShowBossIsComing();
        // Thirty ticks make half a second, by which time the warning must be fully opaque to two
        // decimals.
        for (int i = 0; i < 30; i++)
            world.Tick(1 / 60.0);
        Assert.True(warning.ActiveInHierarchy);
        Assert.Equal(1, warning.GetComponent<CanvasGroup>()!.Alpha, 2);
        // Another 180 ticks add three seconds. Only the alpha is checked after them, so the fade
        // may leave the object itself active.
        for (int i = 0; i < 180; i++)
            world.Tick(1 / 60.0);
        Assert.Equal(0, warning.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultRaysShineOnlyOverAWin(bool won)
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var rewards = hud.GetComponentInChildren<Game.Screens.Battle.ResultBattleRewardUIController>(
            includeInactive: true
        )!;
        // Hidden until the result knows the outcome, so a loss never opens on them.
        Assert.False(rewards.imgBG!.SceneObject.ActiveSelf);
        rewards.SetReward(won, false, []);
        // The expected value is the outcome itself: a win must switch the rays on, and a loss must
        // leave them off as they started.
        Assert.Equal(won, rewards.imgBG!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABattleGrantNamesItsPlaceForTheCurrencyReports()
    {
        // A table of one row makes mission 1001 a Main_AR mission, and CurMission then points at
        // that row. Both must be in place before SetReward, whose expected place name is
        // "end_battle_main".
        Game.Tables.Missions.ConfigMission.FromRows([
                new()
                {
                    Id = 1001,
                    Region = 1,
                    MissionType = Game.Tables.Missions.MissionType.Main_AR,
                },
            ])
            .Singleton();
        Game.Player.UserData.MISSION.Value = new Game.Player.MissionUserData { CurMission = 1001 };
        try
        {
            InGameUILayout.Register();
            var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
            var rewards = hud.GetComponentInChildren<Game.Screens.Battle.ResultBattleRewardUIController>(
                includeInactive: true
            )!;
            Assert.Equal("in_game_ui", Game.Analytics.CurrencyChangePosition.CurrentPosition); // the screen's own
            // Switches on the panel and each ancestor up to the root, because an object is active
            // in the hierarchy only when its whole parent chain is.
            for (var t = rewards.SceneObject.Transform; t is not null; t = t.Parent)
                t.SceneObject.SetActive(true);
            rewards.SetReward(true, true, []);
            Assert.Equal("end_battle_main", Game.Analytics.CurrencyChangePosition.CurrentPosition);
        }
        finally
        {
            Framework.Systems.FrameworkProcess.Reset();
        }
    }

    [Fact]
    public void EachRewardCardOfAWonMissionTurnsInAndChimesOnceAtTheEndOfItsTurn()
    {
        Sounds.SoundCatalogue.Register();
        Game.Tables.Missions.ConfigMission.Load().Singleton();
        // Takes the first region 1 mission that pays cash, so that winning it has a reward to show
        // as a card.
        var mission = Array.Find(
            Game.Tables.Missions.ConfigMission.Instance!.dataArray,
            static r => r.Region == 1 && r.RewardCash > 0
        )!;
        Game.Player.UserData.MISSION.Value = new Game.Player.MissionUserData { CurMission = mission.Id };
        // The mission reward and the sound setting are static, so both are set here rather than
        // taken from whatever ran before.
        Game.Screens.Battle.MissionInformation.CashMissionReward = 0;
        Game.Screens.SettingDataStatic.IsSoundEffectOn = true;
        var sound = new SceneObject(world, "Sound").AddComponent<Game.Shell.SoundManager>();
        try
        {
            InGameUILayout.Register();
            var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
            world.Tick(1 / 60.0);
            var view = hud.GetComponent<Game.Screens.Battle.InGameUIView>()!;
            var rewards = view.ResultBattleRewardUIController!;
            for (var t = rewards.SceneObject.Transform; t is not null; t = t.Parent)
                t.SceneObject.SetActive(true);
            // Counts the sources playing the result chime at the moment of the call, not the
            // chimes started so far. A count of 1 therefore falls back to 0 once the clip has
            // ended.
            int Chimes() =>
                sound.AS2D.Count(s => s!.IsPlaying && s.Clip?.Name == nameof(Game.Shell.SoundsID.ui_result_item));

            // No reward list is passed, yet exactly one card is expected: it comes from the won
            // mission's own reward.
            rewards.SetReward(true, false, null);
            var card = Assert.Single(rewards.ListRewardItems);
            // The row's first card stands on the next frame and turns in from there.
            world.Tick(1 / 60.0);
            Assert.True(card.SceneObject.ActiveSelf);
            world.Tick(0.1);
            Assert.Equal(0, Chimes()); // still turning in
            // A Y component away from zero means the card is still rotated about its vertical
            // axis, so the silence just checked falls within the turn.
            Assert.NotEqual(0, card.Transform.LocalRotation.Y, 2);
            // Half a second more completes the turn: the rotation must be exactly identity, with
            // one chime sounding.
            for (int i = 0; i < 30; i++)
                world.Tick(1 / 60.0);
            Assert.Equal(1, Chimes());
            Assert.Equal(System.Numerics.Quaternion.Identity, card.Transform.LocalRotation);
            for (int i = 0; i < 120; i++)
                world.Tick(1 / 60.0);
            Assert.Equal(0, Chimes()); // once, and never again while the card stays
        }
        finally
        {
            world.DestroyImmediate(sound.SceneObject); // the first sound manager would serve later tests
            Framework.Systems.FrameworkProcess.Reset();
        }
    }

    [Fact]
    public void TheVideoPanelsPlaceLeavesWhenItHidesAndComesBackLast()
    {
        try
        {
            InGameUILayout.Register();
            var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
            var result = hud.GetComponentInChildren<Game.Screens.Battle.InGameUIView>(includeInactive: true)!;
            var ads = result.ResultBattleRewardUIControllerAds!;
            var tag = ads.currencyChangePosition!;
            // The panel has to be active in the hierarchy first, otherwise hiding it below would
            // change nothing that the position stack could react to.
            for (var t = ads.SceneObject.Transform; t is not null; t = t.Parent)
                t.SceneObject.SetActive(true);
            ads.SceneObject.SetActive(false);
            Assert.DoesNotContain(tag, Game.Analytics.CurrencyChangePosition.PositionStack); // it leaves when hidden
            ads.SceneObject.SetActive(true);
            // The last entry of the stack must be the very same tag object, not merely one with an
            // equal name.
            Assert.Same(tag, Game.Analytics.CurrencyChangePosition.PositionStack[^1]); // and comes back last
        }
        finally
        {
            Framework.Systems.FrameworkProcess.Reset();
        }
    }

    [Fact]
    public void TheResultNamesTheKindOfMissionBeforeItsNumber()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var info = hud.GetComponentInChildren<Game.Screens.Battle.MissionInformation>(includeInactive: true)!;
        var kind = Game.Hub.MissionUIType.SpecOps;
        // ArrNameType is indexed by the enum's integer value, so the array's order has to follow
        // MissionUIType.
        Assert.Equal("UI_Result_Kind_SpecOp", info.ArrNameType[(int)kind]); // one mission: "Special Operation"
        // These three fields are static and outlive the test's world, so their old values are kept
        // for the finally block.
        var (savedType, savedKind, savedNum) = (
            Game.Screens.Battle.MissionInformation.MissionType,
            Game.Screens.Battle.MissionInformation.MissionUIType,
            Game.Screens.Battle.MissionInformation.MissionNum
        );
        try
        {
            Game.Screens.Battle.MissionInformation.MissionType = "Special Operation";
            Game.Screens.Battle.MissionInformation.MissionUIType = kind;
            Game.Screens.Battle.MissionInformation.MissionNum = 3;
            // RefreshUI reads the static fields into the texts, so they must be set before it. The
            // number is padded to two digits: 3 shows as "03".
            info.RefreshUI();
            Assert.Equal("Special Operation", info.TxtMissionType!.Value);
            Assert.Equal("03", info.TxtMissionNum!.Value);
            // The accuracy reads as a percentage while it waits to count.
            Assert.EndsWith("%", info.TxtAccuracy!.Value);
        }
        finally
        {
            Game.Screens.Battle.MissionInformation.MissionType = savedType;
            Game.Screens.Battle.MissionInformation.MissionUIType = savedKind;
            Game.Screens.Battle.MissionInformation.MissionNum = savedNum;
        }
    }

    [Fact]
    public void TheControlsFadeInOnceTheHeroStands()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        hud.SetActive(true);
        world.Tick(1 / 60.0);
        var view = hud.GetComponent<Game.Screens.Battle.InGameUIView>()!;
        var group = view.CGHeroInGameInput!;
        Assert.Equal(0, group.Alpha); // hidden until the hero stands
        // A bare hub and hero stand in for the full hero template. The static Instance has to be
        // set before CheckStartUI, which starts the fade once a hero is there.
        var hub = new SceneObject(world, "Hero").AddComponent<Game.Heroes.HeroInGameInputRef>();
        hub.Hero = hub.SceneObject.AddComponent<Game.Heroes.Hero>();
        Game.Heroes.HeroInGameInputRef.Instance = hub;
        try
        {
            view.CheckStartUI();
            // Eight ticks are about 0.13 seconds, where the alpha must lie strictly between its
            // ends. This proves a gradual fade rather than a jump; 40 more ticks bring it to 1.
            for (int i = 0; i < 8; i++)
                world.Tick(1 / 60.0);
            Assert.InRange(group.Alpha, 0.05f, 0.95f);
            for (int i = 0; i < 40; i++)
                world.Tick(1 / 60.0);
            Assert.Equal(1, group.Alpha, 3);
        }
        finally
        {
            // Clears the static reference so that later tests don't find a hero from this test's
            // world.
            Game.Heroes.HeroInGameInputRef.Instance = null;
        }
    }

    /// <summary>
    /// Names turn into lower case words joined by underscores, and a run of capitals stays one
    /// word: "IAPStore" gives "iap_store", not "i_a_p_store". The run may also end the name, as in
    /// "DialogSuggestionResourceIAP".
    /// </summary>
    [Theory]
    [InlineData("WeaponUI", "weapon_ui")]
    [InlineData("DialogSuggestionResourceIAP", "dialog_suggestion_resource_iap")]
    [InlineData("IAPStore", "iap_store")]
    [InlineData("StoreDrone", "store_drone")]
    public void AScreenNamesItsCurrencyPlaceAfterItsView(string view, string place) =>
        Assert.Equal(place, Content.Screens.Shell.CurrencyPlaceTag.PlaceName(view));

    [Fact]
    public void TheQuickStartCoverTakesNoInput()
    {
        LoadingLayouts.Register();
        var cover = Assets.Load<Template>(QuickStartScene.CoverPath)!.Instantiate(world);
        // The cover lies above canvases of order 0, so it must let pointer hits through to what is
        // beneath it.
        Assert.False(cover.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(cover.GetComponent<Canvas>()!.SortOrder > 0);
    }
}
