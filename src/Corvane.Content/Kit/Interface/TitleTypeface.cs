using SkiaSharp;

namespace Corvane.Content.Kit.Interface;

/// <summary>The title face as a typeface of its own, for art drawn straight into a picture (the logo, the battle digits).</summary>
public static class TitleTypeface
{
    /// <summary>
    /// The first installed family of the title face, black and condensed where the family has them, else a bold
    /// sans-serif; the caller disposes it.
    /// </summary>
    public static SKTypeface Open()
    {
        foreach (var family in Theme.TitleFont.Families)
        {
            var t = SKTypeface.FromFamilyName(
                family,
                SKFontStyleWeight.Black,
                SKFontStyleWidth.Condensed,
                SKFontStyleSlant.Upright
            );
            if (t is not null && string.Equals(t.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return t;
            t?.Dispose();
        }
        return SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.CreateDefault();
    }
}
