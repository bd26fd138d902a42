using Corvane.Engine.Animation.Clips;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading;

/// <summary>An animated loading background: a picture, its lettering, characters, a tip and a clip.</summary>
public sealed class BGNewLoadingR11Data
{
    public Sprite? SpriteBG;
    public Sprite? SpriteBGText;
    public Sprite?[]? ArrSpritesCharacter;
    public string? Tip_Localize;
    public AnimationClip? AnimationClip;
    BGNewLoadingR11Data? cachedData;

    /// <summary>A background without its picture is never shown.</summary>
    public bool IsNull => SpriteBG is null;

    /// <summary>The copy made for display, made once per record and kept for the process.</summary>
    public BGNewLoadingR11Data CreateCacheData()
    {
        if (cachedData is not null)
            return cachedData;
        cachedData = new BGNewLoadingR11Data
        {
            SpriteBG = SpriteBG,
            SpriteBGText = SpriteBGText,
            ArrSpritesCharacter = ArrSpritesCharacter is null ? null : (Sprite?[])ArrSpritesCharacter.Clone(),
            Tip_Localize = Tip_Localize,
            AnimationClip = AnimationClip,
        };
        return cachedData;
    }
}
