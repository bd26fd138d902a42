using Corvane.Framework.Systems;
using R3;

namespace Corvane.Framework.Entities;

/// <summary>
/// Collects the entities announced during a frame and hands them, once per frame, to the component systems. An entity
/// announced twice in one frame is delivered once, in the state it has at the end of the frame.
/// </summary>
public sealed class EntitySystem : ISystem
{
    public static EntitySystem? Instance { get; private set; }

    // Guards the copy and clear; additions come from messages on the main thread and take no lock.
    readonly object lock_entity = new();
    readonly HashSet<IEntity> entities = [];

    public EntitySystem() => Instance = this;

    public bool IsReady => true;

    public void Setup()
    {
        MessageBroker.Default.Receive<EntityChanged>().Subscribe(m => entities.Add(m.entity));
        Observable
            .EveryUpdate()
            .Where(_ => entities.Count > 0)
            .Subscribe(_ =>
            {
                IEntity[] batch;
                lock (lock_entity)
                {
                    batch = [.. entities];
                    entities.Clear();
                }
                MessageBroker.Default.Publish(new EntitiesToSystem(batch));
            });
    }

    /// <summary>Creates a component system and sets it up against this entity system.</summary>
    public EntitySystem Install<T>()
        where T : ComponentSystem, new()
    {
        new T().Setup(this);
        return this;
    }
}
