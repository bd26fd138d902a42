/*
 * Builds the templates for a plain message, a two-button question and a network failure. Each
 * ViewTemplate.Build call takes one function that lays out the nodes and a second that wires the
 * built objects to the dialog's view. The two functions meet only through names: what the layout
 * names, the wiring looks up, so a rename has to be made on both sides. The lambdas are static and
 * capture nothing, which leaves the wiring argument as their way to the view.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Dialogs.Messages;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The layouts of the message, confirmation and network-error dialogs.</summary>
static class MessageDialogLayouts
{
    /// <summary>Title and body are bound by the framework when the dialog is pushed.</summary>
    public static Corvane.Engine.Scenes.Template Message() =>
        ViewTemplate.Build<DialogMessageView>(
            "DialogMessage",
            static _ =>
                Frame(
                    "{{message_title}}",
                    Column(
                        Spacing.Xl,
                        new LabelNode("{{message}}", TextStyle.Body, literal: true)
                        {
                            Alignment = UiAlignment.UpperLeft,
                        }.Named("TxtMessage"),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 560,
                    close: false
                ),
            static w =>
            {
                // A message holds the game still while it is read.
                w.View.PauseGameAssist = w.Root.AddComponent<Corvane.Game.Screens.PauseGameAssist>();
                // The frame is built with close: false, so OK, the dialog's only button, also has
                // to carry the back key.
                w.Click("BtnOK", static v => v.OnClickBtnOK(), DialogMessageView.OkEventName, backKey: true);
            }
        );

    /// <summary>
    /// The title, the body and both button labels are laid out empty. The wiring passes their Text
    /// components to the view, so the words must be set through those fields.
    /// </summary>
    public static Corvane.Engine.Scenes.Template Confirmation() =>
        ViewTemplate.Build<DialogMessageActionView>(
            "DialogMessageAction",
            static _ =>
                Frame(
                    "",
                    Column(
                        Spacing.Xl,
                        Slot("TxtBody", "", TextStyle.Body, UiAlignment.UpperLeft),
                        Footer(Secondary("").Named("BtnCancel").Width(200), Primary("").Named("BtnOK").Width(200))
                    ),
                    width: 600
                ),
            static w =>
            {
                var v = w.View;
                v.TxtTitle = w.Title();
                v.TxtBody = w.Text("TxtBody");
                // The label is a child of the button, so it is searched for below it;
                // includeInactive finds it even if it is switched off at that moment.
                v.TxtBtnOK = w.Obj("BtnOK").GetComponentInChildren<Text>(includeInactive: true);
                v.TxtBtnCancel = w.Obj("BtnCancel").GetComponentInChildren<Text>(includeInactive: true);
                w.Click("BtnOK", static v => v.OnOK());
                w.Click("BtnCancel", static v => v.OnCancel());
                // Close and the back key share OnClose, apart from OnCancel, so the view can tell
                // a dismissed question from one answered with Cancel.
                w.Click("Close", static v => v.OnClose(), backKey: true);
            }
        );

    public static Corvane.Engine.Scenes.Template NetworkError() =>
        ViewTemplate.Build<DialogNetWorkErrorView>(
            "DialogNetWorkError",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Error_Network_Error").ToUpperInvariant(),
                    Column(
                        Spacing.Xl,
                        Row(
                            Spacing.L,
                            Icon(IconId.Mail, 56, Theme.Danger).Sized(56, 56),
                            Slot("TxtDes", ViewTemplate.Words("UI_Error_Network_Failed"), TextStyle.Body).Fill()
                        ),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 560
                ),
            static w =>
            {
                var v = w.View;
                v.txtTitle = w.Localized(w.Title());
                // The key repeats the one used for the title in the layout; change both together,
                // or the first text and the localized one will differ.
                v.txtTitle.key = "UI_Error_Network_Error";
                // Matches the ToUpperInvariant in the layout, so the title taken from the key has
                // the same case as the one first laid out.
                v.txtTitle.UpperCase = true;
                v.txtDes = w.Localized(w.Text("TxtDes"));
                v.txtDes.key = "UI_Error_Network_Failed";
                w.Click("BtnOK", static v => DialogActions.Close(v));
                // Ties the back key to Close without passing a handler, unlike the Click calls
                // that take backKey: true.
                w.BackKey("Close");
            }
        );
}
