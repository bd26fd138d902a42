using Corvane.Framework.Events;

namespace Corvane.Framework.Actions.Commands;

/// <summary>The text and placement of a question or message dialog.</summary>
internal static class DialogText
{
    /// <summary>The session value a script leaves for a dialog with no text of its own; used once.</summary>
    public const string SessionMessage = "Message";

    /// <summary>The line's text, or else the session's "Message" text, which is then emptied.</summary>
    public static string Resolve(string? text, ISession session)
    {
        if (!string.IsNullOrWhiteSpace(text) || !session.HaveSession(SessionMessage))
            return text ?? "";
        var stored = session.GetSession(SessionMessage) as string ?? "";
        session.SetSession(SessionMessage, "");
        return stored;
    }
}
