using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A layout for a view type: given the view, it describes the screen, and <see cref="Build"/> makes it. The view's
/// members are named in the lambda, so a renamed member is a compile error rather than a dead button.
/// </summary>
public sealed class ScreenLayout<TView>(Func<TView, UiNode> describe)
    where TView : class
{
    public SceneObject Build(Transform parent, TView view) => describe(view).Build(parent);

    public UiNode Describe(TView view) => describe(view);
}
