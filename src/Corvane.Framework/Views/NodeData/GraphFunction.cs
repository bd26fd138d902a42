namespace Corvane.Framework.Views.NodeData;

/// <summary>Names a method of the game's code so that action procedures can call it by that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GraphFunction(string functionName) : Attribute
{
    public string FunctionName { get; } = functionName;
}
