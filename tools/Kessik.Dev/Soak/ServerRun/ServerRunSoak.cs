using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Achievements;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Rewards;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Store;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Soak.ServerRun;

/// <summary>Plays server-run matches one after another on one game server and store, in a folder that it deletes after.</summary>
internal static class ServerRunSoak
{
    // The people at each table, whose clients speak through the wire; bots take the other seats.
    private const int People = 3;

    private static readonly DateTimeOffset Start = new(2025, 3, 21, 18, 0, 0, TimeSpan.Zero);

    /// <param name="loses">What a broken link loses on its way to an account, for testing the checks.</param>
    public static SoakReport Play(int matches, int firstSeed, bool hasFaults, TextWriter failures, Func<int, object, bool>? loses = null)
    {
        var folder = Directory.CreateTempSubdirectory("kessik-soak-");
        try
        {
            var clock = new VirtualClock(Start);
            using var backendFolder = new BackendFolder(folder.FullName);
            using var store = new Database(backendFolder, Migration.Shipped());
            var inventories = new PlayerInventories(store, clock);
            var wallets = new Wallets(store, inventories);
            var players = new PlayerStore(store, wallets, clock);
            var rewards = new RewardPackages(store, wallets);
            var honours = new Honours(store, players, rewards, new Images(store, "http://127.0.0.1"), clock);
            var settlement = new MatchSettlement(store, wallets, new MatchHistory(store), honours, clock);
            using var rooms = new ServerRooms(store, players, wallets, inventories, settlement, clock);
            List<int> people = [.. Enumerable.Range(0, People).Select(_ => players.Create().Id)];

            var start = Environment.CpuUsage.TotalTime;
            List<MatchOutcome> outcomes = [];
            for (var number = 0; number < matches; number++)
            {
                var seed = firstSeed + number;
                // Enough for a few bids a match, whatever the last one spent.
                foreach (var account in people)
                    wallets.Deposit(account, new(Currency.Gem, 100));
                outcomes.Add(new ServerRunMatch(seed, hasFaults, people, clock, rooms, store, wallets) { Loses = loses }.Play());
                if (outcomes[^1].Faults.FirstOrDefault() is { } fault)
                    failures.WriteLine($"./dev soak --engine server-run --matches 1 --seed {seed}{(hasFaults ? " --faults" : "")}\n    {fault}");
            }

            return new(outcomes, Environment.CpuUsage.TotalTime - start);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
