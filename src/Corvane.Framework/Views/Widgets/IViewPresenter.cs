namespace Corvane.Framework.Views.Widgets;

/// <summary>A widget that knows its view and the objects it carries for its receivers.</summary>
public interface IViewPresenter
{
    IView? GetParentView();

    IObject[]? GetTagObjects();
}
