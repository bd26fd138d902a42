/*
 * Builds the screen that shows what a purchase gave and the sheet that asks the player to confirm
 * one. The result screen needs more wiring than a plain dialog: a controller is added to the card
 * strip and given a template card, a scroll area and pictures before the view receives it, and a
 * halo is created by hand behind the cards. The sheet only hands over its texts and ties its
 * buttons to the view's buy and cancel handlers.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The purchase result screen and the local store's purchase sheet.</summary>
static class PurchaseLayouts
{
    /// <summary>What the purchase gave, a row of reward cards, and OK.</summary>
    public static Template Result() =>
        ViewTemplate.Build<IAPResultView>(
            IAPResultView.ViewNameResult,
            static _ =>
                Frame(
                    ViewTemplate.Words("Purchase_Successful"),
                    Column(
                        Spacing.Xl,
                        Words("UI_IAPResult_Body", TextStyle.Body, UiAlignment.MiddleCenter).Named("TxtThanks"),
                        // The halo behind the cards lies outside the strip, whose mask would cut it.
                        Row(Spacing.M, RewardStrip.Node("Cards", new RewardCardNode()).Fill()).Named("CardsArea"),
                        Footer(Main("UI_OK").Named("BtnOK").Width(220).Key("Enter"))
                    ),
                    width: ResultWidth
                ),
            static w =>
            {
                var v = w.View;
                var strip = w.Obj("Cards");
                var cards = strip.AddComponent<ShopCrateItemController>();
                // The layout above does not name CardTemplate itself; the object comes with the
                // reward strip. It must be set before the card component is read from it below.
                cards.GOItemTemplate = w.Obj("CardTemplate");
                // Uses the same width constant as the frame, so the strip's scrolling is set up
                // for the width in which it is shown.
                cards.ScrollRectRef = RewardStrip.Glide(strip, ResultWidth);
                cards.showSpriteCashGoldMuch = true;
                cards.SpriteGoldMuch = RewardCardNode.Coloured(IconId.Gold, Theme.Gold);
                cards.SpriteCashMuch = RewardCardNode.Coloured(IconId.Cash, Theme.Cash);
                // The template card and the controller must end with the same pictures. The hero
                // picture is copied from the card to the controller, the gold and cash ones from
                // the controller to the card, so those two have to be made first.
                var card = cards.GOItemTemplate.GetComponent<ShopCrateItemMono>()!;
                cards.SpriteHero = card.SpriteHero;
                card.SpriteGoldMuch = cards.SpriteGoldMuch;
                card.SpriteCashMuch = cards.SpriteCashMuch;
                v.ShopCrateItemController = cards;
                // Reads the content from the scroll area just created, so this has to stay after
                // the Glide call.
                v.ShopCrateItemRectContent = cards.ScrollRectRef.Content;
                v.ImgEffect = Shine(w.Obj("CardsArea"));
                w.Click("BtnOK", static v => v.OnOK());
                w.BackKey("Close");
            }
        );

    /// <summary>
    /// Shared by the result frame and its strip; changing it here keeps the two in step.
    /// </summary>
    const float ResultWidth = 980;

    /// <summary>A soft gold halo behind the cards, outside their row's layout; the view makes it pulse.</summary>
    static Image Shine(SceneObject cards)
    {
        // Created during wiring and not in the layout, so it has to be given its parent, order,
        // size and layout behaviour by hand.
        var shine = new SceneObject(cards.World, "ImgEffect");
        shine.Transform.SetParent(cards.Transform, false);
        // Siblings are drawn in order, so being first puts the halo behind the cards.
        shine.Transform.SetAsFirstSibling();
        var rect = RectTransform.Of(shine);
        // With both anchors at the centre point, SizeDelta is the halo's full size, 460 by 300,
        // and does not follow the parent's size.
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 0.5f);
        rect.SizeDelta = new(460, 300);
        // Otherwise the row would give the halo a place of its own and push the cards aside.
        shine.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = shine.AddComponent<Image>();
        image.Sprite = KitSprites.Glow;
        image.Type = ImageType.Simple; // the whole soft-edged sprite stretched: a halo with no hard side
        image.Color = Theme.WithAlpha(Theme.Gold, 0.15f);
        // Keeps the halo from catching presses or drags in the area it covers.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The product, a first purchase's bonus, its price, the notice that no money is taken, Cancel and Buy.</summary>
    public static Template Sheet() =>
        ViewTemplate.Build<PurchaseSheetView>(
            "PurchaseSheet",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_PurchaseSheet_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Icon(IconId.Shop, 64, Theme.Gold).Sized(64, 64),
                            Column(
                                    Spacing.S,
                                    Slot("TxtProduct", "", TextStyle.Title),
                                    // A pack's first purchase brings its bonus too: the sheet says so, as the card does.
                                    new LabelNode("", TextStyle.Body, literal: true) { Colour = Theme.Cash }.Named(
                                        "TxtBonus"
                                    ),
                                    Slot("TxtPrice", "", TextStyle.Number)
                                )
                                .Fill()
                        ),
                        Panel(Words("UI_PurchaseSheet_NoMoney", TextStyle.Body)).Named("Notice"),
                        Footer(
                            Other("UI_Cancel").Named("BtnCancel").Width(200),
                            Main("UI_PurchaseSheet_Buy").Named("BtnBuy").Width(220).Key("Enter")
                        )
                    ),
                    width: 640
                ),
            static w =>
            {
                // All three texts are laid out empty, so product, price and bonus appear only once
                // something writes them through these fields.
                var v = w.View;
                v.TxtProduct = w.Text("TxtProduct");
                v.TxtPrice = w.Text("TxtPrice");
                v.TxtBonus = w.Text("TxtBonus");
                w.Click("BtnBuy", static v => v.OnClickBuy());
                w.Click("BtnCancel", static v => v.OnClickCancel());
                // Cancel, Close and the back key all reach OnClickCancel, so however the player
                // leaves the sheet without buying, the view takes the same path.
                w.Click("Close", static v => v.OnClickCancel(), backKey: true);
            }
        );
}
