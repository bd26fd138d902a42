/*
 * Caches which shot is live in a world. Virtual cameras join when enabled and leave when disabled;
 * those calls, like a change of priority, only set a dirty flag. The next read of Live, made by
 * CameraBrain in its step, rescans the list once, however many changes came before it.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.CameraBlend;

/// <summary>The world's enabled virtual cameras; a world service made on first use.</summary>
public sealed class VirtualCameraSet
{
    readonly List<VirtualCamera> cameras = [];
    /// <summary>
    /// Raised before each use, so no two stamps match and a priority tie has one winner.
    /// </summary>
    long order;
    VirtualCamera? live;
    bool dirty;

    public static VirtualCameraSet For(World world)
    {
        var set = world.GetService<VirtualCameraSet>();
        if (set is null)
        {
            set = new VirtualCameraSet();
            world.SetService(set);
        }
        return set;
    }

    public IReadOnlyList<VirtualCamera> Cameras => cameras;

    /// <summary>The enabled camera of highest priority (the newest among equals), or null.</summary>
    public VirtualCamera? Live
    {
        get
        {
            if (dirty)
            {
                dirty = false;
                live = null;
                // Priorities 5, 10, 10 with orders 3, 1, 2 pick the third camera.
                foreach (var c in cameras)
                    if (
                        live is null
                        || c.Priority > live.Priority
                        || (c.Priority == live.Priority && c.EnabledOrder > live.EnabledOrder)
                    )
                        live = c;
            }
            return live;
        }
    }

    internal void Add(VirtualCamera camera)
    {
        camera.EnabledOrder = ++order;
        // A repeated add keeps one entry but still renews its order.
        if (!cameras.Contains(camera))
            cameras.Add(camera);
        dirty = true;
    }

    internal void Remove(VirtualCamera camera)
    {
        cameras.Remove(camera);
        dirty = true;
    }

    internal void MoveToFront(VirtualCamera camera)
    {
        camera.EnabledOrder = ++order;
        dirty = true;
    }

    internal void Changed() => dirty = true;
}
