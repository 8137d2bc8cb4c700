using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The places for banners on a page: home's rotating banner, a search page's carousel. Once the feature is ready, within 30
/// seconds of the page's start, it shows what it has a place for; a player held to the restricted version sees neither.
/// </summary>
public sealed class SupportBannerPresenterMain : Component
{
    public const double ReadinessDeadlineSeconds = 30;

    public Node? mainMenuSupportBannerSection { get; set; }

    public Node? matchMakingSupportBannerSection { get; set; }

    /// <summary>Whether a presenter was found and shown.</summary>
    public bool Presented { get; private set; }

    /// <summary>Whether it still waits for the feature to be ready.</summary>
    public bool Waiting { get; private set; } = true;

    protected override void Start()
    {
        if (!PlayerRestriction.Applies())
            StartRoutine(WaitForReady());
        else
            Waiting = false;
    }

    protected override Node Layout() => new Node().Named("SupportBanners");

    private IEnumerable<Yield> WaitForReady()
    {
        try
        {
            foreach (var step in WaitThenPresent())
                yield return step;
        }
        finally
        {
            Waiting = false;
        }
    }

    private IEnumerable<Yield> WaitThenPresent()
    {
        if (ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() != true)
            yield break;
        var deadline = Clock.RealTime + ReadinessDeadlineSeconds;

        // Ready, and with its presenters handed out, which the feature's start may do after the data came.
        while (ServiceLocator.FindOrNull<FeatureInitBufferService>()?.IsReady(FeatureKeys.AdvanceSupporter) != true || !TryPresent())
        {
            if (Clock.RealTime > deadline)
                yield break;
            yield return Yield.EndOfFrame;
        }
    }

    private bool TryPresent()
    {
        var presenters = ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>();
        var mainMenu = mainMenuSupportBannerSection.IsAlive() ? presenters?.RetrievePresenter<MainMenuSupporterBannerPresenter>() : null;
        var matchMaking = matchMakingSupportBannerSection.IsAlive() ? presenters?.RetrievePresenter<MatchMakingSupporterBannerPresenter>() : null;
        if (mainMenu is null && matchMaking is null)
            return false;
        mainMenu?.Present(new ViewTransformPlacement(mainMenuSupportBannerSection!));
        matchMaking?.Present(new ViewTransformPlacement(matchMakingSupportBannerSection!));
        Presented = true;
        return true;
    }
}
