namespace Corvane.Framework.Utils;

/// <summary>Which placement of a transform to read or write.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
