/*
 * Builds the template of a small offer dialog. The first lambda describes the tree of nodes and
 * gives names to those that matter later; the second runs over the built tree, finds the same
 * names, swaps in the picture, ties the buttons to the view's methods and marks the root as a
 * popup. A name changed in one lambda has to change in the other.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Popups;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Store;

/// <summary>The store's small dialogs.</summary>
static class StoreDialogLayouts
{
    /// <summary>The offer prompt shown once a run in place of the first interstitial after a battle.</summary>
    public static Template ForceInterstitial() =>
        ViewTemplate.Build<DialogForceInterstitialAdView>(
            "DialogForceInterstitialAd",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_ForceIV_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.L,
                            new IconNode(IconId.Gold) { Colour = Vector4One }
                                .Named("ImgArt")
                                .Sized(192, 144),
                            Words("UI_ForceIV_Body", TextStyle.Body).Fill()
                        ),
                        Footer(
                            Other("UI_ForceIV_Later").Named("BtnLater").Width(180),
                            Main("UI_ForceIV_Offers", IconId.Shop).Named("BtnOffers").Width(240)
                        )
                    ),
                    width: 640
                ),
            static w =>
            {
                // The icon in the tree only holds the place: its white colour leaves the coloured
                // pack picture untinted once it is set here.
                w.Obj("ImgArt").GetComponent<Image>()!.Sprite = StorePackArt.StarterPack;
                w.Click("BtnOffers", static v => v.OnBtnCheckOffer());
                w.Click("BtnLater", static v => v.OnBtnClose());
                // Closing runs the same method as the later button, and this is the one click that
                // also answers the back key.
                w.Click("Close", static v => v.OnBtnClose(), backKey: true);
                PopupDialogs.Mark(w.Root, POPUP_TYPE.ForceAd, "DialogForceInterstitialAd");
            }
        );

    static System.Numerics.Vector4 Vector4One => System.Numerics.Vector4.One;
}
