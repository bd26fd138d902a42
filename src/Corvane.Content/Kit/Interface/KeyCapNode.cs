/*
 * Composes a key's text centred over a dark plate, in a padded row that lets a word such as
 * "Enter" ask for more width than a single letter.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>The key of a control, in a small dark cap; the HUD shows one beside every action.</summary>
public sealed class KeyCapNode(string key) : UiNode
{
    public string Key { get; } = key;

    protected override string DefaultName => "Key " + Key;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        // Minimums only: a one-letter cap keeps at least 24 by 24, while longer text can widen it.
        e.MinHeight = 24;
        e.MinWidth = 24;
        self.AddComponent<Framework.Views.Widgets.KeyCapLabel>();
        Sliced(Layer(self, "Cap"), KitSprites.Chip, new Vector4(0.02f, 0.03f, 0.05f, 0.75f));
        var row = self.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new UiPadding(Spacing.S, Spacing.S, 2, 2);
        row.ChildAlignment = UiAlignment.MiddleCenter;
        // Literal, since Key is the text to show, not a label key.
        new LabelNode(Key, TextStyle.Small, literal: true)
        {
            Colour = Theme.Text,
            Alignment = UiAlignment.MiddleCenter,
        }.Build(self.Transform);
    }
}
