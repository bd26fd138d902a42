using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>The popup queue's scene object.</summary>
public sealed class PopupManagerMono : Behaviour
{
    public static PopupManagerMono? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Developer tool: queues the popup with that id past the interval and count limits.</summary>
    public void MirtAddPopupToQueue(int popupId, bool isForceShow) => Pending.Work();
}
