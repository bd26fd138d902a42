/*
 * Fills an animated loading background from a data record and plays its clip. InitUIFrom has to
 * run first, because PlayLoadingAnim ends at once while no record is stored.
 */
using System.Collections;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>The animated background of the loading view: a picture, its lettering, characters and a tip.</summary>
public sealed class NewLoadingR11 : Behaviour
{
    public Image? ImgBG;
    public Image? ImgTextBG;
    public Image?[] ArrCharacterImgs = [];
    public Text? TxtTip;
    public ClipPlayer? Animation;

    BGNewLoadingR11Data? currentData;

    public void InitUIFrom(BGNewLoadingR11Data data)
    {
        currentData = data;
        // Parts the record leaves out keep the sprite or text they already have.
        if (data.SpriteBG is not null && ImgBG is not null)
            ImgBG.Sprite = data.SpriteBG;
        if (data.SpriteBGText is not null && ImgTextBG is not null)
            ImgTextBG.Sprite = data.SpriteBGText;
        // The shorter array bounds the loop: with five images and three sprites, the last two
        // images stay as they were.
        if (data.ArrSpritesCharacter is { } sprites)
            for (int i = 0; i < ArrCharacterImgs.Length && i < sprites.Length; i++)
                if (ArrCharacterImgs[i] is { } image)
                    image.Sprite = sprites[i];
        if (!string.IsNullOrEmpty(data.Tip_Localize) && TxtTip is not null)
            TxtTip.Value = LocalizationManager.Instance?.GetLocalizedValue(data.Tip_Localize) ?? data.Tip_Localize;
    }

    /// <summary>Plays the background's clip (its own, else the default) and waits its length.</summary>
    public IEnumerator PlayLoadingAnim()
    {
        if (currentData is null || !SceneObject.ActiveInHierarchy || Animation is null || Animation.Clip is null)
            yield break;
        var clip = Animation.Clip;
        if (currentData.AnimationClip is { } own)
        {
            // The record's own clip has to be added under its name before Play can find it by that
            // name.
            Animation.AddClip(own, own.Name);
            clip = own;
        }
        Animation.Play(clip.Name);
        yield return Wait.Seconds(clip.Length);
        yield return null;
        // Waits at most one more frame rather than until the clip stops, so a looping clip cannot
        // hold the caller forever.
        if (Animation.IsPlaying)
            yield return null;
    }
}
