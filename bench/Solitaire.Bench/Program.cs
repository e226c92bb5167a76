using System.Globalization;

namespace Solitaire.Bench;

/// <summary>
/// Runs benchmarks by hand: <c>dotnet run -c Release --project bench/Solitaire.Bench -- [name ...]</c>.
/// Without names every benchmark runs; <c>--list</c> names them. New benchmarks join <see cref="All"/>.
/// </summary>
public static class Program
{
    public static readonly IReadOnlyList<IBenchmark> All =
    [
        new FirstFrameBenchmark(),
        new ClickToDealBenchmark(),
        new IdleFrameBenchmark(),
        new IdleWindowBenchmark(),
        new AtRestBenchmark(),
        new DragBenchmark(),
        new HintBenchmark(),
        new FreecellHintBenchmark(),
        new KlondikeBenchmark(),
        new ToolkitFrameBenchmark(),
        new TextDrawBenchmark(),
        new TableFrameBenchmark(),
        new HomePicturesBenchmark(),
        new SolverBenchmark(),
    ];

    public static int Main(string[] args)
    {
        if (args.Contains("--list"))
        {
            foreach (var b in All)
                Console.WriteLine($"{b.Name,-14} {b.Description}");
            return 0;
        }
        var unknown = args.Where(a => All.All(b => b.Name != a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown benchmark '{unknown[0]}' (see --list)");
            return 2;
        }
#if DEBUG
        Console.WriteLine("warning: a Debug build; the figures that count come from -c Release");
#endif
        var chosen = args.Length == 0 ? All : All.Where(b => args.Contains(b.Name)).ToList();
        foreach (var benchmark in chosen)
        {
            Console.WriteLine($"{benchmark.Name}: {benchmark.Description}");
            var result = benchmark.Run();
            if (result.SkippedBecause is { } reason)
                Console.WriteLine($"  skipped: {reason}");
            foreach (var f in result.Figures)
            {
                var target = f.Target is { } t
                    ? string.Create(CultureInfo.InvariantCulture, $"  (target under {t} {f.Unit}: {(f.MeetsTarget == true ? "met" : "MISSED")})")
                    : "";
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {f.Name,-28} {f.Value,10:0.000} {f.Unit}{target}"));
            }
        }
        return 0;
    }
}
