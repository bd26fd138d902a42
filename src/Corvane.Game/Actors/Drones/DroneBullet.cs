using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors.Drones;

/// <summary>The base of every bullet that drones and soldiers' guns take from the bullet pools.</summary>
public class DroneBullet : Behaviour, IPoolable
{
    public enum BulletMoveType
    {
        Rocket = 0,
        Missile = 1,
    }

    public BulletMoveType MyBulletMoveType;

    /// <summary>Speed factor: drones set 1 on every bullet they take, soldier guns 2.</summary>
    public float SpeedMultiply = 1;

    public virtual void Play(Vector3 from, Vector3 to) { }

    public virtual void Play(AudioClip? audioClipShot, Vector3 from, Vector3 to, Drone.FireState fireState) { }

    public virtual void OnSpawn() { }

    /// <summary>Taken back by its pool: the bullet is hidden.</summary>
    public virtual void OnDespawn(bool isPreloaded) => SceneObject.SetActive(false);

    /// <summary>Hands the bullet back to the battle's pools.</summary>
    protected void ReturnToPool()
    {
        if (BulletPoolManager.Instance is not { } pools || !pools.Despawn(SceneObject))
            SceneObject.SetActive(false);
    }
}
