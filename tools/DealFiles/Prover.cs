/*
 * Searches for deals that can be won and keeps, for each record, the number of the attempt that
 * produced one. Prove hands each file to ProveFile, which takes records in chunks: FindWinnable
 * solves a chunk in parallel, then ReplaysAll checks the lines one by one in record order before
 * an attempt is added. A proven list has no gaps, because its position is the record index, and
 * resuming depends on that. Verify runs the same solving and replaying over a stored list and
 * changes nothing on disk.
 */
using System.Diagnostics;
using System.Globalization;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.Tests.Support;

namespace Solitaire.Tools.DealFiles;

/// <summary>
/// Proves premade deal files record by record. For record i it tries attempts 0, 1, 2, ... until the solver of
/// every game type the file serves wins the attempt's deal within the node budget and each winning line
/// replays to a win on the real controller; that attempt is kept. Solving runs on several threads, replays on
/// this one. It resumes after the last proven record of a file's list, saves the list (and the sample of
/// winning lines, spread over the file and kept to about 60 KB) every half minute, and stops at the time limit
/// with what it has proven.
/// </summary>
public sealed class Prover(string folder, string linesFolder, int threads)
{
    private const int SAMPLES_PER_FILE = 200;
    private const int FEWEST_SAMPLES = 20;
    private const int LINES_BYTES_PER_FILE = 60_000;
    /// <summary>
    /// Exclusive bound: attempts 0 to 1999 are tried for a record.
    /// </summary>
    private const int MAX_ATTEMPTS = 2000;
    private static readonly TimeSpan SaveEvery = TimeSpan.FromSeconds(30);

    /// <summary>
    /// One replay object serves the whole prover, so it is used only from the calling thread,
    /// outside the parallel loops.
    /// </summary>
    private readonly LineReplay _replay = new();

    public void Prove(IReadOnlyList<PremadeDealFile> files, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        foreach (var file in files)
        {
            if (clock.Elapsed >= limit)
                break;
            if (SolverCatalogue.ForFile(file) is not { } entries)
            {
                Console.WriteLine($"{file.FileName}: no solver for its game types; skipped");
                continue;
            }
            // The limit covers all files together; each file gets what the earlier ones left over.
            ProveFile(file, entries, limit - clock.Elapsed);
        }
    }

    /// <summary>Solves every proven record again with its budget and replays the lines, and replays the kept sample.</summary>
    public bool Verify(IReadOnlyList<PremadeDealFile> files)
    {
        var sound = true;
        foreach (var file in files)
        {
            // A file without a solver or a usable list is passed over and does not make the result
            // false.
            if (SolverCatalogue.ForFile(file) is not { } entries || Program.ReadAttempts(folder, file) is not { } proven)
                continue;
            var clock = Stopwatch.StartNew();
            // Uses the budget stored with the list, not the solvers' present one, so the records
            // are tested under the terms they were proven with. Results come back in list order,
            // so solved[i] belongs to record i.
            var solved = SolveAll(file, entries, proven.NodeBudget, Enumerable.Range(0, proven.Count).Select(i => (i, proven.Attempts[i])).ToList());
            var failures = 0;
            for (var i = 0; i < proven.Count; i++)
            {
                var record = PremadeDealGenerator.Record(file, i, proven.Attempts[i]);
                if (solved[i] is not { } lines || !ReplaysAll(entries, record, lines, out _))
                {
                    failures++;
                    Console.WriteLine($"{file.FileName}: record {i} (attempt {proven.Attempts[i]}) is not proven again");
                }
            }
            var samples = ReadLines(file)?.Samples ?? [];
            foreach (var sample in samples)
            {
                var record = PremadeDealGenerator.Record(file, sample.Index, sample.Attempt);
                if (!ReplaysAll(entries, record, sample.Lines, out var problem))
                {
                    failures++;
                    Console.WriteLine($"{file.FileName}: the kept line of record {sample.Index} fails: {problem}");
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{file.FileName}: {proven.Count - failures} of {proven.Count} proven records proven again, {samples.Count} kept lines replayed, in {clock.Elapsed.TotalSeconds:0.0} s"));
            sound &= failures == 0;
        }
        return sound;
    }

    private void ProveFile(PremadeDealFile file, IReadOnlyList<SolverEntry> entries, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var proven = Program.ReadAttempts(folder, file);
        // A resumed file keeps its stored budget, since the list holds a single budget for all its
        // records. A new file takes the largest budget among its game types.
        var budget = proven?.NodeBudget ?? entries.Max(e => e.NodeBudget);
        var attempts = proven?.Attempts.ToList() ?? [];
        var samples = ReadLines(file)?.Samples.ToList() ?? [];
        // Known from the first kept line: games with long lines keep fewer, so that a lines file stays small.
        var sampleEvery = samples.Count > 0 ? SampleSpacing(file, samples) : 0;
        var start = attempts.Count;
        var tried = 0L;
        var lastSave = clock.Elapsed;
        // Eight records per thread, but at least 48: 6 threads give 48, 8 threads give 64. The
        // time limit and the save interval are looked at only between chunks, so a slow chunk can
        // run past both.
        var chunk = Math.Max(threads * 8, 48);
        while (attempts.Count < file.RecordCount && clock.Elapsed < limit)
        {
            var first = attempts.Count;
            var indices = Enumerable.Range(first, Math.Min(chunk, file.RecordCount - first)).ToList();
            var found = FindWinnable(file, entries, budget, indices);
            foreach (var index in indices)
            {
                var (attempt, lines) = found[index];
                // A line that fails on the table sends this one record back to the search from the
                // next attempt on. The loop ends with a line that replays or with attempt -1, and
                // lines is null only in the latter case.
                while (attempt >= 0 && !ReplaysAll(entries, PremadeDealGenerator.Record(file, index, attempt), lines!, out var problem))
                {
                    Console.WriteLine($"{file.FileName}: record {index} attempt {attempt} won by the solver but not on the table: {problem}");
                    (attempt, lines) = FindWinnable(file, entries, budget, [index], attempt + 1)[index];
                }
                // Skipping the record would shift all later ones in the list, so the file ends
                // here and later finds of this chunk are dropped.
                if (attempt < 0)
                {
                    Console.WriteLine($"{file.FileName}: no attempt of record {index} is proven within {MAX_ATTEMPTS}; stopping the file here");
                    Save(file, budget, attempts, samples);
                    return;
                }
                // Attempts count from 0, so a record won at attempt 3 cost 4 deals.
                tried += attempt + 1;
                attempts.Add(attempt);
                var sample = new WinningLines.Sample(index, attempt, lines!);
                if (sampleEvery == 0)
                    sampleEvery = SampleSpacing(file, [sample]);
                // The second condition caps the sample at about one line per sampleEvery records,
                // even when a resumed run has worked out another spacing than the run before.
                if (index % sampleEvery == 0 && samples.Count * sampleEvery < file.RecordCount)
                    samples.Add(sample);
            }
            if (clock.Elapsed - lastSave >= SaveEvery)
            {
                Save(file, budget, attempts, samples);
                lastSave = clock.Elapsed;
                Report(file, attempts.Count, attempts.Count - start, tried, clock.Elapsed);
            }
        }
        Save(file, budget, attempts, samples);
        Report(file, attempts.Count, attempts.Count - start, tried, clock.Elapsed);
    }

    /// <summary>Every how many records a winning line is kept: 200 lines per file, fewer (down to 20) where they are long.</summary>
    private static int SampleSpacing(PremadeDealFile file, IReadOnlyList<WinningLines.Sample> samples)
    {
        // With 600 characters per sample, 60,000 / 600 = 100 lines are wanted, so a file of 10,000
        // records keeps every 100th. At 100 characters the 600 is cut to 200; at 6,000 the 10 is
        // raised to 20.
        var bytesPerSample = (double)new WinningLines(file.FileName, samples).ToText().Length / samples.Count;
        var wanted = Math.Clamp((int)(LINES_BYTES_PER_FILE / bytesPerSample), FEWEST_SAMPLES, SAMPLES_PER_FILE);
        return Math.Max(1, file.RecordCount / wanted);
    }

    private static void Report(PremadeDealFile file, int proven, int made, long tried, TimeSpan elapsed) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{file.FileName}: {proven} of {file.RecordCount} proven; this run {made} records from {tried} deals in {elapsed.TotalSeconds:0} s ({made / Math.Max(elapsed.TotalSeconds, 0.001):0.0} records/s)"));

    /// <summary>For each record, the first attempt (from <paramref name="from"/>) every solver wins, with the lines; -1 when none within the limit.</summary>
    private Dictionary<int, (int Attempt, IReadOnlyList<IReadOnlyList<SolverStep>>? Lines)> FindWinnable(
        PremadeDealFile file, IReadOnlyList<SolverEntry> entries, long budget, IReadOnlyList<int> indices, int from = 0)
    {
        var results = new (int, IReadOnlyList<IReadOnlyList<SolverStep>>?)[indices.Count];
        // Each worker thread builds its own solvers and reuses them for its records, so no solver
        // is run by two threads at once.
        using var solvers = new ThreadLocal<DealSolver[]>(() => entries.Select(e => e.CreateSolver()).ToArray());
        Parallel.For(0, indices.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, k =>
        {
            // Set first, because the array's default of attempt 0 would read as a win.
            results[k] = (-1, null);
            for (var attempt = from; attempt < MAX_ATTEMPTS; attempt++)
            {
                if (SolveRecord(solvers.Value!, PremadeDealGenerator.Record(file, indices[k], attempt), budget) is { } lines)
                {
                    results[k] = (attempt, lines);
                    return;
                }
            }
        });
        // Keyed by record index, not by place in the chunk, because the caller looks results up by
        // index.
        return indices.Select((index, k) => (index, results[k])).ToDictionary(p => p.index, p => p.Item2);
    }

    private List<IReadOnlyList<IReadOnlyList<SolverStep>>?> SolveAll(
        PremadeDealFile file, IReadOnlyList<SolverEntry> entries, long budget, IReadOnlyList<(int Index, int Attempt)> records)
    {
        var results = new IReadOnlyList<IReadOnlyList<SolverStep>>?[records.Count];
        using var solvers = new ThreadLocal<DealSolver[]>(() => entries.Select(e => e.CreateSolver()).ToArray());
        // Each pass writes only its own slot, so the array needs no lock. A null slot means the
        // deal was not won.
        Parallel.For(0, records.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, k =>
            results[k] = SolveRecord(solvers.Value!, PremadeDealGenerator.Record(file, records[k].Index, records[k].Attempt), budget));
        return [.. results];
    }

    /// <summary>
    /// Gives up at the first solver without a win, which includes one that reaches no verdict
    /// within the budget. Each solver gets the full budget, and the lines follow the order of the
    /// solvers, which ReplaysAll relies on to pair them with the entries.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<SolverStep>>? SolveRecord(DealSolver[] solvers, byte[] record, long budget)
    {
        var lines = new List<IReadOnlyList<SolverStep>>(solvers.Length);
        foreach (var solver in solvers)
        {
            var result = solver.Solve(record, SolverBudget.Nodes(budget));
            if (result.Verdict != SolverVerdict.WINNABLE)
                return null;
            lines.Add(result.Line);
        }
        return lines;
    }

    private bool ReplaysAll(IReadOnlyList<SolverEntry> entries, byte[] record, IReadOnlyList<IReadOnlyList<SolverStep>> lines, out string? problem)
    {
        problem = null;
        // Kept samples are read from a text file, so their number of lines may not match the game
        // types.
        if (lines.Count != entries.Count)
        {
            problem = $"{lines.Count} lines for {entries.Count} game types";
            return false;
        }
        for (var t = 0; t < entries.Count; t++)
        {
            if (!_replay.Wins(entries[t], record, lines[t], out problem))
            {
                problem = $"{entries[t].Type}: {problem}";
                return false;
            }
        }
        return true;
    }

    private WinningLines? ReadLines(PremadeDealFile file)
    {
        var path = Path.Combine(linesFolder, file.FileName + ".txt");
        // A missing file and one that cannot be parsed both give null, which callers treat as no
        // samples.
        return File.Exists(path) ? WinningLines.Parse(File.ReadAllText(path), out _) : null;
    }

    private void Save(PremadeDealFile file, long budget, List<int> attempts, List<WinningLines.Sample> samples)
    {
        // Both files are rewritten whole, each through its own rename, so a stop in between can
        // leave a new list beside older samples.
        Program.WriteAtomically(ProvenAttempts.PathIn(folder, file),
            System.Text.Encoding.UTF8.GetBytes(new ProvenAttempts(file.FileName, budget, attempts).ToText()));
        Program.WriteAtomically(Path.Combine(linesFolder, file.FileName + ".txt"),
            System.Text.Encoding.UTF8.GetBytes(new WinningLines(file.FileName, samples).ToText()));
    }
}
