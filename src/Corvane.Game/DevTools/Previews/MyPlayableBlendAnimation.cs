using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>Cross-fades pairs of mixer inputs over a time; a finished fade leaves the next input at weight 1.</summary>
public sealed class MyPlayableBlendAnimation : Behaviour
{
    /// <summary>One cross-fade in progress.</summary>
    public sealed class PlayableBlendData(ClipMixer playable, int currentIndex, int nextIndex, float duration)
    {
        public readonly ClipMixer Playable = playable;
        public readonly int CurrentIndex = currentIndex;
        public readonly int NextIndex = nextIndex;
        public readonly float Duration = duration;
        public float durationCount = duration;
        public int deleteIndex = -1;
    }

    public readonly List<PlayableBlendData> PlayableBlendDatas = [];

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of every fade; an entry that finished last frame is removed first.</summary>
    public void Step(float dt)
    {
        for (int i = PlayableBlendDatas.Count - 1; i >= 0; i--)
            if (PlayableBlendDatas[i].deleteIndex >= 0)
                PlayableBlendDatas.RemoveAt(i);
        for (int i = 0; i < PlayableBlendDatas.Count; i++)
        {
            var fade = PlayableBlendDatas[i];
            if (fade.durationCount <= 0)
                continue; // a fade of no time is never processed
            if (fade.CurrentIndex == fade.NextIndex)
            {
                fade.durationCount = 0;
                Finish(fade, i);
                continue;
            }
            fade.durationCount -= dt;
            float w = Math.Max(0, fade.durationCount / fade.Duration);
            fade.Playable.SetWeight(fade.CurrentIndex, w);
            fade.Playable.SetWeight(fade.NextIndex, 1 - w);
            if (fade.durationCount <= 0)
                Finish(fade, i);
        }
    }

    static void Finish(PlayableBlendData fade, int position)
    {
        fade.Playable.SetWeight(fade.CurrentIndex, 0);
        fade.Playable.SetWeight(fade.NextIndex, 1);
        fade.deleteIndex = position;
    }
}
