using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Installs the interface in a world: a <see cref="UiSystem"/> service, pointer events in the input phase and layout
/// plus the draw list in the layout phase. Both hosts install it the same way; the renderer reads
/// <see cref="UiSystem.DrawList"/>. Pointer events read the world's <see cref="InputDevice"/> service, so install
/// after whatever begins the input frame.
/// </summary>
public static class UiModule
{
    sealed class EventsPass(UiSystem ui) : IFrameSystem
    {
        public void Run(World world)
        {
            var input = world.GetService<InputDevice>();
            if (input is not null)
                ui.Events.Process(input);
        }
    }

    sealed class LayoutPass(UiSystem ui) : IFrameSystem
    {
        public void Run(World world) => ui.Run();
    }

    public static UiSystem Install(World world)
    {
        var existing = world.GetService<UiSystem>();
        if (existing is not null)
            return existing;
        var ui = new UiSystem(world);
        world.SetService(ui);
        world.SetService(ui.DrawList);
        world.AddSystem(FramePhase.Input, new EventsPass(ui));
        world.AddSystem(FramePhase.Layout, new LayoutPass(ui));
        return ui;
    }
}
