using Kessik.Engine.Storage;

namespace Kessik.Backend.Store;

/// <summary>
/// The folder that holds a backend's state. Only its owner can read it, and only one backend uses it at a time.
/// </summary>
public sealed class BackendFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string root;
    private readonly FileStream claim;

    /// <exception cref="DataFolderInUseException">Another backend is running on this folder.</exception>
    public BackendFolder(string path)
    {
        root = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(root);
        else
            Directory.CreateDirectory(root, OwnerOnly | UnixFileMode.UserExecute);

        try
        {
            claim = Open("lock", FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException error) when (File.Exists(PathOf("lock")))
        {
            throw new DataFolderInUseException(root, error);
        }
    }

    public string PathOf(string name) => Path.Combine(root, name);

    /// <summary>
    /// Opens a file for writing; one that is new is readable by the owner alone. Nothing is buffered, so a write that fails
    /// fails where it is made.
    /// </summary>
    public FileStream Open(string name, FileMode mode, FileShare share = FileShare.ReadWrite)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(PathOf(name), options);
    }

    public void Dispose() => claim.Dispose();
}
