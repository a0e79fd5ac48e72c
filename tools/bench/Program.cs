/*
 * Runs the areas named as arguments, or all of them when there are none, on one shared Bench. The
 * exit code is 0 when the report passes, 1 when it does not, and 2 for an unknown name.
 */
using Kivra.Bench;

// Each area's measurements, by the name that selects it on the command line.
(string Name, Action<Bench> Run)[] areas =
[
    ("engine", EngineBench.Run),
    ("net", NetBench.Run),
    ("screens", ScreensBench.Run),
    ("slots", SlotsBench.Run),
    ("desktop", DesktopBench.Run),
    ("cardgames", CardGamesBench.Run),
    ("housegames", HouseGamesBench.Run),
    ("minigames", MiniGamesBench.Run),
    ("evening", EveningBench.Run),
];

if (args.Except(areas.Select(area => area.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no area '{unknown}'. The areas are: {string.Join(", ", areas.Select(area => area.Name))}");
    return 2;
}

using var bench = new Bench();
// The table's order counts, not the arguments': "net engine" runs engine first, and a repeated
// name runs once.
foreach (var (_, run) in areas.Where(area => args.Length == 0 || args.Contains(area.Name)))
    run(bench);
return bench.Report() ? 0 : 1;
