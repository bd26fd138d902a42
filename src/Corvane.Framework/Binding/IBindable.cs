namespace Corvane.Framework.Binding;

/// <summary>A binder: shows the values of the keys it watches. A null or empty <see cref="Key"/> is bound at every write.</summary>
public interface IBindable
{
    string? Key { get; }

    IReadOnlyList<string>? Keys { get; }

    void Bind(DataContext context);
}
