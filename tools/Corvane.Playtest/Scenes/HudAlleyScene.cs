using Corvane.Content;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Common;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The hero in the alley under the real battle HUD: its controls, the pause panel and, after a few seconds when an
/// outcome is given, the win or loss result.
/// </summary>
sealed class HudAlleyScene(string outcome) : PlaytestScene
{
    // The radar's scene turns the aim away, so that some zombies fall out of view.
    readonly HeroAlleyScene alley = new() { turn = outcome == "radar" ? -75 : 0 };
    InGameUIView? view;
    int frame;

    public override string Name => outcome.Length == 0 ? "hud-alley" : "hud-" + outcome;

    public override void Build(World world, ulong seed)
    {
        ContentCatalogue.RegisterAll();
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ConfigResourceString.Load().Singleton();
        UserData.SINGLE.Value ??= new SingleUserData();
        var strings = new SceneObject(world, "Strings").AddComponent<LocalizationManager>();
        Texts.Resolver = key => strings.HasLocalizedValue(key) ? strings.GetLocalizedValue(key) : key;
        alley.Build(world, seed);
        // The alley's bare controller gives way to the HUD's own.
        if (Corvane.Game.Heroes.HeroInGameInput.Instance is { } bare)
            world.DestroyImmediate(bare.SceneObject);
        view = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world).GetComponent<InGameUIView>();
        new SceneObject(world, "Frames").AddComponent<Ticker>().Tick = Step;
    }

    void Step()
    {
        frame++;
        if (view is null)
            return;
        if (frame == 2)
            view.CheckStartUI();
        if (frame == 180 && outcome == "win")
        {
            MissionInformation.CashMissionReward = 150; // the alley has no mission row: the chosen mission's cash
            MissionInformation.CountEnemiesKill = 14;
            MissionInformation.CountHeadShot = 5;
            view.IsWin = view.IsAnimWinDone = true;
        }
        if (frame == 180 && outcome == "lose")
            view.IsLose = view.IsAnimLoseDone = true;
        if (frame == 180 && outcome == "pause")
            view.PauseGame();
        if (outcome is "bars" or "radar")
            BarsStep();
    }

    // World HP bars over the standing zombies, hit every few frames with each kind of number, and a radar marker each.
    readonly List<(Corvane.Game.Zombies.Zombie Zombie, Corvane.Game.Actors.NewHP Bar)> bars = [];

    void BarsStep()
    {
        var world = view!.SceneObject.World;
        if (frame == 30)
        {
            var root = new SceneObject(world, "BattleDisplay");
            BattleDisplay.AddTo(root);
        }
        if (frame == 60 && Corvane.Game.Actors.NewHPController.Instance is { } controller)
        {
            foreach (var zombie in world.FindObjectsOfType<Corvane.Game.Zombies.Zombie>())
            {
                var anchor = new SceneObject(world, "HPPos");
                anchor.Transform.SetParent(zombie.Transform, false);
                anchor.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.85f, 0);
                var bar = controller.Spawn();
                if (bar is null)
                    continue;
                var kind =
                    bars.Count == 1
                        ? Corvane.Game.Actors.NewHPController.NewHPType.MyType.ZombieMiniBoss
                        : Corvane.Game.Actors.NewHPController.NewHPType.MyType.ZombieNormal;
                bar.SetData(kind, anchor.Transform, 1250, 1250);
                bars.Add((zombie, bar));
                Corvane.Game.Actors.RadaController.Instance?.CreateRadaObject2(zombie);
            }
        }
        if (frame > 90 && frame % 12 == 0 && bars.Count > 0)
        {
            int i = frame / 12 % bars.Count;
            var kind = (Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType)(frame / 12 % 8);
            if (kind == Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType.Heal)
                bars[i].Bar.AddHP(120);
            else
                bars[i].Bar.SubHP(kind, 1250, 85 + frame % 7 * 11, true, -1);
        }
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        foreach (var v in alley.Values())
            yield return v;
        yield return ("hud.state", view?.State.ToString() ?? "");
        yield return ("hud.pause", PauseGameAssist.CountPausing.ToString());
    }

    sealed class Ticker : Behaviour
    {
        public Action? Tick;

        protected override void Update() => Tick?.Invoke();
    }
}
