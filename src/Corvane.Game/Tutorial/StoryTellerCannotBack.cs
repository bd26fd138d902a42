using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The hint that the back key does nothing while a story plays: shown fully at a press, then faded out. With the
/// defaults it shows for (3 - 1) / 10 = 0.2 s and fades in the next 0.1 s.
/// </summary>
public sealed class StoryTellerCannotBack : Behaviour
{
    public CanvasGroup? CanvasGroup;
    public float ShowAlpha = 3;
    public float CurAlpha = 1;
    public float SpeedAlpha = 10; // per unscaled second

    protected override void Update()
    {
        if (CurAlpha > 0)
        {
            CurAlpha -= SpeedAlpha * Time.UnscaledDeltaTime;
            Apply();
        }
        if (
            StoryTellerManager.Instance is not null
            && StoryTellerManager.StoryIsPlaying
            && SceneObject.World.GetService<InputDevice>() is { } input
            && input.GetKeyDown(Key.Escape)
        )
        {
            CurAlpha = ShowAlpha;
            Apply();
        }
    }

    // Any alpha above 1 shows as fully visible. A hint faded out is switched off, so its text loads afresh when shown.
    void Apply()
    {
        if (CanvasGroup is null)
            return;
        CanvasGroup.Alpha = Math.Clamp(CurAlpha, 0, 1);
        bool shown = CurAlpha > 0;
        if (CanvasGroup.SceneObject != SceneObject && CanvasGroup.SceneObject.ActiveSelf != shown)
            CanvasGroup.SceneObject.SetActive(shown);
    }
}
