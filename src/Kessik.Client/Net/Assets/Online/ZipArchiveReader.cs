using System.IO.Compression;

namespace Kessik.Client.Net.Assets.Online;

public static class ZipArchiveReader
{
    /// <summary>All that an archive may unpack to.</summary>
    public const int MostBytes = 64 << 20;

    /// <summary>
    /// The files of an archive by their names alone, without folders. They stay in memory, so no entry can name a path.
    /// </summary>
    /// <exception cref="InvalidDataException">It is no archive, or unpacks to too much.</exception>
    public static Dictionary<string, byte[]> Read(byte[] zipBytes)
    {
        using var archive = new ZipArchive(new MemoryStream(zipBytes));
        var files = new Dictionary<string, byte[]>();
        long room = MostBytes;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName[(entry.FullName.AsSpan().LastIndexOfAny('/', '\\') + 1)..] is not { Length: > 0 } name)
                continue;
            if (entry.Length < 0 || entry.Length > room)
                throw new InvalidDataException("The archive unpacks to too much.");
            room -= entry.Length;
            using var content = entry.Open();
            var bytes = files[name] = new byte[entry.Length];
            if (content.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < entry.Length)
                throw new InvalidDataException($"'{name}' is cut short.");
        }

        return files;
    }
}
