using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>Data only: a text key and its parameters.</summary>
public sealed class LocalizationComp : Component
{
    public string Text = "";
    public List<string> Params = [];
}
