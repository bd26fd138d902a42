using R3;

namespace Corvane.Framework.Entities;

/// <summary>
/// A process-wide publish and subscribe hub keyed by message type: a message reaches every current receiver of its
/// exact type, at once, on the caller's thread.
/// </summary>
public sealed class MessageBroker
{
    readonly Dictionary<Type, object> subjects = [];

    public static MessageBroker Default { get; private set; } = new();

    /// <summary>Forgets every receiver, so a fresh world starts like a new process.</summary>
    public static void Reset() => Default = new MessageBroker();

    public void Publish<T>(T message)
    {
        if (subjects.TryGetValue(typeof(T), out var subject))
            ((Subject<T>)subject).OnNext(message);
    }

    public Observable<T> Receive<T>()
    {
        if (!subjects.TryGetValue(typeof(T), out var subject))
            subjects[typeof(T)] = subject = new Subject<T>();
        return (Subject<T>)subject;
    }
}
