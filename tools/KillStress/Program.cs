using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Tools.KillStress;

/// <summary>
/// Kills the real program at random moments of scripted play, many times over one data folder, and after each
/// kill reads the store as the next start finds it. A round passes when the store opens without damage, holds
/// the running game as it was played at most a second before the kill (the next round resumes it and plays on
/// from there), and counts every game that ended more than a second before the kill.
///
/// Run by hand under a virtual screen, after a Release build of the program:
///   dotnet build -c Release tools/KillStress, then under xvfb-run -a -s "-screen 0 1280x800x24":
///   dotnet tools/KillStress/bin/Release/net10.0/KillStress.dll [rounds] [seed]
/// </summary>
public static class Program
{
    private const string Slot = "KLONDIKE_TURN1_DECK1";
    private const int FramesPerSecond = 60;
    // A new game is dealt after the short pause that stands in for an advertisement: until then the ended game is still the running one.
    private const int NewGameDelayFrames = 30;

    public static int Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 24;
        var random = new Random(seed);
        var programPath = ProgramPath();
        if (!File.Exists(programPath) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"Needs the built program ({programPath}) and a display (run under xvfb-run -a).");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("kill-stress-").FullName;
        var data = Path.Combine(work, "data");
        var script = new PlayScript(lastFrame: 60 * FramesPerSecond);
        var scriptPath = Path.Combine(work, "play.txt");
        File.WriteAllLines(scriptPath, script.Lines);

        var failures = new List<string>();
        var lags = new List<double>();
        var killMoments = new List<double>();
        var (resumed, dealt) = (0, 0);
        var resumedRounds = 0;
        var clock = Stopwatch.StartNew();
        for (var round = 1; round <= rounds; round++)
        {
            var killAfter = 0.3 + random.NextDouble() * 6.7;
            var lastFrame = PlayAndKill(programPath, data, scriptPath, killAfter, out var startError);
            if (startError is not null)
            {
                failures.Add($"round {round}: {startError}");
                continue;
            }
            killMoments.Add(killAfter);
            var (progress, nowDealt, damage) = ReadStore(data);
            var verdict = Judge(script, lastFrame, resumed, progress, dealt, nowDealt, damage, out var lagFrames);
            if (verdict is not null)
                failures.Add($"round {round} (kill {killAfter:0.00} s, frame {lastFrame}): {verdict}");
            else
                lags.Add(lagFrames / (double)FramesPerSecond);
            if (resumed > 0)
                resumedRounds++;
            (resumed, dealt) = (progress, nowDealt);
            if (round % 25 == 0)
                Console.WriteLine($"{round} rounds, {failures.Count} failed, {clock.Elapsed.TotalMinutes:0.0} min");
        }

        lags.Sort();
        Console.WriteLine($"rounds {rounds}, failed {failures.Count}, {clock.Elapsed.TotalMinutes:0.0} min");
        if (killMoments.Count > 0)
            Console.WriteLine($"kill moment after the first frame: {killMoments.Min():0.00}-{killMoments.Max():0.00} s");
        if (lags.Count > 0)
            Console.WriteLine($"play not on disk at the kill: median {lags[lags.Count / 2]:0.00} s, max {lags[^1]:0.00} s");
        Console.WriteLine($"games ended and counted: {dealt}; rounds that resumed a stored game: {resumedRounds}");
        foreach (var failure in failures)
            Console.WriteLine("FAILED " + failure);
        Directory.Delete(work, recursive: true);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts the program, kills it the given seconds after its first frame; the last frame it presented.</summary>
    private static int PlayAndKill(string programPath, string data, string scriptPath, double killAfter, out string? error)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { programPath, "--scene", "scene1", "--size", "1280x800", "--frames", "100000", "--input", scriptPath, "--data-dir", data })
            start.ArgumentList.Add(arg);
        start.Environment["SOLITAIRE_TIMINGS"] = "frames";
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        var lastFrame = 0;
        var firstFrameSeen = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardError.ReadLine()) is not null)
            {
                if (line.StartsWith("timing frame ", StringComparison.Ordinal))
                {
                    Volatile.Write(ref lastFrame, int.Parse(line["timing frame ".Length..], CultureInfo.InvariantCulture));
                    firstFrameSeen.Set();
                }
            }
        });
        if (!firstFrameSeen.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            error = "no frame within 60 s" + (process.HasExited ? $" (exit {process.ExitCode})" : "");
            return 0;
        }
        Thread.Sleep(TimeSpan.FromSeconds(killAfter));
        // The frame counted is the last one reported before the kill: its store request was already queued.
        var frame = Volatile.Read(ref lastFrame);
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        error = null;
        return frame;
    }

    /// <summary>The running game's progress (moves + redeals; 0 without a stored game), the games counted, and any damage seen.</summary>
    private static (int Progress, int Dealt, string? Damage) ReadStore(string data)
    {
        var log = new EngineLog { ConsoleLevel = LogLevel.Exception };
        var problems = new List<string>();
        log.LineWritten += e => { if (e.Level >= LogLevel.Warning) problems.Add(e.Message); };
        var store = new PreferenceStore(Path.Combine(data, "preferences.json"), log);
        if (Directory.GetFiles(data, "*.corrupt-*").Length > 0)
            problems.Add("a damaged store was kept aside");
        if (store.Keys.Any(k => k.Contains(PreferenceStore.UnreadableSuffix, StringComparison.Ordinal)))
            problems.Add("an entry was set aside as unreadable");
        var progress = 0;
        if (store.HasKey(Slot))
        {
            var game = JsonSerializer.Deserialize<SavedGame>(store.GetString(Slot), StoredRecordJson.Options)!;
            var stats = JsonSerializer.Deserialize<SavedStats>(game.savedStatsJson, StoredRecordJson.Options)!;
            progress = stats.moves + stats.stockRedeals;
        }
        var dealt = 0;
        if (store.HasKey(Constants.SAVED_PLAYER_STATS))
            dealt = StoredRecordJson.Deserialize<PlayerStatistics>(store.GetString(Constants.SAVED_PLAYER_STATS))!.Games!.Sum(g => g._totalDealt);
        return (progress, dealt, problems.Count == 0 ? null : string.Join("; ", problems));
    }

    /// <summary>Null when the store holds the play of at most a second before the kill; else what is wrong.</summary>
    private static string? Judge(PlayScript script, int lastFrame, int resumed, int progress, int dealtBefore, int dealtNow, string? damage, out int lagFrames)
    {
        lagFrames = 0;
        if (damage is not null)
            return damage;
        // Around a new-game request the ended game stays the running one for the short pause before the deal.
        var slack = script.NewGameFrames.Any(f => f <= lastFrame && f > lastFrame - FramesPerSecond - NewGameDelayFrames) ? NewGameDelayFrames : 0;
        var oldest = Math.Max(0, lastFrame - FramesPerSecond - slack);
        // The latest moment of the script whose state the store holds: everything played after it is lost.
        var matched = Enumerable.Range(0, lastFrame + 1).Reverse().FirstOrDefault(f => script.ProgressAfter(f, resumed) == progress, -1);
        if (matched < 0 || lastFrame - matched > FramesPerSecond + slack && !IsUnchangedSince(script, oldest, lastFrame, resumed, progress))
            return $"the stored game has progress {progress}; play reached {script.ProgressAfter(lastFrame, resumed)} ({script.ProgressAfter(oldest, resumed)} a second before)";
        lagFrames = IsUnchangedSince(script, matched, lastFrame, resumed, progress) ? 0 : lastFrame - matched;
        var ended = dealtNow - dealtBefore;
        if (ended < script.GamesEndedBy(Math.Max(0, oldest - NewGameDelayFrames)) || ended > script.GamesEndedBy(lastFrame))
            return $"{ended} ended games were counted; {script.GamesEndedBy(lastFrame)} had been asked for by the kill";
        return null;
    }

    private static bool IsUnchangedSince(PlayScript script, int from, int lastFrame, int resumed, int progress) =>
        Enumerable.Range(from, lastFrame - from + 1).All(f => script.ProgressAfter(f, resumed) == progress);

    private static string ProgramPath()
    {
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Solitaire.slnx")))
            root = root.Parent;
        return Path.Combine(root?.FullName ?? ".", "src", "Desktop", "bin", configuration, framework.Name, "Solitaire.Desktop.dll");
    }
}
