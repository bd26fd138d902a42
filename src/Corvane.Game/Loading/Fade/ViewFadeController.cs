using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Loading.Fade;

/// <summary>
/// The cover image of a screen that comes up: it closes the fade view and fades itself from opaque to clear,
/// holding opaque while a story is told.
/// </summary>
public sealed class ViewFadeController : Behaviour
{
    public bool IsAutoStart = true;
    public Image? imgFade;

    /// <summary>Seconds of the fade.</summary>
    public float fadeTime = 0.5f;

    float counter;

    protected override void Start()
    {
        if (IsAutoStart)
            StartFade();
    }

    protected override void Update() => UpdateFade((float)SceneObject.World.Clock.DeltaTime);

    public void StartFade()
    {
        if (imgFade is null)
            return;
        if (MainGame.Instance is { } hub)
            hub.TimeToChangeView = (float)SceneObject.World.Clock.ScaledTime;
        imgFade.SceneObject.SetActive(true);
        counter = fadeTime;
        FadeView.IsHideFade = true;
    }

    /// <summary>One frame of the fade: the alpha follows the seconds left.</summary>
    public void UpdateFade(float deltaTime)
    {
        if (imgFade is null)
            return;
        if (StoryTellerManager.StoryIsPlaying)
            counter = fadeTime;
        else if (counter > 0)
            counter -= deltaTime;
        var colour = imgFade.Color;
        colour.W = counter / fadeTime;
        imgFade.Color = colour;
    }
}
