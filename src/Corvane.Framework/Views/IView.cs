using Corvane.Framework.Binding;

namespace Corvane.Framework.Views;

/// <summary>A screen, dialog or overlay on one of the view manager's layers.</summary>
public interface IView
{
    IDataBindContext? DataBindContext { get; }

    bool GoBack();

    bool GoBackHistory();
}
