using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The answers of a request's row: accept and ignore. A friend request's row holds the request's id; a group join
/// request's row the id of the player who asks. After any answer both buttons rest for a while, whatever came of it.
/// </summary>
public sealed class AcceptIgnoreSocialRequestBtn : Component
{
    public const string Accept = "Accept", Ignore = "Ignore", AcceptGroup = "AcceptGroup", IgnoreGroup = "IgnoreGroup";

    /// <summary>How long both buttons rest after an answer.</summary>
    public const double SpamGuardSeconds = 10;

    private const float ToastSeconds = 3;

    private readonly GameButton acceptButton, ignoreButton;
    private readonly Action? answered;

    /// <param name="row">The row that an ignored or answered request leaves.</param>
    /// <param name="answered">What follows a group join request's answer, once the server has it.</param>
    public AcceptIgnoreSocialRequestBtn(int requestId, Node? row, bool forGroup = false, Action? answered = null)
    {
        (this.requestId, Row, this.answered) = (requestId, row, answered);
        acceptButton = new GameButton(Tone.Confirm, "قبول", () => Execute(forGroup ? AcceptGroup : Accept), ButtonSize.Small)
            .Named("AcceptRequest");
        ignoreButton = new GameButton(Tone.Quiet, "رد", () => Execute(forGroup ? IgnoreGroup : Ignore), ButtonSize.Small)
            .Named("IgnoreRequest");
    }

    public int requestId { get; }

    public Node? Row { get; }

    public bool IsResting => !acceptButton.Interactable;

    public GameButton AcceptButton => acceptButton;

    public GameButton IgnoreButton => ignoreButton;

    public void Execute(string type)
    {
        LoadingOverlay.Show();
        (acceptButton.Interactable, ignoreButton.Interactable) = (false, false);
        After(SpamGuardSeconds, () => (acceptButton.Interactable, ignoreButton.Interactable) = (true, true));
        switch (type)
        {
            case Accept:
                ServiceLocator.Find<SocialServerManager>().AcceptFriendRequest(OnAccepted, Failed, $"{requestId}");
                break;
            case Ignore:
                ServiceLocator.Find<SocialServerManager>().IgnoreFriendRequest(OnIgnored, Failed, $"{requestId}");
                break;
            case AcceptGroup:
                ServiceLocator.Find<GroupServerManager>().AcceptGroupjoinRequest(
                    () => { LoadingOverlay.Hide(); Row?.Destroy(); answered?.Invoke(); }, Failed, $"{DataStore.Field<LastOpenedGroup>().value}",
                    $"{requestId}");
                break;
            case IgnoreGroup:
                ServiceLocator.Find<GroupServerManager>().DeclineGroupjoinRequest(
                    () => { Row?.Destroy(); LoadingOverlay.Hide(); answered?.Invoke(); }, Failed, $"{DataStore.Field<LastOpenedGroup>().value}",
                    $"{requestId}");
                break;
            default:
                Log.Warning($"A request's row was answered with an unknown word: {type}");
                LoadingOverlay.Hide();
                break;
        }
    }

    protected override Node Layout() => new Row(Gap.Small) { acceptButton, ignoreButton };

    private static CreateTabComponent? FriendsTab =>
        Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == Identifiers.CreateTab.Friends);

    /// <summary>The new friend is the player in the answer, not the request: the list keeps players' ids.</summary>
    private void OnAccepted(SocialUsersDataStructure accepted)
    {
        var friends = DataStore.Field<FriendIds>();
        if (!friends.value.Contains(accepted.profile.ID))
        {
            List<int> updated = [.. friends.value, accepted.profile.ID];
            friends.WipeList();
            DataStore.Set<FriendIds>(updated);
        }
        LoadingOverlay.Hide();
        FriendsTab?.Execute(new CreateTabDto { AcceptedFriend = accepted, BlinkUser = accepted.profile.ID });
    }

    private void OnIgnored()
    {
        Row?.Destroy();
        LoadingOverlay.Hide();
        if (Objects_Meta.CreateTab.FirstOrDefault() is { identifier: Identifiers.CreateTab.Friends } tab)
            tab.Execute(new CreateTabDto { CreateFriendTabEnded = _ => LoadingOverlay.Hide() });
    }

    private void Failed()
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<ToastController>().FireToast(ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly);
    }
}
