using Corvane.Engine.Rendering;
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens;

/// <summary>A colour property of a material; the property's name is turned into its id once.</summary>
public sealed class EngineMaterial(Material material, string propertyName) : IGraphic
{
    readonly Material material = material;
    readonly int propertyID = ShaderProperty.ToId(propertyName);

    public IColor GetColor() => new Color(material.GetColor(propertyID));

    public void SetColor(IColor color) =>
        material.SetColor(
            propertyID,
            new System.Numerics.Vector4(color.GetR(), color.GetG(), color.GetB(), color.GetA())
        );
}
