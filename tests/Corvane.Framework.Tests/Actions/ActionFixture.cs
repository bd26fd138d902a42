using Corvane.Framework.Actions;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Runner = Corvane.Framework.Actions.Action;

namespace Corvane.Framework.Tests.Actions;

/// <summary>A runner over stand-in views, session and events that records what procedures do to them.</summary>
sealed class ActionFixture : IUISystem
{
    public ActionFixture() => Runner = new Runner(this);

    public Runner Runner { get; }
    public FakeEvents Events { get; } = new();
    public FakeSession Session { get; } = new();
    public FakeViews Views { get; } = new();

    public IViewManager? GetViewManager() => Views;

    public ISession GetSession() => Session;

    public IEventManager GetEventManager() => Events;

    public IAction GetAction() => Runner;

    /// <summary>One frame as the view manager runs it: the runner, then the event registrations.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runner.UpdateAction();
            Events.ForceUpdate();
        }
    }

    public IProcedure Run(params string[] codes) => Runner.RunAction("test", codes);

    /// <summary>Starts the script and runs frames until every procedure has ended (at most 20 frames).</summary>
    public IProcedure RunToEnd(params string[] codes)
    {
        var procedure = Run(codes);
        for (var i = 0; i < 20 && Runner.IsRun(); i++)
            Frame();
        return procedure;
    }

    /// <summary>The names of the ViewGraph events posted so far.</summary>
    public List<string> Posted => [.. Events.Posted.Where(e => e.Type == UIEventType.ViewGraph).Select(e => e.Name)];

    /// <summary>The value a value block leaves: "v=" over the given lines, read back from the procedure.</summary>
    public object? ValueOf(params string[] block)
    {
        var procedure = RunToEnd(["v=", "{", .. block, "}"]);
        Assert.True(procedure.IsFinished());
        return procedure.GetVariable("v");
    }
}

sealed class FakeEvents : IEventManager
{
    readonly List<IEventReceiver> receivers = [];
    readonly List<IEventReceiver> register = [];
    readonly List<IEventReceiver> unRegister = [];

    public List<(UIEventType Type, string Name, string[]? Params)> Posted { get; } = [];

    public int ReceiverCount => receivers.Count;

    public void ForceUpdate()
    {
        foreach (var r in register)
            if (!receivers.Contains(r))
                receivers.Add(r);
        register.Clear();
        foreach (var r in unRegister)
            receivers.Remove(r);
        unRegister.Clear();
    }

    public void RegisterEventReceiver(IEventReceiver receiver) => register.Add(receiver);

    public void UnRegisterEventReceiver(IEventReceiver receiver) => unRegister.Add(receiver);

    public void PostEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        Posted.Add((eventType, eventName, eventParams));
        foreach (var r in receivers)
            if (!unRegister.Contains(r))
                r.OnEvent(sender, eventType, eventName, eventParams);
    }
}

sealed class FakeSession : ISession
{
    public Dictionary<string, object?> Values { get; } = new(StringComparer.Ordinal);

    public void SetSession(string name, object? value) => Values[name] = value;

    public object? GetSession(string name) => Values.GetValueOrDefault(name);

    public void ClearSession(string name) => Values.Remove(name);

    public bool HaveSession(string name) => Values.ContainsKey(name);

    public void ClearAllSession() => Values.Clear();
}

sealed class FakeBindContext : IDataBindContext
{
    public Dictionary<string, object?> Values { get; } = new(StringComparer.Ordinal);

    public object? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set => Values[key] = value;
    }
}

sealed class FakeView(string path) : IView
{
    public string Path { get; } = path;
    public int Backs { get; private set; }
    public IDataBindContext? DataBindContext { get; } = new FakeBindContext();

    public bool GoBack()
    {
        Backs++;
        return true;
    }

    public bool GoBackHistory() => false;
}

sealed class FakeQuestion(string message) : IQuestion
{
    public string Message { get; } = message;

    public event DelegateFunc? OnYes;
    public event DelegateFunc? OnNo;

    public void Yes() => OnYes?.Invoke();

    public void No() => OnNo?.Invoke();
}

sealed class FakeMessage(string message) : IMessage
{
    public string Message { get; } = message;

    public event DelegateFunc? OnOK;

    public void OK() => OnOK?.Invoke();
}

/// <summary>Layers as stacks of paths; dialogs are recorded with their layer and template.</summary>
sealed class FakeViews : IViewManager
{
    public Dictionary<ViewLayerType, List<FakeView>> Layers { get; } = [];
    public List<(FakeQuestion Dialog, ViewLayerType Layer, string Template)> Questions { get; } = [];
    public List<(FakeMessage Dialog, ViewLayerType Layer, string Template)> Messages { get; } = [];

    /// <summary>When set, no dialog opens, as when its template is missing or of another kind.</summary>
    public bool DialogsFail { get; set; }

    public FakeQuestion LastQuestion => Questions[^1].Dialog;

    List<FakeView> Stack(ViewLayerType layer) => Layers.TryGetValue(layer, out var s) ? s : Layers[layer] = [];

    public IQuestion? PushQuestion(string message, ViewLayerType layer, string customView)
    {
        if (DialogsFail)
            return null;
        var q = new FakeQuestion(message);
        Questions.Add((q, layer, customView));
        return q;
    }

    public IMessage? PushMessage(string message, ViewLayerType layer, string customView)
    {
        if (DialogsFail)
            return null;
        var m = new FakeMessage(message);
        Messages.Add((m, layer, customView));
        return m;
    }

    public IView? PushView(string path, ViewLayerType layer)
    {
        var view = new FakeView(path);
        Stack(layer).Insert(0, view);
        return view;
    }

    public void PopView(ViewLayerType layer)
    {
        if (Stack(layer).Count > 0)
            Stack(layer).RemoveAt(0);
    }

    public void ClearAllView(ViewLayerType layer) => Stack(layer).Clear();

    public IView? ChangeView(string path, ViewLayerType layer)
    {
        PopView(layer);
        return PushView(path, layer);
    }

    public IView? GetCurrentView(ViewLayerType layer) => Stack(layer).FirstOrDefault();
}
