using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub.Rules;

/// <summary>
/// Developer overrides of skin perks, keyed by skin fragment id. Only the developer skin-perk panel writes them; they
/// live in memory for the life of this object.
/// </summary>
public sealed class SkinPerkDataWrap : Behaviour
{
    static SkinPerkDataWrap? instance;

    /// <summary>The holder of the scene; none once its object is gone.</summary>
    public static SkinPerkDataWrap? Instance => instance ? instance : null;

    public List<DataCheatSkinActivePerkWithName> ArrDataCheatSkinActivePerkWithName = [];
    public List<SkinStatPerkEntry> listStatPerk = [];
    public SkinEffectPerkData[] ArrSkinEffectPerkData = [];

    /// <summary>An evolution row that replaces the skin's own.</summary>
    public readonly Dictionary<string, ConfigHeroSkinEvolveData> dicSkinDataMirt = [];

    /// <summary>Index of the chosen entry of <see cref="ArrDataCheatSkinActivePerkWithName"/>.</summary>
    public readonly Dictionary<string, int> dicSkinDataMirtIndex = [];

    public readonly Dictionary<string, string> dicConfigPerk3DBundles = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The override row, or an all-zero row (Index 0) when there is none.</summary>
    public ConfigHeroSkinEvolveData GetConfigHeroSkinEvolveData(string fragmentSkinHero) =>
        dicSkinDataMirt.TryGetValue(fragmentSkinHero, out var row) ? row : default;

    /// <summary>The override bundle name, or empty text.</summary>
    public string GetPerk3DBundle(string fragmentSkinHero) =>
        dicConfigPerk3DBundles.TryGetValue(fragmentSkinHero, out var name) ? name : "";

    /// <summary>The icon of the chosen active perk; none without a valid choice.</summary>
    public Sprite? GetIconActivePerk(string forHeroSkin)
    {
        if (string.IsNullOrEmpty(forHeroSkin) || !dicSkinDataMirtIndex.TryGetValue(forHeroSkin, out int index))
            return null;
        return index >= 0 && index < ArrDataCheatSkinActivePerkWithName.Count
            ? ArrDataCheatSkinActivePerkWithName[index].PerkSprite
            : null;
    }
}
