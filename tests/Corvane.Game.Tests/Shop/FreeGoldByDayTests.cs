/*
 * Checks the store's daily gold widget through its states: one free take of 10, three videos of
 * 1500 each, then nothing until the next UTC day. The constructor loads those amounts and limits,
 * creates a clock in the Detected state and assembles the widget by hand from bare scene objects.
 * The tests call the widget's button and video handlers directly and compare its visible parts,
 * the gold in storage and the counters in the user data. The clock's state matters because the
 * counters are reset only when the time is verified.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.NetworkTime;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The store's free gold: one free take, then videos, then the wait for the next UTC day.</summary>
public sealed class FreeGoldByDayTests : IDisposable
{
    readonly DialogWorld world = new();
    readonly FreeAdsGoldByDay widget;
    readonly RealTimeController clock;

    public FreeGoldByDayTests()
    {
        UserData.SINGLE.Value = new SingleUserData();
        UserData.STORAGE.Value = new UserStorageData();
        FreeGoldAdsConfig
            .FromRows([
                new() { Type = FreeAdsGoldByDay.KeyFree, ValueInt = 10 },
                new() { Type = FreeAdsGoldByDay.KeyAds, ValueInt = 1500 },
                new() { Type = FreeAdsGoldByDay.KeyFreeCount, ValueInt = 1 },
                new() { Type = FreeAdsGoldByDay.KeyAdsCount, ValueInt = 3 },
            ])
            .Singleton();
        clock = new SceneObject(world.World, "Clock").AddComponent<RealTimeController>();
        // Starts out verified, so a test that needs an unverified clock has to change this itself.
        clock.MyStateRef = RealTimeController.MyState.Detected;
        var root = new SceneObject(world.World, "FreeGold");
        // The root stays inactive until each part is assigned. Activated earlier, the widget could
        // start with its fields still null.
        root.SetActive(false);
        widget = root.AddComponent<FreeAdsGoldByDay>();
        widget.TxtAmountGold = Part(root, "Amount").AddComponent<Text>();
        widget.GoFree = Part(root, "Free");
        widget.GoAds = Part(root, "Ads");
        widget.GoClaimed = Part(root, "Claimed");
        widget.GoRemain = Part(root, "Remain");
        widget.TxtRemain = Part(root, "TxtRemain").AddComponent<Text>();
        widget.TxtAmountFor = Part(root, "AmountFor").AddComponent<LocalizedText>();
        root.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Parts are children of the widget's root, so they become active in the scene together with
    /// it.
    /// </summary>
    static SceneObject Part(SceneObject root, string name)
    {
        var o = new SceneObject(root.World, name);
        o.Transform.SetParent(root.Transform, false);
        return o;
    }

    static SingleUserData Single => UserData.SINGLE.Value;

    [Fact]
    public void The_free_take_then_three_videos_then_the_wait_for_tomorrow()
    {
        Assert.Equal(
            (true, true, false, false),
            (
                widget.GoFree!.ActiveSelf,
                widget.GoAds!.ActiveSelf,
                widget.GoClaimed!.ActiveSelf,
                widget.GoRemain!.ActiveSelf
            )
        );
        Assert.Equal("10", widget.TxtAmountGold!.Value);
        Assert.Equal(FreeAdsGoldByDay.KeyForFree, widget.TxtAmountFor!.key);

        // Later amounts are measured from this balance, so the test does not depend on what the
        // player starts with.
        long gold = UserStorage.Get("GOLD");
        widget.OnBtnFreeClick();
        Assert.Equal(gold + 10, UserStorage.Get("GOLD"));
        Assert.Equal((false, true), (widget.GoFree.ActiveSelf, widget.GoRemain.ActiveSelf));
        Assert.Equal("1,500", widget.TxtAmountGold.Value); // now the video's amount
        Assert.Equal(FreeAdsGoldByDay.KeyForVideo, widget.TxtAmountFor.key); // and the caption says so
        long now = TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC();
        // Seconds to the next UTC midnight: at 23:00, now % 86400 is 82800, which leaves 3600. The
        // cast drops the fraction of timeRemain.
        Assert.Equal(86400 - now % 86400, (long)widget.timeRemain);

        widget.OnVideoDone(AdPlacement.Reward_CampaignWin, true); // another placement
        widget.OnVideoDone(AdPlacement.Reward_ShopFreeGold, false); // a failed video
        Assert.Equal(0, Single.freeGoldByAds_Ads_Count);
        // Exactly the configured limit of three, so the last call is the one that switches the
        // widget from videos to claimed.
        for (int i = 0; i < 3; i++)
            widget.OnVideoDone(AdPlacement.Reward_ShopFreeGold, true);

        // 10 from the free take plus 4500 from the videos; the two rejected calls above added
        // nothing.
        Assert.Equal(gold + 10 + 3 * 1500, UserStorage.Get("GOLD"));
        Assert.Equal((false, true), (widget.GoAds.ActiveSelf, widget.GoClaimed.ActiveSelf));
        Assert.Equal(("10", FreeAdsGoldByDay.KeyForTomorrow), (widget.TxtAmountGold.Value, widget.TxtAmountFor.key));
    }

    [Fact]
    public void A_new_day_resets_the_counts_only_with_a_verified_clock()
    {
        widget.OnBtnFreeClick();
        // Moves the widget's day forward by one while the clock's own state stays under the test's
        // control.
        widget.CheatDayAdd = 1;

        // The new day has come, but the time is not verified. A reset here would let a wrong
        // device date hand out free gold again.
        clock.MyStateRef = RealTimeController.MyState.Waiting;
        widget.Refresh();
        Assert.Equal(1, Single.freeGoldByAds_Free_Count); // unverified: yesterday's counts stay

        clock.MyStateRef = RealTimeController.MyState.Detected;
        widget.Refresh();
        Assert.Equal(0, Single.freeGoldByAds_Free_Count);
        Assert.True(widget.GoFree!.ActiveSelf);
    }
}
