namespace Corvane.Content.Kit.Guns;

/// <summary>
/// A gun as declared: the parts it is assembled from. A variant states only what differs:
/// <c>Rifle with { Name = "RifleTan", Stock = Rifle.Stock! with { Finish = GunFinish.Tan } }</c>.
/// </summary>
public sealed record GunLook
{
    public required string Name { get; init; }
    public required Receiver Receiver { get; init; }
    public required Barrel Barrel { get; init; }
    public required Grip Grip { get; init; }
    public required Magazine Magazine { get; init; }
    public required Handguard Handguard { get; init; }
    public Stock? Stock { get; init; }
    public Sight? Sight { get; init; }
    public Bipod? Bipod { get; init; }

    /// <summary>The parts fixed to the body, in drawing order (the magazine is separate).</summary>
    public IEnumerable<GunPart> BodyParts()
    {
        yield return Receiver;
        yield return Barrel;
        yield return Handguard;
        yield return Grip;
        if (Stock is not null)
            yield return Stock;
        if (Sight is not null)
            yield return Sight;
        if (Bipod is not null)
            yield return Bipod;
    }
}
