using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>Where the main page, the shop and the leaderboard find the supporters' presenters.</summary>
public interface AdvanceSupporterBannerPresentationService : Service
{
    /// <summary>Does nothing when a presenter of exactly that class is registered already.</summary>
    void RegisterPresenter(AdvanceSupporterPresenter presenter);

    /// <summary>The first registered that is one of those; none when there is none.</summary>
    T? RetrievePresenter<T>() where T : class;
}
