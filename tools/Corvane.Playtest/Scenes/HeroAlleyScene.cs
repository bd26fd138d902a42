/*
 * Sets up one hero, a HUD and five idle zombies in the alley, and reports the hero's aim and
 * movement. Build spawns the hero behind its marker, publishes its input reference, connects the
 * HUD and then starts the run-in. Other code finds the hero through the static
 * HeroInGameInputRef.Instance, while Values uses the hero field kept by Build. When turn is
 * non-zero, a TurnAim component on the hero's root waits for the run-in to end and then rotates
 * the aim step by step.
 */
using System.Numerics;
using Corvane.Content;
using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The battle hero alone in the alley, with its HUD controller and a few zombies standing still: the run-in, the
/// aim rig, the camera and the controls, without the battle flow.
/// </summary>
sealed class HeroAlleyScene : PlaytestScene
{
    /// <summary>
    /// Null until Build has run; Values then falls back to zeros and "none".
    /// </summary>
    Hero? hero;

    public override string Name => "hero-alley";

    public override void Build(World world, ulong seed)
    {
        ContentCatalogue.RegisterAll();
        var place = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, seed);
        // The time scale is static, so it is set here instead of being carried over from whatever
        // ran earlier.
        Time.TimeScale = 1;
        var step = place.Markers.GetComponentInChildren<HeroSpawnPos>()!;
        var template = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!;
        // The hero runs in from a few steps behind its position, as the battle sends it there.
        var behind = step.GetBeginPosition() - step.Transform.Forward * 5;
        var root = template.Instantiate(world, behind, step.Transform.Rotation);
        hero = root.GetComponent<Hero>()!;
        hero.MaxHP = hero.CurHP = 1500;
        // Published before the HUD is created, so code that looks the hero up through the static
        // instance can find it from here on.
        HeroInGameInputRef.Instance = hero.HeroInGameInputRef;
        var canvas = Corvane.Content.Kit.Interface.InterfaceRoot.Create(world, "HUD");
        var hud = canvas.AddComponent<HeroInGameInput>();
        hud.HeroCrosshairController = CrosshairLayout.Build(canvas.Transform);
        hud.InitWhenStart(hero.HeroInGameInputRef!);
        // The agent's target is the marker itself, five units ahead of the spawn point, which
        // makes up the run-in.
        hero.SetDestination(step.GetBeginPosition());
        hero.HeroInBattleViewController!.SetHeroLivingLimitNewPos(
            new MovingDataForHero
            {
                TFHeroSpawnPos = step.Transform,
                MovingSpeed = 3,
                RotationLimitH = 120,
                RotationLimitV = 70,
                NavMeshAgent = hero.Agent,
                RotationCurve = Corvane.Engine.Maths.AnimationCurve.Constant(0, 1, 0),
                CamMoveType = CamMoveTypeEnum.MoveFar,
            },
            false,
            false,
            true
        );
        // Read once during Build, so turn has to be set before that call; a later change has no
        // effect.
        if (turn != 0)
            root.AddComponent<TurnAim>().Degrees = turn;

        var kinds = Cast.Kinds();
        string[] cast = [Cast.Walker, Cast.WalkerFemale, Cast.Runner, Cast.Walker, Cast.RunnerFemale];
        var at = step.GetBeginPosition();
        for (int i = 0; i < cast.Length; i++)
        {
            // First throws when no kind has the name, so every entry in cast must exist in
            // Cast.Kinds().
            var kind = kinds.First(k => k.Name == cast[i]);
            // The loop index seeds the model, not the scene's seed, so the line-up does not vary
            // with the seed passed to Build.
            var body = kind.Model((ulong)i).Spawn(world, $"Zombie {i + 1}");
            // Offsets follow the world axes, not the marker's rotation. X runs from -2.5 in steps
            // of 1.3 to 2.7, and Z cycles through 6, 7.7 and 9.4, which staggers the row in depth.
            body.Transform.Position = at + new Vector3(-2.5f + 1.3f * i, 0, 6 + 1.7f * (i % 3));
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var zombie = body.SceneObject.AddComponent<Zombie>();
            zombie.MaxHP = zombie.CurHP = 100;
            var player = body.SceneObject.AddComponent<ClipPlayer>();
            var state = player.AddClip(kind.Clip("Idle"));
            player.Play(state.Name);
        }
    }

    /// <summary>Degrees of yaw a headless run turns the aim by, over its first second after the start.</summary>
    public float turn;

    /// <summary>
    /// Needs to sit on the same object as HeroInBattleViewController, which it fetches on each
    /// update.
    /// </summary>
    sealed class TurnAim : Behaviour
    {
        public float Degrees;
        /// <summary>
        /// Degrees turned so far, counted without sign.
        /// </summary>
        float done;

        protected override void Update()
        {
            var view = GetComponent<HeroInBattleViewController>()!;
            // Nothing is counted while the run-in lasts, so the full turn is still ahead when it
            // ends.
            if (view.IsGameStarting || done >= MathF.Abs(Degrees))
                return;
            // One degree per update, whatever the frame time: Degrees = -3 takes three updates of
            // -1. A fraction rounds up, so 2.5 turns 3.
            float step = MathF.Sign(Degrees) * 1;
            done += 1;
            // Dividing by AdjustRotCooked turns degrees into the input units of the view
            // controller, so the step does not depend on that sensitivity factor.
            view.PosZeroRot(step / view.AdjustRotCooked, 0, 0);
        }
    }

    /// <summary>
    /// Numbers use the current culture's decimal separator, and flags are written as "1" or "0".
    /// </summary>
    public override IEnumerable<(string Key, string Value)> Values()
    {
        var view = hero?.HeroInBattleViewController;
        yield return ("hero.pitch", (view?.CrossHairMoveContainer.X ?? 0).ToString("0.0"));
        yield return ("hero.yaw", (view?.CrossHairMoveContainer.Y ?? 0).ToString("0.0"));
        yield return ("hero.body_yaw", (view?.GoFullModel?.EulerAnglesWorld.Y ?? 0).ToString("0.0"));
        yield return ("hero.aim_rot", (view?.IsStartRotHero ?? false) ? "1" : "0");
        yield return ("hero.start", hero?.GoStartStt is null ? "none" : "set");
        yield return ("hero.z", (hero?.Transform.Position.Z ?? 0).ToString("0.00"));
        yield return ("hero.stand", (hero?.GetComponent<HeroAutoChangeAnimMove>()?.CurStandType ?? 0).ToString("0.00"));
        yield return ("hero.starting", (view?.IsGameStarting ?? false) ? "1" : "0");
    }
}
