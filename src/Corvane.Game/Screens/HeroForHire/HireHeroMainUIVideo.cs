using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// The perk preview of a skin: its active perk's name, description and picture over the perk's intro clip, which
/// the hero picture bundle carries for every skin.
/// </summary>
public sealed class HireHeroMainUIVideo : Behaviour
{
    public HeroForHireView? View;

    /// <summary>The surface the preview plays on.</summary>
    public RawImage? RawImageVideo;
    public Image? IconSkill;
    public Text? TxtSkillName;
    public Text? TxtSkillDes;

    /// <summary>A background whose texture scrolls sideways; optional.</summary>
    public RawImage? MatBack;

    [NotCopied]
    public string skinName = "";

    public void Init(string fragmentSkinHero)
    {
        skinName = fragmentSkinHero;
        var row = MainGameHeroSkin.GetCurConfigHeroSkinEvolveData(fragmentSkinHero);
        // A skin without an active perk (a hero's own look) has no perk to preview: its panel stays out of the way.
        bool hasPerk =
            !string.IsNullOrEmpty(row.ActiveEffectBasePerkName) || !string.IsNullOrEmpty(row.ActiveEffectPerkName);
        SceneObject.SetActive(hasPerk);
        if (TxtSkillName is not null)
            TxtSkillName.Value = HeroScreenTexts.Localize(
                string.IsNullOrEmpty(row.ActiveEffectPerkName) ? row.ActiveEffectBasePerkName : row.ActiveEffectPerkName
            );
        if (TxtSkillDes is not null)
            TxtSkillDes.Value = Describe(row);
        if (IconSkill is not null)
        {
            // Without a picture of its own the perk keeps the layout's skill icon.
            if (MainGameHeroSkin.GetActiveSkinPerkSprite(fragmentSkinHero) is { } icon)
                IconSkill.Sprite = icon;
        }
        if (RawImageVideo is null)
            return;
        // The surface stays hidden until the skin's intro clip is prepared; a skin without one shows none. The clip
        // is the skin's model turning on its stand, so it is ready as soon as it is prepared.
        RawImageVideo.RenderTarget = null;
        RawImageVideo.SceneObject.SetActive(false);
        if (!hasPerk || MainGameHeroSkin.GetVideoIntroActivePerk(fragmentSkinHero) is not { } clip)
            return;
        RawImageVideo.RenderTarget = clip.Prepare();
        RawImageVideo.SceneObject.SetActive(RawImageVideo.RenderTarget is not null);
    }

    static string Describe(Tables.Heroes.ConfigHeroSkinEvolveData row)
    {
        string key = string.IsNullOrEmpty(row.ActiveEffectPerkDes)
            ? row.ActiveEffectBasePerkDes
            : row.ActiveEffectPerkDes;
        string format = HeroScreenTexts.Localize(key);
        if (format.Length == 0 || HeroSkinUtil.GetActiveEffectLocalizeValues(row) is not { Count: > 0 } values)
            return format;
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, [.. values]);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    protected override void Update()
    {
        if (RawImageVideo is { RenderTarget: { } clip } && RawImageVideo.SceneObject.ActiveInHierarchy)
            HeroSkinPictures.MarkShown(clip);
        if (MatBack is null)
            return;
        var uv = MatBack.UvRect;
        MatBack.UvRect = uv with { X = uv.X + Time.DeltaTime / 5 };
    }

    public void OnBtnClose()
    {
        HeroScreenTexts.Click();
        SceneObject.SetActive(false);
        HeroScreenTexts.Show(View?.HireHeroMainUI?.GoBtnCloseVideo, false);
        HeroScreenTexts.Show(View?.HireHeroMainUI?.HireHeroMainUISkinViewL?.GoArrowShowVideo, false);
        HeroScreenTexts.Show(View?.HireHeroMainUI?.HireHeroMainUISkinViewR?.GoArrowShowVideo, false);
    }
}
