using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>A scene marker reached through its instance.</summary>
public sealed class NotifyController : Behaviour
{
    public static NotifyController? Instance { get; private set; }

    protected override void Awake() => Instance = this;
}
