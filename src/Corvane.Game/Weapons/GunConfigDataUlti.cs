using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>Helpers on gun table rows: special abilities and the row of a name.</summary>
public static class GunConfigDataUlti
{
    /// <summary>Fills the list (made when none is given, else emptied) from the row's "|"-separated ability names.</summary>
    public static void GetGunSpecialAbilities(GunConfigData row, ref List<GUN_SPECIAL_ABILITY>? abilities)
    {
        if (abilities is null)
            abilities = [];
        else
            abilities.Clear();
        if (string.IsNullOrEmpty(row.SpecialAbility))
            return;
        foreach (string piece in row.SpecialAbility.Split('|'))
            if (Enum.TryParse(piece, ignoreCase: false, out GUN_SPECIAL_ABILITY ability) && Enum.IsDefined(ability))
                if (ability.ToString() == piece)
                    abilities.Add(ability);
    }

    /// <summary>The gun table row of a name; false (and a zero row) for no name, no table or an unknown name.</summary>
    public static bool TryGetGunConfigDataFromGunName(string? gunName, out GunConfigData row)
    {
        row = default;
        if (string.IsNullOrEmpty(gunName) || GunConfig.Instance?.Index_GunName is not { } index)
            return false;
        return index.TryGetValue(gunName, out row);
    }

    /// <summary>No gun comes from a blueprint.</summary>
    public static bool IsGunFromBlueprint(string gunName) => false;
}
