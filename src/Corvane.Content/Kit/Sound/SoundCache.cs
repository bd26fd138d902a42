using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// Keeps renders in memory, and on disk when <see cref="Folder"/> is set: a render is stored as raw samples under a
/// hash of its recipe, so a changed recipe renders anew and an unchanged one loads instead of rendering.
/// </summary>
public static class SoundCache
{
    static readonly Dictionary<string, AudioClip> memory = new(StringComparer.Ordinal);

    /// <summary>Where renders are kept between runs; null keeps them in memory only.</summary>
    public static string? Folder { get; set; }

    public static AudioClip Clip(SoundRecipe recipe, uint take) =>
        Get($"{recipe.Name}#{take}", Fingerprint(recipe) + "-" + take, () => Synth.Render(recipe, take));

    public static AudioClip Loop(MusicLoop loop) => Get(loop.Name, Fingerprint(loop), loop.Render);

    public static AudioClip Ambient(AmbientLoop loop) => Get(loop.Name, Fingerprint(loop), loop.Render);

    /// <summary>The disk copy of a render, read past the memory cache (what a new run would find); null when absent.</summary>
    public static AudioClip? ReadCached(SoundRecipe recipe, uint take) =>
        Folder is null
            ? null
            : TryRead(
                Path.Combine(Folder, $"{Safe($"{recipe.Name}#{take}")}-{Fingerprint(recipe)}-{take}.pcm"),
                recipe.Name
            );

    public static AudioClip? ReadCached(MusicLoop loop) =>
        Folder is null ? null : TryRead(Path.Combine(Folder, $"{Safe(loop.Name)}-{Fingerprint(loop)}.pcm"), loop.Name);

    static AudioClip Get(string key, string fingerprint, Func<AudioClip> render)
    {
        if (memory.TryGetValue(key, out var clip))
            return clip;
        string? file = Folder is null ? null : Path.Combine(Folder, $"{Safe(key)}-{fingerprint}.pcm");
        clip = file is not null && TryRead(file, key) is { } cached ? cached : render();
        if (file is not null && !File.Exists(file))
            TryWrite(file, clip);
        memory[key] = clip;
        return clip;
    }

    /// <summary>A stable hash of everything a recipe says (records print their members), so an edit changes it.</summary>
    static string Fingerprint(object recipe)
    {
        string text = recipe switch
        {
            SoundRecipe r => r + string.Join("|", r.Layers.Select(l => l.ToString())),
            MusicLoop m => m + string.Join("|", m.Chords),
            _ => recipe.ToString() ?? "",
        };
        return SynthRandom.Hash(text).ToString("x8") + SynthRandom.Hash(new string([.. text.Reverse()])).ToString("x8");
    }

    static string Safe(string key) => string.Concat(key.Select(c => char.IsLetterOrDigit(c) || c == '_' ? c : '-'));

    static AudioClip? TryRead(string file, string name)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < 8)
                return null;
            int channels = BitConverter.ToInt32(bytes, 0);
            int rate = BitConverter.ToInt32(bytes, 4);
            var samples = new float[(bytes.Length - 8) / 4];
            Buffer.BlockCopy(bytes, 8, samples, 0, samples.Length * 4);
            return new AudioClip(name, samples, channels, rate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null; // a damaged cache file only costs a render
        }
    }

    static void TryWrite(string file, AudioClip clip)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var bytes = new byte[8 + clip.Samples.Length * 4];
            BitConverter.TryWriteBytes(bytes.AsSpan(0), clip.Channels);
            BitConverter.TryWriteBytes(bytes.AsSpan(4), clip.SampleRate);
            Buffer.BlockCopy(clip.Samples, 0, bytes, 8, clip.Samples.Length * 4);
            string temp = file + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or full disk leaves the cache in memory only.
        }
    }
}
