using Corvane.Game.Hub;

namespace Corvane.Game.Localisation;

/// <summary>
/// The languages the game speaks, read off the language enumeration so that a language added there is offered in
/// the settings and checked by the content check without a second list to keep.
/// </summary>
public static class Languages
{
    /// <summary>The languages with a column of their own besides English, in the enumeration's order.</summary>
    public static readonly LANGUAGE[] Translated = Array.FindAll(
        Enum.GetValues<LANGUAGE>(),
        static l => l is not (LANGUAGE.NONE or LANGUAGE.EN or LANGUAGE.ACCEPT)
    );

    /// <summary>English first, then every translated language.</summary>
    public static readonly LANGUAGE[] All = [LANGUAGE.EN, .. Translated];
}
