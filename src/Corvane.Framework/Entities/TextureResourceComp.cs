using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>Data only: the name of a texture resource.</summary>
public sealed class TextureResourceComp : Component
{
    public new string Name = "";
}
