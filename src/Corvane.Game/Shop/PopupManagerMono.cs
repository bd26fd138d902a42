using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>Hosts the popup scheduler's timed loops; the first one made is the host while it lives.</summary>
public sealed class PopupManagerMono : Behaviour
{
    static PopupManagerMono? instance;

    /// <summary>The host of the running world; one left over from an ended world does not count.</summary>
    public static PopupManagerMono? Instance =>
        instance && instance!.SceneObject.World == World.CurrentOrNull ? instance : null;

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
    }

    protected override void Update()
    {
        if (ReferenceEquals(Instance, this) && SceneObject.World.GetService<Engine.Device.InputDevice>() is { } input)
            PopupManager.NotePlayerInput(input);
    }

    /// <summary>Developer tool: queues the popup with that id; forced, past the per-type count and the interval.</summary>
    public void MirtAddPopupToQueue(int popupId, bool isForceShow)
    {
        if (Hub.MainGame.Instance is { UseCheat: true })
            PopupManager.CheatAddPopupToQueue(popupId, isForceShow);
    }
}
