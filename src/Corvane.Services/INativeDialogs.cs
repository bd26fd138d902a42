namespace Corvane.Services;

/// <summary>The platform's own alert dialogs, shown above the game.</summary>
public interface INativeDialogs
{
    /// <summary>Shows a message with one or two buttons; true when the first (confirming) button was chosen.</summary>
    Task<bool> ShowAlertAsync(string title, string message, string confirm, string? cancel = null);
}
