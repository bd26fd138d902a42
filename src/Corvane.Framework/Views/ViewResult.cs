using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>Names a result of a view template for the authoring tools; nothing reads it at run time.</summary>
public sealed class ViewResult : Behaviour
{
    public new string Name = "OnResult";
}
