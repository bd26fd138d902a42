/*
 * Holds the templates of two dialogs about missing currency: a shortfall with three store packs,
 * and a plain notice of missing gold with a button for the bank. Each pairs a node tree with a
 * wiring step that finds the nodes by name, so a renamed node must be renamed in both. They close
 * differently: the shortfall's buttons only call the view, while the gold notice's Close also
 * calls DialogActions.Close itself.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Store;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The resource-shortfall dialog: which currency is short and how much the purchase takes.</summary>
static class ShopDialogLayouts
{
    public static Template Shortfall() =>
        ViewTemplate.Build<DialogSuggestionResourceIAPView>(
            "DialogSuggestionResourceIAP",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_NotEnough_Frame"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Icon(IconId.Gold, 56, Theme.Gold).Named("IconGold").Sized(56, 56),
                            Icon(IconId.Cash, 56, Theme.Cash).Named("IconCash").Sized(56, 56),
                            Slot("TxtNeed", "", TextStyle.Body).Fill()
                        ),
                        Row(
                            Spacing.L,
                            Store.IAPStoreLayout.PackCard().Named("ItemAddJustEnough"),
                            Store.IAPStoreLayout.PackCard().Named("ItemJustEnough"),
                            Store.IAPStoreLayout.PackCard().Named("ItemBestValue")
                        ),
                        Row(
                            Spacing.M,
                            Words("UI_NotEnough_Hint", TextStyle.Dim).Fill(),
                            Other("UI_OK").Named("BtnOK").Width(160).Key("Enter")
                        )
                    ),
                    width: 700
                ),
            static w =>
            {
                var v = w.View;
                // The title is found by its object name, "Text " followed by the displayed words.
                // The key must therefore be the one given to Frame above; with another, the search
                // finds nothing and the wiring fails on null.
                v.txtTitle = w
                    .Root.Transform.FindDeep("Text " + ViewTemplate.Words("UI_NotEnough_Frame"))!
                    .SceneObject.GetComponent<Text>();
                v.txtNeed = w.Text("TxtNeed");
                // Both currency icons are built and handed over, and this template hides neither.
                v.GoIconGold = w.Obj("IconGold");
                v.GoIconCash = w.Obj("IconCash");
                // PackCard only lays a pack out; Pack must then run on the built object, and the
                // gold item component is read from what it returns. The next two packs follow the
                // same steps.
                v.itemAddJustEnough = Store
                    .IAPStoreLayout.Pack(w.Obj("ItemAddJustEnough"))
                    .GetComponent<IAPUI_GoldItem>();
                v.itemJustEnough = Store.IAPStoreLayout.Pack(w.Obj("ItemJustEnough")).GetComponent<IAPUI_GoldItem>();
                v.itemBestValue = Store.IAPStoreLayout.Pack(w.Obj("ItemBestValue")).GetComponent<IAPUI_GoldItem>();
                w.Click("BtnOK", static v => v.OnBtnCloseClick());
                // Does the same as OK, but holds the back key as well, whereas Enter belongs to
                // OK.
                w.Click("Close", static v => v.OnBtnCloseClick(), backKey: true);
            }
        );

    /// <summary>How much gold a purchase lacks, and the way to the store's gold packs.</summary>
    public static Template NeedMoreGold() =>
        ViewTemplate.Build<DialogNeedMoreGoldView>(
            "DialogNeedMoreGold",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_NeedMoreGold_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Icon(IconId.Gold, 56, Theme.Gold).Sized(56, 56),
                            Words("UI_NeedMoreGold_Missing", TextStyle.Body).Fill(),
                            Slot("GoldValue", "0", TextStyle.Title).Width(160)
                        ),
                        Footer(Main("UI_NeedMoreGold_Bank", IconId.Shop).Named("BtnBank").Width(260))
                    ),
                    width: 600
                ),
            static w =>
            {
                var v = w.View;
                // Shows "0", the text its slot was built with, until something writes the amount.
                v.GoldValue = w.Text("GoldValue");
                // The handler only passes the tap to the view and, unlike Close below, does not
                // close the dialog itself.
                w.Click("BtnBank", static v => v.OnBtnBank());
                w.Click(
                    "Close",
                    static v =>
                    {
                        // The view's own handler runs first, while its dialog has not yet been
                        // told to close.
                        v.OnClickClose();
                        DialogActions.Close(v);
                    },
                    backKey: true
                );
            }
        );
}
