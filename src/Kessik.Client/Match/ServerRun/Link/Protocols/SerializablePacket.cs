namespace Kessik.Client.Match.ServerRun.Link.Protocols;

/// <summary>A holder of one value, for serializers that want an object at the top.</summary>
public sealed class SerializablePacket<T>(T data)
{
    public T Data = data;
}
