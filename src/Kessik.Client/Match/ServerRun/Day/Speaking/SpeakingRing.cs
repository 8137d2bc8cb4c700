using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>
/// Drains the speaker's ring from full at the turn's start to empty at its end, by the game server's clock. Only one ring runs:
/// starting one stops the one before.
/// </summary>
internal sealed class SpeakingRing(Utility utility, int updateIntervalMs)
{
    // A routine of the stage, not a task: its waits cost nothing, and a ring that drains through a turn waits many times.
    private Routine? updating;

    public void StartUpdating(PlayerSpeakView view, DateTime startTimeUtc, DateTime endTimeUtc)
    {
        StopUpdating();
        updating = Stage.Root.StartRoutine(Update(view, startTimeUtc, endTimeUtc));
    }

    public void StopUpdating()
    {
        updating?.Stop();
        updating = null;
    }

    /// <summary>The share of the turn still to come, 0 to 1.</summary>
    public static float CalculateRemainingPercent(DateTime endTime, DateTime now, TimeSpan total) =>
        Math.Clamp((float)((endTime - now).TotalSeconds / total.TotalSeconds), 0, 1);

    private IEnumerable<Yield> Update(PlayerSpeakView view, DateTime startTime, DateTime endTime)
    {
        view.SetRemainingPercent(1);
        var total = endTime - startTime;
        if (total <= TimeSpan.Zero)
        {
            view.SetRemainingPercent(0);
            yield break;
        }
        while (true)
        {
            var percent = CalculateRemainingPercent(endTime, utility.GetDateTimeUtc(), total);
            view.SetRemainingPercent(percent);
            if (percent <= 0)
                yield break;
            yield return Yield.Seconds(updateIntervalMs / 1000.0);
        }
    }
}

/// <summary>The speaker cosmetic that a player wears on their speech ring.</summary>
internal static class SpeakerItems
{
    /// <summary>The address of the player's first speaker item, which faces no side; none when there is none.</summary>
    public static string? GetSpeakerItemUrl(GameModel gameModel, int playerLogicalId)
    {
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        if (items is null || !items.TryGetValue(playerLogicalId, out var playerItems))
            return null;
        if (!playerItems.TryGetValue(CosmeticItemsType.SpeakerItem, out var speakers) || speakers is not { Count: > 0 })
            return null;
        return speakers[0].urlsByDirection.TryGetValue(Direction.None, out var url) ? url : null;
    }

    /// <summary>Puts the item on the view when it has arrived; a failed download leaves the view without it, unreported.</summary>
    public static async void SetupSpeakerAsset(AssetProvider assetProvider, string url, PlayerSpeakView view)
    {
        try
        {
            if (assetProvider.GetAssetContainer<SpeakerItemAssetContainer>() is { } container)
                view.SetSpeaker(await container.GetAsset(url));
        }
        catch (Exception error)
        {
            Log.Info($"[SpeakerItems] no speaker item from {url}: {error.Message}");
        }
    }
}
