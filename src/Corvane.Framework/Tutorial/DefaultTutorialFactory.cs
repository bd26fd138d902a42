using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.Indicator;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Framework.Tutorial;

/// <summary>
/// The step factory that draws: the dimmed background with its cut-out (tutorial layer 0), a line round the
/// target that flies in from outside, and the message box with its arrow (layer 2). The copies of buttons stand on
/// layer 1 between them. The background and the dialog are made once and shared by every factory.
/// </summary>
public class DefaultTutorialFactory : Behaviour, ITutorialFactory
{
    public const float LineWidth = 7;
    public const float LineInset = 3.5f; // half the line's width, so the line lies inside the target
    public const float FlyInDistance = 40;
    public const float FlyInSeconds = 0.01f;

    /// <summary>The colour property of the line's material that its fade-in drives.</summary>
    public const string BoundColorProperty = "_Color";

    public Template? HoleTemplate;
    public Template? DialogTemplate;
    public Material? BoundMaterial;

    /// <summary>The colour the line indicator fades in to.</summary>
    public Vector4 BoundColor = Vector4.One;

    public AnimationControl? AnimShowIndicator;

    static TutorialHole? hole;
    static TutorialDialog? dialog;
    static DefaultTutorialFactory? instance;

    [NotCopied]
    protected UiLine? lineIndicator;

    [NotCopied]
    protected readonly MultiAnimationWait animationWait = new();

    [NotCopied]
    protected readonly LogicTutorialFactory baseTutorial = new();

    public static TutorialHole? Hole => hole ? hole : null;

    public static TutorialDialog? Dialog => dialog ? dialog : null;

    public static DefaultTutorialFactory? Instance => instance ? instance : null;

    /// <summary>The line of the current indicator, while it stands.</summary>
    public UiLine? LineIndicator => lineIndicator ? lineIndicator : null;

    protected override void Awake() => instance = this;

    /// <summary>Makes the shared background and dialog once per process.</summary>
    public void Init()
    {
        var manager = UISystem.Instance.GetViewManager();
        if (manager is null)
            return;
        // The shared visuals belong to one world; a new world (a restart) makes its own.
        if (hole && hole!.SceneObject.World != SceneObject.World)
            hole = null;
        if (dialog && dialog!.SceneObject.World != SceneObject.World)
            dialog = null;
        if (!hole && HoleTemplate is not null)
        {
            var o = HoleTemplate.Instantiate(SceneObject.World, manager.GetTutorialLayer(0).GetObject()?.Transform);
            UIUtilities.StretchRectTransform(o, null);
            hole = o.GetComponent<TutorialHole>();
            hole?.Hide();
        }
        if (!dialog && DialogTemplate is not null)
        {
            var o = DialogTemplate.Instantiate(SceneObject.World, manager.GetTutorialLayer(2).GetObject()?.Transform);
            UIUtilities.StretchRectTransform(o, null);
            dialog = o.GetComponent<TutorialDialog>();
        }
    }

    public virtual ITutorial? CreateTutorial(TutorialManager manager, TutorialData data) =>
        baseTutorial.CreateTutorial(manager, data);

    public virtual void OnFinishTutorial(TutorialManager manager, ITutorial tutorial) { }

    public virtual IAnimationWait? ShowBackground(ITutorial tutorial, IObject? presenter, RectangleF rect)
    {
        if (Hole is not { } h)
            return null;
        animationWait.Clear();
        animationWait.Add(h.PlayFocusAnim(presenter));
        return null;
    }

    public virtual IAnimationWait? HideBackground()
    {
        if (Hole is { } h)
            animationWait.Add(h.HideAnimation());
        return animationWait;
    }

    /// <summary>A line object stretched over the target.</summary>
    public virtual UiLine? CreateLineRenderer(IObject? target, float width, string overrideID)
    {
        var parent = target?.GetObject();
        if (parent is null)
            return null;
        var o = new SceneObject(parent.World, "LineBound");
        RectTransform.Of(o);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        o.Transform.SetParent(parent.Transform, false);
        UIUtilities.StretchRectTransform(o, null);
        var line = o.AddComponent<UiLine>();
        line.Width = width;
        line.Loop = false;
        line.RaycastTarget = false;
        // The key caps of the target stay over the frame.
        foreach (var cap in parent.GetComponentsInChildren<KeyCapLabel>(includeInactive: true))
            if (cap.Transform.Parent == parent.Transform)
                cap.Transform.SetAsLastSibling();
        return line;
    }

    public virtual IAnimationWait? ShowIndicator(ITutorial tutorial, IObject? target, RectangleF rect)
    {
        var line = CreateLineRenderer(target, LineWidth, tutorial.GetID());
        if (line is null)
            return null;
        Material? lineMaterial = null;
        if (BoundMaterial is not null)
        {
            lineMaterial = BoundMaterial.Copy();
            line.Material = lineMaterial;
            var unscale = line.SceneObject.AddComponent<TimeUnscaleMaterial>();
            unscale.UnscaleTimeMaterial = lineMaterial;
            unscale.InitShader();
        }
        // The line covers the target with its pivot at the centre; the target's own rectangle may hang off another pivot.
        var corners = LineCorners(new RectangleF(-rect.Width / 2, -rect.Height / 2, rect.Width, rect.Height));
        if (AnimShowIndicator is not null)
        {
            var start = FlyInStart(corners);
            line.SetPoints(start);
            AnimShowIndicator.ResetAll();
            AnimShowIndicator.SetInverseMode(false);
            AnimShowIndicator.OnFinish = null;
            var ease = new EasingFunctionAnimation(EasingFunction.Ease.EaseOutCubic);
            for (int i = 0; i < 5; i++)
                AnimShowIndicator.Add(
                    TransformAnimation.Position(
                        new LineRendererTransform(line, i),
                        new Vector3(corners[i], 0),
                        FlyInSeconds,
                        ease
                    ),
                    true
                );
            var utilities = UISystem.Instance.GetUtilities();
            if (lineMaterial is not null)
            {
                // The line keeps its colour; its material's colour fades it in.
                line.Color = BoundColor;
                lineMaterial.SetColor(BoundColorProperty, new Vector4(1, 1, 1, 0));
                AnimShowIndicator.Add(
                    GraphicAnimation.Color(
                        new EngineMaterial(lineMaterial, BoundColorProperty),
                        utilities.GetColor(1, 1, 1, 1),
                        FlyInSeconds,
                        ease
                    ),
                    false
                );
            }
            else
            {
                line.Color = BoundColor with { W = 0 };
                var shown = utilities.GetColor(BoundColor.X, BoundColor.Y, BoundColor.Z, BoundColor.W);
                AnimShowIndicator.Add(
                    GraphicAnimation.Color(new EngineGraphic(line), shown, FlyInSeconds, ease),
                    false
                );
            }
            AnimShowIndicator.Play();
            animationWait.Add(AnimShowIndicator);
            lineIndicator = line;
        }
        else
        {
            line.Color = BoundColor;
            line.SetPoints(corners);
        }
        return animationWait;
    }

    /// <summary>The closed rectangle just inside the target: five points, the last equal to the first.</summary>
    public static Vector2[] LineCorners(RectangleF rect)
    {
        float xMin = rect.X + LineInset,
            yMin = rect.Y + LineInset,
            xMax = rect.X + rect.Width - LineInset,
            yMax = rect.Y + rect.Height - LineInset;
        return [new(xMin, yMin), new(xMax, yMin), new(xMax, yMax), new(xMin, yMax), new(xMin, yMin)];
    }

    /// <summary>Each corner moved outward along its diagonal, where the fly-in starts.</summary>
    public static Vector2[] FlyInStart(Vector2[] corners)
    {
        var d = Unit(corners[2] - corners[0]);
        var e = Unit(corners[3] - corners[1]);
        var p0 = corners[0] - FlyInDistance * d;
        return [p0, corners[1] - FlyInDistance * e, corners[2] + FlyInDistance * d, corners[3] + FlyInDistance * e, p0];

        static Vector2 Unit(Vector2 v)
        {
            float length = v.Length();
            return length <= 1e-5f ? Vector2.Zero : v / length;
        }
    }

    public virtual IAnimationWait? HideIndicator()
    {
        var line = LineIndicator;
        lineIndicator = null;
        if (line is null)
            return null;
        var control = SceneObject.GetComponent<AnimationControl>();
        if (control is null)
        {
            line.SceneObject.World.Destroy(line.SceneObject);
            return null;
        }
        control.SetInverseMode(true);
        control.OnFinish = finished =>
        {
            if (line)
                line.SceneObject.World.Destroy(line.SceneObject);
            control.ResetAll();
            control.OnFinish = null;
        };
        control.Play();
        animationWait.Clear();
        animationWait.Add(control);
        return animationWait;
    }

    public virtual IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IObject? presenter,
        RectangleF rect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition
    ) => Dialog?.ShowMessage(tutorial, presenter, rect, message, messagePosition, arrowPosition);

    public virtual IAnimationWait? HideMessage() => Dialog?.HideMessage();
}
