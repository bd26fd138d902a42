/*
 * Drives the game's tracking calls in a running world and reads back what LocalAnalytics wrote. An
 * event goes from TrackingManager or TrackingDistributer to the provider components, which rename
 * and convert it and hand it to the analytics or attribution service; the local class serves as
 * both, so one file shows the result. Frames must run between sending and reading, because the
 * tests give the providers time to register and deliver. Most of the state involved, such as
 * UserData, MainGame and the table singletons, is static, so the tests set it after the world is
 * built. The last classes cover typed cloud parameters, the delayed start of attribution and the
 * conversion callbacks.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Tests.Shop;
using Corvane.Services;
using Corvane.Services.Local;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Tracking;

/// <summary>Game events reach the local analytics file through the attribution provider.</summary>
public sealed class AnalyticsFileTests
{
    /// <summary>
    /// Single throws when the key is missing or occurs twice, so reading a value also checks that
    /// the event carries it exactly once.
    /// </summary>
    static string Value(IReadOnlyList<KeyValuePair<string, string>> parameters, string key) =>
        parameters.Single(p => p.Key == key).Value;

    [Fact]
    public void APurchaseWritesItsPurchaseAndTransactionEvents()
    {
        // Using variables are disposed in reverse order, so the world goes before the folder that
        // holds its analytics file.
        using var folder = new TempFolder();
        using var world = new PurchaseWorld();
        var file = new LocalAnalytics(folder.Path, () => new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        // The same object is registered under both interfaces, before the provider component is
        // added, so events sent through either one end up in a single readable list.
        world.World.SetService<IAnalytics>(file);
        world.World.SetService<IAttributionService>(file);
        // The flag is written with spaces and capitals, and the events below are expected all the
        // same.
        TrackingConfig.FromRows([new() { FieldName = "UseAppsFlyerTracking", FieldValue = " TRUE " }]).Singleton();
        new SceneObject(world.World, "Tracking").AddComponent<AttributionTrackingService>();
        world.Frames(3);
        UserData.SINGLE.Value!.UserGameID = "user-7";
        // The click comes before the purchase because it supplies the placement that the
        // transaction event reports later. Its product id is in capitals, while the store's id is
        // in small letters.
        TrackingManager.OnIapBuyPackageClick("TEST.SKIP_ADS", "shop");

        world.Buy(PurchaseWorld.SkipAds);
        world.Frames(3);
        // Buying the same product again separates the events sent per purchase from the one sent
        // only the first time: two af_purchase, one af_purchase_first_time.
        world.Buy(PurchaseWorld.SkipAds);
        world.Frames(3);

        var events = file.ReadAll();
        var names = events.Select(e => e.Name).ToList();
        Assert.Equal(2, names.Count(n => n == "af_purchase"));
        Assert.Equal(1, names.Count(n => n == "af_purchase_first_time")); // the first purchase only
        var transaction = events.First(e => e.Name == "af_iap_transaction").Parameters;
        Assert.Equal("user-7", Value(transaction, "UserID"));
        // Texts in the transaction event arrive as JSON strings, so the quotation marks are part
        // of the value; the purchase event below carries the same id without them.
        Assert.Equal("\"test.skip_ads\"", Value(transaction, "af_sku_id"));
        Assert.Equal("\"shop\"", Value(transaction, "af_placement")); // same product, letter case aside
        // This parameter is a whole JSON object stored as text and has to be parsed before a field
        // can be read.
        Assert.Equal(1, (int)JObject.Parse(Value(transaction, "af_user_info"))["max_region"]!);
        var purchase = events.First(e => e.Name == "af_purchase").Parameters;
        // Comparing the key sequence fixes the order as well as the names, so adding or moving a
        // parameter breaks this assertion.
        Assert.Equal(
            [
                "UserID",
                "af_content_id",
                "af_revenue",
                "af_currency",
                "af_content_type",
                "af_timelifesuccess",
                "af_order_id",
            ],
            purchase.Select(p => p.Key)
        );
        Assert.Equal("test.skip_ads", Value(purchase, "af_content_id"));
        Assert.Equal("USD", Value(purchase, "af_currency"));
        var second = events.Where(e => e.Name == "af_purchase").Last().Parameters;
        // Two purchases of one product must still be told apart by their order ids.
        Assert.NotEqual(Value(purchase, "af_order_id"), Value(second, "af_order_id"));
        var first = events.Single(e => e.Name == "af_purchase_first_time").Parameters;
        Assert.Equal(
            ["UserID", "af_content_id", "af_currency", "af_success", "af_price", "af_description", "af_content_type"],
            first.Select(p => p.Key)
        );
        Assert.Equal("true", Value(first, "af_success"));
        Assert.Equal("success", Value(first, "af_description"));
        Assert.Equal(Value(purchase, "af_revenue"), Value(first, "af_price"));
    }

    [Fact]
    public void TheFirstPressOfTheProcessReportsItsSideOnceAndAPurchaseEventWithoutItsPriceSendsNothing()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        run.Frames(3);
        var input = run.World.RequireService<Engine.Device.InputDevice>();
        int width = Engine.Device.Screen.Of(run.World).Width;
        // At 0.8 of the width the pointer is in the right half, which is the side the event must
        // name.
        input.SetPointer(new System.Numerics.Vector2(width * 0.8f, 100), System.Numerics.Vector2.Zero);
        input.SetMouseButton(Engine.Device.MouseButton.Left, true);
        // The button is held over whole frames and then released for one, so the later press
        // counts as a new press and not as the first one continuing.
        run.Frames(2);
        input.SetMouseButton(Engine.Device.MouseButton.Left, false);
        run.Frames(1);
        // The second press is on the left. If it were reported too, there would be two
        // af_first_touch events and Assert.Single would fail.
        input.SetPointer(new System.Numerics.Vector2(width * 0.2f, 100), System.Numerics.Vector2.Zero);
        input.SetMouseButton(Engine.Device.MouseButton.Left, true);
        run.Frames(2);
        // The event names a package and a currency but no price. It must then be dropped entirely,
        // neither renamed to af_purchase nor passed on under its own name.
        Framework.Tracking.TrackingDistributer.SendTracking(
            "BuyIAP",
            [Framework.Tracking.TrackingServiceName.AppsFlyer],
            [new("IapPackageId", "pack"), new("IapCurrency", "USD")],
            ""
        );
        run.Frames(2);

        var events = ((LocalAnalytics)run.World.RequireService<IAnalytics>()).ReadAll();
        var touch = Assert.Single(events, e => e.Name == "af_first_touch");
        Assert.Equal("\"right\"", Value(touch.Parameters, "af_first_touch_area"));
        Assert.DoesNotContain(events, e => e.Name is "af_purchase" or "BuyIAP");
    }

    [Fact]
    public void ABattleWritesItsStartAndEndEventsWithTheMissionInformation()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        run.Frames(3);
        // The calls are made directly, without playing a battle. The skill is counted between
        // start and fail, so the fail event must report 1, and a completion with null data must
        // still be written.
        TrackingManager.TrackingMissionStart();
        TrackingManager.AddInBattleSkillCount();
        TrackingManager.TrackingMissionFail(abandon: true);
        TrackingManager.TrackingMissionComplete(null);
        run.Frames(2);

        var file = (LocalAnalytics)run.World.RequireService<IAnalytics>();
        Assert.StartsWith(folder.Path, file.FilePath);
        var events = file.ReadAll();
        // The prefix filter leaves out events from start-up, and the comparison then demands the
        // three mission events in the order they were called.
        Assert.Equal(
            ["af_mission_start", "af_mission_fail", "af_mission_complete"],
            events.Select(e => e.Name).Where(n => n.StartsWith("af_mission", StringComparison.Ordinal))
        );
        var fail = events.Single(e => e.Name == "af_mission_fail").Parameters;
        Assert.Equal("\"abandon\"", Value(fail, "af_fail_reason"));
        Assert.Equal("1", Value(fail, "af_skill_used_count"));
        var info = JObject.Parse(Value(fail, "af_mission_info"));
        Assert.Equal(UserData.MISSION.Value!.CurMission, (int)info["mission_id"]!);
        Assert.NotNull(JObject.Parse(Value(fail, "af_zombie_info"))["zombies_remain"]);
        // Skipping to the first key and taking three proves that the two power values directly
        // follow the mission information.
        Assert.Equal(
            ["af_mission_info", "mission_power", "user_power"],
            fail.Select(p => p.Key).SkipWhile(k => k != "af_mission_info").Take(3)
        );
    }

    [Fact]
    public void UserInformationFallsBackForAMissionTypeWithoutALoadoutAndARegionWithoutADefaultGun()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        // The table is installed after the boot and holds a single mission of an unknown type in
        // region 9; the two user fields below must point at this row for the fallbacks to be
        // reached.
        ConfigMission
            .FromRows([
                new()
                {
                    Id = 990001,
                    Region = 9,
                    MissionType = MissionType.Unknown,
                },
            ])
            .Singleton();
        UserData.MISSION.Value!.CurMission = 990001;
        UserData.MISSION.Value.CurRegion = 9;
        // This flag is static, so the finally block clears it even when an assertion fails;
        // otherwise later tests would run as if in a battle.
        MainGame.IsBattle = true;
        try
        {
            var info = JObject.Parse(TrackingManager.AfUserInfo());
            // With no loadout to read, the weapons must be an empty list and the level "0", rather
            // than an exception or missing fields.
            Assert.Equal("[]", (string)info["equipped_weapons"]!.ToString(Newtonsoft.Json.Formatting.None));
            Assert.Equal("0", (string)info["weapon_level"]!);
            Assert.Equal(9, (int)info["max_region"]!);
        }
        finally
        {
            MainGame.IsBattle = false;
        }
    }
}

/// <summary>The cloud analytics provider: typed parameters, and events that wait for the cloud application.</summary>
public sealed class CloudTrackingTests
{
    /// <summary>
    /// Whole numbers widen to long and floats to double, a bool becomes the text "True" and null
    /// becomes an empty text. The suffixes in the expected values matter, since a boxed 3L does not
    /// equal a boxed 3; 0.5 is exact in both float types, so widening adds no rounding error.
    /// </summary>
    [Fact]
    public void ParametersBecomeLongsDoublesAndTexts()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        var cloud = new SceneObject(run.World, "Cloud").AddComponent<CloudTrackingService>();
        var record = new Framework.Tracking.TrackingRecord(
            "e",
            [new("count", 3), new("ratio", 0.5f), new("won", true), new("name", "x"), new("none", null)],
            ""
        );
        Assert.Equal(
            [
                new("count", 3L),
                new("ratio", 0.5d),
                new("won", "True"),
                new("name", "x"),
                new CloudTrackingService.CloudParameter("none", ""),
            ],
            cloud.ConvertToCloudParams(record)
        );
    }

    [Fact]
    public void AGunBoughtInTheShopGoesToTheCloudAnalyticsFirstThenToTheAttribution()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        run.Frames(3);
        // One call produces two events, one for each provider. Only their prefixes differ, so the
        // filter below matches the common ending and the sequence shows which was written first.
        TrackingManager.Tracking_OfferRegionDiscountGun_FromStore(500, "RIFLEV01", 300, 270);
        run.Frames(3);

        var events = ((LocalAnalytics)run.World.RequireService<IAnalytics>()).ReadAll();
        Assert.Equal(
            ["wn_gunshop_purchase", "af_gunshop_purchase"],
            events.Select(e => e.Name).Where(n => n.EndsWith("gunshop_purchase", StringComparison.Ordinal))
        );
        var cloud = events.First(e => e.Name == "wn_gunshop_purchase").Parameters;
        Assert.Equal("270", cloud.Single(p => p.Key == "af_current_price").Value);
    }
}

/// <summary>The game's own providers meeting the local services after a real start-up.</summary>
public sealed class TrackingProviderTests
{
    // The attribution provider is ready one frame after it registers, having handed the service the settings' key
    // and application id and itself as the receiver of the callbacks; the service starts a minute later.
    [Fact]
    public void TheAttributionServiceIsInitialisedAtOnceAndStartedAMinuteLater()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        run.Frames(2);
        var service = (LocalAnalytics)run.World.RequireService<IAttributionService>();
        var provider = run.World.FindObjectsOfType<AttributionTrackingService>().Single();
        Assert.True(provider.IsReady());
        // The receiver has to be this very component, or the conversion callbacks would reach
        // another object.
        Assert.Same(provider, service.AttributionReceiver);
        Assert.Equal("com.corvane.game", service.AttributionAppId); // the shipped settings' application id
        Assert.False(service.AttributionStarted);
        // This is 3660 frames, or 61 seconds at sixty frames a second, just past the one-minute
        // delay.
        run.Frames(60 * 61);
        Assert.True(service.AttributionStarted);
    }

    // The cloud provider hands its service numbers as numbers; the attribution provider hands its service texts.
    [Fact]
    public void TheCloudAnalyticsTakesTheNumbersOfAnEventTyped()
    {
        using var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        using var _ = run;
        run.Boot();
        run.Frames(3);
        TrackingManager.Tracking_OfferRegionDiscountGun_FromStore(500, "RIFLEV01", 300, 270);
        run.Frames(3);

        // ReadAllTyped keeps the number types that ReadAll turns into text, so only this reading
        // can tell 270 from "270".
        var events = ((LocalAnalytics)run.World.RequireService<IAnalytics>()).ReadAllTyped();
        var cloud = events.First(e => e.Name == "wn_gunshop_purchase").Parameters;
        // IsType demands the exact type, so an int or a double of the same value would fail.
        Assert.IsType<long>(cloud.Single(p => p.Key == "af_current_price").Value);
        Assert.Equal(270L, cloud.Single(p => p.Key == "af_current_price").Value);
        var attribution = events.First(e => e.Name == "af_gunshop_purchase").Parameters;
        Assert.Equal("270", attribution.Single(p => p.Key == "af_current_price").Value);
    }
}

/// <summary>The install's attribution reaches the analytics user properties.</summary>
public sealed class AttributionConversionTests
{
    [Fact]
    public void AMediaSourceWithoutACampaignSetsOnlyTheMediaSource()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var user = FirstTouchUser(
            run,
            attribution =>
            {
                // The second, unreadable answer must neither throw nor clear the media source set
                // by the first.
                attribution.onConversionDataSuccess("{\"media_source\":\"video_net\",\"af_status\":\"Non-organic\"}");
                attribution.onConversionDataSuccess("not json");
            }
        );
        Assert.Equal("video_net", (string)user!["media_source"]!);
        // The indexer gives null only when the key is absent; a campaign written as a JSON null
        // would come back as a token and fail here.
        Assert.Null(user["campaign"]);
    }

    [Fact]
    public void AFailedConversionIsOnlyLoggedUnderItsCallbacksName()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var lines = new List<string>();
        // The delegate is kept in a variable so that the same instance is added to the log and
        // removed again.
        Action<Corvane.Engine.LogLevel, string> sink = (_, text) => lines.Add(text);
        var user = FirstTouchUser(
            run,
            attribution =>
            {
                // The sink is attached only around the callback, so the collected lines leave out
                // the boot, and the finally block keeps it from staying in the static log.
                Corvane.Engine.Log.AddSink(sink);
                try
                {
                    attribution.onConversionDataFail("{\"media_source\":\"video_net\"}");
                }
                finally
                {
                    Corvane.Engine.Log.RemoveSink(sink);
                }
            }
        );
        const string Logged = "onConversionDataFail: {\"media_source\":\"video_net\"}";
        Assert.Contains(lines, l => l.EndsWith(Logged, StringComparison.Ordinal));
        // The conditional access also accepts an event written without any user properties.
        Assert.Null(user?["media_source"]);
    }

    // Boots the hub with the A/B control and the attribution provider, lets the callbacks act, then reports a first
    // touch and returns the user properties it was written with.
    static JToken? FirstTouchUser(HubWorld run, Action<AttributionTrackingService> callbacks)
    {
        run.Boot();
        run.Frames(3);
        // The control is reached through a static Instance, so one is added only when the boot has
        // not already provided it.
        if (Corvane.Game.Ads.ABTestingControl.Instance is null)
            new SceneObject(run.World, "AB").AddComponent<Corvane.Game.Ads.ABTestingControl>();
        var attribution = new SceneObject(run.World, "Attribution").AddComponent<AttributionTrackingService>();
        run.Frames(1);
        callbacks(attribution);
        // User properties are not read directly; they show up in the "user" field of a written
        // event. The touch therefore has to come after the callbacks and serves only to carry the
        // properties into the file.
        TrackingManager.TrackingFirstTouch("left");
        run.Frames(2);

        var file = (LocalAnalytics)run.World.RequireService<IAnalytics>();
        // Each line is parsed as its own JSON object. Last takes the newest touch and throws if
        // none was written.
        var line = File.ReadAllLines(file.FilePath).Last(l => l.Contains("af_first_touch"));
        return JObject.Parse(line)["user"];
    }
}
