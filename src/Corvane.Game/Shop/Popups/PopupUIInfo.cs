using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>Carried by every dialog that a popup opens: its kind and name tell the scheduler which popup it is.</summary>
public sealed class PopupUIInfo : Behaviour
{
    public POPUP_TYPE myType;
    public string myName = "";

    /// <summary>Run when the popup is force-closed (a tutorial or a blocker came over it).</summary>
    [NotCopied]
    public Action? onPopupUIClose;

    [NotCopied]
    View? myView;

    public POPUP_TYPE PopupType => myType;

    public string PopupName => myName;

    protected override void Awake() => myView = SceneObject.GetComponent<View>();

    protected override void OnEnable() => PopupManager.OnPopupUIEnable(this);

    protected override void OnDisable() => PopupManager.OnPopupUIDisable();

    /// <summary>Closes the dialog from outside: its close hook, then removal from its layer.</summary>
    public void ForceClose()
    {
        onPopupUIClose?.Invoke();
        if (myView is not null && ViewManager.GetInstance() is { } manager)
            manager.RemoveView(myView, myView.GetLayerType());
    }
}
