namespace Corvane.Game.Weapons;

/// <summary>Per-gun area-effect scale that projectiles read, kept by gun id.</summary>
public sealed class GunFireControllerStat
{
    static Dictionary<int, GunFireControllerStat>? dicGunFireControllerStatById;

    public float BaseAOE;

    /// <summary>The record of a gun id, made on first use.</summary>
    public static GunFireControllerStat GetGunFireControllerStatByID(int id)
    {
        dicGunFireControllerStatById ??= [];
        if (!dicGunFireControllerStatById.TryGetValue(id, out var stat))
            dicGunFireControllerStatById[id] = stat = new GunFireControllerStat();
        return stat;
    }
}
