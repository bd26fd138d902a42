using Corvane.Engine.Scenes;
using Corvane.Game.Shell;

namespace Corvane.Game.Loading.Logo;

/// <summary>The logo screen: at its first frame it hides the boot logo and moves on by its authored "OnNext".</summary>
public sealed class LogoQRNView : BaseView
{
    public LogoQRNController LogoQRNController = new();

    /// <summary>The boot logo object shown during start-up.</summary>
    [MayBeEmpty("the boot logo lives outside the view; the view finds it at its first frame")]
    public SceneObject? LogoQRN;

    public LogoQRNView() => Controller = LogoQRNController;

    protected override void Start()
    {
        (LogoQRN ?? BootLogo.Current)?.SetActive(false);
        Action("OnNext");
        base.Start();
    }
}
