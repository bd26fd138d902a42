using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;

namespace Corvane.Game.Tests.Battle;

// Time-scale channels, kill combos, the buff registry, the spawn census and the near kill camera.
public class PresentationTests
{
    [Fact]
    public void TheSlowestChannelWinsAndEachOwnerResetsOnlyItsOwn()
    {
        using var battle = new BattleWorld();
        TimeScaleHolding.TimeScaleByCutscene = 0.001f;
        TimeScaleHolding.TimeScaleByEndBattle = 0.1f;
        Assert.Equal(0.001f, Time.TimeScale);
        TimeScaleHolding.TimeScaleByCutscene = 1;
        Assert.Equal(0.1f, Time.TimeScale);
        TimeScaleHolding.TimeScaleByEndBattle = 1;
        TimeScaleHolding.TimeMultiByAutoEndless = 2;
        Assert.Equal(2, Time.TimeScale);
        TimeScaleHolding.TimeMultiByAutoEndless = 1;
    }

    [Fact]
    public void KillsMakeChainsMultikillsAndHeadkills()
    {
        using var battle = new BattleWorld();
        var combo = new SceneObject(battle.World, "Combo").AddComponent<ComboController>();
        var display = ComboView.Give(combo);
        battle.World.Tick(0);

        combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.Head);
        battle.Run(0.3f);
        Assert.Equal(ComboType.Headkill, display.ShownType);
        Assert.Equal(2, display.Glyphs); // the amount, 10
        Assert.True(combo.AnimationRef!.IsPlaying);
        battle.Run(1.2f);
        combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.BodyUp);
        battle.Run(0.5f);
        combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.Head);
        battle.Run(0.3f);
        Assert.Equal(ComboType.Chainkill, display.ShownType); // a head kill within a second is a chain
        battle.Run(1.2f);
        for (int i = 0; i < 3; i++)
            combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.BodyUp);
        battle.Run(0.3f);
        Assert.Equal(ComboType.Multikill, display.ShownType);
        Assert.Equal(30, ComboController.TotalMoney);

        ComboController.TotalMoney = 1250;
        combo.OnEndBattle(true);
        Assert.Equal(1000, ComboController.TotalMoney);
    }

    // Mend: a kill of the other kind restarted the group's window, and the kills of that kind left from an earlier
    // group stayed listed, so a later single kill of that kind showed a multikill.
    [Fact]
    public void KillsOfBothKindsShareOneGroupAndLeaveNothingBehind()
    {
        using var battle = new BattleWorld();
        var combo = new SceneObject(battle.World, "Combo").AddComponent<ComboController>();
        var display = ComboView.Give(combo);
        var soldier = new SceneObject(battle.World, "Soldier").AddComponent<Gunner>();
        battle.World.Tick(0);

        combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.Head);
        battle.Run(0.1f);
        combo.KillEnemy(soldier, ColliderType.BodyUp);
        battle.Run(0.15f);
        Assert.Equal(ComboController.MyState.None, combo.CurState); // the window ran from the first kill
        Assert.Equal(ComboType.Chainkill, display.ShownType); // judged by the soldier kill alone

        battle.Run(1.5f);
        combo.KillEnemy(soldier, ColliderType.BodyUp);
        battle.Run(0.1f);
        combo.KillZombie(ZombieSuperType.Normal, ZombieType.WalkerMale, 1, ColliderType.BodyUp);
        battle.Run(0.3f);
        Assert.Equal(ComboType.Chainkill, display.ShownType); // one zombie kill in the group: no multikill
    }

    [Fact]
    public void TheBuffRegistryKeepsOneRecordPerOwnerAndOneValuePerSource()
    {
        var owner = new object();
        var source = new object();
        Assert.Same(
            BuffInGameplay<object, BuffInGameplayData>.GetBuff(owner),
            BuffInGameplay<object, BuffInGameplayData>.GetBuff(owner)
        );
        BuffInGameplay<object, BuffInGameplayData>.RegisterBuff(
            owner,
            BUFF_IN_GAMEPLAY_TYPE.DRONE_INVICIBLE,
            source,
            2
        );
        BuffInGameplay<object, BuffInGameplayData>.RegisterBuff(
            owner,
            BUFF_IN_GAMEPLAY_TYPE.DRONE_INVICIBLE,
            source,
            5
        );
        var record = BuffInGameplay<object, BuffInGameplayData>.GetBuff(owner)!;
        const BUFF_IN_GAMEPLAY_TYPE Kind = BUFF_IN_GAMEPLAY_TYPE.DRONE_INVICIBLE;
        Assert.Equal(5, record.GetBuffValue(Kind));
        Assert.Equal(1, record.GetBuffObjsCount(Kind));
        var second = new object();
        record.RegisterBuff(Kind, second, 8);
        Assert.Equal((13.0, 2), (record.GetBuffValue(Kind), record.GetBuffObjsCount(Kind)));
        record.CancelBuff(Kind, new object()); // never registered
        record.CancelBuff(Kind, null);
        Assert.Equal((13.0, 2), (record.GetBuffValue(Kind), record.GetBuffObjsCount(Kind)));
        BuffInGameplay<object, BuffInGameplayData>.CancelBuff(owner, Kind, source);
        Assert.Equal((8.0, 1), (record.GetBuffValue(Kind), record.GetBuffObjsCount(Kind)));
        record.CancelBuff(Kind, second);
        Assert.Equal((0.0, 0), (record.GetBuffValue(Kind), record.GetBuffObjsCount(Kind)));
        Assert.True(record.dicBuffType_TotalBuffValue.ContainsKey(Kind)); // a kind whose last source went keeps 0
        Assert.Equal(0, record.GetBuffValue(BUFF_IN_GAMEPLAY_TYPE.GUN_SEPARATOR));
        Assert.Null(BuffInGameplay<object, BuffInGameplayData>.GetBuff(null));
    }

    [Fact]
    public void TheCensusSizesAPoolByTheLargestWave()
    {
        using var battle = new BattleWorld();
        var runner = BattleWorld.Spawn(0, 0, 0, 0) with { ZombieType = ZombieType.RunnerMale, Level = 2 };
        ConfigMissionSpawnZombie
            .FromRows([
                BattleWorld.Spawn(1, 77, 2, 0),
                BattleWorld.Spawn(2, 77, 1, 0),
                BattleWorld.Spawn(3, 77, 1, 0) with
                {
                    Level = 2,
                },
                runner with
                {
                    Id = 4,
                    MissionID = 77,
                    Wave = 1,
                },
                BattleWorld.Spawn(5, 77, 2, 0),
                BattleWorld.Spawn(6, 77, 2, 0),
            ])
            .Singleton();
        var (keys, counts, _) = CountPooledController.PooledZombie(77, "missions_region01", "Census77");
        Assert.Equal([BattleWorld.WalkerBundle, ""], keys); // two levels of one asset compare, not add
        Assert.Equal([3, 1], counts);
        Assert.Equal(2, CountPooledController.DicCountWave[Progression.CampaignMissionsView.CurIDRegion]);
        Assert.Same(keys, CountPooledController.PooledZombie(77, "missions_region01", "Census77").Keys);
    }

    [Fact]
    public void TheNearKillCameraSlowsTheGameForItsTimeOnly()
    {
        using var battle = new BattleWorld();
        var camera = new SceneObject(battle.World, "KillCamera").AddComponent<EndBattle>();
        var hero = new SceneObject(battle.World, "Hero").AddComponent<Game.Heroes.Hero>();
        hero.CurHP = 100;
        battle.State.AddHero(hero);
        Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic[hero] = new SceneObject(battle.World, "Muzzle");
        try
        {
            var zombie = new SceneObject(battle.World, "Z").AddComponent<Zombie>();
            zombie.DeadByGunType = Corvane.Game.Weapons.GUN_TYPE.SHOTGUN;
            camera.Play(zombie); // the muzzle and the kill are in one place: the near variant
            Assert.Equal(EndBattle.NearState.Doing, camera.CurNearState);
            Assert.Equal(camera.ARSGMGDesTimeScale, TimeScaleHolding.TimeScaleByEndBattle);
            battle.Run(camera.ARSGMGTimePlay + 0.2f);
            Assert.Equal(EndBattle.NearState.None, camera.CurNearState);
            Assert.Equal(1, TimeScaleHolding.TimeScaleByEndBattle);
            camera.Play(zombie);
            Assert.Equal(EndBattle.NearState.None, camera.CurNearState); // once per scene
        }
        finally
        {
            Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic.Remove(hero);
        }
    }

    /// <summary>
    /// A far kill camera with its camera (off until the flight), its bullet and a living hero whose muzzle stands
    /// 1.5 m up.
    /// </summary>
    static (EndBattle End, SceneObject Bullet, Game.Heroes.Hero Hero) FarFlight(BattleWorld battle)
    {
        var end = new SceneObject(battle.World, "EndBattle").AddComponent<EndBattle>();
        end.Camera = new SceneObject(battle.World, "KillCamera").AddComponent<Engine.Rendering.Camera>();
        end.Camera.FieldOfView = 50;
        end.Camera.Enabled = false;
        var bullet = new SceneObject(battle.World, "Bullet");
        end.Bullet = bullet.Transform;
        end.BulletNormal = new SceneObject(battle.World, "BulletNormal");
        end.BulletNormal.Transform.SetParent(bullet.Transform, false);
        var hero = new SceneObject(battle.World, "Hero").AddComponent<Game.Heroes.Hero>();
        hero.CurHP = 100;
        battle.State.AddHero(hero);
        var muzzle = new SceneObject(battle.World, "Muzzle");
        muzzle.Transform.Position = new Vector3(0.3f, 1.5f, 0);
        Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic[hero] = muzzle;
        return (end, bullet, hero);
    }

    [Fact]
    public void TheFarKillCameraKeepsTheKillInFrameThroughTheFlight()
    {
        using var battle = new BattleWorld();
        var (end, bullet, hero) = FarFlight(battle);
        var kill = new Vector3(-3, 1.6f, 17); // the head of a zombie across the street, off to one side
        hero.EffectFireMineHero!.PosPlaySniperLastHit = kill;
        // The gun in the hero's hand, a part of it already hidden, and the flash at its muzzle.
        var gun = new SceneObject(battle.World, "Gun");
        gun.Transform.SetParent(hero.Transform, false);
        var gunModel = gun.AddComponent<Engine.Rendering.MeshRenderer>();
        var stowed = new SceneObject(battle.World, "Stowed");
        stowed.Transform.SetParent(gun.Transform, false);
        var stowedModel = stowed.AddComponent<Engine.Rendering.MeshRenderer>();
        stowedModel.Enabled = false;
        var flash = new SceneObject(battle.World, "Flash");
        flash.Transform.SetParent(gun.Transform, false);
        var flashParticles = flash.AddComponent<Engine.Rendering.Effects.ParticleSystem>();
        try
        {
            var zombie = new SceneObject(battle.World, "Z").AddComponent<Zombie>();
            zombie.DeadByGunType = Corvane.Game.Weapons.GUN_TYPE.SNIPER_RIFLE;
            bullet.SetActive(false); // as the scene holds it until its flight
            end.Play(zombie);
            Assert.Equal(EndBattle.FarState.ShowEffect, end.CurFarState);
            battle.World.Tick(1 / 60f);
            Assert.True(bullet.ActiveSelf, "the bullet does not show in its flight");
            int framed = 0;
            for (int frame = 0; frame < 600 && end.CurFarState != EndBattle.FarState.None; frame++)
            {
                battle.World.Tick(1 / 60f);
                if (!end.Camera!.Enabled)
                    continue;
                var camera = end.Camera.Transform;
                var toKill = Vector3.Normalize(kill - camera.Position);
                float offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Forward, toKill), -1, 1)) * 180 / MathF.PI;
                Assert.True(
                    offAxis < end.Camera.FieldOfView / 2,
                    $"the kill is {offAxis:0}° off the view in {end.CurFarState}"
                );
                Assert.True(Vector3.Distance(camera.Position, kill) > 1, "the camera sits on the kill");
                Assert.False(gunModel.Enabled, "the flight shows the hero's gun from inside");
                Assert.True(flashParticles.Enabled);
                framed++;
            }
            Assert.True(framed > 30, $"the kill camera showed only {framed} frames");
            Assert.Equal(EndBattle.FarState.None, end.CurFarState);
            Assert.False(end.Camera!.Enabled);
            Assert.False(bullet.ActiveSelf); // hidden at the kill
            Assert.True(gunModel.Enabled);
            Assert.False(stowedModel.Enabled);
        }
        finally
        {
            Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic.Remove(hero);
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        }
    }

    [Fact]
    public void TheFarKillCameraNeverCutsAwayTheGroundUnderALowKill()
    {
        using var battle = new BattleWorld();
        var (end, bullet, hero) = FarFlight(battle);
        end.Camera!.NearClip = 0.45f; // short of the bullet at the flight's start, amid the hero's arm and gun
        // A walker that lost its legs, hit where it lies on the street 20 m off.
        hero.EffectFireMineHero!.PosPlaySniperLastHit = new Vector3(-1, 0.15f, 20);
        try
        {
            var zombie = new SceneObject(battle.World, "Z").AddComponent<Zombie>();
            zombie.DeadByGunType = Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE;
            bullet.SetActive(false);
            end.Play(zombie);
            float half = end.Camera.FieldOfView / 2 * MathF.PI / 180;
            float lowest = float.MaxValue;
            for (int frame = 0; frame < 600 && end.CurFarState != EndBattle.FarState.None; frame++)
            {
                battle.World.Tick(1 / 60f);
                if (!end.Camera.Enabled)
                    continue;
                var camera = end.Camera.Transform;
                lowest = MathF.Min(lowest, camera.Position.Y);
                // The picture's bottom edge meets the street this far ahead along the view: nearer than the near
                // plane, the street is cut away there and the bottom of the picture is left empty.
                var down = Vector3.Normalize(camera.Forward * MathF.Cos(half) - camera.Up * MathF.Sin(half));
                if (down.Y >= 0)
                    continue;
                float depth = camera.Position.Y / -down.Y * MathF.Cos(half);
                Assert.True(
                    depth >= end.Camera.NearClip,
                    $"the street is cut away {depth:0.00} m ahead of a camera {camera.Position.Y:0.00} m up in {end.CurFarState}, near plane {end.Camera.NearClip:0.00} m"
                );
            }
            // The flight comes down to the lowest it may: 0.7 m over the ground the kill lies on.
            Assert.True(lowest < 0.8f, $"the flight never came low ({lowest:0.00} m)");
            Assert.Equal(0.45f, end.Camera.NearClip); // the next flight starts amid the hero's arm again
        }
        finally
        {
            Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic.Remove(hero);
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        }
    }

    // The picture that the flight's end holds while the kill falls frames the dead man whole: the street at his
    // feet, the crown of his head, and the street a body's length beyond him where the shot throws him down. Held
    // 2.5 m behind the hit on the shot's line, a brute's or a tall walker's shins and feet lay under its lower edge.
    [Theory]
    [InlineData(1.8f, 1.35f, 1280, 720)] // a walker hit in the chest
    [InlineData(1.8f, 1.65f, 1024, 768)] // a walker's head shot, on a square screen
    [InlineData(2.2f, 1.6f, 1280, 720)] // a brute
    [InlineData(2.28f, 1.75f, 1024, 768)] // the mini-boss walker, a quarter taller
    [InlineData(3.1f, 2.3f, 1280, 720)] // the chief
    [InlineData(3.1f, 2.3f, 1024, 768)]
    [InlineData(0.5f, 0.3f, 1280, 720)] // a crawler
    public void TheHeldPictureFramesTheDeadManWhole(float stature, float hit, int width, int height)
    {
        using var battle = new BattleWorld();
        Engine.Device.Screen.Of(battle.World).Resize(width, height);
        var (end, bullet, hero) = FarFlight(battle);
        var feet = new Vector3(-2, 0, 18);
        hero.EffectFireMineHero!.PosPlaySniperLastHit = feet + new Vector3(0, hit, -0.2f);
        try
        {
            var zombie = new SceneObject(battle.World, "Z").AddComponent<Zombie>();
            zombie.Transform.Position = feet;
            zombie.DeadByGunType = Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE;
            bullet.SetActive(false);
            end.Play(zombie);
            for (int frame = 0; frame < 600 && end.CurFarState != EndBattle.FarState.Delay; frame++)
                battle.World.Tick(1 / 60f);
            Assert.Equal(EndBattle.FarState.Delay, end.CurFarState);
            var camera = end.Camera!;
            var away = Vector3.Normalize((feet - camera.Transform.Position) with { Y = 0 });
            var size = camera.PixelSize;
            foreach (
                var (name, point) in new[]
                {
                    ("his feet", feet),
                    ("his crown", feet + new Vector3(0, stature, 0)),
                    ("where he falls", feet + away * stature),
                }
            )
            {
                var at = camera.WorldToScreenPoint(point);
                Assert.True(
                    at.Z > 0 && at.X >= 0 && at.X <= size.X && at.Y >= 0 && at.Y <= size.Y,
                    $"{name}: outside the held picture at ({at.X:0}, {at.Y:0}) of {size.X:0} x {size.Y:0}"
                );
            }
            // Not a speck: he stands a third of the picture's height or more.
            float tall =
                camera.WorldToScreenPoint(feet + new Vector3(0, stature, 0)).Y - camera.WorldToScreenPoint(feet).Y;
            Assert.True(
                stature < 1 || tall > size.Y / 3,
                $"the dead man stands {tall / size.Y:P0} of the picture's height"
            );
        }
        finally
        {
            Corvane.Game.Weapons.PosFireStartMineAutoSet.GoStartSttDic.Remove(hero);
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        }
    }

    /// <summary>A combo view of distinct icons and a digit row, read back as the shown combo and its glyphs.</summary>
    sealed class ComboView
    {
        readonly ComboController combo;

        ComboView(ComboController combo) => this.combo = combo;

        public static ComboView Give(ComboController combo)
        {
            var world = combo.SceneObject.World;
            var texture = new Corvane.Engine.Rendering.Texture2D(4, 4);
            combo.ListSpriteIcon = new Corvane.Engine.UI.Sprite?[3];
            for (int i = 0; i < 3; i++) // each on a texture of its own, so the renderer's texture names it
                combo.ListSpriteIcon[i] = new Corvane.Engine.UI.Sprite(
                    new Corvane.Engine.Rendering.Texture2D(4, 4),
                    new(0, 0, 4, 4)
                );
            combo.Icon = new SceneObject(world, "Icon").AddComponent<Corvane.Engine.Rendering.Effects.SpriteRenderer>();
            var row = new SceneObject(world, "Amount");
            for (int i = 0; i < 4; i++)
            {
                var glyph = new SceneObject(world, "Glyph" + i);
                glyph.Transform.SetParent(row.Transform, false);
                glyph.AddComponent<Corvane.Engine.Rendering.Effects.SpriteRenderer>();
            }
            combo.Number = row.AddComponent<Corvane.Game.Actors.Display.BitmapFontSequenceSpriteRenderer>();
            combo.Number.sprites =
            [
                .. Enumerable.Range(0, 12).Select(_ => new Corvane.Engine.UI.Sprite(texture, new(0, 0, 4, 4))),
            ];
            var player = new SceneObject(world, "View").AddComponent<Corvane.Engine.Animation.Players.ClipPlayer>();
            player.PlayAutomatically = false;
            player.Clip = new Corvane.Engine.Animation.Clips.ClipBuilder("Show")
                .Float(0, "x", 0)
                .Float(1, "x", 1)
                .Build(1);
            combo.AnimationRef = player;
            return new ComboView(combo);
        }

        public ComboType ShownType
        {
            get
            {
                int at = Array.FindIndex(combo.ListSpriteIcon, s => ReferenceEquals(s!.Texture, combo.Icon!.Texture));
                return at < 0 ? ComboType.Count : (ComboType)at;
            }
        }

        public int Glyphs
        {
            get
            {
                int n = 0;
                for (int k = 0; k < combo.Number!.NumRenderers; k++)
                    if (combo.Number.Renderer(k).Enabled && combo.Number.Renderer(k).Texture is not null)
                        n++;
                return n;
            }
        }
    }
}
