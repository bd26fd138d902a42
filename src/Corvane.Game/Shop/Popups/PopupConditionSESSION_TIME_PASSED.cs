using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop.Popups;

/// <summary>Holds once the application has run at least the parameter's seconds, whatever was played.</summary>
public sealed class PopupConditionSESSION_TIME_PASSED : IPopupCondition
{
    public static double GetSessionSeconds() => Time.RealtimeSinceStartup;

    public bool IsConditionMetByParam(string param) =>
        long.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
        && GetSessionSeconds() >= seconds;
}
