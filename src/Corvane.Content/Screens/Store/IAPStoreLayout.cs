using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Utils;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shell.Widgets.Tabs;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Store;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Store;

/// <summary>
/// The store under the top bar: the group tabs down the left, and on the right one scrolling column of sections
/// (offers, skip tickets, cash, gold), each a strip of cards. The card templates wait hidden; the screen copies them.
/// </summary>
public static class IAPStoreLayout
{
    const float Top = 68 + Spacing.M;
    const float TabWidth = 210;
    const float CloseHeight = 56;
    const float StoreTitleHeight = 40;

    // Pack strips are low enough that the cash and gold sections fit one screen together at 16:9.
    const float StripHeight = 290;
    const float OfferStripHeight = 318;
    const float SectionsPivotY = 0.65f;

    static readonly (string Group, string Key, IconId Icon, Vector4 Colour)[] Groups =
    [
        ("IAP_OFFER", "UI_Store_Tab_Offers", IconId.Star, Theme.Accent),
        ("IAP_SKIP_ADS", "UI_Store_Tab_SkipAds", IconId.Ticket, Theme.Ticket),
        ("IAP_CASH", "UI_Store_Tab_Cash", IconId.Cash, Theme.Cash),
        ("IAP_GOLD", "UI_Store_Tab_Gold", IconId.Gold, Theme.Gold),
    ];

    public static void Register()
    {
        if (!Assets.IsRegistered(IAPStoreView.Path))
            Assets.Register(IAPStoreView.Path, () => ViewTemplate.Build<IAPStoreView>("IAPStore", Describe, Wire));
        if (!Assets.IsRegistered(DialogForceInterstitialAdView.Path))
            Assets.Register(DialogForceInterstitialAdView.Path, StoreDialogLayouts.ForceInterstitial);
    }

    static UiNode Describe(IAPStoreView view) =>
        new StackNode(
            true,
            [
                // The note follows the tabs that show: a section with nothing to sell hides its tab. The store's own
                // close comes last, under the note. The top bar shows no back arrow here, and its title goes with the
                // arrow, so the store names itself over its tabs.
                new StackNode(
                    true,
                    [
                        Title("UI_Top_Store").Named("TxtStoreTitle").Height(StoreTitleHeight),
                        .. Groups.Select(g => TabButton(g.Group, g.Key, g.Icon, g.Colour)),
                        NoAdsNote(),
                        Secondary("UI_Store_Close", IconId.Close)
                            .Named("BtnClose")
                            .Key("Esc")
                            .Sized(TabWidth, CloseHeight),
                    ]
                )
                {
                    Name = "Tabs",
                    Gap = Spacing.S,
                    Align = UiAlignment.UpperCenter,
                }.Pinned(
                    new Vector2(0, 1),
                    new Vector2(Spacing.Xl, -Top),
                    new Vector2(
                        TabWidth,
                        StoreTitleHeight + Spacing.S + 4 * 64 + Spacing.M + NoAdsNoteHeight + Spacing.L + CloseHeight
                    )
                ),
                new StoreScrollNode(false, [.. Groups.Select(g => Section(g.Group, g.Key, g.Icon, g.Colour))])
                {
                    Name = "Sections",
                    Gap = Spacing.L,
                    // The room under the last section is fitted to the view (SectionsEndRoom): its tab scrolls the
                    // column to its end, where the sections above fill the view. Room enough to bring it to the top
                    // left the lower half of a wide view bare.
                    Padding = new UiPadding(0, Spacing.M, 0, Spacing.M),
                }
                // Right of the tabs and under the top bar to the screen's edges, so that a wide screen shows more
                // cards and a tall one more sections.
                .Inset(TabWidth + 2 * Spacing.Xl, Top, Spacing.L, Spacing.L),
                new StackNode(
                    true,
                    [
                        PackCard().Named("IAPItem"),
                        SmallPackCard().Named("GroupIAPItemSmall"),
                        StarterCard().Named("StarterPack"),
                        PiggyCard().Named("PiggyBank"),
                        RegionCard().Named("RegionAllItemOffer"),
                    ]
                )
                {
                    Name = "Templates",
                }.Pinned(new Vector2(0, 0), new Vector2(-4000, 0), new Vector2(460, 1600)),
            ]
        ).Stretched();

    // A tab down the left: a plate that lights when chosen, the group's icon and its name.
    static UiNode TabButton(string group, string key, IconId icon, Vector4 colour) =>
        new ButtonNode(ButtonStyle.Secondary, key, icon).Named("Tab" + group).Height(56);

    static UiNode Section(string group, string key, IconId icon, Vector4 colour) =>
        new StackNode(
            true,
            [
                Row(Spacing.S, Icon(icon, 30, colour).Sized(30, 30), Title(key).Fill()).Height(36),
                new StoreScrollNode(true, group == "IAP_OFFER" ? [] : [SmallHolder("Small " + group)])
                {
                    Name = group,
                    Gap = Spacing.L,
                    // along the tops, so that a column of small cards starts level with the full ones
                    CardAlignment = UiAlignment.UpperLeft,
                    // the pack strips show whole cards only, their arrows beside them
                    OwnWindow = group != "IAP_OFFER",
                }.Height(group == "IAP_OFFER" ? OfferStripHeight : StripHeight),
                .. (group == "IAP_SKIP_ADS" ? (UiNode[])[AdsRemovedPanel()] : []),
            ]
        )
        {
            Name = group,
            Gap = Spacing.S,
            Stretch = true,
        };

    static UiNode SmallHolder(string name) =>
        new StackNode(true, [])
        {
            Name = name,
            Gap = Spacing.M,
            Align = UiAlignment.MiddleCenter,
            Stretch = false,
        };

    static UiNode Pill(string name, string key, Vector4 fill) =>
        new PanelNode(
            new LabelNode(key, TextStyle.Small) { Colour = Theme.TextDark, Alignment = UiAlignment.MiddleCenter }
        )
        {
            Fill = fill,
            Edge = Theme.WithAlpha(Theme.Lighten(fill, 0.4f), 0.9f),
            Padding = new UiPadding(Spacing.M, Spacing.M, 2, 2),
            Blocks = false,
        }
            .Named(name)
            .Height(26);

    static UiNode Picture(string name, float width, float height) =>
        new IconNode(IconId.Gold) { Colour = Vector4.One }
            .Named(name)
            .Sized(width, height);

    static UiNode Bonus() =>
        Row(
                Spacing.Xs,
                Icon(IconId.Plus, 18, Theme.Cash).Sized(18, 18),
                new LabelNode("UI_Store_FirstBonus", TextStyle.Small) { Colour = Theme.Cash },
                new LabelNode("+0", TextStyle.Number, literal: true) { Name = "TxtBonus", Colour = Theme.Cash }
            )
            .Named("Bonus")
            .Height(26);

    static UiNode BuyButton() => Primary("UI_Store_Buy").Named("BtnPrice").Height(56);

    internal static UiNode PackCard() =>
        new PanelNode(
            Column(
                Spacing.S,
                Row(
                        Spacing.Xs,
                        Pill("TagBestValue", "UI_Store_BestValue", Theme.Gold),
                        Pill("TagMostPopular", "UI_Store_MostPopular", Theme.Ticket),
                        Pill("TagBestChoice", "UI_Store_BestChoice", Theme.Accent)
                    )
                    .Named("Tags")
                    .Height(26),
                Column(
                        Spacing.Xs,
                        Picture("ImgPile", 166, 124),
                        new LabelNode("0", TextStyle.Title, literal: true)
                        {
                            Name = "TxtValue",
                            Alignment = UiAlignment.MiddleCenter,
                            Shadow = true,
                        }.Height(36),
                        Bonus()
                    )
                    .Named("GroupGold")
                    .Fill(),
                BuyButton()
            )
        )
        {
            // Opaque, as every card of the store: the street behind the store must not show through.
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Padding = new UiPadding(Spacing.M),
        }.Sized(190, StripHeight - 16);

    static UiNode SmallPackCard() =>
        new PanelNode(
            Row(
                Spacing.S,
                Column(
                        Spacing.Xs,
                        Row(
                                Spacing.Xs,
                                Pill("TagBestValue", "UI_Store_BestValue", Theme.Gold),
                                Pill("TagMostPopular", "UI_Store_MostPopular", Theme.Ticket),
                                Pill("TagBestChoice", "UI_Store_BestChoice", Theme.Accent)
                            )
                            .Named("Tags")
                            .Height(22),
                        Row(
                                Spacing.S,
                                Picture("ImgPile", 80, 60),
                                Column(
                                        Spacing.Xs,
                                        new LabelNode("0", TextStyle.Heading, literal: true)
                                        {
                                            Name = "TxtValue",
                                            Shadow = true,
                                        }.Height(30),
                                        Bonus()
                                    )
                                    .Fill()
                            )
                            .Named("GroupGold")
                    )
                    .Fill(),
                BuyButton().Width(100)
            )
        )
        {
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Padding = new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S),
        }.Sized(360, (StripHeight - 16 - Spacing.M) / 2);

    static UiNode OfferHead(bool value) =>
        Row(
                Spacing.S,
                new LabelNode("", TextStyle.Heading, literal: true) { Name = "TxtOfferName", Shadow = true }.Fill(),
                value ? Pill("GoValue", "UI_Store_Value", Theme.Accent) : new SpacerNode().Width(0)
            )
            .Height(30);

    static UiNode OfferFoot() =>
        Row(
                Spacing.S,
                Row(
                        Spacing.Xs,
                        Icon(IconId.Reload, 18, Theme.TextDim).Sized(18, 18),
                        new LabelNode("", TextStyle.Small, literal: true) { Name = "TxtExpireTime" }.Fill()
                    )
                    .Named("GOExpireTime")
                    .Fill(),
                BuyButton().Width(150)
            )
            .Height(56);

    static UiNode GunSlot(int i) =>
        Column(
                Spacing.Xs,
                new IconNode(IconId.Gun) { Colour = Vector4.One }
                    .Named("ImgGun")
                    .Sized(122, 72),
                Row(
                    Spacing.Xs,
                    Icon(IconId.Gold, 22, Vector4.One).Named("IconPrice").Sized(22, 22),
                    new LabelNode("0", TextStyle.Number, literal: true) { Name = "TxtPrice" }.Width(80)
                ),
                new LabelNode("UI_Store_Owned", TextStyle.Small) { Name = "GoOwned", Colour = Theme.Accent }.Height(18)
            )
            .Named("Gun" + i)
            .Width(122);

    static UiNode RewardChip(string name, IconId icon, Vector4 colour, string text) =>
        Row(
                Spacing.Xs,
                Icon(icon, 28, colour).Sized(28, 28),
                new LabelNode("0", TextStyle.Heading, literal: true) { Name = text, Colour = colour }.Width(110)
            )
            .Named(name)
            .Height(32);

    static PanelNode OfferPanel(UiNode content) =>
        new(content)
        {
            Fill = Theme.WithAlpha(Theme.PanelRaised, 1),
            Edge = Theme.WithAlpha(Theme.Accent, 0.7f),
            Padding = new UiPadding(Spacing.M),
        };

    static UiNode StarterCard() =>
        OfferPanel(
                Column(
                    Spacing.S,
                    OfferHead(value: true),
                    Row(Spacing.S, GunSlot(0), GunSlot(1), GunSlot(2)).Height(118),
                    Row(
                            Spacing.L,
                            RewardChip("GoRewardGold", IconId.Gold, Theme.Gold, "TxtRewardGold"),
                            RewardChip("GoRewardCash", IconId.Cash, Theme.Cash, "TxtRewardCash")
                        )
                        .Height(32),
                    new LabelNode("", TextStyle.Small, literal: true) { Name = "TxtDescConvert" }.Height(18),
                    OfferFoot()
                )
            )
            .Sized(420, OfferStripHeight - 16);

    static UiNode PiggyCard() =>
        OfferPanel(
                Column(
                    Spacing.S,
                    OfferHead(value: false),
                    Row(
                            Spacing.M,
                            Picture("ImgOffer", 160, 120),
                            Column(
                                    Spacing.Xs,
                                    Hint("UI_Store_PiggyHolds"),
                                    RewardChip("GoStacked", IconId.Gold, Theme.Gold, "TxtPiggyBankValue")
                                )
                                .Fill()
                        )
                        .Fill(),
                    OfferFoot()
                )
            )
            .Sized(420, OfferStripHeight - 16);

    // The region pack's card shows what the pack holds, as its dialog does: the hero with two skins and the hero
    // levels, the two guns and the two drones, each owned one marked with the gold it turns into.
    static UiNode RegionCard() =>
        OfferPanel(
                Column(
                    Spacing.S,
                    OfferHead(value: false),
                    Row(
                            Spacing.S,
                            Reward("RegionHero", Rarity.Legendary, IconId.Hero, 64, 84),
                            Reward("RegionSkinLeft", Rarity.Epic, IconId.Hero, 64, 84),
                            Reward("RegionSkinRight", Rarity.Epic, IconId.Hero, 64, 84),
                            Column(
                                    Spacing.Xs,
                                    new LabelNode("", TextStyle.Small, literal: true) { Name = "RegionHeroPlus2Skins" },
                                    new LabelNode("", TextStyle.Dim, literal: true) { Name = "RegionHeroLevels" }
                                )
                                .Fill()
                        )
                        .Height(84),
                    Row(
                            Spacing.S,
                            Reward("RegionGun0", Rarity.Epic, IconId.Gun, 100, 64),
                            Reward("RegionGun1", Rarity.Epic, IconId.Gun, 100, 64),
                            Reward("RegionDroneAbove", Rarity.Rare, IconId.Drone, 76, 64),
                            Reward("RegionDroneUnder", Rarity.Rare, IconId.Drone, 76, 64)
                        )
                        .Height(64),
                    OfferFoot()
                )
            )
            .Sized(420, OfferStripHeight - 16);

    static UiNode Reward(string name, Rarity rarity, IconId icon, float width, float height) =>
        Shop.OfferDialogLayouts.Badged(Card("", rarity).Bare().Icon(icon), name, width, height);

    const float NoAdsNoteHeight = 96;

    // Under the tabs, while the player has bought nothing and the game shows ads between battles: any purchase ends
    // them.
    static UiNode NoAdsNote() =>
        new PanelNode(
            Row(
                Spacing.S,
                // Held at its size: the sentence beside it would take the whole row before it wraps.
                new IconNode(IconId.Play)
                {
                    Size = new Vector2(30, 30),
                    MinSize = new Vector2(30, 30),
                    Colour = Theme.Ticket,
                },
                new LabelNode("UI_Store_NoAdsNote", TextStyle.Small) { Alignment = UiAlignment.MiddleLeft }.Fill()
            )
        )
        {
            Name = "NoAdsNote",
            Size = new Vector2(TabWidth, NoAdsNoteHeight),
            // Opaque, as the store's cards are: the street behind showed through the note's words.
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Edge = Theme.WithAlpha(Theme.Ticket, 0.6f),
            Padding = new UiPadding(Spacing.M),
            Blocks = false,
        };

    // In place of the ticket packs once ads are removed for good: a ticket has nothing left to skip.
    static UiNode AdsRemovedPanel() =>
        new PanelNode(
            Row(
                Spacing.L,
                new IconNode(IconId.Check)
                {
                    Size = new Vector2(48, 48),
                    MinSize = new Vector2(48, 48),
                    Colour = Theme.Cash,
                },
                new LabelNode("UI_Store_AdsRemoved", TextStyle.Heading) { Alignment = UiAlignment.MiddleLeft }.Fill()
            )
        )
        {
            Name = "AdsRemoved",
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Edge = Theme.WithAlpha(Theme.Cash, 0.7f),
            Padding = new UiPadding(Spacing.Xl),
        }.Height(120);

    // ---- wiring -----------------------------------------------------------------------------------------------

    /// <summary>
    /// An arrow at a strip's right edge while more cards lie beyond it, so a cut card reads as "scroll on", and one
    /// at its left edge once cards lie before it, the way back; a click on either scrolls that way. They stand high
    /// on the edges, over the cards' pictures rather than their amounts.
    /// </summary>
    static void MoreHint(SceneObject strip)
    {
        var more = new ButtonNode(ButtonStyle.Secondary, null, IconId.CoverRight)
            .Named("MoreCards")
            .Pinned(new Vector2(1, 0.72f), new Vector2(-Spacing.S, 0), new Vector2(48, 64))
            .Build(strip.Transform);
        var less = new ButtonNode(ButtonStyle.Secondary, null, IconId.CoverLeft)
            .Named("LessCards")
            .Pinned(new Vector2(0, 0.72f), new Vector2(Spacing.S, 0), new Vector2(48, 64))
            .Build(strip.Transform);
        less.SetActive(false);
        var hint = strip.AddComponent<ScrollMoreHint>();
        hint.Scroll = strip.GetComponent<ScrollRect>();
        if (strip.Transform.Find("Window") is { } window)
            hint.Window = RectTransform.Of(window.SceneObject);
        hint.More = more;
        hint.Less = less;
        more.GetComponent<Button>()!.OnClick.AddCall(hint, static (t, _) => ((ScrollMoreHint)t).ShowMore(), null);
        less.GetComponent<Button>()!.OnClick.AddCall(hint, static (t, _) => ((ScrollMoreHint)t).ShowLess(), null);
    }

    // The store's back key: the system back key closes it through the view's own back-key handling. The carrier is
    // no control of its own, so a tap on Close runs only the close button's handler and the key only the view's.
    static void BackKey(SceneObject root)
    {
        var carrier = new SceneObject(root.World, "BackKey");
        carrier.Transform.SetParent(root.Transform, false);
        var key = carrier.AddComponent<Corvane.Framework.Views.Widgets.Button>();
        key.ButtonEventName = carrier.Name;
        key.OSBackKey = true;
    }

    static void Wire(Wiring<IAPStoreView> w)
    {
        var v = w.View;
        w.Click("BtnClose", static v => v.OnBtnClose());
        BackKey(w.Root);
        var sections = w.Obj("Sections");
        v.ScrollViewRoot = sections.GetComponent<ScrollRect>();
        FollowSections(v, sections);

        // The tab group reads its tabs when it wakes, so it wakes once they are set.
        var tabsHolder = w.Obj("Tabs");
        tabsHolder.SetActive(false);
        var tabs = tabsHolder.AddComponent<UITabController>();
        tabs.tabs = new UITabController.UITab[Groups.Length];
        var lists = new List<IAPUIListItem>();
        var strips = new List<ScrollRect>();
        for (int i = 0; i < Groups.Length; i++)
        {
            string group = Groups[i].Group;
            var button = w.Obj("Tab" + group);
            var section = sections.Transform.FindDeep(group)!.SceneObject;
            var strip = section.Transform.Find(group)!.SceneObject;
            lists.Add(strip.AddComponent<IAPUIListItem>());
            strips.Add(strip.GetComponent<ScrollRect>()!);
            MoreHint(strip);
            tabs.tabs[i] = new UITabController.UITab
            {
                tabName = group,
                tabButton = button.GetComponent<Button>(),
                tabRefs = TabLook(button),
                tabObject = section,
                notUseSetActive = true,
            };
        }
        (tabs.tabSelectedConfigs, tabs.tabUnselectedConfigs) = (Look(true), Look(false));
        tabs.defaultTabName = Groups[0].Group;
        tabsHolder.SetActive(true);
        v.TabController = tabs;
        v.IAPContentList = [.. lists];
        v.IAPContentScrollView = [.. strips];
        v.TfSmallSkipAds = w.Obj("Small IAP_SKIP_ADS").Transform;
        WireAdsNotes(w, sections);
        v.TfSmallCash = w.Obj("Small IAP_CASH").Transform;
        v.TfSmallGold = w.Obj("Small IAP_GOLD").Transform;
        v.TFFreeGoldAds = Shop.FreeGoldCard.Build(v.TfSmallGold.Parent!, StripHeight - 16);
        // The free gold leads its row: between two paid packs it read as one of them, and a narrow window hid it.
        v.FreeGoldAdsSiblingIndex = 0;
        v.RTParentOffers = null;

        v.IAPItem = Pack(w.Obj("IAPItem"));
        v.GroupIAPItemSmall = Pack(w.Obj("GroupIAPItemSmall"));
        v.StarterPack = Starter(w.Obj("StarterPack"));
        v.PiggyBank = Offer(w.Obj("PiggyBank"), StorePackArt.PiggyBank);
        v.RegionAllItemOffer = Offer(w.Obj("RegionAllItemOffer"), null, regionPack: true);
        RegionPackContent(w, v.RegionAllItemOffer);
        foreach (
            var template in new[] { v.IAPItem, v.GroupIAPItemSmall, v.StarterPack, v.PiggyBank, v.RegionAllItemOffer }
        )
            template!.SetActive(false);
    }

    // As the player scrolls the sections, the tab of the section nearest the sections' pivot lights up. The pivot
    // stands a third of the way down the view, and each section but the first is placed by its top, its title
    // (SectionsEndRoom): the section whose title stands nearest that line is the one being read. At the column's
    // end the room under the last section, fitted to the view, brings its title nearest the line. Placed by their
    // middles against a line a quarter down, the last section had to be lifted a third of the view for its middle
    // to win, and the gold row ended with the lower quarter of a wide view bare, a third of a 4:3 one.
    static void FollowSections(IAPStoreView view, SceneObject sections)
    {
        var rect = RectTransform.Of(sections);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        rect.Pivot = new Vector2(0.5f, SectionsPivotY);
        (rect.OffsetMin, rect.OffsetMax) = (min, max); // the same edges about the new pivot
        var scroll = sections.GetComponent<ScrollRect>()!;
        var room = sections.AddComponent<SectionsEndRoom>();
        room.Scroll = scroll;
        room.Least = Spacing.M;
        room.Margin = Spacing.Xl; // the wheel's last step may stop a little short of the end
        var watcher = sections.AddComponent<ScrollViewWatcher>();
        watcher.ScrollRect = scroll;
        watcher.TFContent = scroll.Content!.Transform;
        watcher.OnIndexChange.AddCall(view, static (v, index) => ((IAPStoreView)v).OnScrollValueChange((int)index!));
        scroll.OnValueChanged.AddCall(watcher, static (w, _) => ((ScrollViewWatcher)w).OnScrollChanged());
    }

    static void WireAdsNotes(Wiring<IAPStoreView> w, SceneObject sections)
    {
        var note = w.Obj("NoAdsNote");
        foreach (var text in (ReadOnlySpan<string>)["Text UI_Store_NoAdsNote", "Text UI_Store_AdsRemoved"])
            w.Text(text).HorizontalWrap = Engine.UI.Fonts.HorizontalWrap.Wrap; // sentences, longer in most languages
        note.AddComponent<UIHideOnBoughtIAP>();
        note.AddComponent<UIHideWhenNoIV>();

        var removed = w.Obj("AdsRemoved");
        removed.SetActive(false);
        var status = sections.Transform.FindDeep("IAP_SKIP_ADS")!.SceneObject.AddComponent<IAPStatusCheckRemoveAds>();
        status.ArrGoNormal = [sections.Transform.FindDeep("IAP_SKIP_ADS")!.Find("IAP_SKIP_ADS")!.SceneObject];
        status.ArrGoPurchased = [removed];
    }

    static MonoReferences TabLook(SceneObject button)
    {
        var refs = button.AddComponent<MonoReferences>();
        refs.Targets =
        [
            new MonoReferences.Reference
            {
                Key = "Plate",
                Type = MonoReferences.ReferenceType.Image,
                Target = button.Transform.Find("Plate")!.SceneObject,
            },
        ];
        return refs;
    }

    static MonoReferences.MonoConfig[] Look(bool selected) =>
        [
            new MonoReferences.MonoConfig
            {
                Key = "Plate",
                Type = MonoReferences.ConfigDataType.Color,
                Color = selected ? Theme.Accent : Theme.Secondary,
            },
        ];

    static T Find<T>(SceneObject under, string name)
        where T : Component =>
        under.Transform.FindDeep(name)?.SceneObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"{name} under {under.Name} has no {typeof(T).Name}.");

    static SceneObject Obj(SceneObject under, string name) =>
        under.Transform.FindDeep(name)?.SceneObject
        ?? throw new InvalidOperationException($"No {name} in {under.Name}.");

    static IAPBuyPackage Buy(SceneObject card)
    {
        var button = Obj(card, "BtnPrice");
        var buy = button.AddComponent<IAPBuyPackage>();
        buy.priceItem = button.GetComponentInChildren<Text>(includeInactive: true); // the card templates are hidden
        button.GetComponent<Button>()!.OnClick.AddCall(buy, static (target, _) => ((IAPBuyPackage)target).ClickBuy());
        return buy;
    }

    internal static SceneObject Pack(SceneObject card)
    {
        var bonus = Obj(card, "Bonus");
        var first = bonus.AddComponent<IAPUI_GoldFirstTimeBonus>();
        first.TxtValue = Find<Text>(bonus, "TxtBonus");
        var buy = Buy(card);
        var item = card.AddComponent<IAPUI_GoldItem>();
        item.GroupGold = Obj(card, "GroupGold");
        item.TagBestValue = Obj(card, "TagBestValue");
        item.TagMostPopular = Obj(card, "TagMostPopular");
        item.TagBestChoice = Obj(card, "TagBestChoice");
        item.TxtGoldValue = Find<Text>(card, "TxtValue");
        item.FirstTimeBonus = first;
        item.ImageGoldPile = Find<Image>(card, "ImgPile");
        item.IAPBuyPackage = buy;
        item.GoldPackSprites = StorePackArt.Gold;
        item.CashPackSprites = StorePackArt.Cash;
        item.SkipAdsPackSprites = StorePackArt.Tickets;
        item.ImageGoldPile.Sprite = StorePackArt.Gold[0];
        return card;
    }

    static IAPUI_OfferItem WireOffer(IAPUI_OfferItem offer, SceneObject card)
    {
        offer.TxtOfferName = Find<Text>(card, "TxtOfferName");
        offer.TxtExpireTime = Find<Text>(card, "TxtExpireTime");
        offer.GOExpireTime = Obj(card, "GOExpireTime");
        offer.IAPBuyPackage = Buy(card);
        return offer;
    }

    static void RegionPackContent(Wiring<IAPStoreView> w, SceneObject card)
    {
        var main = card.AddComponent<DialogRegionAllItemOfferMain>();
        var offer = card.GetComponent<IAPUI_OfferRegionAllItem>()!;
        offer.main = main;
        main.iapBtnBuy = offer.IAPBuyPackage; // the card's own price button
        (main.imgHero, main.uiCompensateGoldHero) = Shop.OfferDialogLayouts.CardPicture(w, "RegionHero");
        (main.imgHeroSkinLeft, main.uiCompensateGoldHeroSkinLeft) = Shop.OfferDialogLayouts.CardPicture(
            w,
            "RegionSkinLeft"
        );
        (main.imgHeroSkinRight, main.uiCompensateGoldHeroSkinRight) = Shop.OfferDialogLayouts.CardPicture(
            w,
            "RegionSkinRight"
        );
        for (int i = 0; i < 2; i++)
        {
            var (gun, badge) = Shop.OfferDialogLayouts.CardPicture(w, "RegionGun" + i);
            main.listImgGuns.Add(gun!);
            main.listUICompensateGoldGuns.Add(badge!);
        }
        (main.imgDroneAbove, main.uiCompensateGoldDroneAbove) = Shop.OfferDialogLayouts.CardPicture(
            w,
            "RegionDroneAbove"
        );
        (main.imgDroneUnder, main.uiCompensateGoldDroneUnder) = Shop.OfferDialogLayouts.CardPicture(
            w,
            "RegionDroneUnder"
        );
        main.txtHeroPlus2Skins = Find<Text>(card, "RegionHeroPlus2Skins");
        main.txtHeroLevels = Find<Text>(card, "RegionHeroLevels");
    }

    static SceneObject Offer(SceneObject card, Sprite? art, bool regionPack = false)
    {
        var offer = WireOffer(
            regionPack ? card.AddComponent<IAPUI_OfferRegionAllItem>() : card.AddComponent<IAPUI_OfferItem>(),
            card
        );
        if (card.Transform.FindDeep("TxtPiggyBankValue") is { } stacked)
            offer.TxtPiggyBankValue = stacked.SceneObject.GetComponent<Text>();
        if (art is not null)
            Find<Image>(card, "ImgOffer").Sprite = art;
        return card;
    }

    static AutoShowToolTip GunTooltip(SceneObject picture)
    {
        picture.GetComponent<Image>()!.RaycastTarget = true;
        picture.AddComponent<Button>();
        return picture.AddComponent<AutoShowToolTip>();
    }

    static SceneObject Starter(SceneObject card)
    {
        var offer = (IAPUI_OfferStarterPackItem)WireOffer(card.AddComponent<IAPUI_OfferStarterPackItem>(), card);
        var slots = Enumerable.Range(0, 3).Select(i => Obj(card, "Gun" + i)).ToArray();
        offer.ImgGuns = [.. slots.Select(s => Find<Image>(s, "ImgGun"))];
        // Each gun's picture is pressed for its tooltip, which names the gun: the trigger listens to a button of its own.
        offer.TooltipGuns = [.. slots.Select(s => GunTooltip(Obj(s, "ImgGun")))];
        offer.GoOwnedGuns = [.. slots.Select(s => Obj(s, "GoOwned"))];
        offer.IconPriceGuns = [.. slots.Select(s => Find<Image>(s, "IconPrice"))];
        foreach (var icon in offer.IconPriceGuns)
            icon!.SceneObject.AddComponent<Shell.CurrencyIcons.Tint>().Target = icon; // gold or cash, in its colour
        offer.TxtPriceGuns = [.. slots.Select(s => Find<Text>(s, "TxtPrice"))];
        offer.GoRewardGold = Obj(card, "GoRewardGold");
        offer.GoRewardCash = Obj(card, "GoRewardCash");
        offer.TxtRewardGold = Find<Text>(card, "TxtRewardGold");
        offer.TxtRewardCash = Find<Text>(card, "TxtRewardCash");
        offer.TxtDescConvert = Find<Text>(card, "TxtDescConvert");
        offer.TxtValue = Find<Text>(Obj(card, "GoValue"), "Text UI_Store_Value");
        return card;
    }
}
