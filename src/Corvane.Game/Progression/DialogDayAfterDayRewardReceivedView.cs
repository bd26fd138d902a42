/*
 * Takes the rewards that DayAfterDaySystem last handed out and lays them on the cards in InitUI.
 * From then on the cards hold the state: OnBtnClose reads each row back from its card, not from
 * the system, and drops the consumables. It pops the dialogs first, then queues the remaining rows
 * for the unlock popup, and lets Announce open a dedicated dialog for one of them at most. With
 * nothing to show, the view closes itself through that same path one frame later.
 */
using System.Collections;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>
/// What a daily login claim granted, on one or two cards; closing it also closes the daily reward dialog and
/// announces a newly won gun, hero, drone or skin in its own dialog.
/// </summary>
public sealed class DialogDayAfterDayRewardReceivedView : BaseView
{
    public const string Path = DayAfterDaySystem.RewardReceivedPath;
    public const string ClipOne = "ui_daily_login_reward_ui_1";
    public const string ClipTwo = "ui_daily_login_reward_ui_2";

    public DayAfterDayRewardItemView? _item1;
    public DayAfterDayRewardItemView? _item2;
    public SceneObject? _item1Go;
    public SceneObject? _item2Go;
    public SceneObject? _plusSignGo;
    public ClipPlayer? AnimRewardUI;

    public DialogDayAfterDayRewardReceivedView() => Controller = new DialogDayAfterDayRewardReceivedController();

    public override void InitUI()
    {
        base.InitUI();
        var rewards = DayAfterDaySystem.Instance?.LastRewardReceived;
        // The pattern fails on a null list as well as on an empty one, so both end in the
        // automatic close.
        if (rewards is not { Count: > 0 })
        {
            _item1Go?.SetActive(false);
            _item2Go?.SetActive(false);
            _plusSignGo?.SetActive(false);
            StartRoutine(CloseNextFrame());
            return;
        }
        _item1Go?.SetActive(true);
        _item1?.SetupUI(rewards[0]);
        // Only the first two rewards have a card. With 1 reward ClipOne plays and the second card
        // and plus sign stay hidden; with 2, ClipTwo plays and both show.
        bool two = rewards.Count > 1;
        AnimRewardUI?.Play(two ? ClipTwo : ClipOne);
        if (two)
            _item2?.SetupUI(rewards[1]);
        _item2Go?.SetActive(two);
        _plusSignGo?.SetActive(two);
    }

    /// <summary>
    /// Waits a frame so that the pop does not run inside InitUI, while the view is still being set
    /// up.
    /// </summary>
    IEnumerator CloseNextFrame()
    {
        yield return null;
        OnBtnClose();
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        var items = new List<ConfigDailyLoginRewardData>(2);
        foreach (var card in new[] { _item1, _item2 })
        {
            // A card that is not wired yields a default row, which goes through the same
            // consumable test as a real one.
            var row = card is null ? default : card.configDailyLoginRewardData;
            if (!GUtils.IsConsumable(row.GameType))
                items.Add(row);
        }
        var views = ViewManager.GetInstance();
        views?.PopView(this, GetLayerType());
        // This pop names only a layer, not a view, so it depends on the daily reward dialog still
        // existing; without the check it could take away an unrelated view.
        if (DialogDayAfterDayRewardView.IsShowing)
            views?.PopView(ViewLayerType.Top);
        // The last matching row wins: a gun on the first card and a hero on the second both reach
        // the unlock popup, but only the hero gets its own dialog.
        ConfigDailyLoginRewardData? announced = null;
        foreach (var row in items)
        {
            UnlockResourcePopUpController.Instance?.AddNewUnlockResource(
                new GeneralResourceData(row.GameType, row.ResourceName ?? "", row.Quantity)
            );
            if (row.GameType is GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.DRONE or GAME_TYPE.HERO_SKIN)
                announced = row;
        }
        UnlockResourcePopUpController.Instance?.ShowUnlockResource(0.1f);
        if (announced is { } won)
            Announce(won.GameType, won.ResourceName ?? "");
    }

    /// <summary>
    /// The name is put in the session before the push, so it is already there when the dialog
    /// opens. Gun and drone dialogs are pushed through DelayAction, hero and skin dialogs directly.
    /// </summary>
    static void Announce(GAME_TYPE type, string name)
    {
        var session = Framework.Views.UISystem.Instance.GetSession();
        var views = ViewManager.GetInstance();
        switch (type)
        {
            case GAME_TYPE.GUN_NAME:
                session.SetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN), name);
                MainGame.PostUIEvent(UI_USER_EVENTS.UNLOCK_NEW_GUN, name);
                MonoUtils.DelayAction(() => views?.PushView(DialogGunBuyCompleteView.Path, ViewLayerType.Top));
                break;
            case GAME_TYPE.HERO_NAME:
                session.SetSession("HERO_NAME", name);
                views?.PushView(QuestController.DialogUnlockHeroCompletePath, ViewLayerType.Top);
                break;
            case GAME_TYPE.DRONE:
                session.SetSession("BUY_DRONE_COMPLETE", name);
                MonoUtils.DelayAction(() =>
                    views?.PushView(QuestController.DialogBuyDroneCompletePath, ViewLayerType.Top)
                );
                break;
            case GAME_TYPE.HERO_SKIN:
                session.SetSession("HERO_SKIN_NAME", name);
                views?.PushView(QuestController.DialogUnlockHeroSkinPath, ViewLayerType.Top);
                break;
        }
    }
}

/// <summary>The reward-received dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogDayAfterDayRewardReceivedController : Controller;
