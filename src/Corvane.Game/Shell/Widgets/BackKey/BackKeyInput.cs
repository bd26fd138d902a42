using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>The device's back key, read as the Escape key; it counts on the frame it is released.</summary>
public static class BackKeyInput
{
    public static bool IsReleased(World world) => world.GetService<InputDevice>()?.GetKeyUp(Key.Escape) ?? false;
}
