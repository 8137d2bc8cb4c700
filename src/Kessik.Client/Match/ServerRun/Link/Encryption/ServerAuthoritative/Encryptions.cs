namespace Kessik.Client.Match.ServerRun.Link.Encryption.ServerAuthoritative;

// The server-run layer's own names for the same encryptors; they behave as those do.

public sealed class AesByteEncryption(byte[] key) : Encryption.AesByteEncryption(key);

public sealed class JsonEncryption(byte[] key) : Encryption.JsonEncryption(key);
