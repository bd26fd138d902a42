/*
 * Builds three dialogs of the gun purchase: the gun a mission requires, the confirmation before
 * buying, and the result afterwards. Each template pairs a node tree with a wiring step that looks
 * nodes up by name and fills the view's fields, so names must match in both. Alternatives such as
 * gold and cash icons are built side by side and handed to the view, which picks between them.
 * SimpleCard and Smoke add to the required gun's card what the kit card lacks; the other two
 * dialogs stack a live picture and a flat icon instead.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The gun-required, gun purchase confirmation and gun-bought dialogs.</summary>
static class GunDialogLayouts
{
    /// <summary>
    /// The required gun's card: the kit card's title holds the gun's name, and its picture the gun rendered from its
    /// model, with the card's gun icon standing in until the picture is there.
    /// </summary>
    static SimpleWeaponUIItem SimpleCard(SceneObject card)
    {
        // Works on a kit card that is already built and expects children named Title and Picture;
        // without either one it fails here. The ability fields are not set, because their nodes
        // lie outside the card, and GunRequired fills them afterwards.
        var item = card.AddComponent<SimpleWeaponUIItem>();
        // The template is built inactive, so the search takes inactive objects too.
        item.NameTxt = card
            .Transform.FindDeep("Title")!
            .SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        // The icon is searched for below the picture and not below the whole card, so another node
        // called Icon elsewhere on the card cannot be taken by mistake.
        var picture = card.Transform.FindDeep("Picture")!.SceneObject;
        item.ImgGun = picture.Transform.FindDeep("Icon")?.SceneObject.GetComponent<Image>();
        // A raw image stretched over the picture area shows the rendered gun. It is added as a
        // further child beside the icon, so both exist and the item holds a reference to each.
        var live = new SceneObject(card.World, "Live");
        live.Transform.SetParent(picture.Transform, false);
        RectTransform.Of(live).Stretch();
        var image = live.AddComponent<RawImage>();
        // The live picture must not take the pointer, or it would lie between the player and the
        // card's button.
        image.RaycastTarget = false;
        item.ImgGunLive = image;
        item.GunUIEffectImpression = card.AddComponent<GunUIEffectImpression>();

        // The gun's kind in the card's top corner, as on the weapon screen's cards.
        var kind = new SceneObject(card.World, "Kind");
        kind.Transform.SetParent(card.Transform, false);
        // Without this the card's layout could move or size the kind icon like ordinary content
        // and override the corner position set below.
        kind.AddComponent<LayoutElement>().IgnoreLayout = true;
        var kindRt = RectTransform.Of(kind);
        // Both anchors and the pivot lie on the card's top left corner, so the offset counts from
        // there. With 10 right, 10 down and a size of 26, the icon covers 10 to 36 units from the
        // left edge and from the top edge.
        kindRt.AnchorMin = kindRt.AnchorMax = new System.Numerics.Vector2(0, 1);
        kindRt.Pivot = new System.Numerics.Vector2(0, 1);
        kindRt.SizeDelta = new System.Numerics.Vector2(26, 26);
        kindRt.AnchoredPosition = new System.Numerics.Vector2(10, -10);
        var kindImage = kind.AddComponent<Image>();
        kindImage.PreserveAspect = true;
        kindImage.Color = Theme.TextDim;
        kindImage.RaycastTarget = false;
        item.ImgGunTypeRequire = kindImage;
        // A tap on the card answers with the click, as on the weapon screen's cards.
        var button = card.GetComponent<Engine.UI.Controls.Button>() ?? card.AddComponent<Engine.UI.Controls.Button>();
        // An existing button on the card is reused and one is added only if there is none. The
        // item is passed as the target and cast back, so the lambda captures nothing. This click
        // plays a sound and does no more; buying and trying have their own buttons.
        button.OnClick.AddCall(item, static (t, _) => ((SimpleWeaponUIItem)t).PlayButtonClickSfx(), null);
        return item;
    }

    /// <summary>Soft smoke that rises behind the required gun's card, in its rarity's glow.</summary>
    static UiParticles Smoke(SceneObject card)
    {
        var o = new SceneObject(card.World, "SmokeBG");
        o.Transform.SetParent(card.Transform, false);
        // As the first child the smoke is drawn before the card's other children, so the picture,
        // title and kind icon stay in front of it.
        o.Transform.SetAsFirstSibling();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(o);
        // Equal anchors make a fixed emitter box of 120 by 20 units, centred across the card and a
        // fifth of the way up from its bottom edge.
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 0.2f);
        rt.SizeDelta = new System.Numerics.Vector2(120, 20);
        var smoke = o.AddComponent<UiParticles>();
        smoke.Sprite = KitSprites.Glow;
        // Rate times lifetime, 7 by 2.6, gives about 18 particles alive at once, which stays under
        // the cap of 24. Raising either value much further would make the cap cut the smoke short.
        smoke.Rate = 7;
        smoke.Lifetime = 2.6f;
        smoke.Speed = 34;
        smoke.Spread = 50;
        smoke.Gravity = new System.Numerics.Vector2(0, 12);
        // A puff more than doubles in size over its life, from 70 to 170, so it spreads out well
        // beyond the small emitter box.
        smoke.StartSize = 70;
        smoke.EndSize = 170;
        smoke.MaxParticles = 24;
        smoke.UnscaledTime = true;
        // The smoke starts switched off; the view gets the component and has to start it.
        smoke.Playing = false;
        smoke.RaycastTarget = false;
        return smoke;
    }

    /// <summary>
    /// The tree holds the parts for all cases at once: text for a missing and for an owned gun,
    /// both currency icons, the discount and three action buttons. None of them is hidden here, so
    /// the view must switch off what does not apply through the handles it receives.
    /// </summary>
    public static Template GunRequired() =>
        ViewTemplate.Build<DialogGunRequiredView>(
            "DialogGunRequired",
            static _ =>
                Frame(
                    ViewTemplate.Words("Gun_Required_Title"),
                    Column(
                        Spacing.L,
                        Words("Gun_Required_Body", TextStyle.Body).Named("TxtBody"),
                        // An owned gun that no slot of the mission's loadout holds yet is equipped, not bought again.
                        Words("Gun_Required_Owned", TextStyle.Body).Named("TxtOwned"),
                        Row(
                            Spacing.Xl,
                            Card("", Rarity.Epic).Icon(IconId.Gun).Named("GunCard"),
                            Column(
                                    Spacing.M,
                                    // The required gun's ability, as the weapon screen shows it; hidden for a gun
                                    // without one.
                                    Panel(
                                            Row(
                                                Spacing.M,
                                                Icon(IconId.Skill, 36, Theme.Accent).Named("AbilityIcon").Sized(36, 36),
                                                Column(
                                                        Spacing.Xs,
                                                        Slot("AbilityName", "", TextStyle.Heading),
                                                        Slot("AbilityDescription", "", TextStyle.Body)
                                                    )
                                                    .Fill()
                                            )
                                        )
                                        .Named("Ability")
                                        .Height(86),
                                    Row(
                                            Spacing.S,
                                            Icon(IconId.Gold, 34, Theme.Gold).Named("IconGold").Sized(34, 34),
                                            Icon(IconId.Cash, 34, Theme.Cash).Named("IconCash").Sized(34, 34),
                                            Slot("PriceBuy", "0", TextStyle.Number),
                                            Slot("PriceBefore", "0", TextStyle.Dim)
                                        )
                                        .Named("Price"),
                                    Panel(Slot("TxtDiscount", "", TextStyle.Heading, UiAlignment.MiddleCenter))
                                        .Named("Discount")
                                        .Sized(140, 44),
                                    Row(
                                        Spacing.M,
                                        Main("Gun_Required_Buy", IconId.Shop).Named("BtnBuy").Width(200),
                                        Other("Gun_Required_Try", IconId.Skill).Named("BtnTry").Width(200),
                                        Other("Gun_Required_Try").Named("BtnCheatTry").Width(200)
                                    )
                                )
                                .Fill()
                        ),
                        Footer(
                            Other("Gun_Required_Miss").Named("BtnMissOut").Width(200),
                            Other("Gun_Required_Weapons", IconId.Gun).Named("BtnWeapons").Width(220)
                        )
                    ),
                    width: 820
                ),
            static w =>
            {
                var v = w.View;
                // The card has to be wired first, since the next lines write into the item it
                // returns.
                v.GunRequireUIItem = SimpleCard(w.Obj("GunCard"));
                v.GunRequireUIItem.GoGunAbility = w.Obj("Ability");
                v.GunRequireUIItem.GunAbilityName = w.Text("AbilityName");
                v.GunRequireUIItem.GunAbilityDescription = w.Text("AbilityDescription");
                // The named node may hold its image on a child, and the template is inactive while
                // it is wired, so the search includes inactive children.
                v.GunRequireUIItem.GunAbilityIcon = w.Obj("AbilityIcon")
                    .GetComponentInChildren<Image>(includeInactive: true);
                v.SmokeBG = Smoke(w.Obj("GunCard"));
                v.GoIconGold = w.Obj("IconGold");
                v.GoIconCash = w.Obj("IconCash");
                v.PriceBuyTxt = w.Text("PriceBuy");
                v.PriceBuyBeforeDiscountTxt = w.Text("PriceBefore");
                v.GoDiscount = w.Obj("Discount");
                v.TxtDiscount = w.Text("TxtDiscount");
                // The view gets the buttons' objects and not just their clicks, so that it can
                // show or hide each choice.
                v.GoBtnTryGun = w.Obj("BtnTry");
                v.GoBtnMissOutGun = w.Obj("BtnMissOut");
                v.GoBtnCheatTryGun = w.Obj("BtnCheatTry");
                v.GoBtnBuy = w.Obj("BtnBuy");
                v.GoPrice = w.Obj("Price");
                v.GoTxtBody = w.Obj("TxtBody");
                v.GoTxtOwned = w.Obj("TxtOwned");
                w.Click("BtnBuy", static v => v.OnBtnBuyRequireWeapon());
                w.Click("BtnTry", static v => v.OnBtnTryGun());
                // Both try buttons call the same handler; they differ in their icon and in the
                // handle by which the view shows them.
                w.Click("BtnCheatTry", static v => v.OnBtnTryGun());
                w.Click("BtnMissOut", static v => v.OnBtnMissoutWeaponRequire(true));
                w.Click("BtnWeapons", static v => v.OnBtnOKWeaponRequire());
                // A player who closes the dialog has said no to the mission: the map forgets the gun, so it does
                // not open the dialog again by itself on his next visit.
                w.Click("Close", static v => v.OnBtnCloseWeaponRequire(true), backKey: true);
            }
        );

    /// <summary>
    /// The live picture and the flat gun icon share one stack inside the panel, so either can fill
    /// the same place. The name and kind slots start empty and are filled at run time.
    /// </summary>
    public static Template GunBought() =>
        ViewTemplate.Build<DialogGunBuyCompleteView>(
            "DialogGunBuyComplete",
            static _ =>
                Frame(
                    ViewTemplate.Words("Gun_Bought_Title"),
                    Column(
                        Spacing.L,
                        Panel(
                                new StackNode(
                                    false,
                                    [
                                        new Weapons.GunPictureNode().Named("GunPicture").Sized(400, 200),
                                        Icon(IconId.Gun, 180, Theme.Gold).Named("ImageGun").Sized(360, 180),
                                    ]
                                )
                            )
                            .Sized(420, 220),
                        Slot("TxtNameGun", "", TextStyle.Title, UiAlignment.MiddleCenter),
                        Slot("TxtGunKind", "", TextStyle.Body, UiAlignment.MiddleCenter),
                        Footer(
                            Other("Gun_Bought_Claim").Named("BtnClaim").Width(200),
                            Main("Gun_Bought_Equip").Named("BtnEquip").Width(220).Key("Esc")
                        )
                    ),
                    width: 600,
                    // The back key equips (the dialog's own rule), so its cap stands on EQUIP, not on the close.
                    closeKey: null
                ),
            static w =>
            {
                var v = w.View;
                v.TxtNameGun = w.Text("TxtNameGun");
                v.TxtGunKind = w.Text("TxtGunKind");
                v.ImageGun = w.Get<Image>("ImageGun");
                var picture = w.Obj("GunPicture").Transform;
                // The picture node must have a direct child named Live, or the wiring fails here.
                // Its raw image takes the rendered gun.
                v.ImageGunLive = picture.Find("Live")!.SceneObject.GetComponent<RawImage>();
                // The picture node brings an icon of its own. ImageGun is the flat picture the
                // view works with, so the second icon is hidden to keep two guns from overlapping.
                picture.Find("Icon")!.SceneObject.SetActive(false);
                v.GunUIEffectImpression = w.Obj("ImageGun").AddComponent<GunUIEffectImpression>();
                // A tap equips at once; the back key equips through the view's own checks, which hold it while a
                // lesson runs, so the tap must not go that way.
                v.BtnEquip = w.Click("BtnEquip", static v => v.OnClickEquip());
                v.BtnClaim = w.Click("BtnClaim", static v => v.OnClickClose());
                // Claim is bound and then hidden, so equipping is the one footer choice at first.
                // The view keeps the button and can bring it back with its click in place.
                v.BtnClaim.SceneObject.SetActive(false);
                // No back key is bound here, unlike on the other dialogs' close buttons, because
                // in this dialog that key means equip.
                w.Click("Close", static v => v.OnClickClose());
            }
        );

    /// <summary>
    /// The spacers at both ends of the price row keep the words, the currency icon and the amount
    /// together in the middle. Both currency icons are built, and the view is given the two objects
    /// to choose from.
    /// </summary>
    public static Template ConfirmBuy() =>
        ViewTemplate.Build<DialogConfirmBuyWeaponView>(
            "DialogConfirmBuyWeapon",
            static _ =>
                Frame(
                    ViewTemplate.Words("Gun_Confirm_Title"),
                    Column(
                        Spacing.L,
                        Panel(
                                new StackNode(
                                    false,
                                    [
                                        new Weapons.GunPictureNode().Named("GunPicture").Sized(400, 180),
                                        Icon(IconId.Gun, 160, Theme.Gold).Named("ImgGun").Sized(320, 160),
                                    ]
                                )
                            )
                            .Sized(420, 200),
                        Row(
                            Spacing.S,
                            Spacer(),
                            Words("Gun_Confirm_Body", TextStyle.Body, UiAlignment.MiddleRight),
                            Icon(IconId.Gold, 34, Theme.Gold).Named("IconGold").Sized(34, 34),
                            Icon(IconId.Cash, 34, Theme.Cash).Named("IconCash").Sized(34, 34),
                            Slot("Price", "0", TextStyle.Number),
                            Spacer()
                        ),
                        Slot("TxtGunKind", "", TextStyle.Body, UiAlignment.MiddleCenter),
                        Footer(
                            Other("UI_Cancel").Named("BtnCancel").Width(200),
                            Main("Gun_Required_Buy", IconId.Shop).Named("BtnBuy").Width(220).Key("Enter")
                        )
                    ),
                    width: 520
                ),
            static w =>
            {
                var v = w.View;
                // The flat icon and the live raw image are separate components in one stack, and
                // the view needs both references to change from one to the other.
                v.imgGunConfirm = w.Get<Image>("ImgGun");
                var picture = w.Obj("GunPicture").Transform;
                v.imgGunConfirmLive = picture.Find("Live")!.SceneObject.GetComponent<RawImage>();
                // Hides the picture node's own icon, as in GunBought, since ImgGun already fills
                // that role.
                picture.Find("Icon")!.SceneObject.SetActive(false);
                v.gunUIEffectImpressionConfirm = w.Obj("ImgGun").AddComponent<GunUIEffectImpression>();
                v.goIconGoldConfirm = w.Obj("IconGold");
                v.goIconCashConfirm = w.Obj("IconCash");
                v.priceBuyTxtConfirm = w.Text("Price");
                v.TxtGunKind = w.Text("TxtGunKind");
                // Buying is left wholly to the view, and nothing here closes the dialog after it.
                // Cancel, the close button and the back key share one handler, so they cannot
                // differ in effect.
                w.Click("BtnBuy", static v => v.OnBtnBuy());
                w.Click("BtnCancel", static v => v.OnBtnClose());
                w.Click("Close", static v => v.OnBtnClose(), backKey: true);
            }
        );
}
