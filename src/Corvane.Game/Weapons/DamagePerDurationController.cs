using Corvane.Engine;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>
/// Spreads an amount (damage, or healing) over a time in equal ticks: one in the first frame, one each tick length,
/// a last one that hands over whatever is left, then an end notice. The observer applies each tick.
/// </summary>
public sealed class DamagePerDurationController : Behaviour
{
    /// <summary>Tick length, seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Length of the run, seconds.</summary>
    public float TotalTime { get; set; }

    public double DamagePerSec { get; set; }

    public double TotalDamage;

    /// <summary>A tick of exactly 0 still reaches the observer.</summary>
    public bool IsAllowedToRunWhenDamageIs0;

    public IDamagePerDurationControllerObserver? Observer;

    float tempDeltaTime;
    float timer;
    float totalTimeLeft;
    double damageHaveToDealLeft;
    DamagePerDurationControllerState currState;

    public double DamageHaveToDealLeft => damageHaveToDealLeft;

    public DamagePerDurationControllerState CurrState => currState;

    public void InitData(IDamagePerDurationControllerObserver? observer)
    {
        Observer = observer;
        timer = 0;
        totalTimeLeft = 0;
        currState = DamagePerDurationControllerState.None;
    }

    public void SetupThenStart(
        float duration,
        double damagePerSec,
        float totalTime,
        IDamagePerDurationControllerObserver? observer
    )
    {
        Duration = duration;
        TotalTime = totalTime;
        DamagePerSec = damagePerSec;
        Observer = observer;
        timer = 0;
        Restart();
    }

    /// <summary>Runs again with the stored tick length, time and rate; the tick timer keeps its value.</summary>
    public void StartTimer() => Restart();

    void Restart()
    {
        totalTimeLeft = TotalTime;
        TotalDamage = damageHaveToDealLeft = TotalTime * DamagePerSec;
        currState = DamagePerDurationControllerState.FirstTimeDealDamageInstantly;
    }

    /// <summary>The next frame sends the end notice without a last tick.</summary>
    public void ForceStop() => currState = DamagePerDurationControllerState.BeforeEnd;

    /// <summary>No further tick and no end notice.</summary>
    public void StopImmediately() => ResetTimer();

    public void ResetTimer()
    {
        timer = 0;
        totalTimeLeft = 0;
        currState = DamagePerDurationControllerState.None;
    }

    /// <summary>One extra tick now, when asked by the bound observer.</summary>
    public void ForceDealDamageBy(IDamagePerDurationControllerObserver? observer)
    {
        if (observer is not null && ReferenceEquals(observer, Observer))
            DealDamage(false);
    }

    public float GetTimeLeft() => totalTimeLeft;

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        if (Observer is null)
        {
            Log.Error("Chua gan Observer cho DamagePerDurationController ne");
            return;
        }
        switch (currState)
        {
            case DamagePerDurationControllerState.FirstTimeDealDamageInstantly:
                DealDamage(false);
                currState = DamagePerDurationControllerState.DealDamage;
                break;
            case DamagePerDurationControllerState.DealDamage:
                tempDeltaTime = dt;
                timer += dt;
                totalTimeLeft -= dt;
                if (timer >= Duration)
                {
                    DealDamage(false);
                    timer -= Duration;
                }
                if (totalTimeLeft < 0)
                    currState = DamagePerDurationControllerState.LastTimeDealDamage;
                break;
            case DamagePerDurationControllerState.LastTimeDealDamage:
                DealDamage(true);
                Log.Info(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "<color=yellow>[DamagePerDurationController - {0}]</color> - Tong ket damage - Theo config: {1}, Thuc te: {2}",
                        SceneObject.Name,
                        TotalDamage,
                        TotalDamage - damageHaveToDealLeft
                    )
                );
                currState = DamagePerDurationControllerState.BeforeEnd;
                break;
            case DamagePerDurationControllerState.BeforeEnd:
                currState = DamagePerDurationControllerState.End;
                Observer.HandleEnd();
                break;
        }
    }

    void DealDamage(bool isLastTime)
    {
        if (Observer is null)
            return;
        double step = DamagePerSec * Duration;
        double amount = damageHaveToDealLeft < step || isLastTime ? damageHaveToDealLeft : step;
        double applied = 0;
        if (amount > 0)
            applied = Observer.HandleDealDamage(amount);
        else if (amount == 0 && IsAllowedToRunWhenDamageIs0)
            applied = Observer.HandleDealDamage(0);
        damageHaveToDealLeft -= applied;
    }
}
