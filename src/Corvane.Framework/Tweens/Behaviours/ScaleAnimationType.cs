/*
 * Chooses whether ScaleAnimation starts or ends at the target scale.
 */
namespace Corvane.Framework.Tweens.Behaviours;

public enum ScaleAnimationType
{
    FromScale = 0,
    ToScale = 1,
}
