namespace Corvane.Framework.Actions;

/// <summary>The value kinds that "castType" and "valueType" name.</summary>
public enum ConstValueType
{
    String = 0,
    Number = 1,
    Boolean = 2,
}
