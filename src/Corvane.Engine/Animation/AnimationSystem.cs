using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>Something the animation system advances once per frame.</summary>
internal interface IAnimated
{
    void Advance(float scaledDeltaTime, float unscaledDeltaTime);
}

/// <summary>
/// The world's animation pass: every enabled animator and clip player, in the order they were enabled, each
/// posed, its hooks, events, root motion and IK run. Runs in <see cref="FramePhase.Animation"/>, after routines
/// and before late update.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly List<IAnimated?> items = [];
    bool compactPending;
    bool running;

    /// <summary>How many animated components are registered.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var i in items)
                if (i is not null)
                    n++;
            return n;
        }
    }

    internal void Register(IAnimated item)
    {
        if (!items.Contains(item))
            items.Add(item);
    }

    internal void Unregister(IAnimated item)
    {
        int i = items.IndexOf(item);
        if (i < 0)
            return;
        items[i] = null;
        compactPending = true;
    }

    public void Run(World world)
    {
        var clock = world.Clock;
        float scaled = clock.DeltaTime,
            unscaled = clock.UnscaledDeltaTime;
        running = true;
        try
        {
            int count = items.Count; // enabled during the pass: first evaluated next frame
            for (int i = 0; i < count; i++)
            {
                var item = items[i];
                if (item is null)
                    continue;
                try
                {
                    item.Advance(scaled, unscaled);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"animation of {item}");
                }
            }
        }
        finally
        {
            running = false;
        }
        if (compactPending && !running)
        {
            compactPending = false;
            items.RemoveAll(static x => x is null);
        }
    }
}
