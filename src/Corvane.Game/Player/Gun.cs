using Corvane.Game.Weapons;

namespace Corvane.Game.Player;

/// <summary>An owned gun as saved: its name, its kind and its level.</summary>
public sealed class Gun
{
    public string name = "";

    public GUN_TYPE type;

    /// <summary>Saved and read back; nothing sets it.</summary>
    public int power;

    public int Level = 1;

    public Gun() { }

    public Gun(string name, GUN_TYPE type)
    {
        this.name = name;
        this.type = type;
    }

    /// <summary>Takes the name, kind and level of another gun; the power stays.</summary>
    public void Copy(Gun other)
    {
        name = other.name;
        type = other.type;
        Level = other.Level;
    }
}
