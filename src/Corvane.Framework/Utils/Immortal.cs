using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>Keeps one scene object per key alive across scene loads; a later object with a taken key is destroyed.</summary>
public sealed class Immortal : Behaviour
{
    static readonly Dictionary<string, Immortal> registeredImmortals = new(StringComparer.Ordinal);

    public string key = "";

    /// <summary>True when no live object holds <see cref="key"/>.</summary>
    public bool SlotAvailable => !registeredImmortals.TryGetValue(key, out var held) || !SingletonSlot.Holds(held);

    public void RegisterImmortal()
    {
        SceneObject.World.KeepAlive(SceneObject);
        registeredImmortals[key] = this;
    }

    protected override void Awake()
    {
        if (SlotAvailable)
            RegisterImmortal();
        else
            SceneObject.World.Destroy(SceneObject);
    }
}
