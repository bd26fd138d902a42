using Corvane.Game.Screens.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle.Affects;

/// <summary>
/// Frost: a hit at the start (two when it starts or rises a level), one each interval, and the frost overlay on the
/// screen at the level's step while it lasts.
/// </summary>
public sealed class AffectTimeCounterFREEZE : AffectTimeCounter
{
    public enum MyState
    {
        Disable = 0,
        Start = 1,
        StartAccumulate = 2,
        Enable = 3,
        End = 4,
    }

    /// <summary>Seconds the overlay takes to set and to clear.</summary>
    const float OverlayTime = 0.25f;

    public float Counter;

    /// <summary>Time of the next interval hit minus the interval.</summary>
    public float cacheCounter;

    public MyState CurMyState;

    /// <summary>
    /// A muted freeze runs out its timer with no more hits; without this it would land every interval it still owed,
    /// one a frame.
    /// </summary>
    bool stopped;

    void DoAffect()
    {
        int damage = (int)(Value(2) * BaseVal);
        if (damage > 0 && LivingHero() is { } hero)
            hero.Behit((Zombie?)null, damage);
    }

    public override void ResetCounter()
    {
        base.ResetCounter();
        Counter = 0;
        cacheCounter = 0;
        stopped = false;
        DoAffect();
    }

    public override void SetAffectTimeData(Tables.Common.ConfigAffectTimeData row, int baseVal)
    {
        base.SetAffectTimeData(row, baseVal);
        Counter = 0;
        cacheCounter = 0;
        DoAffect();
    }

    public override void StartEffect() =>
        CurMyState = CurMyState switch
        {
            MyState.Disable or MyState.End => MyState.Start,
            MyState.Enable => MyState.StartAccumulate,
            _ => CurMyState,
        };

    public override void Update(float dt)
    {
        base.Update(dt);
        Counter += dt;
        float interval = ConfigAffectTimeData.Interval;
        if (!stopped && interval != 0 && Counter >= interval + cacheCounter)
        {
            DoAffect();
            cacheCounter += interval;
        }
        FillIcon(Fraction(Counter));
        var overlay = InGameUIView.Instance?.AffectFreezeUIIngame;
        switch (CurMyState)
        {
            case MyState.Start:
            case MyState.StartAccumulate:
                if (Counter >= OverlayTime)
                    CurMyState = MyState.Enable;
                if (overlay)
                    overlay!.ShowAffectStep((int)Value(1), Value(3), ConfigAffectTimeData.TotalTime);
                break;
            case MyState.Enable:
                if (Counter >= ConfigAffectTimeData.TotalTime)
                    CurMyState = MyState.End;
                break;
            case MyState.End:
                if (Counter - ConfigAffectTimeData.TotalTime > OverlayTime)
                {
                    RemoveAffectTimeUI();
                    CurMyState = MyState.Disable;
                    if (overlay)
                        overlay!.ShowAffectStep(0, Value(3), ConfigAffectTimeData.TotalTime);
                }
                break;
        }
    }

    public override bool IsExpired() => CurMyState == MyState.Disable;

    public override void StopImmediately()
    {
        Counter = ConfigAffectTimeData.TotalTime;
        stopped = true;
    }
}
