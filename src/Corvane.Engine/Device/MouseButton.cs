/*
 * Distinguishes three mouse buttons, numbered from 0, so an unset value reads as Left.
 */
namespace Corvane.Engine.Device;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
