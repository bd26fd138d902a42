using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>The mouse axes the preview tools read: movement and wheel since the last frame, in axis units.</summary>
static class PreviewInput
{
    // One axis unit per ten pixels of mouse travel, and per notch of the wheel a tenth.
    const float PixelsPerUnit = 10f;

    public static InputDevice? Of(Component c) => c.SceneObject.World.GetService<InputDevice>();

    public static float MouseX(InputDevice? input) => (input?.MouseDelta.X ?? 0) / PixelsPerUnit;

    public static float MouseY(InputDevice? input) => (input?.MouseDelta.Y ?? 0) / PixelsPerUnit;

    public static float Wheel(InputDevice? input) => (input?.ScrollDelta ?? 0) * 0.1f;

    public static bool Held(InputDevice? input, MouseButton button) => input?.GetMouseButton(button) == true;
}
