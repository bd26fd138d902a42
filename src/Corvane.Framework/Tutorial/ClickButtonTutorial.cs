using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Framework.Tutorial;

/// <summary>
/// Makes the player press one button: once its screen has settled, the real button hides and a working copy stands
/// on the tutorial layer over the dimmed background, with the indicator and the message. A tap on the copy hides it
/// all again, shows the real button and presses it, so its own action runs as if it had been tapped.
/// </summary>
public class ClickButtonTutorial : Tutorial
{
    protected bool isDone;
    protected readonly string viewPath;
    protected string viewPresenterName;
    protected readonly ViewLayerType viewLayer;
    protected Component? viewPresenter;
    protected SceneObject? tutorialViewPresenter;
    protected IObject? tutorialViewObject;
    protected RectangleF tutorialViewRect;
    protected ClickTutorialState state = ClickTutorialState.WaitView;
    protected ClickTutorialState nextState;
    protected readonly ITutorialFactory? tutorialFactory;
    protected readonly IViewManager? viewManager;
    protected IAnimationWait? animationWait;

    // The missing button is told once while this step waits for it, not on every frame it retries.
    bool warnedInvisible;
    protected float delayTime; // unscaled s
    protected readonly bool showRealButtonWhenFinish;

    // The step has pressed the real button in its ButtonClick state.
    bool pressed;

    public ClickButtonTutorial(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        viewPath = data.GetValue("View");
        viewPresenterName = data.GetValue("Presenter");
        viewLayer = WaitViewTutorial.LayerOf(data.GetValue("Layer"));
        tutorialFactory = manager?.GetTutorialFactory();
        viewManager = UISystem.Instance.GetViewManager();
        showRealButtonWhenFinish = data.GetValue("ShowRealButtonWhenFinish") != "False";
    }

    public ClickTutorialState State => state;

    /// <summary>The copy on the tutorial layer while it stands there.</summary>
    public SceneObject? FakeButton => tutorialViewPresenter;

    /// <summary>The name of the presenter whose copy the step shows.</summary>
    public string PresenterName => viewPresenterName;

    /// <summary>The real presenter, once the step has found it on its screen.</summary>
    public Component? Presenter => viewPresenter;

    /// <summary>The scene object of the screen the step's button stands on, while that screen is shown.</summary>
    public SceneObject? ScreenObject =>
        ShowsItsScreen() && viewManager?.GetCurrentView(viewLayer) is Component screen ? screen.SceneObject : null;

    /// <summary>
    /// A blocking step takes every other click from the moment its screen stands, through its delay, until its copy
    /// is tapped: a click in the delay would otherwise leave the screen under the lesson's words. While it waits for
    /// its screen (the player went elsewhere, to the store say), or when its button cannot be found there, the player
    /// must be able to find the way on.
    /// </summary>
    public override bool IsBlockUIEvent() => tutorialData.BlockUIEvent && (IsPresenting || IsAboutToPresent);

    /// <summary>Its screen stands and the step is settling or counting its delay before the copy goes up.</summary>
    bool IsAboutToPresent =>
        state is ClickTutorialState.WaitView or ClickTutorialState.WaitDelayTime or ClickTutorialState.InitViewPresenter
        && !warnedInvisible
        && viewPath.Length > 0
        && ShowsItsScreen();

    public override bool IsDone() => isDone;

    public override bool EnableDelayStart() => false;

    public override void Update()
    {
        if (viewPath.Length == 0 || viewPresenterName.Length == 0)
        {
            isDone = true;
            return;
        }
        if (IsPresenting && !ShowsItsScreen())
        {
            // Its screen went away before the tap (the player got there another way): the highlight goes with
            // it, and the step waits for the screen to come back.
            Withdraw();
            state = ClickTutorialState.WaitView;
            return;
        }
        HoldPlaceWhileHidden();
        switch (state)
        {
            case ClickTutorialState.WaitView:
                UpdateWaitView();
                break;
            case ClickTutorialState.WaitDelayTime:
                delayTime -= Time.UnscaledDeltaTime;
                if (delayTime < 0)
                {
                    delayTime = 0;
                    state = ClickTutorialState.InitViewPresenter;
                }
                break;
            case ClickTutorialState.InitViewPresenter:
                UpdateInitViewPresenter();
                break;
            case ClickTutorialState.ShowBackground:
                UpdateShowBackground();
                break;
            case ClickTutorialState.ShowIndicator:
                ShowIndicator();
                break;
            case ClickTutorialState.WaitClick:
                viewManager?.BlockEvent(false);
                break;
            case ClickTutorialState.HideIndicator:
                UpdateHideIndicator();
                break;
            case ClickTutorialState.HideBackground:
                WaitAnimation(tutorialFactory?.HideBackground(), ClickTutorialState.HideFakeButton);
                break;
            case ClickTutorialState.HideFakeButton:
                HideFakeButton();
                state = ClickTutorialState.ButtonClick;
                break;
            case ClickTutorialState.ButtonClick:
                pressed = true;
                PressRealButton(viewPresenter);
                state = ClickTutorialState.End;
                break;
            case ClickTutorialState.WaitAnimation:
                if (animationWait is null || !animationWait.IsPlaying())
                    state = nextState;
                break;
            default:
                viewManager?.BlockEvent(false);
                isDone = true;
                break;
        }
    }

    /// <summary>The highlight, the copy and the message are up and the copy has not been tapped yet.</summary>
    public bool IsPresenting =>
        state is ClickTutorialState.ShowBackground or ClickTutorialState.ShowIndicator or ClickTutorialState.WaitClick
        || (
            state == ClickTutorialState.WaitAnimation
            && nextState is ClickTutorialState.ShowIndicator or ClickTutorialState.WaitClick
        );

    bool ShowsItsScreen() => viewManager?.GetCurrentView(viewLayer)?.GetPath() == viewPath;

    /// <summary>
    /// The step names a screen that is not the one shown now (the player went elsewhere before the tap, or the
    /// screen is still on its way): nothing of the lesson belongs on what is shown meanwhile.
    /// </summary>
    public bool IsAwayFromItsScreen =>
        viewPath.Length > 0 && state == ClickTutorialState.WaitView && !isDone && !ShowsItsScreen();

    /// <summary>Takes down everything the step put on screen and gives the real button back, without pressing it.</summary>
    protected void Withdraw(bool showRealButton = true)
    {
        tutorialFactory?.HideIndicator();
        tutorialFactory?.HideMessage();
        tutorialFactory?.HideBackground();
        DestroyCopy();
        if (showRealButton && viewPresenter)
            viewPresenter!.SceneObject.SetActive(true);
        animationWait = null;
        viewManager?.BlockEvent(false);
    }

    /// <summary>
    /// A step ended before its tap (a flow started again, a forced finish) leaves nothing of itself on screen; the
    /// real button comes back unless the node keeps it hidden.
    /// </summary>
    public override void Dispose()
    {
        if (IsPresenting || tutorialViewPresenter is not null)
            Withdraw(showRealButtonWhenFinish);
        base.Dispose();
    }

    void UpdateWaitView()
    {
        var view = viewManager?.GetCurrentView(viewLayer);
        if (view is null || view.GetPath() != viewPath)
            return;
        if (view.GetAnimationWait() is { } wait && !wait.IsFinish())
            return;
        if (tutorialData.DelayTime != 0)
        {
            delayTime = tutorialData.DelayTime;
            state = ClickTutorialState.WaitDelayTime;
        }
        else
            state = ClickTutorialState.InitViewPresenter;
    }

    protected virtual void UpdateInitViewPresenter()
    {
        var view = viewManager?.GetCurrentView(viewLayer);
        if (view is not null)
        {
            RenderTutorialLayerWith(view);
            viewPresenter = FindPresenter(view, viewPresenterName);
            if (viewPresenter is null)
            {
                if (!warnedInvisible)
                    Log.Warning("Tutorial Warning: " + viewPresenterName + " is invisible");
                warnedInvisible = true;
                return;
            }
            // Found on the first look, the button has stood on its screen all along and is copied at once, so a
            // press that comes with the lesson is not held back; one that has only now come into view settles first.
            if (warnedInvisible && !StandsStill(viewPresenter))
                return;
            warnedInvisible = false;
            InitTutorialPresenter(view, viewPresenter);
        }
        viewManager?.BlockEvent(true);
        state = ClickTutorialState.ShowBackground;
    }

    // Where the button stood when last looked for, and how many looks in a row found it there.
    Vector3? lastPlace;
    int stillLooks,
        settleLooks;

    // Looks in a row that must find the button in one place before it is copied, and the most looks to wait for that.
    const int StillLooks = 3,
        MostSettleLooks = 30;

    /// <summary>
    /// A button that has just come into view (the step looked for it before it showed) may still be on its way to its
    /// place while the screen round it comes in: a result's reward card that turns in a frame after the button shows
    /// pushes it down. A copy taken then would stand away from the button, over what comes in. So the copy waits until
    /// the laid-out button has stood in one place for a few frames, or for a short while at most for one that keeps
    /// moving.
    /// </summary>
    bool StandsStill(Component presenter)
    {
        var real = presenter.SceneObject;
        SettleLayout(real);
        var place = real.Transform.Position;
        settleLooks++;
        if (lastPlace is { } last && Vector3.Distance(last, place) < 0.5f)
            stillLooks++;
        else
            stillLooks = 1;
        lastPlace = place;
        if (stillLooks < StillLooks && settleLooks < MostSettleLooks)
            return false;
        (lastPlace, stillLooks, settleLooks) = (null, 0, 0);
        return true;
    }

    protected void RenderTutorialLayerWith(IView? view)
    {
        var tutorialScreen = viewManager?.GetCurrentView(ViewLayerType.Tutorial);
        if (tutorialScreen is null)
            return;
        int camera = view?.GetUICameraID() ?? -1;
        if (camera >= 0)
            tutorialScreen.RenderInUICamera(true, camera);
        else
            tutorialScreen.RenderInUICamera(false, -1);
    }

    /// <summary>
    /// The first active presenter under the screen with that name; a plain control of that name stands in for a
    /// presenter on screens whose controls carry none (the battle HUD).
    /// </summary>
    public static Component? FindPresenter(IView view, string name)
    {
        if (view is not Component screen)
            return null;
        foreach (var presenter in screen.SceneObject.GetComponentsInChildren<ViewPresenter>())
            if (presenter.IsActiveAndEnabled && presenter.SceneObject.Name == name)
                return presenter;
        foreach (var button in screen.SceneObject.GetComponentsInChildren<Engine.UI.Controls.Selectable>())
            if (button.SceneObject.ActiveInHierarchy && button.SceneObject.Name == name)
                return button;
        return null;
    }

    void UpdateShowBackground()
    {
        var wait = tutorialFactory?.ShowBackground(this, tutorialViewObject, tutorialViewRect);
        if (wait is not null)
            WaitAnimation(wait, ClickTutorialState.ShowIndicator);
        else
            ShowIndicator();
    }

    public void ShowIndicator()
    {
        var wait = new MultiAnimationWait();
        wait.Add(tutorialFactory?.ShowIndicator(this, tutorialViewObject, tutorialViewRect));
        wait.Add(
            tutorialFactory?.ShowMessage(
                this,
                tutorialViewObject,
                tutorialViewRect,
                message,
                messagePosition,
                arrowPosition
            )
        );
        WaitAnimation(wait, ClickTutorialState.WaitClick);
    }

    void UpdateHideIndicator()
    {
        var indicator = tutorialFactory?.HideIndicator();
        var messageWait = tutorialFactory?.HideMessage();
        if (messageWait is not null && messageWait.IsPlaying())
        {
            WaitAnimation(messageWait, ClickTutorialState.HideBackground);
            return;
        }
        var background = tutorialFactory?.HideBackground();
        if (background is not null)
            WaitAnimation(background, ClickTutorialState.HideFakeButton);
        else
            WaitAnimation(indicator, ClickTutorialState.HideFakeButton);
    }

    public void WaitAnimation(IAnimationWait? wait, ClickTutorialState next)
    {
        animationWait = wait;
        if (wait is not null)
        {
            state = ClickTutorialState.WaitAnimation;
            nextState = next;
        }
        else
            state = next;
    }

    /// <summary>The copy's tap: only while the step waits for it.</summary>
    public virtual void OnClick()
    {
        if (state != ClickTutorialState.WaitClick)
            return;
        state = ClickTutorialState.HideIndicator;
        viewManager?.BlockEvent(true);
        RunAction("OnActionClick");
    }

    /// <summary>
    /// The factory's end-of-step hook: the copy goes; the real button shows again unless the node says not. A button
    /// that the step has pressed was shown before its press, and what its own action made of it stands: a quest's
    /// CLAIM that hid itself once paid stays hidden.
    /// </summary>
    public void OnFinishTutorial()
    {
        DestroyCopy();
        if (showRealButtonWhenFinish && !pressed && viewPresenter)
            viewPresenter!.SceneObject.SetActive(true);
    }

    public void HideFakeButton()
    {
        DestroyCopy();
        if (viewPresenter)
            viewPresenter!.SceneObject.SetActive(true);
    }

    void DestroyCopy()
    {
        ReleasePlace();
        if (tutorialViewPresenter is null)
            return;
        if (tutorialViewPresenter)
        {
            tutorialViewPresenter.SetActive(false);
            tutorialViewPresenter.World.Destroy(tutorialViewPresenter);
        }
        tutorialViewPresenter = null;
    }

    /// <summary>Runs the real button's own tap action: its engine button's calls and listeners, as a tap does.</summary>
    public static void PressRealButton(Component? presenter)
    {
        if (!presenter)
            return;
        if (presenter!.SceneObject.GetComponent<EngineButton>() is { } button)
            button.OnClick.Invoke();
        else if (presenter.SceneObject.GetComponent<Button>() is { } widget)
            widget.InvokeEngineEvent();
    }

    /// <summary>Puts a working copy of the presenter on tutorial layer 1, over the real one, which hides.</summary>
    public virtual void InitTutorialPresenter(IView? view, Component presenter)
    {
        var real = presenter.SceneObject;
        SettleLayout(real);
        real.Transform.LocalRotation = Quaternion.Identity;
        var rect = real.GetComponent<RectTransform>();
        tutorialViewRect = rect?.Rect ?? default;
        var parent = viewManager?.GetTutorialLayer(1).GetObject();
        if (parent is not null)
            SettleLayout(parent);
        var clone = real.World.Instantiate(real, parent?.Transform);
        tutorialViewPresenter = clone;
        ListenOnlyToStep(clone);
        // Interface particles under the copy emit by themselves once it is active.
        CopyTransform(real, clone);
        HoldPlace(real);
        real.SetActive(false);
        tutorialViewObject = new ViewObject(clone);
    }

    /// <summary>
    /// Lays out the interface an object stands in before its place is read. A button that came into view this frame
    /// (a tab just clicked shows its page, a row just set shows its CLAIM in place of Go) still stands where its row's
    /// last layout put it, with the controls it has since hidden beside it, until the frame's layout pass runs: a copy
    /// taken from there would stand over its neighbours, away from the button. The tutorial layer is laid out too, so
    /// that the copy's place in it, which the arrow and the words are set from, is the one it is drawn at.
    /// </summary>
    static void SettleLayout(SceneObject real)
    {
        var top = real.GetComponent<RectTransform>();
        for (var up = top?.ParentRect; up is not null; up = up.ParentRect)
            top = up;
        if (top is not null)
            LayoutRebuilder.ForceRebuild(top);
    }

    SceneObject? placeHolder;

    /// <summary>
    /// While the real button is hidden under its copy, an empty rectangle of its size keeps its place in its parent's
    /// layout, so that the screen round the copy (a price beside it, a card's lines above it) does not move.
    /// </summary>
    protected void HoldPlace(SceneObject real)
    {
        ReleasePlace();
        if (
            real.Transform.Parent?.SceneObject.GetComponent<LayoutGroup>() is null
            || real.GetComponent<RectTransform>() is not { } rect
            || real.GetComponent<LayoutElement>() is { IgnoreLayout: true }
        )
            return;
        var holder = new SceneObject(real.World, real.Name + " (place)");
        RectTransform.Of(holder);
        holder.Transform.SetParent(real.Transform.Parent, false);
        holder.Transform.SetSiblingIndex(real.Transform.GetSiblingIndex() + 1);
        var element = holder.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = rect.Rect.Width;
        element.MinHeight = element.PreferredHeight = rect.Rect.Height;
        if (real.GetComponent<LayoutElement>() is { } own)
        {
            element.FlexibleWidth = own.FlexibleWidth;
            element.FlexibleHeight = own.FlexibleHeight;
        }
        placeHolder = holder;
        placeOf = real;
    }

    SceneObject? placeOf;

    /// <summary>
    /// The place is held only while the real button is hidden: a screen that shows its own button again under the
    /// copy (the cover moves show the ones the cover offers, every frame) gets it back in its place, where the copy
    /// stands over it, not pushed aside by the empty rectangle.
    /// </summary>
    void HoldPlaceWhileHidden()
    {
        if (placeHolder is null || !placeHolder || placeOf is null || !placeOf)
            return;
        bool hidden = !placeOf.ActiveSelf;
        if (placeHolder.ActiveSelf != hidden)
            placeHolder.SetActive(hidden);
    }

    void ReleasePlace()
    {
        if (placeHolder is null)
            return;
        if (placeHolder)
        {
            placeHolder.SetActive(false);
            placeHolder.World.Destroy(placeHolder);
        }
        placeHolder = null;
        placeOf = null;
    }

    protected void ListenOnlyToStep(SceneObject copy)
    {
        if (copy.GetComponent<EngineButton>() is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClick);
        button.OnClick.CallsEnabled = false;
    }

    public static void CopyTransform(SceneObject from, SceneObject to)
    {
        var source = from.GetComponent<RectTransform>();
        var target = to.GetComponent<RectTransform>();
        if (target is not null)
        {
            target.AnchorMin = new Vector2(0, 1);
            target.AnchorMax = new Vector2(0, 1);
            if (source is not null)
            {
                target.SizeDelta = new Vector2(source.Rect.Width, source.Rect.Height);
                target.Pivot = source.Pivot;
            }
        }
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
        // The layout places a rectangle from its anchored position, so that must say where the copy now stands, or
        // the next layout pass moves the copy away from the real button.
        if (target?.ParentRect is { } parent)
        {
            var area = parent.Rect;
            var anchor = new Vector2(area.X, area.Y + area.Height);
            var local = to.Transform.LocalPosition;
            target.AnchoredPosition = new Vector2(local.X, local.Y) - anchor;
        }
    }
}
