using System.Text;

namespace Solitaire.Services;

/// <summary>
/// Appends lines to files on a worker thread, in the order they were handed over, so that the frame that logs an
/// event never waits on the disk. The lines waiting when the worker runs are written together, file by file. A
/// file that would grow past the cap is first moved to the same name + ".old" (replacing the older one).
/// <see cref="Flush"/> writes what is still waiting before it returns; a failure is kept for the caller to report.
/// </summary>
public sealed class JsonLinesWriter
{
    private readonly long _maxFileBytes;
    private readonly Action<Action> _startWorker;
    private readonly object _lock = new();
    // Held while lines are taken from the queue and written, so that batches reach the files in queue order.
    private readonly object _writeLock = new();
    private readonly List<(string Path, string Line)> _waiting = [];
    private bool _isWorkerStarted;
    private string? _failure;

    /// <param name="maxFileBytes">The cap of a file before it is moved aside.</param>
    /// <param name="startWorker">Runs the worker; a thread-pool task when null.</param>
    public JsonLinesWriter(long maxFileBytes, Action<Action>? startWorker = null)
    {
        _maxFileBytes = maxFileBytes;
        _startWorker = startWorker ?? (work => Task.Run(work));
    }

    /// <summary>Queues one line (its newline included) for the file; the worker starts when none is under way.</summary>
    public void Append(string path, string line)
    {
        lock (_lock)
        {
            _waiting.Add((path, line));
            if (_isWorkerStarted)
                return;
            _isWorkerStarted = true;
        }
        _startWorker(RunWorker);
    }

    /// <summary>Writes every line queued so far before it returns, after the batch a worker may be writing.</summary>
    public void Flush()
    {
        lock (_writeLock)
            while (TakeWaiting(endsWorker: false) is { } batch)
                Write(batch);
    }

    /// <summary>The message of the first failed write since the last call, or null; the failure is then forgotten.</summary>
    public string? TakeFailure()
    {
        lock (_lock)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    private void RunWorker()
    {
        lock (_writeLock)
            while (TakeWaiting(endsWorker: true) is { } batch)
                Write(batch);
    }

    /// <summary>The lines waiting, or null when there are none (the worker then counts as ended, when it asks).</summary>
    private (string Path, string Line)[]? TakeWaiting(bool endsWorker)
    {
        lock (_lock)
        {
            if (_waiting.Count == 0)
            {
                if (endsWorker)
                    _isWorkerStarted = false;
                return null;
            }
            var batch = _waiting.ToArray();
            _waiting.Clear();
            return batch;
        }
    }

    private void Write((string Path, string Line)[] batch)
    {
        var start = 0;
        while (start < batch.Length)
        {
            var end = start;
            while (end < batch.Length && batch[end].Path == batch[start].Path)
                end++;
            Write(batch[start].Path, batch.AsSpan(start, end - start));
            start = end;
        }
    }

    /// <summary>Appends consecutive lines of one file, moving the file aside before the line that would pass the cap.</summary>
    private void Write(string path, ReadOnlySpan<(string Path, string Line)> lines)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // The file's length once the text gathered so far is written; null while there is no file.
            var info = new FileInfo(path);
            long? length = info.Exists ? info.Length : null;
            var text = new StringBuilder();
            foreach (var (_, line) in lines)
            {
                var bytes = Encoding.UTF8.GetByteCount(line);
                if (length is { } current && current + bytes > _maxFileBytes)
                {
                    File.AppendAllText(path, text.ToString());
                    text.Clear();
                    File.Move(path, path + ".old", overwrite: true);
                    length = null;
                }
                text.Append(line);
                length = (length ?? 0) + bytes;
            }
            File.AppendAllText(path, text.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lock (_lock)
                _failure ??= $"{path}: {ex.Message}";
        }
    }
}
