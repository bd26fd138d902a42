using Corvane.Content.Kit.Icons;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Sprites;
using SkiaSharp;

namespace Corvane.Content.Screens.DailyLogin;

/// <summary>
/// The art of the daily login's weeks, carried in a sprite bundle that the week's table rows name: the crest on the
/// week's grand prize, packed in the bundle's atlas. The calendar's marked images take their sprite from it by name.
/// </summary>
public static class DailyLoginWeekArt
{
    public const string Bundle = "ui_daily_login_week";
    public const string Path = "UI/DailyLogin/" + Bundle;
    public const string AtlasTag = "daily_login_week";

    /// <summary>The crest on the seventh day's card.</summary>
    public const string GrandPrizeCrest = "daily_login_grand_prize";

    const int CrestPixels = 96;

    public static void Register()
    {
        if (!Assets.IsRegistered(Path))
            Assets.Register(Path, Build);
    }

    static Resource2DSpriteCDNBundle Build()
    {
        var atlas = new SpriteAtlas(128, Bundle, AtlasTag);
        var crest = atlas.Add(GrandPrizeCrest, CrestPixels, CrestPixels, DrawCrest);
        return new Resource2DSpriteCDNBundle
        {
            SpriteAtlas = atlas,
            ListNameAndSprite = [new NameAndSprite { Name = GrandPrizeCrest, Sprite = crest }],
        };
    }

    // A dark medallion in a gold ring with the gift inside, in gold.
    static void DrawCrest(SKCanvas c)
    {
        const float centre = CrestPixels / 2f;
        var gold = new SKColor(0xFF, 0xC6, 0x33);
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x18, 0x20, 0xF0) };
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
            Color = gold,
        };
        c.DrawCircle(centre, centre, centre - 4, fill);
        c.DrawCircle(centre, centre, centre - 5, ring);
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(gold, SKBlendMode.SrcIn) };
        const int icon = 56;
        c.SaveLayer(tint);
        c.Translate(centre - icon / 2f, centre - icon / 2f + 1);
        IconShapes.Draw(c, IconId.Gift, icon);
        c.Restore();
    }
}
