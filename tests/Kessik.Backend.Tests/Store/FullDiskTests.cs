using Kessik.Backend.Meta.Accounts;

namespace Kessik.Backend.Tests.Store;

public sealed class FullDiskTests : BackendTest
{
    [SmallDiskFact]
    public async Task A_full_disk_refuses_writes_loudly_and_loses_none_that_it_acknowledged()
    {
        using var disk = new SmallDisk(megabytes: 24);
        var folder = disk.Path("backend");
        var backend = await Start(tune: options => options with { DataFolder = folder });
        var writer = await SignUp();
        List<(int Id, string Token)> accounts = [];
        var letters = 0;
        List<string> numbers = [];

        async Task Write(int round)
        {
            if (await Send("POST", "/api/player/signup/guest/", $$"""{"device_id":"{{Guid.NewGuid()}}"}""") is (200, { } record))
                accounts.Add(((int)record["id"]!, (string)record["credentials"]!["access"]!));
            if ((await Send("POST", "/api/player/feedback/", """{"description":"سلام"}""", writer.Token)).Status == 201)
                letters++;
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
            refusals.Add(3 - (accounts.Count + letters + numbers.Count - before));
        }

        Assert.True(refusals.Sum() > 0, "The disk never filled up.");
        disk.Empty();
        var whileFull = accounts.Count + letters + numbers.Count;
        await Write(40);
        Assert.Equal(whileFull + 3, accounts.Count + letters + numbers.Count);

        await backend.DisposeAsync();
        var restarted = await Start(tune: options => options with { DataFolder = folder });
        foreach (var (id, token) in accounts)
        {
            var (status, record) = await Send("GET", $"/api/player/{id}/", token: token);
            Assert.Equal((200, id), (status, (int?)record?["id"]));
        }
        Assert.Equal(letters, restarted.Store.Scalar<int>($"SELECT count(*) FROM feedback"));
        var outbox = File.ReadAllLines(Path.Combine(folder, OneTimeCodes.OutboxName));
        Assert.All(outbox, line => Assert.Equal(4, line.Split('\t').Length));
        Assert.Equal(numbers, outbox.Select(line => line.Split('\t')[2]));
        await restarted.DisposeAsync();
    }
}
