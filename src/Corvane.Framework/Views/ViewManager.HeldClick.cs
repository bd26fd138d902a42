using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Events;

namespace Corvane.Framework.Views;

public sealed partial class ViewManager
{
    /// <summary>How long a press that a block layer caught waits for the control under it, in unscaled seconds.</summary>
    public const double HeldClickSeconds = 3;

    /// <summary>
    /// The frames it waits at least: a change is a chain of frame steps (a lesson's words going, a procedure, the next
    /// lesson's delay and arrow), which a slow machine stretches well past the seconds above.
    /// </summary>
    public const int HeldClickFrames = 45;

    [NotCopied]
    SceneObject? heldTarget;

    [NotCopied]
    Vector2 heldPoint;

    [NotCopied]
    double heldSince;

    [NotCopied]
    int heldAtFrame;

    [NotCopied]
    readonly List<Graphic> underPointer = [];

    /// <summary>The control that a press caught by a block layer is kept for; null when none is kept.</summary>
    public SceneObject? HeldClickTarget => heldTarget;

    /// <summary>
    /// A press on a block layer, while a screen changes, a procedure runs, an animation plays or a lesson settles.
    /// The player pressed what he saw under it: the control there is kept, and clicked once the block goes if it
    /// still stands under the same point (or a lesson's copy of it stands there). A press on nothing is dropped.
    /// </summary>
    internal void HoldClick(PointerEventData press)
    {
        heldTarget = null;
        if (SceneObject.World.GetService<UiSystem>() is not { } ui)
            return;
        ui.RaycastAll(press.Position, underPointer);
        foreach (var graphic in underPointer)
        {
            if (IsBlockImage(graphic))
                continue;
            heldTarget = ClickHandlerOf(graphic.SceneObject);
            break;
        }
        underPointer.Clear();
        heldPoint = press.Position;
        heldSince = press.ClickTime;
        heldAtFrame = SceneObject.World.Clock.FrameCount;
    }

    /// <summary>
    /// A block that goes up between a press and its release (a lesson's step starting under the player's finger)
    /// would take the release, and the press on a live control would be lost. The control pressed is kept, as a
    /// press that the block caught is. Only a press that its release would click is kept: one taken by a control
    /// that acts on down and up alone (fire, a drag) is not, nor is it handed to a clickable row around it.
    /// </summary>
    void HoldPressUnderBlock()
    {
        if (
            heldTarget is not null
            || SceneObject.World.GetService<UiSystem>() is not { } ui
            || ui.Events.Pointer is not { PointerPress: { } press, EligibleForClick: true } pointer
            || ClickHandlerOf(press) is not { } target
            || !ReferenceEquals(target, press)
        )
            return;
        heldTarget = target;
        heldPoint = pointer.PressPosition;
        heldSince = pointer.ClickTime;
        heldAtFrame = SceneObject.World.Clock.FrameCount;
    }

    // Once a frame: a kept press is clicked when the block over its control has gone, and dropped when its time is
    // up, when the player pressed again, when its own release clicked (the block went before the button came up),
    // or when something else now stands under its point (the screen it was pressed on has gone).
    void UpdateHeldClick()
    {
        if (heldTarget is null)
            return;
        if (
            heldTarget.IsDestroyed
            || (
                SceneObject.World.Clock.UnscaledTime - heldSince > HeldClickSeconds
                && SceneObject.World.Clock.FrameCount - heldAtFrame > HeldClickFrames
            )
            || SceneObject.World.GetService<UiSystem>() is not { } ui
            || ui.Events.Pointer.ClickTime != heldSince
            || ui.Events.Pointer.ClickCount > 0
        )
        {
            heldTarget = null;
            return;
        }
        // The button still down, a procedure still running: the screen is still on its way.
        if (ui.Events.Pointer.PointerPress is not null || UISystem.Instance.GetAction().IsRun())
            return;
        var top = ui.Raycast(heldPoint);
        if (top is not null && IsBlockImage(top))
            return;
        var target = heldTarget;
        heldTarget = null;
        var now = top is null ? null : ClickHandlerOf(top.SceneObject);
        if (now is null || !IsOrCopies(now, target))
            return;
        foreach (var component in now.Components)
            if (component is IPointerClickHandler handler && component is not Behaviour { IsActiveAndEnabled: false })
                handler.OnPointerClick(ui.Events.Pointer);
    }

    // The kept control itself, or the lesson's working copy of it standing over it on the tutorial layer.
    bool IsOrCopies(SceneObject now, SceneObject kept) =>
        ReferenceEquals(now, kept)
        || (
            now.Name == kept.Name
            && GetViewLayer(ViewLayerType.Tutorial) is { } tutorial
            && now.Transform.IsChildOf(tutorial.Transform)
            && !kept.Transform.IsChildOf(tutorial.Transform)
        );

    /// <summary>Sits on a block layer's touch-catching image and hands each press it takes to the manager.</summary>
    sealed class BlockPress : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => GetInstance()?.HoldClick(eventData);
    }

    static bool IsBlockImage(Graphic graphic) =>
        graphic.Transform.Parent?.SceneObject.GetComponent<BlockView>() is { } block
        && ReferenceEquals(block.RaycastImage, graphic.SceneObject);

    static SceneObject? ClickHandlerOf(SceneObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is IPointerClickHandler && component is not Behaviour { IsActiveAndEnabled: false })
                    return t.SceneObject;
        return null;
    }
}
