/*
 * Covers how the resource system finds an asset by bundle and name or by path, and how a resource
 * cell reports changes. Assets are registered by hand as built-in resources, so a lookup that
 * succeeds here has come from those.
 */
using Corvane.Engine.Assets;
using Corvane.Framework.Bundles;
using Corvane.Framework.Systems;

namespace Corvane.Framework.Tests.Systems;

public sealed class ResourceSystemTests
{
    sealed class Note : DataAsset;

    static ResourceSystem Installed()
    {
        // Only constructed, not set up, so no bundle is ready.
        new BundleSystem();
        var resources = new ResourceSystem();
        resources.Setup();
        return resources;
    }

    [Fact]
    public void A_two_name_lookup_of_a_bundle_that_is_not_ready_logs_and_gives_none()
    {
        Installed();
        Assets.Register("ResourceTest/Builtin", () => new Note());
        using var log = new LogCapture();
        // The asset registered at the joined path is not used as a fallback here, unlike in Load.
        Assert.Null(ResourceSystem.GetResource<Note>("ResourceTest", "Builtin"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Load_falls_back_to_the_built_in_resource_at_the_whole_path()
    {
        var resources = Installed();
        var note = new Note();
        Assets.Register("Pack/Sub/Item", () => note);
        Assert.Same(note, resources.Load<Note>("Pack/Sub/Item"));
        var single = new Note();
        Assets.Register("SingleName", () => single);
        Assert.Same(single, resources.Load<Note>("SingleName"));
        Assert.Null(resources.Load<Note>("Pack/Missing"));
    }

    [Fact]
    public void A_resource_cell_notifies_on_change()
    {
        var cell = new Resource<string>("path");
        var seen = new List<string?>();
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(cell, seen.Add);
        cell.Data = "a";
        cell.Data = "a";
        // Subscribing delivers the current null at once; assigning an equal value again is silent.
        Assert.Equal([null, "a"], seen);
        Assert.Equal(typeof(string), ((IResource)cell).ResourceType);
    }
}
