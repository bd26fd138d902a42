using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Logo;

/// <summary>
/// The boot logo is a loading screen: while it shows, start-up's steps may run faster than the window shows frames
/// (<see cref="Screen.IsLoading"/>), as they change nothing on it but its cards.
/// </summary>
public sealed class BootLogoLoading : Behaviour
{
    protected override void OnEnable() => Screen.Of(SceneObject.World).IsLoading = true;

    protected override void OnDisable() => Screen.Of(SceneObject.World).IsLoading = false;
}
