namespace Corvane.Framework.Views;

/// <summary>Told about every push, pop, change and removal of the view manager.</summary>
public interface IViewStateListenser
{
    void OnPushView(IView view);
    void OnPopView(IView view);
    void OnChangeView(IView view);
    void OnRemoveView(IView view);
}
