namespace Corvane.Framework.Utils;

/// <summary>Shows a field in the editor only when the named property allows it; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalSerializationAttribute(string conditionalPropertyName) : Attribute
{
    public string ConditionalPropertyName { get; } = conditionalPropertyName;
}
