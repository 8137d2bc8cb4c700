/*
 * Shows one clan member as a row and, to a leader, offers the actions on that member. Setup first
 * has the layout built, then adds the bubble's options if the viewer may use them, and last has
 * the user presenters built into their slots. An option closes the bubble and asks through
 * ClanConfirmations; only a yes reaches the clan actor, whose outcome is reported by the
 * presenters in ClanMemberOutcomePresenters. MyClanDetailPresenter makes a new row for each member
 * at each propagation and sets it up once.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Services;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>
/// One member in a clan's detail: face, name, tag, cups and role. A tap opens the member's profile. The leader sees, on
/// everybody's row but his own, a bubble that hands the clan over to that member or kicks him.
/// </summary>
public sealed class ClanDetailMemberUserPresenter : BaseUserPresenter
{
    public const string TransferOption = "انتقال مدیریت";
    public const string KickOption = "اخراج";

    private readonly Node avatarSlot = new Node().Sized(Extent.Medium);
    private readonly Row nameSlot = new();
    private readonly Row tagSlot = new();
    private readonly Row cupSlot = new();
    private readonly KitButton profileButton;

    private UserPresenterBuilder? userPresenterBuilder;
    private ClanActorService? clanActorService;
    private ClanOwnershipTransferor? ownershipTransferor;
    private ClanMemberKicker? kicker;
    private MemberData? member;

    public ClanDetailMemberUserPresenter() => profileButton = new KitButton(OpenProfile).Named("MemberProfile");

    public ClanMemberOptionBubblePresentation memberOptionBubblePresentation { get; } = new();

    public Template<BubbleOptionPresentation> bubbleOptionPresentationPrefab { get; init; } = Template.Of<BubbleOptionPresentation>();

    public Template<Divider> bubbleOptionDividerPrefab { get; init; } = new(() => new Divider(), "BubbleOptionDivider");

    public UserPresenterRepository userPresenterRepository { get; init; } = new(Avatar, Name, Tag, Cup);

    public ClanRoleConfigRepository clanRoleConfigRepository { get; init; } = ClanRoleConfigRepository.Shipped;

    /// <summary>The role's name.</summary>
    public Caption memberType { get; } = new Caption("", Tone.Secondary).Lines(1);

    public List<BubbleOptionPresentation> bubbleOptionPresentations { get; } = [];

    /// <summary>
    /// Null until Setup has run. MyClanDetailPresenter reads it to learn whose bubble was open
    /// before it destroys the rows.
    /// </summary>
    public MemberData? Member => member;

    public void Setup(MemberData member, ClanRole? viewerRole, UserPresenterBuilder userPresenterBuilder)
    {
        // Layout hides the bubble, so it has to run before the bubble is switched on below; run
        // afterwards, it would hide the options again.
        _ = Node;
        (this.member, this.userPresenterBuilder) = (member, userPresenterBuilder);
        // The leader's own row is left out because its member is a Leader too. A viewer with a
        // null role gets no options, while a member with a null role still counts as one who can
        // be promoted or kicked.
        if (viewerRole is Leader && member.GetClanRole() is not Leader)
        {
            clanActorService = ServiceLocator.Find<ClanActorService>();
            ownershipTransferor = clanActorService.RetrieveActor<ClanOwnershipTransferor>();
            kicker = clanActorService.RetrieveActor<ClanMemberKicker>();
            // Adds to the lists without clearing them, which fits a row that is set up once.
            CreateOptions(Options(member));
            memberOptionBubblePresentation.Setup();
            memberOptionBubblePresentation.Node.Active = true;
        }

        BuildUserPresenters(member, userPresenterBuilder);
        // The bots that found clans stand under negative ids: they have no account and so no card, and their rows take no tap.
        profileButton.BlocksInput = MemberId > 0;
        Node.RebuildLayout();
    }

    /// <summary>Opens the member's card above the detail popup; a bot's row opens none.</summary>
    public void OpenProfile()
    {
        // Checked here as well as on the button, since this method is public and can be called
        // without a tap.
        if (MemberId > 0)
            new ProfileOpenerImplementation(notFromChatview: true).OpenProfile(MemberId);
    }

    /// <summary>
    /// Taken from the first user attribute, and 0 when there is no member or no attribute. Callers
    /// test for more than 0, so 42 opens a card while 0 and -3 do not. The clan actions use
    /// GetMemberId instead.
    /// </summary>
    private int MemberId => member?.GetUserModelReadAccess().GetUserAttributes() is [var first, ..] ? first.GetID() : 0;

    protected override Node Layout()
    {
        var bubble = memberOptionBubblePresentation.Node.Hidden();
        var details = new Column(Gap.Tiny)
        {
            new Row(Gap.Small) { nameSlot, tagSlot }.Aligned(Align.Start),
            new Row(Gap.Medium) { memberType, cupSlot }.Aligned(Align.Start),
        }.Aligned(Align.Start).Grow();
        var row = new Row(Gap.Medium) { avatarSlot, details, bubble }.FillWidth().Padded(Gap.Medium, Gap.Small);
        // Each slot is paired with the presenter type it hosts. A further presenter would need a
        // pair here, an entry in userPresenterRepository and a build call in BuildUserPresenters.
        return new Stack
        {
            new Pane(Coat.Line, 1, Corner.Medium).Fill(),
            profileButton.Fill().Floating(),
            row,
        }.FillWidth().With(new UserPresentersTransformContainerImplementation(
            new(avatarSlot, typeof(UserAvatarPresenter)), new(nameSlot, typeof(UserNamePresenter)),
            new(tagSlot, typeof(UserTagPresenter)), new(cupSlot, typeof(UserCupPresenter))));
    }

    /// <summary>
    /// The order here is the order in which the options are added to the bubble.
    /// </summary>
    private List<BubbleOptionPresentationDTO> Options(MemberData shown) =>
    [
        new(TransferOption, Closing(() => ConfirmTransfer(shown))),
        new(KickOption, Closing(() => ConfirmKick(shown))),
    ];

    // The bubble is drawn above every popup: it closes as its option asks, so that it does not cover the question.
    private Action Closing(Action option) => () =>
    {
        memberOptionBubblePresentation.CloseBubble();
        option();
    };

    private void CreateOptions(List<BubbleOptionPresentationDTO> options)
    {
        // A divider follows each option, the last included: two options put four children in the
        // container.
        foreach (var _ in options)
        {
            bubbleOptionPresentations.Add(bubbleOptionPresentationPrefab.Instantiate(memberOptionBubblePresentation.optionsContainer));
            bubbleOptionDividerPrefab.Instantiate(memberOptionBubblePresentation.optionsContainer);
        }

        // Views and options are matched by position, which holds because the list of views was
        // empty before the loop above.
        for (var index = 0; index < options.Count; index++)
            bubbleOptionPresentations[index].Setup(options[index]);
    }

    /// <summary>
    /// Uses the first UserProfile among the attributes. Without one the name is empty and the
    /// question is asked without it.
    /// </summary>
    private string MemberName() =>
        member?.GetUserModelReadAccess().GetUserAttributes().OfType<UserProfile>().FirstOrDefault()?.GetName() ?? "";

    private void ConfirmTransfer(MemberData shown)
    {
        // The id is read when the question opens, so the answer applies to the member it was asked
        // about. On a yes, Ask puts up the overlay and ClanTransferOwnershipMemberPresenter takes
        // it down.
        var memberId = shown.GetMemberId();
        ClanConfirmations.Ask(
            ClanConfirmations.Warning, "آیا از انتقال مدیریت به " + MemberName() + " مطمئن هستید؟",
            () => ownershipTransferor?.TransferOwnership(memberId));
    }

    private void ConfirmKick(MemberData shown)
    {
        // The kicker is given a member object of its own, built from the id, the user model and
        // the role of the one shown. ClanKickMemberPresenter reports the outcome and hides the
        // overlay.
        var kicked = new MemberImplementation(shown.GetMemberId(), shown.GetUserModelReadAccess(), shown.GetClanRole());
        ClanConfirmations.Ask(
            ClanConfirmations.Warning, "آیا از اخراج کاربر " + MemberName() + " مطمئن هستید؟", () => kicker?.KickMember(kicked));
    }

    private void BuildUserPresenters(MemberData shown, UserPresenterBuilder builder)
    {
        var attributes = shown.GetUserModelReadAccess().GetUserAttributes();
        // The builder receives its attributes, slots and repository before the first build call,
        // as it works from all three.
        builder.SetUserAttributesData(attributes);
        builder.SetUserPresentersTransformContainer(Placements);
        builder.SetUserPresenterRepository(userPresenterRepository);
        builder.BuildPresenterOfType(typeof(UserAvatarPresenter));
        builder.BuildPresenterOfType(typeof(UserNamePresenter));
        // Only the exact class UserTagImplementation counts, not one derived from it. A member
        // without a tag keeps an empty slot beside the name.
        if (attributes.Any(attribute => attribute.GetType() == typeof(UserTagImplementation)))
            builder.BuildPresenterOfType(typeof(UserTagPresenter));
        builder.BuildPresenterOfType(typeof(UserCupPresenter));
        // The name is looked up by the role's exact class. A null role and a role with no entry in
        // the repository both leave the caption empty.
        memberType.Text = shown.GetClanRole() is { } role ? clanRoleConfigRepository.GetRoleName(role.GetType()) : "";
    }
}
