namespace Kessik.Contracts.Wire;

/// <summary>The envelope of every message on the link: the message's module, its full name, and its own bytes.</summary>
public class PacketV2_0
{
    public string? assemblyName;
    public string? typeName;
    public byte[]? rawData;
}
