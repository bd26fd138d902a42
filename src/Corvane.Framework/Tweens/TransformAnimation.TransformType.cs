/*
 * Selects which target setter Apply calls with the interpolated vector.
 */
namespace Corvane.Framework.Tweens;

public sealed partial class TransformAnimation
{
    public enum TransformType
    {
        Translate = 0,
        Rotate = 1,
        Scale = 2,
    }
}
