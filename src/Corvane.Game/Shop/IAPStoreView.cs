/*
 * Builds the store's cards from the offer and pack tables, keeps the tabs and the shared scroll
 * column in step, and grants bought gold and cash packs. Awake indexes the sections by object
 * name; StartView then builds the cards, hides empty tabs and schedules the first tab selection.
 * Selecting a tab comes back through OnTabSelect, which moves the column and sets curListTabIndex,
 * the index behind CurrentList and TabContent. The grant is static, needs no store instance and
 * hands its result to IAPResultView through the session. Purchase events arrive in OnEvent, which
 * refreshes the current list and the tabs.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Tabs;
using Corvane.Game.Shop.Store;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop;

/// <summary>
/// The store: the offers on sale now, then the skip-ads, cash and gold packs of the current region, one section per
/// group. It opens on the group its opener asked for, and refreshes its cards after purchases.
/// </summary>
public class IAPStoreView : BaseView
{
    public const string Path = "UI/IAPStore/IAPStore";
    public const string CloseAction = "CloseDialog";
    /// <summary>
    /// Must stay equal to IAPResultView.OfferBuyDone: the result screen posts that string with
    /// SHOW_OFFER_STATE, and OnEvent compares it with this one.
    /// </summary>
    public const string OfferBuyDone = "offer_buy_done";
    public const string OfferViewClosed = "offer_view_closed";
    /// <summary>
    /// The trailing space belongs to the clip name: PlayOpening appends a number to it, giving
    /// "AnimFirstMoveGroup 1".
    /// </summary>
    public const string FirstMoveClip = "AnimFirstMoveGroup ";
    const string PiggyBankName = "PIGGY_BANK";
    const string StarterPackName = "STARTER_PACK";

    /// <summary>The store's sections, in the order they are built.</summary>
    public static readonly IAP_SHOP_TYPE[] PackGroups =
    [
        IAP_SHOP_TYPE.IAP_SKIP_ADS,
        IAP_SHOP_TYPE.IAP_CASH,
        IAP_SHOP_TYPE.IAP_GOLD,
    ];

    /// <summary>Set by an opener that wants the store gone once an offer is bought; cleared at every start.</summary>
    public static bool IsCloseAfterBuyDone;

    public SceneObject? IAPItem;
    public SceneObject? GroupIAPItemSmall;
    public Transform? TfSmallSkipAds;
    public Transform? TfSmallGold;
    public Transform? TfSmallCash;

    [MayBeEmpty("the store only hides it: its offer group builds no remove-ads card")]
    public SceneObject? RemoveAdsItem;
    /// <summary>
    /// Parallel to IAPContentScrollView: curListTabIndex indexes both arrays, so a section and its
    /// scroll view must sit at the same position. Each section's object name must also equal its
    /// IAP_SHOP_TYPE name, since that name is the key for filling cards and for showing tabs.
    /// </summary>
    public IAPUIListItem[] IAPContentList = [];
    public ScrollRect[] IAPContentScrollView = [];
    public UITabController? TabController;
    public ScrollRect? ScrollViewRoot;

    [MayBeEmpty("the fix centres a holder pivoted at its middle; the offer strip starts at its left edge")]
    public RectTransform? RTParentOffers;
    public SceneObject? PiggyBank;
    public SceneObject? StarterPack;
    public SceneObject? RegionAllItemOffer;
    public Transform? TFFreeGoldAds;
    /// <summary>
    /// Zero-based place among the siblings, so 3 makes the free-gold entry the fourth child of its
    /// parent.
    /// </summary>
    public int FreeGoldAdsSiblingIndex = 3;

    [NotCopied]
    public int curListTabIndex;

    [NotCopied]
    public readonly Dictionary<string, IAPUIListItem> IAPUIListItemDict = new(StringComparer.Ordinal);

    /// <summary>
    /// The opening clips of each group in build order, which can differ from the order on screen
    /// because starter packs are moved to the front afterwards.
    /// </summary>
    [NotCopied]
    public readonly Dictionary<IAP_SHOP_TYPE, List<ClipPlayer>> IAPUIListAnimDict = [];

    [NotCopied]
    bool isScrollToFirstOffer;

    /// <summary>
    /// The frame in which the offers were built; FixOfferHolder waits until a later one.
    /// </summary>
    [NotCopied]
    int frameScrollToFirstOffer;

    public IAPStoreView() => Controller = new IAPStoreController();

    /// <summary>
    /// Null when the index is outside the array, so callers must allow for having no current list.
    /// </summary>
    public IAPUIListItem? CurrentList =>
        curListTabIndex >= 0 && curListTabIndex < IAPContentList.Length ? IAPContentList[curListTabIndex] : null;

    public ScrollRect? TabScrollView =>
        curListTabIndex >= 0 && curListTabIndex < IAPContentScrollView.Length
            ? IAPContentScrollView[curListTabIndex]
            : null;

    public RectTransform? TabContent => TabScrollView?.Content;

    protected override void Awake()
    {
        base.Awake();
        // The lookup is case-sensitive, unlike ContentOf. A section whose name differs from the
        // enum name, even in case, is not found when cards are built, and those cards then get no
        // data. With duplicate names the later section wins.
        foreach (var section in IAPContentList)
            if (section is not null)
                IAPUIListItemDict[section.SceneObject.Name] = section;
        HideIfShown(IAPItem);
        HideIfShown(RemoveAdsItem);
        HideIfShown(PiggyBank);
        TabController?.OnTabSelect.AddListener(OnTabSelect);
        MonoUtils.DelayAction(QlTutorialManager.HideSuggest, 3);
        AutoFadeView.PlayFadeIn(2);
    }

    static void HideIfShown(SceneObject? template)
    {
        if (template is { ActiveSelf: true })
            template.SetActive(false);
    }

    public override void StartView()
    {
        // Reset before anything else, so an opener that wants the store closed after an offer must
        // set the flag once this start has run.
        IsCloseAfterBuyDone = false;
        base.StartView();
        var session = GetSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION) as IAP_STORE_SESSION;
        BuildLists();
        if (session is not null)
        {
            // A request is used once; left in the session, it would send the next plain opening to
            // the same group.
            ClearSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION);
            if (session.ShowOption != IAP_SHOP_TYPE.IAP_UNKNOWN)
            {
                var option = session.ShowOption;
                // Three frames on the store may be gone (closed at once): a store that is gone goes nowhere.
                MonoUtils.DelayAction(
                    () =>
                    {
                        if (this)
                            OnClickGoto(option);
                    },
                    3
                );
            }
        }
        // Needs the lists built, because it picks the first tab that ShowTabsWithCards left
        // visible. It ends with this frame, so a requested group, selected three frames later,
        // overrides that default.
        StartRoutine(FirstFrame());
        IAPManager.Instance?.CheckAndResumeIAP();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, SceneObject.Name);
        if (QlTutorialManager.Instance is not { IsAnyTutorialRunning: true })
            PlayOpening(
                session is { ShowOption: not IAP_SHOP_TYPE.IAP_UNKNOWN } ? session.ShowOption : IAP_SHOP_TYPE.IAP_OFFER
            );
    }

    public override void UpdateView()
    {
        base.UpdateView();
        FixOfferHolder();
    }

    // ---- building --------------------------------------------------------------------------------------------

    void BuildLists()
    {
        BuildOffers();
        foreach (var group in PackGroups)
            BuildPacks(group);
        ShowTabsWithCards();
    }

    void BuildOffers()
    {
        // A missing table yields an empty list, so the loop adds no card.
        var offers = OfferSettings.Instance?.dataArray ?? [];
        var parent = ContentOf(nameof(IAP_SHOP_TYPE.IAP_OFFER), lastMatch: true);
        var cards = new List<SceneObject>();
        foreach (var row in offers)
        {
            string name = row.OfferName ?? "";
            // Not a pure query: for an offer whose condition holds for the first time, the call
            // also saves a status and starts its life time. Building the store can therefore put
            // an offer on sale.
            if (!OfferController.CheckAvailableOffer(name, out long left))
                continue;
            string condition = row.Condition.ToString();
            if (
                condition.StartsWith("EVENT_", StringComparison.Ordinal)
                || condition.StartsWith("CLAN_", StringComparison.Ordinal)
            )
                continue;
            // The name alone picks the card's look; an offer that matches no template gets no
            // card.
            var template = OfferTemplateOf(name);
            if (template is null)
                continue;
            var card = Create(template, parent);
            card.Name = "Offer[" + name + "]";
            cards.Add(card);
            AddAnimation(IAP_SHOP_TYPE.IAP_OFFER, card);
            if (IAPUIListItemDict.TryGetValue(nameof(IAP_SHOP_TYPE.IAP_OFFER), out var section))
                section.Pub_SetData(row, card, card.GetComponent<IAPUI_OfferItem>(), left);
        }
        // Each starter pack goes to the very front in turn, so with two of them the later one ends
        // up first: A then B in the table shows as B, A, followed by the rest.
        foreach (var card in cards)
            if (card.GetComponent<IAPUI_OfferStarterPackItem>() is not null)
                card.Transform.SetAsFirstSibling();
        isScrollToFirstOffer = true;
        frameScrollToFirstOffer = Time.FrameCount;
    }

    SceneObject? OfferTemplateOf(string offerName)
    {
        // Names are matched by substring, so "PIGGY_BANK2" takes the piggy bank template. The
        // order matters: a name that matches here or as a starter pack is not looked up among the
        // region packs.
        if (offerName.Contains(PiggyBankName, StringComparison.Ordinal))
            return PiggyBank;
        if (offerName.Contains(StarterPackName, StringComparison.Ordinal))
            return StarterPack;
        if (
            RegionIAPPacksManager.TryFindGeneralConfigDataFromOfferName(offerName, out var pack)
            && pack.Region >= 1
            && pack.Region == RegionIAPPacksManager.GetCurRegion()
        )
            return RegionAllItemOffer;
        return null;
    }

    void BuildPacks(IAP_SHOP_TYPE group)
    {
        // The comparison with true covers both a missing table and a group without rows, which is
        // what makes rows! valid below.
        if (ShopIAPConfig.Instance?.Group_IAPShopType.TryGetValue(group, out var rows) != true)
            return;
        int region = MainGame.GetCurRegion(); // a fresh record's region 0 is the first region, as elsewhere in the shop
        foreach (var row in rows!)
        {
            // Both ends are inclusive: a row with RegionMin 2 and RegionMax 4 is shown in regions
            // 2, 3 and 4 and skipped in 1 and 5.
            if (row.RegionMin > region || row.RegionMax < region)
                continue;
            var parent = ContentOf(row.IAPShopType.ToString(), lastMatch: false);
            SceneObject? card;
            if (row.UseSmallUI)
            {
                var holder = group switch
                {
                    IAP_SHOP_TYPE.IAP_GOLD => TfSmallGold,
                    IAP_SHOP_TYPE.IAP_SKIP_ADS => TfSmallSkipAds,
                    IAP_SHOP_TYPE.IAP_CASH => TfSmallCash,
                    _ => parent,
                };
                card = GroupIAPItemSmall is null ? null : Create(GroupIAPItemSmall, holder);
            }
            else
            {
                card = IAPItem is null ? null : Create(IAPItem, parent);
                // The new full-size card is appended at the end of its parent, so the small-pack
                // holders are moved last again after each one; without this, later cards would
                // land behind a holder sharing that parent.
                TfSmallSkipAds?.SetAsLastSibling();
                TfSmallGold?.SetAsLastSibling();
                TfSmallCash?.SetAsLastSibling();
            }
            if (card is null)
                continue;
            card.Name = $"{row.IAPShopType}[{row.ID}]";
            AddAnimation(group, card);
            if (
                IAPUIListItemDict.TryGetValue(group.ToString(), out var section)
                && card.GetComponent<IAPUI_GoldItem>() is { } gold
            )
                section.Pub_SetData(row.ID, gold, card);
        }
        // Done after the loop, since adding cards and moving holders to the end would shift an
        // index set earlier.
        if (group == IAP_SHOP_TYPE.IAP_GOLD)
            TFFreeGoldAds?.SetSiblingIndex(FreeGoldAdsSiblingIndex);
    }

    SceneObject Create(SceneObject template, Transform? parent)
    {
        var card = SceneObject.World.Instantiate(template, parent);
        // Awake switches some templates off and a copy inherits that state, so it would stay
        // invisible without this.
        card.SetActive(true);
        return card;
    }

    void AddAnimation(IAP_SHOP_TYPE group, SceneObject card)
    {
        // A card without a ClipPlayer is left out, so the positions PlayOpening counts are those
        // of animated cards only.
        if (card.GetComponent<ClipPlayer>() is not { } clip)
            return;
        if (!IAPUIListAnimDict.TryGetValue(group, out var list))
            IAPUIListAnimDict[group] = list = [];
        list.Add(clip);
    }

    // The content of the list scroll view named like the group, ignoring case.
    Transform? ContentOf(string group, bool lastMatch)
    {
        // When several scroll views share the name, lastMatch decides: offers take the last one,
        // packs the first.
        Transform? found = null;
        foreach (var scroll in IAPContentScrollView)
        {
            if (scroll is null || !string.Equals(scroll.SceneObject.Name, group, StringComparison.OrdinalIgnoreCase))
                continue;
            found = scroll.Content?.Transform;
            if (!lastMatch)
                return found;
        }
        return found;
    }

    void ShowTabsWithCards()
    {
        if (TabController is null)
            return;
        foreach (var section in IAPContentList)
            if (section is not null)
                TabController.ShowHideTab(section.SceneObject.Name, section.GetTotalItemCount() > 0);
    }

    void PlayOpening(IAP_SHOP_TYPE group)
    {
        if (!IAPUIListAnimDict.TryGetValue(group, out var clips))
            return;
        for (int i = 0; i < clips.Count; i++)
        {
            // Offer clips are numbered 1, 2, 3, and every card from the third on reuses clip 3:
            // index 0 plays clip 1, index 4 plays Min(5, 3) = 3. The other groups play their
            // default clip.
            if (group == IAP_SHOP_TYPE.IAP_OFFER)
                clips[i].Play(FirstMoveClip + Math.Min(i + 1, 3));
            else
                clips[i].Play();
        }
    }

    // ---- tabs and scrolling ----------------------------------------------------------------------------------

    System.Collections.IEnumerator FirstFrame()
    {
        yield return Wait.EndOfFrame;
        if (TabController is not null)
            foreach (var tab in TabController.tabs)
                if (tab.tabObject is { ActiveInHierarchy: true })
                {
                    // Passing true raises the tab event, so OnTabSelect has set curListTabIndex
                    // before TabContent is read below. Only the first visible tab is selected.
                    TabController.SelectTab(tab.tabName, true);
                    break;
                }
        // Brings the list's first card to the start of its strip: a content pinned by its right edge moves left by
        // its overflow, one pinned by its left edge stays where it is.
        if (TabContent is { } content && RectTransform.Of(SceneObject) is { } own)
            content.AnchoredPosition = new Vector2(
                (own.Size.X - content.Size.X) * content.Pivot.X,
                content.AnchoredPosition.Y
            );
    }

    /// <summary>Brings a group's section into view and lights its tab, as the store's opening on that group does.</summary>
    public void ShowGroup(IAP_SHOP_TYPE option) => OnClickGoto(option);

    void OnClickGoto(IAP_SHOP_TYPE option)
    {
        Log.Info("OnClickGoto " + option);
        // Any option other than these three, IAP_UNKNOWN included, leads to the offers tab.
        string tab = option is IAP_SHOP_TYPE.IAP_CASH or IAP_SHOP_TYPE.IAP_GOLD or IAP_SHOP_TYPE.IAP_SKIP_ADS
            ? option.ToString()
            : nameof(IAP_SHOP_TYPE.IAP_OFFER);
        TabController?.SelectTab(tab, true);
    }

    /// <summary>Brings the group's section to the top of the store and makes its list the current one.</summary>
    public void OnTabSelect(UITabController.UITab tab)
    {
        if (ScrollViewRoot?.Content is { } root && tab.tabObject is { } section)
        {
            // The section's position and the content's height are read right after this, and
            // showing or hiding sections can leave both outdated until a layout pass.
            LayoutRebuilder.ForceRebuild(root);
            float padding = root.SceneObject.GetComponent<VerticalLayoutGroup>()?.Padding.Top ?? 0;
            var rt = RectTransform.Of(section);
            // The section's top edge below the content's top, whatever pivot the layout gave it.
            float top = rt.Transform.LocalPosition.Y + (1 - rt.Pivot.Y) * rt.Size.Y;
            // Never past the column's end, where the scroll view would pull it back a frame later and its watcher
            // would then light the tab of the section above: the last section's tab shows it at the view's foot.
            float end = MathF.Max(0, root.Size.Y - ScrollViewRoot.Viewport.Size.Y);
            // With the section at local Y -900, pivot 0.5 and height 400, top is -700; a padding
            // of 20 gives 680. If the content is 1500 high and the viewport 1000, end is 500, so
            // the column stops there.
            root.AnchoredPosition = new Vector2(root.AnchoredPosition.X, Math.Clamp(-top - padding, 0, end));
        }
        // A tab name that matches no section leaves the previous index in place.
        for (int i = 0; i < IAPContentList.Length; i++)
            if (IAPContentList[i] is { } list && list.SceneObject.Name == tab.tabName)
                curListTabIndex = i;
    }

    /// <summary>Lights, without the tab event, the tab of the list scrolled at that index.</summary>
    public void OnScrollValueChange(int index)
    {
        // False keeps OnTabSelect from running; otherwise the player's own scrolling would make
        // the column jump to the section's top.
        if (TabController is not null && index >= 0 && index < IAPContentScrollView.Length)
            TabController.SelectTab(IAPContentScrollView[index].SceneObject.Name, false);
    }

    void FixOfferHolder()
    {
        // Built in frame 100, the holder is placed from frame 101 on. The flag is cleared before
        // the null check, so this happens once per build even when there is no holder.
        if (!isScrollToFirstOffer || Time.FrameCount <= frameScrollToFirstOffer)
            return;
        isScrollToFirstOffer = false;
        if (RTParentOffers is null)
            return;
        var corners = RTParentOffers.GetWorldCorners();
        var p = RTParentOffers.Transform.LocalPosition;
        // Moves the holder right by half its world width: corners at X 100 and 900 give a local X
        // of 400.
        RTParentOffers.Transform.LocalPosition = new Vector3((corners[3].X - corners[0].X) / 2, p.Y, p.Z);
    }

    // ---- the gold and cash grant --------------------------------------------------------------------------------

    /// <summary>The session key under which the result screen finds what this purchase gave, bonus included.</summary>
    public const string LastPurchaseContentKey = "IAP_LAST_PURCHASE_CONTENT";

    /// <summary>
    /// Grants a bought gold or cash pack, with its first-purchase bonus when the pack was never bought before, and
    /// opens the result screen. The bonus belongs to this purchase only: the catalogue record stays as it is.
    /// </summary>
    public static void BuyGoldCashPackagesCallback(IAPResourceData pack)
    {
        // The bonus raises an entry's Quantity in place, so it must go to a copy. A pack of 1000
        // gold with a bonus of 500 grants 1500, while the catalogue entry stays at 1000. The bonus
        // is added only if an entry of the same kind and name exists, and an amount below 1 is
        // ignored.
        var purchase = ForThisPurchase(pack);
        if (IAPManager.IsFirstTimePurchaseThisPackage(pack.ProductID) && pack.ShopIAPConfigRow is { } row)
            purchase.AddMoreGeneralResource(row.GameType, row.ResourceName ?? "", row.First_Time_Bonus_Amount);
        IAPManager.Instance?.AddIAPResourceToUserData(purchase);
        // Must precede ShowIAPResult: the result screen reads this key as it starts, clears it,
        // and uses the content only if the product id matches; otherwise it shows the catalogue
        // amounts without the bonus.
        Framework.Views.UISystem.Instance.GetSession().SetSession(LastPurchaseContentKey, purchase);
        IAPManager.ShowIAPResult(pack.ProductID);
    }

    // A copy of the pack record whose content entries are its own.
    static IAPResourceData ForThisPurchase(IAPResourceData pack)
    {
        // Copied field by field, so a field added to IAPResourceData must be added here too or the
        // granted record loses it.
        var copy = new IAPResourceData
        {
            ProductID = pack.ProductID,
            GroupType = pack.GroupType,
            Price = pack.Price,
            Description = pack.Description,
            ShopType = pack.ShopType,
            ShopIAPConfigRow = pack.ShopIAPConfigRow,
            OfferRow = pack.OfferRow,
            GeneralRow = pack.GeneralRow,
            SubscriptionRow = pack.SubscriptionRow,
        };
        // Fresh entries, each with its own property list, so changing a quantity on the copy
        // cannot reach the catalogue record.
        foreach (var entry in pack.GeneralResourceDataList)
            copy.GeneralResourceDataList.Add(
                new GeneralResourceData(entry.GameType, entry.ResourceName, entry.Quantity)
                {
                    ResourceProperties = [.. entry.ResourceProperties],
                    PrintedInRegion = entry.PrintedInRegion,
                }
            );
        return copy;
    }

    // ---- closing and events ----------------------------------------------------------------------------------

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        Action(CloseAction);
    }

    public override void OnOSBackKey() => Action(CloseAction);

    public override void OnDispose()
    {
        AutoFadeView.PlayFadeOut(2);
        base.OnDispose();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            switch (eventName)
            {
                // The result screen forwards this event to the view behind it. The store closes
                // only if its opener set the flag and the first parameter reports a purchase; then
                // it posts VIEW_ACTION_CONTINUE so the flow can go on. Otherwise the event just
                // goes to the base class.
                case nameof(UI_USER_EVENTS.SHOW_OFFER_STATE)
                    when IsCloseAfterBuyDone && eventParams is { Length: > 0 } && eventParams[0] == OfferBuyDone:
                    OnBtnClose();
                    MainGame.PostUIEvent(UI_USER_EVENTS.VIEW_ACTION_CONTINUE, OfferViewClosed);
                    break;
                case nameof(UI_USER_EVENTS.SWITCH_TOP_BUTTONS):
                    TopView.CurrentTop?.OnEvent(sender, eventType, eventName, eventParams);
                    break;
                case nameof(UI_USER_EVENTS.BUY_IAP_SUCCESS):
                case nameof(UI_USER_EVENTS.BUY_PIGGY_BANK_DONE):
                case nameof(UI_USER_EVENTS.BUY_STARTER_PACK_DONE):
                    // The list refreshes first, because the tabs are then shown or hidden by each
                    // section's item count.
                    CurrentList?.RefreshUI();
                    ShowTabsWithCards();
                    break;
                case nameof(UI_USER_EVENTS.SHOW_POPUP_UNLOCK_ITEM):
                    ForwardEventToBehindView(sender, eventType, eventName, eventParams);
                    break;
            }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
