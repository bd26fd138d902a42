namespace Corvane.Engine.UI.Fonts;

/// <summary>The fonts the interface uses, by role; texts name a role's font rather than a family.</summary>
public static class UiTheme
{
    /// <summary>Running text.</summary>
    public static UiFont Body { get; set; } =
        new("Body", ["Noto Sans", "DejaVu Sans", "Liberation Sans", "Nimbus Sans", "sans-serif"]);

    /// <summary>Titles and big numbers: bold and condensed.</summary>
    public static UiFont Title { get; set; } =
        new(
            "Title",
            [
                "Noto Sans Condensed",
                "DejaVu Sans Condensed",
                "Nimbus Sans Narrow",
                "Liberation Sans Narrow",
                "Noto Sans",
                "sans-serif",
            ],
            bold: true,
            condensed: true
        );
}
