using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>Installs animation in a world: animators and clip players then advance in the animation phase.</summary>
public static class AnimationModule
{
    public static AnimationSystem Install(World world)
    {
        var existing = world.GetService<AnimationSystem>();
        if (existing is not null)
            return existing;
        var system = new AnimationSystem();
        world.SetService(system);
        world.AddSystem(FramePhase.Animation, system);
        return system;
    }
}
