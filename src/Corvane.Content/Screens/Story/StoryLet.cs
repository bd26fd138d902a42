using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Story;

/// <summary>A node whose object a story layout fills itself: a portrait, a click catcher, a bare holder.</summary>
sealed class StoryLet(string name, Action<SceneObject> compose) : UiNode
{
    protected override string DefaultName => name;

    protected override void Compose(SceneObject self, RectTransform rect) => compose(self);
}
