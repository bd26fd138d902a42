using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Days passing on the headless clock (real time and wall time jump together), and the values that the scripts of the quest
/// pass, the login calendar and the videos check.
/// </summary>
static class PassSteps
{
    public static void PassDays(World world, int days)
    {
        if (world.GetService<HostContext>()?.Clock is not ManualHostClock clock)
            throw new ScriptException("days pass only on the headless host's clock");
        clock.Advance(days * 86400.0); // real time jumps too: the game counts days by its own clock, not the wall
    }

    /// <summary>The window loses focus and is minimised, the hours pass on the headless clock, and the game comes back.</summary>
    public static void GoAway(World world, double hours)
    {
        if (world.GetService<HostContext>()?.Clock is not ManualHostClock clock)
            throw new ScriptException("time away passes only on the headless host's clock");
        world.NotifyFocus(false);
        world.NotifyPause(true);
        clock.Advance(hours * 3600.0);
        world.NotifyPause(false);
        world.NotifyFocus(true);
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<(string Key, string Value)> Values(World world)
    {
        var daily = UserData.QUEST.Value?.DAILY;
        yield return ("pass.bought", daily is { QuestPassBought: true } ? "true" : "false");
        yield return ("pass.plus", daily is { QuestPassPlusBought: true } ? "true" : "false");
        yield return ("pass.exp", Number(daily?.QuestPassExp ?? 0));
        yield return ("pass.tier", Number(QuestController.GetQuestPassTierStatus().Tier));
        yield return ("pass.set", Number(daily?.QuestPassSetId ?? 0));
        yield return ("pass.free_claimed", Number(daily?.QuestPassFreeRewardClaimed.Count ?? 0));
        yield return ("pass.paid_claimed", Number(daily?.QuestPassPaidRewardClaimed.Count ?? 0));
        // Today's daily quests as the save holds them (id:state:counter), and how many have paid their reward.
        var quests = daily?.Quests ?? [];
        yield return ("quests.daily", string.Join(";", quests.Select(static q => $"{q.Id}:{q.State}:{q.Counter}")));
        yield return ("quests.daily.rewarded", Number(quests.Count(static q => q.State == DAILY_QUEST_STATE.REWARDED)));
        // The counter of today's daily zombie-kill quest ("Kill 50 zombies"), 0 without one.
        var rows = Game.Tables.Quests.QuestDailyConfig.Instance?.Index_QuestID;
        long kills = 0;
        long untouched = 0;
        long battlesWon = 0;
        foreach (var q in quests)
            if (rows is not null && rows.TryGetValue(q.Id, out var row))
            {
                if (row.CodeName == Game.Tables.Quests.DAILY_QUEST_NAME.ZOMBIE_MASSACRE)
                    kills = q.Counter;
                else if (row.CodeName == Game.Tables.Quests.DAILY_QUEST_NAME.UNTOUCHABLE)
                    untouched = q.Counter;
                else if (row.CodeName == Game.Tables.Quests.DAILY_QUEST_NAME.EXPLORER)
                    battlesWon = q.Counter;
            }
        yield return ("quests.daily.kills", Number(kills));
        // The counter of today's "Win 1 battle", 0 without one.
        yield return ("quests.daily.battles_won", Number(battlesWon));
        // The counter of today's no-hit quest ("Win a battle without taking a hit"), 0 without one.
        yield return ("quests.daily.untouched", Number(untouched));
        // The killer achievement's count ("Kill 100 zombies" and its higher levels), 0 before its first kill.
        var killer = UserData.QUEST.Value?.ACHIEVEMENT.QuestDataDic.GetValueOrDefault(
            Game.Tables.Quests.ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER
        );
        yield return ("quests.achievement.kills", Number(killer?.QuantityCounting ?? 0));
        // The head-kill achievement's count ("Get 50 head kills"), and the assault rifle's kills.
        var achievements = UserData.QUEST.Value?.ACHIEVEMENT.QuestDataDic;
        long Counted(Game.Tables.Quests.ACHIEVEMENT_QUEST_NAME name) =>
            achievements?.GetValueOrDefault(name)?.QuantityCounting ?? 0;
        yield return (
            "quests.achievement.head_kills",
            Number(Counted(Game.Tables.Quests.ACHIEVEMENT_QUEST_NAME.HEAD_KILL))
        );
        yield return (
            "quests.achievement.rifle_kills",
            Number(Counted(Game.Tables.Quests.ACHIEVEMENT_QUEST_NAME.ASSAULT_RIFLE))
        );
        var calendar = DayAfterDaySystem.Instance;
        yield return ("login.week", Number(calendar?.CurWeekIndex ?? 0));
        yield return ("login.claimed", Number(calendar?.LastDayIndexClaimedReward ?? 0));
        yield return ("login.weeks", Number(UserData.DAYAFTERDAYREWARD.Value?.TotalWeeks ?? 0));
        yield return ("login.new_day", calendar is { IsNewDay: true } ? "true" : "false");
        // The framework's ads record moves to a new local day by its own timer stream, on the game's clock.
        if (Corvane.Framework.Systems.Ads.AdsSystem.Instance is { } ads && world.GetService<HostContext>() is { } host)
            yield return (
                "ads.day_behind",
                ads.DataStorage.LastDate != host.Clock.UtcNow.ToLocalTime().Date.Ticks ? "true" : "false"
            );
        var single = UserData.SINGLE.Value;
        // The games-platform achievements earned while nobody was signed in there, waiting to be reported.
        yield return ("games.achievements_queued", string.Join(";", single?.AchievementUnlock ?? []));
        // The allowance first: asking it starts a new ad day when one is due, as the buttons do.
        yield return ("videos.left", Number(MediationManager.Instance?.GetAvailableVideoDailyCount() ?? 0));
        yield return ("videos.today", Number(single?.VideoAdsDailyCount ?? 0));
        yield return ("videos.total", Number(single?.VideoAdsTotalCount ?? 0));
        yield return (
            "ad.showing",
            world.GetService<IAdsService>() is LocalAdsService { CurrentClip: not null } ? "true" : "false"
        );
        // The consent the game passed to the ad network (none before it was told), and whether ads have started.
        yield return (
            "ads.consent",
            world.GetService<IAdsService>() is LocalAdsService { HasUserConsent: { } given }
                ? (given ? "true" : "false")
                : "none"
        );
        yield return ("ads.ready", MediationManager.Instance is { IsSDKInitialized: true } ? "true" : "false");
    }
}
