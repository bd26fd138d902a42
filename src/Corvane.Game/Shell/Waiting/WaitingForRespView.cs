using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell.Waiting;

/// <summary>A short waiting overlay that closes itself after three seconds of real time.</summary>
public sealed class WaitingForRespView : BaseView
{
    public const string Path = "UI/WaitingForResp/WaitingForResp";
    const float ShownTime = 3; // real seconds

    [NotCopied]
    float testTime = ShownTime;

    public WaitingForRespView() => Controller = new WaitingForRespController();

    public override void UpdateView()
    {
        base.UpdateView();
        testTime -= Time.UnscaledDeltaTime;
        if (testTime <= 0)
        {
            testTime = 10;
            Manager?.PopView(ViewLayerType.Topmost);
        }
    }

    /// <summary>Going back in history through this overlay is refused.</summary>
    public override bool GoBackHistory() => false;
}
