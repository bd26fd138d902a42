/*
 * Compares a press with the graphics gathered once in Awake, and deactivates the object when the
 * UI raycast at that point returns none of them. A hit on one of these graphics keeps the object
 * open even if something else lies over it. The press is the first touch if it began this frame,
 * else the left mouse button.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>Hides its object when the player presses anywhere outside it.</summary>
public sealed class HideUIOnClickOutside : Behaviour
{
    [NotCopied]
    readonly List<Graphic> graphics = [];

    [NotCopied]
    readonly List<Graphic> hits = [];

    protected override void Awake()
    {
        graphics.Clear();
        // Inactive children are gathered too, so a part switched on later still counts as inside.
        SceneObject.GetComponentsInChildren(graphics, includeInactive: true);
        if (GetComponent<Graphic>() is { } own && !graphics.Contains(own))
            graphics.Add(own);
    }

    protected override void Update()
    {
        var world = SceneObject.World;
        var input = world.GetService<InputDevice>();
        if (input is null || world.GetService<UiSystem>() is not { } ui || !PressedThisFrame(input, out var point))
            return;
        ui.RaycastAll(point, hits);
        foreach (var hit in hits)
        foreach (var own in graphics)
            if (ReferenceEquals(hit.SceneObject, own.SceneObject))
                return;
        SceneObject.SetActive(false);
    }

    static bool PressedThisFrame(InputDevice input, out System.Numerics.Vector2 point)
    {
        if (input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Began)
        {
            point = input.Touches[0].Position;
            return true;
        }
        point = input.MousePosition;
        return input.GetMouseButtonDown(MouseButton.Left);
    }
}
