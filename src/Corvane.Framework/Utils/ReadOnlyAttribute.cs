namespace Corvane.Framework.Utils;

/// <summary>Shows a field read-only in the editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute { }
