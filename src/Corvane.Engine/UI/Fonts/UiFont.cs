namespace Corvane.Engine.UI.Fonts;

/// <summary>
/// A face for interface text: family names tried in order (the first one installed wins), a weight and a width.
/// Characters the chosen family lacks come from whatever installed font has them.
/// </summary>
public sealed class UiFont(string name, string[] families, bool bold = false, bool condensed = false)
{
    public string Name { get; } = name;

    public IReadOnlyList<string> Families { get; } = families;

    public bool Bold { get; } = bold;

    public bool Condensed { get; } = condensed;

    public override string ToString() => Name;
}
