using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>
/// Base of the controls: interactable or not (also through the <see cref="CanvasGroup"/>s above it), and normal,
/// highlighted (hovered), pressed and disabled looks tinting its target graphic.
/// </summary>
public abstract class Selectable
    : Behaviour,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    bool interactable = true;
    bool hovered,
        pressed;
    Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null)
                targetGraphic.StateTint = System.Numerics.Vector4.One;
            targetGraphic = value;
            RefreshState();
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectionState CurrentState { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    protected bool IsPressed => pressed;

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled)
                continue;
            if (!g.Interactable)
                return false;
            if (g.IgnoreParentGroups)
                break;
        }
        return true;
    }

    protected void RefreshState()
    {
        var state =
            !IsInteractable() ? SelectionState.Disabled
            : pressed ? SelectionState.Pressed
            : hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        CurrentState = state;
        var g = TargetGraphic;
        if (g is not null)
            g.StateTint = Colors.For(state);
    }

    // Groups above may change without telling; the state is cheap to check.
    protected internal override void Update() => RefreshState();

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        var g = TargetGraphic;
        if (g is not null)
            g.StateTint = System.Numerics.Vector4.One;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = IsInteractable();
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshState();
    }
}
