using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// Installs navigation in a world. Agents are stepped once a frame in the input phase, after the systems
/// installed before this one (install it after input), so that behaviours' updates see this frame's agent state
/// and what they ask (a destination, a stop) takes effect next frame.
/// </summary>
public static class NavigationModule
{
    public static NavigationWorld Install(World world)
    {
        var existing = world.GetService<NavigationWorld>();
        if (existing is not null)
            return existing;
        var navigation = new NavigationWorld();
        world.SetService(navigation);
        world.AddSystem(FramePhase.Input, new NavigationSystem(navigation));
        return navigation;
    }

    sealed class NavigationSystem(NavigationWorld navigation) : IFrameSystem
    {
        public void Run(World world) => navigation.Step(world.Clock.DeltaTime);
    }
}
