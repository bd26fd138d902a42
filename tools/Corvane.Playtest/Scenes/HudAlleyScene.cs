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
    readonly HeroAlleyScene alley = new();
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
