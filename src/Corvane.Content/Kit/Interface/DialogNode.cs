using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tweens;
using Corvane.Framework.Tweens.Behaviours;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A dialog: a frosted backdrop over the whole screen that takes the pointer, and a framed panel in the middle with
/// its title, a close button when it can be closed, an accent bracket and the content. It eases in (<see cref="DialogFrame"/>).
/// </summary>
public sealed class DialogNode(string titleKey, UiNode content) : UiNode
{
    /// <summary>The backdrop's tint: each channel scales the blurred picture, a cool dimming; opaque, so nothing sharp shows through.</summary>
    public static readonly Vector4 FrostTint = new(0.58f, 0.62f, 0.72f, 1);

    public string TitleKey { get; } = titleKey;

    public UiNode Content { get; } = content;

    public float FrameWidth { get; set; } = 560;

    /// <summary>How far the frame's column stands in from its left and right edges.</summary>
    public const float SideInset = Spacing.Xl;

    /// <summary>What the close button does; no close button when null.</summary>
    public Action? Close { get; set; }

    /// <summary>The key cap the close button shows; none when another button answers the back key.</summary>
    public string? CloseKey { get; set; } = "Esc";

    protected override string DefaultName => "Dialog " + TitleKey;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;

        // Frosted: the blurred picture of what lies behind, tinted dark, so the frame reads over anything.
        var backdrop = Layer(self, "Backdrop");
        backdrop.AddComponent<BlurImage>().Color = FrostTint;
        var backdropGroup = backdrop.AddComponent<CanvasGroup>();

        var frame = new SceneObject(self.World, "Frame");
        frame.Transform.Parent = self.Transform;
        var frt = RectTransform.Of(frame);
        frt.AnchorMin = frt.AnchorMax = frt.Pivot = new Vector2(0.5f, 0.5f);
        frt.SizeDelta = new Vector2(FrameWidth, 300);
        var fit = frame.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        var frameGroup = frame.AddComponent<CanvasGroup>();

        // Opaque, unlike the screens' panels: a dialog stacked over another hides the one beneath, and over the
        // dimmed backdrop the translucency would show nothing else.
        Sliced(frame, KitSprites.Panel, Theme.WithAlpha(Theme.Panel, 1), raycast: true);
        var sheen = Layer(frame, "Sheen", 2);
        RectTransform.Of(sheen).AnchorMin = new Vector2(0, 0.6f);
        var sh = sheen.AddComponent<Image>();
        sh.Sprite = KitSprites.Sheen;
        sh.Color = new Vector4(1, 1, 1, 0.05f);
        sh.RaycastTarget = false;
        Sliced(Layer(frame, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.9f));
        Bracket(frame, new Vector2(0, 1), 0);
        Bracket(frame, new Vector2(1, 0), 180);

        var column = frame.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UiPadding(SideInset, SideInset, Spacing.L, Spacing.Xl);
        column.Spacing = Spacing.M;
        column.ChildForceExpandHeight = false;

        var header = new List<UiNode>
        {
            new LabelNode(TitleKey, TextStyle.Title) { Grow = new Vector2(1, 0), Shadow = true },
        };
        if (Close is { } close)
        {
            var button = new ButtonNode(ButtonStyle.Icon, null, IconId.Close)
            {
                Name = "Close",
                Size = new Vector2(44, 44),
            }.OnClick(close);
            // The cap stands in the title row just left of the X, clear of it: hung on the X's corner it stood half
            // outside the button and over the frame's edge.
            if (CloseKey is { } key)
                header.Add(new KeyCapNode(key) { Name = "CloseKey" });
            header.Add(button);
        }
        new StackNode(vertical: false, [.. header])
        {
            Stretch = false,
            Align = UiAlignment.MiddleLeft,
            Size = new Vector2(-1, 48),
        }.Build(frame.Transform);

        var rule = new SceneObject(self.World, "Rule");
        rule.Transform.Parent = frame.Transform;
        rule.AddComponent<LayoutElement>().PreferredHeight = 2;
        var ri = rule.AddComponent<Image>();
        ri.Sprite = KitSprites.Sheen;
        ri.Color = Theme.WithAlpha(Theme.PanelEdge, 0.9f);
        ri.RaycastTarget = false;

        Content.Build(frame.Transform);

        var entrance = self.AddComponent<DialogFrame>();
        entrance.Backdrop = backdropGroup;
        entrance.Frame = frt;
        entrance.FrameGroup = frameGroup;
        entrance.Motion = Growth(frame);
    }

    /// <summary>
    /// The frame's growth as an authored tween group: a scale animation, fed by a collector of the one marked frame,
    /// from the entrance's start size back to full size with a slight overshoot.
    /// </summary>
    static AnimationControl Growth(SceneObject frame)
    {
        var control = frame.AddComponent<AnimationControl>();
        frame.AddComponent<TransformAnimationEntity>();
        var collector = frame.AddComponent<ScaleEntityAnimation>();
        collector.MaxEntity = 1;
        collector.AnimationTemplate = ScaleAnimationType.FromScale;
        collector.TargetScale = new Vector2(DialogFrame.StartScale);
        var scale = frame.AddComponent<ScaleAnimation>();
        scale.entitiesPlugin = collector;
        scale.animationDuration = DialogFrame.Duration;
        scale.function = EasingFunction.Ease.EaseOutBack;
        return control;
    }

    static void Bracket(SceneObject frame, Vector2 corner, float degrees)
    {
        var o = new SceneObject(frame.World, "Bracket");
        o.Transform.Parent = frame.Transform;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = corner;
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(26, 26);
        rt.AnchoredPosition = new Vector2(corner.X > 0.5f ? 4 : -4, corner.Y > 0.5f ? 4 : -4);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        var image = o.AddComponent<Image>();
        image.Sprite = KitSprites.Bracket;
        image.Color = Theme.Accent;
        image.RaycastTarget = false;
    }
}
