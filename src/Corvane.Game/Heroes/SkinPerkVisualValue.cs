using System.Globalization;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Heroes;

/// <summary>Per-skin art tuning of a skin skill's effect objects, addressed by position.</summary>
public sealed class SkinPerkVisualValue
{
    public string Description = "";
    public int GroupVisual;
    public List<StringValue> listValues = [];
    public List<MaterialValue> listPerkMaterial = [];

    public sealed class StringValue
    {
        public string Name = "";
        public string Value = "";
    }

    public sealed class MaterialValue
    {
        public string Name = "";
        public Material? Value;
    }

    public static bool TryGetAt<T>(int index, out T? result, List<T>? list)
    {
        if (list is null || index < 0 || index >= list.Count)
        {
            result = default;
            return false;
        }
        result = list[index];
        return true;
    }

    /// <summary>The text at the position; true only when it is there and not empty.</summary>
    public bool TryGetValueAt(int index, out string text)
    {
        text = TryGetAt(index, out var entry, listValues) && entry is not null ? entry.Value ?? "" : "";
        return text.Length > 0;
    }

    /// <summary>The number at the position, written with a point; 0 when it is missing or does not parse.</summary>
    public bool TryGetValueAt(int index, out float number)
    {
        number = 0;
        return TryGetValueAt(index, out string text) && ParseFloat(text, out number);
    }

    /// <summary>A plain number with a point as its decimal separator; a comma does not parse.</summary>
    public static bool ParseFloat(string text, out float number)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number))
            return true;
        number = 0;
        return false;
    }

    public bool TryGetMaterialAt(int index, out Material? material)
    {
        material = TryGetAt(index, out var entry, listPerkMaterial) ? entry?.Value : null;
        return material is not null;
    }
}

/// <summary>The visual values of each visual group, filled from the skin-perk effect bundles.</summary>
public sealed class SkinPerkVisualValuesController : Corvane.Engine.Scenes.Behaviour
{
    static SkinPerkVisualValuesController? instance;

    public static SkinPerkVisualValuesController? Instance => instance ? instance : null;

    public readonly Dictionary<int, SkinPerkVisualValue> dicGroupVisualSkinPerkVisualValue = [];

    protected override void Awake() => instance = this;

    public void RegisterSkinPerkVisualValue(int groupVisual, SkinPerkVisualValue values) =>
        dicGroupVisualSkinPerkVisualValue[groupVisual] = values;

    public SkinPerkVisualValue? GetSkinPerkVisualValue(int groupVisual) =>
        dicGroupVisualSkinPerkVisualValue.GetValueOrDefault(groupVisual);
}

/// <summary>The hero animations of the skin perks, by visual group.</summary>
public sealed class SkinPerkAnimController : Corvane.Engine.Scenes.Behaviour
{
    public const string STR_ANIMATION_CLIP_NAME_PREFIX = "AnimByPerkWithGroupVisual_";

    static SkinPerkAnimController? instance;

    public static SkinPerkAnimController? Instance => instance ? instance : null;

    public readonly Dictionary<int, Corvane.Engine.Animation.Clips.AnimationClip> dicGroupVisualPerkAnimOnHero = [];

    int lastUsedGroupVisual = int.MinValue;
    string lastUsedAnimationClipName = "";

    protected override void Awake() => instance = this;

    public void RegisterAnim(int groupVisual, Corvane.Engine.Animation.Clips.AnimationClip clip) =>
        dicGroupVisualPerkAnimOnHero[groupVisual] = clip;

    /// <summary>Queues the group's clip on the hero's skin animation.</summary>
    public void PlayPerkAnimOnHero(int groupVisual)
    {
        if (!dicGroupVisualPerkAnimOnHero.TryGetValue(groupVisual, out var clip) || clip is null)
            return;
        if (LivingHeroAnim() is not { } anim)
            return;
        string name = GetAnimClipName(groupVisual);
        anim.AddClip(clip, name);
        anim.PlayQueued(name);
    }

    /// <summary>Stops the group's clip and plays the hero's default skin clip.</summary>
    public void StopPerkAnimOnHero(int groupVisual)
    {
        if (LivingHero() is not { SkinAffectAnim: { } anim } hero || !anim)
            return;
        anim.Stop(GetAnimClipName(groupVisual));
        anim.Clip = hero.DefaultSkinAffectAnim;
        anim.Play();
    }

    static Hero? LivingHero() =>
        Battle.GameStateGraphScript.Instance?.GetHeroLiving() is { } hero && hero && !hero.IsDieing && !hero.IsDead()
            ? hero
            : null;

    static Corvane.Engine.Animation.Players.ClipPlayer? LivingHeroAnim() =>
        LivingHero() is { SkinAffectAnim: { } anim } && anim ? anim : null;

    public string GetAnimClipName(int groupVisual)
    {
        if (groupVisual != lastUsedGroupVisual)
        {
            lastUsedGroupVisual = groupVisual;
            lastUsedAnimationClipName =
                STR_ANIMATION_CLIP_NAME_PREFIX + groupVisual.ToString(CultureInfo.InvariantCulture);
        }
        return lastUsedAnimationClipName;
    }

    public void OnEndBattle() => dicGroupVisualPerkAnimOnHero.Clear();
}
