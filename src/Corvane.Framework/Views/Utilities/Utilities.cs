/*
 * Keeps loaded image lists in a dictionary under caller-chosen names, shared through one lazily
 * made instance. LoadImageList must fill a name before GetImageList can find it.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Framework.Views.Utilities;

/// <summary>Hands out image lists loaded from the built-in assets by name, and colour values.</summary>
public sealed class Utilities : IUtilities
{
    static Utilities? instance;

    /// <summary>
    /// A null List marks a name that was unloaded; its path stays.
    /// </summary>
    readonly Dictionary<string, (ImageList? List, string Path)> imageList = new(StringComparer.Ordinal);

    public static Utilities GetInstance() => instance ??= new Utilities();

    public IImageList? LoadImageList(string name, string path)
    {
        var list = Assets.Load<ImageList>(path);
        // A failed load keeps any earlier entry for the name, while a successful one replaces it.
        if (list is not null)
            imageList[name] = (list, path);
        return list;
    }

    public IImageList? GetImageList(string name)
    {
        // An unloaded name still matches here and returns null without the log line.
        if (imageList.TryGetValue(name, out var entry))
            return entry.List;
        Log.Info("Utilities.GetImageList: " + name + " is NULL");
        return null;
    }

    public void UnloadImageList(string name)
    {
        // Unknown or already unloaded names do nothing, so repeating the call is harmless.
        if (!imageList.TryGetValue(name, out var entry) || entry.List is null)
            return;
        Assets.Unload(entry.Path);
        imageList[name] = (null, entry.Path);
    }

    public IColor GetColor(float r, float g, float b, float a) => new Color(r, g, b, a);

    public IColor GetColor(float r, float g, float b) => new Color(r, g, b, 1);

    public IColor GetColor() => new Color();
}
