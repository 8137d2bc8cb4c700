using System.Buffers;
using System.Reflection;
using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>
/// Vector art as it was last recorded, kept in a folder of the player's: reading a recording back takes a small part of
/// what parsing the art again does, and a launch shows dozens of pictures. Each is found by its text, under the versions of
/// the libraries that parse and record it, so that new art or a new library never shows an old picture. Any thread may
/// call it.
/// </summary>
public static class PictureCache
{
    private static Task<string>? folder;

    /// <summary>
    /// Keeps recordings in a folder below <paramref name="path"/>; until it is called, none are kept. The folder is found on a
    /// worker, where the libraries' versions are read, while the caller goes on.
    /// </summary>
    public static void KeepIn(string path) => folder = Task.Run(() => Prepare(path));

    /// <summary>The picture recorded from this text, or what <paramref name="record"/> makes of it, which is then kept.</summary>
    internal static SKPicture Recall(string svg, Func<string, SKPicture> record) =>
        Recall(folder?.GetAwaiter().GetResult(), svg, record);

    /// <summary>The folder of this version's recordings below <paramref name="path"/>, once those of others are gone.</summary>
    internal static string Prepare(string path)
    {
        var versions = string.Join('-', new[] { typeof(SKPicture), typeof(Svg.Skia.SKSvg) }.Select(
            type => type.Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
                ?? $"{type.Assembly.GetName().Version}"));
        var current = Path.Join(path, string.Concat(versions.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_')));
        ForgetOtherVersions(path, current);
        return current;
    }

    internal static SKPicture Recall(string? kept, string svg, Func<string, SKPicture> record)
    {
        if (kept is null)
            return record(svg);
        var path = Path.Join(kept, $"{Fingerprint(svg):x16}-{svg.Length}.skp");
        if (Read(path) is { } found)
            return found;
        var picture = record(svg);
        Write(path, picture);
        return picture;
    }

    // A recording is a few kilobytes, read into a pooled buffer: mapped from its file instead, its pages were unmapped once it
    // was read, and the kernel then flushed them from every processor that the game's threads had run on, some tens of
    // microseconds a picture, most of the reading's time on the main thread.
    private static SKPicture? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var file = File.OpenHandle(path);
            var length = checked((int)RandomAccess.GetLength(file));
            var buffer = ArrayPool<byte>.Shared.Rent(length);
            try
            {
                var read = RandomAccess.Read(file, buffer.AsSpan(0, length), 0);
                return read == length ? SKPicture.Deserialize(buffer.AsSpan(0, length)) : null;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void Write(string path, SKPicture picture)
    {
        // A recording that is lost or cut short is only parsed again, so the file is written whole but never flushed.
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var data = picture.Serialize())
            using (var stream = File.Create(draft))
                data.SaveTo(stream);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(draft))
                File.Delete(draft);
            Log.Warning($"[Art]: a picture could not be kept: {exception.Message}");
        }
    }

    private static void ForgetOtherVersions(string path, string current)
    {
        if (!Directory.Exists(path))
            return;
        try
        {
            foreach (var old in Directory.EnumerateDirectories(path).Where(other => other != current))
                Directory.Delete(old, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Art]: pictures of an earlier version could not be removed: {exception.Message}");
        }
    }

    // 64-bit FNV-1a: the art is ours, so the key need only tell texts apart, not resist forgery.
    private static ulong Fingerprint(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }
}
