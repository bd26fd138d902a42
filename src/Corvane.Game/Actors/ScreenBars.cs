using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors;

/// <summary>Placement of the screen bars that follow a point of the world.</summary>
public static class ScreenBars
{
    /// <summary>
    /// Puts the bar where its node appears through the world-bar camera; nothing while the node is missing, the
    /// camera is not yet known, or the bar has no rectangle.
    /// </summary>
    public static void Follow(RectTransform? rect, Transform? target)
    {
        if (!rect || !target || UIHPController.Instance is not { } controller)
            return;
        if (UIHPController.TryLayerPosition(target!.Position, controller.LayerSize, out var at))
            rect!.AnchoredPosition = at;
    }
}
