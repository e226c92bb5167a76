using Solitaire.Data;

namespace Solitaire.Tools.DealFiles;

/// <summary>
/// Writes the premade deal files and their manifest into a folder (by default assets/PremadeGamesDB under the
/// current folder), each record from the attempt its file's list of proven attempts names (attempt 0 past the
/// list's end). With --missing-only, a file that already has its full size and checksum and is described by
/// the manifest as this generator makes it from its list is left alone; the build runs it so. --prove and --verify run the solvers (see
/// <see cref="Prover"/>): they are run by hand.
/// </summary>
public static class Program
{
    private const string USAGE =
        "Usage: DealFiles [--out FOLDER] [--missing-only]\n" +
        "       DealFiles --prove [--files A,B] [--threads N] [--minutes M] [--out FOLDER] [--lines FOLDER]\n" +
        "       DealFiles --verify [--files A,B] [--threads N] [--out FOLDER] [--lines FOLDER]";

    public static int Main(string[] args)
    {
        var folder = Path.Combine("assets", "PremadeGamesDB");
        var lines = Path.Combine("tools", "DealFiles", WinningLines.FOLDER);
        var missingOnly = false;
        string? mode = null;
        var names = new List<string>();
        var threads = 6;
        var minutes = 60.0;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    folder = args[++i];
                    break;
                case "--lines" when i + 1 < args.Length:
                    lines = args[++i];
                    break;
                case "--missing-only":
                    missingOnly = true;
                    break;
                case "--prove" or "--verify":
                    mode = args[i];
                    break;
                case "--files" when i + 1 < args.Length:
                    names.AddRange(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries));
                    break;
                case "--threads" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    threads = n;
                    i++;
                    break;
                case "--minutes" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0:
                    minutes = m;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'.\n{USAGE}");
                    return 2;
            }
        }
        var unknown = names.FirstOrDefault(name => PremadeDealFiles.Find(name) is null);
        if (unknown is not null)
        {
            Console.Error.WriteLine($"There is no premade deal file '{unknown}'.");
            return 2;
        }
        try
        {
            var chosen = names.Count > 0 ? names.Select(n => PremadeDealFiles.Find(n)!).ToList()
                : PremadeDealFiles.All.Where(f => SolverCatalogue.ForFile(f) is not null).ToList();
            switch (mode)
            {
                case "--prove":
                    new Prover(folder, lines, threads).Prove(chosen, TimeSpan.FromMinutes(minutes));
                    Write(folder, false);
                    return 0;
                case "--verify":
                    return new Prover(folder, lines, threads).Verify(chosen) ? 0 : 1;
                default:
                    Write(folder, missingOnly);
                    return 0;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The deal files could not be written to '{folder}': {ex.Message}");
            return 1;
        }
    }

    /// <summary>The proven attempts of a file, or none when it has no list (a damaged list is reported and proves nothing).</summary>
    public static ProvenAttempts? ReadAttempts(string folder, PremadeDealFile file)
    {
        var path = ProvenAttempts.PathIn(folder, file);
        if (!File.Exists(path))
            return null;
        var attempts = ProvenAttempts.Parse(File.ReadAllText(path), out var problem);
        if (attempts is null || attempts.FileName != file.FileName || attempts.Count > file.RecordCount)
        {
            Console.Error.WriteLine($"DealFiles: the proven attempts of {file.FileName} ({path}) cannot be used: {problem ?? "they name another file or too many records"}");
            return null;
        }
        return attempts;
    }

    private static void Write(string folder, bool missingOnly)
    {
        Directory.CreateDirectory(folder);
        var manifestPath = Path.Combine(folder, PremadeDealManifest.FILE_NAME);
        var old = File.Exists(manifestPath) ? PremadeDealManifest.FromJson(File.ReadAllText(manifestPath)) : null;
        var oldUsable = old?.GeneratorVersion == PremadeDealGenerator.GENERATOR_VERSION;
        var entries = new List<PremadeDealManifestEntry>();
        var made = 0;
        foreach (var file in PremadeDealFiles.All)
        {
            var path = Path.Combine(folder, file.ResourceName);
            var proven = ReadAttempts(folder, file);
            var provenCount = proven?.Count ?? 0;
            var options = provenCount > 0 ? OptionsOf(file) : null;
            var known = oldUsable ? old!.Find(file.ResourceName) : null;
            if (missingOnly && known is not null && known.Describes(file) && known.ProvenRecords == provenCount &&
                File.Exists(path) && new FileInfo(path).Length == file.ByteLength &&
                PremadeDealManifest.Sha256Of(File.ReadAllBytes(path)) == known.Sha256)
            {
                entries.Add(known);
                continue;
            }
            var bytes = PremadeDealGenerator.Generate(file, proven?.Attempts ?? []);
            WriteAtomically(path, bytes);
            made++;
            entries.Add(new PremadeDealManifestEntry(file.ResourceName, file.GameTypes.Select(t => t.ToString()).ToList(),
                file.RecordByteLength, file.RecordCount, file.Seed, PremadeDealManifest.Sha256Of(bytes))
            {
                ProvenRecords = provenCount,
                ProvenUnder = options,
            });
        }
        var all = entries.All(e => e.IsFullyProven);
        var manifest = new PremadeDealManifest(PremadeDealGenerator.GENERATOR_VERSION, all, entries).ToJson();
        if (!File.Exists(manifestPath) || File.ReadAllText(manifestPath) != manifest)
            WriteAtomically(manifestPath, System.Text.Encoding.UTF8.GetBytes(manifest));
        if (made > 0)
            Console.WriteLine($"DealFiles: wrote {made} of {PremadeDealFiles.All.Count} premade deal files to {folder}");
    }

    private static string? OptionsOf(PremadeDealFile file) =>
        SolverCatalogue.ForFile(file) is { } entries ? string.Join("; ", entries.Select(e => $"{e.Type}: {e.Options}")) : null;

    // Two builds may make the same files at once; each writes its own temporary file and renames it into
    // place, so a reader never sees half a file and the last rename wins with identical bytes.
    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
