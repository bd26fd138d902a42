namespace Corvane.Services;

/// <summary>
/// The platform's own alert dialogs, shown above everything before the game's interface exists. A button's choice is
/// read by polling the alert, since the platform answers on a thread of its own.
/// </summary>
public interface INativeDialogs
{
    /// <summary>Shows an alert: no title when null, one button when no negative text is given.</summary>
    INativeAlert ShowAlert(
        string? title,
        string message,
        string positiveButton,
        string? negativeButton,
        bool cancelable
    );
}

/// <summary>An alert on screen.</summary>
public interface INativeAlert
{
    /// <summary>The button chosen so far; <see cref="NativeAlertChoice.None"/> while none is.</summary>
    NativeAlertChoice Choice { get; }

    /// <summary>Takes the alert off the screen.</summary>
    void Dismiss();
}

public enum NativeAlertChoice
{
    None = 0,
    Positive = 1,
    Negative = 2,
}
