/*
 * Reads a plain number as an exact match, and otherwise tries each operator in turn until
 * splitting by it leaves a piece that parses as a number. Without a save the rating counts as 0,
 * so "<=3" holds then. Text that yields no number gives false.
 */
using System.Globalization;
using Corvane.Game.Player;

namespace Corvane.Game.Shop.Popups;

/// <summary>Compares the saved rating with a number, or with an operator and a number (&lt;=3, &gt;4, =5).</summary>
public sealed class PopupConditionSTAR_GAME_RATING : IPopupCondition
{
    public const string SMALLER_OR_EQUAL = "<=";
    public const string GREATER_OR_EQUAL = ">=";
    public const string EQUAL = "=";
    public const string SMALLER = "<";
    public const string GREATER = ">";

    /// <summary>
    /// The order matters: with "=" tried before "&lt;=", "&lt;=3" would split into "&lt;" and "3"
    /// and be read as equal to 3.
    /// </summary>
    readonly string[] listDelimiters = [SMALLER_OR_EQUAL, GREATER_OR_EQUAL, EQUAL, SMALLER, GREATER];
    readonly List<int> listParsedStar = [];

    public bool IsConditionMetByParam(string param)
    {
        int rating = UserData.SINGLE.Value?.StarGameRating ?? 0;
        listParsedStar.Clear();
        // Plain numbers must be caught here, because splitting "3" by "<=" returns it whole and
        // the loop would take it as at most 3.
        if (
            !string.IsNullOrEmpty(param)
            && param.IndexOfAny(['=', '<', '>']) < 0
            && int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out int exact)
        )
            return rating == exact;
        foreach (var delimiter in listDelimiters)
        {
            foreach (var piece in (param ?? "").Split(delimiter))
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                    listParsedStar.Add(n);
            if (listParsedStar.Count == 0)
                continue;
            int star = listParsedStar[0];
            return delimiter switch
            {
                SMALLER_OR_EQUAL => rating <= star,
                GREATER_OR_EQUAL => rating >= star,
                EQUAL => rating == star,
                SMALLER => rating < star,
                _ => rating > star,
            };
        }
        return false;
    }
}
