using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Kessik.Engine.Storage;

namespace Kessik.Client.Net.Assets.Online;

public interface PersistentAssetStore
{
    bool TryRead(string assetId, [NotNullWhen(true)] out byte[]? data);

    void Write(string assetId, byte[] data);
}

/// <summary>Keeps packages as they were downloaded, in one folder below the data folder.</summary>
public sealed class FilePersistentAssetStore(string subfolder) : PersistentAssetStore
{
    private const int LongestPlainName = 100;

    private readonly string root = Device.Data.PathOf(subfolder);

    public bool TryRead(string assetId, [NotNullWhen(true)] out byte[]? data) =>
        (data = File.Exists(PathOf(assetId)) ? File.ReadAllBytes(PathOf(assetId)) : null) is not null;

    public void Write(string assetId, byte[] data)
    {
        Directory.CreateDirectory(root);
        AtomicFile.Write(PathOf(assetId), data);
    }

    /// <summary>An id that is not safe as a file name goes by its digest, after a mark that no plain id has.</summary>
    private string PathOf(string assetId)
    {
        var isPlain = assetId.Length is > 0 and <= LongestPlainName
            && assetId.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
        var name = isPlain ? assetId : $"#{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(assetId)))}";
        return Path.Combine(root, $"{name}.bin");
    }
}
