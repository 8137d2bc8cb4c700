using Kessik.Backend;
using Kessik.Backend.Meta.History;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Scenarios;

/// <summary>People of the backend for the social screens: accounts with names, friendships, requests and shared matches.</summary>
public static class SocialSteps
{
    /// <summary>An account with a name and a face, as a player who has chosen them.</summary>
    public static int Person(this LocalBackend backend, string name, string avatar = "3")
    {
        var player = backend.Players.Create();
        backend.Store.Execute($"UPDATE players SET profile_name = {name}, avatar = {avatar} WHERE id = {player.Id}");
        return player.Id;
    }

    /// <summary>A request from one to the other; accepted, it is their friendship.</summary>
    public static void Befriend(this LocalBackend backend, int sender, int receiver, bool accepted = true, long since = 0) =>
        backend.Store.Execute($"""
            INSERT INTO friendships (sender_id, receiver_id, created, accepted)
            VALUES ({sender}, {receiver}, {since}, {(accepted ? 1 : 0)})
            """);

    /// <summary>A settled match of these players, ended some minutes ago.</summary>
    public static void PlayedTogether(this LocalBackend backend, DateTimeOffset ended, params int[] players) =>
        backend.History.Record(new(ended.AddMinutes(-20), ended, new(50, 20, 5, 150, 10),
            [.. players.Select(id => new PlayerResult(backend.Players.Get(id).Uuid, backend.Players.Get(id).ProfileName, "1",
                RoleList.Mayor, Won: true))]));

    /// <summary>Goes to a page of the meta scene through its item of the bottom bar.</summary>
    public static void OpenPage(this HeadlessGame game, GamePages page)
    {
        game.Tap(Stage.Find<NavigationController>()!.navItems[(int)page].Node);
        game.Advance(1.5);
    }
}
