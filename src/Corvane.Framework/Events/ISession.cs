namespace Corvane.Framework.Events;

/// <summary>The key-value scratch store in which one screen leaves values for the next.</summary>
public interface ISession
{
    void SetSession(string name, object? value);

    object? GetSession(string name);

    void ClearSession(string name);

    bool HaveSession(string name);

    void ClearAllSession();
}
