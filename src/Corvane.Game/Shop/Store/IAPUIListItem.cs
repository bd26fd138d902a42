/*
 * Keeps the cards of one store section in three lists: packs, offers and dynamic offers. The two
 * Pub_SetData overloads register packs and offers and fill their cards, while the dynamic list is
 * public and is only counted here. Entries stay in the lists once added, so GetTotalItemCount
 * looks at each object's state instead of the list lengths. The drag handlers maintain a flag that
 * other code can query through IsDraggingList.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop.Store;

/// <summary>One group section of the store: the cards registered in it, with their rows.</summary>
public sealed class IAPUIListItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public sealed class ItemData(IAPUI_GoldItem goldItem, ShopIAPConfigData configItem, SceneObject obj)
    {
        public IAPUI_GoldItem GoldItem = goldItem;
        public ShopIAPConfigData ConfigItem = configItem;
        public SceneObject Obj = obj;
    }

    public sealed class ItemOfferData(IAPUI_OfferItem? offerItem, OfferSettingsData configItem, SceneObject obj)
    {
        public IAPUI_OfferItem? OfferItem = offerItem;
        public OfferSettingsData ConfigItem = configItem;
        public SceneObject Obj = obj;
    }

    public sealed class ItemDynamicOfferData(IAPUI_OfferItem? offerItem, SceneObject obj)
    {
        public IAPUI_OfferItem? OfferItem = offerItem;
        public SceneObject Obj = obj;
    }

    [NotCopied]
    public readonly List<ItemData> itemDataList = [];

    [NotCopied]
    public readonly List<ItemOfferData> itemOfferDataList = [];

    [NotCopied]
    public readonly List<ItemDynamicOfferData> itemDynamicOfferDataList = [];

    [NotCopied]
    public bool isDragging;

    /// <summary>Registers a pack card once and fills it when its row sells gold, cash or skip-ads tickets.</summary>
    public void Pub_SetData(int iapConfigIndex, IAPUI_GoldItem goldItem, SceneObject obj)
    {
        // An index without a row registers nothing and leaves the object's visibility as it was.
        if (!IAPUI_GoldItem.TryGetRow(iapConfigIndex, out var row))
            return;
        // The card itself is the key, so registering it again returns here without refilling it or
        // changing its visibility.
        foreach (var item in itemDataList)
            if (item.GoldItem == goldItem)
                return;
        itemDataList.Add(new ItemData(goldItem, row, obj));
        // Hidden first, then shown only for the three resources below. A card selling anything
        // else stays registered but inactive, so it is not counted.
        obj.SetActive(false);
        if (row.ResourceName is "GOLD" or "CASH" or "SKIP_ADS")
        {
            obj.SetActive(true);
            goldItem.Pub_SetData(row.ID, false);
        }
    }

    /// <summary>Registers an offer card once by offer name, and loads the offer into the card passed either way.</summary>
    public void Pub_SetData(
        OfferSettingsData offerSetting,
        SceneObject obj,
        IAPUI_OfferItem? offerItem,
        long intervalToExpire
    )
    {
        bool known = false;
        foreach (var item in itemOfferDataList)
            known |= item.ConfigItem.OfferName == offerSetting.OfferName;
        // For a known name the list keeps the first card, which is the one Pub_FindOfferObject
        // returns, even if another card is passed now.
        if (!known)
            itemOfferDataList.Add(new ItemOfferData(offerItem, offerSetting, obj));
        offerItem?.LoadingUI(offerSetting, intervalToExpire, true);
    }

    public SceneObject? Pub_FindOfferObject(string offerName)
    {
        foreach (var item in itemOfferDataList)
            if (item.ConfigItem.OfferName == offerName)
                return item.Obj;
        return null;
    }

    /// <summary>The cards of the section that are themselves active.</summary>
    public int GetTotalItemCount()
    {
        int count = 0;
        // Uses the object's own active flag, so cards still count while the section around them is
        // hidden. An object that tests false adds 0.
        foreach (var item in itemDataList)
            count += item.Obj && item.Obj.ActiveSelf ? 1 : 0;
        foreach (var item in itemOfferDataList)
            count += item.Obj && item.Obj.ActiveSelf ? 1 : 0;
        foreach (var item in itemDynamicOfferDataList)
            count += item.Obj && item.Obj.ActiveSelf ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Reaches packs and offers; dynamic offers are not refreshed by this call.
    /// </summary>
    public void RefreshUI()
    {
        foreach (var item in itemDataList)
            item.GoldItem?.RefreshUI();
        foreach (var item in itemOfferDataList)
            item.OfferItem?.RefreshUI();
    }

    public bool IsDraggingList() => isDragging;

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;
}
