/*
 * Checks the two vote bubbles by themselves, with no table or server: each is put into a test
 * game, shown or hidden, and read once the game's time has moved on.
 */
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

public class VoteBubbleTests
{
    /// <summary>
    /// Answers every gesture with the same model, so the result does not hang on which gesture a
    /// bubble asks for.
    /// </summary>
    private sealed record Hand(HandViewModel Model) : HandItemAsset
    {
        public string GetIdentifier() => "hand";

        public HandViewModel? GetModel(HandGesture gesture) => Model;
    }

    private static Hand Voting() => new(new(HandGesture.Vote, null, new Rig(40, 40).Clip("vote", 1), "vote", null));

    [Fact]
    public void The_newer_bubble_loops_the_voters_hand_while_it_is_up_and_the_older_one_plays_nothing_of_it()
    {
        using var client = new TestClient();
        var (newer, older) = (new OtherVoteUnityViewNew(false), new OtherVoteUnityView(false));
        client.Game.Show(new Node { newer.Node, older.Node });

        newer.SetHand(Voting());
        older.SetHand(Voting());
        newer.ShowVote(0.5f);
        older.ShowVote(0.5f);

        // Both bubbles get an equal hand and the same call, so only their classes can account for
        // the difference.
        Assert.True(newer.Node.Find<RigView>(includeInactive: true)!.Current is { Loops: true });
        Assert.Null(older.Node.Find<RigView>(includeInactive: true)!.Current);
    }

    [Theory]
    [InlineData(false, -90)]
    [InlineData(true, 90)]
    public void A_bubble_pops_up_upright_and_folds_away_turning_aside_the_mirrored_one_the_other_way(bool mirrored, float folded)
    {
        using var client = new TestClient();
        var bubble = new OtherVoteUnityViewNew(mirrored);
        client.Game.Show(bubble.Node);

        bubble.ShowVote(0.5f);
        client.Game.Advance(0.6);
        Assert.Equal(0, bubble.Turn, 1);
        bubble.HideVote(0.5f);
        // Opacity reaches 0 well before the turn ends: 0.2 seconds into a half-second fold the
        // bubble is already invisible, and the angle is read at 0.6, once the fold is over.
        client.Game.Advance(0.2);
        Assert.Equal(0, bubble.BubbleOpacity, 2);
        client.Game.Advance(0.4);
        Assert.Equal(folded, bubble.Turn, 1);
    }
}
