/*
 * Sends game events through TrackingManager and UserStorage and checks the names and parameters
 * that arrive at two recording providers, one registered as AppsFlyer and one as Firebase. The
 * constructor boots a world on a temporary folder and only then attaches the recorders, so each
 * test starts with empty event lists. Several tests also read or replace global state, such as the
 * UserData slots, the mission table and the list of currency position tags. That state is reached
 * through static members, so a test has to set up what it relies on.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Hub;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Tests.Tracking;

/// <summary>The event builder's own rules: tutorial texts, ad revenue counters and the place of a currency change.</summary>
public sealed class EventBuilderTests : IDisposable
{
    /// <summary>
    /// Keeps the events in the order they arrive, which the tests use when they index the list or
    /// compare sequences of names.
    /// </summary>
    sealed class Recorder : ITrackingServiceProvider
    {
        public readonly List<(string Name, Dictionary<string, object?> Parameters)> Events = [];

        public bool IsReady() => true;

        /// <summary>
        /// ToDictionary throws on a repeated key, so an event that carries the same parameter twice
        /// fails its test. With no removals the dictionary also lists its keys in the order they
        /// were added, and the region offer test depends on that.
        /// </summary>
        public void Track(string name, IReadOnlyList<KeyValuePair<string, object?>> batch, string summable) =>
            Events.Add((name, batch.ToDictionary(p => p.Key, p => p.Value)));
    }

    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly Recorder attribution = new();
    readonly Recorder cloud = new();

    /// <summary>
    /// The recorders are added after Boot and Reset, so events tracked while the world starts do
    /// not reach them and Assert.Single can count from zero.
    /// </summary>
    public EventBuilderTests()
    {
        run = new HubWorld(folder.Path);
        run.Boot();
        TrackingDistributer.Reset();
        TrackingDistributer.AddServiceProviders(TrackingServiceName.AppsFlyer, attribution);
        TrackingDistributer.AddServiceProviders(TrackingServiceName.Firebase, cloud);
    }

    /// <summary>
    /// The world goes first because it was opened on the folder's path; the folder is deleted once
    /// nothing runs on it.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The expected values contain their own quote characters, because the parameter holds the text
    /// "3" with the quotes in it. A feature text ends in feature and code, as in quest-3, while a
    /// mission text ends in the code alone and so expects no feature.
    /// </summary>
    [Theory]
    [InlineData(
        "Tracking-af_tutorial_feature_step_start-quest-3",
        "af_tutorial_feature_step_start",
        "\"3\"",
        "\"quest\""
    )]
    [InlineData(
        "Tracking-af_tutorial_feature_step_complete-quest-3",
        "af_tutorial_feature_step_complete",
        "\"3\"",
        "\"quest\""
    )]
    [InlineData("Tracking-af_tutorial_mission_step_start-12", "af_tutorial_mission_step_start", "\"12\"", null)]
    [InlineData("Tracking-af_tutorial_mission_step_complete-12", "af_tutorial_mission_step_complete", "\"12\"", null)]
    public void TutorialTextsNameTheirEvent(string text, string name, string code, string? feature)
    {
        TrackingManager.TrackingStepTutorial(text);
        var (sent, parameters) = Assert.Single(attribution.Events);
        Assert.Equal(name, sent);
        Assert.Equal(code, parameters["af_tutorial_step_code"]);
        // GetValueOrDefault gives null for a missing key as well as for a null value, so the
        // mission rows accept either.
        Assert.Equal(feature, parameters.GetValueOrDefault("af_feature_name"));
    }

    [Fact]
    public void AnUnknownTutorialTextIsAnErrorLineAndNoEvent()
    {
        var errors = new List<string>();
        void Listen(Engine.LogLevel level, string message)
        {
            if (level == Engine.LogLevel.Error)
                errors.Add(message);
        }
        Engine.Log.AddSink(Listen);
        try
        {
            // Without the leading "ID-" this would be a known mission text; the prefix alone makes
            // it unknown.
            TrackingManager.TrackingStepTutorial("ID-Tracking-af_tutorial_mission_step_start-1");
        }
        finally
        {
            // The log outlives the test, so the sink is removed even when the call throws;
            // otherwise it would go on filling this list.
            Engine.Log.RemoveSink(Listen);
        }
        Assert.Empty(attribution.Events);
        Assert.Contains(errors, e => e.Contains("is not implemented yet!", StringComparison.Ordinal));
    }

    [Fact]
    public void PaidImpressionsReportThemselvesAndEveryThirdReportsTheSum()
    {
        // The impression without revenue sends nothing to the cloud and does not count either: had
        // it counted, the sum event would have come after the second paid impression instead of
        // the third.
        TrackingManager.Tracking_AdsRevenue("local", "Rewarded", 0, "unit", "net", "US");
        Assert.Empty(cloud.Events);
        foreach (double revenue in new[] { 0.01, 0.02, 0.03 })
            TrackingManager.Tracking_AdsRevenue("local", "Rewarded", revenue, "unit", "net", "US");

        Assert.Equal(
            ["ad_impression", "ad_impression", "ad_impression", "ad_impression_3ad"],
            cloud.Events.Select(e => e.Name)
        );
        Assert.Equal(3, attribution.Events.Count(e => e.Name == "af_ad_impression_revenue"));
        // 0.01 + 0.02 + 0.03 is not exact in binary floating point, hence the comparison to 12
        // decimals. The cast also demands a boxed double and throws on any other type.
        Assert.Equal(0.06, (double)cloud.Events[^1].Parameters["value"]!, 12); // a number, not its text
        // The counter for three starts again from zero once its sum is reported, while the counter
        // for six has taken in the same three impressions and is halfway.
        Assert.Equal(0, UserData.SINGLE.Value!.AdsCounter[3]);
        Assert.Equal(3, UserData.SINGLE.Value.AdsCounter[6]); // the six-counter goes on
    }

    [Fact]
    public void ARevenueAboveFiveSkipsTheAttributionsOwnRecord()
    {
        var file = (LocalAnalytics)run.World.RequireService<IAnalytics>();
        TrackingManager.Tracking_AdsRevenue("local", "Rewarded", 7.5, "unit", "net", "US");
        TrackingManager.Tracking_AdsRevenue("local", "Rewarded", 0.5, "unit", "net", "US");
        // Two impressions leave one record: 7.5 is above the limit and is left out, 0.5 is
        // written. A revenue of exactly 5 is not covered here.
        Assert.Single(file.ReadAll(), e => e.Name == "af_ad_revenue");
    }

    [Fact]
    public void ACurrencyChangeIsReportedAtTheActiveTagWithTotalsBeforeIt()
    {
        var single = UserData.SINGLE.Value!;
        // Taken before the first Add, because that change raises the total even though it sends no
        // event.
        long goldEarned = (long)single.TotalGoldEarn;
        UserStorage.Add("GOLD", 10, "Battle", playVfx: false);
        Assert.DoesNotContain(attribution.Events, e => e.Name == "af_earn_virtual_currency"); // no tag is active

        var panel = new SceneObject(run.World, "Store");
        panel.AddComponent<CurrencyChangePosition>().PositionName = "store";
        var hidden = new SceneObject(run.World, "Hidden");
        hidden.Transform.SetParent(panel.Transform, false);
        hidden.AddComponent<CurrencyChangePosition>().PositionName = "hidden";
        // The hidden tag is the one added last and sits inside the store panel, so a lookup that
        // took the newest tag without checking whether it is active would answer "hidden".
        hidden.SetActive(false);
        UserStorage.Add("GOLD", 5, "Free_Store_Gold_ad_", playVfx: false, fromAd: true);
        UserStorage.Sub("GOLD", 3, "BuyGun", "RIFLE", playVfx: false);

        var earn = attribution.Events.Single(e => e.Name == "af_earn_virtual_currency").Parameters;
        // The store tag is active, yet this ad reward reports a place of its own; the plain
        // purchase below reports the tag's name.
        Assert.Equal("\"iap_shop_free_gold\"", earn["af_location_id"]);
        Assert.Equal("\"Yes\"", earn["af_earn_by_ad"]);
        // The total excludes the change being reported: the earlier 10 is in it, the 5 of this
        // event is not.
        Assert.Equal((long)(goldEarned + 10), earn["af_total_currency_earn"]);
        var spend = attribution.Events.Single(e => e.Name == "af_spend_virtual_currency").Parameters;
        Assert.Equal("\"store\"", spend["af_location_id"]); // the inner tag is inactive
        Assert.Equal("\"BuyGun\"", spend["af_spend_type"]);
    }

    [Fact]
    public void ATagLeftInAnEndedWorldNamesNoPlace()
    {
        var ended = new World();
        ended.MakeCurrent();
        try
        {
            new SceneObject(ended, "Old screen").AddComponent<CurrencyChangePosition>().PositionName = "old";
            Assert.Equal("old", CurrencyChangePosition.CurrentPosition);
        }
        finally
        {
            // Restored in a finally block so that the test's own world is current again even if
            // the assertion fails. The old world is not disposed, so its tag still exists when the
            // position is read again.
            run.World.MakeCurrent();
        }
        Assert.Equal("", CurrencyChangePosition.CurrentPosition);
    }

    [Fact]
    public void AGoneScreensTagsLeaveTheListAlsoThoseThatNeverWoke()
    {
        var screen = new SceneObject(run.World, "Result");
        var panel = new SceneObject(run.World, "Video bonus");
        panel.Transform.SetParent(screen.Transform, false);
        panel.SetActive(false);
        var hidden = panel.AddComponent<CurrencyChangePosition>(); // never shown, so never awake
        screen.AddComponent<CurrencyChangePosition>().PositionName = "result";
        Assert.Contains(hidden, CurrencyChangePosition.PositionStack);

        run.World.DestroyImmediate(screen);
        // The list is checked after another tag has been added, so entries of the destroyed screen
        // may stay until then but no longer.
        new SceneObject(run.World, "Next screen").AddComponent<CurrencyChangePosition>();
        Assert.DoesNotContain(CurrencyChangePosition.PositionStack, tag => tag.IsDestroyed);
    }

    [Fact]
    public void ARegionOfferGoesToTheCloudAnalyticsThenTheAttributionWithItsGunsJoinedInQuotes()
    {
        TrackingManager.Tracking_OfferRegionDiscountGun_FromPopupOffer(
            900,
            [
                new Corvane.Game.Tables.Guns.GunConfigData { GunName = "A" },
                new Corvane.Game.Tables.Guns.GunConfigData { GunName = "B" },
            ],
            400,
            300,
            0.25f
        );
        // The same offer without a gun list, to show that null is accepted and still produces an
        // event.
        TrackingManager.Tracking_OfferRegionDiscountGun_FromPopupOffer(900, null, 400, 300, 0.25f);

        var (cloudName, cloudParameters) = cloud.Events[0];
        Assert.Equal("wn_regionoffer_purchase", cloudName);
        Assert.Equal(["af_regionoffer_purchase", "af_regionoffer_purchase"], attribution.Events.Select(e => e.Name));
        // The names are joined with a bar and the whole is quoted once, giving "A|B"; the null
        // list below gives an empty text without any quotes.
        Assert.Equal("\"A|B\"", cloudParameters["af_gun_name"]);
        Assert.Equal(0.25f, cloudParameters["af_popup_discount"]);
        Assert.Equal("", attribution.Events[1].Parameters["af_gun_name"]);
        // Checks the order of the parameters, not only their presence: from af_current_gold on,
        // the gun name and then the base price must follow directly.
        Assert.Equal(
            ["af_current_gold", "af_gun_name", "af_base_price"],
            attribution.Events[0].Parameters.Keys.SkipWhile(k => k != "af_current_gold").Take(3)
        );
    }

    [Fact]
    public void TheLastFinishedMainMissionStopsAtTheFirstMainMissionNotFinished()
    {
        Corvane
            .Game.Tables.Missions.ConfigMission.FromRows([
                new() { Id = 1, Codename = "Main_1" },
                new() { Id = 2, Codename = "Side_1" },
                new() { Id = 3, Codename = "Main_2" },
                new() { Id = 4, Codename = "Main_3" },
            ])
            .Singleton();
        var mission = UserData.MISSION.Value!;
        mission.MissionFinished.Clear();
        // With nothing finished the method returns a config whose Id is 0 rather than null, so
        // callers can read the Id without a check.
        Assert.Equal(0, TrackingManager.configMainMaxMission().Id);
        mission.MissionFinished.AddRange([1, 4]);
        Assert.Equal(1, TrackingManager.configMainMaxMission().Id); // 3 is not finished: 4 is never reached
    }

    [Fact]
    public void AnEventNamesTheFirstTestInTheOrderOfAddingEvenAfterARemovalAndASave()
    {
        var record = new ABTestUserData();
        record.DicInTestKey_VariantName["alpha"] = "a";
        record.DicInTestKey_VariantName["beta"] = "b";
        // Removing one key before adding another is the point of the test: a plain Dictionary
        // reuses the freed slot and would list gamma before beta. The record's dictionary has to
        // keep the order of adding.
        record.DicInTestKey_VariantName.Remove("alpha");
        record.DicInTestKey_VariantName["gamma"] = "c";
        string json = Newtonsoft.Json.JsonConvert.SerializeObject(record);
        Assert.Contains("\"DicInTestKey_VariantName\":{\"beta\":\"b\",\"gamma\":\"c\"}", json);
        // The reloaded record becomes the live one, so the event below is built from what a save
        // and a load have preserved.
        UserData.AB_TEST_USER_DATA.Value = Newtonsoft.Json.JsonConvert.DeserializeObject<ABTestUserData>(json)!;

        TrackingManager.TrackingFirstTouch("left");
        var (_, parameters) = Assert.Single(attribution.Events);
        Assert.Equal("beta", parameters["ab_test_name"]);
        Assert.Equal("b", parameters["variant"]);
    }
}
