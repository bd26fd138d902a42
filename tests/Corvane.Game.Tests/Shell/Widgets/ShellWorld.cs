/*
 * Supplies the headless world that the widget tests run in, with time that moves only when Frame
 * is called. The constructor resets the framework's process state, builds a world on a manual
 * clock and a recording device, and makes it current. Tests then add objects with Make, register
 * view templates with Template, and step time with Frame or Frames. The view manager is created on
 * first use, so tests without views do without one.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Systems;
using Corvane.Framework.Views;

namespace Corvane.Game.Tests.Shell.Widgets;

/// <summary>Opens every link it is handed, so that a test sees what reached the device.</summary>
sealed class OpenAllDevice : IDeviceServices
{
    public List<string> Opened { get; } = [];

    public string ClipboardText { get; set; } = "";

    public void Vibrate(int milliseconds) { }

    /// <summary>
    /// Reports success for every address, so the list alone shows whether a caller let a link
    /// through.
    /// </summary>
    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}

/// <summary>A headless world with a hand-moved clock, and a view manager once <see cref="Views"/> is asked for.</summary>
sealed class ShellWorld : IDisposable
{
    public const double Step = 1.0 / 60;
    /// <summary>
    /// Shared by all worlds in the process, so a template path registered by one test is not reused
    /// by another.
    /// </summary>
    static int serial;

    public ShellWorld()
    {
        FrameworkProcess.Reset();
        Clock = new ManualHostClock();
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = Clock,
                DataFolder = Path.Combine(Path.GetTempPath(), "shell-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 3,
                Device = Device,
            }
        );
        World.MakeCurrent();
    }

    public ManualHostClock Clock { get; }
    public World World { get; }
    /// <summary>
    /// Property initializers run before the constructor body, so the device already exists when the
    /// host context is filled.
    /// </summary>
    public OpenAllDevice Device { get; } = new();

    ViewManager? views;

    public ViewManager Views
    {
        // The first read also runs one frame after adding the manager, so it moves the clock by
        // one step; later reads return the same manager and leave time alone.
        get
        {
            if (views is null)
            {
                views = new SceneObject(World, "Interface").AddComponent<ViewManager>();
                Frame();
            }
            return views;
        }
    }

    public SceneObject Make(string name, Transform? parent = null)
    {
        var o = new SceneObject(World, name);
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>Registers a view template of type T under a fresh path; configure fills its root.</summary>
    public string Template<T>(Action<SceneObject, T>? configure = null)
        where T : View, new()
    {
        // The inactive holder keeps the template itself from being active in the scene.
        var holder = Make("Templates");
        holder.SetActive(false);
        // The counter is raised in the first half and reused in the second, so the first path is
        // UI/ShellTest1/ShellTest1.
        string path = "UI/ShellTest" + ++serial + "/ShellTest" + serial;
        var template = Make(typeof(T).Name, holder.Transform);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        var view = template.AddComponent<T>();
        configure?.Invoke(template, view);
        Assets.Register(path, () => template);
        return path;
    }

    /// <summary>
    /// Clock and tick get the same number of seconds, so code reading either one sees the same time
    /// pass.
    /// </summary>
    public void Frame(double seconds = Step)
    {
        Clock.Advance(seconds);
        World.Tick(seconds);
    }

    public void Frames(int count, double seconds = Step)
    {
        for (int i = 0; i < count; i++)
            Frame(seconds);
    }

    public void Dispose()
    {
        // Tests the field and not the property, which would create a manager just to destroy it.
        if (views is not null)
            World.DestroyImmediate(views.SceneObject);
    }
}
