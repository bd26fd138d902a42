namespace Corvane.Game.DevTools;

/// <summary>One test gun of a quick-start battle: a gun of the gun table and the level it fights at.</summary>
public sealed class ActiveGunQuickStart
{
    public string gunName = "";
    public int level;
}
