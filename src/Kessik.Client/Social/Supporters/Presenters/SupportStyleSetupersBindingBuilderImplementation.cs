/*
 * Builds, for each banner style, the list of setupers that fill a card's elements. The
 * constructors settle the long-lived helpers, and BuildSetuppers combines them with asset
 * containers and newly made setupers. A banner view manager calls it for each banner it draws,
 * picks the list of the wanted style and runs it from first to last. The class also makes a view
 * manager that points back to it and hands that to the reply setupers, so banners drawn through it
 * use these same bindings.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Popups;
using Kessik.Client.Social.Supporters.Reactions;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Which setupers each style runs, in which order, with which pictures; a fresh set for every banner drawn.</summary>
public sealed class SupportStyleSetupersBindingBuilderImplementation : SupportStyleSetupersBindingBuilder
{
    private readonly SupportBannerViewManager viewManager;
    private readonly SocialMediaLinkOpener socialMediaLinkOpener;
    private readonly SupportReportRequester reportRequester;
    private readonly ClipboardCopier clipboardCopier;
    private readonly ProfileOpener profileOpener;
    private readonly RepliedSupportBannerPopupOpener repliedSupportBannerPopupOpener;
    private readonly AssetProvider assetProvider;
    private readonly SupportInfoViewManager infoViewManager;
    private readonly SupportBaseDataContainer supportBaseDataContainer;
    /// <summary>
    /// Kept whole for its three factories, which BuildSetuppers calls anew on each build; the other
    /// members are copied to fields.
    /// </summary>
    private readonly SupporterBannerCollaborators collaborators;

    /// <summary>With the game's own link opener, report, clipboard, profile and reply openers, requesters and bubble.</summary>
    public SupportStyleSetupersBindingBuilderImplementation(
        AssetProvider assetProvider, SupportBannerViewConfigProvider configProvider, LoggerView loggerView,
        SupportInfoViewManager infoViewManager, SupportBaseDataContainerService supportBaseDataContainer)
        : this(assetProvider, configProvider, loggerView, infoViewManager, supportBaseDataContainer, new SupporterBannerCollaborators(
            new SocialMediaLinkOpenerImplementation(), new SupportReportRequesterImplementation(), new ClipboardCopierImplementation(),
            new ProfileOpenerImplementation(), new RepliedSupportBannerPopupOpenerImplementation(),
            () => new ReactOnSupportBannerRequesterImplementation(), () => new SelectReactionsBubbleOpenerImplemenation(),
            () => new SupportInfoModelDataGetterImplementation(supportBaseDataContainer)))
    {
    }

    /// <summary>
    /// Takes the collaborators from the caller, so link, clipboard, profile and request handling
    /// can be replaced; the shorter constructor ends here too. The config provider and the logger
    /// are not kept, only passed on to the inner view manager.
    /// </summary>
    public SupportStyleSetupersBindingBuilderImplementation(
        AssetProvider assetProvider, SupportBannerViewConfigProvider configProvider, LoggerView loggerView,
        SupportInfoViewManager infoViewManager, SupportBaseDataContainer supportBaseDataContainer, SupporterBannerCollaborators collaborators)
    {
        // Hands out this builder before its remaining fields are set. That works because the
        // manager's constructor only stores the reference and calls BuildSetuppers later, when a
        // banner is drawn; a call during construction would find assetProvider still null.
        viewManager = new SupportBannerViewManagerImplementation(
            new SupportBannerViewFactoryImplementation(), configProvider, assetProvider, this, loggerView);
        (this.assetProvider, this.infoViewManager, this.supportBaseDataContainer) = (assetProvider, infoViewManager, supportBaseDataContainer);
        this.collaborators = collaborators;
        (socialMediaLinkOpener, reportRequester, clipboardCopier) =
            (collaborators.socialMediaLinkOpener, collaborators.reportRequester, collaborators.clipboardCopier);
        (profileOpener, repliedSupportBannerPopupOpener) = (collaborators.profileOpener, collaborators.repliedSupportBannerPopupOpener);
    }

    /// <summary>
    /// Builds the lists of all three styles, though a view manager reads just one per banner. It
    /// starts the setupers in list order without awaiting their tasks, so a later entry cannot
    /// count on an earlier one having its pictures yet.
    /// </summary>
    public Dictionary<SupportBannerStyle, List<SupportBannerElementViewSetuper>> BuildSetuppers()
    {
        // One propagator per build, shared by the reactions section and the reaction adder in both
        // lists that have them.
        var propagator = new EventPropagatorImplementation();
        // This container and the next two are fetched once because the MatchMaking and MainMenu
        // lists both draw with them.
        var matchMakingNames = assetProvider.GetAssetContainer<MatchMakingMentionedPlayerNameBackgroundAssetContainer>();
        var matchMakingReplies = assetProvider.GetAssetContainer<RepliedMatchMakingSupportBackgroundAssetContainer>();
        var matchMakingBackgrounds = assetProvider.GetAssetContainer<MatchMakingSupportBannerBackgroundAssetContainer>();
        // The bottom section's pictures are the same for all three styles; only the main
        // background passed beside them differs.
        var bottoms = assetProvider.GetAssetContainer<BottomSectionBackgroundAssetContainer>();
        // The same motto and tag objects go into all three lists, so any state kept in them would
        // be shared between the styles of one build.
        var motto = new SupportMottoElementViewSetuper();
        var tag = new SupporterTagElementViewSetuper();

        // The only list with the id, purchase type, submit time, social media links and tier
        // badge. The reactRequesters factory runs twice here, so with the default collaborators
        // the reactions section and the adder each get a requester of their own.
        List<SupportBannerElementViewSetuper> supportTab =
        [
            new SupportIdElementViewSetuper(clipboardCopier),
            new SupporterNameElementViewSetuper(assetProvider, profileOpener),
            motto,
            tag,
            new SupporterAvatarElementViewSetuper(assetProvider, profileOpener),
            new PurchaseTypeElementViewSetuper(assetProvider, supportBaseDataContainer),
            new SubmitTimeElementViewSetuper(),
            new SocialMediaSectionElementViewSetuper(assetProvider, socialMediaLinkOpener),
            new MentionedPlayerAvatarElementViewSetuper(assetProvider, profileOpener),
            new MentionPlayerNameElementViewSetuper(
                assetProvider.GetAssetContainer<SupportTabMentionedPlayerNameBackgroundAssetContainer>(), profileOpener),
            new ReportButtonElementViewSetuper(reportRequester),
            new ReplySectionElementViewSetuper(
                repliedSupportBannerPopupOpener, viewManager, assetProvider.GetAssetContainer<RepliedSupportTabBackgroundAssetContainer>()),
            new RelationIconElementViewSetuper(assetProvider),
            new SupportTypeElementViewSetuper(assetProvider.GetAssetContainer<SupportTabBannerBackgroundAssetContainer>(), bottoms),
            new SupportBadgeElementViewSetuper(assetProvider, collaborators.infoModelDataGetters(), infoViewManager),
            new ReactionsSectionElementViewSetuper(assetProvider, propagator, collaborators.reactRequesters()),
            new ReactionAdderElementViewSetuper(
                assetProvider, supportBaseDataContainer, collaborators.bubbleOpeners(), collaborators.reactRequesters(), propagator),
        ];
        // Names, avatars and replies use Matchmaking variants, which receive neither the profile
        // opener nor the reply popup opener that their counterparts in the other lists get.
        // Reporting and reactions use the same setupers as SupportTab.
        List<SupportBannerElementViewSetuper> matchMaking =
        [
            new SupporterNameElementMatchmakingViewSetuper(assetProvider),
            motto,
            tag,
            new SupporterAvatarElementMatchmakingViewSetuper(assetProvider),
            new MentionedPlayerAvatarElementMatchmakingViewSetuper(assetProvider),
            new MentionPlayerNameElementMatchmakingViewSetuper(matchMakingNames),
            new ReportButtonElementViewSetuper(reportRequester),
            new ReplySectionElementMatchmakingViewSetuper(matchMakingReplies),
            new RelationIconElementViewSetuper(assetProvider),
            new SupportTypeElementViewSetuper(matchMakingBackgrounds, bottoms),
            new ReactionsSectionElementViewSetuper(assetProvider, propagator, collaborators.reactRequesters()),
            new ReactionAdderElementViewSetuper(
                assetProvider, supportBaseDataContainer, collaborators.bubbleOpeners(), collaborators.reactRequesters(), propagator),
        ];
        // Takes SupportTab's setupers for names, avatars and replies, with their openers, but
        // MatchMaking's backgrounds. It leaves out reactions, and it reaches the tiers' popup
        // through an info button instead of the badge.
        List<SupportBannerElementViewSetuper> mainMenu =
        [
            new SupporterNameElementViewSetuper(assetProvider, profileOpener),
            motto,
            tag,
            new SupporterAvatarElementViewSetuper(assetProvider, profileOpener),
            new MentionedPlayerAvatarElementViewSetuper(assetProvider, profileOpener),
            new MentionPlayerNameElementViewSetuper(matchMakingNames, profileOpener),
            new ReportButtonElementViewSetuper(reportRequester),
            new ReplySectionElementViewSetuper(repliedSupportBannerPopupOpener, viewManager, matchMakingReplies),
            new RelationIconElementViewSetuper(assetProvider),
            new SupportTypeElementViewSetuper(matchMakingBackgrounds, bottoms),
            new SupportInfoButtonViewSetupper(infoViewManager, collaborators.infoModelDataGetters()),
        ];
        // A style without an entry here would still get a card, but with its elements left hidden,
        // because the view manager skips the setup when it finds no list. The spreads copy the
        // lists, not the setupers in them.
        return new()
        {
            [SupportBannerStyle.SupportTab] = [.. supportTab],
            [SupportBannerStyle.MatchMaking] = [.. matchMaking],
            [SupportBannerStyle.MainMenu] = [.. mainMenu],
        };
    }
}
