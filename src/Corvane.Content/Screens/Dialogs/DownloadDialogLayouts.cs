/*
 * Builds the four dialogs around content downloads: progress, failure, full storage and the
 * mobile-data question. Each template has a node tree and a wiring step that finds the nodes by
 * name, so a name changed in the tree must change in the wiring too. Buttons that dismiss a dialog
 * go through Cancelled, which tells the view first and then closes it. Retry and download-now call
 * the view's handler alone and leave what follows to the view. WireProgress is separate and
 * internal so that other layouts in the assembly can put the same download widget on their own
 * nodes.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Screens.Dialogs.Downloads;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The progress, failure, storage and mobile-data dialogs of content downloads.</summary>
static class DownloadDialogLayouts
{
    /// <summary>
    /// The bar and the size text sit together in the Progress column, because that column becomes
    /// the holder of the download widget. The size slot starts empty and is filled at run time.
    /// </summary>
    public static Template Downloading() =>
        ViewTemplate.Build<DialogDownloadingCDNView>(
            "DialogDownloadingCDN",
            static _ =>
                Frame(
                    ViewTemplate.Words("Download_Title"),
                    Column(
                        Spacing.L,
                        Words("Download_Body", TextStyle.Body),
                        Column(
                                Spacing.S,
                                ProgressBar(0).Named("ProgressBar").Height(22),
                                Row(Spacing.M, Spacer(), Slot("Size", "", TextStyle.Dim))
                            )
                            .Named("Progress"),
                        Footer(Other("UI_Cancel").Named("BtnCancel").Width(200))
                    ),
                    width: 600
                ),
            static w =>
            {
                // The null stands for the missing start button: this dialog shows a download and
                // offers no way to begin one.
                w.View.CDNDownloadUIController = WireProgress(
                    w.Obj("Progress"),
                    w.Obj("ProgressBar"),
                    w.Text("Size"),
                    null
                );
                // The view's handler is passed as a delegate, not called here, so that Cancelled
                // decides the order. The frame's close button and the back key take the same
                // route.
                w.Click("BtnCancel", static v => Cancelled(v, v.OnBtnClose));
                w.Click("Close", static v => Cancelled(v, v.OnBtnClose), backKey: true);
            }
        );

    /// <summary>
    /// A download widget on <paramref name="holder"/>: the bar fills with the megabytes arrived, the text counts
    /// them, and the button (when there is one) starts the download. The bar and the text are children, so the
    /// widget keeps watching while it hides them.
    /// </summary>
    internal static CDNDownloadUIController WireProgress(
        SceneObject holder,
        SceneObject bar,
        Text text,
        SceneObject? button
    )
    {
        // The widget belongs on the holder and not on the bar, since the bar is switched off a few
        // lines below.
        var widget = holder.AddComponent<CDNDownloadUIController>();
        var slider = bar.AddComponent<Engine.UI.Controls.Slider>();
        // A bar without a Fill child leaves this null instead of throwing, so renaming that child
        // in the kit would cost the moving bar without any error here.
        slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
        // The slider serves as a display: the player cannot drag it, and its start value is set
        // without raising a change event.
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0);
        bar.SetActive(false); // the widget's first look: the bar waits for a download
        widget.Slider = slider;
        widget.TxtInfo = text;
        widget.BTNDownload = button;
        // With no button, or an object that lacks a Button component, the chain ends quietly and
        // no click is bound. The widget travels as the call's target and is cast back, so the
        // lambda captures nothing.
        button
            ?.GetComponent<Engine.UI.Controls.Button>()
            ?.OnClick.AddCall(widget, static (t, _) => ((CDNDownloadUIController)t).OnBtnDownload(), null);
        return widget;
    }

    /// <summary>
    /// The popup with its buttons and the waiting row are both built into one column, and neither
    /// is hidden here. The view gets a handle to both blocks and has to choose which one shows.
    /// </summary>
    public static Template Failed() =>
        ViewTemplate.Build<DialogDownloadCDNFailView>(
            "DialogDownloadCDNFail",
            static _ =>
                Frame(
                    ViewTemplate.Words("Download_Fail_Title"),
                    Column(
                        Spacing.L,
                        Column(
                                Spacing.L,
                                Words("Download_Fail_Body", TextStyle.Body),
                                Footer(
                                    Other("UI_Cancel").Named("BtnCancel").Width(200),
                                    Main("Download_Retry", IconId.Reload).Named("BtnRetry").Width(200)
                                )
                            )
                            .Named("GOPopup"),
                        Row(
                                Spacing.M,
                                Icon(IconId.Reload, 40, Theme.Accent).Sized(40, 40),
                                Words("Download_Waiting", TextStyle.Heading, UiAlignment.MiddleLeft)
                            )
                            .Named("GOWaiting")
                    ),
                    width: 600
                ),
            static w =>
            {
                w.View.GOPopup = w.Obj("GOPopup");
                w.View.GOWaiting = w.Obj("GOWaiting");
                // Retry does not pass through Cancelled, so this click does not itself close the
                // dialog.
                w.Click("BtnRetry", static v => v.OnBtnRetry());
                w.Click("BtnCancel", static v => Cancelled(v, v.OnBtnCancel));
                w.Click("Close", static v => Cancelled(v, v.OnBtnCancel), backKey: true);
            }
        );

    /// <summary>
    /// There is a single answer here, so OK, the close button and the back key all end in the same
    /// handler and the same closing.
    /// </summary>
    public static Template FullStorage() =>
        ViewTemplate.Build<DialogWarningFullStorageView>(
            "DialogWarningFullStorage",
            static _ =>
                Frame(
                    ViewTemplate.Words("Download_Storage_Title"),
                    Column(
                        Spacing.L,
                        Words("Download_Storage_Body", TextStyle.Body),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 560
                ),
            static w =>
            {
                w.Click("BtnOK", static v => Cancelled(v, v.OnBtnClose));
                w.Click("Close", static v => Cancelled(v, v.OnBtnClose), backKey: true);
            }
        );

    public static Template MobileData() =>
        ViewTemplate.Build<DialogWarningMobileDataView>(
            "DialogWarningMobileData",
            static _ =>
                Frame(
                    ViewTemplate.Words("Download_Mobile_Title"),
                    Column(
                        Spacing.L,
                        Words("Download_Mobile_Body", TextStyle.Body),
                        Footer(
                            Other("Download_Later").Named("BtnLater").Width(200),
                            Main("Download_Now").Named("BtnDownload").Width(220)
                        )
                    ),
                    width: 600
                ),
            static w =>
            {
                // Accepting goes to the view alone. Later, the close button and the back key all
                // count as putting the download off, and they close the dialog as well.
                w.Click("BtnDownload", static v => v.OnBtnDownload());
                w.Click("BtnLater", static v => Cancelled(v, v.OnBtnLater));
                w.Click("Close", static v => Cancelled(v, v.OnBtnLater), backKey: true);
            }
        );

    // These dialogs leave the screen once the player cancels, as their assets decide.
    static void Cancelled(DownloadDialog view, System.Action cancel)
    {
        // The handler must come first: the closing may remove the view, and the handler belongs to
        // that view.
        cancel();
        DialogActions.Close(view);
    }
}
