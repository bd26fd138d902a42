using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>Builds the laid-out pieces as text elements, raw images and link buttons under an output rectangle.</summary>
public sealed class HtmlDevice : HtDevice
{
    readonly Dictionary<string, HtmlFont> fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, HtmlImage> images = new(StringComparer.Ordinal);
    RectTransform? output;
    Text? measure;

    public void SetOutputUI(RectTransform? rect) => output = rect;

    public RectTransform? GetOutputCanvas() => output;

    Text Measure => measure ??= HtmlFont.CreateMeasure(output?.SceneObject.World ?? World.Current);

    public override HtFont LoadFont(string face, int size, bool bold, bool italic)
    {
        string key = face + size + (bold ? "b" : "") + (italic ? "i" : "");
        if (!fonts.TryGetValue(key, out var font))
            fonts[key] = font = new HtmlFont(Measure, face, size, bold, italic);
        return font;
    }

    public override HtImage LoadImage(string source)
    {
        if (!images.TryGetValue(source, out var image))
            images[source] = image = new HtmlImage(source);
        return image;
    }

    public override void BuildText(HtFont font, string text, HtColor color, HtRect rect, string? link)
    {
        if (output is null)
            return;
        var o = Place("#" + text, rect);
        var element = o.AddComponent<Text>();
        var f = (HtmlFont)font;
        element.Font = f.UiFont;
        element.FontSize = f.Size;
        element.Bold = f.Bold;
        element.Italic = f.Italic;
        element.Color = ToColour(color);
        element.HorizontalWrap = HorizontalWrap.Overflow;
        element.RichText = false;
        element.Value = text;
        element.RaycastTarget = link is not null;
        if (link is not null)
            AddLink(o, link);
    }

    public override void BuildImage(HtImage image, HtColor color, HtRect rect, string? link)
    {
        if (output is null || image is not HtmlImage { Texture: { } texture } html)
            return;
        var o = Place("#" + html.Source, rect);
        var raw = o.AddComponent<RawImage>();
        raw.Texture = texture;
        raw.Color = ToColour(color);
        raw.RaycastTarget = link is not null;
        if (link is not null)
            AddLink(o, link);
    }

    SceneObject Place(string name, HtRect rect)
    {
        var o = new SceneObject(output!.SceneObject.World, name);
        o.Transform.SetParent(output.Transform, false);
        var r = RectTransform.Of(o);
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(rect.X, -(rect.Y + rect.Height));
        r.SizeDelta = new Vector2(rect.Width, rect.Height);
        o.Transform.LocalScale = Vector3.One;
        return o;
    }

    static void AddLink(SceneObject o, string link)
    {
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(() => OpenLink(o.World, link));
    }

    /// <summary>Opens an allowed address in the system browser or mail program; any other is dropped.</summary>
    public static bool OpenLink(World world, string link) =>
        HtCompiler.IsAllowedLink(link) && world.GetService<HostContext>()?.Device.OpenUrl(link) == true;

    static Vector4 ToColour(HtColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
