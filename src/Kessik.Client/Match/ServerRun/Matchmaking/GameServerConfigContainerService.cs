using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>Holds the server's choice of engines; none until the common configuration has brought one.</summary>
public sealed class GameServerConfigContainerService : Service
{
    private GameConfigDto? _gameServerConfigDto;

    public void SetGameServerConfig(GameConfigDto? dto) => _gameServerConfigDto = dto;

    public GameConfigDto? GetGameServerConfig() => _gameServerConfigDto;
}

public sealed class GameServerConfigContainerService_Installer : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GameServerConfigContainerService());
}
