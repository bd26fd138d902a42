/*
 * Checks that pictures saved to the local folder come back as sprites with the same pixels, and
 * that a sprite manager picks one sprite when several keys hold the same name. A fresh temporary
 * folder and a world built on it stand behind each test. The constructor makes that world current
 * first, because the save and load calls are static and are handed neither a folder nor a world.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Sprites;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class SpritesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public SpritesTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
    }

    public void Dispose()
    {
        // The world goes before the folder it was built on.
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The first byte of each pixel climbs by 32, from 0 to 224 over the eight pixels, so a flipped
    /// or shifted picture would not compare equal.
    /// </summary>
    static Texture2D Checker()
    {
        var texture = new Texture2D(4, 2);
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            texture.Pixels[i] = (byte)(i * 8);
            texture.Pixels[i + 1] = 200;
            texture.Pixels[i + 2] = 10;
            texture.Pixels[i + 3] = 255;
        }
        return texture;
    }

    [Fact]
    public void A_picture_saved_as_png_reads_back_once_with_its_pixels()
    {
        string name = "shot_" + Guid.NewGuid().ToString("N") + ".png.jpg"; // both: PNG wins
        Assert.True(TextureLocalSaveLoadAssist.SaveTextureToFile(Checker(), name, FileMode.Create));
        // The first four bytes tell the real format, whatever the ending of the name suggests.
        byte[] head = File.ReadAllBytes(Path.Combine(folder.Path, TextureLocalSaveLoadAssist.FolderName, name))[..4];
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], head);

        var sprite = TextureLocalSaveLoadAssist.LoadTextureFromFile(name);
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2Like(4, 2), new Vector2Like(sprite!.Size.X, sprite.Size.Y));
        Assert.Equal(Checker().Pixels, sprite.Texture.Pixels);
        // A second load hands back the same object instead of building another sprite.
        Assert.Same(sprite, TextureLocalSaveLoadAssist.LoadTextureFromFile(name));
    }

    readonly record struct Vector2Like(float X, float Y);

    [Theory]
    [InlineData("picture.bmp")]
    [InlineData("../outside.png")]
    [InlineData("sub/inside.png")]
    [InlineData("..")]
    public void Other_formats_and_names_that_leave_the_folder_write_nothing(string name)
    {
        Assert.False(TextureLocalSaveLoadAssist.SaveTextureToFile(Checker(), name, FileMode.Create));
        Assert.Null(TextureLocalSaveLoadAssist.LoadTextureFromFile(name));
        // This is where "../outside.png" would land if the name were followed out of the picture
        // folder.
        Assert.False(File.Exists(Path.Combine(folder.Path, "outside.png")));
    }

    [Fact]
    public void A_sprite_name_held_by_two_keys_comes_from_the_first()
    {
        var manager = new SceneObject(run.World, "UI sprites").AddComponent<Resource2DUICDNManager>();
        var first = Sprite.Create(new Texture2D(1, 1, "first"));
        var second = Sprite.Create(new Texture2D(1, 1, "second"));
        manager.DicNameDic2DUICDNSprite["week_a"] = new() { ["day1"] = first };
        manager.DicNameDic2DUICDNSprite["week_b"] = new() { ["day1"] = second, ["day2"] = second };
        Assert.Same(first, manager.GetSprite("day1"));
        Assert.Same(second, manager.GetSprite("day2"));
        // With the first key gone, "day1" is found under the second.
        manager.ClearDataCache("week_a");
        Assert.Same(second, manager.GetSprite("day1"));
        Assert.Null(manager.GetSprite("day9"));
    }
}
