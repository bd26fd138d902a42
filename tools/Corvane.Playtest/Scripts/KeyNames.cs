using Corvane.Engine.Device;

namespace Corvane.Playtest.Scripts;

/// <summary>Reads a key as a script writes it: an engine key name in any case, or a single digit.</summary>
static class KeyNames
{
    public static Key Parse(string text, int line)
    {
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
            return Key.Digit0 + (text[0] - '0');
        if (Enum.TryParse(text, ignoreCase: true, out Key key) && key != Key.None && Enum.IsDefined(key))
            return key;
        throw new ScriptException($"line {line}: unknown key '{text}'");
    }
}
