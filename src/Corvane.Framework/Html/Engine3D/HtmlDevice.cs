/*
 * Gives the HTML renderer its fonts, images and two ways of output. The Build methods create
 * lasting scene objects under the output rectangle, while the Draw methods and FillRect borrow
 * pooled elements from the world's immediate layer, shifted by ImmediateOrigin. Both take
 * rectangles measured downwards from the top left. Fonts and images are cached for the life of the
 * device, so text and pictures share them.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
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
    Texture2D? white;

    /// <summary>Where immediate drawing puts the compiled area's top left, in pixels from the screen's top left.</summary>
    public (int X, int Y) ImmediateOrigin;

    /// <summary>
    /// With no output set the Build methods do nothing, while immediate drawing falls back to the
    /// current world.
    /// </summary>
    public void SetOutputUI(RectTransform? rect) => output = rect;

    public RectTransform? GetOutputCanvas() => output;

    /// <summary>
    /// One element serves all fonts of this device, which works because HtmlFont.Measure sets its
    /// font, size and style before each reading. Its world is fixed at first use.
    /// </summary>
    Text Measure => measure ??= HtmlFont.CreateMeasure(output?.SceneObject.World ?? World.Current);

    public override HtFont LoadFont(string face, int size, bool bold, bool italic)
    {
        string key = HtmlFont.Key(face, size, bold, italic);
        if (!fonts.TryGetValue(key, out var font))
            fonts[key] = font = new HtmlFont(Measure, face, size, bold, italic);
        return font;
    }

    public override HtImage LoadImage(string source)
    {
        // The image is cached whether or not it has a texture, so asking again for the same source
        // starts no second download, and a finished one shows up in the shared object.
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
        // Only linked text takes pointer hits, so plain text does not block what lies behind it.
        element.RaycastTarget = link is not null;
        if (link is not null)
            AddLink(o, link);
    }

    public override void BuildImage(HtImage image, HtColor color, HtRect rect, string? link)
    {
        // An image without a texture builds nothing. That covers the clock and a download still
        // running; the download asks for a rebuild once its texture is there.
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

    // ---- immediate drawing ----

    World DrawWorld => output?.SceneObject.World ?? World.Current;

    HtRect OnScreen(HtRect rect) => rect with { X = rect.X + ImmediateOrigin.X, Y = rect.Y + ImmediateOrigin.Y };

    public override void DrawText(HtFont font, string text, HtColor color, HtRect rect)
    {
        // The element comes from a pool and keeps the values of its last use, so each property
        // that differs between uses must be set again. Alignment is one: the clock leaves it
        // centred.
        var element = HtmlImmediateLayer.Of(DrawWorld).NextText();
        var f = (HtmlFont)font;
        element.Font = f.UiFont;
        element.FontSize = f.Size;
        element.Bold = f.Bold;
        element.Italic = f.Italic;
        element.Alignment = UiAlignment.UpperLeft;
        element.Color = ToColour(color);
        element.Value = text;
        HtmlImmediateLayer.Place(element, OnScreen(rect));
    }

    /// <summary>A picture, or the clock "#time": the local time in the code face, white, centred in its rectangle.</summary>
    public override void DrawImage(HtImage image, HtColor color, HtRect rect)
    {
        if (image is not HtmlImage html)
            return;
        // Tested before the texture, because the clock has none and would otherwise be skipped.
        if (html.IsClock)
        {
            var clock = HtmlImmediateLayer.Of(DrawWorld).NextText();
            var font = (HtmlFont)LoadFont("code", 16, false, false);
            clock.Font = font.UiFont;
            clock.FontSize = font.Size;
            clock.Bold = clock.Italic = false;
            clock.Alignment = UiAlignment.MiddleCenter;
            clock.Color = Vector4.One;
            clock.Value = HtmlImage.ClockText(DrawWorld);
            HtmlImmediateLayer.Place(clock, OnScreen(rect));
            return;
        }
        if (html.Texture is not { } texture)
            return;
        var picture = HtmlImmediateLayer.Of(DrawWorld).NextPicture();
        picture.Texture = texture;
        picture.Color = ToColour(color);
        HtmlImmediateLayer.Place(picture, OnScreen(rect));
    }

    /// <summary>A rectangle of the colour: a 1 x 1 white texture, made on first use, tinted.</summary>
    public override void FillRect(HtRect rect, HtColor color)
    {
        // One texture serves all fills, since the colour is set on the element and not in the
        // texture.
        white ??= MakeWhite();
        var picture = HtmlImmediateLayer.Of(DrawWorld).NextPicture();
        picture.Texture = white;
        picture.Color = ToColour(color);
        HtmlImmediateLayer.Place(picture, OnScreen(rect));
    }

    static Texture2D MakeWhite()
    {
        var texture = new Texture2D(1, 1, "#html-white");
        texture.SetPixel(0, 0, 255, 255, 255, 255);
        texture.Apply();
        return texture;
    }

    SceneObject Place(string name, HtRect rect)
    {
        // Callers must have checked that output is not null.
        var o = new SceneObject(output!.SceneObject.World, name);
        o.Transform.SetParent(output.Transform, false);
        var r = RectTransform.Of(o);
        // Anchored at the parent's top left with the pivot at the element's own bottom left, and y
        // pointing up. The position is thus the bottom edge, negated: Y 10 and Height 20 give -30,
        // which puts the top edge 10 below the parent's top.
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
        // The address is checked at the click, inside OpenLink, so a link that is not allowed
        // still gets a button but opens nothing.
        button.OnClick.AddListener(() => OpenLink(o.World, link));
    }

    /// <summary>Opens an allowed address in the system browser or mail program; any other is dropped.</summary>
    public static bool OpenLink(World world, string link) =>
        HtCompiler.IsAllowedLink(link) && world.GetService<HostContext>()?.Device.OpenUrl(link) == true;

    /// <summary>
    /// Maps channels from 0–255 to 0–1; 51 becomes 0.2.
    /// </summary>
    static Vector4 ToColour(HtColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
