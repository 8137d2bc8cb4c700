namespace Kessik.Engine.Storage;

/// <summary>Writes files so that a kill at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file by one that only its owner can read. One writer to a path at a time.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = Draft(path);
        using (var stream = new FileStream(draft, DraftOptions))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>The same, with the content written straight into the file rather than gathered first.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var draft = Draft(path);
        using (var stream = new FileStream(draft, DraftOptions))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    private static FileStreamOptions DraftOptions
    {
        get
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            // On Windows a file takes its rights from the user's own data folder.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return options;
        }
    }

    private static string Draft(string path)
    {
        var draft = path + ".tmp";
        File.Delete(draft);
        return draft;
    }

    /// <summary>Moves a damaged file to a name that is still free, so that nothing in it is lost.</summary>
    public static void SetAside(string path)
    {
        var target = path + ".damaged";
        for (var number = 2; File.Exists(target); number++)
            target = $"{path}.damaged-{number}";

        File.Move(path, target);
        Log.Warning($"[Storage]: {Path.GetFileName(path)} was damaged and has been kept as {Path.GetFileName(target)}");
    }
}
