using Corvane.Framework.Views;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>Shows the local ad service's consent form and clips over every screen and over the waiting screen, on the highest layer, as a platform's own ad screens stand.</summary>
public sealed class AdStage : ILocalAdStage
{
    public void ShowConsentForm(LocalConsentForm form)
    {
        if (
            ViewManager.GetInstance()?.PushView(AdConsentFormView.Path, ViewLayerType.BlockEvent)
            is AdConsentFormView view
        )
            view.Form = form;
    }

    public void PlayClip(LocalAdClip clip)
    {
        if (ViewManager.GetInstance()?.PushView(AdClipView.Path, ViewLayerType.BlockEvent) is AdClipView view)
            view.Clip = clip;
    }
}
