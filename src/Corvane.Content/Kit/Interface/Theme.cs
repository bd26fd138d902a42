using System.Numerics;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The one look of every screen: dark translucent panels, a single hot accent for the main action, gold and green for
/// the currencies, rarity colours, and the faces by role. Colours are straight-alpha RGBA, 0..1.
/// </summary>
public static class Theme
{
    public static readonly Vector4 Backdrop = Rgb(0x05070B, 0.84f);
    public static readonly Vector4 Panel = Rgb(0x121820, 0.90f);
    public static readonly Vector4 PanelRaised = Rgb(0x1C2530, 0.94f);
    public static readonly Vector4 PanelEdge = Rgb(0x3A4A5C);
    public static readonly Vector4 Inset = Rgb(0x0A0E13, 0.85f);

    /// <summary>The hot accent: only the main action of a screen wears it.</summary>
    public static readonly Vector4 Accent = Rgb(0xFF7A1A);
    public static readonly Vector4 AccentDeep = Rgb(0xD2420C);
    public static readonly Vector4 Danger = Rgb(0xE0323A);
    public static readonly Vector4 DangerDeep = Rgb(0x8E1420);
    public static readonly Vector4 Secondary = Rgb(0x2E3B4A);
    public static readonly Vector4 SecondaryDeep = Rgb(0x1D2631);

    public static readonly Vector4 Gold = Rgb(0xFFC633);
    public static readonly Vector4 Cash = Rgb(0x4CD964);
    public static readonly Vector4 Ticket = Rgb(0x5AC8FA);
    public static readonly Vector4 Health = Rgb(0xE8413C);
    public static readonly Vector4 HealthLow = Rgb(0xFF2D2D);
    public static readonly Vector4 Progress = Rgb(0x39B7FF);
    public static readonly Vector4 Badge = Rgb(0xFF2E3F);

    public static readonly Vector4 Text = Rgb(0xF2F4F7);
    public static readonly Vector4 TextDim = Rgb(0x9AA6B4);
    public static readonly Vector4 TextDark = Rgb(0x16110B);

    /// <summary>Common to legendary, in <see cref="Rarity"/> order.</summary>
    static readonly Vector4[] rarity =
    [
        Rgb(0x9AA4AE),
        Rgb(0x4FCB5A),
        Rgb(0x3C9BFF),
        Rgb(0xB15CFF),
        Rgb(0xFFB020),
        Rgb(0xFF4A4A),
    ];

    public static Vector4 RarityColour(Rarity r) => rarity[Math.Clamp((int)r, 0, rarity.Length - 1)];

    /// <summary>Bold condensed, for titles, buttons and big numbers; the first installed family wins.</summary>
    public static readonly UiFont TitleFont = new(
        "Kit Title",
        [
            "Oswald",
            "Barlow Condensed",
            "Roboto Condensed",
            "Nimbus Sans Narrow",
            "DejaVu Sans Condensed",
            "Liberation Sans Narrow",
            "Noto Sans",
            "sans-serif",
        ],
        bold: true,
        condensed: true
    );

    public static readonly UiFont BodyFont = new(
        "Kit Body",
        ["Noto Sans", "DejaVu Sans", "Liberation Sans", "Nimbus Sans", "sans-serif"]
    );

    /// <summary>Font sizes in reference units (the canvas is 1280 x 800).</summary>
    public static class Size
    {
        public const float Display = 44;
        public const float Title = 30;
        public const float Heading = 22;
        public const float Button = 22;
        public const float Body = 17;
        public const float Small = 13;
    }

    /// <summary>Length of the cut at a panel's corners, in reference units.</summary>
    public const float Cut = 12;

    public static Vector4 Rgb(uint hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    public static Vector4 WithAlpha(Vector4 c, float alpha) => c with { W = alpha };

    public static Vector4 Lighten(Vector4 c, float t) =>
        new(c.X + (1 - c.X) * t, c.Y + (1 - c.Y) * t, c.Z + (1 - c.Z) * t, c.W);

    /// <summary>Makes the kit's faces the engine's defaults, so a bare text still looks like ours.</summary>
    public static void Install()
    {
        UiTheme.Title = TitleFont;
        UiTheme.Body = BodyFont;
    }
}
