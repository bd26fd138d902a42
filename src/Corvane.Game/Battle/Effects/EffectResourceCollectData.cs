using System.Numerics;

namespace Corvane.Game.Battle.Effects;

/// <summary>The collect burst's colour for a resource name.</summary>
public sealed class EffectResourceCollectData
{
    public string Name = "";
    public Vector4 Color = Vector4.One;
}
