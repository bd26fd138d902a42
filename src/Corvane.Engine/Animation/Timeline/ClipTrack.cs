using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// Plays named clips on its bound <see cref="ITimelineClipTarget"/> over time: inside an item the clip is shown at
/// (time - start) * speed + offset seconds. Between items nothing is driven.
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
        var target = binding switch
        {
            ITimelineClipTarget t => t,
            SceneObject o => o.GetComponent<ITimelineClipTarget>(),
            Component c => c.GetComponent<ITimelineClipTarget>(),
            _ => null,
        };
        if (target is null || (target is EngineObject e && e.IsDestroyed))
            return;
        foreach (var item in items)
        {
            if (time >= item.Start && time <= item.Start + item.Duration)
            {
                target.SampleTimelineClip(item.Clip, (float)(time - item.Start) * item.Speed + item.Offset);
                return;
            }
        }
    }

    public readonly record struct Item(string Clip, double Start, double Duration, float Speed, float Offset);
}
