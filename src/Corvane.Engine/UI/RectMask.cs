using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>Clips everything below to this element's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    internal override void OnAttached() => RectTransform.Of(SceneObject).Register(this);

    internal override void OnDetached() => SceneObject.GetComponent<RectTransform>()?.Unregister(this);
}
