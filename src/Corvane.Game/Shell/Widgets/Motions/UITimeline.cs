using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Opens or closes an overlay by playing its closing clip backwards or forwards.</summary>
public sealed class UITimeline : Behaviour
{
    public SceneObject? GOTimeline;
    public ClipPlayer? AnimTimelineClose;

    public void PlayTimelineUI(bool isIn)
    {
        if (GOTimeline is not null && GOTimeline.ActiveSelf != isIn)
            GOTimeline.SetActive(isIn);
        if (AnimTimelineClose?.Clip is not { } clip || AnimTimelineClose[clip.Name] is not { } state)
            return;
        // At speed -1 a play starts from the clip's end, so the closing runs backwards into the opening.
        state.Speed = isIn ? -1 : 1;
        AnimTimelineClose.Play(clip.Name);
    }
}
