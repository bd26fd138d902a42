/*
 * Builds a small headless world for shell tests, with a view manager and a manual clock. The
 * constructor resets the framework, makes the new world current and ticks once, so the manager has
 * started before a test uses it. A test then registers a view with View, opens it with Push and
 * moves time on with Tick.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Systems;
using Corvane.Framework.Views;

namespace Corvane.Game.Tests.Shell;

/// <summary>A world with a view manager, where a test registers its own views as templates under fresh paths.</summary>
sealed class ShellWorld : IDisposable
{
    public const double Step = 1.0 / 60.0;
    /// <summary>
    /// Shared by all instances, so paths stay distinct across tests in one process.
    /// </summary>
    static int serial;

    public ShellWorld()
    {
        FrameworkProcess.Reset();
        Folder = Path.Combine(Path.GetTempPath(), "shell-" + Guid.NewGuid().ToString("N"));
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new ManualHostClock(),
                DataFolder = Folder,
                IsHeadless = true,
                Seed = 3,
            }
        );
        World.MakeCurrent();
        var root = new SceneObject(World, "Interface");
        Manager = root.AddComponent<ViewManager>();
        Tick();
    }

    public string Folder { get; }

    public World World { get; }

    public ViewManager Manager { get; }

    public InputDevice Input => World.RequireService<InputDevice>();

    /// <summary>
    /// Time passes in fixed steps of a sixtieth of a second, so 60 frames are one second.
    /// </summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(Step);
    }

    /// <summary>Registers a view of type T (with a canvas) under a fresh path; <paramref name="build"/> fills it.</summary>
    public string View<T>(string? name = null, Action<T, SceneObject>? build = null)
        where T : View, new()
    {
        // The counter rises twice without a name: from 0, a BaseView gets the id BaseView1 and the
        // path UI/Test2/BaseView1. With a name it rises once, so views may share a name under
        // different paths.
        string id = name ?? typeof(T).Name + ++serial;
        string path = "UI/Test" + ++serial + "/" + id;
        Assets.Register(
            path,
            () =>
                new Template(
                    id,
                    root =>
                    {
                        RectTransform.Of(root).Stretch();
                        root.AddComponent<Canvas>();
                        var view = root.AddComponent<T>();
                        view.ViewName = id;
                        build?.Invoke(view, root);
                    }
                )
        );
        return path;
    }

    public T Push<T>(string path, ViewLayerType layer)
        where T : View => (T)Manager.PushView(path, layer)!;

    public void Dispose()
    {
        World.DestroyImmediate(Manager.SceneObject);
        try
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException and so is ignored here.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
    }
}
