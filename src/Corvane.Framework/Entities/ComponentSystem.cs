using Corvane.Framework.Systems;
using R3;

namespace Corvane.Framework.Entities;

/// <summary>
/// Keeps the entities that carry the components it cares about and updates each of them every frame. An entity is
/// re-examined only when it announces itself, so a component added later counts from its next enable or disable.
/// </summary>
public abstract class ComponentSystem : ISystem
{
    protected readonly HashSet<IEntity> entities = [];
    long frame;

    public IReadOnlyCollection<IEntity> Entities => entities;

    public virtual bool IsReady => true;

    public void Setup(EntitySystem entitySystem)
    {
        _ = entitySystem;
        MessageBroker
            .Default.Receive<EntitiesToSystem>()
            .Subscribe(m =>
            {
                foreach (var entity in m.entities)
                    Apply(entity);
            });
        Setup();
    }

    public virtual void Setup() => Observable.EveryUpdate().Subscribe(_ => Process(++frame));

    public virtual void Process(long frame)
    {
        foreach (var entity in entities.ToArray())
            OnUpdate(entity);
    }

    public virtual void OnAdd(IEntity entity) => entities.Add(entity);

    public virtual void OnRemove(IEntity entity) => entities.Remove(entity);

    public virtual bool HasGroup(IEntity entity) => false;

    public virtual void OnUpdate(IEntity entity) { }

    void Apply(IEntity entity)
    {
        bool tracked = entities.Contains(entity);
        if (!entity.IsAlive)
        {
            if (tracked)
                OnRemove(entity);
            return;
        }
        bool group = HasGroup(entity);
        if (group && !tracked)
            OnAdd(entity);
        else if (!group && tracked)
            OnRemove(entity);
    }
}
