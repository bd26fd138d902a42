using Corvane.Engine.Scenes;
using Corvane.Game.Player;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>Hides an element once the player has made a purchase.</summary>
public sealed class UIHideOnBoughtIAP : Behaviour
{
    protected override void OnEnable() => CheckHide();

    protected override void Update() => CheckHide();

    public void CheckHide()
    {
        if (UserData.SINGLE.Value is { CountPurchaseSuccess: > 0 })
            SceneObject.SetActive(false);
    }
}
