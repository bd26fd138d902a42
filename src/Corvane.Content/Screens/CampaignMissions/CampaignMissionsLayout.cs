using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Fonts;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Screens.CampaignMissions;

/// <summary>
/// The campaign map: the drawn city plan, the region tabs under the top bar, one pinned card per mission kind, the
/// region's ways to power up at the left, and the panels that cover a locked or coming-soon region.
/// </summary>
public static class CampaignMissionsLayout
{
    public const string ViewName = "CampaignMissions";

    // Each mission kind: its card's name, the mission types and loadout kinds it handles, its icon and where it is pinned.
    // The lower row, the premium kinds, is not yet on the map in the first lessons, whose boxes lie under the upper
    // row; it stands clear of the foot of the screen, where a lesson's Continue sits (the heavy operations' lesson
    // names their Play).
    static readonly (MissionUIType Kind, MissionType[] Types, IconId Icon, Vector2 At)[] cards =
    [
        (MissionUIType.Main, [MissionType.Main_AR, MissionType.Main_SG], IconId.Map, new(-300, UpperRow)),
        (MissionUIType.SpecOps, [MissionType.SpecOps_AR, MissionType.SpecOps_SG], IconId.Star, new(0, UpperRow)),
        (MissionUIType.Farm, [MissionType.Farm_AR, MissionType.Farm_SG], IconId.Cash, new(300, UpperRow)),
        (MissionUIType.Premium_SR, [MissionType.Premium_SR], IconId.Zoom, new(-150, LowerRow)),
        (MissionUIType.Premium_MG, [MissionType.Premium_MG], IconId.Ammo, new(150, LowerRow)),
    ];

    // The first card of the lower row.
    const int LowerCards = 3;

    // The rows' middles, in units from the screen's middle.
    const float UpperRow = 105,
        LowerRow = -175;

    const float CardHeight = 250;

    /// <summary>The text keys of the mission kinds, by <see cref="MissionUIType"/>; the battle result names its kind by them.</summary>
    internal static readonly string[] kindNames =
    [
        "CampaignMissions_Main",
        "CampaignMissions_SpecOp",
        "CampaignMissions_Farm",
        "CampaignMissions_PremiumSR",
        "CampaignMissions_PremiumMG",
    ];

    public static void Register()
    {
        if (!Assets.IsRegistered(CampaignMissionsView.Path))
            Assets.Register(CampaignMissionsView.Path, Build);
    }

    static Template Build() =>
        ViewTemplate.Build<CampaignMissionsView>(ViewName, static _ => Describe(), static w => Wire(w));

    static UiNode Describe() =>
        Column(
                new CampaignMapArt().Named("ImgBackRegion").Stretched(),
                Tabs()
                    .Pinned(
                        new Vector2(0.5f, 1),
                        new Vector2(0, -92 + TabGlowRoom),
                        new Vector2(TabRowWidth, 50 + 2 * TabGlowRoom)
                    ),
                Column([.. MissionCards()]).Named("Missions").Stretched(),
                // Quit heads the left column, over the drone offer and under the lesson arrow that points at the first
                // mission card: far from the back arrow, which a player reaching for it would otherwise miss onto it.
                Secondary("UI_MainBase_Quit", IconId.Close)
                    .Named("BtnQuit")
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl, Spacing.Xl + 300 + Spacing.M + 56 + Spacing.M),
                        new Vector2(180, 56)
                    ),
                SidePanel()
                    .Named("Side")
                    .Pinned(new Vector2(0, 0), new Vector2(Spacing.Xl, Spacing.Xl), new Vector2(250, 300)),
                // The region's drone offer above the power-up panel, the offers down the right edge.
                Secondary("DroneOffer_Title", IconId.Drone)
                    .Named("BtnDroneOffer")
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl, Spacing.Xl + 300 + Spacing.M),
                        new Vector2(250, 56)
                    ),
                // The offers' column starts just under the upper row of cards, reckoned from the screen's middle as
                // the cards are: pinned from the top it ran into Supply Runs' Play on a taller screen (1024 x 768).
                Shop.OfferTiles.Column()
                    .Named("Offers")
                    .Pinned(
                        new Vector2(1, 0.5f),
                        new Vector2(
                            -Spacing.Xl,
                            UpperRow - CardHeight / 2 - Spacing.M - Shop.OfferTiles.ColumnSize.Y / 2
                        ),
                        Shop.OfferTiles.ColumnSize
                    ),
                Slot(
                        "TxtDownloadNewRegion",
                        ViewTemplate.Words("UI_Campaign_Download"),
                        TextStyle.Heading,
                        UiAlignment.MiddleCenter
                    )
                    .Pinned(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 40)),
                // The region's download: its button, then a panel with the bar and the megabytes arrived while it
                // runs. The holder draws nothing, so a region with nothing to fetch shows none of it.
                Column(
                        Spacing.S,
                        Main("Download_Now", IconId.Plus).Named("BtnDownload").Width(240),
                        Panel(
                                Column(
                                    Spacing.S,
                                    ProgressBar(0).Height(20),
                                    Slot("TxtDownloadInfo", "", TextStyle.Dim, UiAlignment.MiddleCenter)
                                )
                            )
                            .Named("DownloadBar")
                    )
                    .Named("CDN")
                    .Pinned(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(460, 150)),
                LockPanel()
                    .Named("GoLockLogic")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(560, 300)),
                Panel(Column(Spacing.M, Words("UI_Campaign_Offline", TextStyle.Heading, UiAlignment.MiddleCenter)))
                    .Named("GoOffline")
                    .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 140)),
                SpecOps()
                    .Named("SpecOpsWelcome")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(640, 380)),
                UnlockRegion()
                    .Named("GoUnlockNewRegion")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(720, 440)),
                Secondary("UI_Campaign_CheatStart")
                    .Named("BtnCheatStart")
                    .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(200, 56)),
                Slot("TxtInfoStartCheat", "", TextStyle.Small)
                    .Named("TxtInfoStartCheat")
                    .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, 90), new Vector2(200, 40)),
                new PanelNode(Slot("TxtCode", "", TextStyle.Small, UiAlignment.MiddleCenter))
                {
                    Fill = Theme.Inset,
                    Padding = new UiPadding(Spacing.Xs),
                }
                    .Named("DDCode")
                    .Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -150), new Vector2(180, 32)),
                // The developer's quick start sits above the offers down the right edge, never over them.
                QuickstartPanel()
                    .Named("Quickstart")
                    .Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -190), new Vector2(180, 190))
            )
            .Stretched();

    // The tab row scrolls sideways once the regions outgrow it; the selected region's tab is brought into view.
    // The shipped regions' six tabs fit it whole on the narrowest canvas (1280), so none shows cut at an edge.
    static UiNode Tabs() =>
        new Store.StoreScrollNode(
            true,
            Row(
                    Spacing.Xs,
                    Icon(IconId.Lock, 18, Theme.TextDim).Named("GoLock").Sized(18, 18),
                    Icon(IconId.Star, 18, Theme.Cash).Named("GoCheck").Sized(18, 18),
                    Primary("UI_Campaign_1").Named("GoActive").Sized(TabButtonWidth, 46),
                    Secondary("UI_Campaign_1").Named("GoDeactive").Sized(TabButtonWidth, 46)
                )
                .Named("Tab")
                .Width(TabWidth),
            // The selected tab's glow, one for the row: the tab that is selected moves it over itself.
            new PanelNode(null)
            {
                Fill = Theme.WithAlpha(Theme.Accent, 0.12f),
                Edge = Theme.Accent,
                Blocks = false,
            }
                .Named("GoActiveEffect")
                .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TabButtonWidth + 12, 56))
        )
        {
            Gap = Spacing.S,
            Padding = new UiPadding(0, 0, TabGlowRoom, TabGlowRoom),
        }.Named("TabRow");

    const float TabGlowRoom = 6; // above and below the tabs, so the mask leaves the selected tab's glow whole
    const float TabButtonWidth = 146;
    const float TabWidth = TabButtonWidth + 2 * (18 + Spacing.Xs); // the lock and the star beside the button
    const float TabRowWidth = 6 * TabWidth + 5 * Spacing.S;

    static IEnumerable<UiNode> MissionCards()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            var (kind, _, icon, at) = cards[i];
            yield return Panel(
                    Column(
                        Spacing.S,
                        [
                            Row(
                                Spacing.S,
                                Icon(icon, 30, Theme.Accent).Named("ImgIcon").Sized(30, 30),
                                Slot("TxtName", ViewTemplate.Words(kindNames[i]), TextStyle.Heading).Fill()
                            ),
                            // The progress stands beside the mission's name: the kind's name takes the whole top row.
                            Row(
                                Spacing.S,
                                Slot("TxtMissionName", "", TextStyle.Body).Fill(),
                                Slot("TxtProgress", "1/1", TextStyle.Number, UiAlignment.MiddleRight).Width(60)
                            ),
                            Column(
                                    Spacing.Xs,
                                    Row(
                                        Spacing.S,
                                        Icon(IconId.Skill, 20, Theme.Accent).Sized(20, 20),
                                        // The marks follow the number, leaving the card's right side clear: the hint
                                        // arrow that points at the card beside this one reaches over it.
                                        Slot("TxtPower", "0", TextStyle.Heading),
                                        Icon(IconId.Star, 18, Theme.Cash).Named("GoEnoughPower").Sized(18, 18),
                                        Row(
                                                Spacing.Xs,
                                                Icon(IconId.Lock, 18, Theme.Danger)
                                                    .Named("GoNotEnoughPowerBlocked")
                                                    .Sized(18, 18),
                                                Icon(IconId.Skill, 18, Theme.Gold)
                                                    .Named("GoNotEnoughPowerWarning")
                                                    .Sized(18, 18),
                                                Slot(
                                                    "LowPower",
                                                    ViewTemplate.Words("UI_Campaign_LowPower"),
                                                    TextStyle.Small
                                                ),
                                                Slot("NoGun", ViewTemplate.Words("UI_Campaign_NoGun"), TextStyle.Small)
                                            )
                                            .Named("GoNotEnoughPower"),
                                        Spacer()
                                    ),
                                    Row(
                                        Spacing.S,
                                        Icon(IconId.Cash, 20, Theme.Cash).Sized(20, 20),
                                        Slot("TxtCash", "0", TextStyle.Number).Fill(),
                                        Slot("TxtGold", "", TextStyle.Small).Width(1),
                                        Slot("TxtFragDrone", "", TextStyle.Small).Width(1)
                                    )
                                )
                                .Named("GoResourceGroup"),
                            // On the lower cards the free trial line comes and goes: the spare room stands over it, so
                            // the name and the figures keep the card's top and Play its foot, level with the card beside
                            // it whatever it shows. The upper cards show the same lines, centred.
                            .. (i >= LowerCards ? (UiNode[])[Spacer()] : []),
                            Words("UI_Campaign_FreeTrial", TextStyle.Small).Named("GoFreeTrial"),
                            Words("UI_Campaign_Complete", TextStyle.Heading, UiAlignment.MiddleCenter)
                                .Named("GoComplete"),
                            Primary("UI_Campaign_Play").Named("Btn").Height(50),
                        ]
                    )
                )
                // Solid: the map's roads and the lines that link the cards run under them, not through their words.
                .Opaque()
                .Named("Mission_" + kind)
                .Pinned(new Vector2(0.5f, 0.5f), at, new Vector2(270, CardHeight));
        }
    }

    static UiNode SidePanel() =>
        Panel(
            Column(
                Spacing.S,
                Heading("UI_Campaign_PowerUp"),
                Secondary("UI_Campaign_Weapons", IconId.Gun).Named("BtnGun").Height(48),
                Secondary("UI_Campaign_Heroes", IconId.Hero).Named("BtnHero").Height(48),
                Secondary("UI_Campaign_Drones", IconId.Drone).Named("BtnDrone").Height(48),
                Secondary("UI_Campaign_Quests", IconId.Quests).Named("BtnQuest").Height(48),
                Words("UI_Campaign_Hero_None", TextStyle.Small).Named("HeroStt0"),
                Words("UI_Campaign_Hero_Hired", TextStyle.Small).Named("HeroStt1"),
                Words("UI_Campaign_Hero_Skins", TextStyle.Small).Named("HeroStt2")
            )
        );

    static UiNode LockPanel() =>
        Panel(
            Column(
                Spacing.M,
                Icon(IconId.Lock, 56, Theme.TextDim).Sized(56, 56),
                Slot("TxtLockLogic", "", TextStyle.Heading, UiAlignment.MiddleCenter),
                Words("UI_Campaign_LockedPower", TextStyle.Dim, UiAlignment.MiddleCenter).Named("TxtLockPower"),
                Column(
                        Spacing.S,
                        // The coming region's picture, once the campaign's backgrounds bring one.
                        Column().Named("ImgCommingSoon").Sized(320, 150),
                        Words("UI_Campaign_ComingSoon_Body", TextStyle.Dim, UiAlignment.MiddleCenter)
                    )
                    .Named("GoComingSoon"),
                // Developer aid: the regions open from the next tab press.
                Secondary("UI_Campaign_ForceUnlock", IconId.Lock).Named("BtnForceUnlock").Width(260)
            )
        );

    static UiNode SpecOps() =>
        Frame(
            "UI_SpecOps_Title",
            Column(
                Spacing.M,
                Row(
                    Spacing.M,
                    Icon(IconId.Star, 36, Theme.Accent).Sized(36, 36),
                    Slot("SpecName", "", TextStyle.Title).Fill()
                ),
                // The chain scrolls sideways: a region holds more operations than the popup is wide. Its height
                // leaves room for the selected card, which grows about its centre.
                new Store.StoreScrollNode(true, SpecCard(), SpecNextRegion())
                {
                    Gap = Spacing.S,
                    Padding = new UiPadding(SpecCardGrowth.X, SpecCardGrowth.X, SpecCardGrowth.Y, SpecCardGrowth.Y),
                }
                    .Named("SpecCards")
                    .Height(SpecCardSize.Y + 2 * SpecCardGrowth.Y),
                Row(
                    Spacing.S,
                    Words("Power_Required", TextStyle.Body, UiAlignment.MiddleLeft),
                    Icon(IconId.Lock, 22, Theme.Danger).Named("SpecPowerWarn").Sized(22, 22),
                    Slot("SpecPower", "0", TextStyle.Heading).Width(170),
                    Slot("SpecPowerAdvice", "", TextStyle.Small, UiAlignment.MiddleRight).Fill()
                ),
                Words("UI_SpecOps_Body", TextStyle.Dim),
                Words("UI_SpecOps_RegionDone", TextStyle.Body).Named("SpecRegionDone"),
                // The map shows one of the two captions: Go leads to the loadout; after a win, OK closes the notice.
                Row(
                    Spacing.M,
                    Secondary("UI_Back").Named("SpecBack").Width(160).Key("Esc"),
                    Row(
                            Spacing.M,
                            Words("UI_SpecOps_Ready", TextStyle.Body, UiAlignment.MiddleRight).Fill(),
                            Primary("UI_SpecOps_Go").Named("SpecGo").Width(200)
                        )
                        .Named("GoTextGO")
                        .Fill(),
                    Row(
                            Spacing.M,
                            Words("UI_SpecOps_Next", TextStyle.Body, UiAlignment.MiddleRight).Fill(),
                            Primary("UI_OK").Named("SpecOK").Width(200)
                        )
                        .Named("GoTextOK")
                        .Fill()
                ),
                new PanelNode(null) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.01f), Edge = Vector4.Zero }
                    .Named("SpecOverAll")
                    .Sized(1, 1)
            ),
            width: SpecOpsWidth,
            close: false
        );

    static readonly Vector2 SpecCardSize = new(128, 118);

    // Wide enough for a region's longest chain, six operations and the next region's card with the grown selected
    // one, so no card stands cut at the edge (at 700 the fifth showed "Hostile Grou"); the strip still scrolls
    // should a region hold more.
    const float SpecOpsWidth = 1040;

    // How far the selected card reaches past its box on each side, at its grown scale.
    static readonly Vector2 SpecCardGrowth =
        SpecCardSize * (SpecOpsWelcomeItem.SizeBig / SpecOpsWelcomeItem.SizeNormal - 1) / 2 + new Vector2(2);

    // One operation of the chain: its name, and a star once it is won; the selected card grows under an accent frame.
    static UiNode SpecCard() =>
        new PanelNode(
            Column(
                Spacing.Xs,
                Icon(IconId.Map, 30, Theme.TextDim).Sized(30, 30),
                Slot("CardName", "", TextStyle.Small, UiAlignment.MiddleCenter),
                Icon(IconId.Star, 22, Theme.Gold).Named("CardDone").Sized(22, 22)
            )
        )
        {
            Padding = new UiPadding(Spacing.S),
        }
            .Named("SpecCard")
            .Sized(SpecCardSize.X, SpecCardSize.Y);

    static UiNode SpecNextRegion() =>
        new PanelNode(
            Column(
                Spacing.Xs,
                Icon(IconId.Lock, 30, Theme.TextDim).Sized(30, 30),
                Words("UI_SpecOps_NextRegion", TextStyle.Small, UiAlignment.MiddleCenter)
            )
        )
        {
            Fill = Theme.Inset,
            Padding = new UiPadding(Spacing.S),
        }
            .Named("SpecNextRegion")
            .Sized(SpecCardSize.X, SpecCardSize.Y);

    static UiNode UnlockRegion() =>
        Frame(
            "UI_Campaign_RegionDone_Title",
            Column(
                Spacing.M,
                Slot("TxtInfoUnlockRegion", "", TextStyle.Heading, UiAlignment.MiddleCenter),
                Row(Spacing.L, GunCard("WeaponCard1"), GunCard("WeaponCard2")),
                Footer(Primary("UI_Campaign_NextRegion").Named("BtnNextRegion").Width(260))
            ),
            width: 720,
            close: false
        );

    // The guns that the next region hands out, as the weapon screen shows them, with their level and power.
    static UiNode GunCard(string name) =>
        new GunCardNode { ShowPower = true }
            .Named(name)
            .Sized(240, 190);

    static void Wire(Wiring<CampaignMissionsView> w)
    {
        var v = w.View;
        // Offers and prompts scheduled for the campaign map appear while it is open.
        w.Root.AddComponent<Game.Shop.Popups.PopupPlacement>().myPlacement = Game.Tables
            .Popups
            .POPUP_PLACEMENT
            .Campaign;
        v.ImgBackRegion = w.Get<Image>("ImgBackRegion");
        WireTab(w);
        var items = new List<CampaignMissionItem>();
        for (int i = 0; i < cards.Length; i++)
            items.Add(WireCard(w, i));
        v.ArrCampaignMissionItem = [.. items];
        Route(w.Obj("Missions"), items);
        v.ArrGoUIMain = [w.Obj("Missions"), w.Obj("Side")];
        w.Click("BtnGun", static v => v.OnBtnGunClick());
        w.Click("BtnHero", static v => v.OnBtnHeroHireClick());
        w.Click("BtnDrone", static v => OnDrones(v));
        w.Click("BtnQuest", static v => v.OnBtnQuest());
        w.Click("BtnQuit", static v => v.OnBtnQuit());
        v.ArrGoHeroStt = [w.Obj("HeroStt0"), w.Obj("HeroStt1"), w.Obj("HeroStt2")];
        v.TxtDownloadNewRegion = w.Text("TxtDownloadNewRegion");
        var cdn = DownloadDialogLayouts.WireProgress(
            w.Obj("CDN"),
            w.Obj("DownloadBar"),
            w.Text("TxtDownloadInfo"),
            w.Obj("BtnDownload")
        );
        cdn.CDNDownloadType = CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN;
        v.CDNDownloadUIController = cdn;
        w.Obj("CDN").SetActive(false);
        v.GoLockLogic = w.Obj("GoLockLogic");
        v.TxtLockLogic = w.Text("TxtLockLogic");
        v.GoLockPower = w.Obj("TxtLockPower");
        w.Text("TxtLockPower").HorizontalWrap = HorizontalWrap.Wrap;
        v.TxtLockLogic.HorizontalWrap = HorizontalWrap.Wrap; // the reason is a sentence, longer in most languages
        v.GoComingSoon = w.Obj("GoComingSoon");
        var coming = w.Obj("ImgCommingSoon");
        v.ImgCommingSoon = coming.AddComponent<Image>();
        v.ImgCommingSoon.PreserveAspect = true;
        v.ImgCommingSoon.RaycastTarget = false;
        coming.SetActive(false);
        v.GoOffline = w.Obj("GoOffline");
        v.GoOffline.SetActive(false);
        // The map's own popups cover its missions: a pointing hand shown before one opens goes with it.
        foreach (var popup in (ReadOnlySpan<SceneObject>)[v.GoLockLogic, v.GoOffline, w.Obj("GoUnlockNewRegion")])
            popup.AddComponent<Game.Tutorial.QlTutorialHideSuggest>();

        var spec = w.Obj("SpecOpsWelcome").AddComponent<SpecOpsWelcome>();
        spec.TxtMissionName = w.Text("SpecName");
        spec.TxtPower = w.Text("SpecPower");
        spec.TxtPowerSugguest = w.Text("SpecPowerAdvice");
        spec.GoIconCheckPower = w.Obj("SpecPowerWarn");
        spec.GoTextOK = w.Obj("GoTextOK");
        spec.GoTextGO = w.Obj("GoTextGO");
        spec.GoOverAll = w.Obj("SpecOverAll");
        // The input blocker lies over the whole popup while an animation plays, outside its column's layout.
        spec.GoOverAll.Transform.SetParent(spec.SceneObject.Transform, worldPositionStays: false);
        spec.GoOverAll.Transform.SetAsLastSibling();
        (spec.GoOverAll.GetComponent<LayoutElement>() ?? spec.GoOverAll.AddComponent<LayoutElement>()).IgnoreLayout =
            true;
        RectTransform.Of(spec.GoOverAll).Stretch();
        spec.GoOverAll.SetActive(false);
        spec.GoCompleteRegion = w.Obj("SpecRegionDone");
        spec.GoCompleteRegion.SetActive(false);
        spec.GOBtnGo = w.Obj("SpecGo");
        spec.GOBtnGoCompleteRegion = w.Obj("SpecOK");
        spec.GoNextRegion = w.Obj("SpecNextRegion");
        spec.SpecOpsWelcomeItem = WireSpecCard(w, spec);
        var strip = w.Obj("SpecCards");
        spec.ScrollView = strip.GetComponent<ScrollRect>();
        spec.AutoMoveListHoz = strip.AddComponent<AutoMoveListHoz>();
        spec.AutoMoveListHoz.UIRectView = RectTransform.Of(strip);
        spec.AnimImpression = SpecWelcomeAnimation(spec.SceneObject);
        // The region's pictures, once the campaign's backgrounds bring them: this region's behind the popup and its
        // chain, the next region's in the next-region marker and in the region-done panel.
        spec.ImgBackCampaign = Picture(spec.SceneObject, "ImgBackCampaign", 0.35f);
        spec.ImgBackScene1 = Picture(strip, "ImgBackScene1", 0.5f);
        var nextRegion = w.Obj("SpecNextRegion");
        spec.ImgBackScene2 = Picture(nextRegion, "ImgBackScene2", 0.6f);
        spec.ImgShowScene2 = Picture(nextRegion, "ImgShowScene2", 1);
        spec.ImgBackScene2_2 = Picture(spec.GoCompleteRegion, "ImgBackScene2_2", 0.6f);
        spec.ImgShowScene2_2 = Picture(spec.GoCompleteRegion, "ImgShowScene2_2", 1);
        spec.CampaignMissionsView = v;
        v.SpecOpsWelcome = spec;
        // While the notice is up (its Go, a won operation's OK, the region's end), no scheduled offer opens over it.
        spec.SceneObject.AddComponent<Game.Shop.PopupBlocker>();
        ClickOn(w.Get<EngineButton>("SpecGo"), spec, static s => s.OnBtnGoClick());
        ClickOn(w.Get<EngineButton>("SpecOK"), spec, static s => s.OnBtnGoClick());
        ClickOn(w.Get<EngineButton>("SpecBack"), spec, static s => s.OnBtnBackClick());
        spec.SceneObject.SetActive(false);

        v.GoUnlockNewRegion = w.Obj("GoUnlockNewRegion");
        // The region's end holds scheduled offers back as the notice before it does: they come once its button has
        // opened the next region, not over the panel the player was about to click.
        v.GoUnlockNewRegion.AddComponent<Game.Shop.PopupBlocker>();
        v.TxtInfoUnlockRegion = w.Text("TxtInfoUnlockRegion");
        v.WeaponCard1 = WireGunCard(w, "WeaponCard1");
        v.WeaponCard2 = WireGunCard(w, "WeaponCard2");
        w.Click("BtnNextRegion", static v => v.OnBtnCloseUnlockNewRegion());
        v.GoUnlockNewRegion.SetActive(false);

        w.Click("BtnForceUnlock", static v => v.OnBtnForceUnlock());
        w.Obj("BtnForceUnlock").SetActive(MainGame.Instance?.UseCheat == true);
        v.BtnCheatStart = w.Obj("BtnCheatStart");
        w.Click("BtnCheatStart", static v => v.OnBtnCheatStart());
        v.TxtInfoStartCheat = w.Text("TxtInfoStartCheat");
        v.DDCode = CodeNames(w);
        var suggest = w.Root.AddComponent<CampaignMissionsSuggestController>();
        suggest.TemplateSoftSuggest = SoftSuggestMark(w.Root);
        v.CampaignMissionsSuggestController = suggest;
        var drone = w.Obj("Side").AddComponent<CampaignMissionsDrone>();
        (drone.goNormalDrone, drone.goPremiumDrone, drone.goAcquiredAllDrone) = DroneStatus(w.Obj("BtnDroneOffer"));
        v.ItemDrone = drone;
        Quickstart(w);
        w.Click("BtnDroneOffer", static v => v.OnBtnDroneClick());
        (v.btnStarterPack, v.btnPiggyBank, v.btnRegionPack) = Shop.OfferTiles.Find(w.Obj("Offers"));
    }

    static void WireTab(Wiring<CampaignMissionsView> w)
    {
        var tabObject = w.Obj("Tab");
        var tab = tabObject.AddComponent<CampaignMissionsTopTap>();
        tab.GoActive = tabObject.Transform.FindDeep("GoActive")!.SceneObject;
        tab.GoDeactive = tabObject.Transform.FindDeep("GoDeactive")!.SceneObject;
        // Both looks carry the caption; the tab writes it into each.
        tab.TxtName = Caption(w, tab.GoDeactive);
        tab.TxtNameActive = Caption(w, tab.GoActive);
        var button = tab.GoDeactive;
        ClickOn(tab.GoActive.GetComponent<EngineButton>()!, tab, static t => t.OnBtnClick(true));
        tab.GoCheck = tabObject.Transform.FindDeep("GoCheck")!.SceneObject;
        tab.GoLock = tabObject.Transform.FindDeep("GoLock")!.SceneObject;
        tab.CampaignMissionsView = w.View;
        tab.GoActiveEffect = w.Obj("GoActiveEffect");
        ClickOn(button.GetComponent<EngineButton>()!, tab, static t => t.OnBtnClick(true));
        w.View.CampaignMissionsTopTap = tab;
        var row = w.Obj("TabRow");
        w.View.AutoMoveListHoz = row.AddComponent<AutoMoveListHoz>();
        w.View.AutoMoveListHoz.UIRectView = RectTransform.Of(row);
        // The mover reads a tab's place from the middle of the row: a tab near either end brings that end in, one
        // between them comes to the middle.
        RectTransform.Of(row.GetComponent<ScrollRect>()!.Content!.SceneObject).Pivot = new Vector2(0.5f, 0.5f);
    }

    static Text? Caption(Wiring<CampaignMissionsView> w, SceneObject button)
    {
        // The caption is the kit's shadowed label (a key cap beside it has no shadow).
        foreach (var label in button.GetComponentsInChildren<Text>(includeInactive: true))
            if (label.ShadowColor.W > 0)
                return label;
        return button.GetComponentInChildren<Text>(includeInactive: true);
    }

    static CampaignMissionItem WireCard(Wiring<CampaignMissionsView> w, int index)
    {
        var (kind, types, _, _) = cards[index];
        var card = w.Obj("Mission_" + kind);
        var item = card.AddComponent<CampaignMissionItem>();
        SceneObject Find(string name) => card.Transform.FindDeep(name)!.SceneObject;
        Text TextOf(string name) => Find(name).GetComponent<Text>()!;
        item.MissionUIType = kind;
        item.ListMissionType = [.. types];
        foreach (var type in types)
            item.LoadoutMissionType.Add(Corvane.Framework.Utils.GUtils.GetLoadoutMissionType(type));
        item.ArrNameType = kindNames;
        item.TxtName = TextOf("TxtName");
        // A long kind name ("Special Operations", or longer in other languages) shrinks to stay clear of the count.
        item.TxtName.MaxSize = item.TxtName.FontSize;
        item.TxtName.MinSize = Theme.Size.Small;
        item.TxtName.AutoSize = true;
        item.TxtProgress = TextOf("TxtProgress");
        item.TxtMissionName = TextOf("TxtMissionName");
        item.TxtPower = TextOf("TxtPower");
        item.TxtCash = TextOf("TxtCash");
        item.TxtGold = TextOf("TxtGold");
        item.TxtFragDrone = TextOf("TxtFragDrone");
        item.ImgIcon = Find("ImgIcon").GetComponent<Image>();
        item.ArrGoType = KindStripes(card);
        item.GoEnoughPower = Find("GoEnoughPower");
        item.GoNotEnoughPower = Find("GoNotEnoughPower");
        item.GoNotEnoughPowerBlocked = Find("GoNotEnoughPowerBlocked");
        item.GoNotEnoughPowerWarning = Find("GoNotEnoughPowerWarning");
        item.GoLowPowerWord = Find("LowPower");
        item.GoNoGunWord = Find("NoGun");
        item.GoResourceGroup = Find("GoResourceGroup");
        item.GoComplete = Find("GoComplete");
        item.GoFreeTrial = Find("GoFreeTrial");
        item.GoComplete.SetActive(false);
        item.GoFreeTrial.SetActive(false);
        var icon = item.ImgIcon;
        item.ArrCompleteGray = icon is null ? [] : [icon];
        item.MyButton = Find("Btn").GetComponent<EngineButton>();
        // Scripts name each card's Play by its kind; the main card's keeps the plain name.
        if (kind != MissionUIType.Main)
            item.MyButton!.SceneObject.Name = "Btn_" + kind;
        item.CampaignMissionsView = w.View;
        OpensWith(card, kind);
        ClickOn(item.MyButton!, item, static i => i.OnBtnClick(true));
        PowerUpHint(item);
        item.ArrGoCheat = [CheatControls(card, item)];
        return item;
    }

    // The low-power mark answers a press with the card's power-up hint, so that a press on the mark is the mark's
    // own and never the card's.
    static void PowerUpHint(CampaignMissionItem item)
    {
        var mark = item.GoNotEnoughPower!;
        foreach (var graphic in mark.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = true;
        ClickOn(mark.AddComponent<EngineButton>(), item, static i => i.OnBtnPowerUpHint());
    }

    /// <summary>
    /// The region's route, drawn on the plan under the cards: a pale line from card to card, so the kinds read as
    /// stops along one way through the region. Each lower card's stretch runs down to it and back up to the next
    /// upper card, and goes with its card while that kind of mission is still closed.
    /// </summary>
    static void Route(SceneObject missions, List<CampaignMissionItem> items)
    {
        SceneObject Card(MissionUIType kind) => items[Array.FindIndex(cards, c => c.Kind == kind)].SceneObject;
        foreach (var (from, via, to) in routeStretches)
        {
            var line = new SceneObject(missions.World, "Route_" + via);
            line.Transform.SetParent(missions.Transform, worldPositionStays: false);
            line.Transform.SetSiblingIndex(0); // under the cards
            RectTransform.Of(line).Stretch();
            line.AddComponent<LayoutElement>().IgnoreLayout = true; // spans the map, as the pinned cards do
            var ui = line.AddComponent<UiLine>();
            ui.Width = 6;
            ui.Color = Theme.WithAlpha(Theme.Accent, 0.7f);
            ui.RaycastTarget = false;
            var route = line.AddComponent<Game.Shell.Widgets.Motions.UILineRendererWaypoints>();
            route.waypoints = [Card(from), Card(via), Card(to)];
            OpensWith(line, via);
        }
    }

    /// <summary>The route's stretches: down from an upper card to a lower one and up to the next upper card.</summary>
    static readonly (MissionUIType From, MissionUIType Via, MissionUIType To)[] routeStretches =
    [
        (MissionUIType.Main, MissionUIType.Premium_SR, MissionUIType.SpecOps),
        (MissionUIType.SpecOps, MissionUIType.Premium_MG, MissionUIType.Farm),
    ];

    /// <summary>
    /// A premium kind's card stands on the map once its missions are open, as the weapon screen lists that kind's
    /// guns only then: the gun that its Play asks for is always one the player finds among the weapons.
    /// </summary>
    static void OpensWith(SceneObject o, MissionUIType kind)
    {
        var feature = kind switch
        {
            MissionUIType.Premium_SR => UnlockFeature.SpecialFarmSR,
            MissionUIType.Premium_MG => UnlockFeature.SpecialFarmMG,
            _ => UnlockFeature.None,
        };
        if (feature == UnlockFeature.None)
            return;
        var unlock = o.AddComponent<Game.Hub.Rules.UnlockOnMissionProgress>();
        unlock.featureToUnlock = feature;
        unlock.useSetActive = true; // shown or hidden whole; its fade group is its own
        unlock.canvasGroup = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// The power-up panel's Drones leads to the drone store, as the panel's Weapons and Heroes lead to theirs; the
    /// map's drone-offer call pushes an offer dialog that the game does not have yet, which would leave the press
    /// without an answer.
    /// </summary>
    static void OnDrones(CampaignMissionsView v) =>
        Framework
            .Views.ViewManager.GetInstance()
            ?.ChangeView(StoreDroneView.Path, Framework.Views.ViewLayerType.Navigation);

    /// <summary>The colours of the mission kinds' stripes, by <see cref="MissionUIType"/>.</summary>
    static readonly Vector4[] kindColours = [Theme.Accent, Theme.Gold, Theme.Cash, Theme.Ticket, Theme.Danger];

    /// <summary>
    /// One stripe along the card's top edge per mission kind, in the kind's colour; the button shows its own kind's.
    /// </summary>
    static SceneObject[] KindStripes(SceneObject card)
    {
        var stripes = new SceneObject[kindColours.Length];
        for (int i = 0; i < stripes.Length; i++)
        {
            var o = new SceneObject(card.World, "Kind_" + (MissionUIType)i);
            o.Transform.SetParent(card.Transform, false);
            o.AddComponent<LayoutElement>().IgnoreLayout = true;
            var rt = RectTransform.Of(o);
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = Vector2.One;
            rt.Pivot = new Vector2(0.5f, 1);
            rt.OffsetMin = new Vector2(14, -4);
            rt.OffsetMax = new Vector2(-14, -1);
            var image = o.AddComponent<Image>();
            image.Color = kindColours[i];
            image.RaycastTarget = false;
            o.SetActive(false);
            stripes[i] = o;
        }
        return stripes;
    }

    static WeaponGunCard WireGunCard(Wiring<CampaignMissionsView> w, string name) =>
        w.Obj(name).GetComponent<WeaponGunCard>()!;

    /// <summary>A button's click as an authored call on a component of the layout, so copies keep their own target.</summary>
    // The region's welcome: the cards fade in one by one (0.1 s apart, 0.3 s each: six operations are in by 0.8 s)
    // while the chain holds its start, and the first card is selected as the last one arrives. The chain fits its
    // popup at every size the game is laid out for, so a sweep along it would only hold the popup still, its Go
    // blocked and no card selected, for seconds in which nothing moves.
    static ClipPlayer SpecWelcomeAnimation(SceneObject popup)
    {
        var player = popup.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true; // a lesson's pause holds the map still, not its popup
        var welcome = new AnimationClip(SpecOpsWelcome.AnimWelcome);
        welcome.Floats.Add(
            new Track<float>(
                CurveTarget.AtPath(""),
                nameof(SpecOpsWelcome) + "." + nameof(SpecOpsWelcome.ProgressContent)
            )
                .Add(new Key<float>(0, 0))
                .Add(new Key<float>(0.8f, 0))
        );
        welcome.Refresh();
        player.AddClip(welcome, SpecOpsWelcome.AnimWelcome);
        return player;
    }

    /// <summary>
    /// A picture behind the rest of <paramref name="under"/>, hidden until the campaign's backgrounds give it one
    /// (an image without a picture would draw as a white box).
    /// </summary>
    static Image Picture(SceneObject under, string name, float alpha)
    {
        var o = new SceneObject(under.World, name);
        o.Transform.SetParent(under.Transform, false);
        o.Transform.SetSiblingIndex(0);
        RectTransform.Of(o).Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Color = new Vector4(1, 1, 1, alpha);
        image.RaycastTarget = false;
        o.SetActive(false);
        return image;
    }

    // A card's own moves: its entry fade in the region's welcome, the flash of a won operation, and the new
    // operation's arrival.
    static ClipPlayer SpecCardAnimation(SceneObject card)
    {
        var player = card.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.AddClip(
            new ClipBuilder("AnimImpressionSpecOpsItemMove")
                .Float(0, "CanvasGroup.Alpha", 0)
                .Float(0.3f, "CanvasGroup.Alpha", 1, Ease.Out)
                .Build(0.3f)
        );
        player.AddClip(
            new ClipBuilder("AnimImpressionSpecOpsComplete")
                .Float(0, "CanvasGroup.Alpha", 1)
                .Float(0.2f, "CanvasGroup.Alpha", 0.45f, Ease.Out)
                .Float(0.6f, "CanvasGroup.Alpha", 1, Ease.InOut)
                .Build(0.6f)
        );
        player.AddClip(
            new ClipBuilder("AnimImpressionSpecOpsNewMission")
                .Float(0, "CanvasGroup.Alpha", 0)
                .Float(0.3f, "CanvasGroup.Alpha", 0)
                .Float(0.9f, "CanvasGroup.Alpha", 1, Ease.Out)
                .Build(0.9f)
        );
        return player;
    }

    static SpecOpsWelcomeItem WireSpecCard(Wiring<CampaignMissionsView> w, SpecOpsWelcome spec)
    {
        var card = w.Obj("SpecCard");
        var item = card.AddComponent<SpecOpsWelcomeItem>();
        item.TxtName = card.Transform.FindDeep("CardName")?.SceneObject.GetComponent<Text>();
        if (item.TxtName is not null)
        {
            // A long operation name ("Операция у насосной") shrinks to stay on its card.
            item.TxtName.AutoSize = true;
            item.TxtName.MaxSize = item.TxtName.FontSize;
            item.TxtName.MinSize = 11;
        }
        item.GoComplete = card.Transform.FindDeep("CardDone")?.SceneObject;
        item.CanvasGroup = card.AddComponent<CanvasGroup>();
        item.AnimMission = SpecCardAnimation(card);
        item.ImgBattle = Picture(card, "ImgBattle", 1);
        item.RTFSize = RectTransform.Of(card);
        item.TfScale = card.Transform;
        item.NormalSize = SpecCardSize;
        var frame = new PanelNode(null)
        {
            Fill = Vector4.Zero,
            Edge = Theme.Accent,
            Blocks = false,
        }
            .Named("SpecSelect")
            .Stretched()
            .Build(card.Transform);
        spec.GoSelect = frame;
        var button = card.AddComponent<EngineButton>();
        button.OnClick.AddCall(item, static (t, _) => ((SpecOpsWelcomeItem)t).SelectInPopup(), null);
        return item;
    }

    // ----- Developer tools: shown only with the developer setting on -----

    /// <summary>The mission button's three developer controls in its top corner: complete, uncomplete, rewards.</summary>
    static SceneObject CheatControls(SceneObject card, CampaignMissionItem item)
    {
        var row = Row(
                Spacing.Xs,
                IconButton(IconId.Check).Named("BtnCheatComplete").Sized(40, 40),
                IconButton(IconId.Minus).Named("BtnCheatUnComplete").Sized(40, 40),
                IconButton(IconId.Gift).Named("BtnCheatGift").Sized(40, 40)
            )
            .Named("Cheat")
            // Astride the card's top edge, clear of its title.
            .Pinned(new Vector2(1, 1), new Vector2(-Spacing.S, 20), new Vector2(128, 40))
            .Build(card.Transform);
        EngineButton Button(string name) => row.Transform.FindDeep(name)!.SceneObject.GetComponent<EngineButton>()!;
        ClickOn(Button("BtnCheatComplete"), item, static i => i.OnBtnCheatComplete());
        ClickOn(Button("BtnCheatUnComplete"), item, static i => i.OnBtnCheatUnComplete());
        ClickOn(Button("BtnCheatGift"), item, static i => i.GiveGift());
        row.SetActive(false);
        return row;
    }

    /// <summary>The mission picker: the shown region's code names; a pick names the mission the start plays.</summary>
    static Dropdown CodeNames(Wiring<CampaignMissionsView> w)
    {
        var dropdown = w.Obj("DDCode").AddComponent<Dropdown>();
        dropdown.CaptionText = w.Text("TxtCode");
        dropdown.ItemHeight = 30;
        dropdown.OnValueChanged.AddCall(
            w.View,
            static (v, index) => ((CampaignMissionsView)v).OnDropDownCodenameChangeValue((int)index!),
            null
        );
        return dropdown;
    }

    static UiNode Choice(string name, IconId icon) =>
        Row(
                Spacing.S,
                Icon(icon, 20, Theme.TextDim).Sized(20, 20),
                new PanelNode(Slot("Txt" + name, "", TextStyle.Small, UiAlignment.MiddleCenter))
                {
                    Fill = Theme.Inset,
                    Padding = new UiPadding(Spacing.Xs),
                }
                    .Named(name)
                    .Fill()
            )
            .Height(24);

    static UiNode Level(string name) =>
        new PanelNode(Slot("Txt" + name, "", TextStyle.Small, UiAlignment.MiddleCenter))
        {
            Fill = Theme.Backdrop,
            Padding = new UiPadding(Spacing.Xs),
        }
            .Named(name)
            .Width(44)
            .Height(24);

    /// <summary>The quick start's panel: a gun and its level, a hero skin, two drones, each with a level.</summary>
    static UiNode QuickstartPanel() =>
        new PanelNode(
            Column(
                Spacing.Xs,
                Choice("DropdownGunName", IconId.Gun),
                Choice("DropdownGunLevel", IconId.Star),
                Row(Spacing.Xs, Choice("DropdownHero", IconId.Hero).Fill(), Level("InputfieldHeroLevel")),
                Row(Spacing.Xs, Choice("DropdownDrone1Name", IconId.Drone).Fill(), Level("InputfieldDrone1Level")),
                Row(Spacing.Xs, Choice("DropdownDrone2Name", IconId.Drone).Fill(), Level("InputfieldDrone2Level")),
                Row(
                    Spacing.Xs,
                    IconButton(IconId.Play).Named("ToggleOverride").Sized(44, 32),
                    IconButton(IconId.Check).Named("BtnQuickstartSave").Sized(44, 32)
                )
            )
        )
        {
            Padding = new UiPadding(Spacing.S),
        };

    static void Quickstart(Wiring<CampaignMissionsView> w)
    {
        var panel = w.Obj("Quickstart");
        var quick = panel.AddComponent<CampaignMissionQuickstart>();
        Dropdown Pick(string name)
        {
            var d = w.Obj(name).AddComponent<Dropdown>();
            d.CaptionText = w.Text("Txt" + name);
            // A long option (a skin's name in a long language) shrinks to the box.
            d.CaptionText.AutoSize = true;
            d.CaptionText.MaxSize = d.CaptionText.FontSize;
            d.CaptionText.MinSize = 9;
            d.ItemHeight = 26;
            return d;
        }
        InputField Type(string name)
        {
            var input = w.Obj(name).AddComponent<InputField>();
            input.TextComponent = w.Text("Txt" + name);
            input.CharacterLimit = 3;
            return input;
        }
        quick.DropdownGunName = Pick("DropdownGunName");
        quick.DropdownGunLevel = Pick("DropdownGunLevel");
        quick.DropdownHero = Pick("DropdownHero");
        quick.DropdownDrone1Name = Pick("DropdownDrone1Name");
        quick.DropdownDrone2Name = Pick("DropdownDrone2Name");
        quick.InputfieldHeroLevel = Type("InputfieldHeroLevel");
        quick.InputfieldDrone1Level = Type("InputfieldDrone1Level");
        quick.InputfieldDrone2Level = Type("InputfieldDrone2Level");
        quick.DropdownGunName.OnValueChanged.AddCall(
            quick,
            static (q, index) => ((CampaignMissionQuickstart)q).OnGunNameChanged((int)index!),
            null
        );
        // The override switch: on, the developer start goes straight into battle with the saved gun.
        var toggleObject = w.Obj("ToggleOverride");
        w.Root.World.DestroyImmediate(toggleObject.GetComponent<EngineButton>()!);
        var toggle = toggleObject.AddComponent<Toggle>();
        toggle.Check = new PanelNode(null)
        {
            Fill = Theme.WithAlpha(Theme.Accent, 0.3f),
            Edge = Theme.Accent,
            Blocks = false,
        }
            .Named("On")
            .Stretched()
            .Build(toggleObject.Transform)
            .GetComponent<Graphic>();
        toggle.SetIsOnWithoutNotify(CampaignMissionQuickstart.IsOverrideData);
        toggle.OnValueChanged.AddCall(
            quick,
            static (_, on) => CampaignMissionQuickstart.SetOverrideData((bool)on!),
            null
        );
        ClickOn(w.Obj("BtnQuickstartSave").GetComponent<EngineButton>()!, quick, static q => q.OnBtnStart());
    }

    /// <summary>
    /// The soft suggestion's mark, copied onto the icon of the mission button it points at: an accent ring round
    /// the icon that breathes in and out.
    /// </summary>
    static SceneObject SoftSuggestMark(SceneObject root)
    {
        var mark = new PanelNode(null)
        {
            Fill = Theme.WithAlpha(Theme.Accent, 0.18f),
            Edge = Theme.Accent,
            Blocks = false,
        }
            .Named("SoftSuggest")
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46, 46))
            .Build(root.Transform);
        mark.AddComponent<CanvasGroup>();
        var player = mark.AddComponent<ClipPlayer>();
        var breathe = new ClipBuilder("SoftSuggest", loop: true)
            .Float(0, "CanvasGroup.Alpha", 1)
            .Float(0.6f, "CanvasGroup.Alpha", 0.25f, Ease.InOut)
            .Float(1.2f, "CanvasGroup.Alpha", 1, Ease.InOut)
            .Build(length: 1.2f);
        player.PlayAutomatically = false;
        player.Clip = breathe;
        mark.AddComponent<CampaignMissionsSoftSuggestItem>().Animation = player;
        mark.SetActive(false); // the template itself is never shown
        return mark;
    }

    /// <summary>
    /// The drone offer's progress on its button: the free offer's tag, the premium offer's in gold, and a check
    /// once every drone of the region is won. The map shows the one of the region's step.
    /// </summary>
    static (SceneObject Normal, SceneObject Premium, SceneObject All) DroneStatus(SceneObject button)
    {
        SceneObject Tag(string name, string key, Vector4 colour) =>
            new PanelNode(
                new LabelNode(key, TextStyle.Small)
                {
                    Colour = Theme.Text,
                    Alignment = UiAlignment.MiddleCenter,
                }.Stretched()
            )
            {
                Fill = colour,
                Padding = default,
                Blocks = false,
            }
                .Named(name)
                .Pinned(new Vector2(1, 1), new Vector2(8, 10), new Vector2(72, 20))
                .Build(button.Transform);
        var normal = Tag("GoNormalDrone", "DroneOffer_Normal", Theme.Accent);
        var premium = Tag("GoPremiumDrone", "DroneOffer_Premium", Theme.WithAlpha(Theme.Gold, 0.9f));
        var all = Icon(IconId.Check, 22, Theme.Cash)
            .Named("GoAcquiredAllDrone")
            .Pinned(new Vector2(1, 1), new Vector2(6, 8), new Vector2(22, 22))
            .Build(button.Transform);
        premium.SetActive(false);
        all.SetActive(false);
        return (normal, premium, all);
    }

    internal static void ClickOn<T>(EngineButton button, T target, Action<T> call)
        where T : Component => button.OnClick.AddCall(target, static (t, c) => ((Action<T>)c!)((T)t), call);
}
