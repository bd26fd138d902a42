using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>Shows the local ad service's consent form and clips over every screen and over the waiting screen, on the highest layer, as a platform's own ad screens stand.</summary>
public sealed class AdStage : ILocalAdStage
{
    /// <summary>
    /// The consent is asked for while the hub starts, before the interface exists; the form then waits for the
    /// interface and shows on its first frame, so that ads are never held back by a form nobody saw.
    /// </summary>
    public void ShowConsentForm(LocalConsentForm form)
    {
        if (TryShow(form))
            return;
        var waiting = new SceneObject(World.Current, "AdConsentFormWaiting");
        World.Current.KeepAlive(waiting);
        waiting.AddComponent<PendingConsentForm>().Form = form;
    }

    static bool TryShow(LocalConsentForm form)
    {
        if (ViewManager.GetInstance() is not { } views)
            return false;
        if (views.PushView(AdConsentFormView.Path, ViewLayerType.BlockEvent) is AdConsentFormView view)
            view.Form = form;
        else
            form.Dismiss(); // no form to show: closed unanswered, as the caller must hear
        return true;
    }

    sealed class PendingConsentForm : Behaviour
    {
        public LocalConsentForm? Form;

        protected override void Update()
        {
            if (Form is { } form && !TryShow(form))
                return;
            Form = null;
            SceneObject.World.Destroy(SceneObject);
        }
    }

    public void PlayClip(LocalAdClip clip)
    {
        if (ViewManager.GetInstance()?.PushView(AdClipView.Path, ViewLayerType.BlockEvent) is AdClipView view)
            view.Clip = clip;
    }
}
