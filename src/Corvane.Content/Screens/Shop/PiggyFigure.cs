using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell.Widgets.SceneUtils;

namespace Corvane.Content.Screens.Shop;

/// <summary>
/// The piggy bank's figure in motion, on the main base's tile and in its dialog: it hops while the bank is locked,
/// rocks amazed once it can be bought, bobs for each coin it takes and shakes its head at coins it refuses. The
/// picture moves on a child of a fixed 100-unit frame scaled to the figure's size, so one graph fits any size.
/// </summary>
static class PiggyFigure
{
    const float Unit = 100;
    internal const string Frame = "FigureFrame";
    const string Figure = Frame + "/Figure";

    static readonly Lazy<AnimatorController> graph = new(Build);

    /// <summary>
    /// Moves the picture onto the animated figure under its own object, which gets the animator; returns the
    /// animator and the figure's picture.
    /// </summary>
    public static (Animator Animator, Image Picture) Rig(Image picture)
    {
        var holder = picture.SceneObject;
        var rt = picture.RectTransform;
        // A centred pivot, so that the figure's rest is the holder's middle; the holder stays where it was.
        if (rt.AnchorMin == rt.AnchorMax)
        {
            rt.AnchoredPosition += (new Vector2(0.5f, 0.5f) - rt.Pivot) * rt.SizeDelta;
            rt.Pivot = new Vector2(0.5f, 0.5f);
        }
        var frame = Child(holder, "FigureFrame");
        RectTransform.Of(frame).SizeDelta = new Vector2(Unit, Unit);
        float side = MathF.Min(rt.SizeDelta.X, rt.SizeDelta.Y);
        frame.Transform.LocalScale = new Vector3(side / Unit, side / Unit, 1);
        var figure = Child(frame, "Figure");
        RectTransform.Of(figure).SizeDelta = new Vector2(Unit, Unit);
        var image = figure.AddComponent<Image>();
        image.Sprite = picture.Sprite;
        image.Color = picture.Color;
        image.PreserveAspect = picture.PreserveAspect;
        image.RaycastTarget = false;
        picture.Color = Theme.WithAlpha(picture.Color, 0); // the figure draws it now
        var animator = holder.AddComponent<Animator>();
        animator.Controller = graph.Value;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime; // it moves on a paused screen too
        return (animator, image);
    }

    /// <summary>The figure's side, in units, that the sparks were made for: the main base tile's.</summary>
    internal const float SparksMadeFor = 64;

    /// <summary>
    /// Gold sparks thrown up from the figure's back as a coin drops in, sized after the figure: the holder must be
    /// rigged first.
    /// </summary>
    public static UiParticles Sparks(SceneObject holder)
    {
        var o = Child(holder, "Sparks");
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.85f);
        rt.SizeDelta = new Vector2(8, 8);
        var sparks = o.AddComponent<UiParticles>();
        sparks.Sprite = KitSprites.Glow;
        sparks.StartColor = Theme.Gold;
        sparks.EndColor = Theme.WithAlpha(Theme.Gold, 0);
        sparks.Speed = 140;
        sparks.Spread = 55;
        sparks.Gravity = new Vector2(0, -320);
        sparks.Lifetime = 0.55f;
        sparks.StartSize = 9;
        sparks.EndSize = 3;
        sparks.UnscaledTime = true;
        sparks.Playing = false;
        sparks.RaycastTarget = false;
        var size = o.AddComponent<InterfaceParticleHelperScaleByParent>();
        size.Particles = sparks;
        size.TransformFollow = holder.Transform.Find(Frame);
        size.ScaleX = true;
        size.ScaleFactor = Unit / SparksMadeFor;
        size.IsActiveAwake = true;
        return sparks;
    }

    /// <summary>A warm glow behind the figure, shown while coins arrive.</summary>
    public static SceneObject ReceiveGlow(SceneObject holder)
    {
        var o = Child(holder, "ReceiveGlow");
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(-14, -14);
        rt.OffsetMax = new Vector2(14, 14);
        o.Transform.SetSiblingIndex(0); // behind the figure
        var glow = o.AddComponent<Image>();
        glow.Sprite = KitSprites.Glow;
        glow.Color = Theme.WithAlpha(Theme.Gold, 0.45f);
        glow.RaycastTarget = false;
        o.SetActive(false);
        return o;
    }

    /// <summary>A coin's sideways swing over its flight to the piggy, in the coin's units, by flight progress.</summary>
    public static AnimationCurve CoinSwing() => new(new(0, 0), new(0.35f, 14), new(0.7f, -6), new(1, 0));

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    static AnimatorController Build()
    {
        var controller = new AnimatorController("PiggyBank")
            .Float("PiggyState", 0.5f)
            .Trigger("ReceiveGold")
            .Trigger("DenyGold");
        var layer = controller.AddLayer("Base");
        var pose = layer.AddState(
            "Pose",
            new BlendTree("PiggyPose", BlendTreeType.Simple1D, "PiggyState").Add(Jump(), 0.5f).Add(Wow(), 1.5f)
        );
        layer.StateMachine.DefaultState = pose;
        var receive = layer.AddState("Receive", Receive());
        var deny = layer.AddState("Deny", Deny());
        layer.StateMachine.AddAnyStateTransition(receive).If("ReceiveGold").Fade(0.04f);
        layer.StateMachine.AddAnyStateTransition(deny).If("DenyGold").Fade(0.04f);
        receive.AddTransition(pose).WithExitTime(1).Fade(0.1f);
        deny.AddTransition(pose).WithExitTime(1).Fade(0.1f);
        return controller;
    }

    // Locked: a hop with a squat before it, then a rest.
    static AnimationClip Jump()
    {
        var b = new ClipBuilder("Piggy_Jump", loop: true);
        b.MovePath(0, Figure, Vector3.Zero)
            .MovePath(0.12f, Figure, new(0, -3, 0), Ease.Out)
            .MovePath(0.34f, Figure, new(0, 16, 0), Ease.Out)
            .MovePath(0.56f, Figure, Vector3.Zero, Ease.In)
            .MovePath(1.1f, Figure, Vector3.Zero);
        b.TurnPath(0, Figure, Vector3.Zero)
            .TurnPath(0.34f, Figure, new(0, 0, 5), Ease.Out)
            .TurnPath(0.56f, Figure, Vector3.Zero, Ease.In)
            .TurnPath(1.1f, Figure, Vector3.Zero);
        return b.Build(1.1f);
    }

    // Ready to buy: a slow amazed rock, lifted a little.
    static AnimationClip Wow()
    {
        var b = new ClipBuilder("Piggy_Wow", loop: true);
        b.TurnPath(0, Figure, new(0, 0, -7), Ease.InOut)
            .TurnPath(0.7f, Figure, new(0, 0, 7), Ease.InOut)
            .TurnPath(1.4f, Figure, new(0, 0, -7), Ease.InOut);
        b.MovePath(0, Figure, new(0, 4, 0), Ease.InOut)
            .MovePath(0.35f, Figure, new(0, 8, 0), Ease.InOut)
            .MovePath(0.7f, Figure, new(0, 4, 0), Ease.InOut)
            .MovePath(1.05f, Figure, new(0, 8, 0), Ease.InOut)
            .MovePath(1.4f, Figure, new(0, 4, 0), Ease.InOut);
        return b.Build(1.4f);
    }

    // A coin taken: the figure dips under it and springs back.
    static AnimationClip Receive()
    {
        var b = new ClipBuilder("Piggy_ReceiveGold");
        b.MovePath(0, Figure, Vector3.Zero)
            .MovePath(0.07f, Figure, new(0, -8, 0), Ease.Out)
            .MovePath(0.3f, Figure, Vector3.Zero, Ease.InOut);
        b.TurnPath(0, Figure, Vector3.Zero)
            .TurnPath(0.07f, Figure, new(0, 0, -4), Ease.Out)
            .TurnPath(0.3f, Figure, Vector3.Zero, Ease.InOut);
        return b.Build(0.3f);
    }

    // A coin refused by a full bank: a quick shake of the head.
    static AnimationClip Deny()
    {
        var b = new ClipBuilder("Piggy_DenyGold");
        b.TurnPath(0, Figure, Vector3.Zero)
            .TurnPath(0.07f, Figure, new(0, 0, -12), Ease.Out)
            .TurnPath(0.16f, Figure, new(0, 0, 11), Ease.InOut)
            .TurnPath(0.25f, Figure, new(0, 0, -7), Ease.InOut)
            .TurnPath(0.34f, Figure, new(0, 0, 4), Ease.InOut)
            .TurnPath(0.45f, Figure, Vector3.Zero, Ease.InOut);
        return b.Build(0.45f);
    }
}
