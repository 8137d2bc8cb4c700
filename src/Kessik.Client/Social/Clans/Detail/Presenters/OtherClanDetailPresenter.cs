/*
 * Requests another clan's data, opens its detail popup when the data arrives, and builds the join
 * button from the clan's policy. Setup only stores the id and starts the request; the answer comes
 * later through PropagateClanData, for which Awake must have registered this component. The join
 * button hands the clan's id and policy to ClanJoiner, whose outcome is heard through notifiers. A
 * failure that shows the policy was out of date leads back to Setup with the stored id, which
 * closes the loop.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>
/// Opens the detail of a clan that the player views from outside: its profile, how full it is, its members without options,
/// and the one button its policy allows (join, ask, or none for a closed clan). It lives on the clan list's page. A join
/// refused because the clan's policy changed meanwhile opens the detail again, as the clan now is.
/// </summary>
public sealed class OtherClanDetailPresenter : Component, OthersClanDataPropagatorSecondaryPort, ClanJoinFailureNotifierSecondaryPort
{
    public const string JoinText = "پیوستن به اتحاد";
    public const string RequestText = "ارسال درخواست";

    public static readonly Color JoinTextColor = new(1, 1, 1, 1);
    /// <summary>
    /// Channels run from 0 to 1, so 68 / 255f is about 0.27 and 51 / 255f is 0.2, a dark green.
    /// </summary>
    public static readonly Color RequestTextColor = new(0, 68 / 255f, 51 / 255f, 1);

    public Template<ClanDetailMemberUserPresenter> memberUserPresenterPrefab { get; init; } = Template.Of<ClanDetailMemberUserPresenter>();

    public Tone greenButtonSprite { get; init; } = Tone.Confirm;

    /// <summary>The clan last asked for.</summary>
    public int clanId { get; private set; }

    public OtherClanDetailPresentation? otherClanDetailPresentation { get; private set; }

    public ClanDetailProfilePresenter? clanDetailProfilePresenter { get; private set; }

    public void Setup(int clanId)
    {
        // Kept so that Notify can ask for the same clan again, since a failure result is not read
        // for an id there.
        this.clanId = clanId;
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<OthersClanDataSetupper>()?.Setup(clanId);
    }

    public void PropagateClanData(ClanData? clanData)
    {
        // Without data nothing changes: the popups already open stay as they are.
        if (clanData is null)
            return;
        var attributes = clanData.GetClanAttributes();
        // A clan without member data is shown as having 0 members of 0, so the code below needs no
        // null checks.
        var membersData = attributes.OfType<ClanMembersData>().FirstOrDefault() ?? new ClanMembersData([], 0);
        // Must come before OpenPopup, or it would close the new detail too; on a repeated load it
        // also removes the outdated detail.
        ClanOutcomes.CloseAllPopups();
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_OtherClanDetail>();
        (otherClanDetailPresentation, clanDetailProfilePresenter) = (popup.GetClanDetailPresentation(), popup.GetClanDetailProfilePresenter());
        otherClanDetailPresentation.Setup(DetailOf(attributes, membersData));
        // The profile keeps these attributes, and the popup's report later takes the clan's id
        // from them.
        clanDetailProfilePresenter.Setup(attributes, new ClanPresenterBuilderImplementation());
        // Each member gets a row in the popup's container; NoneRole is passed for the viewer from
        // outside, so that the rows carry no member options.
        foreach (var member in membersData.GetAllMembers())
            memberUserPresenterPrefab.Instantiate(otherClanDetailPresentation.membersContainer)
                .Setup(member, new NoneRole(), new OtherUserPresenterBuilderImplementation());
    }

    public void Notify(ClanActionFailureResult result)
    {
        // The pattern covers both error types before the && applies, so the id check holds for
        // either. Other failures do not reload, and neither does an id of 0, the value before any
        // clan was asked for.
        if (result is ClanTakesRequestsOnlyError or ClanIsOpenToJoinError && clanId != 0)
            Setup(clanId);
    }

    protected override void Awake()
    {
        // Lookups tolerate missing services here and in OnDestroy; each registration made here has
        // its counterpart there.
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<OthersClansDataPopagator>()?.Register(this);
        JoinFailures()?.RegisterListener(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<OthersClansDataPopagator>()?.UnRegister(this);
        JoinFailures()?.UnRegisterListener(this);
    }

    /// <summary>
    /// Shared by Awake and OnDestroy so that both reach the notifier the same way; null when the
    /// service or the notifier is absent.
    /// </summary>
    private static ClanJoinFailureNotifier? JoinFailures() =>
        ServiceLocator.FindOrNull<ClanNotifierService>()?.RetrieveNotifier<ClanJoinFailureNotifier>();

    /// <summary>The membership button's label for a policy; none where nobody may join.</summary>
    public static TextPresentationDTO? LabelOf(ClanMemberAdditionPolicy? policy) => policy switch
    {
        AddEveryonePolicy => new(JoinText, JoinTextColor),
        RequestOnlyPolicy => new(RequestText, RequestTextColor),
        _ => null,
    };

    private ClanDetailPresentationDTO DetailOf(List<ClanAttributeData> attributes, ClanMembersData membersData)
    {
        var policy = attributes.OfType<ClanMemberAdditionPolicyData>().FirstOrDefault()?.GetClanMemberAdditionPolicy();
        var identity = attributes.OfType<ClanIdentificationData>().FirstOrDefault();
        // The lambda captures the identity and policy as loaded, so the join is sent with the
        // policy the player saw. If the clan has changed since, the server's refusal is what
        // triggers the reload in Notify.
        var button = new ClanDetailButtonPresentationDTO(LabelOf(policy), greenButtonSprite, () =>
        {
            // Checked before the overlay is shown, so that a click with incomplete data does
            // nothing and leaves no overlay behind.
            if (identity is null || policy is null)
                return;
            // Stays up while the join is under way; the listener for the join's outcome hides it
            // on success.
            LoadingOverlay.Show();
            ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanJoiner>()?.JoinClan(identity.GetId(), policy);
        });
        // Both counts are written in Persian digits: 12 members with a capacity of 30 become ۱۲
        // and ۳۰. The count comes from the member list itself, so it agrees with the rows shown.
        return new(
            Persian.Digits(membersData.GetAllMembers().Count), Persian.Digits(membersData.GetMaxMembersCapacity()), button, null);
    }
}
