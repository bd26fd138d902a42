namespace Corvane.Playtest.Commands;

/// <summary>A command line that cannot be run; the message says what to change.</summary>
sealed class UsageException(string message) : Exception(message);
