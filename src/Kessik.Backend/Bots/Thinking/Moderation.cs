using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Bots.Thinking;

internal readonly record struct Ruling(GodAction Action, int Player);

/// <summary>
/// A bot as game master. It takes no side, and cannot hear what is said: it deals with hecklers, more sternly each time, and
/// clears the seats of those who have walked out, whose missing hands would otherwise block every vote.
/// </summary>
internal sealed class Moderation(SeatView view)
{
    private const int HecklingDislikes = 3;

    private readonly Dictionary<int, int> dislikesInThisSpeech = [];
    private readonly Dictionary<int, int> offences = [];

    private bool IsInCharge => view.Role == RoleList.God;

    public Ruling? OnSpeech()
    {
        dislikesInThisSpeech.Clear();
        return IsInCharge && view.Tools.Kick && view.Others.FindAll(view.HasDeserted) is [var deserter, ..]
            ? new(GodAction.InstantKick, deserter)
            : null;
    }

    public Ruling? OnDislike(int player)
    {
        if (!IsInCharge || !view.IsPlaying(player) || Count(dislikesInThisSpeech, player) != HecklingDislikes)
            return null;
        var action = Count(offences, player) switch
        {
            1 => GodAction.PrivateWarning,
            >= 5 when view.Tools.Kick => GodAction.EndOfNightKick,
            >= 3 when view.Tools.TakeVote => GodAction.VotePermission,
            _ => GodAction.PublicWarning,
        };
        return new(action, player);
    }

    private static int Count(Dictionary<int, int> tally, int player) => tally[player] = tally.GetValueOrDefault(player) + 1;
}
