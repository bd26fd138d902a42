using Corvane.Framework.Actions;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Shell;

/// <summary>The game functions that the shell's procedures may call ("C#Function|type=...;function=...").</summary>
public static class ShellFunctions
{
    public const string Type = "Corvane.Game.Shell.ShellFunctions";

    /// <summary>The single-parameter row of the gold in the main base's supply crate.</summary>
    public const string SupplyGoldKey = "SupplyCrateGold";

    public static void Register()
    {
        BaseGraphFunction.Register(Type, nameof(GrantSupplyGold), GrantSupplyGold);
        BaseGraphFunction.Register(Type, nameof(PlayClick), PlayClick);
        BaseGraphFunction.Register(Type, nameof(PlayBack), PlayBack);
    }

    /// <summary>Grants the supply crate's gold with its flight to the top bar; the amount is a table value.</summary>
    public static void GrantSupplyGold()
    {
        long gold = SupplyGold();
        if (gold <= 0)
            return;
        UserStorage.Add("GOLD", gold, "supply_crate", null, true);
        Hub.MainGame.SaveAllBeforeShown();
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_get_reward, false, 1, -1);
    }

    public static long SupplyGold() =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(SupplyGoldKey, out var row) == true ? row.ValueInt : 0;

    public static void PlayClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public static void PlayBack() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
}
