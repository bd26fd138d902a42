using Corvane.Framework.Binding;

namespace Corvane.Framework.Views;

/// <summary>A view model that publishes its public properties into a data-bind context.</summary>
public interface IModel
{
    IObject? GetReferenceObject();
    void BindAll();
    void BindAll(IDataBindContext? context);
    void BindProperty(string name);
    void BindProperty(string name, IDataBindContext? context);
}
