/*
 * Lets the player pick a number of tiers and pays for them in gold by adding the matching
 * experience to the quest record. RefreshUI reloads the current tier, price and limit and resets
 * the choice; AddBuyTier changes only the choice; both end in UpdateUI, which derives the cost and
 * the button states. ConfirmBuyTier charges the goldCost computed there, so any change to tierBuy
 * or the price must be followed by UpdateUI. After a purchase RefreshUI runs again and closes the
 * dialog once no tier is left.
 */
using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>Skips quest pass tiers for gold: from one up to the tiers left below the top.</summary>
public sealed class DialogQuestPassBuyTierView : BaseView
{
    public const string Path = QuestPassView.BuyTierPath;
    const string CostParam = "QuestPassBuyTierGoldCost";

    public Text? txtTierBefore;
    public Text? txtTierAfter;
    public Text? txtGoldCost;
    public Button? btnAdd1;
    public Button? btnAdd10;
    public Button? btnSub1;
    public Button? btnSub10;

    public int tierCur;
    public int tierBuy = 1;
    public int tierBuyMax;
    public int goldCostPerTier;
    public int goldCost;

    public DialogQuestPassBuyTierView() => Controller = new DialogQuestPassBuyTierController();

    public override void InitUI()
    {
        base.InitUI();
        RefreshUI();
    }

    public void RefreshUI()
    {
        tierCur = QuestController.GetQuestPassTierStatus().Tier;
        tierBuy = 1;
        // A missing price row gives a cost of 0 per tier.
        goldCostPerTier =
            ConfigSingleParams.Instance?.Index_Type.TryGetValue(CostParam, out var row) == true ? row.ValueInt : 0;
        int set = UserData.QUEST.Value?.DAILY.QuestPassSetId ?? -1;
        var rows = ConfigQuestPassReward.Instance?.Group_ConfigSetIndex.GetValueOrDefault(set) ?? [];
        // The last row is taken as the top tier, so the set's rows must be in ascending tier
        // order. With no quest record or no rows the top is 0, and the check below closes the
        // dialog.
        int top = rows.Length > 0 ? rows[^1].Tier : 0;
        tierBuyMax = top - tierCur;
        UpdateUI();
        if (tierCur >= top)
            OnOSBackKey();
    }

    public void UpdateUI()
    {
        goldCost = goldCostPerTier * tierBuy;
        Set(txtTierBefore, tierCur);
        Set(txtTierAfter, tierCur + tierBuy);
        Set(txtGoldCost, goldCost);
        // The buttons for 10 follow the same limits as those for 1, because AddBuyTier clamps: at
        // 2 chosen tiers, taking off 10 lands on 1.
        foreach (var b in new[] { btnSub1, btnSub10 })
            if (b)
                b!.Interactable = tierBuy > 1;
        foreach (var b in new[] { btnAdd1, btnAdd10 })
            if (b)
                b!.Interactable = tierBuy < tierBuyMax;
    }

    static void Set(Text? text, int value)
    {
        if (text)
            text!.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void AddBuyTier(int change)
    {
        PlayButtonClickSfx();
        // At tier 12 of 20 the limit is 8, so adding 10 to 1 gives 11 and is cut to 8. The upper
        // limit is applied last and wins over the minimum of 1.
        tierBuy = Math.Min(Math.Max(tierBuy + change, 1), tierBuyMax);
        UpdateUI();
    }

    public void ConfirmBuyTier()
    {
        PlayButtonClickSfx();
        // Too little gold leaves the choice as it is and opens the suggestion dialog; nothing is
        // spent.
        if (UserStorage.Get("GOLD") < goldCost)
        {
            DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, goldCost, "BuyQuestPassTier", null);
            return;
        }
        UserStorage.UseResource("GOLD", goldCost, "Buy_QuestPassTier", tierBuy.ToString(CultureInfo.InvariantCulture));
        if (UserData.QUEST.Value is { } quests)
        {
            // Must come before RefreshUI, which sets tierBuy back to 1. The record is saved before
            // its listeners are told of the change.
            quests.DAILY.QuestPassExp += QuestPassView.GetExpBuyTier(tierBuy);
            MainGame.SaveAllBeforeShown();
            quests.CallActionChangeData();
        }
        RefreshUI();
    }

    /// <summary>
    /// RefreshUI also calls this to close the dialog at the top tier, so that close plays the click
    /// sound too.
    /// </summary>
    public override void OnOSBackKey()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        ViewManager.GetInstance()?.PopView(this, GetLayerType());
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
}

/// <summary>The tier purchase dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogQuestPassBuyTierController : Controller;
