namespace Solitaire.Bench;

/// <summary>One benchmark: a name to select it by, what it measures, and the run that prints its figures.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }

    /// <summary>Runs the benchmark and returns its figures; a benchmark that cannot run here says why.</summary>
    BenchResult Run();
}

/// <summary>Named figures of one benchmark, each with its unit and, where there is one, its target.</summary>
public sealed record BenchResult(IReadOnlyList<BenchFigure> Figures, string? SkippedBecause = null)
{
    public static BenchResult Skipped(string reason) => new([], reason);
}

public sealed record BenchFigure(string Name, double Value, string Unit, double? Target = null)
{
    public bool? MeetsTarget => Target is { } t ? Value <= t : null;
}
