namespace Kessik.HostRun.Rules.Night;

/// <summary>The part of the night in progress.</summary>
public sealed record NightModel(NightStateType nightStateType = NightStateType.FirstPartOfTheNight);
