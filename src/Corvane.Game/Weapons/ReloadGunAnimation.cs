using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The reload animation of a gun model's parts (the magazine out and in).</summary>
public class ReloadGunAnimation : Behaviour
{
    /// <summary>Playback speed; 999 jumps to the end.</summary>
    public float Speed = 1;

    public void PlayAnimReload(float reloadTime) => Pending.Work();
}
