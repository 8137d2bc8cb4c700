using System.Security.Cryptography;
using System.Text;
using Kessik.Engine.Drawing;
using Kessik.Engine.Storage;

namespace Kessik.Client.Net.Images;

/// <summary>The folder of cached images. Files are named by a hash of their URL, so no URL can lead out of it.</summary>
internal static class ImageFiles
{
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

    /// <summary>A file that cannot be read is deleted and counts as missing, so that it is downloaded again.</summary>
    public static Sprite? TryLoad(string name)
    {
        var path = PathOf(name);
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

    public static void Save(Sprite texture, string name)
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.Write(PathOf(name), texture.EncodePng());
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
