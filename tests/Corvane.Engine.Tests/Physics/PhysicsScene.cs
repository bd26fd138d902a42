/*
 * Sets up a fresh world with physics for one test and fills it with colliders and bodies. The
 * constructor makes the world current and installs physics in it, so the builders can be called
 * straight after. Queries find what was built without a step, while bodies move only through Run
 * or a direct step of Physics.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

/// <summary>A world with physics installed and small builders for test objects.</summary>
sealed class PhysicsScene
{
    public readonly World World = new();
    public readonly PhysicsWorld Physics;

    public PhysicsScene()
    {
        World.MakeCurrent();
        Physics = PhysicsModule.Install(World);
    }

    public float Step => World.Clock.FixedDeltaTime;

    /// <summary>Runs whole fixed steps through the frame loop.</summary>
    public void Run(int steps)
    {
        // Each tick lasts one fixed step, so Run(2) advances the world by two steps; a count of
        // zero or less does nothing.
        for (int i = 0; i < steps; i++)
            World.Tick(World.Clock.FixedDeltaTime);
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var o = new SceneObject(World, name) { Layer = layer };
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        // Set after the parent, so that position is a place in the world for a child too, not an
        // offset from its parent.
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var o = new SceneObject(World, name) { Layer = layer };
        o.Transform.Position = position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1)
    {
        var sphere = Sphere(name, position, radius);
        var body = sphere.SceneObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A 20 m square slab whose top is at y = 0.</summary>
    public BoxCollider Ground(int layer = 0) => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer);
}
