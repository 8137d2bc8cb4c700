using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Feedback;

/// <summary>Keeps what players write to the makers, in the table "feedback".</summary>
internal sealed class FeedbackBox(Database store, TimeProvider time)
{
    private const int LongestText = 10_000;

    public void Map(Routes routes) =>
        routes.SignedIn.Post("/api/player/feedback/", call => Keep(call.Player.Id, call.Body<Letter>().Description));

    private Reply Keep(int playerId, string description)
    {
        if (description.Length is 0 or > LongestText)
            throw ApiException.Invalid($"A description is 1 to {LongestText} characters long.");

        var id = store.Scalar<long>($"""
            INSERT INTO feedback (player_id, sent, description)
            VALUES ({playerId}, {time.GetUtcNow().ToUnixTimeSeconds()}, {description}) RETURNING id
            """);
        return Reply.Created(new Filed(id));
    }

    internal sealed record Letter(string Description);

    internal sealed record Filed(long Id);
}
