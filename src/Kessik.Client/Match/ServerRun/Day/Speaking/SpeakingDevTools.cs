using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>The speaking turn that the developer's tools make up: ten seconds from now, the next seat speaking after it.</summary>
internal static class DevToolTurns
{
    /// <summary>How long a made-up speaking turn runs, in seconds.</summary>
    public const int TurnSeconds = 10;

    /// <summary>The seats that a made-up turn passes on among.</summary>
    public const int Seats = MatchRules.TableSize;

    public static PlayerTurnDto TenSecondTurn(int current, Utility utility)
    {
        var now = utility.GetDateTimeUtc();
        return new PlayerTurnDto
        {
            CurrentTurn = current,
            NextTurn = (current + 1) % Seats,
            TurnStartTime = now,
            TurnEndTime = now.AddSeconds(TurnSeconds),
        };
    }

    /// <summary>The presenter the tool was given, or else the one the match's initializer built.</summary>
    public static TPresenter? Find<TPresenter, TInitializer>(TPresenter? given, Func<TInitializer, TPresenter?> built, string tool, string what)
        where TPresenter : class where TInitializer : Component
    {
        var found = given ?? Stage.Root.FindAll<TInitializer>(includeInactive: true).Select(built).FirstOrDefault(presenter => presenter is not null);
        if (found is null)
            Log.Warning($"[{tool}] The match has no {what}.");
        return found;
    }
}

/// <summary>
/// A developer's stand-in for the game server's speaking turns: a ten-second turn of a chosen seat, handed to every presenter
/// the match registered for it, or to the stand-alone microphone presenter that no message reaches.
/// </summary>
public sealed class StartGameDevTool : Component
{
    public MuteMicrophonePresenter? muteMicrophonePresenter { get; set; }

    /// <summary>The game server's clock; the shared one when none is given.</summary>
    public Utility? utility { get; set; }

    private Utility Clock => utility ??= new GameplayUtility();

    /// <summary>A blind day's turn of the seat, to the match's presenters.</summary>
    public void ShowPlayerSpeaking(int current) =>
        Invoke(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = DevToolTurns.TenSecondTurn(current, Clock) });

    /// <summary>A normal day's turn of the seat, to the match's presenters.</summary>
    public void ShowNormalDayPlayerSpeaking(int current) =>
        Invoke(new DayPlayerSpeakingResponse { PlayerTurnDto = DevToolTurns.TenSecondTurn(current, Clock) });

    /// <summary>A day's turn of the seat, to the stand-alone microphone presenter alone.</summary>
    public void OpenMicrophone(int currentPlayer)
    {
        if (DevToolTurns.Find<MuteMicrophonePresenter, MuteMicrophoneInitializer>(
                muteMicrophonePresenter, initializer => initializer.GetMuteMicrophonePresenter(), nameof(StartGameDevTool),
                "stand-alone microphone presenter to open the microphone with") is not { } presenter)
            return;
        GameplayTestMode.MarkTestStart();
        presenter.Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(
            new DayPlayerSpeakingResponse { PlayerTurnDto = DevToolTurns.TenSecondTurn(currentPlayer, Clock) }));
    }

    private static void Invoke<T>(T response) where T : Response, new()
    {
        GameplayTestMode.MarkTestStart();
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));
    }
}

/// <summary>A developer's stand-in for a day turn that shows the stand-alone challenge-request button, which no message reaches.</summary>
public sealed class FooterButtonsTool : Component
{
    public ChallengeRequestPresenter? challengeRequestPresenter { get; set; }

    /// <summary>The game server's clock; the shared one when none is given.</summary>
    public Utility? utility { get; set; }

    /// <summary>A ten-second day turn of the speaker: everybody else gets the button.</summary>
    public void ShowMyChallengeButton(int currentSpeaker)
    {
        if (DevToolTurns.Find<ChallengeRequestPresenter, ChallengeRequestInitializer>(
                challengeRequestPresenter, initializer => initializer.GetPresenter(), nameof(FooterButtonsTool),
                "stand-alone challenge-request presenter to show the button with") is not { } presenter)
            return;
        GameplayTestMode.MarkTestStart();
        presenter.Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(
            new DayPlayerSpeakingResponse { PlayerTurnDto = DevToolTurns.TenSecondTurn(currentSpeaker, utility ??= new GameplayUtility()) }));
    }
}

/// <summary>A developer's stand-in for the side's night consultation, which no message of the game server starts.</summary>
public sealed class TeammatesConsulatingSpeakDevTools : Component
{
    public TeammatesConsulatingSpeakPresenter? presenter { get; set; }

    /// <summary>The game server's clock; the shared one when none is given.</summary>
    public Utility? utility { get; set; }

    /// <summary>A consultation from now for so many seconds.</summary>
    public void TeammatesConsulatingSpeak(int Duration)
    {
        if (DevToolTurns.Find<TeammatesConsulatingSpeakPresenter, TeammatesConsulatingSpeakInitilizer>(
                presenter, initializer => initializer.GetTeammatesConsultingSpeakPresenter(), nameof(TeammatesConsulatingSpeakDevTools),
                "consultation presenter to open the microphone with") is not { } shown)
            return;
        var now = (utility ??= new GameplayUtility()).GetDateTimeUtc();
        GameplayTestMode.MarkTestStart();
        shown.Present(new TeammatesConsulatingSpeakResponse { SpeakingStartTime = now, SpeakingEndTime = now.AddSeconds(Duration) });
    }
}
