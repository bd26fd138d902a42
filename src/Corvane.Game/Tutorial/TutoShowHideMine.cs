using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;

namespace Corvane.Game.Tutorial;

/// <summary>
/// A HUD element that the main tutorial reveals step by step: hidden edge-on while its count is odd or a step
/// hides it outright. Pause, settings and mail stay hidden until the tutorial's checkpoint "FinishTutorial".
/// </summary>
public sealed class TutoShowHideMine : Behaviour
{
    public ShowHideUIInTuto UIInTuto;
    public Vector3 RotHide = new(0, 90, 0);

    [NotCopied]
    Action? onChange;

    protected override void Start()
    {
        if (QlTutorialManager.Instance is not { } manager || manager.IsTutorialComplete)
        {
            Enabled = false;
            return;
        }
        if (
            UIInTuto is ShowHideUIInTuto.Pause or ShowHideUIInTuto.Setting or ShowHideUIInTuto.Mail
            && UserData.SETTING.Value?.CheckPointTutorial != QlTutorialManager.CheckPointFinishTutorial
        )
        {
            Hide();
            return;
        }
        onChange = Apply;
        QlTutorialFactory.OnDataShowHideChange += onChange;
        Apply();
    }

    void Apply()
    {
        if (!this)
        {
            QlTutorialFactory.OnDataShowHideChange -= onChange;
            return;
        }
        if (QlTutorialManager.Instance?.GetCurFactory() is not { } factory)
            return;
        string key = UIInTuto.ToString();
        if (UIInTuto == ShowHideUIInTuto.Fire)
            Log.Info("CheckShowHide: value-" + (factory.ShowHideCounters.GetValueOrDefault(key)));
        if (factory.IsHidden(key))
            Hide();
        else
            Transform.LocalEulerAngles = Vector3.Zero;
    }

    void Hide() => Transform.LocalEulerAngles = RotHide;

    protected override void OnDestroy()
    {
        if (onChange is not null)
            QlTutorialFactory.OnDataShowHideChange -= onChange;
    }
}
