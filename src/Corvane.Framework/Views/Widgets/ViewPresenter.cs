using Corvane.Engine.Scenes;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views.Widgets;

/// <summary>A widget on a view template that knows the view it sits in.</summary>
public class ViewPresenter : Behaviour, IViewPresenter, IEventSender
{
    [NotCopied]
    protected IView? parentView;

    [MayBeEmpty("a widget carries tag objects only for receivers that read them; without, it gives none")]
    public SceneObject[] tagObjects = [];

    public virtual IView? GetParentView() => parentView;

    /// <summary>Null, not empty, when the widget carries no tag objects.</summary>
    public virtual IObject[]? GetTagObjects()
    {
        if (tagObjects.Length == 0)
            return null;
        var wrapped = new IObject[tagObjects.Length];
        for (int i = 0; i < tagObjects.Length; i++)
            wrapped[i] = new ViewObject(tagObjects[i]);
        return wrapped;
    }

    /// <summary>Set by the enclosing view's scan of its nested views.</summary>
    public void SetParentView(IView? view) => parentView = view;
}
