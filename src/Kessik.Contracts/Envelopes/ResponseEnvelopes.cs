using GameRules.Application.Contract.Boundary.Output;

namespace InterfaceAdapters.Contract.GameResponse;

public abstract class GeneralResponseModel
{
    public virtual void Flush()
    {
    }
}

/// <summary>
/// The live response of one step of the match. It is made with its payload and never holds none: one read from the wire
/// without it is refused as it is read, and a flush leaves an empty response of its class in its place.
/// </summary>
public class GeneralResponseModel<T> : GeneralResponseModel where T : Response, new()
{
    public T response;

    public GeneralResponseModel(T response) => this.response = Payload.Of(response, GetType());

    public override void Flush() => response = new();
}

public abstract class RejoinResponseModel
{
    public virtual void Fill(Response abstractResponse)
    {
    }

    public virtual void Flush()
    {
    }
}

/// <summary>
/// A step replayed to a player who rejoins the match. As with the live envelope, it is made with its payload and never holds
/// none: a fill with a response of another class, or a flush, leaves an empty response of its class.
/// </summary>
public class RejoinResponseModel<T> : RejoinResponseModel where T : Response, new()
{
    public T response;

    public RejoinResponseModel(T response) => this.response = Payload.Of(response, GetType());

    public override void Fill(Response abstractResponse) => response = abstractResponse as T ?? new();

    public override void Flush() => response = new();
}

/// <summary>Why an envelope cannot be made: the wire, or a caller, gave it no payload.</summary>
public sealed class MissingPayloadException(Type envelope)
    : InvalidOperationException($"{envelope} came without its payload.");

internal static class Payload
{
    public static T Of<T>(T? response, Type envelope) where T : class => response ?? throw new MissingPayloadException(envelope);
}
