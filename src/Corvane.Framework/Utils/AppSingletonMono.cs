using Corvane.Engine;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>
/// A component singleton for the whole process: found in the loaded scenes or created on demand, kept across scene
/// loads, and the only one of its type after every scene load.
/// </summary>
public abstract class AppSingletonMono<T> : Behaviour
    where T : AppSingletonMono<T>, new()
{
    static T? singleton;

    /// <summary>The singleton; never null. Reading it may create a scene object named "[@" + type name + "]".</summary>
    public static T instance
    {
        get
        {
            if (SingletonSlot.Holds(singleton))
                return singleton!;
            var world = World.Current;
            singleton = world.FindFirstObjectOfType<T>();
            if (!SingletonSlot.Holds(singleton))
            {
                var holder = new SceneObject(world, "[@" + typeof(T).Name + "]");
                singleton = holder.AddComponent<T>(); // its creation handler claims the slot at once
                Log.Info("new singleton " + holder.Name);
            }
            return singleton!;
        }
    }

    /// <summary>True when the singleton exists; asks without creating it.</summary>
    public static bool IsInstanceValid => SingletonSlot.Holds(singleton);

    protected override void Awake()
    {
        if (SingletonSlot.Holds(singleton) && !ReferenceEquals(singleton, this))
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        singleton = (T)this;
        var world = SceneObject.World;
        world.KeepAlive(SceneObject);
        Init();
        world.SceneLoaded += scene => OnSceneLoaded(scene);
        OnSceneLoaded(world.ActiveScene);
    }

    /// <summary>Called once when the singleton claims its slot.</summary>
    protected abstract void Init();

    /// <summary>After every scene load (and once at creation): destroys at once every other loaded object of type T.</summary>
    protected virtual void OnSceneLoaded(Scene scene)
    {
        if (IsDestroyed)
            return;
        foreach (var other in SceneObject.World.FindObjectsOfType<T>())
            if (!ReferenceEquals(other, singleton) && other)
                SceneObject.World.DestroyImmediate(other.SceneObject);
    }
}
