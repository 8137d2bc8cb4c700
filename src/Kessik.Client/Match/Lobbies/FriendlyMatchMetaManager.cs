using Kessik.Client.Net.Sockets;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// What the friendly-match screens share: how many invitations wait for the player, and the friends to whom the player can
/// send one. Both are fetched on request; a failed fetch keeps what was had.
/// </summary>
public sealed class FriendlyMatchMetaManager : Service
{
    private const string FetchFailed = "Failed to request friends list with the result of : ";

    private List<FriendDataDeserializer>? _responseData;
    private int invitationsCount;

    /// <summary>An invitation has been accepted or declined.</summary>
    public Action? OnUpdateInviteBadge { get; set; }

    /// <summary>None before the first fetch that worked.</summary>
    public List<FriendDataDeserializer>? GetAllFriends() => _responseData;

    public int InvitationsCount() => invitationsCount;

    public void GetAllInvitationItemsRequest(Action? done) => new GetAllInvitationsRequest().SendRequest(
        answer =>
        {
            invitationsCount = answer.Invitations.Count;
            done?.Invoke();
        },
        failure => Log.Info(FetchFailed + failure));

    /// <param name="failed">Runs when the list could not be had, so that a caller that waits for it can stop waiting.</param>
    public void SendRequest(Action? done, Action? failed = null) => new GetFriendRequestListRequest().SendRequest(
        answer =>
        {
            _responseData = [.. answer.FriendsData];
            done?.Invoke();
        },
        failure =>
        {
            Log.Info(FetchFailed + failure);
            failed?.Invoke();
        });
}

public sealed class FriendlyMatchMetaManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new FriendlyMatchMetaManager());
        LogInstalled(nameof(FriendlyMatchMetaManager));
    }
}

/// <summary>
/// Shows on the friendly-match button how many invitations wait, and shakes that count now and then. A click refreshes it,
/// and the button rests for a second so that a second click does not open the popup twice.
/// </summary>
public sealed class FriendlyMatchButtonHandler(GameButton friendlyMatchButton) : Component
{
    private const float ShakeDelay = 3, ShakeSeconds = 0.5f, ShakeStrength = 10, ClickRest = 1;
    private const int ShakeJolts = 10;

    private FriendlyMatchMetaManager? friendlyMatchManager;
    private bool isListening;

    public int InviteCount => friendlyMatchManager?.InvitationsCount() ?? 0;

    private Badge badgeGameobject => friendlyMatchButton.Badge;

    public void UpdateBadgeInfo() => friendlyMatchManager?.GetAllInvitationItemsRequest(ShowCount);

    /// <param name="invitation">Not read: the count comes from the server.</param>
    public void UpdateBadgeInfo(AddFriendDto invitation) => UpdateBadgeInfo();

    protected override void Start()
    {
        friendlyMatchManager = ServiceLocator.Find<FriendlyMatchMetaManager>();
        badgeGameobject.Count = 0;
        ShakeLater();
        UpdateBadgeInfo();
        friendlyMatchButton.Clicked += OnClicked;
        Listen(true);
    }

    protected override void OnEnable()
    {
        if (friendlyMatchManager is not null)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (isListening == on || friendlyMatchManager is not { } manager)
            return;
        isListening = on;
        try
        {
            var socket = ServiceLocator.FindOrNull<LobbyInvitations>();
            if (on)
            {
                manager.OnUpdateInviteBadge += UpdateBadgeInfo;
                socket?.OnFriendlyMatchInvited += UpdateBadgeInfo;
            }
            else
            {
                manager.OnUpdateInviteBadge -= UpdateBadgeInfo;
                socket?.OnFriendlyMatchInvited -= UpdateBadgeInfo;
            }
        }
        catch (Exception error) when (!on)
        {
            Log.Warning($"[FriendlyMatchButtonHandler] The listeners could not be removed: {error.Message}");
        }
    }

    private void ShowCount()
    {
        if (!IsDestroyed)
            badgeGameobject.Count = InviteCount;
    }

    private void ShakeLater()
    {
        if (IsDestroyed)
            return;
        badgeGameobject.ShakePosition(new Vector2(ShakeStrength), ShakeSeconds, ShakeJolts).Delayed(ShakeDelay)
            .OwnedBy(this).OnComplete(ShakeLater);
    }

    private void OnClicked()
    {
        friendlyMatchButton.Interactable = false;
        After(ClickRest, () => friendlyMatchButton.Interactable = true);
        UpdateBadgeInfo();
    }
}
