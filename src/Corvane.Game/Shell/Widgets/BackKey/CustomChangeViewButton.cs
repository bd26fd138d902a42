/*
 * Runs one or two view commands when its button is clicked or, with osBackKey set, when the back
 * key is released. Awake hooks the click, and Start lists the button under the layer of its
 * enclosing view in a table shared by all instances; OnDestroy undoes both. Update polls the key
 * and asks ShouldAnswerBackKey, which compares this button with the others in that table, before
 * running the same OnBtnClick as a real click.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Tutorial;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>
/// Turns a button into a view-navigation command (push, change, pop or remove a view) that the back key can fire too.
/// Of several back-key buttons on one layer only the one drawn on top answers.
/// </summary>
public sealed class CustomChangeViewButton : Behaviour
{
    /// <summary>
    /// Keyed by the layer of each button's enclosing view, not by layerType, which is the layer a
    /// command opens on.
    /// </summary>
    static readonly Dictionary<ViewLayerType, List<CustomChangeViewButton>> curButtons = [];

    public ViewLayerType layerType;
    public string templatePath = "UI/ViewName/ViewName";
    public bool pushView;
    public bool changeView;
    public bool popRootView;
    public bool removeRootView;
    public bool playButtonSfx;
    public bool osBackKey;
    /// <summary>
    /// Adds a second open command, run straight after the first within the same click; it does not
    /// wait for the first view to finish opening.
    /// </summary>
    public bool doActionWhenComplete;
    public ViewLayerType actionLayerType;
    public string actionTemplatePath = "UI/ViewName/ViewName";
    public bool actionPushView;
    public bool actionChangeView;

    [NotCopied]
    EngineButton? button;

    [NotCopied]
    BaseView? parentView;

    [NotCopied]
    Canvas? canvas;

    [NotCopied]
    Action? click;

    /// <summary>
    /// True only once Start has added this button, so OnDestroy skips the table for one that never
    /// started or has no enclosing view.
    /// </summary>
    [NotCopied]
    bool listed;

    protected override void Awake()
    {
        button = GetComponent<EngineButton>();
        // Kept in a field so that OnDestroy removes the same listener that was added here.
        click ??= OnBtnClick;
        button?.OnClick.AddListener(click);
        parentView = GetComponentInParent<BaseView>(includeInactive: true);
        canvas = GetComponentInParent<Canvas>(includeInactive: true);
    }

    protected override void Start()
    {
        if (parentView == null)
            return;
        var layer = parentView.GetLayerType();
        if (!curButtons.TryGetValue(layer, out var list))
            curButtons[layer] = list = [];
        list.Add(this);
        listed = true;
    }

    protected override void OnDestroy()
    {
        if (click is not null)
            button?.OnClick.RemoveListener(click);
        if (listed && parentView is not null && curButtons.TryGetValue(parentView.GetLayerType(), out var list))
            list.Remove(this);
    }

    public void OnBtnClick()
    {
        if (playButtonSfx)
            SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, 0);
        var manager = ViewManager.GetInstance();
        if (manager is null)
            return;
        var view = GetComponentInParent<View>(includeInactive: true);
        // The enclosing view is popped or removed only while it is the current one of its layer;
        // otherwise this step is skipped, yet the open commands below still run.
        if (view is not null && ReferenceEquals(manager.GetCurrentView(view.GetLayerType()), view))
        {
            if (popRootView)
                manager.PopView(view, view.GetLayerType());
            else if (removeRootView)
                manager.RemoveView(view, view.GetLayerType());
        }
        // Comes after the pop or remove, so the closing step acts on the old view and not on the
        // one opened here.
        Open(manager, pushView, changeView, templatePath, layerType);
        if (doActionWhenComplete && !string.IsNullOrWhiteSpace(actionTemplatePath))
            Open(manager, actionPushView, actionChangeView, actionTemplatePath, actionLayerType);
    }

    /// <summary>
    /// Push wins when both flags are set; with neither, nothing opens, which suits a button that
    /// only closes.
    /// </summary>
    static void Open(ViewManager manager, bool push, bool change, string path, ViewLayerType layer)
    {
        if (push)
            manager.PushView(path, layer);
        else if (change)
            manager.ChangeView(path, layer);
    }

    protected override void Update()
    {
        if (!osBackKey || !BackKeyInput.IsReleased(SceneObject.World))
            return;
        // Without an enclosing view there is no layer to compare on, so the key acts at once.
        if (parentView == null)
        {
            OnBtnClick();
            return;
        }
        if (ShouldAnswerBackKey())
            OnBtnClick();
    }

    /// <summary>
    /// Requires a non-null parentView, which Update checks first. The view must be current on its
    /// layer and the manager must not be blocking the key or events.
    /// </summary>
    bool ShouldAnswerBackKey()
    {
        var manager = ViewManager.GetInstance();
        var own = parentView!.GetLayerType();
        if (
            manager is null
            || !ReferenceEquals(manager.GetCurrentView(own), parentView)
            || !manager.IsEnableOSBackKey()
            || manager.IsBlockEvent()
            || manager.IsBlockEventForTutorial()
        )
            return false;
        var tutorial = QlTutorialManager.Instance;
        // Walks from the highest layer considered down to the button's own, so a view above can
        // veto the key through the tutorial check. Layers above Topmost skip that check.
        for (int layer = (int)ViewLayerType.BlockEvent; layer >= (int)own; layer--)
        {
            var type = (ViewLayerType)layer;
            if (layer <= (int)ViewLayerType.Topmost)
            {
                var current = manager.GetCurrentView(type);
                if (
                    current is not null
                    && !ReferenceEquals(current, parentView)
                    && tutorial is not null
                    && tutorial.IsSuggestBlockedByView(current)
                )
                    return false;
            }
            // Only a list holding this button is compared. With sort orders 10 and 20 on one
            // layer, the button at 10 finds the active one at 20 and gives way, while the one at
            // 20 finds nothing higher and answers. Equal orders do not block each other, and
            // inactive buttons are ignored.
            if (curButtons.TryGetValue(type, out var list) && list.Contains(this))
                foreach (var other in list)
                    if (
                        !ReferenceEquals(other, this)
                        && other.SceneObject.ActiveInHierarchy
                        && SortOrderOf(other) > SortOrderOf(this)
                    )
                        return false;
        }
        return true;
    }

    /// <summary>
    /// Uses the canvas found in Awake; a button without one counts as order 0.
    /// </summary>
    static int SortOrderOf(CustomChangeViewButton b) => b.canvas?.SortOrder ?? 0;
}
