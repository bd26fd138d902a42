using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>A scene object as the entity-component machinery sees it.</summary>
public interface IEntity
{
    bool IsAlive { get; set; }

    T? GetComponent<T>()
        where T : class;

    T AddComponent<T>()
        where T : Component, new();
}
