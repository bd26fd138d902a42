using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The two clips of the power change notice. Each brings the notice's progress from 1 to 0; the notice counts in
/// the first moments and the rest of the clip holds the new number on screen.
/// </summary>
public static class PowerNoticeClips
{
    const float Length = 1.6f; // s
    const float Fade = 0.35f; // s, the change's fade at the clip's end
    const string Progress = "TotalPowerChangeNotice.ProgressNumber";
    const string Alpha = "CanvasGroup.Alpha";
    const string Change = "TxtPowerChange";

    public static ClipPlayer Create(SceneObject owner, TotalPowerChangeNotice notice)
    {
        var player = owner.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.AddClip(Clip(TotalPowerChangeNotice.ClipUp));
        player.AddClip(Clip(TotalPowerChangeNotice.ClipDown));
        notice.ProgressNumber = 0;
        // The change shows only while a notice runs; the bar keeps just the power.
        var change = owner.Transform.Find(Change)!.SceneObject;
        (change.GetComponent<CanvasGroup>() ?? change.AddComponent<CanvasGroup>()).Alpha = 0;
        return player;
    }

    static AnimationClip Clip(string name) =>
        new ClipBuilder(name)
            .Float(0, Progress, 1)
            .Float(Length, Progress, 0, Ease.Linear)
            .Float(0, Alpha, 1, path: Change)
            .Float(Length - Fade, Alpha, 1, path: Change)
            .Float(Length, Alpha, 0, Ease.Out, path: Change)
            .Build(Length);
}
