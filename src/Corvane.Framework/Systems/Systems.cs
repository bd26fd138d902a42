namespace Corvane.Framework.Systems;

/// <summary>
/// The registry of framework systems. All state is static and shared by every handle; a handle only lets installs
/// chain: <c>Systems.Get().Install&lt;A&gt;().Install&lt;B&gt;()</c>. Nothing is ever removed or torn down.
/// </summary>
public sealed class Systems
{
    static readonly List<ISystem> systems = [];
    static readonly List<ISystem> doneSetupSystems = [];

    Systems() { }

    /// <summary>False until the first <see cref="Setup"/> has finished.</summary>
    public static bool IsReady { get; private set; }

    public static Systems Get() => new();

    /// <summary>Creates one <typeparamref name="T"/> (whose constructor sets its <c>Instance</c>); does not set it up.</summary>
    public Systems Install<T>()
        where T : ISystem, new()
    {
        systems.Add(new T());
        return this;
    }

    /// <summary>
    /// Sets up, in install order, every system not yet set up. A failing <c>Setup</c> stops the walk there and reaches
    /// the caller: that system and the later ones stay not set up.
    /// </summary>
    public Systems Setup()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (doneSetupSystems.Contains(system))
                continue;
            system.Setup();
            doneSetupSystems.Add(system);
        }
        IsReady = true;
        return this;
    }

    /// <summary>Forgets every system (between tests).</summary>
    internal static void Reset()
    {
        systems.Clear();
        doneSetupSystems.Clear();
        IsReady = false;
    }

    /// <summary>The installed systems, in install order.</summary>
    public static IReadOnlyList<ISystem> Installed => systems;
}
