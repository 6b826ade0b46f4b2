namespace Tarnwick.Engine.Storage;

/// <summary>
/// The key-value store kept in one JSON file. Reads and writes touch only memory, so no frame
/// waits on the disk; a writer thread puts changed values on disk within a quarter of a second,
/// gathering the changes of a short window into one atomic file replacement. Writing a value
/// that is already stored changes nothing and never reaches the disk.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IFlushableStore, IDisposable
{
    /// <summary>How long the writer lets changes gather after the first one before writing them
    /// together; short enough that a change plus a slow write stay well inside 0.25 s.</summary>
    static readonly TimeSpan BatchWindow = TimeSpan.FromMilliseconds(50);

    static readonly TimeSpan RetryAfterFailure = TimeSpan.FromSeconds(1);

    readonly Action<string> warn;
    readonly StoreValues values;
    // Null while the file may not be written: it could be neither read nor kept aside.
    readonly Thread? writer;

    // Guards values and the counters and flags below; held only for memory work.
    readonly object gate = new();
    // Serialises file replacements between the writer thread and FlushNow.
    readonly object diskGate = new();

    long changes;
    long changesOnDisk;
    bool flushRequested;
    bool closing;
    bool closingFailureReported;
    volatile string? writeFault;
    volatile string? lastFailure;

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> (created on the first change). A file
    /// that cannot be fully read is reported through <paramref name="warn"/> in one line, kept
    /// beside it as "&lt;name&gt;.corrupt", and replaced by the values that could be read. A file
    /// that can be neither read nor kept aside is never replaced: the run keeps its values in
    /// memory and <see cref="SaveProblem"/> says why.
    /// <paramref name="warn"/> is also called from the writer thread when the disk refuses a write.
    /// </summary>
    public FileKeyValueStore(string filePath, Action<string> warn)
    {
        FilePath = Path.GetFullPath(filePath);
        this.warn = warn;
        var contents = StoreFileReader.Read(FilePath);
        values = new StoreValues(contents.Values);
        if (contents.Fault is not null)
        {
            NotSaving = KeepAside(contents);
            changes = 1; // the salvaged values replace the damaged file on the first write
        }
        if (NotSaving is not null)
            return;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Tarnwick store writer" };
        writer.Start();
    }

    public string FilePath { get; }

    /// <summary>Why values are not being saved, short enough for a notice (the warning names the
    /// file): <see cref="NotSaving"/>, else the last write's failure while writes keep failing;
    /// null while they are saved.</summary>
    public string? SaveProblem => NotSaving ?? writeFault;

    /// <summary>Why nothing is written this run (the save file could be neither read nor kept
    /// aside); null when the store saves.</summary>
    public string? NotSaving { get; }

    public string CorruptCopyPath => FilePath + ".corrupt";

    public int GetInt(string key)
    {
        lock (gate)
            return values.GetInt(key);
    }

    public float GetFloat(string key)
    {
        lock (gate)
            return values.GetFloat(key);
    }

    public bool TryGetFloat(string key, out float value)
    {
        lock (gate)
            return values.TryGetFloat(key, out value);
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Asks for pending changes to be written now rather than at the end of the batch
    /// window. Does not wait.</summary>
    public void RequestFlush()
    {
        lock (gate)
        {
            flushRequested = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Writes pending changes on the calling thread and returns when they are on disk
    /// (or the disk refused them, which is reported through the warning callback).</summary>
    public void FlushNow() => WritePendingChanges();

    /// <summary>Stops the writer thread and writes what is pending. Changes made afterwards are
    /// written at once on the caller's thread, so a late write at quit is not lost.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closing)
                return;
            closing = true;
            Monitor.PulseAll(gate);
        }
        writer?.Join();
        if (!WritePendingChanges())
            ReportLostAtClose();
    }

    void Set(string key, StoredValue value)
    {
        bool writeHere;
        lock (gate)
        {
            if (!values.Set(key, value))
                return;
            // Wake the writer only when it may be idle; while changes are pending it is already
            // counting down its batch window and an extra wake-up would cut the window short.
            if (changes++ == changesOnDisk)
                Monitor.PulseAll(gate);
            writeHere = closing;
        }
        if (writeHere && !WritePendingChanges())
            ReportLostAtClose();
    }

    void WriteLoop()
    {
        while (true)
        {
            lock (gate)
            {
                while (!closing && changes == changesOnDisk)
                    Monitor.Wait(gate);
                if (closing)
                    return;
                if (!flushRequested)
                    Monitor.Wait(gate, BatchWindow);
                flushRequested = false;
                if (closing)
                    return;
            }
            if (!WritePendingChanges())
                lock (gate)
                    if (!closing)
                        Monitor.Wait(gate, RetryAfterFailure);
        }
    }

    /// <summary>Writes the current values if any change is not yet on disk; false if the write failed.</summary>
    bool WritePendingChanges()
    {
        lock (diskGate)
        {
            KeyValuePair<string, StoredValue>[] snapshot;
            long snapshotChanges;
            lock (gate)
            {
                if (changes == changesOnDisk || NotSaving is not null)
                    return true;
                snapshot = values.Snapshot();
                snapshotChanges = changes;
            }
            try
            {
                StoreFileWriter.Write(FilePath, snapshot);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (writeFault is null && !closing)
                    warn($"Could not save {FilePath}: {e.Message}; will keep trying.");
                lastFailure = e.Message;
                writeFault = $"the save file cannot be written ({Reason(e)})";
                return false;
            }
            writeFault = null;
            lock (gate)
                changesOnDisk = snapshotChanges;
            return true;
        }
    }

    /// <summary>The warning already given while writes kept failing promised another try; at
    /// close there is none, so the loss is said once more, where the run's last lines are read.</summary>
    void ReportLostAtClose()
    {
        lock (gate)
        {
            if (closingFailureReported)
                return;
            closingFailureReported = true;
        }
        warn($"Could not save {FilePath} as the game closed: {lastFailure}; the progress of this run since its last save is lost.");
    }

    /// <summary>Why the disk refused a write, in a player's words (the system's own message names paths).</summary>
    static string Reason(Exception e) => e switch
    {
        FileInTheWayException => e.Message,
        UnauthorizedAccessException => "no permission to write it",
        _ when e.HResult == DiskFull => "the disk is full",
        _ when e.HResult == ReadOnlyDisk => "the disk is read-only",
        _ => "the disk refused it",
    };

    // The error numbers the system reports for these on Linux.
    const int DiskFull = 28, ReadOnlyDisk = 30;

    /// <summary>Reports the fault and keeps the damaged file aside. Returns null when that worked,
    /// so the damaged file may be replaced; else why nothing may be written this run.</summary>
    string? KeepAside(StoreFileContents contents)
    {
        var readCount = contents.Values.Count;
        var kept = $"started with the {readCount} {(readCount == 1 ? "value" : "values")} that could be read";
        string? refused = contents.Keeping == StoreFileKeeping.LeaveAlone ? null : TryKeepAside(contents);
        if (contents.Keeping != StoreFileKeeping.LeaveAlone && refused is null)
        {
            warn($"Save file {FilePath} {contents.Fault}; kept it as {CorruptCopyPath} and {kept}.");
            return null;
        }
        var instead = refused is null ? "started from the defaults" : $"could not keep a copy as {CorruptCopyPath} ({refused}); {kept}";
        warn($"Save file {FilePath} {contents.Fault}; {instead}, and this run keeps its progress in memory only, so that the file is not replaced.");
        return refused is null ? "the save file cannot be read" : "the damaged save file cannot be set aside";
    }

    /// <summary>Null when the damaged file is safely aside; else why not.</summary>
    string? TryKeepAside(StoreFileContents contents)
    {
        try
        {
            if (contents.Keeping == StoreFileKeeping.Rename)
            {
                DataFiles.RefuseFolder(CorruptCopyPath);
                File.Move(FilePath, CorruptCopyPath, overwrite: true);
            }
            else
            {
                using var copy = DataFiles.CreateFresh(CorruptCopyPath);
                copy.Write(contents.Bytes);
                copy.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
