using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>A component singleton for one scene: found, never created, and gone with its scene.</summary>
public abstract class SceneSingletonMono<T> : Behaviour
    where T : SceneSingletonMono<T>
{
    static T? singleton;

    /// <summary>The singleton, looked up among the loaded active objects when none is held; may be null.</summary>
    public static T? instance
    {
        get
        {
            if (!SingletonSlot.Holds(singleton))
                singleton = World.Current.FindFirstObjectOfType<T>();
            return SingletonSlot.Holds(singleton) ? singleton : null;
        }
    }

    public static bool IsInstanceValid => SingletonSlot.Holds(singleton);

    protected override void Awake()
    {
        if (!SingletonSlot.Holds(singleton))
        {
            singleton = (T)this;
            foreach (var other in SceneObject.World.FindObjectsOfType<T>())
                if (other && !ReferenceEquals(other, this))
                    SceneObject.World.DestroyImmediate(other.SceneObject);
        }
        else if (!ReferenceEquals(singleton, this))
        {
            SceneObject.World.Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(singleton, this))
            singleton = null; // the next scene's object takes the slot
    }
}
