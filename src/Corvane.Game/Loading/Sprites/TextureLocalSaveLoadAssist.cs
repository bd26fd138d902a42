using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Game.Loading.Sprites;

/// <summary>
/// Writes textures to picture files in the player's data folder and reads them back as sprites. A file name is one
/// plain name inside that folder: a name that would reach outside it is refused.
/// </summary>
public sealed class TextureLocalSaveLoadAssist : Behaviour
{
    public const string FolderName = "SaveImage";

    static readonly Dictionary<string, Sprite> dicSprite = new(StringComparer.Ordinal);

    /// <summary>The folder of saved pictures, worked out afresh on every call; null without a data folder.</summary>
    public static string? pathLocalImage =>
        World.CurrentOrNull?.GetService<HostContext>()?.DataFolder is { Length: > 0 } data
            ? Path.Combine(data, FolderName)
            : null;

    /// <summary>Writes the texture as PNG (a name with ".png") or JPEG (one with ".jpg"); other names write nothing.</summary>
    public static bool SaveTextureToFile(Texture2D textureInput, string fileName, FileMode fileMode)
    {
        if (pathLocalImage is not { } folder || !IsPlainName(fileName))
            return false;
        var format =
            fileName.Contains(".png", StringComparison.Ordinal) ? SKEncodedImageFormat.Png
            : fileName.Contains(".jpg", StringComparison.Ordinal) ? SKEncodedImageFormat.Jpeg
            : (SKEncodedImageFormat?)null;
        if (format is null)
            return false;
        Directory.CreateDirectory(folder);
        var info = new SKImageInfo(textureInput.Width, textureInput.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(
            textureInput.Pixels,
            0,
            bitmap.GetPixels(),
            textureInput.Pixels.Length
        );
        using var data = bitmap.Encode(format.Value, 90);
        using var file = new FileStream(Path.Combine(folder, fileName), fileMode, FileAccess.Write);
        data.SaveTo(file);
        return true;
    }

    /// <summary>The picture file as a sprite with its pivot at the lower left; read once per name, none when absent or unreadable.</summary>
    public static Sprite? LoadTextureFromFile(string fileName)
    {
        if (dicSprite.TryGetValue(fileName, out var known))
            return known;
        if (pathLocalImage is not { } folder || !IsPlainName(fileName))
            return null;
        string path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
            return null;
        using var decoded = SKBitmap.Decode(File.ReadAllBytes(path));
        if (decoded is null)
            return null;
        using var rgba = decoded.Copy(SKColorType.Rgba8888);
        if (rgba is null)
        {
            Log.Warning("The picture " + fileName + " does not convert to RGBA.");
            return null;
        }
        var texture = new Texture2D(rgba.Width, rgba.Height, fileName);
        System.Runtime.InteropServices.Marshal.Copy(rgba.GetPixels(), texture.Pixels, 0, texture.Pixels.Length);
        texture.Apply();
        var sprite = new Sprite(texture, new RectangleF(0, 0, rgba.Width, rgba.Height), default, fileName);
        dicSprite[fileName] = sprite;
        return sprite;
    }

    // One path segment, no separators, not "." or "..".
    static bool IsPlainName(string name) =>
        name.Length > 0
        && name != "."
        && name != ".."
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && Path.GetFileName(name) == name;
}
