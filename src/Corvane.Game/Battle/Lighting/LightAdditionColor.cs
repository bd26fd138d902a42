using System.Numerics;

namespace Corvane.Game.Battle.Lighting;

/// <summary>The colour of the scene's extra light under the lighting of one name.</summary>
public sealed class LightAdditionColor
{
    public string NameSceneLight = "";
    public Vector4 Color = Vector4.One;
}
