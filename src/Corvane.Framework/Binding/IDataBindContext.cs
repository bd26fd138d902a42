namespace Corvane.Framework.Binding;

/// <summary>A view's store of named values, published to the binders on its objects.</summary>
public interface IDataBindContext
{
    object? this[string key] { get; set; }

    bool ContainsKey(string key);

    void UpdateBindProperty();

    void BindAll();

    List<string> GetAllKeys();
}
