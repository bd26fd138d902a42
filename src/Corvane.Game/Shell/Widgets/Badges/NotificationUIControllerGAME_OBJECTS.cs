using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>A badge look that switches objects: one set while there is news, the other while there is none.</summary>
public sealed class NotificationUIControllerGAME_OBJECTS : NotificationUIController
{
    public SceneObject?[] goWhenHaveNotification = [];

    [MayBeEmpty("a badge that shows nothing in place of its dot has no objects here")]
    public SceneObject?[] goWhenNotHaveNotification = [];

    public override void SetNotification(bool isHaveNotification)
    {
        Switch(goWhenHaveNotification, isHaveNotification);
        Switch(goWhenNotHaveNotification, !isHaveNotification);
    }

    static void Switch(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects)
            if (o != null && o.ActiveSelf != active)
                o.SetActive(active);
    }
}
