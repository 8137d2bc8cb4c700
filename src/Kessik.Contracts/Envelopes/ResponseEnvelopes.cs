using GameRules.Application.Contract.Boundary.Output;

namespace InterfaceAdapters.Contract.GameResponse;

public abstract class GeneralResponseModel
{
    public virtual void Flush()
    {
    }
}

/// <summary>The live response of one step of the match.</summary>
public class GeneralResponseModel<T> : GeneralResponseModel
{
    public T? response;

    public GeneralResponseModel()
    {
    }

    public GeneralResponseModel(T response) => this.response = response;

    public override void Flush() => response = default;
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

/// <summary>A step replayed to a player who rejoins the match.</summary>
public class RejoinResponseModel<T> : RejoinResponseModel
{
    public T? response;

    public RejoinResponseModel()
    {
    }

    public RejoinResponseModel(T response) => this.response = response;

    public override void Fill(Response abstractResponse) => response = abstractResponse is T typed ? typed : default;

    public override void Flush() => response = default;
}
