/*
 * Forwards bookings of attacks, positions, grenades and shields to GameStateEntity, which keeps
 * them. Without a state record the commands do nothing and the queries answer with a neutral
 * value: false, null, a negative index or a factor of 1. The two list getters differ, as they need
 * the record to exist. Besides the forwarding there is a spawn tally by name and the switch that
 * holds a wave.
 */
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The bookings and census operations as downloaded graphs call them; the state record keeps the bookings.
public sealed partial class GameStateGraphScript
{
    /// <summary>Per-wave spawn counts by zombie content name; kept for graphs that call them, read by nothing.</summary>
    readonly Dictionary<string, int> countZombie = [];

    /// <summary>
    /// GameStateEntity must be set before this call; there is no fallback list, so a null record
    /// throws.
    /// </summary>
    public List<Zombie> GetListHalvexRegisteredAttack() => GameStateEntity!.GetListHalvexRegisteredAttack();

    public List<Zombie> GetListHalvexAttacked() => GameStateEntity!.GetListHalvexAttacked();

    public bool AddHalvexRegisteredAttack(Zombie hunter) => GameStateEntity?.AddHalvexRegisteredAttack(hunter) ?? false;

    public void RemoveHalvexRegisteredAttack(Zombie hunter) => GameStateEntity?.RemoveHalvexRegisteredAttack(hunter);

    public void AddHalvexAttacked(Zombie hunter, int numberRelease) =>
        GameStateEntity?.AddHalvexAttacked(hunter, numberRelease);

    public void RemoveHalvexAttacked(Zombie hunter) => GameStateEntity?.RemoveHalvexAttacked(hunter);

    /// <summary>
    /// The answer is -2 without a state record, as for hunter positions, whereas
    /// GetRandomCoverFirePos answers -1.
    /// </summary>
    public int GetRandomJumperPos(List<int> listIndexAttack) =>
        GameStateEntity?.GetRandomJumperPos(listIndexAttack) ?? -2;

    public JumperPos? GetJumperPosWithIndex(ZombieJumper zombieJumper, int index) =>
        GameStateEntity?.GetJumperPosWithIndex(zombieJumper, index);

    public int GetRandomHunterPos(List<int> listIndex) => GameStateEntity?.GetRandomHunterPos(listIndex) ?? -2;

    public HunterPos? GetHunterPosWithIndex(Zombie hunter, int index) =>
        GameStateEntity?.GetHunterPosWithIndex(hunter, index);

    public void RemoveHunterPos(Zombie hunter) => GameStateEntity?.RemoveHunterPos(hunter);

    public int GetRandomCoverFirePos(List<int> listIndex) => GameStateEntity?.GetRandomCoverFirePos(listIndex) ?? -1;

    public void RegistCoverFirePos(Gunner gunner, int indexCoverFirePos) =>
        GameStateEntity?.RegistCoverFirePos(gunner, indexCoverFirePos);

    public void RemoveCoverFirePos(Gunner gunner) => GameStateEntity?.RemoveCoverFirePos(gunner);

    public void RegistGunnerGrenade(Gunner gunner) => GameStateEntity?.RegistGunnerGrenade(gunner);

    public void RemoveGunnerGrenade(Gunner gunner) => GameStateEntity?.RemoveGunnerGrenade(gunner);

    public void AddZombieEliteJumperRegisteredShield(ZombieEliteJumper eliteJumper) =>
        GameStateEntity?.AddZombieEliteJumperRegisteredShield(eliteJumper);

    public void RemoveZombieEliteJumperRegisteredShield(ZombieEliteJumper eliteJumper) =>
        GameStateEntity?.RemoveZombieEliteJumperRegisteredShield(eliteJumper);

    /// <summary>
    /// A factor of 1 leaves damage as it is: 50 * 1 stays 50.
    /// </summary>
    public float GetDamageMultiplyByShield(Zombie zombie) => GameStateEntity?.GetDamageMultiplyByShield(zombie) ?? 1;

    /// <summary>
    /// A name not seen yet reads as 0, so its first call stores 1 and its second 2.
    /// </summary>
    public void AddCountZombie(string key) => countZombie[key] = countZombie.GetValueOrDefault(key) + 1;

    /// <summary>
    /// Drops every tally, so the next AddCountZombie for any name starts again from 1.
    /// </summary>
    public void UpdateCountZombie() => countZombie.Clear();

    /// <summary>
    /// Holds the current wave: the doors release nothing and the wave cannot end until released. The tutorial holds
    /// a wave while it teaches.
    /// </summary>
    public void HoldWave(bool hold)
    {
        // Both flags move together because RunDoorQueues stops when either is set; clearing just
        // one would keep the doors shut. Requests stay queued in the meantime.
        IsHoldSpawnZB = hold;
        IsHoldEndWave = hold;
    }
}
