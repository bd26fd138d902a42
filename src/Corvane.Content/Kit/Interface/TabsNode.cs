using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A row of tabs, one on at a time: the chosen tab has a lit plate, bright text and an accent bar under it; the others
/// have dim text on a plain plate. <see cref="Changed"/> hears the index of the tab turned on.
/// </summary>
public sealed class TabsNode(string[] labelKeys, int selected = 0) : UiNode
{
    public IReadOnlyList<string> LabelKeys { get; } = labelKeys;

    public int Selected { get; } = selected;

    public Action<int>? Changed { get; set; }

    /// <summary>A red dot on the tabs at these indices (something new inside).</summary>
    public int[] Dotted { get; set; } = [];

    protected override string DefaultName => "Tabs";

    /// <summary>
    /// The kit's dot, set inside the tab's upper right corner, over the padding beside its label. Hung half over the
    /// tab's edge as on a button, it met the next tab a gap's width away and read as that tab's.
    /// </summary>
    static BadgeNode TabDot()
    {
        var dot = UiNodeExtensions.BadgeDot();
        var (anchorMin, anchorMax, pivot, _, size) = dot.Placement!.Value;
        dot.Placement = (anchorMin, anchorMax, pivot, new Vector2(-size.X / 2 - Spacing.Xs, -size.Y / 2 - 2), size);
        return dot;
    }

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        if (Size.Y < 0)
            e.PreferredHeight = 46;
        var row = self.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.Xs;
        row.ChildForceExpandWidth = false;
        var group = self.AddComponent<ToggleGroup>();
        for (int i = 0; i < LabelKeys.Count; i++)
        {
            int index = i;
            var tab = new SceneObject(self.World, "Tab " + LabelKeys[i]);
            tab.Transform.Parent = self.Transform;
            var te = tab.AddComponent<LayoutElement>();
            te.FlexibleWidth = 0;
            te.MinHeight = 44;
            // A solid plate, as the secondary buttons have: see-through, the wires and signs of the scene behind ran
            // through the names of the tabs not chosen.
            var plate = Sliced(Layer(tab, "Plate"), KitSprites.Button, Theme.Secondary, raycast: true);
            var lit = Sliced(Layer(tab, "Lit"), KitSprites.Button, Theme.PanelRaised);
            var bar = Layer(tab, "Bar");
            var brt = RectTransform.Of(bar);
            brt.AnchorMax = new Vector2(1, 0);
            brt.OffsetMax = new Vector2(0, 4);
            var barImage = bar.AddComponent<Image>();
            barImage.Color = Theme.Accent;
            barImage.RaycastTarget = false;
            var label = new LabelNode(LabelKeys[i], TextStyle.ButtonLabel) { Alignment = UiAlignment.MiddleCenter }
                .Build(tab.Transform)
                .GetComponent<Text>()!;
            var pad = tab.AddComponent<HorizontalLayoutGroup>();
            pad.Padding = new UiPadding(Spacing.Xl, Spacing.Xl, Spacing.S, Spacing.S);
            if (Array.IndexOf(Dotted, i) >= 0)
                TabDot().Build(tab.Transform);

            var toggle = tab.AddComponent<Toggle>();
            toggle.TargetGraphic = plate;
            toggle.Group = group;
            toggle.IsOn = i == Selected;
            void Show(bool on)
            {
                lit.Enabled = on;
                barImage.Enabled = on;
                label.Color = on ? Theme.Text : Theme.TextDim;
            }
            Show(toggle.IsOn);
            toggle.OnValueChanged.AddListener(on =>
            {
                Show(on);
                if (on)
                    Changed?.Invoke(index);
            });
        }
    }
}
