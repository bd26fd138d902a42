/*
 * Tests for battle props that react to touches and hits: doors, walls, bins, fences, boss
 * obstacles, breakable objects, mushrooms and effect sounds. Two helpers build the usual partners,
 * a clip player with short generated clips and a zombie with a touch collider, and the tests then
 * call the props' own entry points (OnCollision, OnTriggerEnter, OnTriggerStay, Behit) without
 * waiting for physics. Clip players are stepped by hand, so time passes just where a test asks for
 * it. Process-wide state needs care: layer names are set in the constructor, and the blood and
 * sound settings are restored after use.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Screens;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class ScenePropTests
{
    // The game's own numbers for the two layers these props read (the content registers the same at start-up).
    const int ZombieLayer = 13;
    const int InteractionLayer = 25;

    // Named before every test: the layer names are process-wide, and other tests may name these numbers otherwise.
    public ScenePropTests()
    {
        Layers.SetName(ZombieLayer, "Zombie");
        Layers.SetName(InteractionLayer, "Interaction");
    }

    /// <summary>
    /// Builds a player whose clips move one float, "Spin", from 0 to 1 over their length. When an
    /// event name is given, it sits at the very end of the clip, so stepping past the length both
    /// ends the clip and sends the message. Automatic play is off, so a playing clip means the prop
    /// asked for it.
    /// </summary>
    static ClipPlayer Player(SceneObject owner, params (string Name, float Length, string? Event)[] clips)
    {
        var player = owner.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var (name, length, at) in clips)
        {
            var clip = new ClipBuilder(name).Float(0, "Spin", 0).Float(length, "Spin", 1);
            if (at is not null)
                clip.Event(length, at);
            player.AddClip(clip.Build(length));
        }
        // The clips need something to write "Spin" to; the value itself is irrelevant here, so the
        // setter drops it.
        player.BindFloat("Spin", static _ => { });
        return player;
    }

    /// <summary>
    /// Shorthand for an ordinary zombie; the generic version below does the building.
    /// </summary>
    static Zombie ZombieWithTouch(BattleWorld battle, string name, out Collider touch) =>
        ZombieWithTouch<Zombie>(battle, name, out touch);

    /// <summary>
    /// Lays the zombie out over three objects: a root holding the ZombieReference, the zombie
    /// itself on a "Logic" child, and the touch sphere on a sibling in the interaction layer. A
    /// prop is handed just the sphere, so it has to find its way to the zombie through that
    /// hierarchy. The zombie is also registered with the battle state.
    /// </summary>
    static T ZombieWithTouch<T>(BattleWorld battle, string name, out Collider touch)
        where T : Zombie, new()
    {
        var root = new SceneObject(battle.World, name);
        var zombie = new SceneObject(battle.World, "Logic").AddComponent<T>();
        zombie.Transform.SetParent(root.Transform, false);
        root.AddComponent<ZombieReference>().ZombieRef = zombie;
        var zone = new SceneObject(battle.World, "Interaction") { Layer = InteractionLayer };
        zone.Transform.SetParent(root.Transform, false);
        touch = zone.AddComponent<SphereCollider>();
        battle.State.AddZombie(zombie);
        return zombie;
    }

    [Fact]
    public void ADoorOpensOnceInItsLifeAndCarvesWhenItsClipEnds()
    {
        using var battle = new BattleWorld();
        var o = new SceneObject(battle.World, "Door");
        var obstacle = new SceneObject(battle.World, "Block").AddComponent<NavObstacle>();
        obstacle.Transform.SetParent(o.Transform, false);
        // The clip's end event names OnEnd, which is how the door learns that it has finished
        // opening; without the event the obstacle would not start carving.
        var player = Player(o, ("Open", 0.5f, nameof(ObjectPlayAnimOnce.OnEnd)));
        player.Clip = player["Open"]!.Clip;
        var door = o.AddComponent<ObjectPlayAnimOnce>();
        door.AnimationRef = player;
        door.objectAnimType = ObjectAnimType.Door;

        door.OnCollision(null, Vector3.Zero);
        Assert.True(player.IsPlaying);
        door.OnCollision(null, Vector3.Zero); // while it swings, touches do nothing
        Assert.Equal(1, door.count);
        Assert.False(obstacle.Carving);
        player.Step(0); // a clip starts on the step after it was asked for
        // One second is past the 0.5 s clip, so this step ends it and fires OnEnd.
        player.Step(1);
        Assert.False(player.IsPlaying);
        Assert.True(obstacle.Carving);
        door.OnCollision(null, Vector3.Zero);
        door.OnCollision(null, Vector3.Zero);
        // Four calls, but the one made during the swing was not counted: 1 for the opening plus 2
        // afterwards. Later touches raise the count without starting the clip again.
        Assert.Equal(3, door.count);
        Assert.False(player.IsPlaying); // three touches, one opening
    }

    [Fact]
    public void AWallBrokenByHitsPlaysItsClipAndOneWithoutAClipSaysSo()
    {
        using var battle = new BattleWorld();
        var wall = new SceneObject(battle.World, "Wall").AddComponent<ObjectPlayAnimOnce>();
        // This clip carries no end event, since the test looks just at the start of the fall.
        wall.AnimationRef = Player(wall.SceneObject, ("Fall", 0.5f, null));
        wall.AnimationRef.Clip = wall.AnimationRef["Fall"]!.Clip;
        wall.Hp = 10;
        var zombie = new SceneObject(battle.World, "Zombie").AddComponent<Zombie>();

        wall.Behit(null, 50); // a shot, and it cannot be shot
        Assert.Equal(10, wall.Hp);
        // Two blows of 6 against 10 HP: the first leaves 4 and the wall stands with its count at
        // 0, the second goes below zero and starts the clip.
        wall.Behit(zombie, 6);
        Assert.Equal(0, wall.count);
        wall.Behit(zombie, 6);
        Assert.Equal(1, wall.count);
        Assert.True(wall.AnimationRef.IsPlaying);

        var bare = new SceneObject(battle.World, "Bare").AddComponent<ObjectPlayAnimOnce>();
        // Without an animation the prop reports an error that names its object, and the touch is
        // not counted as a use.
        bare.OnCollision(null, Vector3.Zero);
        Assert.Contains("AnimationRef null Bare", battle.Errors);
        Assert.Equal(0, bare.count);
    }

    [Fact]
    public void ABinPlaysItsFirstClipOnceThenItsLoopAtEachTouchAfterTheLastEnded()
    {
        using var battle = new BattleWorld();
        var bin = new SceneObject(battle.World, "Bin").AddComponent<ObjectPlayAnimMoreThanOnce>();
        var player = Player(bin.SceneObject, ("LidFirst", 0.3f, null), ("LidLoop", 0.3f, null));
        bin.AnimationRef = player;

        bin.OnCollision(null, Vector3.Zero);
        Assert.True(player.IsPlayingClip("LidFirst"));
        // A touch while the lid is still moving is dropped, so the count stays at 1.
        bin.OnCollision(null, Vector3.Zero);
        Assert.Equal(1, bin.count);
        player.Step(0);
        // Half a second passes the 0.3 s clip, which frees the bin for the next touch. The Step(0)
        // before it is needed because a requested clip starts on the following step.
        player.Step(0.5f);
        bin.OnCollision(null, Vector3.Zero);
        Assert.True(player.IsPlayingClip("LidLoop"));
        player.Step(0);
        player.Step(0.5f);
        // The third counted touch must repeat the loop clip and not return to the first one.
        bin.OnCollision(null, Vector3.Zero);
        Assert.True(player.IsPlayingClip("LidLoop"));
        Assert.Equal(3, bin.count);
        bin.Behit(null, 100); // hits do nothing to it
        Assert.Equal(1, bin.Hp);
    }

    [Fact]
    public void AFenceSendsAZombieThatWalksIntoItToSmashItAndIgnoresOtherLayers()
    {
        using var battle = new BattleWorld();
        var o = new SceneObject(battle.World, "Fence");
        o.AddComponent<BoxCollider>().Size = new Vector3(3, 1.2f, 0.4f);
        var fence = o.AddComponent<ObjectInteraction>();
        fence.Hp = 100;
        var zombie = ZombieWithTouch(battle, "Walker", out var touch);

        // The touch collider is moved to the wrong layer first, so the same zombie and collider
        // prove that the layer alone decides.
        touch.SceneObject.Layer = ZombieLayer;
        fence.OnTriggerEnter(touch);
        Assert.Null(zombie.CurDynamicObjectTarget);
        touch.SceneObject.Layer = InteractionLayer;
        // A stay is enough to send the zombie; the fence does not depend on having accepted the
        // enter event, which was refused a moment ago.
        fence.OnTriggerStay(touch);
        Assert.Same(fence, zombie.CurDynamicObjectTarget);

        zombie.HitTarget(); // without its animator's flag a swing goes to the hero, not the fence
        Assert.Equal(100, fence.Hp);
        // A blow of 100 uses up exactly the 100 HP set above, and reaching zero already counts as
        // broken, which disables the component.
        fence.Behit(zombie, 100);
        Assert.False(fence.Enabled);
        var other = ZombieWithTouch(battle, "Late", out var lateTouch);
        fence.OnTriggerEnter(lateTouch); // broken: no one else is sent
        Assert.Null(other.CurDynamicObjectTarget);
    }

    [Fact]
    public void TheChiefBossObstacleBreaksOnlyToAChiefBossAndSendsEachOnce()
    {
        using var battle = new BattleWorld();
        var obstacle = new SceneObject(battle.World, "Gate").AddComponent<ObjectInteractionZombieChiefBoss>();
        obstacle.Hp = 10;
        var walker = ZombieWithTouch(battle, "Walker", out var walkerTouch);
        var boss = ZombieWithTouch<ZombieChiefBoss>(battle, "Chief", out var bossTouch);

        obstacle.OnTriggerEnter(walkerTouch);
        Assert.Null(walker.CurDynamicObjectTarget);
        obstacle.OnTriggerEnter(bossTouch);
        // The same boss reported by enter and then by stay must give a single entry in the set, so
        // it is sent to the gate once.
        obstacle.OnTriggerStay(bossTouch);
        Assert.Same(obstacle, boss.CurDynamicObjectTarget);
        Assert.Single(obstacle.setZombieChiefBosses);

        // Damage far above the 10 HP, from no zombie and from an ordinary one, must leave the gate
        // standing: who strikes matters, not how hard.
        obstacle.Behit(null, 1000);
        obstacle.Behit(walker, 1000);
        Assert.False(obstacle.isDead);
        obstacle.Behit(boss, 0); // the boss's first blow breaks it, whatever it deals
        Assert.True(obstacle.isDead);
        Assert.False(obstacle.Enabled);
        // Breaking does not go through the hit points, so Hp still has its starting value on a
        // dead obstacle.
        Assert.Equal(10, obstacle.Hp);
    }

    /// <summary>
    /// Replaces the stone's death with a counter, so the test can tell one call from two; the base
    /// behaviour is not run.
    /// </summary>
    sealed class StoneSpy : ZombieRipperBossStone
    {
        public int Deaths;

        public override void OnDead() => Deaths++;
    }

    [Fact]
    public void AComingBackPropNeedsAllItsHitsBreaksOnceAndIsWholeWhenEnabledAgain()
    {
        using var battle = new BattleWorld();
        var o = new SceneObject(battle.World, "Crate");
        var model = new SceneObject(battle.World, "Model");
        var debris = new SceneObject(battle.World, "Debris");
        var stone = new SceneObject(battle.World, "Stone").AddComponent<StoneSpy>();
        var prop = o.AddComponent<SceneEnvironmentObjectReEnable>();
        prop.AnimationRef = model;
        // Both effects point to the same debris object, so the check does not depend on which
        // blood colour is set.
        prop.Effect = prop.EffectGreen = debris;
        prop.ZombieRipperBossStone = stone;
        prop.CountHit = 3;
        prop.HP = 10;
        // The limits were assigned after the component was added. Switching the object off and on
        // makes the prop take its current HP and hit count from them before the first shot.
        o.SetActive(false);
        o.SetActive(true);

        prop.Behit(100, 0, 1, GUN_TYPE.ASSAULT_RIFLE);
        prop.Behit(100, 0, 1, GUN_TYPE.ASSAULT_RIFLE);
        Assert.True(model.ActiveSelf); // enough damage for one hit, but it takes three
        // The third hit uses up CountHit = 3. Each hit deals 100 against 10 HP, so it is the
        // number of hits that held the prop together until now.
        prop.Behit(100, 0, 1, GUN_TYPE.ASSAULT_RIFLE);
        Assert.False(model.ActiveSelf);
        Assert.True(debris.ActiveSelf);
        Assert.Equal(SceneEnvironmentObjectReEnable.BrokenMarker, prop.CurHP);
        // A hit on a broken prop must change nothing more; a second break would raise Deaths to 2.
        prop.Behit(100, 0, 1, GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(1, stone.Deaths);

        // Enabling again restores the whole prop: model shown, debris hidden, HP back to 10 and
        // three hits needed once more.
        o.SetActive(false);
        o.SetActive(true);
        Assert.True(model.ActiveSelf);
        Assert.False(debris.ActiveSelf);
        Assert.Equal(10, prop.CurHP);
        Assert.Equal(3, prop.CurCountHit);
    }

    [Fact]
    public void AMushroomDiesOnceThroughItsClipAndBurstsIntoTheBloodSettingsDebris()
    {
        using var battle = new BattleWorld();
        var mushroom = new SceneObject(battle.World, "Mushroom").AddComponent<SceneEnvironmentMUSHROOMObject>();
        var model = new SceneObject(battle.World, "Model");
        var red = new SceneObject(battle.World, "Red");
        var green = new SceneObject(battle.World, "Green");
        // Both bursts start hidden, so whichever is active at the end was switched on by Die.
        red.SetActive(false);
        green.SetActive(false);
        mushroom.AnimationRef = model;
        mushroom.Effect = red;
        mushroom.EffectGreen = green;
        mushroom.ResetInPlayMode();
        Assert.Equal(100, mushroom.HP);

        // 150 against 100 HP is a killing hit, yet it just marks the mushroom as dying.
        mushroom.Behit(150, 0, 1, GUN_TYPE.ASSAULT_RIFLE);
        Assert.True(mushroom.isDying);
        Assert.True(model.ActiveSelf); // the clip's message bursts it, not the hit
        bool red0 = SettingDataStatic.IsRedBlood;
        try
        {
            // The setting is changed right before Die, after the killing hit, so the colour has to
            // be read at the moment of the burst. With red blood off, EffectGreen is the one
            // shown.
            SettingDataStatic.IsRedBlood = false;
            // Called by hand in place of the message from the clip.
            mushroom.Die();
        }
        finally
        {
            SettingDataStatic.IsRedBlood = red0;
        }
        Assert.False(mushroom.isDying);
        Assert.False(model.ActiveSelf);
        Assert.True(green.ActiveSelf);
        Assert.False(red.ActiveSelf);
    }

    [Fact]
    public void AnEffectSoundMakesNoSourceWithSoundsOffAndOneSourceWithoutASoundManager()
    {
        using var battle = new BattleWorld();
        var effect = new SceneObject(battle.World, "Fire").AddComponent<EffectUtilPlayAudio3D>();
        var clip = new Engine.Audio.AudioClip("crackle", new float[100], 1, 100);
        bool sounds = SettingDataStatic.IsSoundEffectOn;
        try
        {
            SettingDataStatic.IsSoundEffectOn = false;
            // With sounds off the source isn't even created, so the field stays null.
            effect.PlayAudio(clip);
            Assert.Null(effect.audioSource);
            SettingDataStatic.IsSoundEffectOn = true;
            effect.PlayAudio();
            var source = effect.audioSource;
            Assert.NotNull(source);
            // Playing again must reuse the first source. The single child confirms that repeated
            // plays do not pile up objects under the effect.
            effect.PlayAudio();
            Assert.Same(source, effect.audioSource);
            Assert.Single(effect.Transform.Children);
        }
        finally
        {
            SettingDataStatic.IsSoundEffectOn = sounds;
        }
    }

    /// <summary>
    /// A minimal prop that counts collisions and ignores hits, so the base class's box check can be
    /// tested without the behaviour of a real prop.
    /// </summary>
    sealed class Counter : DynamicObject
    {
        public int Touches;

        public override void OnCollision(Collider? collider, Vector3 contact) => Touches++;

        public override void Behit(Zombie? zombie, double attack) { }
    }

    [Fact]
    public void CheckLooksInTheBoxAtOnceWhateverTheCountdownSays()
    {
        FrameworkProcess.Reset();
        // Builds its own headless world with a test clock and a fixed seed instead of using
        // BattleWorld; it has to be made current before objects are created in it.
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new TestClock(),
                DataFolder = Path.GetTempPath(),
                IsHeadless = true,
                Seed = 3,
            }
        );
        world.MakeCurrent();
        {
            var o = new SceneObject(world, "Door");
            var watch = new SceneObject(world, "Touch");
            watch.Transform.SetParent(o.Transform, false);
            var box = watch.AddComponent<BoxCollider>();
            // A 2 x 2 x 2 box reaches one unit to every side of its centre. The walker's 0.3
            // sphere is left at the same spot, so it lies wholly inside.
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            var prop = o.AddComponent<Counter>();
            var walker = new SceneObject(world, "Walker") { Layer = ZombieLayer };
            walker.AddComponent<SphereCollider>().Radius = 0.3f;
            // A frame of zero length lets the world take in the new objects without any time
            // passing.
            world.Tick(0);

            // A countdown of 100 would put the next regular look far off. Check must look anyway,
            // report the walker once and set the countdown back to TimeUpdate.
            prop.timeCheck = 100;
            prop.Check();
            Assert.Equal(1, prop.Touches);
            Assert.Equal(prop.TimeUpdate, prop.timeCheck);
        }
    }
}
