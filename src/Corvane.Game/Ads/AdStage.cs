using Corvane.Framework.Views;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>Shows the local ad service's consent form and clips over every screen, on the Topmost layer.</summary>
public sealed class AdStage : ILocalAdStage
{
    public void ShowConsentForm(LocalConsentForm form)
    {
        if (
            ViewManager.GetInstance()?.PushView(AdConsentFormView.Path, ViewLayerType.Topmost) is AdConsentFormView view
        )
            view.Form = form;
    }

    public void PlayClip(LocalAdClip clip)
    {
        if (ViewManager.GetInstance()?.PushView(AdClipView.Path, ViewLayerType.Topmost) is AdClipView view)
            view.Clip = clip;
    }
}
