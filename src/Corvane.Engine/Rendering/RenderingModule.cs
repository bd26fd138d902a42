using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>Installs drawing into a world: the <see cref="RenderingWorld"/> service and its frame system.</summary>
public static class RenderingModule
{
    /// <summary>Adds the service and builds the render list in <see cref="FramePhase.Draw"/>. Safe to call twice.</summary>
    public static RenderingWorld Install(World world)
    {
        var existing = world.GetService<RenderingWorld>();
        if (existing is not null)
            return existing;
        var rendering = new RenderingWorld(world);
        world.SetService(rendering);
        world.AddSystem(FramePhase.Draw, new RenderListSystem(rendering));
        return rendering;
    }

    sealed class RenderListSystem(RenderingWorld rendering) : IFrameSystem
    {
        public void Run(World world) => rendering.BuildFrame();
    }
}
