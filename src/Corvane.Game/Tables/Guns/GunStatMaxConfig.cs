/*
 * Declares a table with no index or group of its own, so its rows are reached only through what
 * the base class offers.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Bare row numbers; loaded, merged and cloned, read by nothing.</summary>
public sealed class GunStatMaxConfig : BaseConfig<GunStatMaxConfig, GunStatMaxConfigData> { }

public struct GunStatMaxConfigData
{
    public int index;

    /// <summary>
    /// From here the fields run in pairs, a gun name followed by a figure.
    /// </summary>
    public string GunNameFireRate;
    public double FireRate;
    public string GunNameClipSize;
    public double ClipSize;
    public string GunNameBestReloadTime;
    public double BestReloadTime;
    public string GunNameWorstReloadTimee;
    public double WorstReloadTime;
    public string GunNameCritDmg;
    public double CritDmg;
    public string GunNameCritChance;
    public double CritChance;
}
