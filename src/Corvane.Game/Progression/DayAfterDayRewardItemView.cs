/*
 * Draws one card of the login calendar from a reward row. SetupUI stores the row and fills in
 * title, icon, amount or name, ending with MakeUpUI for the highlight effects; RefreshStatus then
 * compares the row's day with the current one and sets the marks. SetupUI must come first, because
 * RefreshStatus reads the stored row and only ever switches the effects off. Update keeps the
 * current day's animation running.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>One day of the login calendar: its title, the reward's icon, amount or name, and the claimed and current marks.</summary>
public sealed class DayAfterDayRewardItemView : Behaviour
{
    public Image? Icon;
    public Text? TxtTitle;
    public Text? TxtName;
    public SceneObject? GoNumNormal;
    public Text? TxtNum;
    public SceneObject? GoNumFrag;
    public Text? TxtNumFrag;
    public SceneObject? GoCheck;
    public SceneObject? GoCur;
    public ClipPlayer? AnimCurCheck;
    public Shell.Widgets.Rewards.AutoShowToolTip? AutoShowToolTip;
    public SceneObject? GOSpark;
    public SceneObject? GOTrailBorder;

    /// <summary>The clip that marks a claimed day.</summary>
    public string AnimCurCheckClip = "CurCheck";

    /// <summary>
    /// Unset until SetupUI runs. The panel finds the card to animate by this row's indexDay.
    /// </summary>
    [NotCopied]
    ConfigDailyLoginRewardData row;

    [NotCopied]
    ClipPlayer? animationCurDay;

    public ConfigDailyLoginRewardData configDailyLoginRewardData
    {
        get => row;
        set => row = value;
    }

    public void SetupUI(ConfigDailyLoginRewardData data)
    {
        configDailyLoginRewardData = data;
        int weeks = UserData.DAYAFTERDAYREWARD.Value?.TotalWeeks ?? 0;
        // Numbers days across weeks: day 3 with TotalWeeks at 2 is titled 17.
        if (TxtTitle)
            TxtTitle!.Value = string.Format(
                CultureInfo.InvariantCulture,
                RewardLooks.Localized("DayTitle_LoginDaily"),
                data.indexDay + weeks * 7
            );
        string name = data.ResourceName ?? "";
        if (TxtName)
            TxtName!.Value = RewardLooks.ItemName(data.GameType, name) ?? RewardLooks.Localized(name);
        if (TxtNum)
            TxtNum!.Value = RewardLooks.Amount(name, data.Quantity);
        if (TxtNumFrag)
            TxtNumFrag!.Value = Hub.MainGame.StringFormatManual(data.Quantity);
        bool fragment =
            data.GameType
            is GAME_TYPE.GUN_ITEM_FRAGMENT
                or GAME_TYPE.HERO_EVOL_FRAGMENT
                or GAME_TYPE.DRONE_FRAGMENT
                or GAME_TYPE.HERO_SKIN_FRAGMENT;
        if (fragment)
            GoNumNormal?.SetActive(false);
        else
        {
            GoNumFrag?.SetActive(false);
            GoNumNormal?.SetActive(true);
        }
        // A drone fragment's picture is loaded by a routine from the drone's ID; without a drone
        // row it falls back to the common icon path.
        if (data.GameType == GAME_TYPE.DRONE_FRAGMENT && RewardLooks.DroneRow(name) is { } drone)
            StartRoutine(RewardLooks.RoutineInitImgDrone(Icon, drone.ID));
        else
            RewardLooks.SetIcon(Icon, data.GameType, name, data.Quantity, data.RewardSprite);
        // Runs after the number choice above and overrides it: a reward that is not consumable
        // shows its name and no amount, a consumable its amount and no name.
        bool consumable = GUtils.IsConsumable(data.GameType);
        TxtName?.SceneObject.SetActive(!consumable);
        if (!consumable)
        {
            GoNumNormal?.SetActive(false);
            GoNumFrag?.SetActive(false);
        }
        if (AutoShowToolTip)
        {
            AutoShowToolTip!.gameType = data.GameType;
            AutoShowToolTip.resourceName = name;
            AutoShowToolTip.toolTipType = TOOL_TIP_TYPE.GENERAL_GAME_ITEM;
        }
        MakeUpUI(data);
    }

    /// <summary>
    /// The first matching case wins. Gold on day 7 with icon_gold_much takes the first line, so it
    /// stays at scale 1 with both effects, not 1.5. Scale and effects are set on each call, so a
    /// refilled card keeps nothing from its previous reward.
    /// </summary>
    public void MakeUpUI(ConfigDailyLoginRewardData data)
    {
        (float scale, bool spark, bool border) =
            data.indexDay == 7 && data.ResourceName == "GOLD" ? (1f, true, true)
            : data.index == 7 ? (1f, false, true)
            : data.ResourceName == "GOLD" && data.RewardSprite == "icon_gold_much" ? (1.5f, true, false)
            : (1f, false, false);
        if (Icon)
            Icon!.SceneObject.Transform.LocalScale = new Vector3(scale);
        GOSpark?.SetActive(spark);
        GOTrailBorder?.SetActive(border);
    }

    /// <summary>
    /// With 3 days claimed and a new day waiting the call is (4, true): cards 1 to 3 are checked, 4
    /// is current but unchecked, 5 to 7 are plain. After the claim it is (4, false), and card 4 is
    /// both checked and current.
    /// </summary>
    public void RefreshStatus(int curDayReward, bool isNewDay)
    {
        GoCur?.SetActive(false);
        int day = configDailyLoginRewardData.indexDay;
        if (day < curDayReward)
        {
            GoCheck?.SetActive(true);
            GOSpark?.SetActive(false);
            GOTrailBorder?.SetActive(false);
        }
        else if (day == curDayReward)
        {
            GoCheck?.SetActive(!isNewDay);
            if (!isNewDay)
            {
                // A paid day loses its highlight; only a new SetupUI brings it back.
                GOSpark?.SetActive(false);
                GOTrailBorder?.SetActive(false);
            }
            GoCur?.SetActive(true);
            animationCurDay = GoCur?.GetComponent<ClipPlayer>();
            animationCurDay?.Play();
        }
        else
            GoCheck?.SetActive(false);
    }

    /// <summary>Plays the claimed mark of this card.</summary>
    public void PlayCurCheck() => AnimCurCheck?.Play(AnimCurCheckClip);

    protected override void Update()
    {
        // Restarts the clip whenever it has ended, so the current mark repeats even if the clip
        // itself does not loop.
        if (animationCurDay is { IsPlaying: false } clip)
            clip.Play();
    }

    public void ShowHint() =>
        ToolTipView.ShowToolTip(
            configDailyLoginRewardData.GameType,
            configDailyLoginRewardData.ResourceName ?? "",
            TOOL_TIP_TYPE.GENERAL_GAME_ITEM
        );
}
