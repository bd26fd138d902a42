namespace Corvane.Game.Zombies.Tools;

/// <summary>Marks a normal zombie's virtual head; an inert tool that never fires and ignores pauses.</summary>
public sealed class ZombieNormalVirtualHead : ZombieTool
{
    public override void OnSpawn() { }

    public override void OnDespawn() { }

    public override void Paused() { }

    public override void UnPaused() { }

    public override bool IsEnableToFire() => false;
}
