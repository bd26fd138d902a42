using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// Every screen names itself as the place of the currency it earns or spends, so that the currency reports say where
/// gold and cash came and went ("WeaponUI" reports as "weapon_ui"). A panel inside a screen may carry a tag of its own,
/// which then wins while it shows.
/// </summary>
public static class CurrencyPlaceTag
{
    public static CurrencyChangePosition Add(SceneObject root, string viewName)
    {
        var tag = root.AddComponent<CurrencyChangePosition>();
        tag.PositionName = PlaceName(viewName);
        return tag;
    }

    /// <summary>The view name in lower case with words parted by "_": "DialogSuggestionResourceIAP" gives
    /// "dialog_suggestion_resource_iap".</summary>
    public static string PlaceName(string viewName)
    {
        var text = new StringBuilder(viewName.Length + 8);
        for (int i = 0; i < viewName.Length; i++)
        {
            char c = viewName[i];
            if (char.IsUpper(c) && i > 0)
            {
                bool afterLower = char.IsLower(viewName[i - 1]) || char.IsDigit(viewName[i - 1]);
                bool endsCapitals =
                    char.IsUpper(viewName[i - 1]) && i + 1 < viewName.Length && char.IsLower(viewName[i + 1]);
                if (afterLower || endsCapitals)
                    text.Append('_');
            }
            text.Append(c == ' ' ? '_' : char.ToLowerInvariant(c));
        }
        return text.ToString();
    }
}
