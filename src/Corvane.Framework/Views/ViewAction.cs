using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>Names an action of a view template for the authoring tools; nothing reads it at run time.</summary>
public sealed class ViewAction : Behaviour
{
    public new string Name = "OnAction";
}
