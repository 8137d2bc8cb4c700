using Kessik.Client.Match.Joining.Page;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>Turns the page's tip every ten seconds while it is active, which it is only while the page is shown.</summary>
public sealed class GameTipViewHandler : Component
{
    private const double TipSeconds = 10;

    /// <summary>Set in the scene.</summary>
    public MatchMakingPageInitializer? matchMakingPageInitializer;

    public TipBarConfig tipBarConfig = TipBarConfig.Shipped;

    private MatchMakingPagePresenter? presenter;
    private Routine? turning;

    protected override void Start() => presenter = matchMakingPageInitializer?.GetMatchMakingPagePresenter();

    protected override void OnEnable() => turning = StartRoutine(Turn());

    protected override void OnDisable() => turning?.Stop();

    private IEnumerable<Yield> Turn()
    {
        // The presenter is taken at the start, which comes after the first enabling.
        if (presenter is null)
            yield return Yield.Frame;
        while (true)
        {
            presenter?.PresentGameTip(tipBarConfig.GetATipAndCacheTheFactThatItsShown());
            yield return Yield.Seconds(TipSeconds);
        }
    }
}
