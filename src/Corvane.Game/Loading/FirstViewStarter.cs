using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>
/// Brings the interface, and with it the first view, up as soon as start-up is done; until then the boot logo
/// shows. The first view carries the same wordmark, so the logo is not held back for a time of its own.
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
        Interface.SetActive(true);
        Enabled = false;
    }
}
