namespace Corvane.Playtest.Commands;

/// <summary>`check`: loads every registered asset and reports each one that fails, by path.</summary>
static class CheckCommand
{
    public static int Run()
    {
        Content.Guns.GunAssets.Register();
        Content.Places.PlaceAssets.Register();
        Content.Effects.EffectAssets.Register();
        var failures = new List<string>();
        int loaded = ContentCheck.LoadAll(failures);
        foreach (string f in failures)
            Console.Error.WriteLine($"content: {f}");
        Console.WriteLine($"content check: {loaded} assets loaded, {failures.Count} failed");
        return failures.Count == 0 ? 0 : 1;
    }
}
