using Corvane.Framework.Views;
using Corvane.Game.Localisation;

namespace Corvane.Game.Loading;

/// <summary>Tells the player that a scene change could not bring what it needed, in a message over the screens.</summary>
public static class LoadingFailureNotice
{
    /// <summary>The template of the message.</summary>
    public const string MessagePath = "UI/LoadingFailed/LoadingFailed";

    /// <summary>The text of the last notice, for tests and scripts.</summary>
    public static string LastShown { get; private set; } = "";

    public static void Show(string textKey)
    {
        LastShown = LocalizationManager.Instance?.GetLocalizedValue(textKey) ?? textKey;
        if (ViewManager.GetInstance()?.PushMessage(LastShown, ViewLayerType.Top, MessagePath) is LoadingFailedView view)
            view.SetMessage(LastShown);
    }
}
