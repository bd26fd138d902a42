using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>
/// A font of the device: the face "code" is the system's monospace face, "default" the interface's body face and
/// any other name a family tried before the body face. Measured with a text element that is never drawn.
/// </summary>
public sealed class HtmlFont : HtFont
{
    static readonly UiFont Mono = new(
        "code",
        ["DejaVu Sans Mono", "Liberation Mono", "Consolas", "Menlo", "monospace"]
    );

    readonly Text measure;

    public UiFont UiFont { get; }

    public HtmlFont(Text measure, string face, int size, bool bold, bool italic)
        : base(face, size, bold, italic)
    {
        this.measure = measure;
        UiFont = face switch
        {
            "code" => Mono,
            "default" => UiTheme.Body,
            _ => new UiFont(face, [face, .. UiTheme.Body.Families]),
        };
        WhiteSize = Measure(" ").width;
        if (WhiteSize <= 0)
            WhiteSize = Math.Max(1, size / 4);
        LineSpacing = Measure("Hg").height;
    }

    public override int WhiteSize { get; }

    public override int LineSpacing { get; }

    public override (int width, int height) Measure(string text)
    {
        measure.Font = UiFont;
        measure.FontSize = Size;
        measure.Bold = Bold;
        measure.Italic = Italic;
        measure.Value = text;
        measure.RectTransform.SizeDelta = new Vector2(100000, 1000);
        float w = measure.PreferredWidth;
        float h = measure.PreferredHeightFor(100000);
        return ((int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
    }

    internal static Text CreateMeasure(World world)
    {
        var o = new SceneObject(world, "#html-measure");
        world.KeepAlive(o);
        var text = o.AddComponent<Text>();
        text.RichText = false;
        text.HorizontalWrap = HorizontalWrap.Overflow;
        text.RaycastTarget = false;
        return text;
    }
}
