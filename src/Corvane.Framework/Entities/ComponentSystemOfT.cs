/*
 * Ties the tracking in the base system to one, two, three or four component types. When an
 * announced entity is examined, HasGroup decides whether it enters, stays in or leaves the tracked
 * set. On each frame's pass OnUpdate looks the components up again and hands them, already typed,
 * to the abstract Update that a concrete system supplies.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>Updates every tracked entity that has a <typeparamref name="T1"/>.</summary>
public abstract class ComponentSystem<T1> : ComponentSystem
    where T1 : Component
{
    public override bool HasGroup(IEntity entity) => entity.GetComponent<T1>() is not null;

    /// <summary>
    /// The lookup is repeated for every update, but membership is tested only when the entity
    /// announces itself. The ! therefore relies on the component still being present since that
    /// test.
    /// </summary>
    public override void OnUpdate(IEntity entity) => Update(entity, entity.GetComponent<T1>()!);

    public abstract void Update(IEntity entity, T1 c1);
}

/// <summary>Updates every tracked entity that has one of each component type.</summary>
public abstract class ComponentSystem<T1, T2> : ComponentSystem
    where T1 : Component
    where T2 : Component
{
    /// <summary>
    /// Both must be present: an entity with a T1 but no T2 is not added, and one already tracked is
    /// removed at its next announcement.
    /// </summary>
    public override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>() is not null && entity.GetComponent<T2>() is not null;

    public override void OnUpdate(IEntity entity) =>
        Update(entity, entity.GetComponent<T1>()!, entity.GetComponent<T2>()!);

    public abstract void Update(IEntity entity, T1 c1, T2 c2);
}

/// <summary>Updates every tracked entity that has one of each component type.</summary>
public abstract class ComponentSystem<T1, T2, T3> : ComponentSystem
    where T1 : Component
    where T2 : Component
    where T3 : Component
{
    public override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>() is not null
        && entity.GetComponent<T2>() is not null
        && entity.GetComponent<T3>() is not null;

    public override void OnUpdate(IEntity entity) =>
        Update(entity, entity.GetComponent<T1>()!, entity.GetComponent<T2>()!, entity.GetComponent<T3>()!);

    public abstract void Update(IEntity entity, T1 c1, T2 c2, T3 c3);
}

/// <summary>Updates every tracked entity that has one of each component type.</summary>
public abstract class ComponentSystem<T1, T2, T3, T4> : ComponentSystem
    where T1 : Component
    where T2 : Component
    where T3 : Component
    where T4 : Component
{
    public override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>() is not null
        && entity.GetComponent<T2>() is not null
        && entity.GetComponent<T3>() is not null
        && entity.GetComponent<T4>() is not null;

    /// <summary>
    /// Arguments follow the order of the type parameters, which is also the order in Update.
    /// </summary>
    public override void OnUpdate(IEntity entity) =>
        Update(
            entity,
            entity.GetComponent<T1>()!,
            entity.GetComponent<T2>()!,
            entity.GetComponent<T3>()!,
            entity.GetComponent<T4>()!
        );

    public abstract void Update(IEntity entity, T1 c1, T2 c2, T3 c3, T4 c4);
}
