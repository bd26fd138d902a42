using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Heroes;

/// <summary>One melee slash trail: it waits its delay, at the swing's speed, then plays the set of the device tier.</summary>
public class MySlash : Behaviour
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        Done = 2,
    }

    public MyState State;

    /// <summary>Seconds before the trail plays.</summary>
    public float Delay;

    /// <summary>The trail moves here when it plays; may be null.</summary>
    [MayBeEmpty("a trail that rides the blade's hand plays where it is")]
    public Transform? SlashFollow;

    float counter;

    public ParticleSystem[] ParticleSystemsHigh = [];
    public ParticleSystem[] ParticleSystemsMedium = [];
    public ParticleSystem[] ParticleSystemsLow = [];

    public void Play()
    {
        foreach (var system in ParticleSystemsHigh)
            if (system)
                system.Stop();
        State = MyState.Delay;
        counter = Delay;
    }

    protected override void LateUpdate()
    {
        var melee = HeroInGameInputRef.Instance?.MeleeWeaponController;
        float speed = melee ? melee!.SpeedMelee : 1;
        if (State == MyState.Delay)
        {
            counter -= speed * Time.DeltaTime;
            if (counter <= 0)
                State = MyState.Done;
        }
        if (State != MyState.Done)
            return;
        var set = SystemInstall.Performance switch
        {
            GPU_PERFORMANCE.HIGH => ParticleSystemsHigh,
            GPU_PERFORMANCE.MEDIUM => ParticleSystemsMedium,
            _ => ParticleSystemsLow,
        };
        foreach (var system in set)
        {
            if (!system)
                continue;
            system.Play();
        }
        if (SlashFollow)
            Transform.Position = SlashFollow!.Position;
        State = MyState.None;
    }
}
