using Corvane.Game.Shop.Store;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>The store's card of the current region's pack; the pack's content, when the card embeds it, follows the card.</summary>
public sealed class IAPUI_OfferRegionAllItem : IAPUI_OfferItem
{
    public DialogRegionAllItemOfferMain? main;

    [Engine.Scenes.NotCopied]
    public string offerName = "";

    public override void LoadingUI(OfferSettingsData offerSettingsData, long intervalToExpire, bool updateState)
    {
        base.LoadingUI(offerSettingsData, intervalToExpire, updateState);
        offerName = offerSettingsData.OfferName ?? "";
        InitMain();
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        InitMain();
    }

    void InitMain()
    {
        if (main is not null && RegionIAPPacksManager.TryFindGeneralConfigDataFromOfferName(offerName, out var row))
            main.Init(row.Region);
    }
}
