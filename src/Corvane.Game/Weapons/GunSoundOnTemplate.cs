/*
 * Publishes a gun model's clips in three static tables keyed by NameGun, so that code knowing only
 * the gun's name can find them. Awake adds the entries and OnDestroy removes them, so NameGun must
 * keep its value in between.
 */
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Registers a gun model's fire, reload and load sounds under its gun's name while the model lives.</summary>
public sealed class GunSoundOnTemplate : Behaviour
{
    public static readonly Dictionary<string, AudioClip> DicGunFireSound = [];
    public static readonly Dictionary<string, AudioClip> DicGunReloadSound = [];
    public static readonly Dictionary<string, AudioClip> DicGunLoadSound = [];

    public string NameGun = "";
    public AudioClip? GunFireSound;
    public AudioClip? GunReloadSound;

    [MayBeEmpty("racked between shots by a pump-action shotgun only; box-fed and other guns have none")]
    public AudioClip? GunLoadSound;

    protected override void Awake()
    {
        // A missing clip gets no entry rather than a null one, so look-ups must allow for an
        // absent key.
        if (GunFireSound is not null)
            DicGunFireSound[NameGun] = GunFireSound;
        if (GunReloadSound is not null)
            DicGunReloadSound[NameGun] = GunReloadSound;
        if (GunLoadSound is not null)
            DicGunLoadSound[NameGun] = GunLoadSound;
    }

    protected override void OnDestroy()
    {
        // Removing a key that was not added does nothing, so no null checks are needed.
        DicGunFireSound.Remove(NameGun);
        DicGunReloadSound.Remove(NameGun);
        DicGunLoadSound.Remove(NameGun);
    }
}
