using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Navigation;

/// <summary>A small world with navigation installed, and the places the tests walk in.</summary>
sealed class NavScene
{
    public const float Frame = 1 / 60f;

    public NavScene()
    {
        World = new World(() => 0);
        World.MakeCurrent();
        Nav = NavigationModule.Install(World);
    }

    public World World { get; }

    public NavigationWorld Nav { get; }

    /// <summary>A flat 20 m square round the origin with a wall 2 m thick from z = -5 to 5 across the middle.</summary>
    public static NavSources Walled()
    {
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        s.AddObstacleBox(new Vector3(0, 1, 0), new Vector3(1, 1, 5), Quaternion.Identity);
        return s;
    }

    /// <summary>Ground, and a platform 2 m up (x 6 to 10) that only a link reaches.</summary>
    public static NavSources WithPlatform()
    {
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        s.AddWalkableQuad(new Vector3(8, 2, 0), new Vector2(4, 4));
        s.AddObstacleBox(new Vector3(8, 1, 0), new Vector3(2, 1, 2), Quaternion.Identity);
        return s;
    }

    public NavAgent Agent(Vector3 at, string name = "agent")
    {
        var o = new SceneObject(World, name);
        o.Transform.Position = at;
        return o.AddComponent<NavAgent>();
    }

    public NavLink Link(Vector3 start, Vector3 end)
    {
        var o = new SceneObject(World, "link");
        var link = o.AddComponent<NavLink>();
        link.StartPoint = start;
        link.EndPoint = end;
        return link;
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            World.Tick(Frame);
    }

    public void RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds && !done(); t += Frame)
            World.Tick(Frame);
    }
}
