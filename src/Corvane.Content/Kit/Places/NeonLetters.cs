using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Rendering;
using Corvane.Game.Actors.Display;
using SkiaSharp;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// The letters of the neon signs: one atlas font of the title face, capitals, digits and a few marks, drawn once,
/// with its character records, so a sign spells its words in bent tube instead of loose strokes.
/// </summary>
public static class NeonLetters
{
    public const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789&-' ";

    const int Cell = 64, // pixels of one glyph's cell, and the font's line height
        Columns = 8;

    static BitmapFontData? font;
    static readonly Dictionary<Vector3, Material> materials = [];

    /// <summary>The atlas font, built on first use.</summary>
    public static BitmapFontData Font => font ??= Build(out atlas);

    static Texture2D? atlas;

    /// <summary>A glowing, cut-out material of the atlas in a linear colour, shared by the signs of that colour.</summary>
    public static Material MaterialOf(Vector3 linearColour, float strength)
    {
        var key = linearColour * strength;
        if (!materials.TryGetValue(key, out var material))
        {
            _ = Font;
            material = Material.Lit(new Vector4(linearColour * 0.3f, 1), new Vector4(key, 1), "Neon letters");
            material.MainTexture = atlas;
            material.Blend = BlendMode.Cutout;
            material.DoubleSided = true; // a sign is read from the street, whichever way its board was turned
            materials[key] = material;
        }
        return material;
    }

    static BitmapFontData Build(out Texture2D texture)
    {
        int rows = (Characters.Length + Columns - 1) / Columns;
        int width = Columns * Cell,
            height = rows * Cell;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var typeface = TitleTypeface.Open();
        using var skFont = new SKFont(typeface, Cell * 0.78f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5, // a tube's outline, as the signs' loose strokes were
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var characters = new BitmapFontCharacterData[Characters.Length];
        for (int i = 0; i < Characters.Length; i++)
        {
            char c = Characters[i];
            int x = i % Columns * Cell,
                y = i / Columns * Cell;
            float advance = c == ' ' ? Cell * 0.4f : skFont.MeasureText(c.ToString()) + 8;
            int w = Math.Min(Cell, (int)MathF.Ceiling(advance));
            if (c != ' ')
                canvas.DrawText(c.ToString(), x + w / 2f, y + Cell * 0.8f, SKTextAlign.Center, skFont, paint);
            characters[i] = new BitmapFontCharacterData
            {
                id = c,
                x = x,
                y = y,
                width = w,
                height = Cell,
                xoffset = 0,
                yoffset = 0,
                xadvance = w,
            };
        }
        // The font's records measure from the atlas's top and read v upwards, so the rows go in bottom first.
        texture = new Texture2D(width, height, "NeonLetters") { GenerateMipmaps = true };
        for (int py = 0; py < height; py++)
        for (int px = 0; px < width; px++)
        {
            var p = bitmap.GetPixel(px, py);
            texture.SetPixel(px, height - 1 - py, 255, 255, 255, p.Alpha);
        }
        texture.Apply();
        return new BitmapFontData
        {
            characters = characters,
            kernings = [],
            lineHeight = Cell,
            baseHeight = (int)(Cell * 0.8f),
            textureW = width,
            textureH = height,
        };
    }
}
