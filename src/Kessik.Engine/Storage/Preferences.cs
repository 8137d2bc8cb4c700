namespace Kessik.Engine.Storage;

/// <summary>
/// The key-value store that outlives the process. A key holds one value of one kind; reading it as another kind gives the
/// fallback. Changes reach the disk by themselves shortly after they are made, off the main thread.
/// </summary>
public sealed class Preferences : IDisposable
{
    public const string FileName = "preferences.json";
    public const string KeyFileName = "installation.key";

    /// <summary>Long enough that a burst of changes makes one write.</summary>
    internal static readonly TimeSpan SaveDelay = TimeSpan.FromMilliseconds(200);

    internal static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);

    private readonly Lock entriesGate = new();
    private readonly Lock fileGate = new();
    private readonly Dictionary<string, Preference> entries;
    private readonly InstallationKey installationKey;
    private readonly ITimer saveTimer;
    private string? path;
    private bool isDirty;

    internal Preferences(string folder, TimeProvider time)
    {
        path = Path.Combine(folder, FileName);
        entries = PreferenceFile.Read(path);
        installationKey = InstallationKey.LoadOrCreate(Path.Combine(folder, KeyFileName));
        saveTimer = time.CreateTimer(_ => Save(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public bool HasKey(string key) => Find(key) != default;

    public string GetString(string key, string fallback = "") => Find(key).Text ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key).Integer ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key).Float ?? fallback;

    /// <summary>Reads a credential. One that is found in the clear is protected from now on.</summary>
    public string GetProtectedString(string key, string fallback = "")
    {
        var entry = Find(key);
        if (entry.Text is { } clear)
        {
            SetProtectedString(key, clear);
            return clear;
        }
        if (entry.Sealed is null)
            return fallback;
        if (installationKey.Open(key, entry.Sealed) is { } secret)
            return secret;

        Log.Warning($"[Preferences]: {key} cannot be opened with this installation's key");
        return fallback;
    }

    public void SetString(string key, string value) => Set(key, new(Text: value));

    public void SetInt(string key, int value) => Set(key, new(Integer: value));

    public void SetFloat(string key, float value) => Set(key, new(Float: value));

    /// <summary>Stores a credential, encrypted under the key of this installation.</summary>
    public void SetProtectedString(string key, string value) => Set(key, new(Sealed: installationKey.Seal(key, value)));

    public void DeleteKey(string key)
    {
        lock (entriesGate)
        {
            if (entries.Remove(key))
                SaveAfter(SaveDelay);
        }
    }

    public void DeleteAll()
    {
        lock (entriesGate)
        {
            entries.Clear();
            SaveAfter(SaveDelay);
        }
    }

    /// <summary>
    /// Makes the changes as one, and writes them before it returns: the file holds all of them or, after a kill, none. For what
    /// belongs together and must not be lost, such as the credentials of a new account.
    /// </summary>
    public void SaveTogether(Action changes)
    {
        // A save in the meantime waits for the lock, and so takes none of them or all of them.
        lock (entriesGate)
            changes();
        Save();
    }

    /// <summary>Writes the changes now. A failure is logged and tried again later.</summary>
    public void Save()
    {
        lock (fileGate)
        {
            if (path is null || TakeChanges() is not { } snapshot)
                return;
            try
            {
                PreferenceFile.Write(path, snapshot);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[Preferences]: Could not be saved: {exception.Message}");
                lock (entriesGate)
                    SaveAfter(RetryDelay);
            }
        }
    }

    /// <summary>Saves for the last time; later changes stay in memory, since the folder may have a new owner by then.</summary>
    public void Dispose()
    {
        lock (fileGate)
        {
            Save();
            path = null;
            saveTimer.Dispose();
        }
    }

    private Preference Find(string key)
    {
        lock (entriesGate)
            return entries.GetValueOrDefault(key);
    }

    private void Set(string key, Preference value)
    {
        lock (entriesGate)
        {
            if (entries.GetValueOrDefault(key) == value)
                return;
            entries[key] = value;
            SaveAfter(SaveDelay);
        }
    }

    private void SaveAfter(TimeSpan delay)
    {
        // Counted from the first change, so that a steady stream of changes cannot put the write off.
        if (isDirty)
            return;
        isDirty = true;
        saveTimer.Change(delay, Timeout.InfiniteTimeSpan);
    }

    private Dictionary<string, Preference>? TakeChanges()
    {
        lock (entriesGate)
        {
            if (!isDirty)
                return null;
            isDirty = false;
            return new(entries);
        }
    }
}
