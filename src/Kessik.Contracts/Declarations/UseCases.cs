/*
 * Declares the entry points into the rules, one interface for each action, under the empty base
 * UseCase. Exits and scores take an envelope typed to their request, while HandleRequest and
 * joining a chat accept any envelope.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using InterfaceAdapters.Contract.GameRequest;

namespace GameRules.Application.Contract.Boundary.Input.UseCases;

public interface UseCase;

public interface ExitGameUseCase : UseCase
{
    Task ExitGame(GeneralGameRequestModel<ExitGameRequestModel> request);
}

public interface GameMasterScoreUseCase : UseCase
{
    Task CommitScore(GeneralGameRequestModel<GameMasterScoreRequest> request);
}

public interface HandleRequestUseCase : UseCase
{
    Task HandleRequest(GeneralGameRequestModel request);
}

public interface JoinChatUseCase : UseCase
{
    Task Execute(GeneralGameRequestModel request);
}

public interface LeaveGameUseCase : UseCase
{
    Task Execute(LeaveRequestModel request);
}

public interface SendMessageUseCase : UseCase
{
    /// <summary>
    /// Takes plain values, so the caller unpacks the envelope first.
    /// </summary>
    Task Execute(Guid matchId, int playerId, string message);
}

/// <summary>
/// T has no constraint; each mode fixes it to its own model below.
/// </summary>
public interface StartGameUseCase<T> : UseCase
{
    Task Execute(T request);
}

public interface NormalModeStartGameUseCase : StartGameUseCase<StartGameRequestModel>;

public interface GameMasterModeStartGameUseCase : StartGameUseCase<GameMasterModeStartGameRequestModel>;
