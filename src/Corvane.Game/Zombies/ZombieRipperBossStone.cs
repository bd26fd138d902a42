using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Game.Zombies;

/// <summary>
/// The ripper boss's thrown rock: it flies as a venom ball does, spinning, and cracks on what it hits. It can be
/// shot down in flight, and it crumbles on its own after <see cref="maxTimeLive"/> seconds.
/// </summary>
public class ZombieRipperBossStone : Toxic
{
    /// <summary>The crack of the rock on the hero or a worker.</summary>
    public AudioClip? AudioClipEffect;

    /// <summary>Seconds.</summary>
    public float maxTimeLive = 10;

    public float curTimeLive = 10;

    protected override void OnEnable()
    {
        curTimeLive = maxTimeLive;
        OnSpawn();
    }

    /// <summary>The rock hides its look and stops its dust before it goes back to the tools.</summary>
    protected override void ReturnToTools()
    {
        OnDespawn();
        DespawnSelf();
    }

    protected override void Update()
    {
        curTimeLive -= Time.DeltaTime;
        if (curTimeLive <= 0 && currentState != ToxicState.Destroy)
            currentState = ToxicState.Destroy;
        base.Update();
    }

    public override void OnCollidedWith(Collider collider)
    {
        if (currentState != ToxicState.FreeFly)
            return;
        string layer = Layers.LayerToName(collider.SceneObject.Layer);
        if (layer is "Hero" or "NPC" && AudioClipEffect is not null)
            SoundManager.Instance?.PlaySFX3DCDN(AudioClipEffect, Transform.Position, false, 1, -1);
        base.OnCollidedWith(collider);
    }

    /// <summary>Shot down in flight: it stops where it is, deals nothing, and is gone a second later.</summary>
    public virtual void OnDead()
    {
        if (currentState != ToxicState.FreeFly)
            return;
        Hit();
    }
}
