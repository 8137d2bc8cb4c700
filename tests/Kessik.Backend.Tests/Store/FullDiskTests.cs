/*
 * Runs a backend whose data folder lies on a small disk, fills that disk, and compares what the
 * backend acknowledged with what it holds after a restart. Both tests count successful answers
 * while the disk is full, make sure that some requests were refused, then free the space and start
 * a new backend on the same folder. The first covers sign-ups, feedback and the outbox of codes;
 * the second covers purchases and daily rewards, where a repeated request must not be paid for
 * twice.
 */
using System.Text;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Store;

public sealed class FullDiskTests : BackendTest
{
    [SmallDiskFact]
    public async Task A_full_disk_refuses_writes_loudly_and_loses_none_that_it_acknowledged()
    {
        using var disk = new SmallDisk(megabytes: 24);
        var folder = disk.Path("backend");
        var backend = await Start(tune: options => options with { DataFolder = folder });
        // Signed up while there is still room, so that the later requests have a valid token
        // whatever the disk refuses.
        var writer = await SignUp();
        List<(int Id, string Token)> accounts = [];
        var letters = 0;
        List<string> numbers = [];

        // Makes three independent writes and notes only those answered with success, so a round
        // adds between 0 and 3 to the tallies.
        async Task Write(int round)
        {
            if (await Send("POST", "/api/player/signup/guest/", $$"""{"device_id":"{{Guid.NewGuid()}}"}""") is (200, { } record))
                accounts.Add(((int)record["id"]!, (string)record["credentials"]!["access"]!));
            if ((await Send("POST", "/api/player/feedback/", """{"description":"سلام"}""", writer.Token)).Status == 201)
                letters++;
            // The round makes the number unique, as 7 gives 09120000007, so the outbox can be
            // compared line by line.
            var number = $"0912{round:D7}";
            var body = $$"""{"mobile_number":"{{number}}","otp_mode":"sms"}""";
            if ((await Send("POST", "/api/player/sync-mobile-number/", body, writer.Token)).Status == 200)
                numbers.Add(number);
        }

        disk.Fill();
        List<int> refusals = [];
        for (var round = 0; round < 40; round++)
        {
            var before = accounts.Count + letters + numbers.Count;
            await Write(round);
            // Refusals are the writes of this round that were not acknowledged: if the tallies go
            // from 5 to 6, two of three were refused.
            refusals.Add(3 - (accounts.Count + letters + numbers.Count - before));
        }

        // Without a refusal the rest would pass without having tested a full disk.
        Assert.True(refusals.Sum() > 0, "The disk never filled up.");
        disk.Empty();
        var whileFull = accounts.Count + letters + numbers.Count;
        // Round 40 comes after the loop's 0 to 39, so its number is new. All three writes must
        // succeed on the same running backend, without a restart.
        await Write(40);
        Assert.Equal(whileFull + 3, accounts.Count + letters + numbers.Count);

        await backend.DisposeAsync();
        var restarted = await Start(tune: options => options with { DataFolder = folder });
        foreach (var (id, token) in accounts)
        {
            var (status, record) = await Send("GET", $"/api/player/{id}/", token: token);
            Assert.Equal((200, id), (status, (int?)record?["id"]));
        }
        // Equality works both ways: no acknowledged letter is missing, and no refused one was
        // stored.
        Assert.Equal(letters, restarted.Store.Scalar<int>($"SELECT count(*) FROM feedback"));
        var outbox = File.ReadAllLines(Path.Combine(folder, OneTimeCodes.OutboxName));
        // A line cut short by the full disk, or two run together, would not split into four
        // fields.
        Assert.All(outbox, line => Assert.Equal(4, line.Split('\t').Length));
        // The third field is the mobile number. The order must match too, and a refused number
        // must have left no line.
        Assert.Equal(numbers, outbox.Select(line => line.Split('\t')[2]));
        await restarted.DisposeAsync();
    }

    [SmallDiskFact]
    public async Task A_full_disk_pays_no_purchase_or_claim_twice_and_loses_none_that_it_acknowledged()
    {
        using var disk = new SmallDisk(megabytes: 24);
        var folder = disk.Path("backend");
        var backend = await Start(tune: options => options with { DataFolder = folder });
        var (buyer, _, _) = await SignUp();
        backend.Wallets.Deposit(buyer, new Money(Currency.Gem, 10_000));
        // Issued anew for each request, because the test moves the clock a day per round and an
        // earlier token may have run out.
        string Token() => (string)backend.Tokens.CredentialsOf(backend.Players.Get(buyer))["access"]!;
        // The keys are fixed beforehand so that the same attempts can be repeated after the
        // restart.
        var keys = Enumerable.Range(0, 30).Select(_ => Guid.NewGuid().ToString("N")).ToList();
        var (bought, claimed) = (new List<string>(), 0);

        disk.Fill();
        foreach (var key in keys)
        {
            if (await Buy(key) == 200)
                bought.Add(key);
            // Another day makes another daily reward due, so each round has a claim that could
            // succeed.
            Time.Advance(TimeSpan.FromDays(1));
            if ((await Send("GET", "/api/daily_reward/claim/", token: Token())).Status == 200)
                claimed++;
        }

        Assert.True(bought.Count + claimed < 2 * keys.Count, "The disk never filled up.");
        // Taken from the running backend before it stops; a different balance after the restart
        // would mean that it had shown something it did not store.
        var (coins, gems) = (Balance(Currency.Coin), Balance(Currency.Gem));

        // Stopped while the disk is still full, so closing gets no extra room either.
        await backend.DisposeAsync();
        disk.Empty();
        // Assigned to the same variable, which the local functions below capture, so they now talk
        // to the new backend.
        backend = await Start(tune: options => options with { DataFolder = folder });
        Assert.Equal((coins, gems), (Balance(Currency.Coin), Balance(Currency.Gem)));
        Assert.Equal(bought.Count, backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {buyer}"));
        Assert.Equal(claimed, backend.Store.Scalar<int>($"SELECT count(*) FROM daily_reward_claims WHERE player_id = {buyer}"));

        // Every attempt asked for again is paid for once, whether or not it was acknowledged.
        foreach (var key in keys)
            Assert.Equal(200, await Buy(key));
        // Only attempts not acknowledged before cost anything now: with 12 of 30 bought, 18 prices
        // are taken and the 12 repeats are free.
        Assert.Equal(gems - ((keys.Count - bought.Count) * Price()), Balance(Currency.Gem));
        Assert.Equal(keys.Count, backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {buyer}"));

        // Builds the request by hand because the attempt's key travels in a header. The server
        // recognises a repeated attempt by that key.
        async Task<int> Buy(string key)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{backend.Address}/api/player/purchase_with_out_cash/");
            request.Content = new StringContent("""{"shop_package": 111}""", Encoding.UTF8, "application/json");
            request.Headers.Authorization = new("Bearer", Token());
            request.Headers.Add(ShopRules.AttemptHeader, key);
            using var response = await Http.SendAsync(request);
            return (int)response.StatusCode;
        }

        int Balance(Currency currency) => backend.Wallets.Balance(buyer, currency);

        int Price() => ShopCatalogue.Currency.Single(package => package.Id == 111).Price.Charged;
    }
}
