using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Corvane.Playtest.Commands;

/// <summary>
/// What one play entered: the runtime's trace of each method it compiled, with precompiled code off for the game's
/// assemblies and inlining off, so that no method is folded into its caller's code and lost. Tiers stay on: a method
/// compiled again when hot is the same method, and optimised code keeps play nearer its usual speed than unoptimised
/// code everywhere does. Keeping only the first tier is not enough: code that the serialiser emits at run time is
/// optimised from the start and takes in the small constructors it calls.
/// </summary>
static class ReachTrace
{
    /// <summary>The settings that make a play write its trace to <paramref name="path"/>.</summary>
    public static Dictionary<string, string> Environment(string path) =>
        new()
        {
            // The game's assemblies ship precompiled; their code must be compiled as it is first entered.
            ["DOTNET_ReadyToRunExcludeList"] = string.Join(';', ReachMethods.Assemblies),
            // No method's code is folded into another's, at any tier and in code emitted at run time.
            ["DOTNET_JitNoInline"] = "1",
            // No instrumented tier: it only slows play, with inlining off there is nothing to guide.
            ["DOTNET_TieredPGO"] = "0",
            ["DOTNET_EnableEventPipe"] = "1",
            ["DOTNET_EventPipeOutputPath"] = path,
            // Loader (0x8) for the modules, JIT (0x10) for each method compiled; the runtime writes these at the verbose level.
            ["DOTNET_EventPipeConfig"] = "Microsoft-Windows-DotNETRuntime:0x18:5",
            ["DOTNET_EventPipeRundown"] = "0",
        };

    /// <summary>Adds each method of the game's assemblies that the trace shows compiled to <paramref name="into"/>.</summary>
    public static void Read(string path, HashSet<MethodKey> into)
    {
        var modules = new Dictionary<long, string>();
        var loads = new List<(long Module, int Token)>();
        using (var source = new EventPipeEventSource(path))
        {
            source.Clr.LoaderModuleLoad += (ModuleLoadUnloadTraceData e) =>
                modules[e.ModuleID] = Path.GetFileNameWithoutExtension(e.ModuleILPath);
            source.Clr.MethodLoad += (MethodLoadUnloadTraceData e) => loads.Add((e.ModuleID, e.MethodToken));
            source.Clr.MethodLoadVerbose += (MethodLoadUnloadVerboseTraceData e) =>
                loads.Add((e.ModuleID, e.MethodToken));
            try
            {
                source.Process();
            }
            finally
            {
                // A play that died mid-write leaves a trace cut short: what it shows still counts.
                Fold(modules, loads, into);
            }
        }
    }

    static void Fold(Dictionary<long, string> modules, List<(long Module, int Token)> loads, HashSet<MethodKey> into)
    {
        foreach (var (module, token) in loads)
            if (
                modules.TryGetValue(module, out string? assembly)
                && Array.IndexOf(ReachMethods.Assemblies, assembly) >= 0
            )
                into.Add(new MethodKey(assembly, token));
    }
}
