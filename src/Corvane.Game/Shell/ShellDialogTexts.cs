using Corvane.Framework.Views;
using Corvane.Game.Localisation;

namespace Corvane.Game.Shell;

/// <summary>Turns the bound message and title of a framework dialog from text keys into the player's language.</summary>
public static class ShellDialogTexts
{
    public const string MessageKey = "message";
    public const string TitleKey = "message_title";

    public static void Localise(View dialog)
    {
        dialog.StartView();
        if (dialog.DataBindContext is not { } context || LocalizationManager.Instance is not { } texts)
            return;
        foreach (var key in (ReadOnlySpan<string>)[MessageKey, TitleKey])
            if (context.ContainsKey(key) && context[key] is string text && texts.HasLocalizedValue(text))
                context[key] = texts.GetLocalizedValue(text);
    }
}
