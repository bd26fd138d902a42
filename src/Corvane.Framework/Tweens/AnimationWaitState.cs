/*
 * Names the states an AnimationWait can hold; the default is Stop.
 */
namespace Corvane.Framework.Tweens;

public enum AnimationWaitState
{
    Stop = 0,
    Playing = 1,
    Finish = 2,
}
