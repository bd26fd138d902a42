using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>The ad service's consent form: the player agrees to personalised ads or refuses them.</summary>
public sealed class AdConsentFormView : BaseView
{
    public const string Path = "UI/AdConsentForm/AdConsentForm";

    [NotCopied]
    public LocalConsentForm? Form;

    public AdConsentFormView() => Controller = new AdConsentFormController();

    public void OnBtnAgree() => Answer(true);

    public void OnBtnRefuse() => Answer(false);

    void Answer(bool agree)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        var form = Form;
        Form = null;
        form?.Answer(agree);
        ViewManager.GetInstance()?.RemoveView(this, GetLayerType());
    }

    protected override void OnDestroy()
    {
        // A form taken down without an answer counts as closed, so that its caller never waits forever.
        Form?.Dismiss();
        Form = null;
        base.OnDestroy();
    }
}

/// <summary>The consent form's controller; it adds nothing to the framework's.</summary>
public sealed class AdConsentFormController : Controller;
