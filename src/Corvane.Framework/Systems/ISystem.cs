namespace Corvane.Framework.Systems;

/// <summary>A long-lived framework service, created by <see cref="Systems"/> and set up once, in install order.</summary>
public interface ISystem
{
    /// <summary>Looks up other systems and subscribes to what it needs; called exactly once.</summary>
    void Setup();

    /// <summary>The system's own readiness, read only by its users.</summary>
    bool IsReady { get; }
}
