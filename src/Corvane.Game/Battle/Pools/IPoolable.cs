namespace Corvane.Game.Battle.Pools;

/// <summary>A pooled object that learns when it is handed out or taken back.</summary>
public interface IPoolable
{
    void OnSpawn();

    /// <param name="isPreloaded">True only for the call right after the instance was created.</param>
    void OnDespawn(bool isPreloaded);
}
