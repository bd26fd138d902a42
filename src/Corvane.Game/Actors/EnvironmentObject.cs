using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors;

/// <summary>A pooled scene environment object of a battle (a raven).</summary>
public class EnvironmentObject : Behaviour, IPoolable
{
    public virtual void OnSpawn() { }

    /// <summary>Back in the pool (or just made by it): hidden until spawned again.</summary>
    public virtual void OnDespawn(bool isPreloaded) => SceneObject.SetActive(false);

    /// <summary>The hero fired; nothing in the base.</summary>
    public virtual void OnHeroFireBullet() { }
}
