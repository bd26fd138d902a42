using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Logo;

namespace Corvane.Game.Loading;

/// <summary>
/// Brings the interface, and with it the first view, up once start-up is done and the maker's logo card has had
/// its time; until then the boot logo shows.
/// </summary>
public sealed class FirstViewStarter : Behaviour
{
    public SceneObject? Interface;

    protected override void Update()
    {
        if (Interface is null || Interface.IsDestroyed)
        {
            Enabled = false;
            return;
        }
        if (LoadingScreen.Instance is not { IsReadyToLoadToScene: true })
            return;
        var logo = BootLogo.Current;
        if (logo is { ActiveSelf: true } && logo.GetComponent<LogoQRNSwitcher>() is { } switcher)
            if (switcher.ShownSeconds < switcher.Duration)
                return;
        Interface.SetActive(true);
        Enabled = false;
    }
}
