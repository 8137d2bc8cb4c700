using GameRules.Application.Contract.Boundary.Input.Requests;

namespace InterfaceAdapters.Contract.GameRequest;

/// <summary>What every request to the game server carries: its match and the sending client's match token.</summary>
public abstract class GeneralGameRequestModel
{
    public Guid matchGuid;
    public Guid requesterGuid;
}

/// <summary>One player's request; the sender addresses it to a match afterwards.</summary>
public class GeneralGameRequestModel<T> : GeneralGameRequestModel where T : Request
{
    public T? request;

    public GeneralGameRequestModel()
    {
    }

    public GeneralGameRequestModel(Guid requesterGuid, T request)
    {
        this.requesterGuid = requesterGuid;
        this.request = request;
    }
}
