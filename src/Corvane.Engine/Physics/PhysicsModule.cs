/*
 * Gives a world its PhysicsWorld and the system that steps it by the clock's fixed delta in the
 * FixedStep phase.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>Installs physics in a world: the <see cref="PhysicsWorld"/> service and its fixed-step system.</summary>
public static class PhysicsModule
{
    public static PhysicsWorld Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var existing = world.GetService<PhysicsWorld>();
        // A repeated install returns here, before a second StepSystem could step the same physics
        // twice per phase.
        if (existing is not null)
            return existing;
        var physics = new PhysicsWorld(world);
        world.SetService(physics);
        world.AddSystem(FramePhase.FixedStep, new StepSystem(physics));
        return physics;
    }

    sealed class StepSystem(PhysicsWorld physics) : IFrameSystem
    {
        public void Run(World world) => physics.Step(world.Clock.FixedDeltaTime);
    }
}
