using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>Names the actions of a view template for the authoring tools; nothing reads it at run time.</summary>
public sealed class ViewActionList : Behaviour
{
    public List<string> NameList = [];
}
