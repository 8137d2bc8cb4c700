using System.Security.Cryptography;
using System.Text;
using Kessik.Engine.Drawing;
using Kessik.Engine.Storage;

namespace Kessik.Client.Net.Images;

/// <summary>The folder of cached images. Files are named by a hash of their URL, so no URL can lead out of it.</summary>
internal static class ImageFiles
{
    private static readonly Lock Gate = new();

    /// <summary>Pictures handed to <see cref="SaveAside"/> whose files are not written yet, by path.</summary>
    private static readonly Dictionary<string, Sprite> Unsaved = [];

    private static Task saving = Task.CompletedTask;

    public static string Folder => Device.Data.PathOf("Save");

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static string GetHashNameFromUrl(string url) =>
        $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))}.png";

    public static string GetLegacyHashNameFromUrl(string url)
    {
        Span<int> sums = [5381, 5381];
        for (var i = 0; i < url.Length && url[i] != 0; i++)
            sums[i % 2] = unchecked(sums[i % 2] * 33) ^ url[i];
        return $"{unchecked(sums[0] + sums[1] * 1566083941)}.png";
    }

    /// <inheritdoc cref="TryLoadFile"/>
    public static Sprite? TryLoad(string name) => TryLoadFile(PathOf(name));

    /// <summary>A file that cannot be read is deleted and counts as missing, so that it is downloaded again.</summary>
    public static Sprite? TryLoadFile(string path)
    {
        lock (Gate)
        {
            if (Unsaved.TryGetValue(Path.GetFullPath(path), out var pending))
                return pending;
        }

        try
        {
            return File.Exists(path) ? Sprite.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (InvalidDataException)
        {
            // Bytes that are no picture: a half-written file, or not ours. It goes without a word.
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Failed to load cached image '{path}': {error.Message}");
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // The next save replaces it, or reports why it cannot.
        }

        return null;
    }

    public static void Save(Sprite texture, string name) => SaveFile(texture, PathOf(name));

    /// <summary>Writes the picture as a PNG file, making its folder first.</summary>
    public static void SaveFile(Sprite texture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, texture.EncodePng());
    }

    /// <summary>
    /// Writes the file on a worker, one file after another: encoding a downloaded picture and waiting for the disk took the main
    /// thread some 10 ms a picture, which a page of the shop's pictures waited for before it showed. Until it is written,
    /// <see cref="TryLoad"/> finds the picture here. A file that cannot be written is told on the main thread.
    /// </summary>
    public static void SaveAside(Sprite texture, string name, Action<Exception> failed) => SaveFileAside(texture, PathOf(name), failed);

    /// <inheritdoc cref="SaveAside"/>
    public static void SaveFileAside(Sprite texture, string path, Action<Exception> failed)
    {
        var flight = InFlight.Begin();
        lock (Gate)
        {
            Unsaved[Path.GetFullPath(path)] = texture;
            saving = saving.ContinueWith(_ =>
            {
                try
                {
                    SaveFile(texture, path);
                }
                catch (Exception error) when (IsFileError(error))
                {
                    MainThread.Post(() => failed(error));
                }
                finally
                {
                    lock (Gate)
                    {
                        if (Unsaved.GetValueOrDefault(Path.GetFullPath(path)) == texture)
                            Unsaved.Remove(Path.GetFullPath(path));
                    }

                    flight.Dispose();
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

            // A game that closes meanwhile writes its pictures out before its folder is let go.
            Device.FinishBeforeQuit(saving);
        }
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
