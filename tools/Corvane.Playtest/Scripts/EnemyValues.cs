/*
 * Takes a reading of the battle as it stands when a script asks, and keeps nothing between calls.
 * `Values` walks the battle's living zombies once for each special kind, tallies into locals and
 * yields the totals as key and text pairs, then reads the ice spheres, the hero's frost and the
 * health bars over the zombies. The keys are the same in every reading, so an absent kind or a
 * missing battle gives a resting value and not a missing key. `ScreenWidthShare` measures a bar
 * through the camera, and `Number` writes whole numbers alike under any system culture.
 */
using System.Globalization;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>What the special kinds of a battle are doing now, for `expect` ("enemies.*").</summary>
static class EnemyValues
{
    /// <summary>
    /// As an iterator it runs only while the caller enumerates, so each tally is taken when its
    /// first value is asked for. A null `state` empties the zombie loops only: the ice, freeze and
    /// frost values come from static instances and are still read.
    /// </summary>
    public static IEnumerable<(string Key, string Value)> Values(GameStateComponent? state)
    {
        int bats = 0,
            onPath = 0,
            hovering = 0,
            charging = 0,
            wavesOut = 0,
            wavesAtWorkers = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (zombie is not ZombieBat bat || !bat)
                continue;
            bats++;
            if (bat.MyMovingStateRef == ZombieBat.MyMovingState.MoveOnSpline)
                onPath++;
            if (bat.MyMovingStateRef == ZombieBat.MyMovingState.MoveInArea)
                hovering++;
            // Read from the animator and not from the moving state, so one bat can count here and
            // as hovering or on its path too. Without an animator the comparison with true fails
            // and the bat is not charging.
            if (bat.AnimatorRef?.GetBool(ZombieBat.IsAttackLoop) == true)
                charging++;
            if (bat.BatSonicWaveRef is { } wave && wave && wave.SceneObject.ActiveSelf)
            {
                wavesOut++;
                if (bat.CurTarget is Game.Actors.NPC)
                    wavesAtWorkers++;
            }
        }
        yield return ("enemies.bats", Number(bats));
        yield return ("enemies.bats_on_path", Number(onPath));
        yield return ("enemies.bats_hovering", Number(hovering));
        yield return ("enemies.bats_charging", Number(charging));
        yield return ("enemies.bat_waves", Number(wavesOut));
        // Of those, the waves whose bat has a worker for its target: a worker stands nearer to it than the hero.
        yield return ("enemies.bat_waves_at_workers", Number(wavesAtWorkers));
        int brutes = 0,
            knockedDown = 0,
            armed = 0,
            brutesHit = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (zombie is not ZombieBrute brute || !brute)
                continue;
            brutes++;
            // Only the current state of layer 0 is looked at, so a brute still blending into its
            // knock-back is not yet counted as down.
            var now = brute.AnimatorRef?.GetCurrentAnimatorStateInfo(0);
            if (now is { } info && (info.IsName("KnockBack") || info.IsName("KnockDown") || info.IsName("GetUp")))
                knockedDown++;
            // Counts pieces, not brutes: two brutes with three active pieces each give 6.
            foreach (var equipment in brute.ListZombieEquipment)
                if (equipment && equipment.SceneObject.ActiveInHierarchy)
                    armed++;
            if (brute.CurHP < brute.MaxHP)
                brutesHit++;
        }
        yield return ("enemies.brutes", Number(brutes));
        yield return ("enemies.brutes_down", Number(knockedDown));
        yield return ("enemies.brute_gear", Number(armed));
        yield return ("enemies.brutes_hurt", Number(brutesHit));
        int rippers = 0,
            flowersAlive = 0,
            flowersOpen = 0,
            flowersHurt = 0,
            pollenShots = 0;
        double flowerHpLost = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (zombie is not ZombieRipper ripper || !ripper)
                continue;
            rippers++;
            // Summed over the rippers in the list now, so the total drops when one of them leaves
            // it.
            pollenShots += ripper.curShootingFlowerIndex; // grows by one a shot
            foreach (var flower in ripper.ListFlowers)
            {
                // A dead flower leaves all the flower tallies, its lost health included: one at 30
                // of 100 adds 70, and nothing once it dies.
                if (!flower || flower.IsDead)
                    continue;
                flowersAlive++;
                if (flower.Transform.LocalScale.X > 0.5f)
                    flowersOpen++;
                if (flower.CurHP < flower.MaxHP)
                    flowersHurt++;
                flowerHpLost += flower.MaxHP - flower.CurHP;
            }
        }
        // The lost health below is rounded once, after summing: three flowers short 0.4 each give
        // 1.2 and read 1, where rounding each would read 0.
        yield return ("enemies.rippers", Number(rippers));
        yield return ("enemies.ripper_flowers", Number(flowersAlive));
        yield return ("enemies.ripper_flowers_open", Number(flowersOpen));
        yield return ("enemies.ripper_flowers_hurt", Number(flowersHurt));
        // The health the living flowers have lost, summed over their bars.
        yield return ("enemies.ripper_flower_hp_lost", Number((int)Math.Round(flowerHpLost)));
        yield return ("enemies.ripper_shots", Number(pollenShots));
        // Frost bats burst into ice spheres where they fall; a sphere stays pooled once made.
        int iceMade =
            Game.Weapons.SceneEffectObjectsController.Instance is { } effects
            && effects.dicListGrenadeEffectObjectType.TryGetValue(
                Game.Weapons.ExplosivesObjectType.GrenadeIceSphere,
                out var ice
            )
                ? ice.Count
                : 0;
        yield return ("enemies.ice_spheres_made", Number(iceMade));
        bool frozen = false;
        // One freeze counter that has not run out is enough, whatever the others say.
        foreach (var counter in AffectBuffController.Instance?.AffectTimeCounters ?? [])
            frozen |= counter is Game.Battle.Affects.AffectTimeCounterFREEZE && !counter.IsExpired();
        yield return ("enemies.hero_frozen", frozen ? "true" : "false");
        // The step of frost laid over the battle screen, 1 to 3; 0 while none shows.
        int frostStep = 0;
        var steps = Game.Screens.Battle.InGameUIView.Instance?.AffectFreezeUIIngame?.ArrAffectStep ?? [];
        // Runs upward and overwrites, so the highest visible step wins: with the first and third
        // showing, the result is 3. A step whose image is missing or has zero alpha does not
        // count.
        for (int i = 0; i < steps.Length; i++)
            if (steps[i] is { } step && step.SceneObject.ActiveInHierarchy && step.ImageFreeze?.Color.W > 0)
                frostStep = i + 1;
        yield return ("enemies.hero_frost_step", Number(frostStep));
        // The world HP bars over the living dead: how many are drawn, and the lowest fill that one of them shows.
        int barsShown = 0;
        // The fill starts at 1, so no bars at all reads the same as only full ones;
        // `enemies.bars_shown` tells the two apart.
        float lowestFill = 1,
            widestBar = 0,
            farthestBar = 0;
        var camera = Game.Actors.NewHPController.Instance?.cam;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (!zombie || zombie.NewHP is not { } bar || !bar || !bar.IsShown)
                continue;
            barsShown++;
            lowestFill = MathF.Min(lowestFill, bar.FillRatio);
            if (camera is not null && bar.back is { } back && back)
                widestBar = MathF.Max(widestBar, ScreenWidthShare(camera, back));
            if (bar.owner is { } owner && owner)
            {
                // Height is left out, as the bar floats above its owner: 0.3 m across and 0.4 m
                // deep make 0.5 m, reported as 50.
                var off = bar.Transform.Position - owner.Position;
                farthestBar = MathF.Max(farthestBar, MathF.Sqrt(off.X * off.X + off.Z * off.Z));
            }
        }
        yield return ("enemies.bars_shown", Number(barsShown));
        yield return ("enemies.bar_fill_lowest", lowestFill.ToString("0.###", CultureInfo.InvariantCulture));
        // The widest of those bars as drawn, in percent of the screen's width, and the farthest that one of them
        // stands aside from the head it follows, in centimetres.
        yield return ("enemies.bar_width_most", widestBar.ToString("0.#", CultureInfo.InvariantCulture));
        yield return ("enemies.bar_off_most", Number((int)MathF.Round(farthestBar * 100)));
    }

    /// <summary>
    /// Projects the sprite's centre and a point one sprite width along the camera's right, not its
    /// two edges; the gap between them is the width as if it faced the camera. A gap of 96 pixels
    /// on a 1920-pixel view gives 5.
    /// </summary>
    static float ScreenWidthShare(Engine.Rendering.Camera camera, Engine.Rendering.Effects.SpriteRenderer sprite)
    {
        var centre = sprite.Transform.Position;
        var left = camera.WorldToScreenPoint(centre);
        var right = camera.WorldToScreenPoint(centre + camera.Transform.Right * sprite.WorldSize.X);
        // A point level with the camera or behind it has no usable screen position, so such a bar
        // adds no width.
        if (left.Z <= 0 || right.Z <= 0)
            return 0;
        return 100 * MathF.Abs(right.X - left.X) / MathF.Max(1, camera.PixelSize.X);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
