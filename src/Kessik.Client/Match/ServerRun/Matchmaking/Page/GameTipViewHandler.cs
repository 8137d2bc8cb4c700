using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>
/// Turns the page's tip every ten seconds. A tip is taken only while the page is shown, since taking one remembers that it
/// was shown.
/// </summary>
public sealed class GameTipViewHandler : Component
{
    private const double TipSeconds = 10;

    /// <summary>Set in the scene.</summary>
    public MatchMakingPageInitializer? matchMakingPageInitializer;

    public TipBarConfig tipBarConfig = TipBarConfig.Shipped;

    private MatchMakingPagePresenter? presenter;
    private Routine? turning;

    private static bool IsPageShown =>
        PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING;

    /// <summary>Shows a tip now, and the next ten seconds later: the page has just come up.</summary>
    public void Restart()
    {
        turning?.Stop();
        turning = StartRoutine(Turn(now: true));
    }

    protected override void Start()
    {
        presenter = matchMakingPageInitializer?.GetMatchMakingPagePresenter();
        turning ??= StartRoutine(Turn(now: false));
    }

    private IEnumerable<Yield> Turn(bool now)
    {
        if (!now)
            yield return Yield.Seconds(TipSeconds);
        while (true)
        {
            presenter ??= matchMakingPageInitializer?.GetMatchMakingPagePresenter();
            if (IsPageShown || now)
                presenter?.PresentGameTip(tipBarConfig.GetATipAndCacheTheFactThatItsShown());
            now = false;
            yield return Yield.Seconds(TipSeconds);
        }
    }
}
