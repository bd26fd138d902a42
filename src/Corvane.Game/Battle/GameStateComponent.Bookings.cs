using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// Positions and actions that enemies book so that they do not pile onto one spot, and the zombie ordering.
public sealed partial class GameStateComponent
{
    /// <summary>Hunters that may go for the hero at once.</summary>
    const int MaxHunterAttacks = 2;

    /// <summary>Added to the avoidance value of a moving zombie, so standing ones are pushed through less.</summary>
    const int MovingPriorityBonus = 50;

    public bool AddHalvexRegisteredAttack(Zombie hunter)
    {
        bool room = ListHalvexRegisteredAttack.Count < MaxHunterAttacks;
        if (room && !ListHalvexRegisteredAttack.Contains(hunter))
            ListHalvexRegisteredAttack.Add(hunter);
        return room;
    }

    public void RemoveHalvexRegisteredAttack(Zombie hunter) => ListHalvexRegisteredAttack.Remove(hunter);

    public List<Zombie> GetListHalvexRegisteredAttack() => ListHalvexRegisteredAttack;

    public List<Zombie> GetListHalvexAttacked() => ListHalvexAttacked;

    public void AddHalvexAttacked(Zombie? hunter, int numberRelease)
    {
        if (hunter is null || ListHalvexAttacked.Contains(hunter))
            return;
        ListHalvexAttacked.Add(hunter);
        if (HeroLiving is { } hero && !hero.IsDead() && hunter.CurTarget == hero)
            hero.HeroInGameInputRef?.HeroAnimController?.SetAnimHunterAttacked(true, numberRelease);
    }

    public void RemoveHalvexAttacked(Zombie hunter)
    {
        ListHalvexAttacked.Remove(hunter);
        if (ListHalvexAttacked.Count == 0 && HeroLiving is { } hero && !hero.IsDead())
            hero.HeroInGameInputRef?.HeroAnimController?.SetAnimHunterAttacked(false, 0);
    }

    public int GetRandomJumperPos(List<int> listIndexAttack) => FreeAmong(listIndexAttack, ListIndexJumperPosUsed, -2);

    public JumperPos? GetJumperPosWithIndex(ZombieJumper zombieJumper, int index)
    {
        Book(ListZombieJumper, ListIndexJumperPosUsed, zombieJumper, index);
        return GameStateGraphScript.Instance?.GameStateGraphDataRef?.GetJumperPosWithIndex(index);
    }

    public void RemoveJumperPos(ZombieJumper zombieJumper) =>
        Free(ListZombieJumper, ListIndexJumperPosUsed, zombieJumper);

    public int GetRandomHunterPos(List<int> listIndex) => FreeAmong(listIndex, ListIndexHunterPosUsed, -2);

    public HunterPos? GetHunterPosWithIndex(Zombie hunter, int index)
    {
        Book(ListHalvex, ListIndexHunterPosUsed, hunter, index);
        return GameStateGraphScript.Instance?.GameStateGraphDataRef?.GetHunterPosWithIndex(index);
    }

    public void RemoveHunterPos(Zombie hunter) => Free(ListHalvex, ListIndexHunterPosUsed, hunter);

    /// <summary>A free cover-fire position among the candidates, or -1 when all are booked.</summary>
    public int GetRandomCoverFirePos(List<int> listIndex) => FreeAmong(listIndex, ListIndexCoverPosUsed, -1);

    public void RegistCoverFirePos(Gunner gunner, int indexCoverFirePos) =>
        Book(ListGunnerLiving, ListIndexCoverPosUsed, gunner, indexCoverFirePos);

    public void RemoveCoverFirePos(Gunner gunner) => Free(ListGunnerLiving, ListIndexCoverPosUsed, gunner);

    public int GetCurCoverFirePos(Gunner gunner)
    {
        int at = ListGunnerLiving.IndexOf(gunner);
        return at < 0 ? 0 : ListIndexCoverPosUsed[at];
    }

    public void RegistGunnerGrenade(Gunner gunner)
    {
        if (!ListEnemyGrenade.Contains(gunner))
            ListEnemyGrenade.Add(gunner);
        HeroInGameInput.Instance?.ShowGrenadeNotify(ListEnemyGrenade.Count);
    }

    public void RemoveGunnerGrenade(Gunner gunner)
    {
        ListEnemyGrenade.Remove(gunner);
        HeroInGameInput.Instance?.ShowGrenadeNotify(ListEnemyGrenade.Count);
    }

    public void AddZombieEliteJumperRegisteredShield(ZombieEliteJumper eliteJumper)
    {
        if (ListZombieEliteJumperRegisteredShield.Contains(eliteJumper))
            return;
        ListZombieEliteJumperRegisteredShield.Add(eliteJumper);
        DamageReduce = eliteJumper.DamageReduce;
    }

    public void RemoveZombieEliteJumperRegisteredShield(ZombieEliteJumper eliteJumper) =>
        ListZombieEliteJumperRegisteredShield.Remove(eliteJumper);

    /// <summary>The factor a zombie's damage is multiplied by: less inside an elite jumper's shield.</summary>
    public float GetDamageMultiplyByShield(Zombie zombie) =>
        ListZombieShieldAffected.Contains(zombie) ? 1 - DamageReduce : 1;

    /// <summary>
    /// A candidate not booked yet. Each booking removes one occurrence of its index; with nothing left the answer
    /// is <paramref name="whenNoneFree"/>, where -2 stands for the first candidate.
    /// </summary>
    int FreeAmong(List<int> candidates, List<int> booked, int whenNoneFree)
    {
        listIndexTemp.Clear();
        listIndexTemp.AddRange(candidates);
        foreach (int index in booked)
            listIndexTemp.Remove(index);
        if (listIndexTemp.Count == 0)
            return whenNoneFree == -2 ? candidates[0] : whenNoneFree;
        var random = World.Current.RequireService<GameRandom>();
        return listIndexTemp[random.Range(0, listIndexTemp.Count)];
    }

    static void Book<T>(List<T> actors, List<int> indexes, T actor, int index)
    {
        int at = actors.IndexOf(actor);
        if (at >= 0)
        {
            indexes[at] = index;
            return;
        }
        actors.Add(actor);
        indexes.Add(index);
    }

    static void Free<T>(List<T> actors, List<int> indexes, T actor)
    {
        int at = actors.IndexOf(actor);
        if (at < 0)
            return;
        actors.RemoveAt(at);
        indexes.RemoveAt(at);
    }

    void UpdateShields()
    {
        ListZombieShieldAffected.Clear();
        foreach (var eliteJumper in ListZombieEliteJumperRegisteredShield)
        {
            foreach (var zombie in ListZombieRealLiving)
            {
                if (eliteJumper.CheckShieldAffected(zombie) && !ListZombieShieldAffected.Contains(zombie))
                    ListZombieShieldAffected.Add(zombie);
            }
        }
    }

    /// <summary>
    /// Gives near zombies a low avoidance value (others make way for them) and far ones a high one, by kind group.
    /// A selection by distance over a few dozen zombies, without allocation.
    /// </summary>
    void OrderZombies()
    {
        ComputeOrder();
        for (int i = 0; i < listZombieLivingOrdered.Count; i++)
            listZombieLivingOrdered[i].SetAgentPriority(listPriorityOrdered[i]);
        listZombieLivingOrdered.Clear();
    }

    /// <summary>Avoidance values of the ordering pass, parallel to <see cref="listZombieLivingOrdered"/>.</summary>
    internal readonly List<int> listPriorityOrdered = [];

    /// <summary>Orders the living zombies nearest first (on a tie the later-listed one) and values each.</summary>
    internal void ComputeOrder()
    {
        Array.Clear(priority);
        listZombieLivingTemp.Clear();
        listZombieLivingTemp.AddRange(ListZombieLiving);
        listZombieLivingOrdered.Clear();
        listPriorityOrdered.Clear();
        while (listZombieLivingTemp.Count > 0)
        {
            // A distance that is not a number goes last, so every zombie is placed once.
            int best = listZombieLivingTemp.Count - 1;
            float bestDistance = Key(listZombieLivingTemp[best]);
            for (int i = listZombieLivingTemp.Count - 2; i >= 0; i--)
            {
                float distance = Key(listZombieLivingTemp[i]);
                if (distance < bestDistance)
                {
                    best = i;
                    bestDistance = distance;
                }
            }
            var zombie = listZombieLivingTemp[best];
            listZombieLivingTemp.RemoveAt(best);
            int value = PriorityOf(zombie.GetZombieType(), listZombieLivingOrdered.Count);
            if (zombie.IsMoving)
                value += MovingPriorityBonus;
            listZombieLivingOrdered.Add(zombie);
            listPriorityOrdered.Add(value);
        }

        static float Key(Zombie zombie) =>
            float.IsNaN(zombie.CurDistanceToTarget) ? float.PositiveInfinity : zombie.CurDistanceToTarget;
    }

    int PriorityOf(ZombieType type, int rank)
    {
        var (group, baseValue) = type switch
        {
            ZombieType.Brute or ZombieType.BruteShield or ZombieType.BruteStaff or ZombieType.RipperBoss => (0, 2),
            ZombieType.Hunter => (1, 12),
            ZombieType.Spitter or ZombieType.EliteSpitter => (2, 22),
            ZombieType.Hazmat or ZombieType.HazmatBurn => (3, 32),
            ZombieType.Crawler => (4, 42),
            ZombieType.EliteMale or ZombieType.EliteFemale => (5, 52),
            ZombieType.RunnerMale or ZombieType.RunnerFemale => (6, 62),
            ZombieType.WalkerMale or ZombieType.WalkerFemale => (7, 72),
            _ => (-1, 2),
        };
        if (group < 0)
            return baseValue;
        return rank + baseValue + priority[group]++;
    }
}
