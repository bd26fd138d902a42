namespace Corvane.Framework.Tables;

/// <summary>The two forms of table. They differ in who wins a merge and in the operations they carry.</summary>
public enum ConfigGeneration
{
    /// <summary>The eight framework tables: a merge keeps the existing row per key; no override, add-in or groupings.</summary>
    Framework,

    /// <summary>The game's tables: a merge lets the incoming row win per key.</summary>
    Game,
}
