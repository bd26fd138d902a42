/*
 * Lets action scripts run in tests without a real interface. ActionFixture hands its fake views,
 * session and events to a Runner, starts scripts through Run, RunToEnd or ValueOf, and steps them
 * with Frame. The fakes keep what procedures do to them in public lists and dictionaries, which
 * tests read afterwards. Views and the view manager are DispatchProxy objects that answer a short
 * list of members and throw on the others, so a procedure that calls something new needs a new
 * case here.
 */
using System.Reflection;
using Corvane.Framework.Actions;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Runner = Corvane.Framework.Actions.Action;

namespace Corvane.Framework.Tests.Actions;

/// <summary>A runner over stand-in views, session and events that records what procedures do to them.</summary>
sealed class ActionFixture
{
    /// <summary>
    /// The runner gets functions, not objects, and can ask for its collaborators when it needs
    /// them. The property initialisers have already run by the time this body executes.
    /// </summary>
    public ActionFixture() => Runner = new Runner(() => Views.Manager, () => Session, () => Events);

    public Runner Runner { get; }
    public FakeEvents Events { get; } = new();
    public FakeSession Session { get; } = new();
    public FakeViews Views { get; } = new();

    /// <summary>One frame as the view manager runs it: the runner, then the event registrations.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The order matters: receivers that a procedure registers during UpdateAction become
            // active at the end of the same frame, and do not hear events posted earlier in it.
            Runner.UpdateAction();
            Events.ForceUpdate();
        }
    }

    public IProcedure Run(params string[] codes) => Runner.RunAction("test", codes);

    /// <summary>Starts the script and runs frames until every procedure has ended (at most 20 frames).</summary>
    public IProcedure RunToEnd(params string[] codes)
    {
        var procedure = Run(codes);
        // Reaching 20 frames is not an error here. A script that waits for an event or a dialog
        // comes back unfinished, so callers that need the end must check IsFinished.
        for (var i = 0; i < 20 && Runner.IsRun(); i++)
            Frame();
        return procedure;
    }

    /// <summary>The names of the ViewGraph events posted so far.</summary>
    public List<string> Posted => [.. Events.Posted.Where(e => e.Type == UIEventType.ViewGraph).Select(e => e.Name)];

    /// <summary>The value a value block leaves: "v=" over the given lines, read back from the procedure.</summary>
    public object? ValueOf(params string[] block)
    {
        // ValueOf("(string)a") runs the lines v=, {, (string)a and }, and then reads v. The block
        // may itself contain assignments with their own braces.
        var procedure = RunToEnd(["v=", "{", .. block, "}"]);
        Assert.True(procedure.IsFinished());
        return procedure.GetVariable("v");
    }
}

/// <summary>
/// Queues registrations and applies them in ForceUpdate, so the receivers list does not change
/// while PostEvent walks through it. Receivers may therefore register or unregister from inside
/// OnEvent.
/// </summary>
sealed class FakeEvents : IEventManager
{
    readonly List<IEventReceiver> receivers = [];
    readonly List<IEventReceiver> register = [];
    readonly List<IEventReceiver> unRegister = [];

    public List<(UIEventType Type, string Name, string[]? Params)> Posted { get; } = [];

    /// <summary>
    /// Counts applied registrations: a receiver still waiting to be added is missing, and one
    /// waiting to be removed is included.
    /// </summary>
    public int ReceiverCount => receivers.Count;

    public void ForceUpdate()
    {
        // Additions come before removals, so a receiver found in both queues ends up removed,
        // whichever call came first. The Contains check keeps a receiver registered twice from
        // getting each event twice.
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
        // Recorded before delivery, so events that receivers post in reply follow the one that
        // caused them. A receiver already queued for removal is skipped, even when an earlier
        // receiver unregistered it during this same event.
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

    /// <summary>
    /// Gives null both for a missing name and for a stored null; HaveSession tells the two apart.
    /// </summary>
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

    public bool ContainsKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// Binding does nothing here, since no controls are attached; tests look at Values instead.
    /// </summary>
    public void UpdateBindProperty() { }

    public void BindAll() { }

    public List<string> GetAllKeys() => [.. Values.Keys];
}

/// <summary>A view that knows its path, its bound values and how often it was sent back.</summary>
class FakeView : DispatchProxy
{
    public string Path { get; private set; } = "";
    public int Backs { get; private set; }
    public FakeBindContext Context { get; } = new();

    public static IView Create(string path)
    {
        // The object created at run time derives from FakeView and implements IView, which is why
        // both casts succeed. For that, FakeView must stay unsealed and keep a parameterless
        // constructor, and the path has to be set afterwards.
        var view = DispatchProxy.Create<IView, FakeView>();
        ((FakeView)(object)view).Path = path;
        return view;
    }

    /// <summary>
    /// A null view passes through as null, so a test that expects a view fails at its first member
    /// access.
    /// </summary>
    public static FakeView Of(IView? view) => (FakeView)(object)view!;

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        switch (method!.Name)
        {
            // A property read reaches the proxy as a call to its getter, whose name has the get_
            // prefix that nameof would not give.
            case "get_DataBindContext":
                return Context;
            case nameof(IView.GoBack):
                Backs++;
                return true;
            case nameof(IView.GoBackHistory):
                return false;
            default:
                throw new NotSupportedException(method.Name);
        }
    }
}

sealed class FakeQuestion(string message) : IQuestion
{
    public string Message { get; } = message;

    public event DelegateFunc? OnYes;
    public event DelegateFunc? OnNo;

    /// <summary>
    /// Tests call this in place of a player's click; with no subscriber it does nothing.
    /// </summary>
    public void Yes() => OnYes?.Invoke();

    public void No() => OnNo?.Invoke();
}

sealed class FakeMessage(string message) : IMessage
{
    public string Message { get; } = message;

    public event DelegateFunc? OnOK;

    public void OK() => OnOK?.Invoke();
}

/// <summary>
/// Layers as stacks of views; dialogs are recorded with their layer and template. The manager is a proxy, so that it
/// answers only what procedures ask of it.
/// </summary>
sealed class FakeViews
{
    public FakeViews()
    {
        Manager = DispatchProxy.Create<IViewManager, ManagerProxy>();
        ((ManagerProxy)(object)Manager).Views = this;
    }

    public IViewManager Manager { get; }
    public Dictionary<ViewLayerType, List<IView>> Layers { get; } = [];
    public List<(FakeQuestion Dialog, ViewLayerType Layer, string Template)> Questions { get; } = [];
    public List<(FakeMessage Dialog, ViewLayerType Layer, string Template)> Messages { get; } = [];

    /// <summary>When set, no dialog opens, as when its template is missing or of another kind.</summary>
    public bool DialogsFail { get; set; }

    /// <summary>
    /// Throws when no question has been opened, which fails the test at that point.
    /// </summary>
    public FakeQuestion LastQuestion => Questions[^1].Dialog;

    public IView? Current(ViewLayerType layer) => Stack(layer).FirstOrDefault();

    /// <summary>
    /// Index 0 is the top of the stack. An unknown layer gets an empty list stored for it, so even
    /// Current adds an entry to Layers.
    /// </summary>
    List<IView> Stack(ViewLayerType layer) => Layers.TryGetValue(layer, out var s) ? s : Layers[layer] = [];

    object? Invoke(string name, object?[] args)
    {
        switch (name)
        {
            case nameof(IViewManager.PushQuestion):
                // A refused dialog is not recorded, so Questions and Messages hold just those that
                // opened.
                if (DialogsFail)
                    return null;
                var question = new FakeQuestion((string)args[0]!);
                Questions.Add((question, (ViewLayerType)args[1]!, (string)args[2]!));
                return question;
            case nameof(IViewManager.PushMessage):
                if (DialogsFail)
                    return null;
                var message = new FakeMessage((string)args[0]!);
                Messages.Add((message, (ViewLayerType)args[1]!, (string)args[2]!));
                return message;
            case nameof(IViewManager.PushView):
                var view = FakeView.Create((string)args[0]!);
                Stack((ViewLayerType)args[1]!).Insert(0, view);
                return view;
            // Handles the overload with a single argument; another one falls through to the
            // exception. Popping an empty layer changes nothing.
            case nameof(IViewManager.PopView) when args.Length == 1:
                var stack = Stack((ViewLayerType)args[0]!);
                if (stack.Count > 0)
                    stack.RemoveAt(0);
                return null;
            case nameof(IViewManager.ClearAllView):
                Stack((ViewLayerType)args[0]!).Clear();
                return null;
            case nameof(IViewManager.ChangeView):
                // The arguments are the path and then the layer, the same as for PushView, so they
                // can be passed on whole. With B above A, changing to C leaves C above A; on an
                // empty layer it is a plain push.
                Invoke(nameof(IViewManager.PopView), [args[1]]);
                return Invoke(nameof(IViewManager.PushView), args);
            case nameof(IViewManager.GetCurrentView):
                return Current((ViewLayerType)args[0]!);
            default:
                throw new NotSupportedException(name);
        }
    }

    class ManagerProxy : DispatchProxy
    {
        /// <summary>
        /// Set by the FakeViews constructor right after creation, because DispatchProxy builds the
        /// object without arguments. It must be there before the first call on the manager.
        /// </summary>
        public FakeViews Views = null!;

        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            Views.Invoke(method!.Name, args ?? []);
    }
}
