using R3;

namespace Corvane.Framework.Systems;

/// <summary>An observable cell holding one asset; a write notifies observers when the value changes.</summary>
public sealed class Resource<T>(string path) : ReactiveProperty<T?>(default), IResource
{
    public string Path { get; } = path;

    public Type ResourceType => typeof(T);

    public object? Data
    {
        get => Value;
        set => Value = (T?)value;
    }
}
