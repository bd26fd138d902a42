namespace Corvane.Engine.Scenes;

/// <summary>
/// One running game: its scenes, its clock and the frame loop. Both hosts drive the same world through
/// <see cref="Tick"/>. The world that ticked last (or was made current) is <see cref="Current"/>.
/// </summary>
public sealed partial class World
{
    static World? current;

    readonly List<Scene> scenes = [];
    readonly List<IFrameSystem>[] systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
    readonly Dictionary<Type, object> services = [];

    // Behaviours by hook, in the order they started; a slot is nulled on removal and the list compacted at the
    // end of the frame, so a pass never shifts under its own index.
    readonly List<Behaviour?> fixedUpdates = [];
    readonly List<Behaviour?> updates = [];
    readonly List<Behaviour?> lateUpdates = [];
    readonly List<Behaviour> pendingStart = [];
    readonly List<Behaviour> startBuffer = [];
    readonly List<(EngineObject target, double dueTime)> deferredDestroy = [];
    readonly List<Behaviour> notifyBuffer = [];
    double fixedAccumulator;
    bool compactPending;

    public World(Func<double>? realClock = null)
    {
        for (int i = 0; i < systems.Length; i++)
            systems[i] = [];
        Clock = new FrameClock();
        if (realClock is not null)
            Clock.RealClock = realClock;
        KeptAliveScene = new Scene("KeptAlive", keptAlive: true);
        ActiveScene = new Scene("Untitled");
        scenes.Add(ActiveScene);
        Routines = new RoutineScheduler(this);
        LoopContext = new LoopSynchronizationContext();
        current ??= this;
    }

    /// <summary>The world that game code sees through static facades such as <see cref="Time"/>.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static World? CurrentOrNull => current;

    public FrameClock Clock { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>
    /// Where awaits and service callbacks resume. Installed while the world ticks; a host that builds scenes
    /// before its first tick can install it for that work too.
    /// </summary>
    public LoopSynchronizationContext LoopContext { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Roots moved here survive scene loads.</summary>
    public Scene KeptAliveScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => scenes;

    /// <summary>Raised after behaviours hear of the quit, so that services can save (preferences flush here).</summary>
    public event Action? Quitting;

    /// <summary>Set by <see cref="RequestQuit"/>: the game asks its host to close, which the host does after the frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the game, as the window's close button would.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Raised when <see cref="LoadScene"/> has made the new scene active, after the old scenes are gone.</summary>
    public event Action<Scene>? SceneLoaded;

    public void MakeCurrent() => current = this;

    /// <summary>Registers an engine system to run in a phase, after those registered before it.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    /// <summary>World-wide services (physics, navigation, input, audio) by type.</summary>
    public void SetService<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? GetService<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>()
        where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    /// <summary>Runs <paramref name="action"/> on the loop at the posted-work step of the next frame.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        LoopContext.Post(static a => ((Action)a!)(), action);
    }

    /// <summary>Starts a fresh scene; every root not kept alive is destroyed, disable and destroy hooks first.</summary>
    public Scene LoadScene(string name)
    {
        // A hook may create objects while the old scenes go; they join the old active scene and go with it.
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (var root = LastRootNotDestroying(scene); root is not null; root = LastRootNotDestroying(scene))
                root.DestroyNow();
            scene.IsLoaded = false;
        }
        scenes.Clear();
        ActiveScene = new Scene(name);
        scenes.Add(ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
        return ActiveScene;
    }

    // A root already being destroyed (the load was asked for from its hook) finishes on its own.
    static SceneObject? LastRootNotDestroying(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!roots[i].IsDestroying)
                return roots[i];
        return null;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAlive(SceneObject root)
    {
        var r = root.Transform.Root.SceneObject;
        r.MoveToScene(KeptAliveScene);
    }

    /// <summary>Destroys at the end of this frame (or after <paramref name="delaySeconds"/> of scaled time).</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform)
            throw new InvalidOperationException("A transform goes with its object; destroy the object.");
        deferredDestroy.Add((target, Clock.ScaledTime + Math.Max(0, delaySeconds)));
    }

    /// <summary>Destroys at once, running disable and destroy hooks inside this call.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        switch (target)
        {
            case SceneObject o:
                o.DestroyNow();
                break;
            case Transform:
                throw new InvalidOperationException("A transform goes with its object; destroy the object.");
            case Component c:
                if (c.SceneObject.IsDestroying)
                    return; // its object is going and takes it along
                DestroyComponentNow(c);
                c.SceneObject.RemoveComponentRecord(c);
                break;
        }
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> of real time, in this order: input systems; starts;
    /// fixed steps (fixed updates, then fixed-step systems such as physics; none at time scale 0); starts of
    /// behaviours enabled meanwhile; update; routines; posted work and await continuations; animation systems;
    /// late update; layout; draw; end-of-frame routines; deferred destruction; end-of-frame systems.
    /// </summary>
    public void Tick(double realDeltaSeconds)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(LoopContext);
        try
        {
            AdvanceClock(realDeltaSeconds);
            RunSystems(FramePhase.Input);
            RunStarts();
            RunFixedSteps();
            RunStarts();
            RunHook(updates, BehaviourHooks.Update);
            Routines.ResumeFrame();
            LoopContext.RunPending();
            RunSystems(FramePhase.Animation);
            RunHook(lateUpdates, BehaviourHooks.LateUpdate);
            RunSystems(FramePhase.Layout);
            RunSystems(FramePhase.Draw);
            Routines.ResumeEndOfFrame();
            FlushDeferredDestroy();
            RunSystems(FramePhase.EndFrame);
            Compact();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    void AdvanceClock(double realDeltaSeconds)
    {
        var clock = Clock;
        float unscaled = double.IsFinite(realDeltaSeconds)
            ? (float)Math.Clamp(realDeltaSeconds, 0, clock.MaximumDeltaTime)
            : 0;
        clock.UnscaledDeltaTime = unscaled;
        clock.DeltaTime = unscaled * clock.TimeScale;
        clock.UnscaledTime += unscaled;
        clock.ScaledTime += clock.DeltaTime;
        clock.FrameCount++;
    }

    void RunFixedSteps()
    {
        var clock = Clock;
        if (clock.TimeScale <= 0)
            return;
        // Steps are of scaled time: slow motion makes them rarer, not shorter.
        fixedAccumulator += clock.DeltaTime;
        int maxSteps = Math.Max(1, (int)Math.Ceiling(clock.MaximumDeltaTime / clock.FixedDeltaTime));
        int steps = 0;
        while (fixedAccumulator >= clock.FixedDeltaTime - 1e-7 && steps < maxSteps)
        {
            fixedAccumulator -= clock.FixedDeltaTime;
            steps++;
            clock.InFixedStep = true;
            try
            {
                RunHook(fixedUpdates, BehaviourHooks.FixedUpdate);
                RunSystems(FramePhase.FixedStep);
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }
        if (steps == maxSteps)
            fixedAccumulator = Math.Min(fixedAccumulator, clock.FixedDeltaTime);
        fixedAccumulator = Math.Max(0, fixedAccumulator);
    }

    void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{phase} system {list[i].GetType().Name}");
            }
        }
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        for (int i = 0; i < startBuffer.Count; i++)
        {
            var b = startBuffer[i];
            b.startQueued = false;
            // One disabled before its start waits until it is enabled again, which queues it anew.
            if (b.IsDestroyed || b.started || !b.enabledCalled)
                continue;
            b.started = true;
            AddToUpdateLists(b);
            if ((b.hooks & BehaviourHooks.Start) != 0)
                Invoke(b, static x => x.Start(), "Start");
        }
        startBuffer.Clear();
    }

    void RunHook(List<Behaviour?> list, BehaviourHooks hook)
    {
        int count = list.Count; // behaviours that start during the pass join the next one
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.enabledCalled)
                continue;
            try
            {
                switch (hook)
                {
                    case BehaviourHooks.Update:
                        b.Update();
                        break;
                    case BehaviourHooks.LateUpdate:
                        b.LateUpdate();
                        break;
                    case BehaviourHooks.FixedUpdate:
                        b.FixedUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{hook} of {b}");
            }
        }
    }

    /// <summary>
    /// Runs one hook. Its exception ends only that hook. The loop context is installed for it, so an await in a
    /// hook that runs outside a tick (a scene built before the first frame, say) still resumes on the loop.
    /// </summary>
    internal static void Invoke(Behaviour b, Action<Behaviour> hook, string name)
    {
        var previous = SynchronizationContext.Current;
        var loop = b.SceneObject.World.LoopContext;
        bool install = !ReferenceEquals(previous, loop);
        if (install)
            SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} of {b}");
        }
        finally
        {
            if (install)
                SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.hooks = HookTable.For(b.GetType());
        RefreshBehaviour(b);
    }

    /// <summary>
    /// Runs awake, enable and disable hooks as a behaviour's effective state changes. Re-entrant: a hook may
    /// switch the object or the behaviour again, and that inner call does the work for the new state.
    /// </summary>
    internal void RefreshBehaviour(Behaviour b)
    {
        if (b.IsDestroyed || !b.IsAttached)
            return;
        var o = b.SceneObject;
        if (!o.ActiveInHierarchy)
        {
            if (b.enabledCalled)
                Disable(b);
            return;
        }
        if (!b.awoken)
        {
            b.awoken = true;
            Invoke(b, static x => x.Awake(), "Awake");
            if (b.IsDestroyed || !o.ActiveInHierarchy)
                return; // switched off inside its own awake
        }
        if (b.Enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStart.Add(b);
            }
            Invoke(b, static x => x.OnEnable(), "OnEnable");
        }
        else if (!b.Enabled && b.enabledCalled)
            Disable(b);
    }

    void Disable(Behaviour b)
    {
        b.enabledCalled = false;
        Routines.StopAll(b);
        Invoke(b, static x => x.OnDisable(), "OnDisable");
    }

    void AddToUpdateLists(Behaviour b)
    {
        if ((b.hooks & BehaviourHooks.Update) != 0)
            updates.Add(b);
        if ((b.hooks & BehaviourHooks.LateUpdate) != 0)
            lateUpdates.Add(b);
        if ((b.hooks & BehaviourHooks.FixedUpdate) != 0)
            fixedUpdates.Add(b);
    }

    /// <summary>Disable hook (if running), destroy hook (if awoken), then the component equals null.</summary>
    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            if (b.enabledCalled)
                Disable(b);
            if (b.awoken)
                Invoke(b, static x => x.OnDestroy(), "OnDestroy");
            Routines.StopAll(b);
            RemoveFromLists(b);
        }
        try
        {
            c.OnDetached();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"detaching {c}");
        }
        c.IsDestroyed = true;
    }

    void RemoveFromLists(Behaviour b)
    {
        if (b.started)
        {
            Null(updates, b);
            Null(lateUpdates, b);
            Null(fixedUpdates, b);
            compactPending = true;
        }
        if (b.startQueued)
        {
            ReferenceLists.Remove(pendingStart, b);
            b.startQueued = false;
        }

        static void Null(List<Behaviour?> list, Behaviour b)
        {
            int i = ReferenceLists.IndexOf(list, b);
            if (i >= 0)
                list[i] = null;
        }
    }

    void Compact()
    {
        if (!compactPending)
            return;
        compactPending = false;
        updates.RemoveAll(static b => b is null);
        lateUpdates.RemoveAll(static b => b is null);
        fixedUpdates.RemoveAll(static b => b is null);
    }

    void FlushDeferredDestroy()
    {
        if (deferredDestroy.Count == 0)
            return;
        double now = Clock.ScaledTime;
        // Destroy hooks may ask for more destruction; what is due by now goes in this same flush.
        for (int i = 0; i < deferredDestroy.Count; i++)
        {
            var (target, due) = deferredDestroy[i];
            if (due > now + 1e-5)
                continue;
            deferredDestroy.RemoveAt(i--);
            DestroyImmediate(target);
        }
    }

    /// <summary>
    /// False from a notice that the window was left until one that it is focused again. A host that gives no notice
    /// (no window system to give the focus) leaves it true.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Tells every running behaviour that focus changed (the window was focused or left).</summary>
    public void NotifyFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        CollectRunning();
        foreach (var b in notifyBuffer)
            if (b.enabledCalled)
                Invoke(
                    b,
                    hasFocus ? static x => x.OnApplicationFocus(true) : static x => x.OnApplicationFocus(false),
                    "OnApplicationFocus"
                );
        notifyBuffer.Clear();
    }

    /// <summary>Tells every running behaviour that the game was paused (minimised) or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        CollectRunning();
        foreach (var b in notifyBuffer)
            if (b.enabledCalled)
                Invoke(
                    b,
                    paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false),
                    "OnApplicationPause"
                );
        notifyBuffer.Clear();
    }

    /// <summary>Tells every running behaviour that the game is quitting (also the window's close button), then <see cref="Quitting"/>.</summary>
    public void NotifyQuit()
    {
        CollectRunning();
        foreach (var b in notifyBuffer)
            if (b.enabledCalled)
                Invoke(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        notifyBuffer.Clear();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "quit handler");
        }
    }

    // A snapshot, so that hooks may create or destroy objects while they are told.
    void CollectRunning()
    {
        notifyBuffer.Clear();
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = SceneAt(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
                roots[r].AppendComponentsInChildren(notifyBuffer, includeInactive: false);
        }
    }
}
