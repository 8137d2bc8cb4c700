using Kessik.Client.Match.HostRun.GameMaster.Tools;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.GameMaster.Rating;

/// <summary>
/// A question about the game master's work. Its answers wait a moment, so that they are not tapped away unread, and the
/// match does not sweep it away.
/// </summary>
public abstract class GodRatingPopup() : BasePopup(ClosedBy.Nothing)
{
    /// <summary>Whole seconds before the answers can be given.</summary>
    public int secondsToWait { get; set; } = 2;

    /// <summary>The match in which the game master is judged.</summary>
    protected GodToolFields? match { get; private set; }

    internal void Judge(GodToolFields match) => this.match = match;

    /// <summary>The local player, as the host knows them.</summary>
    protected string myUuid => match is { table: var table } && table.IsSeat(table.myId)
        ? table.players[table.myId].playerData.uuid
        : "";

    /// <summary>Locks the answers for the wait, and counts it down on the first of them.</summary>
    protected void Lock(params GameButton[] answers)
    {
        DisableBackButton();
        StartRoutine(Wait(answers));
    }

    private IEnumerable<Yield> Wait(GameButton[] answers)
    {
        var label = answers[0].Text;
        Array.ForEach(answers, static answer => answer.Interactable = false);
        for (var left = secondsToWait; left > 0; left--)
        {
            answers[0].Text = $"{label} ({Persian.Digits(left)})";
            yield return Yield.Seconds(1);
        }

        answers[0].Text = label;
        Array.ForEach(answers, static answer => answer.Interactable = true);
    }
}

public static class GodRatingPopups
{
    /// <summary>Ties the popup to the match whose game master it rates.</summary>
    public static T For<T>(this T popup, GodToolFields match) where T : GodRatingPopup
    {
        popup.Judge(match);
        return popup;
    }
}
