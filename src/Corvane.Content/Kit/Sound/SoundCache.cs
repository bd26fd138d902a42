using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// Keeps renders in memory, and on disk when <see cref="Folder"/> is set: a render is stored as raw samples under a
/// hash of its recipe, so a changed recipe renders anew and an unchanged one loads instead of rendering.
/// <see cref="WarmUp"/> makes renders ready on background threads ahead of their first use; a render is a pure
/// function of its recipe and take, so where and when it ran changes nothing but the wait.
/// </summary>
public static class SoundCache
{
    static readonly ConcurrentDictionary<string, AudioClip> memory = new(StringComparer.Ordinal);

    /// <summary>Renders a warm-up thread is making now, by key: a caller waits for one rather than making it twice.</summary>
    static readonly ConcurrentDictionary<string, Task<AudioClip>> inFlight = new(StringComparer.Ordinal);

    static readonly ConditionalWeakTable<object, string> fingerprints = [];

    /// <summary>Where renders are kept between runs; null keeps them in memory only.</summary>
    public static string? Folder { get; set; }

    public static AudioClip Clip(SoundRecipe recipe, uint take) => Get(ClipJob(recipe, take));

    public static AudioClip Loop(MusicLoop loop) => Get(LoopJob(loop));

    public static AudioClip Ambient(AmbientLoop loop) => Get(AmbientJob(loop));

    /// <summary>One render to make ready, under its cache key and with the clip's name as a render gives it.</summary>
    public readonly record struct Job(string Key, string Name, string? File, Func<AudioClip> Render);

    public static Job ClipJob(SoundRecipe recipe, uint take)
    {
        string key = $"{recipe.Name}#{take}";
        return new(
            key,
            take == 0 ? recipe.Name : key,
            FileOf(key, Fingerprint(recipe) + "-" + take),
            () => Synth.Render(recipe, take)
        );
    }

    public static Job LoopJob(MusicLoop loop) =>
        new(loop.Name, loop.Name, FileOf(loop.Name, Fingerprint(loop)), loop.Render);

    public static Job AmbientJob(AmbientLoop loop) =>
        new(loop.Name, loop.Name, FileOf(loop.Name, Fingerprint(loop)), loop.Render);

    /// <summary>The disk copy of a render, read past the memory cache (what a new run would find); null when absent.</summary>
    public static AudioClip? ReadCached(SoundRecipe recipe, uint take) => ReadCached(ClipJob(recipe, take));

    public static AudioClip? ReadCached(MusicLoop loop) => ReadCached(LoopJob(loop));

    static AudioClip? ReadCached(Job job) => job.File is { } file ? TryRead(file, job.Name) : null;

    /// <summary>
    /// Starts <paramref name="threads"/> background threads that work through <paramref name="jobs"/> in order, each
    /// render read from the disk cache or made (and stored there) and kept in memory; a caller that asks for one
    /// meanwhile waits for it rather than make it twice. Returns at once; the threads end with the list.
    /// </summary>
    public static void WarmUp(IReadOnlyList<Job> jobs, int threads) => WarmUp(() => jobs, threads);

    /// <summary>The same, with the list made by the first thread to start, so that not even that costs the caller.</summary>
    public static void WarmUp(Func<IReadOnlyList<Job>> list, int threads)
    {
        var jobs = new Lazy<IReadOnlyList<Job>>(list, LazyThreadSafetyMode.ExecutionAndPublication);
        int next = -1;
        for (int t = 0; t < Math.Max(1, threads); t++)
        {
            var worker = new Thread(() =>
            {
                try
                {
                    var all = jobs.Value;
                    for (int i = Interlocked.Increment(ref next); i < all.Count; i = Interlocked.Increment(ref next))
                        Prepare(all[i]);
                }
                catch (Exception)
                {
                    // Only a head start is lost: each clip is still made when it is asked for, and a fault shows there.
                }
            })
            {
                IsBackground = true,
                Name = "sound warm-up",
            };
            worker.Start();
        }
    }

    static AudioClip Get(Job job)
    {
        if (memory.TryGetValue(job.Key, out var clip))
            return clip;
        clip = inFlight.TryGetValue(job.Key, out var pending) ? pending.GetAwaiter().GetResult() : LoadOrRender(job);
        // Whoever made it first, every caller gets the same clip.
        return memory.GetOrAdd(job.Key, clip);
    }

    static void Prepare(Job job)
    {
        if (memory.ContainsKey(job.Key))
            return;
        var made = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!inFlight.TryAdd(job.Key, made.Task))
            return;
        try
        {
            var clip = memory.TryGetValue(job.Key, out var done) ? done : LoadOrRender(job);
            made.SetResult(memory.GetOrAdd(job.Key, clip));
        }
        catch (Exception e)
        {
            // The caller that waits for it sees the failure, as it would have rendering it itself.
            made.SetException(e);
        }
        finally
        {
            inFlight.TryRemove(job.Key, out _);
        }
    }

    static AudioClip LoadOrRender(Job job)
    {
        if (ReadCached(job) is { } cached)
            return cached;
        var clip = job.Render();
        if (job.File is not null)
            TryWrite(job.File, clip);
        return clip;
    }

    static string? FileOf(string key, string fingerprint) =>
        Folder is { } folder ? Path.Combine(folder, $"{Safe(key)}-{fingerprint}.pcm") : null;

    /// <summary>A stable hash of everything a recipe says (records print their members), so an edit changes it.</summary>
    static string Fingerprint(object recipe) =>
        fingerprints.GetValue(
            recipe,
            static r =>
            {
                string text = r switch
                {
                    SoundRecipe s => s + string.Join("|", s.Layers.Select(l => l.ToString())),
                    MusicLoop m => m + string.Join("|", m.Chords),
                    _ => r.ToString() ?? "",
                };
                return SynthRandom.Hash(text).ToString("x8")
                    + SynthRandom.Hash(new string([.. text.Reverse()])).ToString("x8");
            }
        );

    static string Safe(string key) => string.Concat(key.Select(c => char.IsLetterOrDigit(c) || c == '_' ? c : '-'));

    static AudioClip? TryRead(string file, string name)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            using var stream = new FileStream(
                file,
                FileMode.Open,
                FileAccess.Read,
                FileShare.Read,
                1,
                FileOptions.None
            );
            Span<int> header = stackalloc int[2];
            if (stream.Length < 8 || stream.ReadAtLeast(MemoryMarshal.AsBytes(header), 8, false) < 8)
                return null;
            // Read straight into the clip's samples: one array per clip, not a copy of the file beside it.
            var samples = new float[(stream.Length - 8) / 4];
            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            if (stream.ReadAtLeast(bytes, bytes.Length, false) < bytes.Length)
                return null;
            return new AudioClip(name, samples, header[0], header[1]);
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
            // A temporary name of the writing thread's own, so two threads writing one render never share a file.
            string temp = $"{file}.{Environment.CurrentManagedThreadId}.tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                Span<int> header = [clip.Channels, clip.SampleRate];
                stream.Write(MemoryMarshal.AsBytes(header));
                stream.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or full disk leaves the cache in memory only.
        }
    }
}
