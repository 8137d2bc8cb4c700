using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>When the rizov consult at night: where the consultation starts and ends. The client's own message.</summary>
public sealed class TeammatesConsulatingSpeakResponse
{
    public DateTime SpeakingStartTime { get; set; }

    public DateTime SpeakingEndTime { get; set; }
}

/// <summary>
/// Opens the microphone of a living, non-game-master player for the night consultation of their side, and shows the button
/// that closes and opens it again.
/// </summary>
public sealed class TeammatesConsulatingSpeakPresenter(
    ViewConfigProvider configProvider, MuteMicrophoneViewFactory microphoneViewFactory, VoiceChat? voiceChat, UIStateCleaner uiStateCleaner,
    GameModel gameModel) : Presenter<TeammatesConsulatingSpeakResponse>
{
    private readonly SpeakerMicrophone microphone = new(voiceChat);

    public void Present(TeammatesConsulatingSpeakResponse data)
    {
        if (AmIGameMaster() || !ShowMuteMicrophoneButton())
            return;
        SetOnMuteMicrophoneClickedAction();
        EnableMicrophone();
    }

    /// <returns>Whether the button is shown: an eliminated player gets none.</returns>
    private bool ShowMuteMicrophoneButton()
    {
        if (IsPlayerEliminated())
            return false;
        var view = microphoneViewFactory.GetOrCreate(GetMuteMicrophoneViewConfig());
        uiStateCleaner.RegisterViewToGetClean<RizovNightSpeakState>(view);
        microphone.Hold(view);
        return true;
    }

    private MuteMicrophoneViewConfig GetMuteMicrophoneViewConfig() => configProvider.RequireConfig<MuteMicrophoneViewConfig>();

    private void SetOnMuteMicrophoneClickedAction() => microphone.Listen(ChangeMicrophoneState);

    // The button stays through the consultation, so a closed microphone can be opened again.
    private void ChangeMicrophoneState()
    {
        if (microphone.IsOpen)
            DisableMicrophone();
        else
            EnableMicrophone();
    }

    private void EnableMicrophone() => microphone.Open();

    private void DisableMicrophone() => microphone.Close();

    private bool AmIGameMaster() =>
        (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1) == gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;

    private bool IsPlayerEliminated() =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId) == true;
}

/// <summary>
/// The day speaker's microphone button on its own, for the developer tools: shown to the speaker alone, whose first tap of the
/// match closes the microphone.
/// </summary>
public sealed class MuteMicrophonePresenter(
    ViewConfigProvider configProvider, MuteMicrophoneViewFactory muteMicrophoneViewFactory, GameModel gameModel, VoiceChat? voiceChat,
    Utility utility) : Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>
{
    // Open at first, and as the last tap left it from one turn to the next.
    private readonly SpeakerMicrophone microphone = new(voiceChat, isOpen: true);

    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data)
    {
        microphone.Hold(muteMicrophoneViewFactory.GetOrCreate(configProvider.RequireConfig<MuteMicrophoneViewConfig>()));
        var speaking = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId == data.response.PlayerTurnDto.CurrentTurn;
        microphone.Show(maySpeak: speaking, isOpen: microphone.IsOpen, microphone.Toggle);
    }

    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data)
    {
        if (data.response.PlayerTurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(data.response));
    }
}
