using Kessik.Backend.Relay;

namespace Kessik.Dev.Soak;

/// <summary>
/// The troubles of one match: slow links that now and then freeze, players and hosts who drop out and mostly come back, and
/// watchers who come and go. They strike at any moment, and some matches get many more than others.
/// </summary>
internal sealed class FaultInjector(SoakMatch match, Random random)
{
    private const double FreezeOdds = 0.002;
    private const int MostDeserters = 3;

    private readonly float longestCalm = (float)(20 * Math.Pow(25, random.NextDouble()));
    private int deserters;
    private int watchers;

    public void Start()
    {
        // The start of a match is short, and would seldom be hit otherwise.
        var isStartHit = random.Next(5) == 0;
        match.Scheduler.After(Between(0, isStartHit ? 10 : longestCalm), Strike);
    }

    public void SlowDown(LocalMatchTransport link)
    {
        var latency = Between(0.01f, 0.4f);
        link.SendDelay = link.ReceiveDelay = _ =>
            TimeSpan.FromSeconds(random.NextDouble() < FreezeOdds ? Between(1, 5) : latency * Between(0.5f, 1.5f));
    }

    private void Strike()
    {
        if (match.Handler.Stage > MatchStage.Playing)
            return;
        var players = match.Agents.Where(IsPlayer).ToList();
        switch (random.Next(5))
        {
            case 0 or 1:
                Drop(players.Find(player => player.Id == match.Handler.HostId));
                break;
            case 2 or 3:
                Drop(players[random.Next(players.Count)]);
                break;
            default:
                Watch();
                break;
        }

        // Troubles come in clusters, so that one lands on the recovery from another.
        match.Scheduler.After(Between(0, random.Next(4) == 0 ? 5 : longestCalm), Strike);
    }

    private void Drop(SoakAgent? player)
    {
        // A match lives only in its players' clients: with none of them left it is rightly called off.
        if (player is null || !match.Agents.Any(other => other != player && IsPlayer(other) && other.IsInStep))
            return;
        Log.Info($"Fault at {match.Scheduler.Elapsed}: dropping {player}");
        match.Disconnect(player);
        if (deserters < MostDeserters && random.Next(6) == 0)
            deserters++;
        else
            match.Scheduler.After(Between(0, random.Next(4) == 0 ? 400 : 30), () => Connect(player.Account));
    }

    private void Watch()
    {
        if (Connect($"watcher{watchers++}") is { } watcher)
            match.Scheduler.After(Between(0, random.Next(4) == 0 ? 2 : 600), () => match.Disconnect(watcher));
    }

    private SoakAgent? Connect(string account)
    {
        Log.Info($"Fault at {match.Scheduler.Elapsed}: connecting {account}");
        return match.Connect(account, isRejoining: true);
    }

    private bool IsPlayer(SoakAgent agent) => match.Handler.Seats.Any(seat => seat.Player.uuid == agent.Account);

    private float Between(float least, float most) => least + random.NextSingle() * (most - least);
}
