using Corvane.Content.Kit.Icons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>The drawn wordmark, keeping its proportions inside the room it is given.</summary>
public sealed class LogoNode : UiNode
{
    protected override string DefaultName => "Logo";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var image = self.AddComponent<Image>();
        image.Sprite = Logo.Sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
