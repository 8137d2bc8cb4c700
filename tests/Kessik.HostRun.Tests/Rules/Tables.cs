using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Records;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

/// <summary>Tables dealt in a known order, on which a test names players by their roles.</summary>
internal static class Tables
{
    public static readonly RoleList[] Twelve =
        [AlCapone, Magician, Bomber, Roriva, Doctor, Detective, Professional, DieHard, Ocean, Gunner, Guardian, NormalCitizen1];

    /// <summary>The given roles in seat order; without any, the usual twelve.</summary>
    public static GameModel Deal(params RoleList[] roles)
    {
        roles = roles.Length == 0 ? Twelve : roles;
        return new GameModel(roles.Length, new Random(1)).Dealt(roles);
    }

    public static GameModel Dealt(this GameModel game, RoleList[] roles)
    {
        game.InitializeGame([.. roles.Select((_, id) => new PlayerData($"p{id}", id, $"u{id}", "1", 100 + id))]);
        game.gameLogicController.GiveRolesToPlayers([.. roles]);
        return game;
    }

    public static GameModel Without(this GameModel game, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            game.playerController.AddSpectator(id);
        return game;
    }

    public static int Seat(this GameModel game, RoleList role) => game.playerController.GetPlayerIdByRole(role);

    public static RoleList[] Roles(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<RoleList>)];

    /// <summary>
    /// Plays a night as the host and then as a client. "Doctor>Ocean" is a pick, "Bomber>Ocean:3" carries an ability value,
    /// "AlCapone>Ocean?Doctor" a guess; a number in place of the target is sent as it is.
    /// </summary>
    public static (NightResultsData Results, DayAnnouncementData News) PlayNight(this GameModel game, string choices)
    {
        var (table, rules) = (game.playerController, game.gameLogicController);
        foreach (var choice in choices.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = choice.Split('>', ':', '?');
            var role = Enum.Parse<RoleList>(words[0]);
            var target = int.TryParse(words[1], out var number) ? number : game.Seat(Enum.Parse<RoleList>(words[1]));
            var guess = choice.Contains('?') ? Enum.Parse<RoleList>(words[2]) : Default;
            table.AddNightActionData(new(game.Seat(role), role, target, guess, choice.Contains(':') ? int.Parse(words[2]) : 0));
        }

        table.SetMagicianDisabledId(rules.GetMagicianSelectedIdForSecondPartOfTheNight());
        var results = rules.HandleNightCalculations(table.nightActionsData);
        var news = rules.GenerateDayAnnouncemntData(results, table.nightActionsData);
        var received = (OverTheWire(results), OverTheWire(news));
        rules.ApplyNightResults(received.Item1, OverTheWire(rules.GetRoleDataUpdates()), received.Item2);
        return received;
    }

    public static T OverTheWire<T>(T value) => MatchJson.Read<T>(MatchJson.Write(value));
}
