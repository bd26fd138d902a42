using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>
/// Marks its object as static scenery for the level-art tools (the engine keeps no static flag of its own): the
/// splitter cuts only such objects by default, and the batcher keeps their lightmaps apart from moving ones.
/// </summary>
public sealed class StaticObject : Behaviour
{
    public static bool Of(SceneObject o) => o.GetComponent<StaticObject>() is not null;

    public static void Set(SceneObject o, bool on)
    {
        var marker = o.GetComponent<StaticObject>();
        if (on && marker is null)
            o.AddComponent<StaticObject>();
        else if (!on && marker is not null)
            o.World.DestroyImmediate(marker);
    }
}

/// <summary>A non-static object that is split all the same when only static objects are.</summary>
public sealed class ContainerObject : Behaviour;
