using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Marks a navigation link that zombies cross along a wall: up to the nearer grip point, across to the other, and a
/// drop to the ground on that side.
/// </summary>
public class NavMeshLinkCrawlWall : Behaviour
{
    // Named as the scene data names it; the behaviour's start hook is untouched.
    public new SceneObject? Start;
    public SceneObject? GripPointStart;
    public SceneObject? GripPointEnd;
    public SceneObject? End;

    static Vector3 At(SceneObject? o) => o is not null ? o.Transform.Position : Vector3.Zero;

    bool NearerStart(Vector3 position) =>
        Vector3.Distance(position, At(GripPointStart)) < Vector3.Distance(position, At(GripPointEnd));

    bool FartherStart(Vector3 position) =>
        Vector3.Distance(position, At(GripPointStart)) > Vector3.Distance(position, At(GripPointEnd));

    public Vector3 GetGripPointCloser(Vector3 position) =>
        NearerStart(position) ? At(GripPointStart) : At(GripPointEnd);

    public Vector3 GetGripPointFurther(Vector3 position) =>
        FartherStart(position) ? At(GripPointStart) : At(GripPointEnd);

    /// <summary>The ground point below the grip point the zombie is at.</summary>
    public Vector3 GetDesPointCloser(Vector3 position) => NearerStart(position) ? At(Start) : At(End);
}
