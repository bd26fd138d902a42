namespace Corvane.Framework.Events;

/// <summary>The process-wide scratch store in which one screen leaves values for the next; names are exact.</summary>
public sealed class Session : ISession
{
    static Session? instance;

    readonly Dictionary<string, object?> session = new(StringComparer.Ordinal);

    public static Session GetInstance() => instance ??= new Session();

    /// <summary>Forgets every value, as a new process starts with none.</summary>
    public static void ResetInstance() => instance = null;

    public void SetSession(string name, object? value) => session[name] = value;

    public object? GetSession(string name) => session.GetValueOrDefault(name);

    public void ClearSession(string name) => session.Remove(name);

    public bool HaveSession(string name) => session.ContainsKey(name);

    public void ClearAllSession() => session.Clear();
}
