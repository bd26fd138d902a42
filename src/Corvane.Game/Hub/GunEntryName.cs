using System.Globalization;

namespace Corvane.Game.Hub;

/// <summary>
/// Reads the name of a gun-art entry as a member of its enumeration: the member's exact spelling, or its decimal
/// value. Anything else is an error in the asset, reported as one rather than matched as nothing.
/// </summary>
public static class GunEntryName
{
    public static T Parse<T>(string? name)
        where T : struct, Enum
    {
        if (name is not null)
        {
            foreach (var member in Enum.GetNames<T>())
                if (member == name)
                    return Enum.Parse<T>(member);
            if (int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                var parsed = (T)Enum.ToObject(typeof(T), value);
                if (Enum.IsDefined(parsed))
                    return parsed;
            }
        }
        throw new InvalidDataException($"Gun art entry \"{name}\" names no member of {typeof(T).Name}");
    }
}
