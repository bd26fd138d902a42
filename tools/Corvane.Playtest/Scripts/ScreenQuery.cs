using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>What is on screen, for the steps that look: wait view, click and list.</summary>
static class ScreenQuery
{
    /// <summary>True when an active object of that name exists.</summary>
    public static bool IsOnScreen(World world, string name) => world.Find(name) is not null;

    /// <summary>The pointer position (pixels, bottom-left origin) that clicks the control's centre.</summary>
    public static Vector2 LocateClickable(World world, string name) =>
        throw new ScriptException($"there is no control '{name}' on screen: no interface is installed");

    /// <summary>Fails unless the control is the top-most element under <paramref name="point"/>.</summary>
    public static void RequireTopMost(World world, string name, Vector2 point) =>
        throw new ScriptException($"there is no control '{name}' on screen: no interface is installed");

    /// <summary>Lines that describe the screen: the scene's values and the active root objects.</summary>
    public static IEnumerable<string> Describe(World world, PlaytestScene? scene)
    {
        if (scene is not null)
            foreach (var (key, value) in scene.Values())
                yield return $"scene.{key} = {value}";
        foreach (var s in world.AllScenes())
            foreach (var root in s.RootObjects)
                if (root.ActiveInHierarchy)
                    yield return $"object {root.Name}";
    }
}
