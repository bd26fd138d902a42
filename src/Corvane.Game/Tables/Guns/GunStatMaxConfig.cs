using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Bare row numbers; loaded, merged and cloned, read by nothing.</summary>
public sealed class GunStatMaxConfig : BaseConfig<GunStatMaxConfig, GunStatMaxConfigData> { }

public struct GunStatMaxConfigData
{
    public int index;
}
