/*
 * Covers the synthesised sounds from recipe to cached clip. Catalogue recipes are rendered and
 * measured for peak, loudness and length, the loops are checked where their end meets their start,
 * and the cache tests compare SoundCache's clips with a direct render of the same recipe and take.
 * The cache folder is static state: a test that sets it uses a temporary directory named for
 * itself and the process, and in a finally block sets it back to null and deletes the directory.
 */
using Corvane.Content.Kit.Sound;
using Corvane.Content.Sounds;
using Corvane.Game.Shell;

namespace Corvane.Content.Tests.Sound;

public class SoundKitTests
{
    /// <summary>
    /// Passes paths to the theory, so a failing case is named by its path; the recipe is looked up
    /// again from it. Entries without a recipe hold music and are left out.
    /// </summary>
    public static TheoryData<string> Recipes()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundCatalogue.Entries)
            if (e.Recipe is not null)
                data.Add(e.Path);
        return data;
    }

    /// <summary>
    /// Single fails on a path registered twice as well as on a missing one.
    /// </summary>
    static SoundRecipe Recipe(string path) => SoundCatalogue.Entries.Single(e => e.Path == path).Recipe!;

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_sound_is_audible_levelled_and_never_clips(string path)
    {
        var recipe = Recipe(path);
        // Each take number renders differently, so one good take says nothing about the next.
        for (uint take = 0; take < 3; take++)
        {
            var clip = Synth.Render(recipe, take);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            Assert.True(Level.Peak(clip.Samples) < 1.0f, $"{path} take {take} peaks at {Level.Peak(clip.Samples)}");
            // The window is lopsided around the recipe's target: a target of -20 would allow -23
            // to -18.5.
            Assert.InRange(Level.LoudnessDb(clip.Samples), recipe.Loudness - 3, recipe.Loudness + 1.5f);
            Assert.InRange(clip.Length, 0.02f, 3f);
        }
    }

    [Fact]
    public void Music_loops_are_in_range_and_seamless()
    {
        foreach (var loop in new[] { MusicTracks.Base, MusicTracks.Battle })
        {
            var clip = loop.Render();
            Assert.Equal(2, clip.Channels);
            Assert.True(Level.Peak(clip.Samples) < 1.0f);
            Assert.InRange(clip.Length, loop.Seconds - 0.01f, loop.Seconds + 0.01f);
            // The wrap from the last frame to the first is no bigger a step than the music takes elsewhere.
            float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^2]);
            // Samples of the two channels alternate, so steps of 2, like the [^2] above, stay
            // within the first channel. The largest step found there is the limit for the seam.
            float typical = 0;
            for (int i = 2; i < clip.Samples.Length; i += 2)
                typical = MathF.Max(typical, MathF.Abs(clip.Samples[i] - clip.Samples[i - 2]));
            Assert.True(seam <= typical, $"{loop.Name} seam {seam} above the largest step {typical}");
        }
    }

    [Fact]
    public void Ambient_loops_are_seamless_and_never_drop_out()
    {
        foreach (var (_, _, _, _, air) in RegionMusic.Regions)
        {
            var clip = air.Render();
            Assert.True(Level.Peak(clip.Samples) < 1.0f);
            Assert.InRange(clip.Length, air.Seconds - 0.01f, air.Seconds + 0.01f);
            float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^2]);
            float typical = 0;
            for (int i = 2; i < clip.Samples.Length; i += 2)
                typical = MathF.Max(typical, MathF.Abs(clip.Samples[i] - clip.Samples[i - 2]));
            Assert.True(seam <= typical, $"{air.Name} seam {seam} above the largest step {typical}");
            // Air never falls silent: every second carries at least a quarter of the loop's average level.
            int second = clip.SampleRate * clip.Channels;
            // Cuts the loop into whole seconds, drops any remainder, and takes the root mean
            // square of each. With an average level of 0.08, a second at 0.02 or below fails.
            var levels = Enumerable
                .Range(0, clip.Samples.Length / second)
                .Select(k => MathF.Sqrt(clip.Samples.Skip(k * second).Take(second).Average(x => x * x)))
                .ToArray();
            Assert.True(levels.Min() > 0.25f * levels.Average(), $"{air.Name} drops to {levels.Min()}");
        }
    }

    [Fact]
    public void Takes_are_deterministic_and_differ_from_each_other()
    {
        // The first two renders differ in nothing, the third only in its take number. This
        // repeatability is what lets the cache tests compare a clip with a fresh render.
        var a = Synth.Render(GunSounds.RifleShot, 1);
        var b = Synth.Render(GunSounds.RifleShot, 1);
        var c = Synth.Render(GunSounds.RifleShot, 2);
        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
    }

    [Fact]
    public void Takes_never_repeat_the_last_one()
    {
        var takes = Synth.RenderTakes(InterfaceSounds.Tap, 3);
        var last = takes.Next(0);
        for (int roll = 0; roll < 12; roll++)
        {
            // The rolls run 0, 1, 0, 1 and so on. The first one repeats the roll that gave the
            // starting take, so choosing by the roll alone would fail at once.
            var next = takes.Next(roll % 2); // a roll that keeps asking for the same two takes
            Assert.NotSame(last, next);
            last = next;
        }
    }

    [Fact]
    public void Clips_named_for_sound_ids_carry_the_id_as_their_name()
    {
        foreach (var (path, recipe, music) in SoundCatalogue.Entries)
        {
            string name = recipe?.Name ?? music!.Name;
            // Takes what follows the last slash. Without a slash LastIndexOf gives -1, the slice
            // starts at 0 and the whole path is compared.
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], name);
        }
    }

    [Fact]
    public void A_warm_up_on_other_threads_gives_every_caller_one_clip_with_the_samples_of_a_render()
    {
        string dir = Path.Combine(Path.GetTempPath(), "sound-warm-up-test-" + Environment.ProcessId);
        try
        {
            SoundCache.Folder = dir;
            // One sound under twelve names: each counts as a clip of its own, and there are more
            // jobs than threads.
            var recipes = Enumerable
                .Range(0, 12)
                .Select(i => InterfaceSounds.Confirm with { Name = "warm_probe_" + i })
                .ToArray();
            SoundCache.WarmUp([.. recipes.Select(r => SoundCache.ClipJob(r, 1))], threads: 3);
            // The main thread asks at once, from the far end, so some clips are still in the making.
            var got = recipes.Reverse().Select(r => SoundCache.Clip(r, 1)).Reverse().ToArray();
            for (int i = 0; i < recipes.Length; i++)
            {
                // Equal samples would not show that callers share a clip, so the instance itself
                // is compared.
                Assert.Same(got[i], SoundCache.Clip(recipes[i], 1));
                var rendered = Synth.Render(recipes[i], 1);
                Assert.Equal(rendered.Samples, got[i].Samples);
                Assert.Equal(rendered.Name, got[i].Name);
            }
            // One file for each recipe, however the warm-up and the direct requests overlapped.
            Assert.Equal(recipes.Length, Directory.GetFiles(dir, "*.pcm").Length);
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally
        {
            SoundCache.Folder = null;
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_clip_read_from_the_disk_is_the_render_and_a_damaged_file_is_none()
    {
        string dir = Path.Combine(Path.GetTempPath(), "sound-cache-read-test-" + Environment.ProcessId);
        try
        {
            SoundCache.Folder = dir;
            var recipe = InterfaceSounds.Tap with { Name = "read_probe" };
            // Called for its side effect: the request writes the file that the rest of the test
            // reads and damages.
            SoundCache.Clip(recipe, 0);
            string file = Directory.GetFiles(dir, "*.pcm").Single();
            var rendered = Synth.Render(recipe, 0);
            var read = SoundCache.ReadCached(recipe, 0)!;
            Assert.Equal(rendered.Samples, read.Samples);
            Assert.Equal(rendered.Name, read.Name);

            // A file without its header, or with one no clip has, is no clip: the next run renders instead.
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, bytes[..6]);
            Assert.Null(SoundCache.ReadCached(recipe, 0));
            // The array still holds the whole file, so this second case is full length and wrong
            // only in its first byte.
            bytes[0] = 7; // channels
            File.WriteAllBytes(file, bytes);
            Assert.Null(SoundCache.ReadCached(recipe, 0));
        }
        finally
        {
            SoundCache.Folder = null;
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_first_screen_warm_up_holds_every_clip_the_sound_manager_binds_before_the_first_screen()
    {
        string[] folders =
        [
            SoundManager.PathSoundUI,
            SoundManager.PathSoundBGM,
            SoundManager.PathSoundShell,
            SoundManager.PathSoundHero,
            SoundManager.PathSoundNPC,
            SoundManager.PathSoundItem,
            SoundManager.PathSoundEnvir,
            SoundManager.PathSoundZombie,
        ];
        // Every path a clip is registered at, under the manager's own rule: directly in the folder, named for a sound id.
        var registered = SoundCatalogue.Entries.Select(e => e.Path).Concat(PropSounds.All.Select(p => p.Path));
        // A set, so a name found in two folders counts once.
        var bound = new HashSet<string>();
        foreach (var folder in folders)
        {
            // The closing slash keeps out folders whose names merely begin alike. Under "A/B/",
            // the path "A/B/ui_click" binds as ui_click, while "A/B/C/ui_click" does not, because
            // another slash follows. Names that are no SoundsID, or whose id is not below total,
            // are dropped.
            string prefix = folder.EndsWith('/') ? folder : folder + "/";
            foreach (var path in registered)
                if (
                    path.StartsWith(prefix, StringComparison.Ordinal)
                    && path.IndexOf('/', prefix.Length) < 0
                    && Enum.TryParse<SoundsID>(path[prefix.Length..], out var id)
                    && id < SoundsID.total
                )
                    bound.Add(path[prefix.Length..]);
        }
        var warmed = SoundCatalogue.FirstScreenJobs().Select(j => j.Name).ToHashSet();
        // Without a known member, two empty sets would pass the comparison below.
        Assert.Contains("ui_click", bound);
        // Sorted because sets promise no order. Equality catches both a bound clip that is not
        // warmed and a warmed clip that is not bound.
        Assert.Equal(bound.Order(), warmed.Order());
    }

    [Fact]
    public void The_disk_cache_gives_back_the_same_samples()
    {
        string dir = Path.Combine(Path.GetTempPath(), "sound-cache-test-" + Environment.ProcessId);
        try
        {
            SoundCache.Folder = dir;
            var recipe = InterfaceSounds.Back with { Name = "cache_probe" };
            var first = SoundCache.Clip(recipe, 0);
            // One file shows that the request really went through the disk folder.
            Assert.Single(Directory.GetFiles(dir, "*.pcm"));
            var rendered = Synth.Render(recipe, 0);
            // The clip handed out while the cache is being filled must match a direct render
            // sample for sample.
            Assert.Equal(rendered.Samples, first.Samples);
        }
        finally
        {
            SoundCache.Folder = null;
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }
}
