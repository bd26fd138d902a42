using Corvane.Framework.Actions;

namespace Corvane.Game.Shell;

/// <summary>The game functions that the shell's procedures may call ("C#Function|type=...;function=...").</summary>
public static class ShellFunctions
{
    public const string Type = "Corvane.Game.Shell.ShellFunctions";

    public static void Register()
    {
        BaseGraphFunction.Register(Type, nameof(PlayClick), PlayClick);
        BaseGraphFunction.Register(Type, nameof(PlayBack), PlayBack);
    }

    public static void PlayClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public static void PlayBack() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
}
