using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Progression;

/// <summary>
/// When a quest list redraws after a claim. The lists put their collectable rows first, so a claimed row leaves its
/// place at the redraw and the rows under it move up. While the pointer is over the list the claimed row holds its
/// place with its buttons hidden, so the player's next click lands on the button that was under the pointer; the
/// list is drawn without it once the pointer is off it, or when the list is shown again.
/// </summary>
public struct QuestListRedraw
{
    bool pending;

    /// <summary>Whether a redraw waits for the pointer to leave the list.</summary>
    public readonly bool Pending => pending;

    /// <summary>After a claim on a row of <paramref name="list"/>: true to redraw now, false when it waits.</summary>
    public bool AfterClaim(SceneObject list)
    {
        pending = PointerOver(list);
        return !pending;
    }

    /// <summary>Keeps the redraw waiting after a redraw that still holds the claimed row in its place.</summary>
    public void Hold() => pending = true;

    /// <summary>Each frame of the shown list: true once the waiting redraw is due.</summary>
    public bool Due(SceneObject list)
    {
        if (!pending || PointerOver(list))
            return false;
        pending = false;
        return true;
    }

    /// <summary>The list is shown again (or was redrawn by other means): true when a redraw was waiting.</summary>
    public bool Take()
    {
        bool was = pending;
        pending = false;
        return was;
    }

    static bool PointerOver(SceneObject list)
    {
        if (list.World.GetService<InputDevice>() is not { } input)
            return false;
        var point = input.TouchCount > 0 ? input.Touches[0].Position : input.MousePosition;
        return RectTransform.Of(list).ContainsScreenPoint(point);
    }
}
