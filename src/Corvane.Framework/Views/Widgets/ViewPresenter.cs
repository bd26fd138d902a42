using Corvane.Engine.Scenes;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views.Widgets;

/// <summary>A widget on a view template that knows the view it sits in.</summary>
public class ViewPresenter : Behaviour, IEventSender
{
    [NotCopied]
    protected IView? parentView;

    public SceneObject[] tagObjects = [];

    public virtual IView? GetParentView() => parentView;

    /// <summary>Set by the enclosing view's scan of its nested views.</summary>
    public void SetParentView(IView? view) => parentView = view;
}
