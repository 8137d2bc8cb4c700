/*
 * Checks how the start of a match becomes a table of seated players: who sits where, what the
 * model and the voice chat are told, and which cosmetics are shown. Most tests build a
 * SeatedTable, hand its presenter a start response and read the seats, chairs, model or recorded
 * voice calls. A GeneralResponseModel is a live start, whose seats grow in as the clock is
 * advanced; a RejoinResponseModel is a replayed one, which seats everyone before Present returns.
 * Tests that go through the static PresenterRegistry clear it before and after, so that no
 * presenter is carried over into another test.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Ports.Gateways;
using GameRules.Application.Contract.Ports.Providers;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public class PlayerInfoPresenterTests
{
    [Fact]
    public void The_local_player_sits_first_and_the_seats_appear_one_after_another_numbered_by_logical_id()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();

        // Player 5 is local and last in the roster; the seating order becomes 5, 3, 0, with the
        // local player first.
        table.Presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(local: 5, roster: [3, 0, 5])));
        // After 0.1 seconds the model already has its container of players, but player 0, the last
        // of the three to be seated, is not in it yet.
        client.Game.Advance(0.1);
        // Each seat's player is known as soon as the seat is there, before the others grow in.
        Assert.DoesNotContain(0, table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes.Keys);
        client.Game.Advance(8);

        // Three players leave nine seats empty, and the three that stay are spread round the table.
        Assert.Equal(new Dictionary<int, int> { [5] = 0, [3] = 4, [0] = 8 }, table.Seats.GetLogicalIdToSeatIdMapping());
        // A seat shows its logical id plus one: players 5, 3 and 0 are numbered 6, 4 and 1,
        // whichever seat they sit in.
        Assert.Equal([6, 4, 1], new[] { 5, 3, 0 }.Select(id => ((PlayerNumberUnityViewNew)table.Seats.GetView<PlayerNumberView>(id)).Shown));
        var visuals = table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes;
        // The keys are compared in order, so the players must also have been entered in the order
        // they were seated.
        Assert.Equal([5, 3, 0], visuals.Keys);
        Assert.Equal(4, visuals[3].GetAttribute<NumberVisualAttribute>()!.Number);
        // Seat 0, the local player's, faces south.
        Assert.Equal(Direction.South, visuals[5].GetAttribute<PlayerDirectionAttribute>()!.Direction);
        Assert.Equal(5, table.Model.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId);
        // A match without a game master still sets the attribute, with -1, which is no player's
        // id.
        Assert.Equal(-1, table.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId);
    }

    [Fact]
    public void Live_the_seats_grow_in_one_at_a_time_and_caught_up_they_are_all_there_at_once()
    {
        using var client = new TestClient();
        var live = SeatedTable.Build();
        var caughtUp = SeatedTable.Build();

        live.Presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(local: 0, roster: [.. Enumerable.Range(0, 12)])));
        caughtUp.Presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(Normal(local: 0, roster: [.. Enumerable.Range(0, 12)])));

        // Read before the clock has moved at all: the caught-up table must be complete as soon as
        // Present returns.
        Assert.NotNull(caughtUp.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>());
        client.Game.Advance(2.5);
        var grown = live.Seats.GetLogicalIdToSeatIdMapping().Count;
        // After 2.5 seconds some seats are there but not all twelve. The range leaves the exact
        // pace of the growth free to change.
        Assert.InRange(grown, 1, 11);
        client.Game.Advance(40);
        Assert.Equal(12, live.Seats.GetLogicalIdToSeatIdMapping().Count);
    }

    [Fact]
    public void A_rejoining_players_replayed_start_held_until_the_scene_is_ready_seats_everyone_at_once()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();
        // The registry is static, so presenters and readiness left by an earlier test are dropped
        // first.
        PresenterRegistry.Clear();
        PresenterRegistry.Register(table.Presenter);

        // The registry is not ready yet, so the response has to be held, not lost and not
        // presented early.
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<StartGameSuccessResponseModel>),
            new RejoinResponseModel<StartGameSuccessResponseModel>(Normal(local: 2, roster: [.. Enumerable.Range(0, 12)])));
        Assert.Empty(table.Seats.GetLogicalIdToSeatIdMapping());
        // Becoming ready hands over the held response. The seats are checked without advancing the
        // clock, as a replayed start may not wait for an animation.
        PresenterRegistry.SetReady();

        Assert.Equal(12, table.Seats.GetLogicalIdToSeatIdMapping().Count);
        // Player 2 is local and so takes seat 0, though two others come before it in the roster.
        Assert.Equal(0, table.Seats.GetLogicalIdToSeatIdMapping()[2]);
        Assert.NotNull(table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>());
        PresenterRegistry.Clear();
    }

    [Fact]
    public void A_roster_without_the_local_player_builds_no_seat_and_says_who_is_missing()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();

        // Player 7 is not among 0, 1 and 2, so there is nobody to put in the first seat.
        table.Presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(local: 7, roster: [0, 1, 2])));
        client.Game.Advance(0.5);

        // The failure does not come out of Present to the caller; it is found among the errors the
        // game has collected, and TakeErrors picks it up there.
        Assert.Contains(client.Game.TakeErrors(), error => error.Message.Contains("Local player 7 is missing from the normal-player roster."));
        Assert.Empty(table.Seats.GetLogicalIdToSeatIdMapping());
        // The check comes before anything is written, so the model is left without players as
        // well.
        Assert.Null(table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>());
    }

    [Fact]
    public void The_game_master_watching_keeps_the_servers_order_and_sits_last_with_a_badge_and_no_chair()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();
        // The game master is inside the roster here, in second place, and is also the local
        // player.
        var start = GameMaster(local: 12, roster: [4, 12, 2, 9], gameMaster: 12);

        table.Presenter.Present(new RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>(start));

        // The three players are spread over seats 0, 4 and 8 in the server's order, with no turn
        // towards the local player, and the game master gets 12, one past the twelve ordinary
        // seats.
        Assert.Equal(new Dictionary<int, int> { [4] = 0, [2] = 4, [9] = 8, [12] = 12 }, table.Seats.GetLogicalIdToSeatIdMapping());
        // The presenter takes the game master out of the response's own list, so code that reads
        // the roster after it no longer finds 12 there.
        Assert.Equal([4, 2, 9], start.allPlayerLogicalIds);
        Assert.True(((PlayerGameMasterOptionUnityView)table.Seats.GetView<PlayerGameMasterOptionView>(12)).IsShown);
        Assert.False(table.Seats.TryGetView<PlayerNumberView>(12, out _));
        // Chairs are kept only for the three players, so asking for the game master's throws
        // rather than giving null.
        Assert.Throws<KeyNotFoundException>(() => table.Chairs.GetView<DecorativeChairView>(12));
        Assert.Equal([4, 2, 9], table.Chairs.GetLogicalIdToSeatIdMapping().Keys);
        // A game master on this device can hear the table, unlike a player, but its microphone is
        // still closed.
        Assert.False(table.Voice.IsDeaf);
        Assert.Contains(table.Voice.Calls, call => call == "mic off");
    }

    [Fact]
    public void A_game_master_other_than_twelve_is_refused_by_both_numbers()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();

        // Id 7 is in the roster, so the refusal is for the number itself: the game master must be
        // logical player 12.
        table.Presenter.Present(new GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>(GameMaster(local: 0, roster: [0, 1, 7], gameMaster: 7)));
        client.Game.Advance(0.5);

        // The message has to give the expected and the received number, so that a log line alone
        // shows what was wrong.
        Assert.Contains(client.Game.TakeErrors(), error => error.Message.Contains("Expected Game Master logical player 12, received 7."));
    }

    [Fact]
    public void A_catch_up_after_the_live_start_refreshes_the_seats_in_place_and_keeps_the_first_facts()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();
        table.Presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(local: 0, roster: [0, 1], clan: new() { Tag = "چای", Role = "member" })));
        // Two players need well under 8 seconds to grow in, so the catch-up below meets finished
        // seats.
        client.Game.Advance(8);
        var avatar = table.Seats.GetView<AvatarIconView>(1);
        var tag = table.Seats.GetView<PlayerTagView>(1);

        // The replay differs on purpose in its local id and its names, to show which facts are
        // refreshed and which are kept.
        var again = Normal(local: 1, roster: [0, 1], names: ["سارا", "بابک"], clan: new() { Tag = "چای", Role = "member" });
        table.Presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(again));
        client.Game.Advance(1);

        // The avatar's view is reused while the clan tag's is made anew, so a reference held to a
        // tag does not outlast a catch-up.
        Assert.Same(avatar, table.Seats.GetView<AvatarIconView>(1));
        Assert.NotSame(tag, table.Seats.GetView<PlayerTagView>(1));
        Assert.Equal("بابک", ((PlayerNameUnityView)table.Seats.GetView<PlayerNameView>(1)).ShownName);
        // The local id stays the 0 of the first start, though the replay says 1.
        Assert.Equal(0, table.Model.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId);
        // Two players give two seat parents; four would mean that the catch-up had built the seats
        // a second time.
        Assert.Equal(2, table.Seats.Node.FindAll<PlayerInfoParentUnityView>().Count());
    }

    /// <summary>
    /// The last row has an owner with clans switched off: without a tag there is no place for a
    /// crown either.
    /// </summary>
    [Theory]
    [InlineData("Owner", true, true)]
    [InlineData("OWNER", true, true)]
    [InlineData("member", true, false)]
    [InlineData("owner", false, false)]
    public void A_clan_tag_shows_when_clans_are_on_with_a_crown_for_the_owner_in_any_letter_case(string role, bool clansOn, bool crown)
    {
        using var client = new TestClient();
        var table = SeatedTable.Build(clansOn);

        table.Presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(Normal(local: 0, roster: [0], clan: new() { Tag = "چای", Role = role })));

        Assert.Equal(clansOn, table.Seats.TryGetView<PlayerTagView>(0, out var tag));
        // The pattern is false for a missing tag too, so the row with clans off needs no case of
        // its own.
        Assert.Equal(crown, tag is PlayerTagUnityView { HasCrown: true });
    }

    /// <summary>
    /// The start comes in four forms, live or replayed and with or without a game master, each
    /// through its own Present overload. In all four the local player is 0, an ordinary player.
    /// </summary>
    [Fact]
    public void Every_form_of_the_start_deafens_the_device_closes_the_microphone_and_maps_the_voices()
    {
        using var client = new TestClient();
        var voices = new List<PlayerVoiceChatDto> { new() { playerId = 0, voiceChatId = "seat-0" } };
        Action<PlayerInfoPresenter>[] forms =
        [
            presenter => presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(0, [0], voices: voices))),
            presenter => presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(Normal(0, [0], voices: voices))),
            presenter => presenter.Present(new GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>(GameMaster(0, [0, 12], 12, voices))),
            presenter => presenter.Present(new RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>(GameMaster(0, [0, 12], 12, voices))),
        ];

        // Each form gets a new table, so its list of voice calls starts empty and can be compared
        // whole.
        foreach (var form in forms)
        {
            var table = SeatedTable.Build();
            form(table.Presenter);
            client.Game.Advance(0.1);
            // The order counts as well: the device is deafened and its microphone closed before a
            // voice is mapped to a player.
            Assert.Equal(["deafen", "mic off", "map seat-0"], table.Voice.Calls);
        }
    }

    /// <summary>
    /// Each row holds a label, the items and the expected description, where null means that
    /// nothing is kept. Pictures count only under the names of Direction, so Up, Down, Left and
    /// Right leave no chair, while None or the four compass sides do.
    /// </summary>
    public static TheoryData<string, InventoryItem[], string?> Cosmetics => new()
    {
        { "four pictures under other names", [Decorative("chair", new() { ["Up"] = "a", ["Down"] = "b", ["Left"] = "c", ["Right"] = "d" })], null },
        { "a chair for no side", [Decorative("chair", new() { ["None"] = "https://art/chair" })], "chair None" },
        { "a frame for the four sides", [Decorative("frame", new() { ["North"] = "n", ["South"] = "s", ["West"] = "w", ["East"] = "e" })], "frame" },
        { "an unknown kind", [Decorative("lamp", new() { ["None"] = "https://art/lamp" })], null },
        { "two table items", [Table("https://art/first"), Table("https://art/second")], "table https://art/first, https://art/second" },
        { "another type first", [Other(), Table("https://art/tea")], "table , https://art/tea" },
        { "an empty entry before a chair", [null!, Decorative("chair", new() { ["None"] = "https://art/chair" })], "chair None" },
    };

    [Theory]
    [MemberData(nameof(Cosmetics))]
    public void Equipped_items_become_pictures_by_kind_and_side_and_an_item_that_does_not_fit_is_left_out(string what, InventoryItem[] items, string? kept)
    {
        // Empty entries are passed over. The item of another type stays in the table's list but
        // has no picture for None, which is why that row expects nothing before its comma.
        var cosmetics = PlayerInfoPresenter.ConvertInventoryToCosmetics([.. items]);

        // Turns the result into one text per kind. SingleOrDefault gives null when no kind is left
        // and throws when there are two, so a row may hold items of one kind at most.
        var described = cosmetics.Select(kind => kind.Key switch
        {
            CosmeticItemsType.ChairItem => "chair " + string.Join(",", kind.Value[0].urlsByDirection.Keys),
            CosmeticItemsType.AvatarFrameItem => "frame",
            CosmeticItemsType.TableItem => "table " + string.Join(", ", kind.Value.Select(item => item.urlsByDirection.GetValueOrDefault(Direction.None))),
            _ => kind.Key.ToString(),
        }).SingleOrDefault();
        // The label and the actual text go into the message, so a failing row can be told from the
        // others.
        Assert.True(kept == described, $"{what}: {described}");
    }

    /// <summary>
    /// Items of type 4 are told apart by SecondaryTypeId, such as chair or frame; the table items
    /// below have type 5 and need none.
    /// </summary>
    private static InventoryItem Decorative(string kind, Dictionary<string, string?> pictures) =>
        new() { Item = new() { Currency = new() { Type = 4, SecondaryTypeId = kind, Config = pictures } } };

    private static InventoryItem Table(string picture) =>
        new() { Item = new() { Currency = new() { Type = 5, Config = new() { ["None"] = picture } } } };

    /// <summary>
    /// Carries a picture under None like a table item, so only its type sets it apart, and a JSON
    /// null in its own Config, which the conversion must get past without throwing.
    /// </summary>
    private static InventoryItem Other() =>
        new() { Item = new() { Currency = new() { Type = 2, Config = new() { ["None"] = "https://art/coin" } } }, Config = new() { ["x"] = JValue.CreateNull() } };

    /// <summary>
    /// Thirteen names, for ids 0 to 12, so the game master has one too.
    /// </summary>
    private static readonly string[] SampleNames = ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    /// <summary>
    /// Given names go by place in the roster, while the sample names go by id, so an id above 12
    /// needs a name given to it. The clan is given to every player on the roster.
    /// </summary>
    private static StartGameSuccessResponseModel Normal(int local, List<int> roster, string[]? names = null, Clan? clan = null,
        List<PlayerVoiceChatDto>? voices = null) => new()
        {
            playerLogicalId = local,
            allPlayerLogicalIds = roster,
            profiles = [.. roster.Select((id, i) => Profile(id, names?[i] ?? SampleNames[id], clan))],
            playersVoiceChats = voices ?? [],
            roles = [],
        };

    /// <summary>
    /// The roster is to include the game master, as the server sends it; the presenter takes it
    /// out. The profiles have no clan.
    /// </summary>
    private static GameMasterModeStartGameSuccessResponseModel GameMaster(int local, List<int> roster, int gameMaster,
        List<PlayerVoiceChatDto>? voices = null) => new()
        {
            playerLogicalId = local,
            allPlayerLogicalIds = roster,
            gameMasterLogicalId = gameMaster,
            profiles = [.. roster.Select(id => Profile(id, SampleNames[id % SampleNames.Length], null))],
            playersVoiceChats = voices ?? [],
            matchRoles = [],
        };

    /// <summary>
    /// The values are made from the id, so a view that shows another player's profile can be told
    /// by what it shows.
    /// </summary>
    private static Profile Profile(int id, string name, Clan? clan) => new(id, name, $"{id + 1}", 100 + id, $"uuid-{id}", clan, [], "");
}

/// <summary>
/// Checks that the initializer builds the presenter, registers it for the start of the match, and
/// fails through its task when the scene has no model.
/// </summary>
public class PlayerInfoEngineInitializerTests
{
    [Fact]
    public void The_initializer_builds_the_seats_presenter_over_the_scenes_factories_and_lets_the_start_reach_it()
    {
        using var client = new TestClient();
        var table = SeatedTable.Build();
        var panel = new Kessik.Client.Match.ServerRun.Footer.BottomActionPanelInitializer();
        var hidden = new Kessik.Engine.Node { panel.Node };
        // The panel sits under an inactive node, to check that the kit finds parts that are hidden
        // when the scene is set up.
        hidden.Active = false;
        table.Root.Add(hidden);
        // Cleared before the build, so a presenter that answers below can only have been
        // registered by the initializer.
        PresenterRegistry.Clear();
        var initializer = new PlayerInfoEngineInitializer();

        // The build must be finished when the call returns, since the test goes on without
        // awaiting it.
        Assert.True(table.Kit.Build(initializer).IsCompletedSuccessfully);
        PresenterRegistry.SetReady();
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<StartGameSuccessResponseModel>),
            new RejoinResponseModel<StartGameSuccessResponseModel>(new()
            {
                playerLogicalId = 0,
                allPlayerLogicalIds = [.. Enumerable.Range(0, 12)],
                profiles = [.. Enumerable.Range(0, 12).Select(id => new Profile(id, $"بازیکن {id}", $"{id + 1}", id, $"u{id}", null, [], ""))],
                playersVoiceChats = [],
                roles = [],
            }));

        Assert.NotNull(initializer.GetAvatarPresenter());
        Assert.Same(panel, table.Kit.OptionalPart<Kessik.Client.Match.ServerRun.Footer.BottomActionPanelInitializer>());
        Assert.Equal(12, table.Seats.GetLogicalIdToSeatIdMapping().Count);
        PresenterRegistry.Clear();

        var withoutModel = new PlayerInfoEngineInitializer();
        // This kit is given the same configurations, assets and root but no model. The failure is
        // carried by the returned task, so a caller has to look at the task to learn of it.
        var started = new Kessik.Client.Match.ServerRun.Scene.TableKit(table.Kit.ViewConfigs, table.Kit.AssetContainers, table.Root).Build(withoutModel);
        Assert.True(started.IsFaulted);
        // A failed build leaves the presenter null, not half built.
        Assert.Null(withoutModel.GetAvatarPresenter());
    }
}
