namespace Kessik.Engine.Storage;

public sealed class DataFolderInUseException(string path, Exception cause)
    : IOException($"The data folder '{path}' is in use by another running instance.", cause);

/// <summary>The folder in which an installation keeps its files. One instance holds it at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFileName = "instance.lock";

    // What opening a locked file fails with on Linux, macOS and Windows.
    private static readonly int[] LockedErrors = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream instanceLock;

    private DataFolder(string path, FileStream instanceLock, Preferences preferences)
    {
        Path = path;
        Preferences = preferences;
        this.instanceLock = instanceLock;
    }

    public string Path { get; }

    public Preferences Preferences { get; }

    /// <summary>Creates the folder if need be. The system lifts the hold of a process that dies.</summary>
    /// <param name="path">The folder.</param>
    /// <param name="time">Paces the saving of preferences; real time unless given.</param>
    /// <exception cref="DataFolderInUseException">Another instance holds the folder.</exception>
    public static DataFolder Open(string path, TimeProvider? time = null)
    {
        path = Directory.CreateDirectory(path).FullName;
        var instanceLock = Hold(path);
        try
        {
            return new(path, instanceLock, new Preferences(path, time ?? TimeProvider.System));
        }
        catch
        {
            instanceLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the folder on a thread of its own, and then gets ready to save its preferences, for a host that has other work
    /// meanwhile. A launch fills the pool's queue with work that can wait, and the host waits for the folder soon: behind that
    /// queue, the opening of a few milliseconds began some 60 ms late.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another instance holds the folder, when the task is awaited.</exception>
    public static Task<DataFolder> OpenAside(string path)
    {
        Task.Run(() =>
        {
            PreferenceFile.WarmUp();
            InstallationKey.WarmUp();
        });
        return Task.Factory.StartNew(
            () => Open(path), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The full path of a file or folder of ours inside this one.</summary>
    public string PathOf(string name) => System.IO.Path.Join(Path, name);

    public void Dispose()
    {
        Preferences.Dispose();
        instanceLock.Dispose();
    }

    private static FileStream Hold(string path)
    {
        try
        {
            return new(System.IO.Path.Join(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (LockedErrors.Contains(exception.HResult))
        {
            throw new DataFolderInUseException(path, exception);
        }
    }
}
