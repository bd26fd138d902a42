using System.Numerics;

namespace Corvane.Engine.Scenes;

/// <summary>
/// An authored object: a name and the steps that build it, registered by asset path and loaded once. Each
/// <see cref="Instantiate(World, Transform?)"/> builds a fresh instance under an inactive root and then activates it,
/// so, as with a copy, every part exists before the first creation or enable hook runs, and both run inside the call.
/// </summary>
public sealed class Template
{
    readonly Action<SceneObject> build;

    /// <param name="name">The instances' root name.</param>
    /// <param name="build">Fills the root: components, children, fields. It must not keep the root for later.</param>
    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>An instance under <paramref name="parent"/> at the local placement the build gave it, else a root of the active scene.</summary>
    public SceneObject Instantiate(World world, Transform? parent = null) => Build(world, parent, null);

    /// <summary>An instance at a world position and rotation.</summary>
    public SceneObject Instantiate(World world, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(world, parent, (position, rotation));

    SceneObject Build(World world, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = new SceneObject(world, Name);
        root.SetActive(false); // no hook runs until the whole instance stands
        try
        {
            // Built at the origin and moved under the parent after: a build step that parents a part keeping its
            // world placement then gives it the local placement it meant, whatever the parent's scale (a scaled
            // interface canvas) or position.
            build(root);
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays: false);
        }
        catch
        {
            world.DestroyImmediate(root); // a half-built instance never wakes
            throw;
        }
        if (placement is var (position, rotation))
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        root.SetActive(true);
        return root;
    }
}
