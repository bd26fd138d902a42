namespace Corvane.Engine.Scenes;

/// <summary>
/// Marks a component field that a copy does not take over: the copy keeps what its own constructor and field
/// initialisers gave it. For run-time handles (a physics body, a cache) that belong to one instance only.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
