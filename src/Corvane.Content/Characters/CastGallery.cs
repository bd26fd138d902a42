using Corvane.Content.Kit.Characters;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Characters;

/// <summary>The contact sheets of the first cast: every kind with several seeds, and each kind's clips as strips.</summary>
public static class CastGallery
{
    const int FramesPerClip = 6;
    const int RowsPerSheet = 5;

    public static IEnumerable<(string Name, Action<World> Build)> Sheets()
    {
        var kinds = Cast.Kinds();
        yield return ("characters_cast", world => ContactSheet.Stage(world, CastRows(kinds)));
        yield return (
            "characters_closeup",
            world =>
                ContactSheet.Stage(
                    world,
                    [
                        kinds
                            .Select(k => new ContactSheet.Cell(k.Model(3), k.Clips.GetValueOrDefault("Idle"), 0, 240))
                            .ToList(),
                    ]
                )
        );
        foreach (var kind in kinds)
        {
            var clips = kind.Clips.Values.ToList();
            for (int first = 0; first < clips.Count; first += RowsPerSheet)
            {
                var rows = new List<IReadOnlyList<ContactSheet.Cell>>();
                foreach (var clip in clips.Skip(first).Take(RowsPerSheet))
                {
                    var model = kind.Model(7);
                    var row = new List<ContactSheet.Cell>();
                    for (int f = 0; f < FramesPerClip; f++)
                        row.Add(
                            new ContactSheet.Cell(
                                model,
                                clip,
                                clip.Length * f / (FramesPerClip - (clip.Loop ? 0 : 1)),
                                250
                            )
                        );
                    rows.Add(row);
                }
                string names = string.Join("+", clips.Skip(first).Take(RowsPerSheet).Select(c => c.Name));
                yield return (
                    $"clips_{kind.Name.Replace('/', '_')}_{first / RowsPerSheet + 1}",
                    world => ContactSheet.Stage(world, rows)
                );
                _ = names;
            }
        }
    }

    static List<IReadOnlyList<ContactSheet.Cell>> CastRows(IReadOnlyList<CharacterKind> kinds)
    {
        var rows = new List<IReadOnlyList<ContactSheet.Cell>>();
        foreach (var kind in kinds)
        {
            var row = new List<ContactSheet.Cell>();
            int seeds = kind.Look.HeightSpread == 0 ? 2 : 7;
            for (int s = 0; s < seeds; s++)
                row.Add(
                    new ContactSheet.Cell(
                        kind.Model((ulong)s + 1),
                        kind.Clips.GetValueOrDefault("Idle"),
                        0.3f * s,
                        180 + 25 * (s % 2 == 0 ? 1 : -1)
                    )
                );
            rows.Add(row);
        }
        return rows;
    }
}
