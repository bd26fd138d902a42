using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Help;

/// <summary>
/// The local position of an interface object as its rectangle keeps it: an element's rectangle places it from its
/// anchors, so its position is read and written there; a plain object uses its transform.
/// </summary>
static class UiPlacement
{
    public static Vector3 Get(SceneObject o) =>
        o.GetComponent<RectTransform>() is { } rect
            ? new Vector3(rect.AnchoredPosition, o.Transform.LocalPosition.Z)
            : o.Transform.LocalPosition;

    public static void Set(SceneObject o, Vector3 position)
    {
        if (o.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        else
            o.Transform.LocalPosition = position;
    }
}
