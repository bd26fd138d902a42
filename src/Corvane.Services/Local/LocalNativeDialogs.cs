/*
 * Builds a modal alert out of engine UI objects and records which button the player picked.
 * ShowAlert constructs a private Alert, whose constructor creates the whole object tree under one
 * root, and stores it in Current, which then holds the latest alert. A click only sets Choice; it
 * closes nothing, so the holder of the returned alert reads Choice and calls Dismiss to remove the
 * tree.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Services.Local;

/// <summary>
/// Alerts on a desktop, drawn by the engine over everything the game shows: a dimmed screen, a plain panel with the
/// title and message, and its buttons, named "NativeAlertPositive" and "NativeAlertNegative". The game's own
/// interface may not exist yet when one is shown, so it owns its canvas.
/// </summary>
public sealed class LocalNativeDialogs(World world) : INativeDialogs
{
    public const string PositiveName = "NativeAlertPositive";
    public const string NegativeName = "NativeAlertNegative";

    /// <summary>Above every canvas of the game.</summary>
    const int SortOrder = 32000;

    static readonly Vector4 Dim = new(0, 0, 0, 0.7f);
    static readonly Vector4 PanelColour = new(0.93f, 0.93f, 0.91f, 1);
    static readonly Vector4 InkColour = new(0.1f, 0.1f, 0.12f, 1);
    static readonly Vector4 ButtonColour = new(0.16f, 0.38f, 0.62f, 1);
    static readonly Vector4 ButtonText = new(1, 1, 1, 1);

    /// <summary>The alert on screen, if any.</summary>
    public INativeAlert? Current { get; private set; }

    public INativeAlert ShowAlert(
        string? title,
        string message,
        string positiveButton,
        string? negativeButton,
        bool cancelable
    )
    {
        var alert = new Alert(world, title, message, positiveButton, negativeButton);
        Current = alert;
        return alert;
    }

    sealed class Alert : INativeAlert
    {
        readonly SceneObject root;

        /// <summary>
        /// Keeps its default until a button is clicked, and the first click settles it. Dismiss
        /// leaves it as it is, so it can still be read afterwards.
        /// </summary>
        public NativeAlertChoice Choice { get; private set; }

        public Alert(World world, string? title, string message, string positive, string? negative)
        {
            root = new SceneObject(world, "NativeAlert");
            world.KeepAlive(root);
            var canvas = root.AddComponent<Canvas>();
            canvas.SortOrder = SortOrder;
            root.AddComponent<CanvasScaler>();
            root.AddComponent<GraphicRaycaster>();

            var dim = Element(world, "Dim", root.Transform, Vector2.Zero, Vector2.Zero);
            Stretch(dim);
            dim.SceneObject.AddComponent<Image>().Color = Dim; // takes every click behind the alert

            var panel = Element(world, "Panel", root.Transform, new Vector2(560, 260), Vector2.Zero);
            panel.SceneObject.AddComponent<Image>().Color = PanelColour;
            // Distance used up from the panel's top edge. Positions are offsets from the panel's
            // centre, so an element's centre is 130 (half of the height 260) minus y minus half
            // its own height: the title lands at 130 - 24 - 20 = 86.
            float y = 24;
            if (!string.IsNullOrEmpty(title))
            {
                var heading = Element(
                    world,
                    "Title",
                    panel.Transform,
                    new Vector2(512, 40),
                    new Vector2(0, 130 - y - 20)
                );
                Label(heading, title, 26, bold: true);
                y += 48;
            }
            // With a title y is 72, which centres the message at -2 and ends it at -62, just above
            // the buttons' top edge at -64. Without one it moves up to 46. A taller message box or
            // heading would run into the buttons.
            var body = Element(world, "Message", panel.Transform, new Vector2(512, 120), new Vector2(0, 130 - y - 60));
            Label(body, message, 20, bold: false);

            // A lone button sits in the middle. A pair sits at 120 and -120, which with a width of
            // 200 leaves a gap of 40. Only null means no second button; an empty text still makes
            // one.
            Button(
                world,
                panel,
                positive,
                PositiveName,
                new Vector2(negative is null ? 0 : 120, -90),
                NativeAlertChoice.Positive
            );
            if (negative is not null)
                Button(world, panel, negative, NegativeName, new Vector2(-120, -90), NativeAlertChoice.Negative);
        }

        void Button(World world, RectTransform panel, string text, string name, Vector2 at, NativeAlertChoice choice)
        {
            var rect = Element(world, name, panel.Transform, new Vector2(200, 52), at);
            var face = rect.SceneObject.AddComponent<Image>();
            face.Color = ButtonColour;
            var button = rect.SceneObject.AddComponent<Engine.UI.Controls.Button>();
            button.TargetGraphic = face;
            // Later clicks are ignored: Positive followed by Negative stays Positive.
            button.OnClick.AddListener(() =>
            {
                if (Choice == NativeAlertChoice.None)
                    Choice = choice;
            });
            var label = Element(world, "Label", rect.Transform, new Vector2(200, 52), Vector2.Zero);
            var t = Label(label, text, 22, bold: true);
            // Must follow Label, which sets the dark ink colour used on the panel.
            t.Color = ButtonText;
        }

        public void Dismiss()
        {
            // The check lets Dismiss be called again, or after the root was destroyed elsewhere.
            if (!root.IsDestroyed)
                root.World.Destroy(root);
        }

        static RectTransform Element(World world, string name, Transform parent, Vector2 size, Vector2 centre)
        {
            var o = new SceneObject(world, name);
            o.Transform.SetParent(parent, false);
            var rt = RectTransform.Of(o);
            // Anchors and pivot all at the middle make the position a centre-to-centre offset,
            // which the constructor's arithmetic relies on.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = size;
            rt.AnchoredPosition = centre;
            return rt;
        }

        static void Stretch(RectTransform rt)
        {
            // Replaces the centred anchors and zero size from Element, so the rectangle fills its
            // parent at whatever size that has.
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        }

        static Text Label(RectTransform rt, string value, float size, bool bold)
        {
            var text = rt.SceneObject.AddComponent<Text>();
            text.Value = value;
            text.FontSize = size;
            text.Bold = bold;
            text.Color = InkColour;
            text.Alignment = UiAlignment.MiddleCenter;
            // Text lies over the button's face, so it must let clicks through to it.
            text.RaycastTarget = false;
            return text;
        }
    }
}
