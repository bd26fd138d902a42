using Corvane.Engine.UI.Fonts;
using SkiaSharp;

namespace Corvane.Engine.Tests.UI;

/// <summary>The font search pointed at a folder finds only the fonts in it, and says which texts they draw.</summary>
public sealed class FontFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;
    static readonly UiFont Body = new("Folder Body", ["Some Missing Family", "sans-serif"]);

    public void Dispose()
    {
        FontLibrary.UseFolder(null);
        Directory.Delete(folder, recursive: true);
    }

    // Copies the system's face for a character into the folder, as a player installs a font file.
    void Install(char character, string file)
    {
        using var face = SKFontManager.Default.MatchCharacter(character);
        Assert.NotNull(face);
        using var data = face.OpenStream(out _);
        using var output = File.Create(Path.Combine(folder, file));
        var bytes = new byte[data.Length];
        data.Read(bytes, bytes.Length);
        output.Write(bytes);
    }

    [Fact]
    public void AFolderWithoutAScriptsFontDoesNotDrawItUntilTheFontIsAdded()
    {
        Install('A', "latin.ttf");
        FontLibrary.UseFolder(folder);
        Assert.True(FontLibrary.Covers(Body, "Hold the line!"));
        bool latinFaceDrawsThai = FontLibrary.Covers(Body, "ไทย");

        Install('ก', "thai.ttf");
        FontLibrary.UseFolder(folder);

        Assert.False(latinFaceDrawsThai);
        Assert.True(FontLibrary.Covers(Body, "ยึดแนวไว้ Hold"));
        Assert.False(FontLibrary.Covers(Body, "日本語")); // neither face has kana or kanji
    }

    [Fact]
    public void SpacesAndLineBreaksNeedNoGlyphAndTheSystemFontsComeBack()
    {
        FontLibrary.UseFolder(Path.Combine(folder, "none"));
        Assert.True(FontLibrary.Covers(Body, " \n\t "));

        FontLibrary.UseFolder(null);

        Assert.True(FontLibrary.Covers(Body, "Hold the line!"));
    }
}
