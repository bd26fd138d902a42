using Corvane.Engine.Scenes;

namespace Corvane.Game.Localisation;

/// <summary>Marks a text element with its font choices; nothing reads the flags.</summary>
public sealed class IgnoreChangeFont : Behaviour
{
    public bool ForceFontTH;
    public bool DontChangeFont;
}
