/*
 * Checks sign-up, sign-in, tokens, profile changes and one-time codes through the HTTP routes of a
 * running backend, and compares the answers with what its store and wallets hold. Each test calls
 * Start before any request, and some stop the backend and start it again on the same folder to see
 * what survives. Expiry is reached by advancing Time, not by waiting. Codes that would go to a
 * phone or mailbox are read back from the outbox file in that folder.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta;

public sealed class AccountTests : BackendTest
{
    private const string Device = "first-device-0123456789", OtherDevice = "second-device-0123456789";
    private const string Mobile = "09121234567", Email = "shirin@example.invalid";

    /// <summary>
    /// Reads the outbox afresh on each use and takes the last tab-separated field of its last line.
    /// It must be used after the request that issues a code and before another code is asked for;
    /// an outbox without lines makes it throw.
    /// </summary>
    private string LastCode => File.ReadLines(Path.Combine(Folder, OneTimeCodes.OutboxName)).Last().Split('\t')[^1];

    [Fact]
    public async Task A_guest_comes_back_by_device_or_by_a_password_that_is_stored_nowhere()
    {
        var backend = await Start();
        var (id, _, record) = await SignUp(Device);
        var password = (string)record["credentials"]!["token"]!;
        // The backend is stopped before its files are read and then started anew, so the sign-ins
        // below can rest only on what was stored.
        await backend.DisposeAsync();
        // Latin-1 turns each byte into one character, so even the binary database can be searched
        // for the password without bytes being lost in decoding.
        Assert.All(Directory.GetFiles(Folder), file =>
            Assert.DoesNotContain(password, Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        await Start();

        Assert.Equal(id, (await SignUp(Device)).Id);
        // The one password opens the account under its username and under the device id, and a
        // wrong one fails under both, so knowing the device id is not enough on this route.
        foreach (var username in new[] { (string)record["username"]!, Device })
        {
            var (_, again) = await Post("signin/username", new { username, password });
            Assert.Equal((id, password), ((int)again!["id"]!, (string)again["credentials"]!["token"]!));
            Assert.Equal(401, (await Post("signin/username", new { username, password = "guess" })).Status);
        }
    }

    [Fact]
    public async Task Tokens_expire_and_serve_only_for_what_they_are()
    {
        await Start();
        var (id, access, record) = await SignUp();
        var refresh = (string)record["credentials"]!["refresh"]!;
        // In turn: no token, text that is no token, a refresh token where an access token is
        // needed, and an access token whose uuid was swapped while its signature stayed as it was.
        foreach (var token in new[] { null, "nonsense", refresh, access.Replace((string)record["uuid"]!, $"{Guid.NewGuid()}") })
            Assert.Equal(401, (await Send("GET", "/api/player/wallet/", token: token)).Status);
        // The converse of the refresh token above: an access token cannot renew itself.
        Assert.Equal(401, (await Post("token/refresh", new { refresh = access })).Status);

        // Advancing by exactly the access life is already enough for a refusal. The refresh token
        // of the same sign-up is still valid at that moment and yields a new access token that
        // works.
        Time.Advance(Tokens.AccessLife);
        var (_, refusal) = await Send("GET", "/api/player/wallet/", token: access);
        Assert.Equal(("token_not_valid", "access"), ((string)refusal!["code"]!, (string)refusal["messages"]![0]!["token_type"]!));
        var (_, renewed) = await Post("token/refresh", new { refresh });
        Assert.Equal(200, (await Send("GET", "/api/player/wallet/", token: (string)renewed!["access"]!)).Status);

        Time.Advance(Tokens.RefreshLife);
        Assert.Equal("Token is invalid or expired", (string)(await Post("token/refresh", new { refresh })).Body!["detail"]!);
    }

    [Fact]
    public async Task A_token_outlives_its_account_even_where_the_id_is_given_out_again()
    {
        // The first start only creates the store. It is stopped before the copy is taken, so that
        // the copy is a complete database from before the sign-up.
        var backend = await Start();
        await backend.DisposeAsync();
        var store = Path.Combine(Folder, "kessik.db");
        File.Copy(store, store + ".before");

        backend = await Start();
        var lost = await SignUp();
        Time.Advance(TimeSpan.FromSeconds(5));
        var lostInOlderForm = OlderToken(backend, lost.Id);
        // Shows that the older form is accepted while its account exists. Without this, the 401
        // further down could come from a badly built token.
        Assert.Equal(200, (await Send("GET", "/api/player/wallet/", token: lostInOlderForm)).Status);
        await backend.DisposeAsync();

        // The sign-up is lost, as a write to a full disk was before, and its id goes to the next account.
        File.Move(store + ".before", store, overwrite: true);
        backend = await Start();
        Time.Advance(TimeSpan.FromSeconds(5));
        var next = await SignUp();
        // A precondition of the checks below: if the ids differed, the old tokens would be refused
        // merely for naming an id that is not there.
        Assert.Equal(lost.Id, next.Id);

        // Access, refresh and older tokens of the lost account are tried both for reading the new
        // account's record and for renewal.
        foreach (var token in new[] { lost.Token, (string)lost.Record["credentials"]!["refresh"]!, lostInOlderForm })
        {
            Assert.Equal(401, (await Send("GET", $"/api/player/{next.Id}/", token: token)).Status);
            Assert.Equal(401, (await Post("token/refresh", new { refresh = token })).Status);
        }

        // With the first sign-up at 0 s, the refused older token was made at 5 s, the next account
        // at 10 s, and this one is made at 15 s. Both older claims hold the same id and differ
        // only in their expiry, which lies one access life after they were made.
        Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(200, (await Send("GET", "/api/player/wallet/", token: OlderToken(backend, next.Id))).Status);
        Assert.Equal(200, (await Send("GET", "/api/player/wallet/", token: next.Token)).Status);
    }

    /// <summary>An access token as older versions issued it, naming the account by id.</summary>
    private string OlderToken(LocalBackend backend, int id)
    {
        // The claim is the kind, the id and the expiry in Unix seconds, joined by dots; the
        // signature over exactly this text follows after another dot. For id 7 that gives
        // access.7.(seconds).(signature).
        var claim = $"access.{id}.{(Time.GetUtcNow() + Tokens.AccessLife).ToUnixTimeSeconds()}";
        // The key comes from the backend passed in, so after a restart the caller must hand over
        // the new instance.
        var signature = HMACSHA256.HashData(backend.Secrets.SigningKey, Encoding.UTF8.GetBytes(claim));
        return $"{claim}.{Base64Url.EncodeToString(signature)}";
    }

    [Fact]
    public async Task Another_player_can_neither_change_a_record_nor_see_its_secrets()
    {
        var backend = await Start();
        var (victim, stranger) = (await SignUp(), await SignUp());
        // Both routes that can set a name are tried on the victim's id with the stranger's own
        // valid token, so the refusal is about ownership and not about sign-in.
        foreach (var path in new[] { "update", "change/profile_name" })
            Assert.Equal(403, (await Post($"{victim.Id}/{path}", new { profile_name = "Taken" }, stranger.Token)).Status);

        var (_, seen) = await Send("GET", $"/api/player/{victim.Id}/", token: stranger.Token);
        Assert.Equal("", backend.Players.Get(victim.Id).ProfileName);
        Assert.Equal(victim.Id, (int)seen!["id"]!);
        // Indexing a JSON object gives null for a key that is missing as well as for one that
        // holds null, so either form passes.
        Assert.All(["credentials", "username", "mobile_number", "email", "wallet"], key => Assert.Null(seen[key]));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("friend request")]
    [InlineData("match of the history")]
    [InlineData("running table")]
    public async Task A_player_hidden_from_search_is_read_by_id_only_by_those_who_have_met_them(string tie)
    {
        var backend = await Start();
        var (sought, seeker) = (await SignUp(), await SignUp());
        Assert.Equal(200, (await Post($"{sought.Id}/update", new { is_searchable = false }, sought.Token)).Status);
        var (seekerUuid, soughtUuid) = (backend.Players.Get(seeker.Id).Uuid, backend.Players.Get(sought.Id).Uuid);
        // The case "none" matches no branch and leaves the two players without a tie.
        switch (tie)
        {
            case "friend request":
                // The row leaves out the accepted column, so a request still waiting for an answer
                // is already tie enough.
                backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created) VALUES ({sought.Id}, {seeker.Id}, 0)");
                break;
            case "match of the history":
                var result = backend.Store.Scalar<long>($"""
                    INSERT INTO match_results (started, ended, entry_cost, win_cup, lose_cup, winner_coins, loser_coins)
                    VALUES (0, 0, 0, 0, 0, 0, 0) RETURNING id
                    """);
                // The history names its players by uuid, while friendships and running tables name
                // them by id, so a lookup of ties has to handle both.
                foreach (var uuid in new[] { seekerUuid, soughtUuid })
                    backend.Store.Execute($"INSERT INTO match_result_players (result_id, uuid, profile_name, avatar, role, won) VALUES ({result}, {uuid}, '', '1', 1, 0)");
                break;
            case "running table":
                backend.GameRooms.Open(new(Guid.NewGuid(), "server_authoritative", [seeker.Id, sought.Id], false, null, 1));
                break;
        }

        var (status, seen) = await Send("GET", $"/api/player/{sought.Id}/", token: seeker.Token);
        if (tie == "none")
        {
            // Answered as an id that names nobody, so that counting ids tells a stranger nothing.
            var nobody = await Send("GET", $"/api/player/{sought.Id + 1000}/", token: seeker.Token);
            // The whole body is compared along with the status, since a different message would
            // reveal that the id exists.
            Assert.Equal((404, nobody.Body!.ToJsonString()), (status, seen!.ToJsonString()));
        }
        else
            Assert.Equal((200, sought.Id), (status, (int)seen!["id"]!));
        // The player reads their own record, and whoever has met them their public one, all the same.
        Assert.Equal(200, (await Send("GET", $"/api/player/{sought.Id}/", token: sought.Token)).Status);
    }

    /// <summary>
    /// Three of the bodies pair a usable name with a bad second field, so a update that wrote field
    /// by field would leave the new name behind. In the raw string the \n is a JSON escape, which
    /// becomes a line break inside the name. The last body is not complete JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"profile_name":"x","age_range":2}""")]
    [InlineData("""{"profile_name":"Good\n"}""")]
    [InlineData("""{"profile_name":"Good","avatar":{"current":"999"}}""")]
    [InlineData("""{"profile_name":"Good","age_range":7}""")]
    [InlineData("""{"profile_name":"Good","avatar":"3"}""")]
    [InlineData("[")]
    public async Task A_bad_update_changes_nothing(string body)
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        var before = backend.Players.Get(id);
        Assert.InRange((await Send("POST", $"/api/player/{id}/update/", body, token)).Status, 400, 499);
        Assert.Equal(before, backend.Players.Get(id));
    }

    [Fact]
    public async Task The_first_name_is_free_and_every_later_one_is_paid_for()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        async Task<int> Name(string path, string name) => (await Post($"{id}/{path}", new { profile_name = name }, token)).Status;
        // Withdraws all but 700 coins, so the run below starts from a known sum whatever a new
        // account is given.
        backend.Wallets.Withdraw(id, new(Currency.Coin, backend.Wallets.Balance(id, Currency.Coin) - 700));

        // The update route sets the first name and then refuses a second. The two calls of the
        // paid route that succeed, one of them repeating the current name, take 700 - 200 = 500
        // coins together, and the 200 left are too few for another name.
        Assert.Equal(200, await Name("update", "شیرین"));
        Assert.Equal(403, await Name("update", "لاله"));
        Assert.Equal(200, await Name("change/profile_name", "شیرین"));
        Assert.Equal(200, await Name("change/profile_name", "لاله"));
        Assert.Equal(402, await Name("change/profile_name", "مهتاب"));
        Assert.Equal(("لاله", 200), (backend.Players.Get(id).ProfileName, backend.Wallets.Balance(id, Currency.Coin)));
    }

    [Fact]
    public async Task A_linked_number_or_address_opens_the_account_elsewhere_and_the_device_alone_no_longer_does()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp(Device);
        // The number is asked for in international form with spaces and verified below in local
        // form, so both spellings must come down to one number. The address is likewise asked for
        // in capitals and verified in small letters.
        await Post("sync-mobile-number", new { mobile_number = "+98 912 123 4567", otp_mode = "sms" }, token);
        // The code is right but was issued to another player. The refusal must leave it usable,
        // because its owner spends the same code next.
        Assert.Equal(403, (await Post(
            "sync-mobile-number-verify", new { mobile_number = Mobile, otp = LastCode }, (await SignUp()).Token)).Status);
        await Post("sync-mobile-number-verify", new { mobile_number = Mobile, otp = LastCode }, token);
        await Post("sync_email", new { email = Email.ToUpperInvariant() }, token);
        await Post("sync_email/verify", new { email = Email, otp = LastCode }, token);
        Assert.Equal((3500, 150), (backend.Wallets.Balance(id, Currency.Coin), backend.Wallets.Balance(id, Currency.Gem)));

        // These requests carry no token: the code alone proves who is asking, and the answer must
        // be the existing account although the device is another one.
        await Post("resend/mobile", new { mobile_number = Mobile, device_id = OtherDevice, otp_mode = "bale" });
        Assert.Equal(id, (int)(await Post("signup/mobile/verify", new { mobile_number = Mobile, otp = LastCode })).Body!["id"]!);
        await Post("resend/email", new { email = Email, device_id = OtherDevice });
        Assert.Equal(id, (int)(await Post("signup/email/verify", new { email = Email, otp = LastCode })).Body!["id"]!);

        // Once an account is linked, its device id no longer leads to it, so the same device gets
        // a new account. That account cannot claim the address already linked.
        var newcomer = await SignUp(Device);
        Assert.NotEqual(id, newcomer.Id);
        Assert.Equal(409, (await Post("sync_email", new { email = Email }, newcomer.Token)).Status);
    }

    [Fact]
    public async Task A_code_works_once_and_not_after_its_time_or_its_tries_and_codes_are_rationed()
    {
        await Start();
        async Task<int> Ask() => (await Post("signup/mobile", new { mobile_number = Mobile, device_id = Device })).Status;
        Task<(int Status, JsonNode? Body)> Try(string otp) => Post("signup/mobile/verify", new { mobile_number = Mobile, otp });

        await Ask();
        for (var i = 0; i < OneTimeCodes.Tries; i++)
            Assert.Equal(403, (await Try("1")).Status);
        // The right code is refused too once the wrong guesses have used up its tries.
        Assert.Equal(403, (await Try(LastCode)).Status);

        // A new request brings a fresh code with its own tries, so the spent one above does not
        // spoil this step.
        await Ask();
        Time.Advance(OneTimeCodes.Life + TimeSpan.FromSeconds(1));
        Assert.Equal("otp_expired", (string)(await Try(LastCode)).Body!["code"]!);

        await Ask();
        // Tuple elements are evaluated from left to right: the first use succeeds, with the spaces
        // round the code ignored, and the second finds the code spent.
        Assert.Equal((200, 403), ((await Try($" {LastCode} ")).Status, (await Try(LastCode)).Status));

        // The clock stands still from the third request on, so the five here and the refused one
        // after them fall at the same instant as that one.
        for (var i = 0; i < 5; i++)
            Assert.Equal(200, await Ask());
        Assert.Equal(429, await Ask());
    }

    /// <summary>
    /// Adds the player prefix and the closing slash. Property names are serialised as written, so
    /// the anonymous objects above must use the wire names.
    /// </summary>
    private Task<(int Status, JsonNode? Body)> Post(string path, object body, string? token = null) =>
        Send("POST", $"/api/player/{path}/", JsonSerializer.Serialize(body), token);
}
