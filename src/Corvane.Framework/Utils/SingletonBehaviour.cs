using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>A first-wins component singleton: the first object claims the slot and survives scene loads; later ones destroy themselves.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    static T? instance;

    /// <summary>The stored instance; nothing is looked up or created. Null once it has been destroyed.</summary>
    public static T? Instance => SingletonSlot.Holds(instance) ? instance : null;

    protected override void Awake() => InitSingleton();

    protected virtual void Init() { }

    protected void InitSingleton()
    {
        if (SingletonSlot.Holds(instance))
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        instance = (T)this;
        SceneObject.World.KeepAlive(SceneObject);
        Init();
    }
}
