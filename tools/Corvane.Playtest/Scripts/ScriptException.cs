namespace Corvane.Playtest.Scripts;

/// <summary>A script that cannot be read, or a step that failed; the message says which line and why.</summary>
sealed class ScriptException(string message) : Exception(message);
