/*
 * Draws one side of a pass tier and passes its button clicks upwards. Init does the work: it
 * fetches the reward, resolves an exclusive one to its item, works out the lock, then sets text,
 * icon, backgrounds and buttons from that state. It leaves the result in IsClaimable, which the
 * owning tier reads to tell whether anything can be collected. The buttons pay and equip nothing
 * themselves; they raise events carrying the tier and the side, so Init has to run before a click
 * means anything.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Progression;

/// <summary>One reward of a pass tier, free or premium: locked, claimable or claimed, with its equip button.</summary>
public sealed class QuestPassRewardItem : Behaviour
{
    public const string MissingExclusiveLine = "Reward exclusive ma lai chua set ID ne!";

    public CanvasGroup? rootAlpha;
    public CanvasGroup? rewardAlpha;
    public Image? imgReward;
    public SceneObject? goNormalRewardBg;
    public SceneObject? goSpecialRewardBg;
    public SceneObject? goClaimed;
    public SceneObject? goEquip;
    public SceneObject? goBtnClaim;
    public SceneObject? goLock;
    public SceneObject? goConvertDesc;
    public SceneObject? goConvert;
    public Text? txtCount;
    public float lockedAlpha = 0.5f;
    public float convertedAlpha = 0.5f;
    public Button? btnHint;
    public Image? imgBGNormal;
    public Image? imgBGSpecial;

    [NotCopied]
    public int tier;

    [NotCopied]
    public bool isFreeReward;

    [NotCopied]
    public bool isLocked;

    [NotCopied]
    public bool isExclusiveReward;

    /// <summary>
    /// Holds the resolved item after Init, not the exclusive placeholder, when the exclusive table
    /// has a row for it; the tooltip and the equip check rely on that.
    /// </summary>
    [NotCopied]
    public PassRewardInfo rewardInfo;

    [NotCopied]
    public bool IsClaimable;

    /// <summary>Raised with (tier, free flag) by the claim and equip buttons.</summary>
    public event Action<int, bool>? OnClaimEvent;
    public event Action<int, bool>? OnEquipEvent;

    public bool IsLocked => isLocked;
    public int Tier => tier;
    public bool IsFreeReward => isFreeReward;

    public void Init(int setId, int tier, int currentTier, bool isFree)
    {
        this.tier = tier;
        isFreeReward = isFree;
        rewardInfo = QuestController.GetPassRewardInfo(setId, tier, isFree);
        var daily = UserData.QUEST.Value?.DAILY;
        if (rewardInfo.GameType == GAME_TYPE.EXCLUSIVE_REWARD)
        {
            string? id = daily?.QuestPassExclusiveRewardId;
            if (string.IsNullOrWhiteSpace(id))
            {
                Log.Error(MissingExclusiveLine);
                return;
            }
            // Set before the table lookup, so it stays true even when no row is found. In that
            // case the type remains EXCLUSIVE_REWARD and the switch below sets neither text nor
            // icon.
            isExclusiveReward = true;
            if (ConfigExclusiveResource.Instance?.Index_ID.TryGetValue(id, out var row) == true)
                rewardInfo = rewardInfo with { GameType = row.GameType, ResourceName = row.ResourceType };
        }
        else if (rewardInfo.GameType == GAME_TYPE.UNKNOWN)
        {
            // A tier may pay nothing on this side. The whole cell is hidden then, and a later Init
            // that finds a reward shows it again.
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // At current tier 4, tier 5 is locked on both sides, while tier 3 is open on the free side
        // and needs the bought pass on the premium side. A missing daily record counts as not
        // bought.
        isLocked = tier > currentTier || (!isFree && daily is not { QuestPassBought: true });
        if (rootAlpha)
            rootAlpha!.Alpha = isLocked ? lockedAlpha : 1;
        string name = rewardInfo.ResourceName ?? "";
        switch (rewardInfo.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                SetText(RewardLooks.Amount(name, rewardInfo.Quantity));
                RewardLooks.SetIcon(imgReward, rewardInfo.GameType, name, rewardInfo.Quantity);
                break;
            case GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.HERO_SKIN:
                SetText(RewardLooks.ItemName(rewardInfo.GameType, name) ?? name);
                RewardLooks.SetIcon(imgReward, rewardInfo.GameType, name, rewardInfo.Quantity);
                break;
            // The name goes up at once, while the picture is left to a routine running on this
            // cell. A name without a drone row leaves both untouched.
            case GAME_TYPE.DRONE:
                if (RewardLooks.DroneRow(name) is { } drone)
                {
                    SetText(RewardLooks.DroneName(drone));
                    StartRoutine(RewardLooks.RoutineInitImgDrone(imgReward, drone.ID));
                }
                break;
        }
        bool converted = rewardInfo.IsConverted,
            claimed = rewardInfo.IsClaimed;
        goConvertDesc?.SetActive(converted);
        goConvert?.SetActive(converted);
        if (rewardAlpha)
            rewardAlpha!.Alpha = converted || claimed ? convertedAlpha : 1;
        // Has to come after the switch, since it replaces the amount or item name written there
        // with the gold paid instead.
        if (converted)
            SetText(MainGame.StringFormatManual(rewardInfo.ConvertedGold));
        bool special = rewardInfo.IsSpecial;
        goNormalRewardBg?.SetActive(!special);
        goSpecialRewardBg?.SetActive(special);
        // The button's target graphic must follow the background that is showing, otherwise its
        // press and hover looks would play on the hidden one.
        if (btnHint)
            btnHint!.TargetGraphic = special ? imgBGSpecial : imgBGNormal;
        SceneObject.Transform.LocalScale = new Vector3(special ? 1.2f : 1f);
        goLock?.SetActive(isLocked);
        goClaimed?.SetActive(claimed);
        // Hidden first for all states; the claimed branch at the end is the one place that can
        // show it again.
        goEquip?.SetActive(false);
        goBtnClaim?.SetActive(!claimed && !isLocked);
        // Claimable and equippable exclude each other: an unclaimed reward stops here with the
        // equip button hidden, and a claimed one goes on to CanEquip.
        if (!claimed)
        {
            IsClaimable = !isLocked;
            return;
        }
        IsClaimable = false;
        goEquip?.SetActive(CanEquip(rewardInfo.GameType, name));
    }

    void SetText(string text)
    {
        if (txtCount)
            txtCount!.Value = text;
    }

    /// <summary>
    /// True for an owned hero that is not the selected one, and for an owned skin whose hero is
    /// owned and wears another skin. Kinds other than these two have no equip button.
    /// </summary>
    static bool CanEquip(GAME_TYPE type, string name)
    {
        switch (type)
        {
            case GAME_TYPE.HERO_SKIN:
                string hero =
                    ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(name, out var skin) == true
                        ? skin.ForHeroName
                        : "";
                return MainGameHero.IsOwnedHero(hero)
                    && MainGameHeroSkin.IsSkinOwner(name)
                    && MainGameHeroSkin.GetCurFragmentSkinHero(hero) != name;
            case GAME_TYPE.HERO_NAME:
                return MainGameHero.IsOwnedHero(name)
                    && !string.Equals(UserData.SINGLE.Value?.CurSelectedHero, name, StringComparison.OrdinalIgnoreCase);
            default:
                return false;
        }
    }

    /// <summary>
    /// playSound lets a caller raise the claim without the click sound; the event is raised either
    /// way.
    /// </summary>
    public void OnBtnClaim(bool playSound)
    {
        if (playSound)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        OnClaimEvent?.Invoke(tier, isFreeReward);
    }

    public void OnBtnEquip()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        OnEquipEvent?.Invoke(tier, isFreeReward);
    }

    public void OnBtnShowHint() =>
        ToolTipView.ShowToolTip(rewardInfo.GameType, rewardInfo.ResourceName ?? "", TOOL_TIP_TYPE.GENERAL_GAME_ITEM);
}
