namespace Kessik.Contracts.Wire;

/// <summary>Turns one contract object into the bytes of one transport message, and back.</summary>
public interface Protocol
{
    byte[] PackMessage<T>(T message);

    T? UnpackMessage<T>(byte[] data);

    /// <summary>The contract object with its runtime type, or an untyped JSON value for a name the contract lacks.</summary>
    object? UnpackMessage(byte[] data);
}

/// <summary>Writes values in a wire form <typeparamref name="TWire"/> (bytes or text) and reads them back.</summary>
public interface PacketSerializer<TWire>
{
    TWire Serialize<T>(T value);

    /// <summary>Writes a value as a type known only at run time.</summary>
    TWire Serialize(object value, Type type);

    T? Deserialize<T>(TWire data);

    /// <summary>Reads a value of a type known only at run time; with no type, an untyped JSON value.</summary>
    object? Deserialize(TWire data, Type? type);
}

/// <summary>Seals a plain form <typeparamref name="TPlain"/> into <typeparamref name="TSealed"/> and opens it again.</summary>
public interface Encryption<TPlain, TSealed>
{
    TSealed Encrypt(TPlain plain);

    TPlain Decrypt(TSealed sealedData);
}
