using Kessik.Core.Services;
using Layer_3.Advertisements.Scripts;

namespace Kessik.Client.Services.Ads;

public sealed record GameScreenAdDTO(
    bool IsActive, int AdMode, int StartTimeInSeconds, int IntervalTimeInSeconds, IReadOnlyList<GameScreenAdData> GameScreenAdsData);

/// <summary>Holds the sponsors' pictures for the match table, and when to show them.</summary>
public sealed class GameScreenAdService : Service
{
    /// <summary>Null until a configuration with such adverts has been read.</summary>
    public GameScreenAdDTO? GameScreenAdDto { get; set; }
}

public sealed class GameScreenAdService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GameScreenAdService());
}
