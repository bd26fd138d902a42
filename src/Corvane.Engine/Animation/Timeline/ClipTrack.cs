using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// Plays named clips of its bound <see cref="ClipPlayer"/> over time. Inside an item the timeline owns the clip: it
/// plays it, holds its speed at 0 and poses it at (time - start) * speed + offset seconds, so a paused or scrubbed
/// timeline shows the matching frame. Leaving an item stops the clip and gives it back speed 1. A name the player
/// does not know is ignored.
/// </summary>
public sealed class ClipTrack(string name) : TimelineTrack(name)
{
    readonly List<Item> items = [];

    public IReadOnlyList<Item> Items => items;

    public override double End
    {
        get
        {
            double end = 0;
            foreach (var i in items)
                end = Math.Max(end, i.Start + i.Duration);
            return end;
        }
    }

    public ClipTrack Clip(string clip, double start, double duration, float speed = 1, float offset = 0)
    {
        items.Add(new Item(clip, start, Math.Max(0, duration), speed, offset));
        return this;
    }

    internal override void Evaluate(
        TimelinePlayer player,
        EngineObject? binding,
        double previousTime,
        double time,
        bool playing
    )
    {
        var clips = binding switch
        {
            ClipPlayer p => p,
            SceneObject o => o.GetComponent<ClipPlayer>(),
            Component c => c.GetComponent<ClipPlayer>(),
            _ => null,
        };
        if (clips is null || clips.IsDestroyed)
            return;
        Item? current = null;
        foreach (var item in items)
        {
            if (item.Contains(time))
                current ??= item;
            else if (item.Contains(previousTime))
                Release(clips, item.Clip);
        }
        if (current is not Item active)
            return;
        var state = clips[active.Clip];
        if (state is null)
            return;
        if (!state.Enabled)
            clips.Play(active.Clip);
        state.Speed = 0;
        state.Time = (float)(time - active.Start) * active.Speed + active.Offset;
        clips.Sample();
    }

    static void Release(ClipPlayer clips, string clip)
    {
        var state = clips[clip];
        if (state is null)
            return;
        clips.Stop(clip);
        state.Speed = 1;
    }

    public readonly record struct Item(string Clip, double Start, double Duration, float Speed, float Offset)
    {
        public bool Contains(double time) => time >= Start && time <= Start + Duration;
    }
}
