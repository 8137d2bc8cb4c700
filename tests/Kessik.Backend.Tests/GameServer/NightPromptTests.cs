/*
 * Plays matches on the test backend up to a night and checks when a role's prompt or answer
 * reaches its player, measured against the announcements of the night's parts; the last test sends
 * letter reports over the HTTP route and reads back the stored row. Each test fixes the first
 * person's role, moves the match with RunUntil until an awaited response has been posted, and acts
 * through Ask. The checks for absent responses depend on that order, since they speak of the
 * moment at which the awaited one first shows.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>Where the night's prompts fall, and the report of a letter whose writer the table does not know.</summary>
public sealed class NightPromptTests : GameServerTest
{
    /// <summary>
    /// A credentials object without a "jwt" entry throws here, so a test cannot go on with an empty
    /// token.
    /// </summary>
    private string TokenOf(int account) => Backend.Tokens.CredentialsOf(Backend.Players.Get(account))["jwt"]!.GetValue<string>();

    [Fact]
    public async Task The_roriva_writes_in_the_first_part_and_shoots_in_the_second()
    {
        var (_, people) = await Seat(1, firstRole: RoleList.Roriva);
        var roriva = people[0];

        RunUntil(() => Post.Responses<UseWriteLetterAbilityResponse>(roriva).Count > 0);
        Assert.Empty(Post.Responses<UseRorivaShotAbilityResponse>(roriva));
        RunUntil(() => Post.Responses<NightPartTwoAnnouncementResponse>(roriva).Count > 0);
        Assert.Single(Post.Responses<UseRorivaShotAbilityResponse>(roriva));
    }

    [Fact]
    public async Task The_detective_is_answered_when_the_third_part_begins()
    {
        var (_, people) = await Seat(1, firstRole: RoleList.Detective);
        var detective = people[0];

        RunUntil(() => Post.Responses<UseInspectionAbilityResponse>(detective).Count > 0);
        var prompt = Post.Responses<UseInspectionAbilityResponse>(detective)[0];
        Assert.True(Ask(detective, new GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective.DetectiveInspectionAbilityRequest
        {
            requesterId = 0,
            Target = prompt.AvailablePlayers[0],
        }));
        // The request was taken, yet no result is posted: acceptance and answer are separate
        // steps, and the answer waits for part three.
        Assert.Empty(Post.Responses<InspectionResultResponse>(detective));
        RunUntil(() => Post.Responses<NightPartThreeAnnouncementResponse>(detective).Count > 0);
        Assert.Single(Post.Responses<InspectionResultResponse>(detective));
    }

    [Fact]
    public async Task A_letters_report_by_another_person_at_the_table_is_filed_against_its_writer()
    {
        var (match, people) = await Seat(2, firstRole: RoleList.Roriva);
        var (roriva, reader) = (people[0], people[1]);
        var outsider = await SignUp();
        // With two dollar signs only doubled braces interpolate, so the single outer braces stay
        // literal JSON.
        string Body() => $$"""{"match_uuid": "{{match}}", "description": "نامهٔ زشت"}""";
        const string Route = "/api/report/roriva_letter/";

        // Before a letter there is nothing to report.
        Assert.Equal(400, (await Send("POST", Route, Body(), TokenOf(reader))).Status);
        RunUntil(() => Post.Responses<UseWriteLetterAbilityResponse>(roriva).Count > 0);
        Assert.True(Ask(roriva, new RorivaLetterRequest { requesterId = 0, Message = "شهر خواب است" }));

        // The letter exists by now, and the reader's identical body succeeds next, so the sender
        // alone makes the difference.
        Assert.Equal(400, (await Send("POST", Route, Body(), outsider.Token)).Status);
        var taken = await Send("POST", Route, Body(), TokenOf(reader));
        Assert.True(taken.Status == 200, taken.Body?.ToJsonString());
        // The body names only the match, so the backend itself has to find the letter's writer.
        Assert.Equal(roriva, Backend.Store.Scalar<int>($"SELECT reported_id FROM reports WHERE reporter_id = {reader}"));
        // The writer cannot report the letter against themselves.
        Assert.Equal(400, (await Send("POST", Route, Body(), TokenOf(roriva))).Status);
    }
}
