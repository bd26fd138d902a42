/*
 * Chooses whether RotationAnimation starts or ends at the offset angles.
 */
namespace Corvane.Framework.Tweens.Behaviours;

public enum RotationAnimationType
{
    FromRotation = 0,
    ToRotation = 1,
}
