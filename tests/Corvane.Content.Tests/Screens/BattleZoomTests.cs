using Corvane.Content.Heroes;
using Corvane.Content.Screens.Battle;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The battle screen stands before its hero does (the opening plays first): its zoom control waits hidden for a sniper
/// rifle, and a zoom asked for before the hero joins it (the right mouse button) does nothing and logs nothing.
/// </summary>
public sealed class BattleZoomTests : ShippedScreenTest
{
    [Fact]
    public void BeforeTheHeroJoinsTheScreenThereIsNoZoomAndAfterItASniperRifleZooms()
    {
        InGameUILayout.Register();
        HeroTemplates.Register();
        var screen = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var input = screen.GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("heroInGameInputRef", StringComparison.Ordinal))
                lock (errors)
                    errors.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            Assert.False(input.GoZoom!.ActiveInHierarchy);
            input.OnBtnZoom();
            Assert.Equal(0, input.CurZoomIndex);
            Assert.Empty(errors);

            var hub = Assets
                .Load<Template>(HeroTemplates.PathOf("Hero"))!
                .Instantiate(world)
                .GetComponent<HeroInGameInputRef>()!;
            input.InitWhenStart(hub);
            input.SetUiGun(isSniper: true);
            Assert.True(input.GoZoom.ActiveInHierarchy);
            input.OnBtnZoom();
            Assert.Equal(1, input.CurZoomIndex);
            input.SetUiGun(isSniper: false);
            Assert.False(input.GoZoom.ActiveInHierarchy);
            Assert.Equal(0, input.CurZoomIndex);
            Assert.Empty(errors);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
