/*
 * Builds the credits dialog in two steps. A node tree gives the frame, an empty panel named Window
 * and a hint line; the wiring step then finds that panel by name and adds a clipping viewport and
 * one text object inside it by hand. The view is handed the raw credits, the viewport's rect and
 * the text component, and neither filling the text nor moving it happens here. Closing runs the
 * view's own handler and then the shared closing of DialogActions.
 */
using System.Numerics;
using System.Reflection;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;
using Corvane.Game.Screens.Dialogs.Credits;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The credits dialog: a masked window in which the credits text rolls upwards.</summary>
static class CreditDialogLayout
{
    public static Template Credits() =>
        ViewTemplate.Build<DialogCreditView>(
            "DialogCredit",
            static _ =>
                Frame(
                    ViewTemplate.Words("Credit").ToUpperInvariant(),
                    Column(
                        Spacing.M,
                        new PanelNode(null).Named("Window").Height(420),
                        Words("Credit_Drag_Hint", TextStyle.Dim, UiAlignment.MiddleCenter)
                    ),
                    width: 640
                ),
            static w =>
            {
                var v = w.View;
                v.TxtAsset = ReadCredits();
                var window = w.Obj("Window");
                // The text is clipped a little inside the window's edge line, so that no letter covers the frame.
                var viewport = new SceneObject(w.Root.World, "Viewport");
                viewport.Transform.SetParent(window.Transform, false);
                var port = RectTransform.Of(viewport);
                port.AnchorMin = Vector2.Zero;
                port.AnchorMax = Vector2.One;
                // The anchors span the whole window, so the offsets act as insets: positive at the
                // lower left, negative at the upper right. Flipping a sign would push that edge
                // outside the frame.
                port.OffsetMin = new Vector2(Spacing.S, Spacing.S);
                port.OffsetMax = new Vector2(-Spacing.S, -Spacing.S);
                viewport.AddComponent<LayoutElement>().IgnoreLayout = true;
                viewport.AddComponent<RectMask>();
                v.ParentRect = port;
                // The text hangs from the viewport's top edge and grows downwards with its content.
                var textObject = new SceneObject(w.Root.World, "TxtCredit");
                textObject.Transform.SetParent(viewport.Transform, false);
                var rect = RectTransform.Of(textObject);
                rect.AnchorMin = new Vector2(0, 1);
                rect.AnchorMax = new Vector2(1, 1);
                rect.Pivot = new Vector2(0.5f, 1);
                // The width is relative to the stretched anchors: -24 with a centred pivot leaves
                // 12 units free on either side. The zero height is a start value that the
                // ContentSizeFitter below replaces with the text's preferred height.
                rect.SizeDelta = new Vector2(-24, 0);
                textObject.AddComponent<LayoutElement>().IgnoreLayout = true;
                var text = textObject.AddComponent<Text>();
                text.Font = Theme.BodyFont;
                text.FontSize = 26; // names read at a glance under the 50-unit titles of the source
                text.Color = Theme.Text;
                text.Alignment = UiAlignment.UpperCenter;
                text.RichText = true;
                text.HorizontalWrap = HorizontalWrap.Wrap;
                text.RaycastTarget = false;
                textObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                v.TxtCredit = text;
                // The whole window takes the drag.
                window.GetComponent<Image>()!.RaycastTarget = true;
                w.Click("Close", static v => Close(v), backKey: true);
            }
        );

    /// <summary>
    /// The view's handler runs first, while the view is still in place; the shared closing may
    /// remove it.
    /// </summary>
    static void Close(DialogCreditView view)
    {
        view.OnBtnClose();
        DialogActions.Close(view);
    }

    /// <summary>
    /// Reads the embedded table whole and leaves it unparsed. The resource name must match the
    /// embedded one exactly, or the lookup gives null and the dialog's wiring stops with the
    /// exception.
    /// </summary>
    static string ReadCredits()
    {
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream("Corvane.Content.Screens.Dialogs.Credits.tsv")
            ?? throw new InvalidOperationException("The credits are not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
