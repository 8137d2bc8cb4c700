using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Popups;
using Kessik.Client.Social.Supporters.Requests;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>What the builder hands its setupers, made once with it.</summary>
public sealed record SupporterBannerCollaborators(
    SocialMediaLinkOpener socialMediaLinkOpener, SupportReportRequester reportRequester, ClipboardCopier clipboardCopier,
    ProfileOpener profileOpener, RepliedSupportBannerPopupOpener repliedSupportBannerPopupOpener,
    Func<ReactOnSupportBannerRequester> reactRequesters, Func<SelectReactionsBubbleOpener> bubbleOpeners,
    Func<SupportInfoModelDataGetter> infoModelDataGetters);
