using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

public class VoteBubbleTests
{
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

        Assert.True(newer.Node.Find<RigView>(includeInactive: true)!.Current is { Loops: true });
        Assert.Null(older.Node.Find<RigView>(includeInactive: true)!.Current);
    }
}
