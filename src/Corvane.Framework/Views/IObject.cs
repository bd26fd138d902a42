using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>A scene object as the framework hands it around.</summary>
public interface IObject
{
    SceneObject? GetObject();
    bool CompareViewObject(IObject? other);
}
