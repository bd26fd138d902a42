namespace Corvane.Framework.Systems;

/// <summary>An observable asset cell.</summary>
public interface IResource : IDisposable
{
    string Path { get; }
    Type ResourceType { get; }
    object? Data { get; set; }
}
