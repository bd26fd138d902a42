/*
 * Turns the enabling and disabling of a scene object into EntityChanged messages, and passes
 * component lookups and additions straight to that object.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>Announces its scene object as an entity when enabled and again when disabled.</summary>
public sealed class InjectEntity : Behaviour, IEntity
{
    public bool IsAlive { get; set; }

    public new T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    protected override void OnEnable()
    {
        IsAlive = true;
        MessageBroker.Default.Publish(new EntityChanged(this));
    }

    protected override void OnDisable()
    {
        // A component system drops a tracked entity on this flag alone, whatever components it
        // still has.
        IsAlive = false;
        MessageBroker.Default.Publish(new EntityChanged(this));
    }
}
