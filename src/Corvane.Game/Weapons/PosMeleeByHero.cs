using System.Numerics;
using Corvane.Game.Hub;

namespace Corvane.Game.Weapons;

/// <summary>Where one hero carries its melee weapons on its back.</summary>
public sealed class PosMeleeByHero
{
    /// <summary>The hero's name.</summary>
    public string name = "";

    public PosMeleeByHeroByItem[] ArrPosMeleeByHeroByItem = [];
}

/// <summary>The local placement of one back model for one hero.</summary>
public sealed class PosMeleeByHeroByItem
{
    public RESOURCE_TYPE name;
    public Vector3 Pos;

    /// <summary>Euler angles, degrees.</summary>
    public Vector3 Rot;
    public Vector3 Sca = Vector3.One;
}
