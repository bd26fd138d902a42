using SkiaSharp;

namespace Corvane.Engine.UI.Fonts;

/// <summary>
/// The font files of one folder, searched in place of the system's fonts: every face of every .ttf, .otf and .ttc
/// file, in file name order.
/// </summary>
sealed class FontFolder
{
    static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc"];

    readonly List<SKTypeface> faces = [];
    readonly List<SKFont> probes = []; // one per face, to ask for glyphs

    FontFolder() { }

    /// <summary>The folder's fonts; null for no path, so that the system's fonts are searched.</summary>
    public static FontFolder? Open(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        var result = new FontFolder();
        if (!Directory.Exists(path))
        {
            Log.Warning($"fonts: the font folder {path} does not exist; no font is installed");
            return result;
        }
        var files = Directory
            .EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Where(f => Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
            // A collection holds several faces, numbered from 0; a plain file answers only index 0.
            for (int index = 0; SKTypeface.FromFile(file, index) is { } face; index++)
            {
                result.faces.Add(face);
                result.probes.Add(new SKFont(face));
            }
        return result;
    }

    /// <summary>The face drawn when no family of a font is in the folder.</summary>
    public SKTypeface? Default => faces.Count > 0 ? faces[0] : null;

    /// <summary>A face of the family, the one closest to the style; any face for a generic family name.</summary>
    public SKTypeface? Match(string family, SKFontStyle style)
    {
        bool generic = family is "sans-serif" or "serif" or "monospace";
        SKTypeface? best = null;
        int bestDistance = int.MaxValue;
        foreach (var face in faces)
        {
            if (!generic && !string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                continue;
            int distance =
                Math.Abs(face.FontWeight - style.Weight)
                + 100 * Math.Abs(face.FontWidth - style.Width)
                + (face.FontSlant == style.Slant ? 0 : 1000);
            if (distance < bestDistance)
                (best, bestDistance) = (face, distance);
        }
        return best;
    }

    /// <summary>The first face that draws the character, or null when none does.</summary>
    public SKTypeface? ForCharacter(int codepoint)
    {
        for (int i = 0; i < faces.Count; i++)
            if (probes[i].GetGlyph(codepoint) != 0)
                return faces[i];
        return null;
    }
}
