using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.Ports;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>How presenters reach the game server: each request goes out addressed to the running match, as this client.</summary>
public interface GameServer : GameServerLink
{
    Task SendRequest<T>(T data) where T : Request;

    Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel;

    /// <summary>Connects to the configured game server without waiting; failures are only logged.</summary>
    void Connect();

    void Dispose();

    Task ConnectAsync();

    void Connect(string ip, int port);

    /// <exception cref="FormatException">The text is not a GUID.</exception>
    void SetMatchId(string matchId);
}
