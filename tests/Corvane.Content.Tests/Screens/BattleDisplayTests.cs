using System.Numerics;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Display;
using BarKind = Corvane.Game.Actors.NewHPController.NewHPType.MyType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Content.Tests.Screens;

public class BattleDisplayTests
{
    static (World World, NewHPController Controller, Transform Owner) Battle()
    {
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        BattleDisplay.AddTo(new SceneObject(world, "BattleLogic"));
        var controller = NewHPController.Instance!;
        var eye = new SceneObject(world, "Camera");
        eye.Transform.Position = new Vector3(0, 1.6f, -8);
        controller.cam = eye.AddComponent<Camera>();
        var owner = new SceneObject(world, "HPPos");
        owner.Transform.Position = new Vector3(0, 1.8f, 0);
        return (world, controller, owner.Transform);
    }

    static int Drawn<T>(World world)
        where T : Behaviour
    {
        int n = 0;
        foreach (var o in world.FindObjectsOfType<T>())
        foreach (var r in o.SceneObject.GetComponentsInChildren<SpriteRenderer>())
            if (r.Enabled && r.Texture is not null)
                n++;
        return n;
    }

    [Fact]
    public void APlayersHitOnAZombieBarShowsTheBarAPieceAndADamageNumber()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieNormal, owner, 1000, 1000);
        Assert.False(bar.IsShown);
        Assert.Equal(0, Drawn<NewHPNumberLost>(world));

        bar.SubHP(NumberKind.HeadShot, 1000, 250, true, -1);

        Assert.True(bar.IsShown);
        Assert.Equal(0.75f, bar.FillRatio, 3);
        Assert.True(Drawn<NewHPAnimation>(world) >= 1);
        // "250" and the head shot's skull
        Assert.Equal(4, Drawn<NewHPNumberLost>(world));
    }

    [Theory]
    [InlineData(NumberKind.Normal)]
    [InlineData(NumberKind.HeadShotCrit)]
    public void ABurstsDamageNumbersRiseALittleOverTheTargetRatherThanClimbIntoTheTopOfTheScreen(NumberKind kind)
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieNormal, owner, 100000, 100000);
        float distance = Vector3.Distance(controller.cam!.Transform.Position, owner.Position);
        float? spawnY = null;
        float highest = float.MinValue;
        var seen = new HashSet<NewHPNumberLost>();
        // Sustained fire: a hit every tenth of a second for two seconds, then the last numbers' life.
        for (int frame = 0; frame < 180; frame++)
        {
            if (frame < 120 && frame % 6 == 0)
                bar.SubHP(kind, 100000, 30, true, -1);
            world.Tick(1f / 60);
            foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
            {
                if (!n.Enabled)
                    continue;
                float y = n.Transform.Position.Y;
                if (seen.Add(n) || spawnY is null)
                    spawnY = Math.Min(spawnY ?? y, y);
                highest = Math.Max(highest, y);
            }
        }

        Assert.True(seen.Count > 0);
        float riseDegrees = MathF.Atan2(highest - spawnY!.Value, distance) * 180 / MathF.PI;
        // A burst's numbers stand in a low column over the head, well under the clock at the top of the view.
        Assert.True(riseDegrees < 6.5, $"a number rose {riseDegrees:0.#} degrees over the point it started from");
    }

    // Where a number's digits lie on screen, at its drawn scale s.
    static (Vector2 Min, Vector2 Max) ScreenBox(NewHPNumberLost n, Camera cam, float s)
    {
        var half = new Vector3(n.damageSpriteRenderer!.Width, GlyphFace, 0) * s / 2;
        var a = cam.WorldToScreenPoint(n.Transform.Position - half);
        var b = cam.WorldToScreenPoint(n.Transform.Position + half);
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    // The battle's displays seen through the hero's unzoomed 45-degree view, from eye height over the origin.
    static (World World, NewHPController Controller, Camera Cam) HeroView(HeadlessHost host)
    {
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        BattleDisplay.AddTo(new SceneObject(world, "BattleLogic"));
        var controller = NewHPController.Instance!;
        var eye = new SceneObject(world, "Camera");
        eye.Transform.Position = new Vector3(0, 1.6f, 0);
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 45;
        controller.cam = cam;
        return (world, controller, cam);
    }

    // A zombie's bar straight ahead of the hero's view, its head at the given distance.
    static (World World, Camera Cam, NewHP Bar) BarAhead(HeadlessHost host, float distance)
    {
        var (world, controller, cam) = HeroView(host);
        var owner = new SceneObject(world, "HPPos");
        owner.Transform.Position = new Vector3(0, 1.9f, distance);
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieNormal, owner.Transform, 100000, 100000);
        return (world, cam, bar);
    }

    /// <summary>
    /// Three seconds of fire at ten hits a second on a zombie straight ahead, seen through the hero's unzoomed
    /// 45-degree view: the damage numbers on screen seldom cover a third of one another, and seldom sit on the
    /// crosshair (on the zombie's head, under its bar).
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(28)]
    public void ABurstsDamageNumbersKeepOffOneAnotherAndOffTheCrosshair(float distance)
    {
        int pairs = 0,
            covering = 0,
            numbers = 0,
            onCrosshair = 0;
        var rects = new List<(Vector2 Min, Vector2 Max)>();
        for (ulong seed = 1; seed <= 3; seed++)
        {
            using var host = new HeadlessHost(seed);
            var (world, cam, bar) = BarAhead(host, distance);
            var crosshair = cam.WorldToScreenPoint(new Vector3(0, 1.6f, distance));
            const float CrosshairReach = 15; // pixels: the crosshair's arms at the reference height
            for (int frame = 0; frame < 240; frame++)
            {
                if (frame < 180 && frame % 6 == 0)
                    bar.SubHP(NumberKind.Normal, 100000, 30, true, -1);
                world.Tick(1f / 60);
                rects.Clear();
                foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
                {
                    float s = n.Transform.LocalScale.X;
                    if (!n.Enabled || n.counter < 0 || s <= 0)
                        continue;
                    var (a, b) = ScreenBox(n, cam, s);
                    rects.Add((a, b));
                    numbers++;
                    if (
                        crosshair.X > a.X - CrosshairReach
                        && crosshair.X < b.X + CrosshairReach
                        && crosshair.Y > a.Y - CrosshairReach
                        && crosshair.Y < b.Y + CrosshairReach
                    )
                        onCrosshair++;
                }
                for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                {
                    var (p, q) = (rects[i], rects[j]);
                    var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(p.Max, q.Max) - Vector2.Max(p.Min, q.Min));
                    var ps = p.Max - p.Min;
                    var qs = q.Max - q.Min;
                    pairs++;
                    if (overlap.X * overlap.Y > MathF.Min(ps.X * ps.Y, qs.X * qs.Y) / 3)
                        covering++;
                }
            }
        }

        Assert.True(pairs > 1000);
        double coveringShare = (double)covering / pairs;
        double crosshairShare = (double)onCrosshair / numbers;
        Assert.True(coveringShare < 0.04, $"{coveringShare:P1} of the pairs of numbers on screen cover one another");
        Assert.True(crosshairShare < 0.08, $"{crosshairShare:P1} of the numbers on screen sit on the crosshair");
    }

    /// <summary>
    /// A held rifle's burst on a walker at arm's length and a little further, at the gun's interval and a shade
    /// quicker, while the head that carries the bar bobs: a number just thrown never lies over half of one still
    /// showing ("260260"), on any draw of the launches, and the numbers stay over the zombie hit.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 6)]
    [InlineData(1.6f, 5)]
    [InlineData(3, 6)]
    [InlineData(8, 5)]
    public void ANewNumberNeverLandsOverOneStillShowing(float distance, int framesAShot)
    {
        int looks = 0,
            covered = 0;
        float highest = 0;
        for (ulong seed = 1; seed <= 6; seed++)
        {
            using var host = new HeadlessHost(seed);
            var (world, cam, bar) = BarAhead(host, distance);
            var head = bar.owner!;
            var bob = head.Position;
            for (int frame = 0; frame < 150; frame++)
            {
                head.Position = bob + new Vector3(0, 0.05f * MathF.Sin(frame * 0.35f), 0);
                if (frame < 120 && frame % framesAShot == 0)
                    bar.SubHP(NumberKind.Normal, 100000, 260, true, -1);
                world.Tick(1f / 60);
                var shown = new List<(NewHPNumberLost Number, Vector2 Min, Vector2 Max)>();
                foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
                {
                    float s = n.Transform.LocalScale.X;
                    if (n.Enabled && n.counter >= 0 && s > 0)
                    {
                        var (a, b) = ScreenBox(n, cam, s);
                        shown.Add((n, a, b));
                        highest = MathF.Max(highest, n.Transform.Position.Y - head.Position.Y);
                    }
                }
                foreach (var fresh in shown)
                {
                    if (fresh.Number.counter > 0.05f)
                        continue;
                    looks++;
                    foreach (var other in shown)
                        if (!ReferenceEquals(other.Number, fresh.Number) && Covers(fresh, other) > 0.5f)
                            covered++;
                }
            }
        }

        Assert.True(looks > 100);
        Assert.True(covered == 0, $"{covered} of {looks} looks at a just-thrown number find it over another");
        Assert.True(highest < distance * 0.2f, $"a number rose {highest:F2} m over the head at {distance} m");
    }

    /// <summary>
    /// A shotgun's blast across a crowd throws as many numbers at once as the pool holds; they all leave together, and
    /// the next hit is handed the first of them again, still on the list of numbers in flight from its last throw. The
    /// new number starts where a number thrown from that bar starts in a quiet street, not lifted over itself.
    /// </summary>
    [Fact]
    public void ANumberHandedOutAgainStartsOnItsBarAndNotOverItself()
    {
        Vector3 StartOfTheLastHit(bool crowdFirst)
        {
            using var host = new HeadlessHost(1);
            var (world, controller, _) = HeroView(host);
            var bars = new NewHP[17];
            for (int k = 0; k < bars.Length; k++)
            {
                var owner = new SceneObject(world, "HPPos" + k);
                // A row across the street, each bar well apart from the next, and the last one in the middle.
                owner.Transform.Position = new Vector3(k == 16 ? 0 : (k - 8) * 3 + 1.5f, 1.9f, 20);
                bars[k] = controller.Spawn()!;
                bars[k].SetData(BarKind.ZombieNormal, owner.Transform, 100000, 100000);
            }
            var crowd = new HashSet<NewHPNumberLost>();
            if (crowdFirst)
            {
                for (int k = 0; k < 16; k++)
                    bars[k].SubHP(NumberKind.Normal, 100000, 30, true, -1);
                crowd = world.FindObjectsOfType<NewHPNumberLost>().Where(n => n.Enabled).ToHashSet();
                for (int frame = 0; frame < 30; frame++)
                    world.Tick(1f / 60);
                Assert.DoesNotContain(world.FindObjectsOfType<NewHPNumberLost>(), n => n.counter >= 0 && n.Enabled);
            }
            bars[16].SubHP(NumberKind.Normal, 100000, 30, true, -1);
            var thrown = world.FindObjectsOfType<NewHPNumberLost>().Single(n => n.Enabled && n.counter == 0);
            if (crowdFirst)
                Assert.Contains(thrown, crowd); // the pool gave back one of the crowd's
            return thrown.Position;
        }

        var quiet = StartOfTheLastHit(crowdFirst: false);
        var afterTheCrowd = StartOfTheLastHit(crowdFirst: true);
        Assert.True(Vector3.Distance(quiet, afterTheCrowd) < 0.001f, $"started at {afterTheCrowd}, not {quiet}");
    }

    // The share of the smaller of two boxes on screen that the other covers.
    static float Covers((NewHPNumberLost, Vector2 Min, Vector2 Max) p, (NewHPNumberLost, Vector2 Min, Vector2 Max) q)
    {
        var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(p.Max, q.Max) - Vector2.Max(p.Min, q.Min));
        var ps = p.Max - p.Min;
        var qs = q.Max - q.Min;
        float smaller = MathF.Min(ps.X * ps.Y, qs.X * qs.Y);
        return smaller > 0 ? overlap.X * overlap.Y / smaller : 0;
    }

    /// <summary>
    /// A burst swept along a row of three zombies a metre apart, three hits on each in turn at ten hits a second, seen
    /// through the hero's unzoomed 45-degree view: each damage number stays over the zombie it was thrown from, nearer
    /// to it than to either neighbour, and no two numbers on screen stand so close, side by side or one over the other,
    /// that their digits run together ("3334", "466").
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(28)]
    public void NumbersOverACrowdStayOverTheZombieHitAndReadOneByOne(float distance)
    {
        const float Apart = 1;
        int pairs = 0,
            touching = 0,
            numbers = 0,
            astray = 0;
        for (ulong seed = 1; seed <= 3; seed++)
        {
            using var host = new HeadlessHost(seed);
            var (world, controller, cam) = HeroView(host);
            var bars = new NewHP[3];
            var heads = new Vector3[3];
            for (int k = 0; k < 3; k++)
            {
                var owner = new SceneObject(world, "HPPos" + k);
                owner.Transform.Position = heads[k] = new Vector3((k - 1) * Apart, 1.9f, distance);
                bars[k] = controller.Spawn()!;
                bars[k].SetData(BarKind.ZombieNormal, owner.Transform, 100000, 100000);
            }
            float pixelsApart = cam.WorldToScreenPoint(heads[1]).X - cam.WorldToScreenPoint(heads[0]).X;
            var thrownFrom = new Dictionary<NewHPNumberLost, (float X, float Age)>();
            var rects = new List<(Vector2 Min, Vector2 Max)>();
            int shot = 0;
            for (int frame = 0; frame < 240; frame++)
            {
                if (frame < 180 && frame % 6 == 0)
                    bars[shot++ / 3 % 3].SubHP(NumberKind.Normal, 100000, 34, true, -1);
                world.Tick(1f / 60);
                rects.Clear();
                foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
                {
                    float s = n.Transform.LocalScale.X;
                    if (!n.Enabled || n.counter < 0 || s <= 0)
                    {
                        thrownFrom.Remove(n);
                        continue;
                    }
                    float x = cam.WorldToScreenPoint(n.Transform.Position).X;
                    // A pooled number thrown again starts its count anew.
                    if (!thrownFrom.TryGetValue(n, out var seen) || n.counter < seen.Age)
                        seen = (x, n.counter);
                    thrownFrom[n] = seen with { Age = n.counter };
                    float from = seen.X;
                    var (a, b) = ScreenBox(n, cam, s);
                    rects.Add((a, b));
                    numbers++;
                    if (MathF.Abs(x - from) > pixelsApart / 2)
                        astray++;
                }
                CountRunTogether(rects, ref pairs, ref touching);
            }
        }

        Assert.True(pairs > 500);
        double touchingShare = (double)touching / pairs;
        double astrayShare = (double)astray / numbers;
        Assert.True(touchingShare < 0.03, $"{touchingShare:P1} of the pairs of numbers on screen run together");
        Assert.True(astrayShare < 0.03, $"{astrayShare:P1} of the numbers drift half way to the next zombie");
    }

    // Counts the pairs of numbers on screen, and those that run together: a gap of less than a third of a digit's
    // height between two rows at one height reads as one run of digits; so does a row that lies over more than a third
    // of another's height.
    static void CountRunTogether(List<(Vector2 Min, Vector2 Max)> rects, ref int pairs, ref int touching)
    {
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
        {
            var (p, q) = (rects[i], rects[j]);
            float height = MathF.Min(p.Max.Y - p.Min.Y, q.Max.Y - q.Min.Y);
            float gapX = MathF.Max(p.Min.X, q.Min.X) - MathF.Min(p.Max.X, q.Max.X);
            float overY = MathF.Min(p.Max.Y, q.Max.Y) - MathF.Max(p.Min.Y, q.Min.Y);
            pairs++;
            if (gapX < height / 3 && overY > height / 3)
                touching++;
        }
    }

    // How far a number's drawn glyphs run from first to last along the camera's right, as a share of the row's laid
    // out width: 1 reads left to right across the view, 0 is edge on (the glyphs heaped on one spot), below 0 backwards.
    static float ReadingSpread(BitmapFontSequenceSpriteRenderer row, Camera cam)
    {
        Vector3? first = null,
            last = null;
        for (int k = 0; k < row.NumRenderers; k++)
        {
            var r = row.Renderer(k);
            if (!r.Enabled || r.Texture is null)
                continue;
            first ??= r.Transform.Position;
            last = r.Transform.Position;
        }
        float scale = row.Transform.LossyScale.X;
        float run = Vector3.Dot(last!.Value - first!.Value, cam.Transform.Right);
        float glyph = row.Width / 5; // about one glyph of the five drawn: the centres span the row less one glyph
        return run / MathF.Abs(scale) / (row.Width - glyph);
    }

    [Fact]
    public void FlyingNumbersKeepFacingTheCameraAsTheViewSwingsAndAlwaysReadLeftToRight()
    {
        var (world, controller, owner) = Battle();
        var cam = controller.cam!;
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieMiniBoss, owner, 1_000_000, 500_000);
        bar.SubHP(NumberKind.Normal, 1_000_000, 12345, true, -1);
        bar.AddHP(23456);
        // A raid-boss number is thrown out with the rotation of its bar's holder on the interface, facing +Z.
        controller.RaidBossShowSubNumber(34567, true, NumberKind.Crit, owner.Position, Quaternion.Identity);
        world.Tick(1f / 60);

        var rows = new List<BitmapFontSequenceSpriteRenderer>();
        foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
            if (n.Enabled)
                rows.Add(n.damageSpriteRenderer!);
        foreach (var n in world.FindObjectsOfType<NewHPNumberAdd>())
            if (n.Enabled)
                rows.Add(n.damageSpriteRenderer!);
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
            Assert.InRange(ReadingSpread(row, cam), 0.85f, 1.15f);

        // The view swings round to the side of the target, and then round behind it: the numbers in flight follow.
        foreach (var eye in (Vector3[])[new(7, 1.8f, 0.5f), new(0.5f, 1.6f, 8)])
        {
            cam.Transform.Position = eye;
            cam.Transform.LookAt(owner.Position);
            world.Tick(1f / 60);
            foreach (var row in rows)
                Assert.InRange(ReadingSpread(row, cam), 0.85f, 1.15f);
        }
    }

    /// <summary>Height of a digit's face, inside its rimmed glyph cell, in world units at scale 1.</summary>
    const float GlyphFace = 0.45f;

    // A chief boss that ignores a hit plays the bar's immune clip: the bar shakes and its frame flashes, then settles.
    [Fact]
    public void AnIgnoredHitShakesTheBossBarAndFlashesItsFrame()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieMiniBoss, owner, 1000, 1000);
        var all = bar.all!;
        var rest = all.LocalPosition;
        var frame = bar.back!.Color;

        bar.PlayAnimImmuneDamage();
        float widest = 0;
        float brightest = 0;
        for (int i = 0; i < 30; i++)
        {
            world.Tick(1f / 60);
            widest = MathF.Max(widest, MathF.Abs(all.LocalPosition.X - rest.X));
            brightest = MathF.Max(brightest, bar.back.Color.X);
        }

        Assert.InRange(widest, 0.02f, 0.08f);
        Assert.True(brightest > frame.X + 0.1f);
        Assert.Equal(rest.X, all.LocalPosition.X, 3);
        Assert.Equal(frame.X, bar.back.Color.X, 2);
        Assert.Equal(1000, bar.curHP);
    }

    [Fact]
    public void ABarThatEmptiesGoesBackToItsPoolAndComesBackCleanForTheNextOwner()
    {
        var (world, controller, owner) = Battle();
        var bar = controller.Spawn()!;
        bar.SetData(BarKind.ZombieMiniBoss, owner, 100, 100);
        bar.IsOnUIEffect = true;
        bar.ScaleBias = 0.47f;
        bar.SubHP(NumberKind.Normal, 100, 500, false, -1);
        for (int i = 0; i < 60; i++)
            world.Tick(1 / 30.0); // the disappearing clip runs out
        Assert.False(bar.SceneObject.ActiveSelf);

        // the pool hands out its idle bars in turn; the emptied one comes round again
        NewHP again;
        int spawned = 0;
        do again = controller.Spawn()!;
        while (!ReferenceEquals(again, bar) && ++spawned < 100);
        Assert.Same(bar, again);
        again.SetData(BarKind.ZombieNormal, owner, 80, 80);
        Assert.False(again.IsOnUIEffect);
        Assert.Equal(1, again.ScaleBias);
        Assert.Equal(1, again.FillRatio);
    }

    [Fact]
    public void ARadarMarkersSkullSitsInThePinsHeadAndDrawsOverIt()
    {
        var (world, _, _) = Battle();
        var radar = RadaController.Instance!;
        var marker = radar
            .Pool2!.Spawn(0, Vector3.Zero, Quaternion.Identity, false)!
            .GetComponent<RadaObjectController2>()!;
        var pin = marker.SR!;
        var skull = marker.TFIconSkull!;
        float across = pin.Size.X * pin.Transform.LossyScale.X;
        // One badge: the skull's middle within a tenth of the pin's size of the pin's own; beside it, the two read as
        // separate things floating in the street.
        Assert.True(Vector3.Distance(skull.Transform.Position, pin.Transform.Position) < 0.1f * across);
        Assert.True(skull.GetComponent<SpriteRenderer>()!.SortingOrder > pin.SortingOrder);
    }

    /// <summary>
    /// Held fire at ten hits a second on a zombie from arm's length to the far end of a street, seen through the hero's
    /// unzoomed 45-degree view on an 800-pixel-high screen: each number rises about as far on screen over the point it
    /// was thrown from, and draws at about one size, near and far. Near numbers once flew three times as high as far
    /// ones and drew twice as large, so a zombie at the hero's body threw its numbers 200 pixels up, over the street.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(28)]
    public void ABurstsNumbersRiseAsFarOnScreenOverANearZombieAsOverAFarOne(float distance)
    {
        float rise = 0,
            glyph = 0;
        var thrownAt = new Dictionary<NewHPNumberLost, (float Y, float Age)>();
        for (ulong seed = 1; seed <= 3; seed++)
        {
            using var host = new HeadlessHost(seed);
            var (world, cam, bar) = BarAhead(host, distance);
            thrownAt.Clear();
            for (int frame = 0; frame < 240; frame++)
            {
                if (frame < 180 && frame % 6 == 0)
                    bar.SubHP(NumberKind.Normal, 100000, 30, true, -1);
                world.Tick(1f / 60);
                foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
                {
                    float s = n.Transform.LocalScale.X;
                    if (!n.Enabled || n.counter < 0 || s <= 0)
                        continue;
                    float y = cam.WorldToScreenPoint(n.Transform.Position).Y;
                    // A pooled number thrown again starts its count anew.
                    if (!thrownAt.TryGetValue(n, out var start) || n.counter < start.Age)
                        start = (y, n.counter);
                    thrownAt[n] = start with { Age = n.counter };
                    rise = MathF.Max(rise, y - start.Y);
                    var (a, b) = ScreenBox(n, cam, s);
                    glyph = MathF.Max(glyph, b.Y - a.Y);
                }
            }
        }

        Assert.True(rise > 20, $"the numbers rose {rise:0} pixels");
        // The rows rise every number some 65-72 pixels on an 800-pixel view at 2 to 28 m (185 at 2 m before the near
        // force went with the distance); the quicker rise that keeps a held burst's numbers apart takes them to the top.
        Assert.True(rise < 80, $"a number rose {rise:0} pixels over the point it was thrown from");
        Assert.True(glyph < 24, $"a number's digits drew {glyph:0} pixels high");
    }

    /// <summary>
    /// A runner coming at the hero's shoulder at 5 m/s, hit ten times a second from 12 m to 2 m, at 60 and at 10 frames
    /// a second: each damage number starts at the head it was thrown for. His bar once trailed him by 1.3 m at 60
    /// frames a second (0.8 m at 10), so his numbers started over the street he had left, or over the zombie behind.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void ARunnersNumbersStartAtHisHeadNotWhereHisBarTrailedBehindHim(int framesASecond)
    {
        using var host = new HeadlessHost(1);
        var (world, _, bar) = BarAhead(host, 12);
        var owner = bar.owner!;
        owner.Position += new Vector3(4, 0, 0);
        float dt = 1f / framesASecond,
            due = 0,
            farthest = 0;
        int thrown = 0;
        while (owner.Position.Z > 2)
        {
            world.Tick(dt);
            // towards the hero's right shoulder
            owner.Position += Vector3.Normalize(new Vector3(-0.3f, 0, -1)) * 5 * dt;
            for (due += dt; due >= 0.1f; due -= 0.1f)
            {
                bar.SubHP(NumberKind.Normal, 100000, 30, true, -1);
                foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
                    if (n.Enabled && n.counter == 0)
                    {
                        farthest = MathF.Max(farthest, Vector3.Distance(n.Transform.Position, owner.Position));
                        thrown++;
                    }
            }
        }

        Assert.True(thrown >= 15);
        // The bar stands over the head by half its height and a small gap, and its pieces lie along its width: at
        // 12 m that is some 0.3 m from the head.
        Assert.True(farthest < 0.4f, $"a number started {farthest:0.00} m from the head it was thrown for");
    }

    /// <summary>
    /// A slow frame carries every shot that fell due within it: at 5 frames a second a held rifle puts two hits a frame
    /// on one zombie, whose bar loses a tenth at each. Seen through the hero's view, the numbers of one frame stand
    /// apart as those of short frames do, where they started side by side on the bar's two pieces and read as one
    /// run of digits ("3434").
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(25)]
    public void TheNumbersOfShotsThatFallDueInOneSlowFrameReadApart(float distance)
    {
        int pairs = 0,
            touching = 0;
        var rects = new List<(Vector2 Min, Vector2 Max)>();
        using var host = new HeadlessHost(1);
        var (world, cam, bar) = BarAhead(host, distance);
        for (int frame = 0; frame < 10; frame++)
        {
            if (frame < 4)
            {
                bar.SubHP(NumberKind.Normal, 1000, 100, true, -1);
                bar.SubHP(NumberKind.Normal, 1000, 100, true, -1);
            }
            world.Tick(1f / 5);
            rects.Clear();
            foreach (var n in world.FindObjectsOfType<NewHPNumberLost>())
            {
                float s = n.Transform.LocalScale.X;
                if (n.Enabled && n.counter >= 0 && s > 0)
                    rects.Add(ScreenBox(n, cam, s));
            }
            CountRunTogether(rects, ref pairs, ref touching);
        }

        Assert.True(pairs >= 3);
        Assert.True(touching == 0, $"{touching} of {pairs} pairs of numbers on screen run together");
    }
}
