using System.Numerics;
using Corvane.Content;
using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Characters;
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
    Hero? hero;

    public override string Name => "hero-alley";

    public override void Build(World world, ulong seed)
    {
        ContentCatalogue.RegisterAll();
        var place = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, seed);
        Time.TimeScale = 1;
        var step = place.Markers.GetComponentInChildren<HeroSpawnPos>()!;
        var template = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!;
        var root = template.Instantiate(world, step.GetBeginPosition(), step.Transform.Rotation);
        hero = root.GetComponent<Hero>()!;
        hero.MaxHP = hero.CurHP = 1500;
        HeroInGameInputRef.Instance = hero.HeroInGameInputRef;
        var hud = new SceneObject(world, "HUD").AddComponent<HeroInGameInput>();
        hud.InitWhenStart(hero.HeroInGameInputRef!);

        var kinds = Cast.Kinds();
        string[] cast = [Cast.Walker, Cast.WalkerFemale, Cast.Runner, Cast.Walker, Cast.RunnerFemale];
        var at = step.GetBeginPosition();
        for (int i = 0; i < cast.Length; i++)
        {
            var kind = kinds.First(k => k.Name == cast[i]);
            var body = kind.Model((ulong)i).Spawn(world, $"Zombie {i + 1}");
            body.Transform.Position = at + new Vector3(-2.5f + 1.3f * i, 0, 6 + 1.7f * (i % 3));
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var zombie = body.SceneObject.AddComponent<Zombie>();
            zombie.MaxHP = zombie.CurHP = 100;
            var player = body.SceneObject.AddComponent<ClipPlayer>();
            var state = player.AddClip(kind.Clip("Idle"));
            player.Play(state.Name);
        }
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        var view = hero?.HeroInBattleViewController;
        yield return ("hero.pitch", (view?.CrossHairMoveContainer.X ?? 0).ToString("0.0"));
        yield return ("hero.yaw", (view?.CrossHairMoveContainer.Y ?? 0).ToString("0.0"));
        yield return ("hero.starting", (view?.IsGameStarting ?? false) ? "1" : "0");
    }
}
