using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;

namespace Corvane.Framework.Views.Widgets;

/// <summary>
/// A button that posts its event when clicked, and may answer the system back key. Of all back-key buttons on
/// screen only those of the topmost view that has one answer the key.
/// </summary>
public class Button : ViewPresenter
{
    // Searched in this order for the view whose back-key buttons answer the key; tutorial and block layers never.
    static readonly ViewLayerType[] backKeyLayers =
    [
        ViewLayerType.Topmost,
        ViewLayerType.Top,
        ViewLayerType.Navigation,
        ViewLayerType.Main,
        ViewLayerType.Background,
    ];

    public string ButtonEventName = "";
    public string[] EventParams = [];
    public bool OSBackKey;
    public bool PlayOutAnimation;
    public bool InvokeEngineButtonEvent;

    [NotCopied]
    Action? clickHandler;

    [NotCopied]
    OnAnimationFinish? finishHandler;

    protected Engine.UI.Controls.Button? EngineButton => GetComponent<Engine.UI.Controls.Button>();

    protected override void Awake()
    {
        if (EngineButton is not { } button)
            return;
        // Only the run-time listeners go; the authored calls stay and run on every tap.
        button.OnClick.RemoveAllListeners();
        clickHandler ??= () => PlayAnimAndOnClick();
        button.OnClick.AddListener(clickHandler);
    }

    protected override void Update()
    {
        if (!OSBackKey)
            return;
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null || !input.GetKeyUp(Key.Escape))
            return;
        var manager = ViewManager.GetInstance();
        if (
            manager is null
            || !manager.IsEnableOSBackKey()
            || manager.IsBlockEvent()
            || manager.IsBlockEventForTutorial()
        )
            return;
        var root = GetRootParentView();
        if (
            root is not null
            && ReferenceEquals(root, GetTopView())
            && KeyCapButton.TryTake(SceneObject.World, Key.Escape)
        )
            InvokeEngineEvent();
    }

    public virtual void PlayAnimAndOnClick()
    {
        var parent = GetParentView();
        if (PlayOutAnimation && parent is not null)
        {
            var current = ViewManager.GetInstance()?.GetCurrentView(parent.GetLayerType());
            var animation = current?.PlayOutAnimation();
            if (animation is not null && animation.IsPlaying())
            {
                finishHandler ??= OnAnimationFinish;
                animation.OnFinish += finishHandler;
                return;
            }
        }
        if (OSBackKey && parent is not null)
        {
            var root = GetRootParentView();
            if (root is not null && ReferenceEquals(root, GetTopView()))
                parent.OnOSBackKey();
        }
        OnClick();
    }

    public virtual void InvokeEngineEvent()
    {
        if (InvokeEngineButtonEvent && EngineButton is { } button)
            button.OnClick.Invoke();
        else
            PlayAnimAndOnClick();
    }

    public virtual void OnClick() =>
        EventManager.GetInstance().PostEvent(this, UIEventType.ButtonClicked, ButtonEventName, EventParams);

    /// <summary>Completes a click deferred by the out animation, which skips the back-key step.</summary>
    public void OnAnimationFinish(IAnimationControl animation)
    {
        if (!InvokeEngineButtonEvent)
            OnClick();
        if (finishHandler is not null)
            animation.OnFinish -= finishHandler;
    }

    /// <summary>The current view of the first layer, from the topmost down, that has an active back-key button.</summary>
    public static IView? GetTopView()
    {
        var manager = ViewManager.GetInstance();
        if (manager is null)
            return null;
        foreach (var layer in backKeyLayers)
            if (manager.GetCurrentView(layer) is { } view && view.HasOSBackKeyButton())
                return view;
        return null;
    }

    public IView? GetRootParentView()
    {
        var view = GetParentView();
        while (view?.GetParentView() is { } outer)
            view = outer;
        return view;
    }
}
