using Solitaire.Data;

namespace Solitaire.Tools.DealFiles;

/// <summary>
/// Writes the premade deal files and their manifest into a folder (by default assets/PremadeGamesDB under the
/// current folder). With --missing-only, a file that already has its full size and is described by the
/// manifest as this generator makes it is left alone; the build runs it so, making the files once per clone.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = Path.Combine("assets", "PremadeGamesDB");
        var missingOnly = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    folder = args[++i];
                    break;
                case "--missing-only":
                    missingOnly = true;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: DealFiles [--out FOLDER] [--missing-only]");
                    return 2;
            }
        }
        try
        {
            Write(folder, missingOnly);
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The deal files could not be written to '{folder}': {ex.Message}");
            return 1;
        }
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
            var known = oldUsable ? old!.Find(file.ResourceName) : null;
            if (missingOnly && known is not null && known.Describes(file) &&
                File.Exists(path) && new FileInfo(path).Length == file.ByteLength)
            {
                entries.Add(known);
                continue;
            }
            var bytes = PremadeDealGenerator.Generate(file);
            WriteAtomically(path, bytes);
            made++;
            entries.Add(new PremadeDealManifestEntry(file.ResourceName, file.GameTypes.Select(t => t.ToString()).ToList(),
                file.RecordByteLength, file.RecordCount, file.Seed, PremadeDealManifest.Sha256Of(bytes)));
        }
        var manifest = new PremadeDealManifest(PremadeDealGenerator.GENERATOR_VERSION, false, entries).ToJson();
        if (!File.Exists(manifestPath) || File.ReadAllText(manifestPath) != manifest)
            WriteAtomically(manifestPath, System.Text.Encoding.UTF8.GetBytes(manifest));
        if (made > 0)
            Console.WriteLine($"DealFiles: wrote {made} of {PremadeDealFiles.All.Count} premade deal files to {folder}");
    }

    // Two builds may make the same files at once; each writes its own temporary file and renames it into
    // place, so a reader never sees half a file and the last rename wins with identical bytes.
    private static void WriteAtomically(string path, byte[] bytes)
    {
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
