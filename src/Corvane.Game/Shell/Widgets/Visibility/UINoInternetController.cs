using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>
/// Shows an element while the network and the server time are missing. Until the state first changes, the element
/// keeps the state its screen gives it.
/// </summary>
public sealed class UINoInternetController : Behaviour
{
    public SceneObject? goNoInternet;

    [NotCopied]
    bool cacheIsOnlineAndServerTime;

    protected override void OnEnable() => CheckShowInternetUI();

    protected override void Update() => CheckShowInternetUI();

    public void CheckShowInternetUI()
    {
        if (goNoInternet is null)
            return;
        bool online = MainGame.IsOnlineAndServerTime;
        if (online == cacheIsOnlineAndServerTime)
            return;
        cacheIsOnlineAndServerTime = online;
        if (goNoInternet.ActiveSelf == online)
            goNoInternet.SetActive(!online);
    }
}
