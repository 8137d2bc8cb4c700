using Kessik.Client.Social.Clans.Domain;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

/// <summary>Tells the player how a clan action ended.</summary>
public interface ClanMessagePresenterService : Service
{
    /// <summary>A toast of the failure's own words.</summary>
    void PresentServerMessageError(RequesterFailureError requesterFailureError);

    /// <param name="messageType">The class of a clan action's success or failure result.</param>
    void Present(Type messageType);

    void SetRepository(MessagesRepository messagesRepository);
}
