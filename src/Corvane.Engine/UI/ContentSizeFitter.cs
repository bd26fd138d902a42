using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>Sizes its own element to its content (text, or the layout group on it) along each axis that is set.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    FitMode horizontal,
        vertical;

    public FitMode HorizontalFit
    {
        get => horizontal;
        set
        {
            horizontal = value;
            Mark();
        }
    }

    public FitMode VerticalFit
    {
        get => vertical;
        set
        {
            vertical = value;
            Mark();
        }
    }

    void Mark()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt is not null)
            LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    internal override void OnAttached() => RectTransform.Of(SceneObject).Register(this);

    internal override void OnDetached() => SceneObject.GetComponent<RectTransform>()?.Unregister(this);
}
