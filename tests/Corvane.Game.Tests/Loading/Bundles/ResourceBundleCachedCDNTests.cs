/*
 * Checks ResourceBundleCachedCDN, which keeps the object taken from each network bundle together
 * with the hash it was taken under. Loaded registers an asset factory and fills in a bundle record
 * as if the download had succeeded; the tests then fetch by name, change the hash, fill the cache
 * from the tables or clear it. Code outside the cache goes through its static Instance, which a
 * component claims during a frame, so a test that relies on it runs a frame first.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading.Bundles;

public sealed class ResourceBundleCachedCDNTests : IDisposable
{
    /// <summary>
    /// Has no members because the tests look only at its type and at whether two results are the
    /// same object.
    /// </summary>
    sealed class ZombieCF : DataAsset;

    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly BundleSystem bundles;
    readonly ResourceBundleCachedCDN cache;
    /// <summary>
    /// Static so that names stay distinct across tests, since xUnit creates a new instance of this
    /// class for each one.
    /// </summary>
    static int unique;

    public ResourceBundleCachedCDNTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        bundles = new BundleSystem();
        cache = new SceneObject(run.World, "Cache").AddComponent<ResourceBundleCachedCDN>();
        ConfigBundles.FromRows([]).Singleton();
        ConfigDynamicBundles.FromRows([]).Singleton();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>A loaded network bundle holding one object, saved under <paramref name="hash"/>.</summary>
    string Loaded(string kind, Hash128 hash, out string path, Func<DataAsset>? make = null)
    {
        string name = $"cf_{kind}_{unique++}";
        path = "Test/" + name;
        // The default factory makes a new object on each load, so a reload after Assets.Unload can
        // be told from a cached answer.
        Assets.Register(path, make ?? (() => new ZombieCF()));
        var record = bundles.GetBundleData(name);
        record.BundleInfo = new BundleInfo { StoreType = BundleStoreType.ONLINE };
        record.AssetBundle = new AssetBundle(name, [path], []);
        record.DownloadState = BundleDownloadState.SUCCESS;
        record.CachedHash = hash;
        return name;
    }

    [Fact]
    public void A_cache_of_a_restarted_world_takes_over_and_only_a_second_one_in_the_same_world_is_an_error()
    {
        var errors = new List<string>();
        Action<Corvane.Engine.LogLevel, string> sink = (level, text) =>
        {
            if (level == Corvane.Engine.LogLevel.Error)
                errors.Add(text);
        };
        Corvane.Engine.Log.AddSink(sink);
        try
        {
            // Instance is claimed during a frame and not when the component is added.
            run.Frame();
            Assert.Same(cache, ResourceBundleCachedCDN.Instance);

            using var otherFolder = new TempFolder();
            using var restarted = new HubWorld(otherFolder.Path);
            // The static Instance still points to the first world's cache at this point; a cache
            // in the new current world must replace it without logging an error.
            restarted.World.MakeCurrent();
            var next = new SceneObject(restarted.World, "Cache").AddComponent<ResourceBundleCachedCDN>();
            restarted.Frame();
            Assert.Same(next, ResourceBundleCachedCDN.Instance);
            Assert.Empty(errors);

            new SceneObject(restarted.World, "Second").AddComponent<ResourceBundleCachedCDN>();
            restarted.Frame();
            // Within one world the first cache keeps its place: the second one is reported and
            // does not take over.
            Assert.Same(next, ResourceBundleCachedCDN.Instance);
            Assert.Equal(["Too many ResourceBundleCachedCDN"], errors);
        }
        finally
        {
            Corvane.Engine.Log.RemoveSink(sink);
            // The restarted world was disposed when the try block ended, so the first world is
            // made current again before the test class tears it down.
            run.World.MakeCurrent();
        }
    }

    [Fact]
    public void An_object_is_taken_again_once_its_bundle_came_under_a_new_hash()
    {
        string name = Loaded("z", new Hash128(1, 2, 3, 4), out string path);
        var first = cache.GetResource2DCDNBundle(name);
        Assert.IsType<ZombieCF>(first);
        // The hash is unchanged, so the same object comes back without a new load.
        Assert.Same(first, cache.GetResource2DCDNBundle(name));

        Assets.Unload(path); // the new bundle's object is a new one
        // Both steps are needed: the new hash makes the cache fetch again, and the unload above
        // makes that fetch yield a new object.
        bundles.GetBundleData(name).CachedHash = new Hash128(9, 9, 9, 9);
        var second = cache.GetResource2DCDNBundle(name);

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(cache.IsHaveHash(name));
    }

    [Fact]
    public void Filling_skips_unused_rows_and_other_kinds_and_clearing_keeps_the_marks()
    {
        // All three bundles are equally loadable; only their table rows decide which one gets
        // cached.
        string used = Loaded("used", new Hash128(0, 0, 0, 1), out _);
        string unused = Loaded("unused", new Hash128(0, 0, 0, 2), out _);
        string other = Loaded("other", new Hash128(0, 0, 0, 3), out _);
        ConfigBundles
            .FromRows([
                new()
                {
                    BundleName = used,
                    GameType = "ZombieType",
                    Groups = "region_1",
                    Path = [],
                },
                new()
                {
                    BundleName = unused,
                    GameType = "ZombieType",
                    Groups = "\"unused\"",
                    Path = [],
                },
                new()
                {
                    BundleName = other,
                    GameType = "SCENE",
                    Groups = "region_1",
                    Path = [],
                },
            ])
            .Singleton();

        cache.ReferencesConfigCF("", null);
        // Only the first bundle counts: the second is dropped by its unused group and the third by
        // its SCENE type.
        Assert.Equal(1, cache.CachedCount);

        cache.ClearAllCached([]);
        Assert.Equal(0, cache.CachedCount);
        // Clearing drops the objects but not the record of their hashes, so a true answer here
        // does not mean that the object is still cached.
        Assert.True(cache.IsHaveHash(used));
    }

    [Fact]
    public void A_battle_hero_takes_its_skin_from_the_skin_bundle_through_the_cache()
    {
        // The cache has to claim its static Instance before the skin is fetched through it below.
        run.Frame();
        string name = Loaded(
            "skin",
            new Hash128(0, 0, 1, 1),
            out _,
            static () => new Corvane.Game.Heroes.HeroSkinBundle { Gender = Corvane.Game.Tables.Heroes.Gender.Female }
        );
        var root = new SceneObject(run.World, "Hero");
        var hub = root.AddComponent<Corvane.Game.Heroes.HeroInGameInputRef>();
        var hero = root.AddComponent<Corvane.Game.Heroes.Hero>();
        hub.Hero = hero;
        Corvane.Game.Heroes.HeroInGameInputRef.Instance = hub; // as the spawner makes it
        // Starts as the opposite of the bundle's gender, so Female afterwards can only have come
        // from the bundle.
        hero.GenderRef = Corvane.Game.Tables.Heroes.Gender.Male;
        var skins = root.AddComponent<Corvane.Game.Heroes.HeroUpdateSkinRealTime>();
        skins.Hero = hero;
        run.Frame();

        // The bundle name is the second argument. The skin is applied within the call, as the
        // checks below run without another frame.
        skins.ResetSkinned("", name);

        Assert.Equal(name, skins.CurNameSkinBundle);
        Assert.Equal(Corvane.Game.Tables.Heroes.Gender.Female, hero.GenderRef);
        Assert.IsType<Corvane.Game.Heroes.HeroSkinBundle>(ResourceBundleCachedCDN.GetHeroSkinBundle(name));
    }
}
