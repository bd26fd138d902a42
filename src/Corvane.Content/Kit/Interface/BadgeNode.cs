using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>The red dot that says something new waits behind a control; it beats gently so the eye finds it.</summary>
public sealed class BadgeNode : UiNode
{
    protected override string DefaultName => "Badge";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var image = self.AddComponent<Image>();
        image.Sprite = KitSprites.Badge;
        image.RaycastTarget = false;
        self.AddComponent<Beat>();
    }
}
