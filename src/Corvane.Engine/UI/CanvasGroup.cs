using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Fades and gates a subtree: its alpha multiplies everything below, <see cref="Interactable"/> off disables the
/// controls below, and <see cref="BlocksRaycasts"/> off lets the pointer pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying to this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal override void OnAttached() => RectTransform.Of(SceneObject).Register(this);

    internal override void OnDetached() => SceneObject.GetComponent<RectTransform>()?.Unregister(this);
}
