/*
 * Holds a single settable number, finalScore, which starts at 0.
 */
namespace Kessik.HostRun.Rules.Records;

public sealed class GameConfigData
{
    public int finalScore { get; set; }
}
