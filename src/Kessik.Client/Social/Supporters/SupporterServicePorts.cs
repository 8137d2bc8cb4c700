using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>Marks what the supporters' presentation service hands out.</summary>
public interface AdvanceSupporterPresenter;

/// <summary>Where the main page, the shop and the leaderboard find the supporters' presenters.</summary>
public interface AdvanceSupporterBannerPresentationService : Service
{
    /// <summary>Does nothing when a presenter of exactly that class is registered already.</summary>
    void RegisterPresenter(AdvanceSupporterPresenter presenter);

    /// <summary>The first registered that is one of those; none when there is none.</summary>
    T? RetrievePresenter<T>() where T : class;
}

public interface ClipboardCopier
{
    void CopyToClipboard(string id);
}

/// <summary>Opens a supporter's profile on a network, with the system.</summary>
public interface SocialMediaLinkOpener
{
    void OpenSocialMediaLink(string url);
}

/// <summary>The bubble of reactions to choose from, opened at a banner's plus button.</summary>
public interface SelectReactionsBubbleOpener
{
    void OpenBubble(List<ReactionIconInBubbleViewModel> data, ViewPlacement plusButtonViewPlacement);

    void CloseBubble();
}

/// <summary>The rows and the text of the popup that explains the tiers.</summary>
public interface SupportInfoModelDataGetter
{
    string GetDescription();

    List<SupportInfoBannerModel> GetSupportInfoModelData();
}
