/*
 * Steps a screen's fade by hand with fixed time slices and reads the cover's alpha after them. The
 * holder object is never activated, so the tests themselves call StartFade and then UpdateFade.
 * The story flag and the hide-fade flag are static and outlive a test, so Dispose puts both back
 * to false.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Fade;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Loading;

public sealed class ViewFadeControllerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public ViewFadeControllerTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
    }

    public void Dispose()
    {
        StoryTellerManager.StoryIsShowing = false;
        FadeView.IsHideFade = false;
        run.Dispose();
        folder.Dispose();
    }

    ViewFadeController Fade(bool withImage)
    {
        var holder = new SceneObject(run.World, "Screen");
        holder.SetActive(false);
        var fade = holder.AddComponent<ViewFadeController>();
        if (withImage)
            fade.imgFade = new SceneObject(run.World, "Cover").AddComponent<Image>();
        return fade;
    }

    [Fact]
    public void The_cover_clears_in_half_a_second_and_holds_while_a_story_plays()
    {
        var fade = Fade(withImage: true);
        fade.StartFade();
        Assert.True(FadeView.IsHideFade);
        for (int i = 0; i < 3; i++)
            fade.UpdateFade(0.1f);
        // Three steps of 0.1 s out of 0.5 s take away 0.6, leaving 0.4.
        Assert.Equal(0.4f, fade.imgFade!.Color.W, 3);

        StoryTellerManager.StoryIsShowing = true;
        fade.UpdateFade(0.1f);
        // A story puts the cover back to full rather than freezing it at 0.4.
        Assert.Equal(1f, fade.imgFade.Color.W, 3);

        StoryTellerManager.StoryIsShowing = false;
        for (int i = 0; i < 5; i++)
            fade.UpdateFade(0.1f);
        // Five steps make up the half second; the small margin allows for float rounding.
        Assert.True(fade.imgFade.Color.W <= 1e-4f);
    }

    [Fact]
    public void A_screen_without_a_cover_neither_fades_nor_closes_the_fade()
    {
        var fade = Fade(withImage: false);
        fade.StartFade();
        fade.UpdateFade(0.1f);
        Assert.False(FadeView.IsHideFade);
    }
}
