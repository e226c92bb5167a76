using System.Diagnostics;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Pyramid;

namespace Solitaire.Bench;

/// <summary>
/// The deal solvers: per game type, the share of random deals (attempt 0 of the first records of the type's
/// file) found winnable, unwinnable and undecided under the proving budget and under ten times it; records
/// proven per second on 8 threads (each record: attempts solved until one is won, its line replayed on the
/// real controller, as the generator proves); and the time to remake each file from its list of proven attempts.
/// Pyramid's share is measured also under the game's default rules (two recycles, the normal difficulty), beside
/// the strict setting its files are proven under. SOLVER_THREADS sets the thread count, SOLVER_TYPES (type
/// names, comma separated) the types measured.
/// </summary>
public sealed class SolverBenchmark : IBenchmark
{
    private const int SHARE_DEALS = 100;
    private const int PROVE_RECORDS = 200;
    private static readonly int Threads = int.TryParse(Environment.GetEnvironmentVariable("SOLVER_THREADS"), out var n) && n > 0 ? n : 8;
    private static readonly string[]? Types = Environment.GetEnvironmentVariable("SOLVER_TYPES")?.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static readonly SolverEntry PyramidDefaultRules = SolverCatalogue.For(SolitaireType.PYRAMID)! with
    {
        Options = "two recycles, normal difficulty",
        CreateSolver = () => new PyramidSolver(false, PyramidGameController.DEFAULT_NUMBER_OF_RECYCLES),
    };

    public string Name => "solvers";
    public string Description => $"deal solvers: share winnable/unwinnable/undecided of random deals, records proven per second ({Threads} threads), file remaking time";

    public BenchResult Run()
    {
        var figures = new List<BenchFigure>();
        using var replay = new LineReplay();
        foreach (var entry in SolverCatalogue.All.Where(e => Types is null || Types.Contains(e.Type.ToString())))
        {
            var file = FileOf(entry);
            var label = Label(entry);
            foreach (var factor in new[] { 1, 10 })
            {
                var verdicts = Share(entry, file, entry.NodeBudget * factor);
                foreach (var verdict in Enum.GetValues<SolverVerdict>())
                    figures.Add(new BenchFigure($"{label} {verdict.ToString().ToLowerInvariant()} (budget x{factor})",
                        100.0 * verdicts.Count(v => v == verdict) / SHARE_DEALS, "%"));
            }
            figures.Add(new BenchFigure($"{label} proven", ProvenPerSecond(entry, file, replay), "records/s"));
            if (entry.Type == SolitaireType.PYRAMID)
            {
                var verdicts = Share(PyramidDefaultRules, file, entry.NodeBudget);
                foreach (var verdict in Enum.GetValues<SolverVerdict>())
                    figures.Add(new BenchFigure($"PYRAMID ({PyramidDefaultRules.Options}) {verdict.ToString().ToLowerInvariant()}",
                        100.0 * verdicts.Count(v => v == verdict) / SHARE_DEALS, "%"));
            }
        }
        foreach (var file in PremadeDealFiles.All.Where(f => SolverCatalogue.ForFile(f) is { } entries &&
                     (Types is null || entries.Any(e => Types.Contains(e.Type.ToString())))))
        {
            var attempts = Enumerable.Range(0, file.RecordCount).Select(i => i % 7).ToList();
            var clock = Stopwatch.StartNew();
            PremadeDealGenerator.Generate(file, attempts);
            figures.Add(new BenchFigure($"remake {file.FileName}", clock.Elapsed.TotalMilliseconds, "ms"));
        }
        return new BenchResult(figures);
    }

    /// <summary>The type, and the setting where the type is proven under several (Spiderette's suits, Canfield's draw and reserve).</summary>
    private static string Label(SolverEntry entry) =>
        SolverCatalogue.All.Count(e => e.Type == entry.Type) > 1 ? $"{entry.Type} ({entry.Options})" : entry.Type.ToString();

    private static PremadeDealFile FileOf(SolverEntry entry) => PremadeDealFiles.All.First(f => f.GameTypes.Contains(entry.Type));

    private static SolverVerdict[] Share(SolverEntry entry, PremadeDealFile file, long budget)
    {
        var verdicts = new SolverVerdict[SHARE_DEALS];
        using var solvers = new ThreadLocal<DealSolver>(entry.CreateSolver);
        Parallel.For(0, SHARE_DEALS, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
            verdicts[i] = solvers.Value!.Solve(PremadeDealGenerator.Record(file, i, 0), SolverBudget.Nodes(budget)).Verdict);
        return verdicts;
    }

    private static double ProvenPerSecond(SolverEntry entry, PremadeDealFile file, LineReplay replay)
    {
        var clock = Stopwatch.StartNew();
        var lines = new (byte[] Record, IReadOnlyList<SolverStep>? Line)[PROVE_RECORDS];
        using var solvers = new ThreadLocal<DealSolver>(entry.CreateSolver);
        Parallel.For(0, PROVE_RECORDS, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            for (var attempt = 0; attempt < 2000; attempt++)
            {
                var record = PremadeDealGenerator.Record(file, i, attempt);
                var result = solvers.Value!.Solve(record, SolverBudget.Nodes(entry.NodeBudget));
                if (result.Verdict == SolverVerdict.WINNABLE)
                {
                    lines[i] = (record, result.Line);
                    return;
                }
            }
        });
        var won = lines.Count(l => l.Line is not null && replay.Wins(entry, l.Record, l.Line, out _));
        return won / clock.Elapsed.TotalSeconds;
    }
}
