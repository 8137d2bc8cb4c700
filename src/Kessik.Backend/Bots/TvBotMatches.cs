using System.Security.Cryptography;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Bots;

/// <summary>
/// Keeps tables of bots alone playing, so that match TV always has something to show. A table that has ended is replaced the
/// next time someone looks; the first, and every second one after it, has a game master.
/// </summary>
public sealed class TvBotMatches(LiveMatches matches, int count)
{
    private readonly Lock gate = new();
    private readonly List<LiveMatch> running = [];
    private int opened;

    /// <summary>Opens tables until <c>count</c> of them are under way.</summary>
    public IReadOnlyList<LiveMatch> EnsureRunning()
    {
        lock (gate)
        {
            running.RemoveAll(match => !match.IsUnderWay || matches.Find(match.Id) is null);
            while (running.Count < count)
                running.Add(Open(hasGod: opened++ % 2 == 0));
            return [.. running];
        }
    }

    private LiveMatch Open(bool hasGod)
    {
        var random = new Random(RandomNumberGenerator.GetInt32(int.MaxValue));
        var bots = BotNames.Draw(Matchmaker.TableSize + (hasGod ? 1 : 0), random);
        return matches.Open(
            [.. bots.Select((bot, index) => new MatchSeat(new(bot.Name, bot.AvatarId, -2 - index, $"{Guid.NewGuid()}"), IsBot: true))],
            random.Next());
    }
}
