using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Store;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shell.Widgets.Values;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// The row of reward cards of a dialog: a long list scrolls sideways inside the dialog, opening at its first card
/// and gliding on to its last until the player drags it or turns the wheel; a list that fits stands centred and
/// still across the dialog's column.
/// </summary>
static class RewardStrip
{
    public static UiNode Node(string name, params UiNode[] cards) =>
        new StoreScrollNode(true, cards)
        {
            Gap = Spacing.M,
            Padding = new UiPadding(Spacing.S, Spacing.S, Spacing.Xs, Spacing.Xs),
        }
            .Named(name)
            .Height(RewardCardNode.Height + 2 * Spacing.Xs);

    /// <summary>Sets the strip gliding; <paramref name="dialogWidth"/> is the width of the dialog's frame.</summary>
    public static ScrollRect Glide(SceneObject strip, float dialogWidth)
    {
        var scroll = strip.GetComponent<ScrollRect>()!;
        var content = scroll.Content!.SceneObject;
        content.AddComponent<LayoutElement>().MinWidth = dialogWidth - 2 * DialogNode.SideInset;
        content.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = UiAlignment.MiddleCenter;
        strip.AddComponent<ScrollRectAutoAnimValue>().ScrollRectRef = scroll;
        return scroll;
    }
}
