using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Hints;

/// <summary>
/// A hint panel of the tooltip overlay that hides itself on the player's next touch or back key. Item panels close
/// as a touch begins; <see cref="CloseOnTouchEnd"/> panels only when it ends.
/// </summary>
public abstract class HintPopup : Behaviour
{
    protected virtual bool CloseOnTouchEnd => false;

    // The touch that opened the panel must not close it in the same frame.
    [NotCopied]
    int openedFrame = -1;

    protected override void OnEnable() => openedFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Time.FrameCount == openedFrame)
            return;
        if (ShouldClose())
            SceneObject.SetActive(false);
    }

    protected virtual bool ShouldClose()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null)
            return false;
        if (input.GetKeyDown(Key.Escape))
            return true;
        if (CloseOnTouchEnd)
            return input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Ended;
        return input.TouchCount > 0;
    }
}
