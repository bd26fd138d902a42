using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The look of one projectile status: its model part, the least time in it and its sound.</summary>
public sealed class ProjectileByGunStatusData
{
    public ProjectileByGunStatus Status;
    public SceneObject? GoAtStatus;
    public float TimeAlive = 1;
    public AudioClip? AudioClipPlay;
    public bool IsLoopAudioClip;
}
