using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Screens;

/// <summary>
/// Freezes every living zombie and nearly stops the world while it is enabled; zombies that spawn or die meanwhile
/// are covered on the next frame.
/// </summary>
public class PauseZombieAssist : Behaviour
{
    /// <summary>The cutscene channel of the time scale while any holder is enabled.</summary>
    public const float FrozenTimeScale = 0.001f;

    static readonly List<PauseZombieAssist> listActivePauseGame = [];

    [NotCopied]
    int countZombieAffect = -1;

    protected override void OnEnable()
    {
        if (!listActivePauseGame.Contains(this))
            listActivePauseGame.Add(this);
        FreezePass();
        TimeScaleHolding.TimeScaleByCutscene = FrozenTimeScale;
    }

    protected override void OnDisable()
    {
        listActivePauseGame.Remove(this);
        listActivePauseGame.RemoveAll(static h => !h);
        FreezePass();
        if (listActivePauseGame.Count == 0)
            TimeScaleHolding.TimeScaleByCutscene = 1;
    }

    protected override void Update()
    {
        if (GameStateGraphScript.Instance is { GameStateEntity: not null } battle)
            if (battle.GetListZombieLiving().Count != countZombieAffect)
                FreezePass();
    }

    void FreezePass()
    {
        bool frozen = listActivePauseGame.Count > 0;
        if (GameStateGraphScript.Instance is not { GameStateEntity: not null } battle)
            return;
        var living = battle.GetListZombieLiving();
        foreach (var zombie in living)
            if (zombie)
                zombie.GameplaySetSpeed(frozen);
        countZombieAffect = living.Count;
    }
}
