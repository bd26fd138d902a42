using Corvane.Framework.Context;
using Corvane.Framework.Device;
using Corvane.Framework.Logging;
using Corvane.Framework.Tables;

namespace Corvane.Framework.Systems;

/// <summary>
/// The framework's process-wide state lives in statics: the systems, the user context, the registered tables and
/// the log stream. A host that restarts the game inside one process (the headless host gives a restart a fresh
/// world) calls <see cref="Reset"/> first, so the new start sees what a new process would.
/// </summary>
public static class FrameworkProcess
{
    public static void Reset()
    {
        Systems.Reset();
        UserContext.Reset();
        BaseConfig.ForgetRegistered();
        LogSystem.Reset();
        LightweightRPSystem.gpuPerformanceStt = GPUPerformance.Unknow;
        LightweightRPSystem.performanceGroup = -1;
        Social.SocialSystem.Reset();
        NetworkTime.RealTimeController.Reset();
        Bundles.BundleSystem.ResetProcessState();
        Entities.MessageBroker.Reset();
        Html.HtEngine.Reset();
        Tracking.TrackingDistributer.Reset();
        Tracking.TrackingDataCollector.Reset();
        Tracking.TrackingSystem.ResetProcessState();
        Views.Help.CreditsController.Reset();
        Views.Help.FAQController.Reset();
        // A value one screen left for the next (a reward to show, a mission to load) belongs to the game that left it.
        Events.Session.ResetInstance();
        Events.EventManager.ResetInstance(); // receivers of an earlier world must not hear the next one's events
        Actions.Action.ResetInstance(); // procedures of an earlier world must not run, nor block touches, in the next
    }
}
