namespace Corvane.Game.Shell;

/// <summary>
/// The texts by which session keys, user events and tooltip kinds travel: each value's exact name, looked up once so
/// that a post or a session read allocates nothing.
/// </summary>
public static class ShellNames
{
    static readonly string[] sessionKeys = Enum.GetNames<UI_SESSION_NAME>();
    static readonly string[] userEvents = Enum.GetNames<UI_USER_EVENTS>();
    static readonly string[] toolTips = Enum.GetNames<TOOL_TIP_TYPE>();

    public static string Of(UI_SESSION_NAME key) => Pick(sessionKeys, (int)key);

    public static string Of(UI_USER_EVENTS uiEvent) => Pick(userEvents, (int)uiEvent);

    public static string Of(TOOL_TIP_TYPE kind) => Pick(toolTips, (int)kind);

    /// <summary>The tooltip kind of exactly that name; false for any other text.</summary>
    public static bool TryParse(string? text, out TOOL_TIP_TYPE kind)
    {
        kind = TOOL_TIP_TYPE.Total;
        if (text is null)
            return false;
        int at = Array.IndexOf(toolTips, text);
        if (at < 0)
            return false;
        kind = (TOOL_TIP_TYPE)at;
        return true;
    }

    // An out-of-range value travels as its number, as the name look-up would give.
    static string Pick(string[] names, int value) =>
        value >= 0 && value < names.Length
            ? names[value]
            : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
