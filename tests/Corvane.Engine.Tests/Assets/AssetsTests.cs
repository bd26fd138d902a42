/*
 * Checks the static asset registry: objects built by registered factories, files read from below a
 * content root, and bundle manifests. The registry outlives a test, so the constructor and Dispose
 * both reset it, and each test gets a temporary folder with a Data directory. Tests that read
 * files must set ContentRoot first.
 */
using Corvane.Engine.Assets;

namespace Corvane.Engine.Tests.Assets;

public sealed class AssetsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so the random name gives every test a folder of its
    /// own.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

    public AssetsTests()
    {
        Engine.Assets.Assets.Reset();
        Directory.CreateDirectory(Path.Combine(root, "Data"));
    }

    public void Dispose()
    {
        Engine.Assets.Assets.Reset();
        Directory.Delete(root, recursive: true);
    }

    sealed class Table : DataAsset
    {
        public int Rows { get; init; }
    }

    [Fact]
    public void ADataAssetBuildsOnceAndIsTheSameObjectAfterwards()
    {
        int builds = 0;
        // The factory stores its own run count in Rows, so a second build would show in the
        // counter.
        Engine.Assets.Assets.Register("Data/Waves", () => new Table { Rows = ++builds });
        Assert.Equal(0, builds); // built on first use, not on registration
        var a = Engine.Assets.Assets.Load<Table>("Data/Waves");
        // Asking for the base type must find the cached object and not build another.
        var b = Engine.Assets.Assets.Load<DataAsset>("Data/Waves");
        Assert.Same(a, b);
        Assert.Equal(1, builds);
        // The factory never sets the path; the registry fills it in.
        Assert.Equal("Data/Waves", a!.AssetPath);
    }

    [Fact]
    public void AbsentPathsGiveNullAndMistakesAreReported()
    {
        Assert.Null(Engine.Assets.Assets.Load<Table>("Nothing/Here"));
        Assert.Null(Engine.Assets.Assets.Load<Table>(""));
        Engine.Assets.Assets.Register("Data/Waves", () => new Table());
        Assert.Throws<InvalidOperationException>(() => Engine.Assets.Assets.Register("Data/Waves", () => new Table()));

        // The counter is static and may already be above zero, so the check compares against its
        // value beforehand.
        int errors = Log.ErrorCount;
        Assert.Null(Engine.Assets.Assets.Load<string>("Data/Waves")); // wrong type
        Assert.Equal(errors + 1, Log.ErrorCount);

        // This factory loads its own path. Registering does not run it; the load must detect the
        // cycle and throw, as endless recursion would end the process.
        Engine.Assets.Assets.Register<Table>("Data/Loop", () => Engine.Assets.Assets.Load<Table>("Data/Loop")!);
        Assert.Throws<InvalidOperationException>(() => Engine.Assets.Assets.Load<Table>("Data/Loop"));
    }

    [Fact]
    public void FilesUnderTheContentRootReadAsTextOrBytesAndCannotEscapeIt()
    {
        File.WriteAllText(Path.Combine(root, "Data", "guns.csv"), "\uFEFFid,damage\npistol,10\n");
        // This file really exists one level above the root, so the nulls below come from the root
        // check and not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside-secret.txt"), "secret");
        Engine.Assets.Assets.ContentRoot = root;

        Assert.Equal("id,damage\npistol,10\n", Engine.Assets.Assets.ReadText("Data/guns.csv"));
        // Text is cached too: both loads give the same string object, not just equal text.
        Assert.Same(
            Engine.Assets.Assets.Load<string>("Data/guns.csv"),
            Engine.Assets.Assets.Load<string>("Data/guns.csv")
        );
        Assert.Equal(3, Engine.Assets.Assets.Load<byte[]>("Data/guns.csv")![..3].Length);
        Assert.Null(Engine.Assets.Assets.ReadText("Data/missing.csv"));
        Assert.Null(Engine.Assets.Assets.ReadText("../outside-secret.txt"));
        Assert.Null(Engine.Assets.Assets.ReadText(Path.Combine(Path.GetTempPath(), "outside-secret.txt")));
        Assert.Null(Engine.Assets.Assets.ReadText("Data/../../outside-secret.txt"));
    }

    [Fact]
    public void BundleManifestsRoundTripAndBadOnesAreRefused()
    {
        var bundle = new AssetBundle("Halloween", ["Places/Graveyard", "Characters/Pumpkin"], ["Data/halloween.csv"]);
        File.WriteAllText(Path.Combine(root, "Data", "halloween.bundle.json"), bundle.ToJson());
        Engine.Assets.Assets.ContentRoot = root;

        var loaded = Engine.Assets.Assets.LoadBundleManifest("Data/halloween.bundle.json")!;
        Assert.Equal(bundle.AssetPaths, loaded.AssetPaths);
        Assert.Equal(bundle.Files, loaded.Files);
        // Loading a manifest also registers the bundle under its name.
        Assert.Same(loaded, Engine.Assets.Assets.GetBundle("Halloween"));
        Assert.True(loaded.Contains("Data/halloween.csv"));
        Assert.Null(Engine.Assets.Assets.LoadBundleManifest("Data/none.json"));

        // In order: a list at the top, no name, a number among the assets, files that are not a
        // list, and JSON that breaks off. These throw, while an absent manifest gives null.
        foreach (
            var bad in new[]
            {
                "[]",
                "{\"assets\":[]}",
                "{\"name\":\"x\",\"assets\":[1]}",
                "{\"name\":\"x\",\"files\":\"a\"}",
                "{",
            }
        )
            Assert.Throws<FormatException>(() => AssetBundle.FromJson(bad));
    }
}
