/*
 * Builds the cloud save row and its four dialogs, then connects them to a SyncDataUI component
 * that handles their buttons. AccountRows and Dialogs return node trees with named parts; Wire
 * finds the resulting objects by name, fills in the view, the component and the two cards, hides
 * the dialogs and finally starts the component's service loading. Names inside a card are the
 * card's name plus a part, so one builder and one wiring method serve both cards.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.UI;
using Corvane.Game.Online;
using Corvane.Game.Screens;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Settings;

/// <summary>
/// The cloud save of the settings screen: the account row (sign in, the player's name, sync, linked) and the dialogs
/// over the screen: the choice between the cloud copy and this computer's save on two cards, a confirmation for
/// each choice, and the wipe-and-quit question for a save that belongs to another account.
/// </summary>
static class SettingMainMenuCloudLayout
{
    /// <summary>
    /// These four names tie the roots built in Dialogs to the lookups in Wire. A question's name is
    /// also the prefix of its cancel button, as in PanelSyncRestartCancel.
    /// </summary>
    public const string ChooseName = "PanelSyncChoose";
    public const string ConfirmCloudName = "PanelSyncConfirmCloud";
    public const string ConfirmCurrentName = "PanelSyncConfirmCurrent";
    public const string RestartName = "PanelSyncRestart";

    /// <summary>
    /// Serves as the card's own name and as the prefix of its parts: the gold figure on this card
    /// is CardCloudTxtGold.
    /// </summary>
    const string CloudCard = "CardCloud";

    // The two cards share the choice dialog's width equally: 900 less its padding and the gap, halved.
    const float ChoiceWidth = 900;
    const float CardWidth = (ChoiceWidth - 2 * Spacing.Xl - Spacing.L) / 2;
    /// <summary>
    /// The row that holds the cards in Dialogs is also 420 high, written there as a number, so the
    /// two have to change together.
    /// </summary>
    const float CardHeight = 420;
    const string CurrentCard = "CardCur";

    static LabelNode Label(string key) => new(key, TextStyle.Body);

    /// <summary>The account row and its description, under the content row of the options panel.</summary>
    public static UiNode AccountRows() =>
        Column(
            Spacing.Xs,
            Row(
                    Spacing.M,
                    Icon(IconId.Cloud, 30, Theme.Progress),
                    Label("UI_Settings_CloudSave").Fill(),
                    new LabelNode("", TextStyle.Heading, literal: true)
                    {
                        Name = "TextGPGSName",
                        Alignment = UiAlignment.MiddleRight,
                    }.Width(170),
                    // Only one of these shows at a time, on one spot.
                    Column(
                            Secondary("UI_Settings_SignIn").Named("GOBtnLinkAccountGoogle").Stretched(),
                            Secondary("UI_Settings_AppleLink").Named("GOBtnLinkAccountIOS").Stretched(),
                            Secondary("UI_Settings_AppleSignIn").Named("GOBtnSignInWithApple").Stretched(),
                            Primary("UI_Settings_SyncData").Named("GOBtnSyncData").Stretched(),
                            new LabelNode("UI_Settings_CloudLinked", TextStyle.Heading)
                            {
                                Name = "GoTextLinked",
                                Colour = Theme.Cash,
                                Alignment = UiAlignment.MiddleCenter,
                            }.Stretched()
                        )
                        .Sized(200, 48)
                )
                .Named("RowCloudSave")
                .Height(56),
            // The line goes once the account is linked; its room stays, so that the rows round it keep their places.
            Column(Hint("UI_Settings_CloudSaveDes").Named("GoTextDes").Height(24)).Named("GoTextDesRoom").Height(24)
        );

    /// <summary>The four dialogs, each over the whole screen and hidden until the panel shows it.</summary>
    public static IEnumerable<UiNode> Dialogs(SettingMainMenuView view)
    {
        // As an iterator, this builds each dialog only when the caller asks for the next one, and
        // going through the result twice builds separate nodes. Wire needs all four in the scene.
        yield return Overlay(
            ChooseName,
            new DialogNode(
                "UI_SyncData_ChooseTitle",
                Column(
                    Spacing.M,
                    Body("UI_SyncData_ChooseDes").Height(52),
                    Row(
                            Spacing.L,
                            Card(CloudCard, "UI_SyncData_CloudSave", withTime: true).Sized(CardWidth, CardHeight),
                            Card(CurrentCard, "UI_SyncData_CurrentSave", withTime: false).Sized(CardWidth, CardHeight)
                        )
                        .Height(420)
                )
            )
            {
                // The component is read when the dialog is closed, not when it is built, because
                // Wire assigns it only later. Until then closing does nothing.
                Close = () => view.SyncDataUI?.OnBtnClose(),
                FrameWidth = ChoiceWidth,
            }.Stretched()
        );
        // The Enter key is bound to the confirm button, and Question binds Esc to cancel.
        yield return Question(
            ConfirmCloudName,
            "UI_SyncData_ConfirmCloudTitle",
            "UI_SyncData_ConfirmCloudDes",
            Primary("UI_SyncData_UseCloud").Named("BtnSyncConfirmCloud").Key("Enter"),
            view
        );
        yield return Question(
            ConfirmCurrentName,
            "UI_SyncData_ConfirmCurrentTitle",
            "UI_SyncData_ConfirmCurrentDes",
            Primary("UI_SyncData_KeepCurrent").Named("BtnSyncConfirmCurrent").Key("Enter"),
            view
        );
        // The wipe gets no key here, unlike the two confirmations above, so that Enter does not
        // set it off.
        yield return Question(
            RestartName,
            "UI_SyncData_RestartTitle",
            "UI_SyncData_RestartDes",
            Danger("UI_SyncData_WipeQuit").Named("BtnSyncQuit"),
            view
        );
    }

    /// <summary>A dialog over the whole screen, named for the panel that shows and hides it.</summary>
    static UiNode Overlay(string name, DialogNode dialog) => dialog.Named(name);

    /// <summary>
    /// Shared frame for the three yes-or-no dialogs. The caller supplies the confirm button already
    /// named, since each has its own handler, while the cancel button is named from the dialog's
    /// name so that Wire can connect all three in one loop.
    /// </summary>
    static UiNode Question(string name, string title, string body, ButtonNode confirm, SettingMainMenuView view) =>
        Overlay(
            name,
            new DialogNode(
                title,
                Column(
                    Spacing.L,
                    Body(body).Height(96),
                    Row(
                            Spacing.M,
                            Spacer(),
                            Secondary("UI_Cancel").Named(name + "Cancel").Width(200).Key("Esc"),
                            confirm.Width(240)
                        )
                        .Height(56)
                )
            )
            {
                // Goes to the same handler as the cancel button, so the cross and CANCEL have the
                // same effect. The choice dialog closes through OnBtnClose instead.
                Close = () => view.SyncDataUI?.OnBtnCloseDialogPopup(),
                // The back key cancels, as the cross does: its cap stands on CANCEL, beside the confirm's Enter.
                CloseKey = null,
                FrameWidth = 640,
            }.Stretched()
        );

    /// <summary>
    /// One line of a card: icon, label and an empty figure. The figure's name joins card and part,
    /// so Stat(CurrentCard, "TxtCash", ...) creates CardCurTxtCash, the name that the wiring looks
    /// up.
    /// </summary>
    static UiNode Stat(string card, string part, IconId icon, Vector4 colour, string key) =>
        Row(
                Spacing.S,
                Icon(icon, 26, colour),
                Label(key).Fill(),
                new LabelNode("", TextStyle.Number, literal: true)
                {
                    Name = card + part,
                    Alignment = UiAlignment.MiddleRight,
                    Colour = colour,
                }.Width(190)
            )
            .Height(36);

    /// <summary>
    /// Builds either card. With withTime it ends in the save's time, otherwise in the clone notice,
    /// so only one of TxtTime and GoClone exists on a card. The wiring overload makes the same
    /// choice by comparing the name with CloudCard, and the two must agree or its lookup would seek
    /// a part that was not built.
    /// </summary>
    static UiNode Card(string card, string title, bool withTime) =>
        new PanelNode(
            Column(
                Spacing.S,
                [
                    Row(
                            Spacing.S,
                            Heading(title).Fill(),
                            Row(
                                    Spacing.Xs,
                                    Icon(IconId.Check, 22, Theme.Accent),
                                    new LabelNode("UI_SyncData_Stronger", TextStyle.Body) { Colour = Theme.Accent }
                                )
                                .Named(card + "GoStronger")
                                .Width(170)
                        )
                        .Height(36),
                    new LabelNode("", TextStyle.Heading, literal: true)
                    {
                        Name = card + "TxtRegion",
                        Colour = Theme.Accent,
                    }.Height(34),
                    Stat(card, "TxtPower", IconId.Skill, Theme.Text, "UI_SyncData_Power"),
                    Stat(card, "TxtSkipAds", IconId.Ticket, Theme.Ticket, "UI_SyncData_SkipAds"),
                    Stat(card, "TxtGold", IconId.Gold, Theme.Gold, "UI_SyncData_Gold"),
                    Stat(card, "TxtCash", IconId.Cash, Theme.Cash, "UI_SyncData_Cash"),
                    withTime
                        ? Stat(card, "TxtTime", IconId.Clock, Theme.TextDim, "UI_SyncData_Time")
                        : new LabelNode("UI_SyncData_CloneMark", TextStyle.Dim)
                        {
                            Name = card + "GoClone",
                            Colour = Theme.Danger,
                            Alignment = UiAlignment.UpperLeft,
                        }.Height(34),
                    Spacer(),
                    // The stronger and the weaker style of the one choose button, on one spot.
                    Column(
                            Primary("UI_SyncData_Choose").Named(card + "GoBtnStronger").Stretched(),
                            Secondary("UI_SyncData_Choose").Named(card + "GoBtnWeaker").Stretched()
                        )
                        .Height(56),
                ]
            )
        )
        {
            // The root bears the bare card name; the wiring puts the SyncDataCard component on it.
            Name = card,
            Fill = Theme.PanelRaised,
            Padding = new(Spacing.M),
        };

    /// <summary>
    /// Runs after AccountRows, Dialogs and the options panel are in the scene. References come
    /// first, then clicks, then text fitting; hiding the dialogs and loading the services come
    /// last.
    /// </summary>
    public static void Wire(Wiring<SettingMainMenuView> w)
    {
        var view = w.View;
        view.GOBtnLinkAccountGoogle = w.Obj("GOBtnLinkAccountGoogle");
        view.TextGPGSName = w.Text("TextGPGSName");
        view.GOBtnSyncData = w.Obj("GOBtnSyncData");
        view.GoTextDes = w.Obj("GoTextDes");
        view.GoTextLinked = w.Obj("GoTextLinked");

        // On the options panel, which stays active, so that the panel's waits and back key run with the dialogs shut.
        var sync = w.Obj("PanelOptions").AddComponent<SyncDataUI>();
        // Stored on the view because the click handlers and the dialogs' close actions reach the
        // component through it; the next line gives the component its way back to the view.
        view.SyncDataUI = sync;
        sync.SettingMainMenuView = view;
        sync.GoChooseData = w.Obj(ChooseName);
        sync.GoConfirmCloudData = w.Obj(ConfirmCloudName);
        sync.GoConfirmCurrentData = w.Obj(ConfirmCurrentName);
        sync.GoRestartGame = w.Obj(RestartName);
        sync.SyncDataCardCloud = Card(w, CloudCard);
        sync.SyncDataCardCur = Card(w, CurrentCard);

        Click(w, "GOBtnLinkAccountGoogle", static s => s.OnBtnLinkGoogle());
        Click(w, "GOBtnSyncData", static s => s.OnBtnSyncData());
        // The stronger and weaker buttons of a card are two looks for one choice, so both lead to
        // the same handler whichever is showing.
        Click(w, CloudCard + "GoBtnStronger", static s => s.OnBtnCloudContinue());
        Click(w, CloudCard + "GoBtnWeaker", static s => s.OnBtnCloudContinue());
        Click(w, CurrentCard + "GoBtnStronger", static s => s.OnBtnCurContinue());
        Click(w, CurrentCard + "GoBtnWeaker", static s => s.OnBtnCurContinue());
        // The choice on a card and its confirmation are separate handlers: OnBtnCloudContinue for
        // the card, OnBtnCloudContinueConfirm for the question.
        Click(w, "BtnSyncConfirmCloud", static s => s.OnBtnCloudContinueConfirm());
        Click(w, "BtnSyncConfirmCurrent", static s => s.OnBtnCurContinueConfirm());
        Click(w, "BtnSyncQuit", static s => s.OnBtnQuit());
        // Relies on Question naming each cancel button after its dialog; a new question has to be
        // added to this list for its CANCEL to work.
        foreach (string question in (ReadOnlySpan<string>)[ConfirmCloudName, ConfirmCurrentName, RestartName])
            Click(w, question + "Cancel", static s => s.OnBtnCloseDialogPopup());

        // Every language's words stay inside their buttons, cards and lines: a long one shrinks rather than spill.
        foreach (
            string part in (ReadOnlySpan<string>)
                ["RowCloudSave", "GoTextDes", ChooseName, ConfirmCloudName, ConfirmCurrentName, RestartName]
        )
        foreach (var text in w.Obj(part).GetComponentsInChildren<Text>(includeInactive: true))
        {
            // The present size becomes the upper bound, so fitting can shrink a text but not
            // enlarge it, and Theme.Size.Small is the floor. Both bounds are set before fitting is
            // switched on.
            text.MaxSize = text.FontSize;
            text.MinSize = Theme.Size.Small;
            text.AutoSize = true;
        }
        // The dialogs are hidden only now, after their parts have been found and their texts set
        // up.
        foreach (string panel in (ReadOnlySpan<string>)[ChooseName, ConfirmCloudName, ConfirmCurrentName, RestartName])
            w.Obj(panel).SetActive(false);
        // Comes last so that the component starts with its dialogs, cards and view already
        // assigned and the dialogs shut.
        sync.Pub_LoadGPGServices();
    }

    /// <summary>
    /// Adapts a handler of the component to w.Click, which supplies the view. The component is
    /// taken from the view at the moment of the click, so view.SyncDataUI must still be set then.
    /// </summary>
    static void Click(Wiring<SettingMainMenuView> w, string name, Action<SyncDataUI> handler) =>
        w.Click(name, v => handler(v.SyncDataUI!));

    /// <summary>
    /// Adds the component to a card and fills its references by prefixing each part with the card's
    /// name: for CardCur, "TxtPower" becomes CardCurTxtPower.
    /// </summary>
    static SyncDataCard Card(Wiring<SettingMainMenuView> w, string card)
    {
        var component = w.Obj(card).AddComponent<SyncDataCard>();
        component.GoStronger = w.Obj(card + "GoStronger");
        component.GoBtnStronger = w.Obj(card + "GoBtnStronger");
        component.GoBtnWeaker = w.Obj(card + "GoBtnWeaker");
        component.TxtRegion = w.Text(card + "TxtRegion");
        component.TxtPower = w.Text(card + "TxtPower");
        component.TxtSkipAds = w.Text(card + "TxtSkipAds");
        component.TxtGold = w.Text(card + "TxtGold");
        component.TxtCash = w.Text(card + "TxtCash");
        // Mirrors withTime in the builder: the cloud card gets its time text, the other its clone
        // notice. The reference that does not apply is left unassigned here, so code using a card
        // has to allow for that.
        if (card == CloudCard)
            component.TxtTime = w.Text(card + "TxtTime");
        else
            component.GoClone = w.Obj(card + "GoClone");
        return component;
    }
}
