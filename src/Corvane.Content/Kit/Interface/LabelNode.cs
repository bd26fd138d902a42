using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Content.Kit.Interface;

/// <summary>A text in one of the kit's styles. <see cref="Key"/> is a text key, resolved through <see cref="Texts"/>;
/// a literal (a number, a key cap) is shown as it stands.</summary>
public sealed class LabelNode(string key, TextStyle style, bool literal = false) : UiNode
{
    public string Key { get; } = key;

    public TextStyle Style { get; } = style;

    public Vector4? Colour { get; set; }

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleLeft;

    /// <summary>A soft dark copy under the text, for reading over the 3D scene; it follows the words the text shows.</summary>
    public bool Shadow { get; set; }

    protected override string DefaultName => "Text " + Key;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        string value = literal ? Key : Texts.Resolve(Key);
        var text = self.AddComponent<Text>();
        Configure(text, value, Colour ?? DefaultColour(Style));
        if (Shadow)
        {
            text.ShadowColor = ShadowColour;
            text.ShadowOffset = new Vector2(1.5f, -2f);
        }
    }

    void Configure(Text text, string value, Vector4 colour)
    {
        text.Value = value;
        text.Font = Style is TextStyle.Body or TextStyle.Dim or TextStyle.Small ? Theme.BodyFont : Theme.TitleFont;
        text.FontSize = SizeOf(Style);
        text.Color = colour;
        text.Alignment = Alignment;
        text.RaycastTarget = false;
        text.HorizontalWrap = Style is TextStyle.Body or TextStyle.Dim ? HorizontalWrap.Wrap : HorizontalWrap.Overflow;
    }

    static readonly Vector4 ShadowColour = new(0, 0, 0, 0.55f);

    public static float SizeOf(TextStyle style) =>
        style switch
        {
            TextStyle.Display => Theme.Size.Display,
            TextStyle.Title => Theme.Size.Title,
            TextStyle.Heading => Theme.Size.Heading,
            TextStyle.ButtonLabel => Theme.Size.Button,
            TextStyle.Number => Theme.Size.Heading,
            TextStyle.Small => Theme.Size.Small,
            _ => Theme.Size.Body,
        };

    static Vector4 DefaultColour(TextStyle style) =>
        style switch
        {
            TextStyle.Dim or TextStyle.Small => Theme.TextDim,
            _ => Theme.Text,
        };
}
