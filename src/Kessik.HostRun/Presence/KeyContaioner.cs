namespace Kessik.HostRun.Presence;

public enum KeyEnums
{
    SecKey = 0,
    Default = 1,
}

public readonly record struct KeyConfigStruct(KeyEnums key, string value)
{
    public override string ToString() => key.ToString();
}

/// <summary>
/// The settings of the payload cipher, which every client of a backend must share. There are no built-in values.
/// </summary>
/// <param name="iv">16 bytes.</param>
public sealed class KeyContaioner(List<KeyConfigStruct> keys, byte[] iv)
{
    /// <param name="secKey">ASCII; only the first 32 characters count.</param>
    public KeyContaioner(string secKey, byte[] iv) : this([new KeyConfigStruct(KeyEnums.SecKey, secKey)], iv)
    {
    }

    public List<KeyConfigStruct> keys { get; } = keys;

    public byte[] iv { get; } = iv;

    public string? GetKeyDetail(KeyEnums keyEnum) => keys.Find(entry => entry.key == keyEnum).value;
}
