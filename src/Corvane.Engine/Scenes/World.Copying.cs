using System.Numerics;

namespace Corvane.Engine.Scenes;

public sealed partial class World
{
    /// <summary>
    /// Copies <paramref name="original"/> and everything below it, live state included. The copy is built whole,
    /// its components take over their originals' state (<see cref="Component.CopyFrom"/>), and only then do its
    /// creation and enable hooks run, inside this call. Without a parent the copy is a root of the active scene in
    /// the original's world placement; under a parent it keeps the original's local placement, or its world
    /// placement with <paramref name="worldPositionStays"/>.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Copy(
            original,
            parent,
            parent is null || worldPositionStays ? Placement.World : Placement.Local,
            default,
            default
        ).root;

    /// <summary>Copies <paramref name="original"/> at a world position and rotation, with its own local scale.</summary>
    public SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Copy(original, parent, Placement.Given, position, rotation).root;

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var (_, map) = Copy(
            ObjectOf(original),
            parent,
            parent is null || worldPositionStays ? Placement.World : Placement.Local,
            default,
            default
        );
        return (T)map.Resolve(original)!;
    }

    public T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var (_, map) = Copy(ObjectOf(original), parent, Placement.Given, position, rotation);
        return (T)map.Resolve(original)!;
    }

    enum Placement
    {
        Local,
        World,
        Given,
    }

    static SceneObject ObjectOf(Component? original)
    {
        if (original == null)
            throw new ArgumentNullException(nameof(original), "The component to copy is null or destroyed.");
        return original.SceneObject;
    }

    (SceneObject root, CopyMap map) Copy(
        SceneObject original,
        Transform? parent,
        Placement placement,
        Vector3 position,
        Quaternion rotation
    )
    {
        if (original == null)
            throw new ArgumentNullException(nameof(original), "The object to copy is null or destroyed.");
        if (parent is not null && (parent.IsDestroyed || parent.SceneObject.IsDestroyed))
            throw new InvalidOperationException($"Cannot copy under destroyed object {parent.Name}.");

        var map = new CopyMap();
        var root = CopyStructure(original, map);

        for (int i = 0; i < map.Components.Count; i++)
        {
            var (source, copy) = map.Components[i];
            try
            {
                copy.CopyFrom(source, map);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"copying {source}");
            }
        }

        var t = root.Transform;
        if (parent is null)
            root.PlaceAsRoot(ActiveScene);
        else
            t.LinkUnder(parent);
        var from = original.Transform;
        switch (placement)
        {
            case Placement.World:
                t.SetWorldPlacement(from.Position, from.Rotation, from.LossyScale);
                break;
            case Placement.Given:
                t.Rotation = rotation;
                t.Position = position;
                break;
        }

        // Every component knows its state before the first hook of any of them runs.
        for (int i = 0; i < map.Components.Count; i++)
        {
            var copy = map.Components[i].copy;
            if (copy is not Transform)
                copy.SceneObject.ActivateComponent(copy);
        }
        root.RecomputeActive();
        return (root, map);
    }

    SceneObject CopyStructure(SceneObject source, CopyMap map)
    {
        var sourceTransform = source.Transform;
        var transform =
            sourceTransform.GetType() == typeof(Transform)
                ? new Transform()
                : (Transform)Activator.CreateInstance(sourceTransform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(this, source.Name, transform, placed: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        transform.CopyLocalFrom(sourceTransform);
        map.Add(source, copy);
        map.Add(sourceTransform, transform);

        var components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || c.IsDestroyed)
                continue;
            var made = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            if (c is Behaviour b)
                ((Behaviour)made).SetEnabledQuietly(b.Enabled);
            copy.AddComponentRecord(made);
            map.Add(c, made);
        }

        var children = sourceTransform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.IsDestroyed || child.IsDestroying)
                continue;
            CopyStructure(child, map).Transform.LinkUnder(transform);
        }
        return copy;
    }
}
