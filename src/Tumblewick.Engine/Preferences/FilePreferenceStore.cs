namespace Tumblewick.Engine.Preferences;

/// <summary>
/// Preferences kept in a folder. The first store on a folder owns it; a later one reads it but saves nothing.
/// Trouble with the disk is reported once and never thrown.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore, IDisposable
{
    private const long SaveDelayMilliseconds = 500;

    private readonly string folder;
    private readonly Action<string> report;
    private readonly PreferenceFile file;
    private FileStream? ownership;
    private Task writing = Task.CompletedTask;
    private long? saveDueAt;
    private volatile bool isBehind;
    private bool hasComplained;

    // A save waits for the disk's sake, in wall time; what it writes does not depend on when, so a run still repeats.
#pragma warning disable RS0030
    private static long Milliseconds => Environment.TickCount64;
#pragma warning restore RS0030

    public FilePreferenceStore(string folder, Action<string> report)
    {
        this.folder = folder;
        this.report = report;
        file = new PreferenceFile(folder, report);
        Attempt(TakeOwnership);
        // What could not be read must not be saved over.
        if (!Attempt(Load)) GiveUpOwnership();
    }

    /// <summary>Call between frames, so that a save never holds half of what a frame changed. Writes in the background.</summary>
    public void SaveIfDue()
    {
        if (Milliseconds >= saveDueAt && writing.IsCompleted) BeginSave();
    }

    /// <summary>Returns once every change so far is on the disk.</summary>
    public void SaveNow()
    {
        writing.Wait();
        if (saveDueAt is not null || isBehind) BeginSave();
        writing.Wait();
    }

    public void Dispose()
    {
        SaveNow();
        GiveUpOwnership();
    }

    private protected override void OnChanged() => saveDueAt ??= Milliseconds + SaveDelayMilliseconds;

    private void BeginSave()
    {
        saveDueAt = null;
        if (ownership is null) return;
        var snapshot = new Dictionary<string, object>(Values);
        writing = Task.Run(() => isBehind = !Attempt(() => file.Write(snapshot)));
    }

    private void Load()
    {
        var values = file.Read(setDamagedAside: ownership is not null);
        WereLost = values is null;
        foreach (var (key, value) in values ?? []) Values[key] = value;
    }

    private void TakeOwnership()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "in-use.lock");
        try
        {
            // The system lets go of this lock when the process dies, so a crash leaves nothing stale.
            ownership = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new IOException("Another copy of the game is using that folder.");
        }
    }

    private void GiveUpOwnership()
    {
        ownership?.Dispose();
        ownership = null;
    }

    private bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            if (!hasComplained) report($"Progress cannot be saved in {folder}, but you can play on. {trouble.Message}");
            hasComplained = true;
            return false;
        }
    }
}
