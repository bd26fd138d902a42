namespace Corvane.Engine.Scenes;

/// <summary>
/// One running game: its scenes, its clock and the frame loop. Both hosts drive the same world through
/// <see cref="Tick"/>. The world that ticked last (or was made current) is <see cref="Current"/>.
/// </summary>
public sealed partial class World
{
    static World? current;

    readonly List<Scene> scenes = [];
    readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    readonly Dictionary<Type, object> services = [];

    // Behaviours by hook; a slot is nulled on removal and the list compacted between passes.
    readonly List<Behaviour?> fixedUpdates = [];
    readonly List<Behaviour?> updates = [];
    readonly List<Behaviour?> lateUpdates = [];
    readonly List<Behaviour> pendingStart = [];
    readonly List<Behaviour> startBuffer = [];
    readonly List<(EngineObject target, double dueTime)> deferredDestroy = [];
    double fixedAccumulator;
    bool compactPending;

    public World(Func<double>? realClock = null)
    {
        Clock = new FrameClock();
        if (realClock is not null)
            Clock.RealClock = realClock;
        KeptAliveScene = new Scene("KeptAlive", keptAlive: true);
        ActiveScene = new Scene("Untitled");
        scenes.Add(ActiveScene);
        Routines = new RoutineScheduler(this);
        current ??= this;
    }

    /// <summary>The world that game code sees through static facades such as <see cref="Time"/>.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static World? CurrentOrNull => current;

    public FrameClock Clock { get; }

    public RoutineScheduler Routines { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Roots moved here survive scene loads.</summary>
    public Scene KeptAliveScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => scenes;

    public void MakeCurrent() => current = this;

    /// <summary>Registers an engine system to run in a phase, after those registered before it.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!systems.TryGetValue(phase, out var list))
            systems[phase] = list = [];
        list.Add(system);
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system)
    {
        if (systems.TryGetValue(phase, out var list))
            list.Remove(system);
    }

    /// <summary>World-wide services (physics, navigation, input, audio) by type.</summary>
    public void SetService<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? GetService<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>()
        where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    /// <summary>Starts a fresh scene; every root not kept alive is destroyed.</summary>
    public Scene LoadScene(string name)
    {
        foreach (var scene in scenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
                root.DestroyNow();
            scene.IsLoaded = false;
        }
        scenes.Clear();
        ActiveScene = new Scene(name);
        scenes.Add(ActiveScene);
        return ActiveScene;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAlive(SceneObject root)
    {
        var r = root.Transform.Root.SceneObject;
        r.MoveToScene(KeptAliveScene);
    }

    /// <summary>Finds an active object by name, depth-first in sibling order through the loaded scenes.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                if (!root.ActiveInHierarchy)
                    continue;
                if (root.Name == name)
                    return root;
                var t = FindActive(root.Transform, name);
                if (t is not null)
                    return t.SceneObject;
            }
        return null;
    }

    static Transform? FindActive(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            var found = FindActive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in scenes)
            yield return s;
        yield return KeptAliveScene;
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
                DestroyComponentNow(c);
                c.SceneObject.RemoveComponentRecord(c);
                break;
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Tick(double realDeltaSeconds)
    {
        MakeCurrent();
        var clock = Clock;
        float unscaled = (float)Math.Clamp(realDeltaSeconds, 0, clock.MaximumDeltaTime);
        clock.UnscaledDeltaTime = unscaled;
        clock.DeltaTime = unscaled * clock.TimeScale;
        clock.UnscaledTime += unscaled;
        clock.ScaledTime += clock.DeltaTime;
        clock.FrameCount++;

        RunSystems(FramePhase.Input);
        RunFixedSteps();
        RunStarts();
        RunHook(updates, BehaviourHooks.Update);
        Routines.ResumeFrame();
        RunSystems(FramePhase.Animation);
        RunHook(lateUpdates, BehaviourHooks.LateUpdate);
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Draw);
        Routines.ResumeEndOfFrame();
        FlushDeferredDestroy();
        RunSystems(FramePhase.EndFrame);
        Compact();
    }

    void RunFixedSteps()
    {
        var clock = Clock;
        if (clock.TimeScale <= 0)
            return;
        fixedAccumulator += clock.DeltaTime;
        int maxSteps = Math.Max(1, (int)Math.Ceiling(clock.MaximumDeltaTime / clock.FixedDeltaTime));
        int steps = 0;
        while (fixedAccumulator >= clock.FixedDeltaTime && steps < maxSteps)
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
    }

    void RunSystems(FramePhase phase)
    {
        if (!systems.TryGetValue(phase, out var list))
            return;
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
        foreach (var b in startBuffer)
        {
            if (b.IsDestroyed || b.started)
                continue;
            if (!b.IsActiveAndEnabled)
            {
                pendingStart.Add(b); // starts when first enabled
                continue;
            }
            b.started = true;
            Invoke(b, static x => x.Start(), "Start");
            AddToUpdateLists(b);
        }
    }

    void RunHook(List<Behaviour?> list, BehaviourHooks hook)
    {
        int count = list.Count; // behaviours added during the pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.IsActiveAndEnabled)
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

    internal static void Invoke(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} of {b}");
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.hooks = HookTable.For(b.GetType());
        RefreshBehaviour(b);
    }

    /// <summary>Runs awake, enable and disable hooks as a behaviour's effective state changes.</summary>
    internal void RefreshBehaviour(Behaviour b)
    {
        if (b.IsDestroyed || !b.IsAttached)
            return;
        bool objectActive = b.SceneObject.ActiveInHierarchy;
        if (objectActive && !b.awoken)
        {
            b.awoken = true;
            Invoke(b, static x => x.Awake(), "Awake");
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy)
                return;
            if (!b.started)
                pendingStart.Add(b);
        }
        bool shouldRun = objectActive && b.Enabled && b.awoken;
        if (shouldRun && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Invoke(b, static x => x.OnEnable(), "OnEnable");
        }
        else if (!shouldRun && b.enabledCalled)
        {
            b.enabledCalled = false;
            Routines.StopAll(b);
            Invoke(b, static x => x.OnDisable(), "OnDisable");
        }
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

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            if (b.enabledCalled)
            {
                b.enabledCalled = false;
                Routines.StopAll(b);
                Invoke(b, static x => x.OnDisable(), "OnDisable");
            }
            if (b.awoken)
                Invoke(b, static x => x.OnDestroy(), "OnDestroy");
            Routines.StopAll(b);
            RemoveFromLists(b);
        }
        c.OnDetached();
        c.IsDestroyed = true;
    }

    void RemoveFromLists(Behaviour b)
    {
        Null(updates, b);
        Null(lateUpdates, b);
        Null(fixedUpdates, b);
        pendingStart.Remove(b);
        compactPending = true;

        static void Null(List<Behaviour?> list, Behaviour b)
        {
            int i = list.IndexOf(b);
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
        for (int i = 0; i < deferredDestroy.Count; i++)
        {
            var (target, due) = deferredDestroy[i];
            if (due > now + 1e-9)
                continue;
            deferredDestroy.RemoveAt(i--);
            DestroyImmediate(target);
        }
    }

    /// <summary>Tells every live behaviour that focus changed (the window was focused or left).</summary>
    public void NotifyFocus(bool hasFocus) => ForEachBehaviour(b => b.OnApplicationFocus(hasFocus), "OnApplicationFocus");

    /// <summary>Tells every live behaviour that the game was paused (minimised) or resumed.</summary>
    public void NotifyPause(bool paused) => ForEachBehaviour(b => b.OnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Tells every live behaviour that the game is quitting (also the window's close button).</summary>
    public void NotifyQuit() => ForEachBehaviour(static b => b.OnApplicationQuit(), "OnApplicationQuit");

    void ForEachBehaviour(Action<Behaviour> action, string name)
    {
        var list = new List<Behaviour>();
        var buffer = new List<Behaviour>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects.ToArray())
            {
                root.GetComponentsInChildren(buffer);
                list.AddRange(buffer);
            }
        foreach (var b in list)
            if (b.IsActiveAndEnabled)
                Invoke(b, action, name);
    }
}
