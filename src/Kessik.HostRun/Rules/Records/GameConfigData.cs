namespace Kessik.HostRun.Rules;

public sealed class GameConfigData
{
    public int finalScore { get; set; }
}
