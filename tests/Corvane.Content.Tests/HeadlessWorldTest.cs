using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Content.Tests;

/// <summary>
/// A headless world stepped once, on the shipped content; afterwards the world ends with everything in it, the view
/// manager the test started first, so that no singleton of this world is found by the next test.
/// </summary>
public abstract class HeadlessWorldTest : ShippedContentTest
{
    protected readonly HeadlessHost host;
    protected readonly World world;
    ViewManager? views;

    protected HeadlessWorldTest()
    {
        host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
    }

    /// <summary>
    /// This world's own view manager, whatever an earlier test left, stepped once so that it becomes the instance as
    /// it starts.
    /// </summary>
    protected ViewManager StartViews()
    {
        views = new SceneObject(world, "Interface").AddComponent<ViewManager>();
        host.Step();
        return views;
    }

    /// <summary>Destroys the view manager the test started, if it did; the world's end does so too.</summary>
    protected void EndViews()
    {
        // The manager is the process's one instance until it goes: a later test must not find this world's.
        if (views)
            world.DestroyImmediate(views!.SceneObject);
        views = null;
    }

    public override void Dispose()
    {
        EndViews();
        host.Dispose();
        base.Dispose();
    }
}
