/*
 * Keeps the OS back key off and answers a released Escape key during a tutorial by showing a
 * CanvasGroup that fades away. Update fades first and reads the key after, so a new press restarts
 * the hint at full strength.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;

namespace Corvane.Game.Tutorial;

/// <summary>A hint that flashes when the back key is pressed during a tutorial, which keeps the key off.</summary>
public sealed class QlTutorialCannotBack : Behaviour
{
    public CanvasGroup? CanvasGroup;
    public float ShowAlpha = 3;
    public float CurAlpha = 1;
    public float SpeedAlpha = 10; // per unscaled s

    protected override void OnEnable() => ViewManager.GetInstance()?.EnableOSBackKey(false);

    protected override void OnDestroy() => ViewManager.GetInstance()?.EnableOSBackKey(true);

    protected override void Update()
    {
        if (CanvasGroup is null)
            return;
        // Repeated each frame because QlTutorialManager turns the key on again when a flow
        // finishes or is skipped.
        ViewManager.GetInstance()?.EnableOSBackKey(false);
        if (CurAlpha > 0)
        {
            CurAlpha -= SpeedAlpha * Time.UnscaledDeltaTime;
            CanvasGroup.Alpha = Math.Clamp(CurAlpha, 0, 1);
        }
        var input = SceneObject.World.GetService<InputDevice>();
        if (
            !StoryTellerManager.StoryIsPlaying
            && QlTutorialManager.Instance is { IsAnyTutorialRunning: true }
            && input is not null
            && input.GetKeyUp(Key.Escape)
        )
        {
            // Starting above 1 gives a hold: with the defaults, 3 falls to 1 in 0.2 s while the
            // clamp keeps full alpha, then fades out in 0.1 s.
            CurAlpha = ShowAlpha;
            CanvasGroup.Alpha = 1;
        }
    }
}
