using Corvane.Engine.Scenes;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;

namespace Corvane.Content.Screens.Store;

/// <summary>Marks a dialog that the popup scheduler opens with the kind and name of its popup rows.</summary>
public static class PopupDialogs
{
    public static PopupUIInfo Mark(SceneObject root, POPUP_TYPE type, string name)
    {
        var info = root.AddComponent<PopupUIInfo>();
        info.myType = type;
        info.myName = name;
        return info;
    }
}
