using Corvane.Engine.Scenes;
using Corvane.Game.Ads;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>Hides an element while interstitial ads are switched off.</summary>
public sealed class UIHideWhenNoIV : Behaviour
{
    protected override void OnEnable() => CheckHide();

    public void CheckHide()
    {
        if (AdMonManager.Instance is { } ads && !ads.IsInterstitialAdEnabled())
            SceneObject.SetActive(false);
    }
}
