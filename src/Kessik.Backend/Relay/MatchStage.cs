namespace Kessik.Backend.Relay;

public enum MatchStage
{
    /// <summary>The seated players are joining; there is no table yet.</summary>
    Gathering,

    /// <summary>The table is out, and the players are loading the match scene.</summary>
    Loading,

    Playing,

    /// <summary>The result is in. Those who are there may stay a while.</summary>
    Finished,

    Closed,
}
