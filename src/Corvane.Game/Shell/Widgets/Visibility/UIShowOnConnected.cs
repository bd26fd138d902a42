using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>
/// Shows an element exactly while online (or, reversed, while offline). It listens for the whole of its life, so a
/// hidden element comes back by itself when the state changes its way.
/// </summary>
public sealed class UIShowOnConnected : Behaviour
{
    public bool reverse;

    [NotCopied]
    bool isOnline;

    [NotCopied]
    Action<bool>? listener;

    protected override void Awake()
    {
        listener ??= OnOnlineAndServerTimeChange;
        MainGame.OnOnlineAndServerTimeEvent += listener;
        OnOnlineAndServerTimeChange(MainGame.IsOnlineAndServerTime);
    }

    protected override void OnEnable() => OnOnlineAndServerTimeChange(MainGame.IsOnlineAndServerTime);

    protected override void OnDestroy()
    {
        if (listener is not null)
            MainGame.OnOnlineAndServerTimeEvent -= listener;
    }

    public void OnOnlineAndServerTimeChange(bool isOnlineAndServerTime)
    {
        isOnline = isOnlineAndServerTime;
        SceneObject.SetActive(isOnline != reverse);
    }

    public void ForceOnline()
    {
        isOnline = true;
        SceneObject.SetActive(!reverse);
    }

    public void RemoveForceOnline() => OnOnlineAndServerTimeChange(MainGame.IsOnlineAndServerTime);
}
