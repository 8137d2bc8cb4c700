using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Players;

/// <summary>Player records as the client reads them, and the changes that a player may make to their own.</summary>
public sealed partial class Profiles(Database store, PlayerStore players, Wallets wallets, Tokens tokens)
{
    private static readonly Money RenamePrice = new(Currency.Coin, 500);

    /// <summary>Who has met whom; until it is set, a player who hides from search is read by nobody else.</summary>
    public PlayerTies? Ties { get; set; }

    /// <summary>A player's clan as another player's card shows it; until clans are mapped, cards carry none.</summary>
    public Func<int, JsonObject?>? ClanOf { get; set; }

    /// <summary>What any player may see of another.</summary>
    public static JsonObject Public(Player player)
    {
        var record = new JsonObject
        {
            ["id"] = player.Id,
            ["quorvel_id"] = $"QRV-{player.PublicCode}",
            ["profile_name"] = player.ProfileName,
            ["avatar"] = new JsonObject { ["current"] = player.Avatar },
            ["is_searchable"] = player.IsSearchable,
            ["cup"] = player.Cup,
        };
        foreach (var (side, tally) in new[] { ("city", player.City), ("rizov", player.Rizov), ("roriva", player.Roriva) })
            (record[$"{side}_wins"], record[$"{side}_loses"]) = (tally.Wins, tally.Loses);
        if (player is { ProfileTheme: { } theme, VisibleNameTheme: true })
            record["profile_theme"] = theme;
        return record;
    }

    /// <summary>
    /// The player's own record, as it is now. It always carries credentials: without them the client forgets its login.
    /// </summary>
    public JsonObject Own(int playerId)
    {
        var player = players.Get(playerId);
        var record = Public(player);
        record["uuid"] = player.Uuid;
        record["username"] = player.Username;
        record["mobile_number"] = player.Mobile ?? "";
        record["email"] = player.Email ?? "";
        record["credentials"] = tokens.CredentialsOf(player);
        record["cohort"] = new JsonObject { ["name"] = "local" };
        record["session_number"] = player.SessionNumber;
        record["age_range"] = player.AgeRange;
        record["created_time"] = player.Created.ToUnixTimeSeconds();
        record["date_joined"] = player.Created.ToString("O");
        record["visible_name_theme"] = player.VisibleNameTheme;
        record["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(playerId), WireJson.Options);
        if (player.ProfileTheme is { } theme)
            record["profile_theme"] = theme;
        return record;
    }

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/player/{id:int}/", call => call.Route<int>("id") switch
        {
            var id when id == call.Player.Id => Own(id),
            var id when BotFriends.Find(id) is { } bot => FriendList.Card(id, bot),
            var id => Card(Visible(call.Player, id)),
        });
        routes.SignedIn.Get("/api/player/retrieve_by_quorvel_id/{code}/", call => ByCode(call.Player, call.Route<string>("code")));
        routes.SignedIn.Post("/api/player/{id:int}/update/", call => Update(Self(call), call.Body<Changes>()));
        routes.SignedIn.Get("/api/player/{id:int}/change/profile_name/", call =>
            new RenamingPrice(PriceOfRenaming(Self(call)).Amount));
        routes.SignedIn.Post("/api/player/{id:int}/change/profile_name/", call =>
            Rename(Self(call).Id, call.Body<NewName>().ProfileName));
    }

    /// <summary>Another player's card: what anyone may see, and their clan beside the name.</summary>
    private JsonObject Card(Player player)
    {
        var record = Public(player);
        if (ClanOf?.Invoke(player.Id) is { } clan)
            record["clan"] = clan;
        return record;
    }

    /// <summary>
    /// Another player, by id: ids can be counted, so one who hides from search is read only by those who have met them, and
    /// a stranger is answered as if there were no such player.
    /// </summary>
    private Player Visible(Player seeker, int id) =>
        players.Find(id) is { } found && (found.IsSearchable || Ties?.HaveMet(seeker, found) == true)
            ? found
            : throw PlayerStore.NoSuchPlayer();

    /// <summary>A player who hides from search is found by their code only by themselves, as the friend request finds them.</summary>
    private JsonObject ByCode(Player seeker, string code) => players.WithPublicCode(code) switch
    {
        { } found when found.Id == seeker.Id => Own(found.Id),
        { IsSearchable: true } found => Public(found),
        _ => throw ApiException.NotFound("بازیکنی با این شناسه پیدا نشد."),
    };

    [GeneratedRegex(@"^(?! )[آا-یA-Za-z0-9_ ]{2,12}(?<! )\z")]
    private static partial Regex ValidName();

    private static Player Self(Call call) =>
        call.Route<int>("id") == call.Player.Id ? call.Player : throw ApiException.Forbidden();

    private static Money PriceOfRenaming(Player player) =>
        player.ProfileName == "" ? RenamePrice with { Amount = 0 } : RenamePrice;

    private JsonObject Rename(int playerId, string name) => store.Transaction(() =>
    {
        var player = players.Get(playerId);
        name = name.Trim(' ');
        if (!ValidName().IsMatch(name))
            throw ApiException.Invalid("A name is 2 to 12 letters, digits, spaces or underscores.");
        if (name != player.ProfileName)
            wallets.Withdraw(playerId, PriceOfRenaming(player));
        store.Execute($"UPDATE players SET profile_name = {name} WHERE id = {playerId}");
        return Own(playerId);
    });

    private JsonObject Update(Player player, Changes changes) => store.Transaction(() =>
    {
        if (changes.Avatar is { } avatar && !Avatars.Default.Contains(avatar.Current)
            || (changes.Frame ?? changes.Nameplate) is not null)
            throw ApiException.Forbidden("The player does not own that item.");
        if (changes.AgeRange is < 1 or > 2)
            throw ApiException.Invalid("The age range is 1 or 2.");
        if (changes.ProfileName is { } name)
        {
            if (players.Get(player.Id).ProfileName is not "" and var current && name != current)
                throw ApiException.Forbidden("Only the first name is free.");
            Rename(player.Id, name);
        }

        store.Execute($"""
            UPDATE players SET avatar = coalesce({changes.Avatar?.Current}, avatar), age_range = coalesce({changes.AgeRange}, age_range),
                is_searchable = coalesce({changes.IsSearchable}, is_searchable),
                visible_name_theme = coalesce({changes.VisibleNameTheme}, visible_name_theme)
            WHERE id = {player.Id}
            """);
        return Own(player.Id);
    });

    internal sealed record RenamingPrice(int Amount);

    internal sealed record NewName(string ProfileName);

    internal sealed record AvatarChoice(string Current);

    internal sealed record Changes(
        string? ProfileName = null, AvatarChoice? Avatar = null, int? AgeRange = null, bool? IsSearchable = null,
        bool? VisibleNameTheme = null, string? Frame = null, string? Nameplate = null);
}
