/*
 * Shows the player's own clan and keeps it current. Awake registers with the manage-clan
 * propagator, Setup asks for the data, and the data arrives in PropagateData, which fills the
 * summary, the profile and the member rows in turn. The rows are destroyed and made anew each
 * time, so nothing may hold on to one between propagations; only the member whose bubble is open
 * is carried over. Leaving starts here with a question, and its outcome is handled by
 * ClanLeaveMemberPresenter.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>Fills the player's own clan's detail, from scratch at every propagation of the manage-clan data.</summary>
public sealed class MyClanDetailPresenter : Component, ClanManageClanDataPropagateSecondaryPort
{
    public const string LeaveText = "ترک اتحاد";
    public const string LeaveQuestion = "آیا از تصمیم خود برای ترک اتحاد اطمینان دارید؟";

    /// <summary>
    /// Channels run from 0 to 1, so 96 becomes about 0.376. The f suffix matters: 96 / 255 in whole
    /// numbers would give 0.
    /// </summary>
    public static readonly Color LeaveTextColor = new(96 / 255f, 32 / 255f, 8 / 255f, 1);

    public MyClanDetailPresentation myClanDetailPresentation { get; } = new();

    public Template<ClanDetailMemberUserPresenter> memberUserPresenterPrefab { get; init; } = Template.Of<ClanDetailMemberUserPresenter>();

    public ClanDetailProfilePresenter clanDetailProfilePresenter { get; } = new();

    public Tone redButtonSprite { get; init; } = Tone.Danger;

    /// <summary>Raised at each propagation with the viewer's role in the clan.</summary>
    public event Action<ClanRole?>? ViewerRoleShown;

    /// <summary>Asks for the manage-clan data again.</summary>
    public void Setup() => ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ManageClanDataSetupper>()?.Setup();

    public void PropagateData(ClanMainData clanMainData)
    {
        var attributes = clanMainData.GetClanData().GetClanAttributes();
        // Without a members attribute the clan counts as empty with a capacity of 0: both figures
        // show zero and no rows are made.
        var membersData = attributes.OfType<ClanMembersData>().FirstOrDefault() ?? new ClanMembersData([], 0);
        var viewerRole = clanMainData.GetUserClanRole();
        myClanDetailPresentation.Setup(DetailOf(membersData, viewerRole));

        // A tag that lapsed and waits to be taken back is not the clan's to show.
        if (clanMainData.GetTagState() is InPenaltyTime && attributes.OfType<ClanTagData>().FirstOrDefault() is { } lapsed)
            attributes.Remove(lapsed);
        clanDetailProfilePresenter.Setup(attributes, new ClanPresenterBuilderImplementation());

        var container = myClanDetailPresentation.GetMembersContainer();
        // News of the clan builds the rows again as the leader may be choosing an option: the member's bubble stays open.
        var chosen = OpenBubbleMember(container);
        // Counts down so that a child leaving the list cannot shift those still to be visited:
        // three rows go 2, 1, 0. The open bubble has to be looked up before this loop, as it is
        // read from the old rows.
        for (var index = container.Children.Count - 1; index >= 0; index--)
            container.Children[index].DestroyNow();
        foreach (var member in membersData.GetAllMembers())
        {
            var row = memberUserPresenterPrefab.Instantiate(container);
            row.Setup(member, viewerRole, new OtherUserPresenterBuilderImplementation());
            // With no bubble open, chosen is null and equals no id. The bubble's node is active
            // only if Setup offered options on this row, so a viewer who is no longer leader does
            // not get it back.
            if (chosen == member.GetMemberId() && row.memberOptionBubblePresentation.Node.Active)
                row.memberOptionBubblePresentation.ShowOpen();
        }

        // Raised last, when the detail already matches the new role.
        ViewerRoleShown?.Invoke(viewerRole);
    }

    /// <summary>The settings button's work: the edit-clan popup opens when its data arrives.</summary>
    public void OpenEditClanPopup() =>
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanEditClanClanDataSetupper>()?.Setup();

    protected override Node Layout() => new Column(Gap.Medium)
    {
        clanDetailProfilePresenter.Node.FillWidth(),
        myClanDetailPresentation.Node.FillWidth(),
    }.FillWidth();

    /// <summary>
    /// Where the service or the propagator is missing, registration is skipped without an error,
    /// and OnDestroy mirrors that.
    /// </summary>
    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ManageClanDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ManageClanDataPropagator>()?.UnRegister(this);

    /// <summary>
    /// Returns the member id of the first row whose bubble is open, or null when there is none. The
    /// pattern also passes over a child for which Get returns null.
    /// </summary>
    private static int? OpenBubbleMember(Node container) => container.Children
        .Select(child => child.Get<ClanDetailMemberUserPresenter>())
        .FirstOrDefault(row => row is { memberOptionBubblePresentation.IsCovering: true })?.Member?.GetMemberId();

    /// <summary>
    /// The leave button is given to every viewer, the settings button to the leader alone: for
    /// others its DTO is null, which makes MyClanDetailPresentation hide it.
    /// </summary>
    private ClanDetailPresentationDTO DetailOf(ClanMembersData membersData, ClanRole? viewerRole) => new(
        Persian.Digits(membersData.GetAllMembers().Count),
        Persian.Digits(membersData.GetMaxMembersCapacity()),
        new ClanDetailButtonPresentationDTO(new TextPresentationDTO(LeaveText, LeaveTextColor), redButtonSprite, ConfirmLeave),
        viewerRole is Leader ? new ClanDetailButtonPresentationDTO(null, null, OpenEditClanPopup) : null);

    private static void ConfirmLeave()
    {
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
        popup.Setup(
            LeaveText, LeaveQuestion, ClanConfirmations.Yes, ClanConfirmations.No,
            confirmButtonAction: () =>
            {
                // Stays up until ClanLeaveMemberPresenter hides it, which it does on success and
                // on failure alike.
                LoadingOverlay.Show();
                ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanLeaver>()?.LeaveClan();
            },
            cancelButtonAction: () => popup.Close(closeDelay: 0.1f));
    }
}
