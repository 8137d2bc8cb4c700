using GameRules.Application.Contract.Boundary.Output;

namespace InterfaceAdapters.Contract.GameResponse;

public abstract class GeneralResponseModel
{
    public virtual void Flush()
    {
    }
}

/// <summary>
/// The live response of one step of the match. The payload is never null where a presenter reads it: the presenter registry
/// hands on only an envelope that carries one, and one that came empty or was flushed reaches no presenter.
/// </summary>
public class GeneralResponseModel<T> : GeneralResponseModel
{
    public T response = default!;

    public GeneralResponseModel()
    {
    }

    public GeneralResponseModel(T response) => this.response = response;

    public override void Flush() => response = default!;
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
/// A step replayed to a player who rejoins the match. As with the live envelope, a presenter is handed only one that carries
/// its payload: one filled with a response of another class, or flushed, reaches none.
/// </summary>
public class RejoinResponseModel<T> : RejoinResponseModel
{
    public T response = default!;

    public RejoinResponseModel()
    {
    }

    public RejoinResponseModel(T response) => this.response = response;

    public override void Fill(Response abstractResponse) => response = abstractResponse is T typed ? typed : default!;

    public override void Flush() => response = default!;
}
