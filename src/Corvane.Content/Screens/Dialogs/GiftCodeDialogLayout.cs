/*
 * Builds the gift-code dialog: an empty status line, a panel that becomes the code field, and two
 * footer buttons. The wiring step turns the plain panel into an input field by adding the
 * component and giving it the text for typed characters and a placeholder. The view then receives
 * the field, the status text and the redeem button, and its own handlers do the redeeming and
 * closing.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens.GiftCode;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The gift-code entry: a hint or the last answer, the code field, and redeem and close.</summary>
static class GiftCodeDialogLayout
{
    /// <summary>
    /// The most characters the field accepts; the wiring passes it to the input as its limit.
    /// Longer codes need this number raised.
    /// </summary>
    public const int CodeLength = 24;

    public static Template GiftCode() =>
        ViewTemplate.Build<GiftCodeView>(
            "GiftCode",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_GiftCode_Title"),
                    Column(
                        Spacing.L,
                        Slot("TxtGiftStatus", "", TextStyle.Body, UiAlignment.MiddleCenter).Height(56),
                        Panel(Slot("GiftCodeText", "", TextStyle.Title, UiAlignment.MiddleCenter))
                            .Named("GiftCodeInput")
                            .Height(72),
                        Footer(
                            Other("UI_GiftCode_Close", IconId.Close).Named("BtnGiftClose").Width(180),
                            Main("UI_GiftCode_Redeem", IconId.Star).Named("BtnGiftRedeem").Width(220)
                        )
                    ),
                    width: 560
                ),
            static w =>
            {
                var v = w.View;
                var input = w.Obj("GiftCodeInput").AddComponent<InputField>();
                // The typed code is shown by the slot inside the panel, so that slot must stay a
                // separate node from the placeholder built below.
                input.TextComponent = w.Text("GiftCodeText");
                // The placeholder lies over the whole field, under the typed code, while nothing is typed.
                input.Placeholder = Slot(
                        "GiftCodePlaceholder",
                        ViewTemplate.Words("UI_GiftCode_Placeholder"),
                        TextStyle.Dim,
                        UiAlignment.MiddleCenter
                    )
                    .Stretched()
                    .Build(w.Obj("GiftCodeInput").Transform)
                    .GetComponent<Text>();
                input.CharacterLimit = CodeLength;
                v.InputCode = input;
                v.TxtStatus = w.Text("TxtGiftStatus");
                // The button is kept as well as bound, so the view can reach it later.
                v.BtnRedeem = w.Click("BtnGiftRedeem", static v => v.OnBtnRedeem());
                // The back key shares this footer button's handler, and the closing is left to the
                // view.
                w.Click("BtnGiftClose", static v => v.OnBtnClose(), backKey: true);
            }
        );
}
