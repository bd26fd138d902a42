/*
 * Pays out quest pass rewards: one side of a tier, everything reached at once, the spill past the
 * last tier, and what ended seasons left open. Each path takes the open rewards from the daily
 * record, marks or empties them there, pays through Grant, saves, and tells the record's
 * listeners. Dialogs come after all of that, so the coroutines have finished changing state before
 * their first yield and an interrupted dialog costs only the presentation. The marks made here are
 * tier numbers in the claimed lists, and spill tiers share the free list.
 */
using System.Collections;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Game.Progression;

public sealed partial class QuestController
{
    /// <summary>
    /// One name per source of a grant; claim-all and the previous-season claim use the same three
    /// as the single claims.
    /// </summary>
    const string PositionFree = "quest_pass_free";
    const string PositionPaid = "quest_pass_premium";
    const string PositionSpill = "quest_pass_loop_reward";
    const string ClaimAct = "ClaimQuestPassReward";
    public const string DialogUnlockHeroCompletePath = "UI/DialogUnlockHeroComplete/DialogUnlockHeroComplete";
    public const string DialogBuyDroneCompletePath = "UI/DialogBuyDroneComplete/DialogBuyDroneComplete";
    public const string DialogUnlockHeroSkinPath = "UI/DialogUnlockHeroSkin/DialogUnlockHeroSkin";

    // Grants one pass reward under the given position name, then puts the caller's name back.
    static void Grant(CurrencyChangePosition? position, string positionName, GeneralResourceData reward)
    {
        // The caller's object is changed in place, so its name has to be remembered. A null
        // position skips the renaming, and the reward is still granted.
        string? kept = position?.PositionName;
        if (position is not null)
            position.PositionName = positionName;
        MainGame.AddGeneralResourceToUserData(
            reward,
            RefMate.RefAct(ClaimAct),
            true,
            true,
            UserStorage.NoPurchase,
            false
        );
        // A name that was null comes back as an empty string.
        if (position is not null)
            position.PositionName = kept ?? "";
    }

    // Marks a side claimed and records what it paid. Done before the grant, whose own save then carries the mark
    // with the reward: a crash between the two can no longer leave a paid tier open to a second claim.
    static void MarkClaimed(QuestDailyUserData daily, int tier, bool isFreeReward, GeneralResourceData reward)
    {
        (isFreeReward ? daily.QuestPassFreeRewardClaimed : daily.QuestPassPaidRewardClaimed).Add(tier);
        // Tiers count from 1 and take two slots each, free first: tier 3 gives index 4 for the
        // free side and 5 for the paid one. ResetPass sizes the array to match.
        int index = (tier - 1) * 2 + (isFreeReward ? 0 : 1);
        // A tier outside the array, such as 0, still enters the claimed list but leaves no record
        // of what it paid.
        if (index >= 0 && index < daily.QuestPassRewardsClaimed.Length)
            daily.QuestPassRewardsClaimed[index] = new GeneralResourceSaveData(reward);
    }

    /// <summary>Claims one side of a tier with the rewards dialog.</summary>
    public void QuestPassClaimReward(CurrencyChangePosition? currencyChangePosition, int tier, bool isFreeReward) =>
        StartRoutine(
            DoQuestPassClaimReward(
                currencyChangePosition,
                tier,
                GetQuestPassTierStatus().Tier,
                isFreeReward,
                true,
                null
            )
        );

    /// <summary>The one-reward claim: grants, records and saves at once; only the dialogs wait.</summary>
    public IEnumerator DoQuestPassClaimReward(
        CurrencyChangePosition? currencyChangePosition,
        int tier,
        int curTier,
        bool isFreeReward,
        bool showDialogRewardReceived,
        Action<GeneralResourceData>? onRewarded
    )
    {
        // A null reward ends the routine before any change: nothing is marked, granted or saved,
        // and onRewarded is not called.
        if (dailyUserData is not { } daily || GetQuestPassTierReward(tier, isFreeReward, curTier) is not { } reward)
            yield break;
        MarkClaimed(daily, tier, isFreeReward, reward);
        Grant(currencyChangePosition, isFreeReward ? PositionFree : PositionPaid, reward);
        MainGame.SaveAllBeforeShown();
        Record?.CallActionChangeData();
        // Runs before any dialog and also when none is wanted, so a caller that presents the
        // reward itself can rely on it.
        onRewarded?.Invoke(reward);
        if (!showDialogRewardReceived)
            yield break;
        DialogRewardsReceivedView.ShowDialog(reward);
        // The wait is a plain enumerable, so its steps are passed on one by one to hold this
        // routine frame by frame.
        foreach (var step in WaitForTopDialog<DialogRewardsReceivedView>())
            yield return step;
        // Comes after the wait because the item's own dialog uses the same Top layer as the
        // rewards dialog.
        yield return DoShowQuestPassSpecialItem(reward.GameType, reward.ResourceName);
    }

    /// <summary>Claims everything reached at once.</summary>
    public void QuestPassClaimAllRewards(CurrencyChangePosition? currencyChangePosition) =>
        StartRoutine(DoQuestPassClaimAllRewards(currencyChangePosition));

    public IEnumerator DoQuestPassClaimAllRewards(CurrencyChangePosition? currencyChangePosition)
    {
        if (dailyUserData is not { } daily)
            yield break;
        // The spill is one reward standing for a run of tiers; spillTier is the last tier of that
        // run.
        var (free, paid, (spill, spillTier)) = GetQuestPassAllUnclaimedRewards();
        // Holds merged copies for the dialog only; each reward is still marked and granted on its
        // own.
        List<GeneralResourceData> shown = [];
        foreach (var (reward, tier) in free)
        {
            MarkClaimed(daily, tier, true, reward);
            Grant(currencyChangePosition, PositionFree, reward);
            AddShown(shown, reward);
        }
        foreach (var (reward, tier) in paid)
        {
            MarkClaimed(daily, tier, false, reward);
            Grant(currencyChangePosition, PositionPaid, reward);
            AddShown(shown, reward);
        }
        // A spill tier without a reward still counts: its tiers are marked, nothing is granted,
        // and AddShown passes over the null.
        if (spill is not null || spillTier != 0)
        {
            MarkSpillClaimed(daily, spillTier);
            if (spill is not null)
                Grant(currencyChangePosition, PositionSpill, spill);
            AddShown(shown, spill);
        }
        // Runs even when nothing was open; only the dialogs are skipped in that case.
        MainGame.SaveAllBeforeShown();
        Record?.CallActionChangeData();
        if (shown.Count == 0)
            yield break;
        DialogRewardsReceivedView.ShowDialog(shown);
        foreach (var step in WaitForTopDialog<DialogRewardsReceivedView>())
            yield return step;
        // Walks the merged list, so rewards that AddShown joined into one line are presented once.
        foreach (var reward in shown)
            yield return DoShowQuestPassSpecialItem(reward.GameType, reward.ResourceName);
    }

    // One line per kind, in order of first appearance.
    static void AddShown(List<GeneralResourceData> shown, GeneralResourceData? reward)
    {
        if (reward is null)
            return;
        // The first of a kind is stored as a new object, so adding to its quantity leaves the
        // granted reward untouched: 100 and then 50 of one kind show as 150, while the two rewards
        // keep 100 and 50.
        var same = shown.Find(r => r.IsSameType(reward));
        if (same is not null)
            same.Quantity += reward.Quantity;
        else
            shown.Add(new GeneralResourceData(reward.GameType, reward.ResourceName, reward.Quantity, "", 0));
    }

    // From the last spill tier covered down to the first spill tier, stopping at the first one already claimed.
    static void MarkSpillClaimed(QuestDailyUserData daily, int lastSpillTier)
    {
        // Spill tiers begin right after the set's highest tier. If that is 30 and lastSpillTier is
        // 33 with 31 already claimed, the loop adds 33 and 32 and stops at 31.
        int first = MaxTier(SetRows(daily.QuestPassSetId)) + 1;
        for (int n = lastSpillTier; n >= first; n--)
        {
            // Stopping here relies on claimed spill tiers having no gaps: once one is found, those
            // below it were marked by an earlier claim.
            if (daily.QuestPassFreeRewardClaimed.Contains(n))
                break;
            daily.QuestPassFreeRewardClaimed.Add(n);
        }
    }

    /// <summary>Claims the spill gold past the last tier; the granted reward, or none.</summary>
    public GeneralResourceData? QuestPassClaimSpillReward(
        CurrencyChangePosition? currencyChangePosition,
        bool showDialogRewardsReceived
    )
    {
        var (reward, spillTier) = GetQuestPassSpillReward();
        // Without a reward no tier is marked, whatever spill tier came back; claim-all marks them
        // in that case.
        if (reward is null || dailyUserData is not { } daily)
            return null;
        MarkSpillClaimed(daily, spillTier);
        Grant(currencyChangePosition, PositionSpill, reward);
        MainGame.SaveAllBeforeShown();
        Record?.CallActionChangeData();
        // The dialog is opened but not waited for, since this method is no coroutine; the returned
        // reward lets the caller do its own presentation.
        if (showDialogRewardsReceived)
            DialogRewardsReceivedView.ShowDialog(reward);
        return reward;
    }

    /// <summary>Grants, once, the rewards that ended seasons left open.</summary>
    public void QuestPassClaimAllPreviousPassRewards(CurrencyChangePosition? currencyChangePosition)
    {
        // KeepOpenRewards raises this flag when a season ends. It is lowered below together with
        // the lists, so a second call returns here.
        if (dailyUserData is not { previousPassHaveUnclaimed: true } daily)
            return;
        // Emptied before the grants, so that the grants' own saves already hold the emptied lists.
        List<GeneralResourceSaveData> free = [.. daily.QuestPassFreeRewardsUnclaimed];
        // Copies are needed because the record's own lists are cleared before the loops below run.
        List<GeneralResourceSaveData> paid = [.. daily.QuestPassPaidRewardsUnclaimed];
        var spill = daily.QuestPassSpillRewardUnclaimed;
        daily.QuestPassFreeRewardsUnclaimed.Clear();
        daily.QuestPassPaidRewardsUnclaimed.Clear();
        daily.QuestPassSpillRewardUnclaimed = null;
        daily.previousPassHaveUnclaimed = false;
        foreach (var reward in free)
            Grant(currencyChangePosition, PositionFree, reward.ToGeneralResourceData());
        foreach (var reward in paid)
            Grant(currencyChangePosition, PositionPaid, reward.ToGeneralResourceData());
        if (spill is not null)
            Grant(currencyChangePosition, PositionSpill, spill.ToGeneralResourceData());
        MainGame.SaveAllBeforeShown();
        Record?.CallActionChangeData();
    }

    /// <summary>Presents a won gun, hero, drone or skin in its own dialog, then waits out any download dialog.</summary>
    public IEnumerator DoShowQuestPassSpecialItem(GAME_TYPE gameType, string resourceName)
    {
        // The session carries the item's name to the dialog, so each case writes it before pushing
        // the view.
        var session = UISystem.Instance.GetSession();
        var views = ViewManager.GetInstance();
        switch (gameType)
        {
            case GAME_TYPE.GUN_NAME:
                session.SetSession(ShellNames.Of(UI_SESSION_NAME.UNLOCK_NEW_GUN), resourceName);
                MainGame.PostUIEvent(UI_USER_EVENTS.UNLOCK_NEW_GUN, resourceName);
                yield return null;
                views?.PushView(DialogGunBuyCompleteView.Path, ViewLayerType.Top);
                foreach (var step in WaitForTopDialog<DialogGunBuyCompleteView>())
                    yield return step;
                break;
            // Only the gun and drone cases wait for their dialog to close; here control goes
            // straight on to the download check.
            case GAME_TYPE.HERO_NAME:
                session.SetSession("HERO_NAME", resourceName);
                views?.PushView(DialogUnlockHeroCompletePath, ViewLayerType.Top);
                break;
            case GAME_TYPE.DRONE:
                session.SetSession("BUY_DRONE_COMPLETE", resourceName);
                yield return null;
                views?.PushView(DialogBuyDroneCompletePath, ViewLayerType.Top);
                // This dialog is known here only by its path, not by a view type, hence the wait
                // by path.
                foreach (var step in WaitForTopPath(DialogBuyDroneCompletePath))
                    yield return step;
                break;
            case GAME_TYPE.HERO_SKIN:
                session.SetSession("HERO_SKIN_NAME", resourceName);
                views?.PushView(DialogUnlockHeroSkinPath, ViewLayerType.Top);
                break;
        }
        // Kinds without a case above arrive here directly. The download dialog may sit on either
        // of two layers, so both are checked on every frame.
        while (
            views is not null
            && (
                views.GetCurrentView(ViewLayerType.Top) is DialogDownloadingCDNView
                || views.GetCurrentView(ViewLayerType.Topmost) is DialogDownloadingCDNView
            )
        )
            yield return null;
    }

    // Until the dialog is the Top layer's current view, then until it no longer is. A dialog that never opens
    // (no view manager, or a path with no layout) ends the wait rather than holding the routine for ever.
    static IEnumerable<object?> WaitForTopDialog<TView>()
    {
        var views = ViewManager.GetInstance();
        if (views is null)
            yield break;
        // Does nothing if the dialog is already up. Otherwise counts 0 to 10 each yield once,
        // which gives the dialog eleven frames to appear.
        for (int frames = 0; views.GetCurrentView(ViewLayerType.Top) is not TView; frames++)
        {
            if (frames > 10)
                yield break;
            yield return null;
        }
        // Only the current view is looked at, so the wait also ends when a view of another type
        // takes its place.
        while (views.GetCurrentView(ViewLayerType.Top) is TView)
            yield return null;
    }

    /// <summary>
    /// The same two-stage wait as WaitForTopDialog, for views told apart by path.
    /// </summary>
    static IEnumerable<object?> WaitForTopPath(string path)
    {
        var views = ViewManager.GetInstance();
        if (views is null)
            yield break;
        // An empty layer gives a null path, which differs from the wanted one and so counts as not
        // open yet.
        for (int frames = 0; views.GetCurrentView(ViewLayerType.Top)?.GetPath() != path; frames++)
        {
            if (frames > 10)
                yield break;
            yield return null;
        }
        while (views.GetCurrentView(ViewLayerType.Top)?.GetPath() == path)
            yield return null;
    }
}
