using System.Text;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Framework.Bundles;

namespace Corvane.Framework.Tests.Bundles;

/// <summary>
/// A bundle system on a test world whose transport is the real network, pointed at a loopback server, with its
/// built-in list, manifest and version files in a content folder of its own.
/// </summary>
sealed class BundleRig : IDisposable
{
    public const string DataFolderName = "data1";
    public const string InternalName = "internal_pack";

    readonly string? previousRoot = Assets.ContentRoot;
    readonly HttpWebTransport transport = new();

    public BundleRig()
    {
        World = new TestWorld();
        World.World.SetService(
            new HostContext
            {
                Clock = World.Clock,
                DataFolder = World.Folder,
                Transport = transport,
            }
        );
        World.World.Clock.MaximumDeltaTime = 1f; // the time-out tests play whole seconds a frame
        ContentRoot = Path.Combine(World.Folder, "content");
        Assets.ContentRoot = ContentRoot;
        WriteContent("DataVersions.json", $$"""{"dataVersion": "{{DataFolderName}}"}""");
        WriteContent(
            "bundle_server_version.json",
            """{"version": "builtin", "manifestHash": "m0", "bundleInfoHash": "i0"}"""
        );
        WriteContent(
            "BundlesConfig.json",
            "{\""
                + InternalName
                + "\": {\"Size\": 100, \"GroupName\": \"load_to_mainbase\", \"StoreType\": \"INTERNAL\"}}"
        );
        WriteContent("manifest.json", Manifest((InternalName, new string('0', 32), 100)));
        WriteContent("Internal/" + InternalName, BundleText(InternalName));
        Restart();
    }

    public TestWorld World { get; }

    public LoopbackCdn Cdn { get; } = new();

    public string ContentRoot { get; }

    public BundleSystem System { get; private set; } = null!;

    public void WriteContent(string relative, string text)
    {
        string path = Path.Combine(ContentRoot, "Data", "Bundles", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A new process over the same data folder and preferences.</summary>
    public BundleSystem Restart()
    {
        BundleSystem.ResetProcessState();
        BundleSystem.BuildNumber = 7;
        System = new BundleSystem();
        System.Setup();
        System.SetCDNServerURL(Cdn.BaseUrl);
        return System;
    }

    /// <summary>Runs the start-up check to its end.</summary>
    public void Check()
    {
        System.InitCheckingSystem(false);
        TickUntil(System.IsGetUrlComplete);
    }

    /// <summary>Serves a version whose list and manifest describe the given network bundles.</summary>
    public void Publish(string version, params (string Name, byte[] Bytes)[] bundles) =>
        Publish(
            version,
            bundles.Select(b => (b.Name, Hash128.Of(b.Bytes).ToString(), (long)b.Bytes.Length)).ToArray(),
            bundles
        );

    public void Publish(
        string version,
        (string Name, string Hash, long Size)[] entries,
        (string Name, byte[] Bytes)[] files
    )
    {
        string listHash = "i-" + version;
        string manifestHash = "m-" + version;
        Cdn.Put(
            $"/{DataFolderName}/bundle_server_version",
            $$"""{"version": "{{version}}", "manifestHash": "{{manifestHash}}", "bundleInfoHash": "{{listHash}}"}"""
        );
        var list = new StringBuilder("{");
        foreach (var (name, _, size) in entries)
            list.Append(
                $$"""{{(list.Length > 1 ? "," : "")}}"{{name.Replace("\\", "\\\\")}}": {"Size": {{size}}, "GroupName": "g", "StoreType": "ONLINE"}"""
            );
        Cdn.Put($"/{version}/BundlesConfig.json", list.Append('}').ToString());
        Cdn.Put($"/{version}/manifest", Manifest(entries));
        foreach (var (name, bytes) in files)
            Cdn.Put($"/{version}/{name}", bytes);
    }

    public static string Manifest(params (string Name, string Hash, long Size)[] entries) =>
        "{\"Data\": ["
        + string.Join(
            ",",
            entries.Select(e =>
                $$"""{"Name": "{{e.Name.Replace("\\", "\\\\")}}", "Hash128": "{{e.Hash}}", "Size": {{e.Size}}}"""
            )
        )
        + "]}";

    /// <summary>A bundle file: its manifest of asset paths, padded with blanks to about <paramref name="padding"/> bytes.</summary>
    public static string BundleText(string name, int padding = 0, string asset = "") =>
        "{\"name\": \""
        + name
        + "\", \"assets\": ["
        + (asset.Length > 0 ? "\"" + asset + "\"" : "")
        + "]"
        + new string(' ', padding)
        + "}";

    public static byte[] BundleBytes(string name, int padding = 0, string asset = "") =>
        Encoding.UTF8.GetBytes(BundleText(name, padding, asset));

    /// <summary>Plays frames until the condition holds; the network answers in real time, so each frame yields a moment.</summary>
    public void TickUntil(Func<bool> done, double frameSeconds = 1.0 / 60)
    {
        for (int i = 0; i < 20000 && !done(); i++)
        {
            World.Tick(1, frameSeconds);
            if (!done())
                Thread.Sleep(1);
        }
        Assert.True(done(), "the condition never came true");
    }

    public void Dispose()
    {
        BundleSystem.ResetProcessState();
        Assets.ContentRoot = previousRoot;
        Cdn.Dispose();
        transport.Dispose();
        World.Dispose();
    }
}
