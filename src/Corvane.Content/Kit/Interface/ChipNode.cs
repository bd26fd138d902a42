/*
 * Composes a horizontal row on a chip plate: the currency's tinted icon, a right-aligned number,
 * then the plus button or a small spacer. Amount is only the starting value: Compose hands it to a
 * CountUp on the chip's own object, which writes the number label from then on.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>A currency in the top bar: its coin, the amount counting up, and a plus that opens the shop when given.</summary>
public sealed class ChipNode(Currency currency, long amount) : UiNode
{
    public Currency Currency { get; } = currency;

    public long Amount { get; } = amount;

    /// <summary>The plus button, which leads to where more can be had; none when null.</summary>
    public ButtonNode? Plus { get; set; }

    protected override string DefaultName => "Chip " + Currency;

    /// <summary>
    /// The last arm takes Ticket and also any value outside the enum, so this never throws; IconOf
    /// falls back the same way, keeping icon and tint matched.
    /// </summary>
    public static Vector4 ColourOf(Currency c) =>
        c switch
        {
            Currency.Gold => Theme.Gold,
            Currency.Cash => Theme.Cash,
            _ => Theme.Ticket,
        };

    public static IconId IconOf(Currency c) =>
        c switch
        {
            Currency.Gold => IconId.Gold,
            Currency.Cash => IconId.Cash,
            _ => IconId.Ticket,
        };

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        e.MinWidth = 150;
        e.PreferredHeight = 40;
        Sliced(self, KitSprites.Chip, new Vector4(0.02f, 0.03f, 0.05f, 0.7f), raycast: true);
        var row = self.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new UiPadding(Spacing.Xs, Spacing.Xs, Spacing.Xs, Spacing.Xs);
        row.Spacing = Spacing.S;
        row.ChildAlignment = UiAlignment.MiddleLeft;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        new IconNode(IconOf(Currency)) { Colour = ColourOf(Currency), Size = new Vector2(32, 32) }.Build(
            self.Transform
        );
        // Starts empty because CountUp fills it; with forced expansion off, its grow weight takes
        // the spare width.
        var label = new LabelNode("", TextStyle.Number, literal: true)
        {
            Grow = new Vector2(1, 0),
            Alignment = UiAlignment.MiddleRight,
        }.Build(self.Transform);
        var count = self.AddComponent<CountUp>();
        // Must precede Snap, which writes at once and skips a null label; 1250 then reads "1,250"
        // with no count up from zero.
        count.Label = label.GetComponent<Text>();
        count.Snap(Amount);
        if (Plus is { } plus)
        {
            // Replaces any size the caller gave; a negative one would make ButtonNode ask for its
            // 52 minimum.
            plus.Size = new Vector2(32, 32);
            plus.Build(self.Transform);
        }
        else
        {
            new SpacerNode { Size = new Vector2(6, 1), Grow = Vector2.Zero }.Build(self.Transform);
        }
    }
}
