using System.Reflection;
using Corvane.Framework.Binding;

namespace Corvane.Framework.Views;

/// <summary>
/// Base of view models. A property is published under the concrete class's simple name, a full stop and the
/// property's name. Binding reads properties by reflection: a model binds on changes, never per frame.
/// </summary>
public class Model : IModel
{
    protected IDataBindContext? dataBindContext;
    protected IObject? referenceObject;
    protected string key;

    public Model() => key = GetType().Name;

    public string GetKey() => key;

    /// <summary>Gives the model the list item that shows it: its object, its context and, when not blank, its key.</summary>
    internal void AttachItem(IObject referenceObject, IDataBindContext dataBindContext, string? itemKey)
    {
        this.referenceObject = referenceObject;
        this.dataBindContext = dataBindContext;
        if (!string.IsNullOrWhiteSpace(itemKey))
            key = itemKey;
    }

    public virtual IObject? GetReferenceObject() => referenceObject;

    public virtual void BindAll() => BindAll(dataBindContext);

    public virtual void BindAll(IDataBindContext? context)
    {
        if (context is null)
            return;
        foreach (var property in GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            Publish(property, context);
    }

    public virtual void BindProperty(string name) => BindProperty(name, dataBindContext);

    public virtual void BindProperty(string name, IDataBindContext? context)
    {
        if (context is null)
            return;
        var property = GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property is not null)
            Publish(property, context);
    }

    void Publish(PropertyInfo property, IDataBindContext context)
    {
        if (property.GetIndexParameters().Length == 0 && property.CanRead)
            context[key + "." + property.Name] = property.GetValue(this);
    }
}
