using Corvane.Content.Screens.Dialogs;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Systems;
using Corvane.Framework.Views;

namespace Corvane.Game.Tests.Screens;

/// <summary>A headless world with the view manager and the dialogs' real templates, built afresh for this world.</summary>
sealed class DialogWorld : IDisposable
{
    public const double Step = 1.0 / 60;

    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-dialogs-" + Guid.NewGuid().ToString("N"));
    readonly ManualHostClock clock = new();

    public DialogWorld()
    {
        FrameworkProcess.Reset();
        // The loadout power keeps the strongest gun of earlier tests; a dialog test starts with none.
        Corvane.Game.Utils.TotalMaxPowerAll.ResetState();
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = clock,
                DataFolder = folder,
                IsHeadless = true,
            }
        );
        DialogAssets.Register();
        foreach (var (path, _) in DialogAssets.All)
            Assets.Unload(path); // templates belong to the world that built them
        Content.Kit.Interface.InterfaceRoot.Create(World, "Screen");
        var root = new SceneObject(World, "Views");
        Corvane.Engine.UI.RectTransform.Of(root);
        Manager = root.AddComponent<ViewManager>();
        Frames(1);
    }

    public World World { get; }

    public ViewManager Manager { get; }

    public ISession Session => UISystem.Instance.GetSession();

    public T Push<T>(string path, ViewLayerType layer)
        where T : View
    {
        var view = Manager.PushView(path, layer) as T;
        Assert.NotNull(view);
        return view!;
    }

    /// <summary>The views of a layer, top first.</summary>
    public List<View> Views(ViewLayerType layer)
    {
        var l = Manager.GetViewLayer(layer)!;
        var views = new List<View>();
        for (int i = 0; i < l.GetViewCount(); i++)
            views.Add(l.GetView(i)!);
        return views;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            clock.Advance(Step);
            World.Tick(Step);
        }
    }

    public void Dispose()
    {
        // The event manager outlives the world: the manager leaves it, so no view of this test hears the next one's events.
        World.DestroyImmediate(Manager.SceneObject);
        EventManager.GetInstance().ForceUpdate();
        EngineSetup.EndWorld(World);
        UISystem.Instance.GetSession().ClearAllSession();
        FrameworkProcess.Reset();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }
}

/// <summary>Records the UI events posted while it is registered.</summary>
sealed class EventLog : IEventReceiver, IDisposable
{
    public EventLog() => EventManager.GetInstance().RegisterEventReceiver(this);

    public List<(UIEventType Type, string Name, string[]? Params)> Events { get; } = [];

    public int Count(UIEventType type, string name) => Events.Count(e => e.Type == type && e.Name == name);

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        Events.Add((eventType, eventName, eventParams));
        return false;
    }

    public void Dispose() => EventManager.GetInstance().UnRegisterEventReceiver(this);
}
