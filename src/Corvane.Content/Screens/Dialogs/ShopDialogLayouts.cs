using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;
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
                        Words("UI_NotEnough_Hint", TextStyle.Dim),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200))
                    ),
                    width: 620
                ),
            static w =>
            {
                var v = w.View;
                v.txtTitle = w
                    .Root.Transform.FindDeep("Text " + ViewTemplate.Words("UI_NotEnough_Frame"))!
                    .SceneObject.GetComponent<Text>();
                w.DropShadow(v.txtTitle!.SceneObject);
                v.txtNeed = w.Text("TxtNeed");
                v.GoIconGold = w.Obj("IconGold");
                v.GoIconCash = w.Obj("IconCash");
                w.Click("BtnOK", static v => v.OnBtnCloseClick());
                w.Click("Close", static v => v.OnBtnCloseClick(), backKey: true);
            }
        );
}
