using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The fire, reload and load sounds of each gun, by gun name, filled as gun templates are set up.</summary>
public class GunSoundOnTemplate : Behaviour
{
    public static readonly Dictionary<string, AudioClip?> DicGunFireSound = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, AudioClip?> DicGunReloadSound = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, AudioClip?> DicGunLoadSound = new(StringComparer.Ordinal);
}
