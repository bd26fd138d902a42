/*
 * Builds the interface of the piggy bank, starter pack and region pack dialogs in code, as
 * templates that the All list pairs with the path of their view. Each builder gives
 * ViewTemplate.Build two functions: one describes a tree of named nodes, the other takes the built
 * objects and wires them to the view's fields and click handlers. The two halves meet only through
 * strings such as "BtnBuyPiggy" or "Gun0", so a name must be changed in both. Small helpers build
 * repeated pieces, and others add what the node tree does not describe, such as glows, particles
 * and owned-item marks. What a player sees in each state is left to the views, which receive the
 * objects here with placeholder texts and values.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Shop;

/// <summary>The offer dialogs of the piggy bank, the starter pack and the region packs.</summary>
public static class OfferDialogLayouts
{
    /// <summary>
    /// Tints the piggy icon and, at half alpha, the glow behind it, so the two stay matched when
    /// this changes.
    /// </summary>
    static readonly Vector4 Pink = Theme.Rgb(0xFF8FB1);
    /// <summary>
    /// Handed by CardPicture to each owned-item mark as the colour for the card's picture; opaque,
    /// so it darkens without making the picture see-through.
    /// </summary>
    static readonly Vector4 Dark = new(0.15f, 0.15f, 0.15f, 1);

    /// <summary>Every path with the builder of its template.</summary>
    public static IReadOnlyList<(string Path, Func<Template> Build)> All { get; } =
    [
        (DialogPiggyBankView.Path, PiggyBank),
        (DialogStarterPackView.Path, StarterPack),
        (DialogRegionAllItemOfferView.Path, RegionAllItemOffer),
    ];

    /// <summary>
    /// The piggy bank: the piggy large at the left, at the right what it says, the gold inside, the fill against the
    /// mark where it can be broken open, the time left once full, and the buy button.
    /// </summary>
    public static Template PiggyBank() =>
        ViewTemplate.Build<DialogPiggyBankView>(
            "DialogPiggyBank",
            static _ =>
                Frame(
                    ViewTemplate.Words("FeaturesName_23"),
                    Row(
                        Spacing.Xl,
                        // Wider than the figure, which stands in its middle: the hop and the rock turn and lift
                        // it, and its corners stay inside the frame's inset.
                        Column(
                                Spacing.S,
                                Icon(IconId.Piggy, 190, Pink).Named("Piggy").Sized(190, 190),
                                Icon(IconId.Lock, 40, Theme.Text).Named("PiggyLock").Sized(40, 40)
                            )
                            .Width(FigureColumn),
                        Column(
                                Spacing.M,
                                Slot("TxtDesc", "", TextStyle.Body, UiAlignment.UpperLeft).Height(64),
                                Row(
                                    Spacing.S,
                                    Words("Piggy_Gold_Inside", TextStyle.Heading, UiAlignment.MiddleLeft),
                                    Spacer(),
                                    Icon(IconId.Gold, 34, Theme.Gold).Sized(34, 34),
                                    Slot("TxtStack", "0", TextStyle.Number, UiAlignment.MiddleRight).Width(120)
                                ),
                                Column(
                                        Spacing.Xs,
                                        ProgressBar(0).Named("Progress").Height(26),
                                        Row(
                                            Spacing.S,
                                            Slot("TxtProgress", "0%", TextStyle.Small),
                                            Spacer(),
                                            Words("Piggy_Unlock_Mark", TextStyle.Dim, UiAlignment.MiddleRight)
                                        )
                                    )
                                    .Named("ProgressGroup"),
                                Slot("TxtExpiredAt", "", TextStyle.Heading).Named("TxtExpiredAt"),
                                Words("Piggy_Unavailable", TextStyle.Body).Named("Unavailable"),
                                Footer(
                                    Other("Piggy_Cheat_AddGold").Named("BtnCheatGold").Width(140),
                                    Other("Piggy_Cheat_Time").Named("BtnCheatTime").Width(140),
                                    Main("Piggy_Unlock_Mark", IconId.Piggy).Named("BtnBuyPiggy").Width(240)
                                )
                            )
                            .Fill()
                    ),
                    width: 760 + FigureColumn - 200
                ),
            static w =>
            {
                // The last argument repeats the name given to ViewTemplate.Build above; the other
                // two dialogs do the same, so rename both together.
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Offer, "DialogPiggyBank");
                var v = w.View;
                v.txtTitle = w.Title();
                v.txtDesc = w.Text("TxtDesc");
                v.txtPiggyStack = w.Text("TxtStack");
                v.txtPiggyProgress = w.Text("TxtProgress");
                v.txtPiggyBankExpiredAt = w.Text("TxtExpiredAt");
                // The slider and the unlock mark both work inside this one bar, so a fill of 0.3
                // and a mark anchored at 0.3 stand at the same share of its width.
                var bar = w.Obj("Progress");
                v.sliderProgress = BarSlider(bar);
                v.transUnlock = UnlockMark(bar);
                var buy = w.Obj("BtnBuyPiggy");
                v.iapBuyPackage = BuyButton(buy);
                // The handler receives the view when clicked and captures nothing. It reads
                // iapBuyPackage at that moment, so a click does nothing while that field is null.
                w.Click("BtnBuyPiggy", static v => v.iapBuyPackage?.ClickBuy());
                // No node in the tree above is given the name "Close", nor "Backdrop" further
                // down; this wiring relies on the surrounding dialog frame to supply both.
                w.Click("Close", static v => v.OnBtnClose(), backKey: true);
                w.Click("BtnCheatGold", static v => v.OnBtnCheatAddGold());
                w.Click("BtnCheatTime", static v => v.OnBtnCheatMoveFullTime());
                // The cheat buttons are laid out and wired like the others; this component is all
                // that sets them apart here, so a new cheat button needs it too.
                w.Obj("BtnCheatGold").AddComponent<DeveloperOnly>();
                w.Obj("BtnCheatTime").AddComponent<DeveloperOnly>();
                var piggy = w.Obj("Piggy");
                v.PiggyBankAnimController = piggy.AddComponent<PiggyBankAnimController>();
                // The rig is set up before Motes runs, because Motes looks for PiggyFigure.Frame
                // among the piggy's children.
                v.PiggyBankAnimController.animatorPiggy = PiggyFigure.Rig(piggy.GetComponent<Image>()!).Animator;
                // Over the base the frosted backdrop shows the screen behind; in a battle a plain dark one does.
                v.GoTransluent = w.Obj("Backdrop");
                // Made from the frosted backdrop so that it lands in the same parent and place.
                // Both objects are left as built, and the view holds both to choose between them.
                v.GoBlack = DarkBackdrop(v.GoTransluent);
                v.vfxPiggy = Motes(piggy);
                var glow = PiggyGlow(piggy);
                // The glow does not start by itself; the view reaches its player through this
                // list.
                v.animationControls.Add(glow);
                var locked = w.Obj("PiggyLock");
                // These lists overlap: the progress group is both locked and unlocked, the buy
                // button both unlocked and full. Code that switches states has to hide the old
                // lists before showing the new one, or it hides an object the new state shares.
                // Going from locked to unlocked, for example, the lock goes, the progress stays
                // and the buy button appears.
                v.lockedUI.Add(locked);
                v.lockedUI.Add(w.Obj("ProgressGroup"));
                v.unLockedUI.Add(w.Obj("ProgressGroup"));
                v.unLockedUI.Add(buy);
                v.fullFilledUI.Add(buy);
                v.fullFilledUI.Add(w.Obj("TxtExpiredAt"));
                v.unavailablePiggyUI.Add(w.Obj("Unavailable"));
            }
        );

    /// <summary>The piggy's column, in units: its 190-unit figure with 25 to spare on each side for its motion.</summary>
    const float FigureColumn = 240;

    /// <summary>
    /// Makes a plain backdrop the size of the frosted one's parent, as its sibling, so that either
    /// can be shown alone without touching the rest of the dialog.
    /// </summary>
    static SceneObject DarkBackdrop(SceneObject frosted)
    {
        var o = new SceneObject(frosted.World, "GoBlack");
        o.Transform.SetParent(frosted.Transform.Parent, false);
        // Taking the frosted backdrop's index pushes that one up by one: if it stood at 0, the
        // dark one is now 0 and the frosted one 1. Both therefore stay below the dialog's content,
        // which comes later among the siblings.
        o.Transform.SetSiblingIndex(frosted.Transform.GetSiblingIndex());
        RectTransform.Of(o).Stretch();
        // Keeps a layout group on the parent from giving the backdrop a slot of its own and
        // undoing the stretch.
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        o.AddComponent<Image>().Color = Theme.Backdrop;
        return o;
    }

    /// <summary>The dialog figure's side, in units, that its motes were made for.</summary>
    public const float MotesMadeFor = 190;

    // Gold motes rising slowly round the piggy while the dialog is open.
    static UiParticles Motes(SceneObject piggy)
    {
        var o = new SceneObject(piggy.World, "VfxPiggy");
        o.Transform.SetParent(piggy.Transform, false);
        var rt = RectTransform.Of(o);
        // Equal anchors make a point, so the size below is the emitter's real size. On the
        // 190-unit figure the point lies at 0.7 × 190 = 133 units from the bottom, in the middle
        // across.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.7f);
        rt.SizeDelta = new Vector2(8, 8);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var motes = o.AddComponent<UiParticles>();
        motes.Sprite = KitSprites.Glow;
        motes.StartColor = Theme.WithAlpha(Theme.Gold, 0.9f);
        // The same gold at zero alpha, so a mote fades out over its life and does not vanish at
        // once or shift in colour.
        motes.EndColor = Theme.WithAlpha(Theme.Gold, 0);
        // Rate times lifetime is 7 × 2.2 = 15.4, below the cap of 24 set in MaxParticles. Raise
        // the cap too if a change takes the product past it.
        motes.Rate = 7;
        motes.Speed = 55;
        motes.Spread = 70;
        motes.Gravity = new Vector2(0, 12);
        motes.Lifetime = 2.2f;
        motes.StartSize = 16;
        motes.EndSize = 5;
        motes.MaxParticles = 24;
        // Runs on unscaled time, like the glow, so both keep moving together if game time is
        // slowed or stopped.
        motes.UnscaledTime = true;
        // Starts stopped; the caller stores the returned particles in vfxPiggy, and the view
        // starts them from there.
        motes.Playing = false;
        motes.RaycastTarget = false;
        // A fixed seed makes the scatter repeat from run to run.
        motes.Seed(23);
        // Made for the dialog's figure; each time the dialog shows them they take the figure's size again.
        var size = o.AddComponent<InterfaceParticle2HelperScaleByParent>();
        size.Particles = motes;
        // Follows the rig's frame and not the piggy object itself, so the motes go by the part of
        // the figure that PiggyFigure names.
        size.TransformFollow = piggy.Transform.Find(PiggyFigure.Frame);
        // 100 / 190 is about 0.526. MotesMadeFor is a float, which matters: with two integers the
        // division would give 0.
        size.ScaleFactor = 100 / MotesMadeFor;
        size.IsActiveOnEnable = true;
        return motes;
    }

    // A warm glow behind the piggy that breathes in and out.
    static ClipPlayer PiggyGlow(SceneObject piggy)
    {
        var o = new SceneObject(piggy.World, "PiggyGlow");
        o.Transform.SetParent(piggy.Transform, false);
        // First among the piggy's children, so the rig's parts and the motes, added earlier, are
        // drawn over the glow.
        o.Transform.SetSiblingIndex(0);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, these offsets push each edge 30 units outward:
        // round the 190-unit figure the glow is 250 units a side.
        rt.OffsetMin = new Vector2(-30, -30);
        rt.OffsetMax = new Vector2(30, 30);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.Glow;
        // This alpha multiplies with the canvas group's, which the clip moves from 0.4 to 0.9, so
        // the glow's real strength runs from 0.2 to 0.45.
        image.Color = Theme.WithAlpha(Pink, 0.5f);
        image.RaycastTarget = false;
        // The clip drives "CanvasGroup.Alpha", so the group sits on the same object as the player.
        // Its value equals the clip's first key, and the glow does not jump when play begins.
        o.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var player = o.AddComponent<ClipPlayer>();
        player.UseUnscaledTime = true;
        player.PlayAutomatically = false;
        // The first and last keys are both 0.4, so the loop closes without a step; one breath
        // takes 2.2 seconds with its peak halfway.
        player.Clip = new ClipBuilder("PiggyGlow", loop: true)
            .Float(0, "CanvasGroup.Alpha", 0.4f)
            .Float(1.1f, "CanvasGroup.Alpha", 0.9f, Ease.InOut)
            .Float(2.2f, "CanvasGroup.Alpha", 0.4f, Ease.InOut)
            .Build();
        return player;
    }

    /// <summary>
    /// The starter pack: its value in the corner, one card a gun (an owned gun darkened and marked, with the price
    /// it is paid out as), the gold and cash, the countdown and the buy button.
    /// </summary>
    public static Template StarterPack() =>
        ViewTemplate.Build<DialogStarterPackView>(
            "DialogStarterPack",
            static _ =>
                Frame(
                    ViewTemplate.Words("OFFER_STARTER_PACK_TITLE"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Words("StarterPack_Body", TextStyle.Body, UiAlignment.MiddleLeft).Fill(),
                            Panel(
                                    Column(
                                        Spacing.Xs,
                                        Words("StarterPack_Value", TextStyle.Small, UiAlignment.MiddleCenter),
                                        Slot("TxtValue", "0%", TextStyle.Title, UiAlignment.MiddleCenter)
                                    )
                                )
                                .Named("ValueTag")
                                .Sized(130, 86)
                        ),
                        Row(
                            Spacing.M,
                            GunSlot(0),
                            GunSlot(1),
                            GunSlot(2),
                            Column(
                                    Spacing.M,
                                    Currency("Gold", IconId.Gold, Theme.Gold),
                                    Currency("Cash", IconId.Cash, Theme.Cash)
                                )
                                .Fill()
                        ),
                        Slot("TxtDescConvert", "", TextStyle.Dim),
                        Row(
                            Spacing.M,
                            Icon(IconId.Clock, 28, Theme.Gold).Sized(28, 28),
                            Slot("TxtExpiredIn", "", TextStyle.Heading).Fill(),
                            Main("Offer_Buy", IconId.Gift).Named("BtnBuyStarter").Width(240)
                        )
                    ),
                    width: 860
                ),
            static w =>
            {
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Offer, "DialogStarterPack");
                var v = w.View;
                w.Title();
                // The count must match the GunSlot calls in the tree. Each pass adds one entry to
                // each list, so an index means the same gun in all of them: entry 1 is Gun1,
                // Owned1, PriceIcon1, Price1 and GunName1.
                for (int i = 0; i < 3; i++)
                {
                    var card = w.Obj("Gun" + i);
                    var picture = card.Transform.FindDeep("Icon")!.SceneObject.GetComponent<Image>()!;
                    // Guns differ in shape; this fits each picture into the card without
                    // stretching it.
                    picture.PreserveAspect = true;
                    LivePictures.Add(picture, 14);
                    v.ImgGuns.Add(picture);
                    v.TooltipGuns.Add(card.AddComponent<AutoShowToolTip>());
                    card.AddComponent<Button>();
                    var owned = w.Obj("Owned" + i);
                    // GunSlot builds the "owned" label visible, so it is hidden here and the view
                    // shows it for a gun the player has.
                    owned.SetActive(false);
                    v.GoOwnedGuns.Add(owned);
                    v.IconPriceGuns.Add(w.Get<Image>("PriceIcon" + i));
                    v.TxtPriceGuns.Add(w.Text("Price" + i));
                    v.TxtNameGuns.Add(w.Text("GunName" + i));
                }
                // The view gets both the whole panel and the amount inside it, so it can hide a
                // currency line altogether as well as set its number.
                v.GoRewardGold = w.Obj("Gold");
                v.GoRewardCash = w.Obj("Cash");
                v.TxtRewardGold = w.Text("TxtGold");
                v.TxtRewardCash = w.Text("TxtCash");
                v.TxtValue = w.Text("TxtValue");
                v.TxtDescConvert = w.Text("TxtDescConvert");
                v.TxtExpiredIn = w.Text("TxtExpiredIn");
                v.iapBuyPackage = BuyButton(w.Obj("BtnBuyStarter"));
                w.Click("BtnBuyStarter", static v => v.iapBuyPackage?.ClickBuy());
                // Leaving this offer, by the button or the back key, goes to OnBtnMissout, where
                // the piggy bank uses a plain OnBtnClose.
                w.Click("Close", static v => v.OnBtnMissout(), backKey: true);
            }
        );

    /// <summary>
    /// A region pack: the hero with two skins, the guns, two drones and the hero levels, each owned item marked with
    /// the gold it becomes, and the buy button.
    /// </summary>
    public static Template RegionAllItemOffer() =>
        ViewTemplate.Build<DialogRegionAllItemOfferView>(
            "DialogRegionAllItemOffer",
            static _ =>
                Frame(
                    ViewTemplate.Words("OFFER_REGION_PACK_1_TITLE"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Slot("TxtSlaughter", "", TextStyle.Body).Fill(),
                            Panel(Slot("TxtPower", "", TextStyle.Heading, UiAlignment.MiddleCenter))
                                .Named("PowerTag")
                                .Sized(170, 52)
                        ),
                        Row(
                            Spacing.L,
                            Column(
                                    Spacing.S,
                                    Row(
                                        Spacing.S,
                                        Badged(Card("", Rarity.Legendary).Bare().Icon(IconId.Hero), "Hero", 150, 200),
                                        Column(
                                            Spacing.S,
                                            Badged(Card("", Rarity.Epic).Bare().Icon(IconId.Hero), "SkinLeft", 92, 96),
                                            Badged(Card("", Rarity.Epic).Bare().Icon(IconId.Hero), "SkinRight", 92, 96)
                                        )
                                    ),
                                    Slot("TxtHeroPlus2Skins", "", TextStyle.Heading),
                                    Slot("TxtHeroLevels", "", TextStyle.Dim)
                                )
                                .Width(260),
                            Column(
                                    Spacing.S,
                                    Words("DialogRegionAllOffer_Guns", TextStyle.Heading),
                                    Row(
                                        Spacing.S,
                                        Badged(Card("", Rarity.Epic).Bare().Icon(IconId.Gun), "Gun0", 150, 110),
                                        Badged(Card("", Rarity.Epic).Bare().Icon(IconId.Gun), "Gun1", 150, 110)
                                    ),
                                    Words("DialogRegionAllOffer_Drones", TextStyle.Heading),
                                    Row(Spacing.S, DroneSlot("DroneAbove"), DroneSlot("DroneUnder"))
                                )
                                .Fill()
                        ),
                        Footer(Main("Offer_Buy", IconId.Gift).Named("BtnBuyRegion").Width(260))
                    ),
                    width: 820
                ),
            static w =>
            {
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Offer, "DialogRegionAllItemOffer");
                var v = w.View;
                // The region pack's work sits in this second component on the root. View and
                // component point at each other, and both links are set before the rest because
                // the click handlers below go through v.main.
                var main = w.Root.AddComponent<DialogRegionAllItemOfferMain>();
                v.main = main;
                main.myView = v;
                main.txtTitle = w.Title();
                main.txtSlaughterEnemies = w.Text("TxtSlaughter");
                main.txtIncreasePower = w.Text("TxtPower");
                main.txtHeroPlus2Skins = w.Text("TxtHeroPlus2Skins");
                main.txtHeroLevels = w.Text("TxtHeroLevels");
                (main.imgHero, main.uiCompensateGoldHero) = CardPicture(w, "Hero");
                (main.imgHeroSkinLeft, main.uiCompensateGoldHeroSkinLeft) = CardPicture(w, "SkinLeft");
                (main.imgHeroSkinRight, main.uiCompensateGoldHeroSkinRight) = CardPicture(w, "SkinRight");
                // Matches the "Gun0" and "Gun1" cards of the tree. Picture and badge are added in
                // the same pass, which keeps the two lists in step by index.
                for (int i = 0; i < 2; i++)
                {
                    var (gun, badge) = CardPicture(w, "Gun" + i);
                    // The mark only quiets the compiler: CardPicture returns a null picture for a
                    // card with no "Icon" child, and that null would go into the list.
                    main.listImgGuns.Add(gun!);
                    main.listUICompensateGoldGuns.Add(badge!);
                }
                (main.imgDroneAbove, main.uiCompensateGoldDroneAbove) = CardPicture(w, "DroneAbove");
                main.txtDroneNameAbove = w.Text("DroneAboveName");
                (main.imgDroneUnder, main.uiCompensateGoldDroneUnder) = CardPicture(w, "DroneUnder");
                main.txtDroneNameUnder = w.Text("DroneUnderName");
                // Attached for its price label. Unlike in the other two dialogs, the click does
                // not call ClickBuy directly but goes to the main component's OnBtnIAPBuy.
                main.iapBtnBuy = BuyButton(w.Obj("BtnBuyRegion"));
                w.Click("BtnBuyRegion", static v => v.main?.OnBtnIAPBuy());
                w.Click("Close", static v => v.main?.OnBtnClose(), backKey: true);
            }
        );

    /// <summary>
    /// Builds one gun's card, name and price under names ending in its index, which the starter
    /// pack's wiring loop puts together again to find them. The "owned" label is an overlay, so
    /// showing it does not move the name or price below.
    /// </summary>
    static UiNode GunSlot(int i) =>
        Column(
                Spacing.Xs,
                Card("", Rarity.Epic)
                    .Bare()
                    .Icon(IconId.Gun)
                    .Named("Gun" + i)
                    .Sized(170, 130)
                    .WithOverlay(
                        new PanelNode(Words("StarterPack_Owned", TextStyle.Small, UiAlignment.MiddleCenter))
                        {
                            Fill = Theme.WithAlpha(Theme.Cash, 0.9f),
                        }
                            .Named("Owned" + i)
                            .Sized(96, 28)
                    ),
                Slot("GunName" + i, "", TextStyle.Body, UiAlignment.MiddleCenter),
                Row(
                    Spacing.Xs,
                    Spacer(),
                    // Untinted: the price's currency icon comes in that currency's colour.
                    Icon(IconId.Gold, 22, Vector4.One).Named("PriceIcon" + i).Sized(22, 22),
                    Slot("Price" + i, "0", TextStyle.Small),
                    Spacer()
                )
            )
            .Named("GunSlot" + i)
            .Width(170);

    /// <summary>
    /// The panel takes the name as given and the amount takes it with "Txt" in front: "Gold" gives
    /// "Gold" and "TxtGold", the two names the starter pack looks up.
    /// </summary>
    static UiNode Currency(string name, IconId icon, Vector4 colour) =>
        Panel(
                Row(
                    Spacing.M,
                    Icon(icon, 44, colour).Sized(44, 44),
                    Slot("Txt" + name, "0", TextStyle.Number, UiAlignment.MiddleLeft).Fill()
                )
            )
            .Named(name)
            .Height(64);

    /// <summary>
    /// One name yields the lot: "DroneAbove" gives the card "DroneAbove", its "DroneAboveBadge" and
    /// "DroneAboveGold" from Badged, and the label "DroneAboveName" from here.
    /// </summary>
    static UiNode DroneSlot(string name) =>
        Column(
                Spacing.Xs,
                Badged(Card("", Rarity.Rare).Bare().Icon(IconId.Drone), name, 150, 90),
                Slot(name + "Name", "", TextStyle.Small, UiAlignment.MiddleCenter)
            )
            .Width(150);

    // A card with the owned-item badge in its lower corner, hidden until the dialog finds the item owned.
    internal static UiNode Badged(CardNode card, string name, float width, float height) =>
        card.Named(name)
            .Sized(width, height)
            .WithOverlay(
                new PanelNode(
                    Row(
                        Spacing.Xs,
                        Icon(IconId.Gold, 18, Theme.Gold).Sized(18, 18),
                        Slot(name + "Gold", "0", TextStyle.Small)
                    )
                )
                {
                    // Almost opaque, so the amount stays readable over the picture. The badge's
                    // width is capped at 96 and kept 8 units under the card's: a 92-unit skin card
                    // gets 84, a 150-unit gun card gets 96.
                    Fill = Theme.WithAlpha(Theme.Inset, 0.95f),
                }
                    .Named(name + "Badge")
                    .Sized(Math.Min(width - 8, 96), 28)
            );

    // The card's picture and its badge, wired as the owned-item mark expects.
    internal static (Image?, UIOwnedCompensateGold?) CardPicture<TView>(Wiring<TView> w, string name)
        where TView : Corvane.Framework.Views.View
    {
        // Expects a card made by Badged under the same name, since the badge and its amount are
        // found below by adding "Badge" and "Gold" to it.
        var card = w.Obj(name);
        var picture = card.Transform.FindDeep("Icon")?.SceneObject.GetComponent<Image>();
        // A card without an "Icon" child skips the picture's settings, and the mark and the caller
        // then receive null for it.
        if (picture is not null)
            picture.PreserveAspect = true;
        if (picture is not null)
        {
            // The pictures are renders with their own margin: they fill the card, not the inset of a drawn icon.
            picture.RectTransform.OffsetMin = new Vector2(2, 2);
            // OffsetMax is measured from the upper right anchor, so it takes negative values to
            // leave the same 2-unit margin that OffsetMin leaves at the lower left.
            picture.RectTransform.OffsetMax = new Vector2(-2, -2);
        }
        // Chosen by name alone: "Hero", "SkinLeft" and "Gun0" pass, "DroneAbove" and "DroneUnder"
        // do not. The match minds case and finds "Drone" anywhere in the name, so a new card's
        // name decides this too.
        if (!name.Contains("Drone", StringComparison.Ordinal))
            LivePictures.Add(picture, 2);
        var mark = card.AddComponent<UIOwnedCompensateGold>();
        mark.imgResource = picture;
        mark.colorBlackCompensableResource = Dark;
        mark.goCompensateGold = w.Obj(name + "Badge");
        mark.txtGoldCompensate = w.Text(name + "Gold");
        // Badged builds the badge visible, so it is hidden here; the mark keeps the reference with
        // which to show it.
        mark.goCompensateGold.SetActive(false);
        return (picture, mark);
    }

    // A kit bar's fill driven by a read-only slider that the view sets.
    static Slider BarSlider(SceneObject bar)
    {
        var slider = bar.AddComponent<Slider>();
        // The slider shows its value by resizing this rectangle. With no "Fill" child it stays
        // null, and the value changes with nothing to see.
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        // Keeps the player from dragging the bar, while code can still set the value.
        slider.Interactable = false;
        slider.Value = 0;
        return slider;
    }

    // The gold line across the bar where the bank can be broken open; the view moves its anchors.
    static RectTransform UnlockMark(SceneObject bar)
    {
        var mark = new SceneObject(bar.World, "UnlockMark");
        mark.Transform.SetParent(bar.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(mark);
        // Both anchors share one x, so the line stands at that share of the bar's width, 0.3 until
        // the view moves it. Whoever moves it must set both alike, or the line widens. The y
        // values reach a quarter of the height past each edge: on the 26-unit bar the line is 39
        // units tall.
        rt.AnchorMin = new Vector2(0.3f, -0.25f);
        rt.AnchorMax = new Vector2(0.3f, 1.25f);
        // The anchors add no width, so 4 is the line's thickness; the 0 leaves the height to the
        // anchors alone.
        rt.SizeDelta = new Vector2(4, 0);
        mark.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = mark.AddComponent<Image>();
        image.Color = Theme.Gold;
        image.RaycastTarget = false;
        return rt;
    }

    // The buy button's price label: the store's price replaces the layout's words once it is known.
    static IAPBuyPackage BuyButton(SceneObject button)
    {
        var buy = button.AddComponent<IAPBuyPackage>();
        // Takes the first text found under the button, even on an inactive object, so the price
        // goes into the button's own caption. A button with no text leaves this null.
        buy.priceItem = button.GetComponentInChildren<Text>(includeInactive: true);
        return buy;
    }
}
