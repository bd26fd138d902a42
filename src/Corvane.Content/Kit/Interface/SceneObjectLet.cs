using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Interface;

/// <summary>Runs a step on an object just built and passes it on, so a layout can place what a node made.</summary>
internal static class SceneObjectLet
{
    public static SceneObject Let(this SceneObject o, Action<SceneObject> step)
    {
        step(o);
        return o;
    }
}
