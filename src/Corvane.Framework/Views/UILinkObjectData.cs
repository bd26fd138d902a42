using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>A view template that downloaded content links to a view path.</summary>
public sealed class UILinkObjectData
{
    public string Name = "";
    public SceneObject? GoUI;
}
