using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Suggestion;

/// <summary>
/// The overlay that points at the next thing to tap with a bobbing arrow. One instance lives on the Topmost layer;
/// it survives being popped and is pushed again when it is needed. The message of a suggestion is not shown.
/// </summary>
public class GameSuggestionView : BaseView
{
    public const string Path = "UI/GameSuggestion/GameSuggestion";

    [NotCopied]
    public GameSuggestionController GameSuggestionController;

    public Canvas? OverlaySurface;
    public SceneObject? ArrowL;
    public SceneObject? ArrowR;
    public SceneObject? ArrowU;
    public SceneObject? ArrowD;

    public float ArrowAnimationTime = 0.5f; // s
    public float ArrowAnimDistance = 30; // local units

    [NotCopied]
    SceneObject? showArrow;

    // What the shown arrow points at, so that it follows a target that is still moving (a dialog easing in).
    [NotCopied]
    ITutorial? followTutorial;

    [NotCopied]
    IViewPresenter? followPresenter;

    [NotCopied]
    ArrowPosition followPosition;

    [NotCopied]
    Vector3 followCentre;

    static GameSuggestionView? instance;

    public GameSuggestionView()
    {
        GameSuggestionController = new GameSuggestionController();
        Controller = GameSuggestionController;
    }

    /// <summary>The overlay, pushed on the Topmost layer when there is none or it is not shown.</summary>
    public static GameSuggestionView? Instance
    {
        get
        {
            if (!instance || !instance!.SceneObject.ActiveInHierarchy)
                instance = ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Topmost) as GameSuggestionView;
            return instance;
        }
    }

    /// <summary>The arrow shown now, if any.</summary>
    public SceneObject? ShownArrow => showArrow;

    public override void StartView()
    {
        SetDestroyOnPopView(false);
        base.StartView();
    }

    public IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IViewPresenter presenter,
        RectangleF viewRect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition,
        RenderMode renderMode,
        int sortingOrder
    )
    {
        ShowArrow(tutorial, presenter, viewRect, arrowPosition, renderMode, sortingOrder);
        return null;
    }

    public void ShowArrow(
        ITutorial tutorial,
        IViewPresenter presenter,
        RectangleF viewRect,
        ArrowPosition arrowPosition,
        RenderMode renderMode,
        int sortingOrder
    )
    {
        if (OverlaySurface is not null)
        {
            OverlaySurface.RenderMode = renderMode;
            OverlaySurface.SortOrder = sortingOrder;
        }
        if (presenter is not Component target || !tutorial.IsShowArrow())
            return;

        var rect = target.SceneObject.GetComponent<RectTransform>();
        Span<Vector3> corners = stackalloc Vector3[4];
        float width,
            height;
        if (rect is not null)
        {
            rect.GetWorldCorners(corners);
            width = corners[2].X - corners[0].X;
            height = corners[2].Y - corners[0].Y;
        }
        else
        {
            width = viewRect.Height;
            height = viewRect.Width;
        }

        (var picked, var offset) = ArrowPlacement.Pick(arrowPosition, width, height, ArrowR, ArrowL, ArrowU, ArrowD);
        if (ArrowPlacement.IsSide(arrowPosition))
            showArrow = picked;
        var arrow = showArrow;
        if (arrow is null)
            return;

        Vector3 centre = rect is not null
            ? (corners[0] + corners[1] + corners[2] + corners[3]) / 4
            : target.Transform.Position;
        (followTutorial, followPresenter, followPosition, followCentre) = (tutorial, presenter, arrowPosition, centre);
        // The lift moves where the arrow stands, not the way it bobs.
        float lift = ArrowPlacement.IsSide(arrowPosition) ? LevelOfName(target, centre) : 0;
        arrow.Transform.Position = new Vector3(centre.X + offset.X, centre.Y + offset.Y + lift, centre.Z);
        arrow.SetActive(true);

        float length = offset.Length();
        var direction = length <= 0.00001f ? Vector2.Zero : offset / length;
        if (arrow.GetComponent<AnimationControl>() is { } control)
        {
            control.ResetAll();
            var to = arrow.Transform.LocalPosition + new Vector3(direction * ArrowAnimDistance, 0);
            control.Add(
                TransformAnimation.Position(
                    new EngineTransform(arrow.Transform),
                    to,
                    ArrowAnimationTime,
                    new SinFunctionAnimation()
                ),
                false
            );
            control.SetLoopMode(true);
            control.Play();
        }
    }

    /// <summary>
    /// How far above a mission card's middle the top of its name stands. The map's cards stand side by side with a
    /// narrow gap, so a hand beside a card's middle lies over the next card's figures and words ("Needs a stronger
    /// gun"); level with the top of the name it lies beside that card's title row, which is clear at its right, and
    /// above its progress figure. Other targets: 0.
    /// </summary>
    static float LevelOfName(Component target, Vector3 centre)
    {
        if (
            target.SceneObject.GetComponent<Progression.CampaignMissionItem>() is not { TxtName: { } name }
            || name.SceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return MathF.Max(corners[0].Y, corners[2].Y) - centre.Y;
    }

    public IAnimationWait? HideMessage()
    {
        if (showArrow is not null)
        {
            showArrow.SetActive(false);
            showArrow = null;
        }
        followPresenter = null;
        followTutorial = null;
        return null;
    }

    /// <summary>Places the arrow again when its target has moved since it was placed.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (
            showArrow is null
            || followTutorial is null
            || followPresenter is not Component target
            || !target
            || target.SceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
        if (Vector3.DistanceSquared(centre, followCentre) > 0.25f)
            ShowArrow(
                followTutorial,
                followPresenter,
                default,
                followPosition,
                OverlaySurface?.RenderMode ?? 0,
                OverlaySurface?.SortOrder ?? 0
            );
    }
}
