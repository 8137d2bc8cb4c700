namespace Kessik.Client.Social.Chat;

/// <summary>What both chat list runs share: the pages, the marker of a lost socket, and the refills under way.</summary>
public class InitializeChatListFields
{
    public ISocialPage? socialPageController { get; set; }

    public IGroupPage? groupPageController { get; set; }

    /// <summary>Shown while the socket is not connected.</summary>
    public Node? socketConnectError { get; set; }

    /// <summary>The refills under way: the conversation's id and when its refill began, on the game's clock.</summary>
    public List<(string id, DateTime start)> fixingCache { get; } = [];

    /// <summary>Starts a routine on the component; bound when the component starts.</summary>
    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }

    /// <summary>Set by an opener before a repair: hides its loading overlay.</summary>
    public Action? DisableLoading { get; set; }
}
