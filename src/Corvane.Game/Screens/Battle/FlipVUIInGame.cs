using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// Keeps an element of the battle HUD reading left to right when the HUD is mirrored by its setting: under a
/// mirrored parent it mirrors itself back, and returns to its own scale when the setting is off again.
/// </summary>
public class FlipVUIInGame : Behaviour
{
    /// <summary>The checks of every live element, run when the HUD's mirror changes.</summary>
    public static event Action? OnChangeFlipV;

    [NotCopied]
    bool subscribed;

    /// <summary>Runs every element's check; the hero's battle input calls it after mirroring the HUD.</summary>
    public static void ChangeFlipVAction() => OnChangeFlipV?.Invoke();

    protected override void Start()
    {
        if (!subscribed)
        {
            subscribed = true;
            OnChangeFlipV += Check;
        }
        Check();
    }

    protected override void OnEnable() => Check();

    protected override void OnDestroy()
    {
        if (subscribed)
            OnChangeFlipV -= Check;
        subscribed = false;
    }

    public void Check()
    {
        if (Transform.LossyScale.X < 0 && SettingDataStatic.IsFlipVUIInGame)
            Transform.LocalScale = new Vector3(-1, 1, 1);
        if (Transform.LossyScale.X < 0 && !SettingDataStatic.IsFlipVUIInGame)
            Transform.LocalScale = Vector3.One;
    }
}
