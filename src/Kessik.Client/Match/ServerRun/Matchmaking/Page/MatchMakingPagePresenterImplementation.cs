using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>The match-making page as its presenter drives it.</summary>
public interface MatchMakingPageView
{
    /// <summary>Builds the seats afresh, starts the music and the clock, and brings the page up.</summary>
    void Setup();

    void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton);

    void PresentGameTip(string gameTip);

    /// <summary>Lights one seat for each player who waits; the rest stay empty.</summary>
    void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers);
}

/// <summary>
/// Passes the match-maker's news to the page. A game master's lobby is not told to the game master, so the page pretends
/// one that fills up at a random pace.
/// </summary>
public sealed class MatchMakingPagePresenterImplementation(
    LeaveMatchmakingController leaveMatchmakingController, MatchMakingPageView matchMakingPageView) : MatchMakingPagePresenter
{
    /// <summary>The game master's seat is the twelfth: the pretended lobby stops short of it.</summary>
    public const int MaxPlayersToShowFake = 11;

    private const int MostPerStep = 3;
    private const int FewestWaitMs = 1500, MostWaitMs = 30000;

    private readonly LeaveMatchmakingController _leaveMatchmakingController = leaveMatchmakingController;
    private CancellationTokenSource? _fakeFillCts;
    private bool _isFakeFilling;

    public LeaveMatchmakingController LeaveController => _leaveMatchmakingController;

    public void Present() => matchMakingPageView.Setup();

    public void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton) =>
        matchMakingPageView.PresentLeaveMatchmakingButton(mustShowLeaveMatchmakingButton);

    public void PresentGameTip(string gameTip) => matchMakingPageView.PresentGameTip(gameTip);

    public void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers) =>
        matchMakingPageView.UpdateInPoolPlayers(inMatchmakingPlayers);

    /// <summary>
    /// Starts the pretended lobby afresh. One that is still winding down keeps its mark, and then this call fills nothing.
    /// </summary>
    public void ContinueFillingPoolPlayers(IReadOnlyList<string>? playersId)
    {
        _fakeFillCts?.Cancel();
        _fakeFillCts = new CancellationTokenSource();
        _ = FillPool(playersId, _fakeFillCts.Token);
    }

    public void StopFillingPoolPlayers() => _fakeFillCts?.Cancel();

    private async Task FillPool(IReadOnlyList<string>? playersId, CancellationToken stop)
    {
        if (_isFakeFilling)
            return;
        _isFakeFilling = true;
        try
        {
            List<string> shown = [.. (playersId ?? []).Take(playersId?.Count >= MatchRules.TableSize ? MaxPlayersToShowFake : int.MaxValue)];
            matchMakingPageView.UpdateInPoolPlayers(shown);
            while (!stop.IsCancellationRequested && shown.Count < MaxPlayersToShowFake)
            {
                var step = Chance.Range(1, Math.Min(MostPerStep, MaxPlayersToShowFake - shown.Count) + 1);
                for (var added = 0; added < step; added++)
                    shown.Add($"FakePlayer_{shown.Count}");
                matchMakingPageView.UpdateInPoolPlayers([.. shown]);
                await Clock.Delay(TimeSpan.FromMilliseconds(Chance.Range(FewestWaitMs, MostWaitMs + 1)), stop);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped: the match was made, or the search ended.
        }
        finally
        {
            _isFakeFilling = false;
        }
    }
}

/// <summary>What the page shows, as values that can be watched. The page is driven without it.</summary>
public sealed class MatchmakingPageViewModel
{
    public ReactiveProperty<string> MatchmakingTime { get; } = new("");

    public ReactiveProperty<bool> MustShowLeaveMatchmakingButton { get; } = new(true);

    public ReactiveProperty<Action> LeaveMatchmakingButtonAction { get; } = new(() => { });

    public ReactiveProperty<string> MatchmakingHint { get; } = new("");

    public ReactiveProperty<IReadOnlyList<string>> PlayersJoinedCount { get; } = new([]);
}
