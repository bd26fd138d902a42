using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Tools;

/// <summary>The base of every zombie tool.</summary>
public abstract class ZombieTool : Behaviour
{
    /// <summary>The spawner that made it; a tool despawns itself through it.</summary>
    [MayBeEmpty("the battle's spawner that made the tool")]
    public ZombieTools? Spawner;

    public virtual void OnSpawn() { }

    public virtual void OnDespawn() { }

    public virtual void Paused() { }

    public virtual void UnPaused() { }

    public virtual bool IsEnableToFire() => false;

    /// <summary>Removes the tool from its spawner and destroys it; one made without a spawner is destroyed.</summary>
    protected void DespawnSelf()
    {
        if (Spawner)
            Spawner!.Despawn(this);
        else
            SceneObject.World.Destroy(SceneObject);
    }
}
