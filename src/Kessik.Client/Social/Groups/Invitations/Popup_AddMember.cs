using Features.LayerThree.Group;
using Kessik.Client.Social.Friends;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Invitations;

/// <summary>
/// Adding members to the group on screen: the form that invites a player by code or phone number, and the players who asked
/// to join, each with accept and ignore. The list grows once there is a request, and may be folded and opened again.
/// </summary>
public sealed class Popup_AddMember() : SocialBasePopup
{
    private const float ShrunkHeight = 260, ExtendedHeight = 560;

    private readonly ListView list = new(AddMemberTexts.None, Glyph.AddFriend);

    /// <summary>Invites a player into the group by code or by phone number.</summary>
    public SendSocialRequestBtn Invite { get; } = new(Ui.Facades.Identifiers.SendSocialRequest.SendAddMemberRequest);

    public Node content => list.Scroll.Content;

    public Node ScrollView => list;

    public IconButton ShowMoreItemBtn { get; private set; } = null!;

    public bool Extended { get; private set; }

    public void changeSize()
    {
        if (Extended)
            shrink();
        else
            extend();
    }

    /// <summary>Folds the list of requests away.</summary>
    public void shrink()
    {
        list.ResizeTo(new(list.Size.X, ShrunkHeight), 0.2f);
        list.Active = false;
        ShowMoreItemBtn.RotateTo(0, 0.2f);
        Extended = false;
    }

    public void extend()
    {
        list.Active = true;
        list.ResizeTo(new(list.Size.X, ExtendedHeight), 0.2f);
        ShowMoreItemBtn.RotateTo(-90, 0.2f);
        Extended = true;
    }

    /// <summary>Nothing to set up: the popup fills itself when it shows.</summary>
    public void Setup() { }

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        ShowMoreItemBtn = new IconButton(Glyph.ChevronLeft, changeSize);
        return new DialogFrame(AddMemberTexts.Title, Closing)
        {
            new Caption(AddMemberTexts.InviteHint).AtStart().FillWidth(),
            Invite,
            new Row(Gap.Small) { new Caption(AddMemberTexts.Hint).AtStart().Grow(), ShowMoreItemBtn }.FillWidth(),
            list.FillWidth().Tall(ShrunkHeight),
        };
    }

    /// <summary>Shows these requests in place of the server's.</summary>
    public void Show(IEnumerable<GroupProfiles> requests)
    {
        list.Show(requests.Select(request =>
        {
            var row = new GroupJoinRequestItem();
            row.setup(request.profile_name ?? "", request.id, request.avatar ?? "");
            return (Node)row;
        }));
        if (content.Children.Count > 0)
            extend();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Invite.GroupId = OpenGroup;
        if (!HasServer)
            return;
        RunFlow(() => ShowJoinRequests(OpenGroup), "to list the join requests");
    }

    private async Task ShowJoinRequests(int groupId)
    {
        var asked = await new GetGroupJoinRequestsRequest(groupId).Outcome(failure =>
            Log.Warning($"[Popup_AddMember]: join requests not fetched: {Net.Logging.Redaction.ResponseBody(failure)}"));
        if (asked.Answer is not { } answer)
            list.ShowFailed(() => OnEnable());
        else if (this.IsAlive())
            Show(answer.GroupJoinRequestList);
    }
}
