namespace Corvane.Engine.Scenes;

/// <summary>
/// Marks a component's reference field that an authored object may leave empty: the component works without it
/// (it looks the thing up itself, or does without). The content check reports every other reference field that a
/// built template, layout or scene leaves empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MayBeEmptyAttribute(string reason) : Attribute
{
    /// <summary>Why the field may stay empty, in a few words.</summary>
    public string Reason { get; } = reason;
}
