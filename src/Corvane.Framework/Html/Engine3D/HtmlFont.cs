using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>
/// A font of the device: the engine font registered at "fonts/" + its key (face, size, "b" when bold, "i" when
/// italic), or, when there is none, the interface's built-in body face after a warning. Measured with a text element
/// that is never drawn.
/// </summary>
public sealed class HtmlFont : HtFont
{
    /// <summary>The built-in resource folder of the renderer's fonts.</summary>
    public const string FontFolder = "fonts/";

    readonly Text measure;

    public UiFont UiFont { get; }

    public HtmlFont(Text measure, string face, int size, bool bold, bool italic)
        : base(face, size, bold, italic)
    {
        this.measure = measure;
        UiFont = LoadEngineFont(Key(face, size, bold, italic));
        WhiteSize = Measure(" ").width;
        if (WhiteSize <= 0)
            WhiteSize = Math.Max(1, size / 4);
        LineSpacing = Measure("Hg").height;
    }

    /// <summary>The key of a font: its face, its size, then "b" when bold and "i" when italic.</summary>
    public static string Key(string face, int size, bool bold, bool italic) =>
        face
        + size.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + (bold ? "b" : "")
        + (italic ? "i" : "");

    static UiFont LoadEngineFont(string key)
    {
        string path = FontFolder + key;
        if (Assets.IsRegistered(path) && Assets.Load<UiFont>(path) is { } font)
            return font;
        HtEngine.Log(HtLogLevel.Warning, "Could not load font: " + key);
        return UiTheme.Body;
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
