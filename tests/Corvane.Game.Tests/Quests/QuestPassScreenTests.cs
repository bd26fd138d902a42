/*
 * Exercises the quest pass screen and the purchase dialog on top of running worlds. The first two
 * tests use a QuestWorld with a season written straight into the daily record, and check the price
 * of tiers in experience and the change to a new season while the screen stays open. The last one
 * boots a HubWorld on a temporary folder and reads the stored save text after a purchase. Frames
 * have to be run by hand, because both the season change and the write happen during them.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tests.Hub;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestPassScreenTests
{
    const int Set = 1;

    // Tiers of 100, 200, 300 and 400 experience; loop tiers of 100 experience paying 50 gold.
    static void Season(QuestWorld w, int exp, DateTime start)
    {
        // Exp is what a tier costs by itself, not a running total: reaching tier 2 takes 100 + 200
        // = 300 experience.
        ConfigQuestPassReward
            .FromRows([
                .. new[] { 100, 200, 300, 400 }.Select(
                    (e, i) =>
                        new ConfigQuestPassRewardData
                        {
                            ID = i + 1,
                            ConfigSetIndex = Set,
                            Tier = i + 1,
                            Exp = e,
                            FreeRewardGameType = Game.Hub.GAME_TYPE.RESOURCE_TYPE,
                            FreeRewardResourceType = "GOLD",
                            FreeRewardAmount = 10,
                            PaidRewardGameType = Game.Hub.GAME_TYPE.RESOURCE_TYPE,
                            PaidRewardResourceType = "CASH",
                            PaidRewardAmount = 20,
                        }
                ),
            ])
            .Singleton();
        // The duration is in seconds, here 30 days.
        QuestWorld.Params(
            ("QuestPassDuration", 86400 * 30, ""),
            ("QuestPassSpillTierExp", 100, ""),
            ("QuestPassSpillTierReward", 50, ""),
            ("PassConfigLoopSequence", 0, "1")
        );
        var d = w.Daily;
        d.QuestPassSetId = Set;
        d.QuestPassStartDate = start;
        d.QuestPassExp = exp;
        d.QuestPassStartRegion = 1;
        // Four tiers with a free and a paid reward each need eight slots.
        d.QuestPassRewardsClaimed = new GeneralResourceSaveData?[8];
        d.SetSpecialRewardData.Add(new QuestPassSetSpecialRewardData { SetId = Set });
    }

    /// <summary>
    /// With 300 experience tier 2 is reached, so ten tiers are tiers 3 and 4 for 300 + 400 and then
    /// eight loop tiers of 100, 1500 in all. Buying no tiers costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)] // one tier from 0: the whole first requirement
    [InlineData(130, 1, 200)] // 30 toward tier 2 still buys all of its 200
    [InlineData(300, 10, 300 + 400 + 8 * 100)] // two tiers below the top: their requirements and 8 loop tiers
    [InlineData(300, 0, 0)]
    public void Buying_tiers_adds_each_tier_s_full_requirement(int exp, int tiers, int added)
    {
        using var w = new QuestWorld();
        Season(w, exp, w.Clock.UtcNow.Date);
        Assert.Equal(added, QuestPassView.GetExpBuyTier(tiers));
    }

    [Fact]
    public void A_season_that_ends_while_the_screen_is_open_gives_way_to_the_next_one()
    {
        using var w = new QuestWorld();
        // A start 31 days ago with a 30-day duration means the season is already over when the
        // screen first draws.
        Season(w, 250, w.Clock.UtcNow.Date.AddDays(-31));
        w.Daily.QuestPassBought = true;
        var screen = new SceneObject(w.World, "QuestPass").AddComponent<QuestPassView>();
        screen.RefreshUI();
        // Subscribing after the first refresh leaves that refresh out of the count, so only
        // changes made during the frames are measured.
        int refreshes = 0;
        w.Record.ActionChangeData += _ => refreshes++;

        w.Frames(30);

        Assert.Equal(w.Clock.UtcNow.Date, w.Daily.QuestPassStartDate); // the new season started
        Assert.False(w.Daily.QuestPassBought);
        Assert.Equal(0, w.Daily.QuestPassExp);
        Assert.True(screen.resetQuestPassDate > w.Clock.UtcNow);
        // If the ended season were noticed again in each frame, the count would approach 30.
        Assert.InRange(refreshes, 1, 2); // not a refresh in every frame
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_pass_is_in_the_save_at_once(bool plus)
    {
        using var folder = new TempFolder();
        // The world is disposed before the folder it was given, since using declarations end in
        // reverse order.
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(12); // past the save throttle of the start-up saves
        var dialog = new SceneObject(run.World, "BuyPass").AddComponent<DialogQuestPassBuyPassView>();
        // Taken before the purchase, as the plus pass also adds experience and the plain one must
        // not.
        int exp = UserData.QUEST.Value.DAILY.QuestPassExp;

        if (plus)
            dialog.onPurchasePassSuccessPlus("corvane.questpass.plus", "order-1");
        else
            dialog.onPurchasePassSuccess("corvane.questpass", "order-1");
        run.Frames(1); // the grant's save, at the end of its frame

        // The stored text is parsed instead of reading UserData, which would show the purchase
        // even if nothing had been written.
        var saved = JObject.Parse(run.Prefs.GetString("QUEST"))["DAILY"]!;
        Assert.True((bool)saved["QuestPassBought"]!);
        Assert.Equal(plus, (bool)saved["QuestPassPlusBought"]!);
        Assert.Equal(plus, (int)saved["QuestPassExp"]! > exp);
    }
}
