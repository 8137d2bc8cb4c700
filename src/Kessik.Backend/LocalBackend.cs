using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Bots;
using Kessik.Backend.Bots.Voice;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Achievements;
using Kessik.Backend.Meta.Adverts;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Meta.Configuration;
using Kessik.Backend.Meta.DailyReward;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Feedback;
using Kessik.Backend.Meta.Friends;
using Kessik.Backend.Meta.Gifts;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Inbox;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Leaderboards;
using Kessik.Backend.Meta.LinkRewards;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.LuckyWheel;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.MatchItems;
using Kessik.Backend.Meta.Matchmaking;
using Kessik.Backend.Meta.Payments;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Referral;
using Kessik.Backend.Meta.Reports;
using Kessik.Backend.Meta.Rewards;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Supporters;
using Kessik.Backend.Meta.Tv;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Relay.Wire;
using Kessik.Backend.Sockets;
using Kessik.Backend.Store;
using Kessik.Backend.Voice;
using Kessik.Engine.Storage;
using LiteNetLib;
using Microsoft.AspNetCore.Builder;

namespace Kessik.Backend;

/// <summary>Stands in for every server that the client talks to, on loopback. Disposing it stops it.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private const string GameServerPortSetting = "game_server_port";

    private readonly Socket listener;
    private readonly WebApplication web;
    private readonly Matchmaker matchmaker;
    private readonly ServerRunQueue serverRunQueue;
    private int stopped;

    private LocalBackend(BackendOptions options)
    {
        // Building the web host is the slowest step of the start, and needs only the port, so it runs beside the others.
        var claiming = new TaskCompletionSource<Socket>(TaskCreationOptions.RunContinuationsAsynchronously);
        var building = Task.Run(() => WebServer.Build(claiming.Task, options.Faults));
        // The first hash of the process loads the system's cryptography, a tenth of a second that the keys would wait for.
        Task.Run(() => HMACSHA256.HashData([0], [0]));
        // So do the socket engine's and the game server's link's type initialisers, which the port and the link would wait for
        // in turn while the database opens.
        Task.Run(() => new Socket(SocketType.Stream, ProtocolType.Tcp).Dispose());
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(LiteNetManager).TypeHandle));
        try
        {
            Time = options.Time;
            Folder = new BackendFolder(options.DataFolder);
            Store = new Database(Folder, Migration.Shipped());
            var settings = new StoredSettings(Store);
            Secrets = new Secrets(settings);
            listener = LoopbackPort.Claim(options.Port, settings);
            claiming.SetResult(listener);
            Address = $"http://{listener.LocalEndPoint}";
            // The client needs only the address and the match's keys to install, which it does while the rest is made here.
            SettingsFile = Folder.PathOf("client-settings.json");
            WriteClientSettings();
            options.ClientSettingsWritten?.Invoke(SettingsFile);
            Voice = new VoiceServer(Secrets.SigningKey, Time);
            Images = new Images(Store, Address);
            Inventories = new PlayerInventories(Store, Time);
            Wallets = new Wallets(Store, Inventories);
            Players = new PlayerStore(Store, Wallets, Time);
            Tokens = new Tokens(Secrets, Players, Time);
            Profiles = new Profiles(Store, Players, Wallets, Tokens);
            GameServer = LoopbackPort.Keep(
                settings, GameServerPortSetting,
                port => new GameServerLink(Tokens, options.GameServerHeartbeat, options.GameServerFaults, port),
                link => link.Address.Port);
            Pages = new GamePages(Address, Images);
            Configuration = new CommonConfiguration(settings, Time, GameServer, Images)
            {
                OwnPages = () => Pages.Listed,
                OffersServerRunMatches = options.OffersServerRunMatches,
                OffersDailyReward = options.OffersDailyReward,
            };
            History = new MatchHistory(Store);
            Mail = new Mail(Store, Time);
            SupporterArt = new SupporterArt(Images);
            Supporters = new Supporters(Store, Players, SupporterArt, Time);
            Rewards = new RewardPackages(Store, Wallets, Supporters);
            DailyRewards = new DailyRewards(Store, Wallets, Inventories, Time);
            Wheel = new LuckyWheel(Store, Wallets, Inventories, Time);
            GroupMembers = new GroupMembership(Store);
            var botVoices = options.VoiceInMatches ? new BotVoices(Voice) : null;
            Matches = new LiveMatches(new(Secrets.MatchCipherKey, Secrets.MatchCipherIv), Time) { Voices = botVoices };
            Honours = new Honours(Store, Players, Rewards, Images, Time);
            Settlement = new MatchSettlement(Store, Wallets, History, Honours, Time);
            var running = new RunningMatches(Store, Settlement, new MatchPurse(Store, Wallets), Mail);
            running.GiveBackLost();
            Settlement.GiveBackLost();
            var floors = options.VoiceInMatches ? Voice.Floors : null;
            GameRooms = new ServerRooms(
                Store, Players, Wallets, Inventories, Settlement, Time, floors, botVoices, options.RecordsBotSeats, options.MatchItemCatalogue)
            {
                Link = GameServer,
                Running = running,
            };
            GameRooms.Purse.GiveBackLost();
            GameServer.Attach(GameRooms);
            matchmaker = new Matchmaker(Matches, Players, Settlement, Time, options.Tables);

            web = building.GetAwaiter().GetResult();
            Sockets = new SocketHub(options.SocketHeartbeat, Time);
            GroupChatRooms = new GroupChatRooms(Sockets, Store, GroupMembers, Players, Time);
            GroupMembers.Joined += GroupChatRooms.Enter;
            GroupMembers.Left += GroupChatRooms.Leave;
            serverRunQueue = new ServerRunQueue(
                Settlement, options.ServerRunTables ?? (options.HasGameServer ? GameRooms : null), Time, options.Tables,
                options.ServerRunPatience);
            Rooms = new LobbyRooms(Matches, Settlement, Players, Time);
            var routes = MapFeatures(options);
            options.ExtraRoutes?.Invoke(routes.Overriding);
        }
        catch
        {
            // A start that failed after the clans began stops their clocks; nothing had time to write.
            _ = ClanLife?.DisposeAsync().AsTask();
            _ = Clans?.DisposeAsync().AsTask();
            Release();
            claiming.TrySetCanceled();
            Abandon(building);
            throw;
        }
    }

    /// <summary>Scheme, host and port, with no slash at the end.</summary>
    public string Address { get; }

    /// <summary>The path of the file that tells a client all it needs to play here.</summary>
    public string SettingsFile { get; }

    public TimeProvider Time { get; }

    public BackendFolder Folder { get; }

    public Database Store { get; }

    public Secrets Secrets { get; }

    public CommonConfiguration Configuration { get; }

    /// <summary>The game's own pages, which the gift popup lists and this server serves.</summary>
    public GamePages Pages { get; }

    /// <summary>The reliable UDP link of the server-run match, which the common configuration names.</summary>
    public GameServerLink GameServer { get; }

    public VoiceServer Voice { get; }

    public Images Images { get; }

    public Wallets Wallets { get; }

    public PlayerInventories Inventories { get; }

    public PlayerStore Players { get; }

    public Tokens Tokens { get; }

    public Profiles Profiles { get; }

    public Mail Mail { get; }

    public RewardPackages Rewards { get; }

    public DailyRewards DailyRewards { get; }

    public LuckyWheel Wheel { get; }

    /// <summary>The shop's catalogue and its purchases; the payment step and the adverts grant through it.</summary>
    public Shop Shop { get; private set; } = null!;

    /// <summary>Support packages, their banners and reactions; the shop and the rewards grant packages through it.</summary>
    public Supporters Supporters { get; }

    /// <summary>The pictures of the supporters' themes, mention types and reactions.</summary>
    public SupporterArt SupporterArt { get; }

    public MatchHistory History { get; }

    /// <summary>The event, its standings and tickets, which settled server-run matches pay into.</summary>
    public LiveEvents Events { get; private set; } = null!;

    public LiveMatches Matches { get; }

    public Honours Honours { get; }

    /// <summary>The rooms of friendly lobbies, which become their matches.</summary>
    public LobbyRooms Rooms { get; }

    /// <summary>Friendly lobbies and their invitations; the social socket tells invitees through <see cref="Lobbies.Invited"/>.</summary>
    public Lobbies Lobbies { get; private set; } = null!;

    /// <summary>The gems of each group.</summary>
    public GroupWallets GroupWallets { get; private set; } = null!;

    /// <summary>What each group has bought.</summary>
    public GroupShop GroupShop { get; private set; } = null!;

    /// <summary>Friend requests and friendships; whom it tells of them goes out on the social socket.</summary>
    public Friendships Friendships { get; private set; } = null!;

    public Groups Groups { get; private set; } = null!;

    /// <summary>Clans, their tags and history; their chat is <see cref="ClanChat"/>.</summary>
    public Clans Clans { get; private set; } = null!;

    /// <summary>The clans' chat, its socket token and the "/clan" namespace.</summary>
    public ClanChat ClanChat { get; private set; } = null!;

    /// <summary>The bots of clans, on the backend's clock.</summary>
    public ClanLife ClanLife { get; private set; } = null!;

    /// <summary>The groups' rooms on the social socket, and the lines that the server writes into a group's chat.</summary>
    public GroupChatRooms GroupChatRooms { get; }
    /// <summary>The standings of settled results, and their turnovers.</summary>
    public LeaderboardStandings Leaderboards { get; private set; } = null!;

    /// <summary>Who is in which group, in what role.</summary>
    public GroupMembership GroupMembers { get; }

    /// <summary>Charges the entries of matches, and pays out their results.</summary>
    public MatchSettlement Settlement { get; }

    /// <summary>The game server's rooms, where server-run matches are played.</summary>
    public ServerRooms GameRooms { get; }

    /// <summary>The Socket.IO server: its namespaces, and events to players.</summary>
    public SocketHub Sockets { get; }

    /// <summary>Starts on the thread pool, so the caller can do other work meanwhile, or block on the result.</summary>
    public static Task<LocalBackend> StartAsync(BackendOptions options) => Task.Run(async () =>
    {
        var backend = new LocalBackend(options);
        // The first client asks for the configuration as soon as the web host serves; it is described once meanwhile, so
        // that its art is published and its code has run.
        var describing = Task.Run(backend.Configuration.WarmUp);
        try
        {
            await backend.web.StartAsync();
            await describing;
            return backend;
        }
        catch
        {
            await describing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await backend.DisposeAsync();
            throw;
        }
    });

    /// <summary>Lets running requests finish, briefly, then frees the port and the data folder.</summary>
    public ValueTask DisposeAsync() => Interlocked.Exchange(ref stopped, 1) == 1 ? default : new(Task.Run(async () =>
    {
        try
        {
            await web.StopAsync();
            await web.DisposeAsync();
        }
        finally
        {
            // The clans' clocks first: a beat that has begun finishes before the store it writes to is closed.
            if (ClanLife is { } life)
                await life.DisposeAsync();
            if (Clans is { } clans)
                await clans.DisposeAsync();
            Release();
        }
    }));

    /// <summary>Every feature that the backend serves, on its sockets and its routes, in the order of mapping.</summary>
    private Routes MapFeatures(BackendOptions options)
    {
        SocialSocket.Declare(Sockets, Tokens);
        var serverRun = new ServerRunMatchmaking(serverRunQueue);
        serverRun.Declare(Sockets, Tokens);
        Configuration.Name("matchmaker_server", new($"{Address}{ServerRunMatchmaking.Namespace}"));
        Sockets.Map(web);
        new RelayGateway(new(Secrets, Players, Time), Matches, Rooms, matchmaker, Players, Time).Map(web);

        var routes = new Routes(web, Tokens);
        Configuration.Map(routes);
        Images.Map(routes);
        FallbackAddress.Map(routes, Address);
        Wallets.Map(routes);
        Profiles.Map(routes);
        MatchTypes.Map(routes);
        var admission = new Admission(
            Wallets, Matches, new(Address), Secrets.RelayServerKey, options.VoiceInMatches ? Voice.Address : null);
        admission.Map(routes);
        new RoomTools(Matches).Map(routes);
        new SeatCosmetics(Matches, Inventories).Map(routes);
        Shop = new Shop(Store, Wallets, Inventories, Time, Images)
        {
            GrantSupport = (player, supportType) => Supporters.Grant(player, supportType, SupporterRules.Purchase),
        };
        Shop.Map(routes);
        new Offers(Shop).Map(routes);
        new Meta.Offers.OfferShop(Shop, Players, Time) { IsOn = options.Offers }.Map(routes);
        new Payments(Store, Shop, Wallets, Secrets.SigningKey, Time).Map(routes);
        var gifting = new Meta.Gifting.Gifting(Store, Shop, Players, Inventories, Wallets, Time);
        gifting.Claimed += (sender, payload) => Sockets.EmitToPlayer(SocketHub.Social, sender, Meta.Gifting.Gifting.ClaimedEvent, payload);
        gifting.Map(routes);
        var adverts = new Adverts(Store, Wallets, Time, Shop.Art);
        adverts.Map(routes);
        new MatchItems(Wallets, Inventories, Matches, options.MatchItemCatalogue).Map(routes);
        new InventoryApi(Inventories).Map(routes);
        Mail.Map(routes);
        Rewards.Map(routes);
        DailyRewards.Map(routes);
        Wheel.Map(routes);
        new LinkRewards(Store, Wallets, () => Configuration.SocialPages, Time).Map(routes);
        Pages.Map(routes);
        new PlayerReports(Store, Players, Time) { LetterWriters = GameRooms.LetterWriterFor }.Map(routes);
        new LastingFacts(Store).Map(routes);
        History.Map(routes);
        Honours.Map(routes);
        var ties = new PlayerTies(Store, Matches, Rooms, GameRooms);
        Profiles.Ties = ties;
        var presence = new Presence(Sockets, Matches, GameRooms);
        Friendships = new Friendships(Store, Players, ties, presence, Time);
        Friendships.Told += (player, eventName, payload) => Sockets.EmitToPlayer(SocketHub.Social, player, eventName, payload);
        Friendships.Map(routes);
        Groups = new Groups(Store, Players, Wallets, GroupMembers, Time, player => (int)presence.Of(Players.Get(player)), Friendships.MobileLookups);
        Groups.Told += (player, eventName, payload) => Sockets.EmitToPlayer(SocketHub.Social, player, eventName, payload);
        Groups.ToldGroup += GroupChatRooms.Tell;
        Groups.Map(routes);
        var pace = new WritingPace(Time, ChatRules.LinesPerWindow, ChatRules.RateWindow);
        var privateChat = new PrivateChat(Store, Players, pace, Time);
        privateChat.Told += (player, eventName, payload) => Sockets.EmitToPlayer(SocketHub.Social, player, eventName, payload);
        privateChat.Map(routes);
        var groupChat = new GroupChat(Store, GroupMembers, Players, Inventories, pace, Sockets, Time);
        groupChat.Map(routes);
        ChatChannel.Declare(Sockets, privateChat, groupChat, GroupChatRooms);
        var friends = new FriendList(Store, Players, presence, Time);
        friends.Map(routes);
        new Playmates(Store, Players, presence).Map(routes);
        Lobbies = new Lobbies(Store, Wallets, Settlement, Players, friends, Rooms, admission.Servers, Time);
        Lobbies.Map(routes);
        Lobbies.Listen(Sockets);
        Lobbies.Invited += (invitee, payload) => Sockets.EmitToPlayer(SocketHub.Social, invitee, "friendly_match_invited", payload);
        Lobbies.Declined += (inviter, payload) => Sockets.EmitToPlayer(SocketHub.Social, inviter, "friendly_match_declined", payload);
        new FeedbackBox(Store, Time).Map(routes);
        new GiftCodes(Store, Wallets, Time).Map(routes);
        Leaderboards = new LeaderboardStandings(Store, Players, Wallets, Time);
        Leaderboards.Map(routes);
        Events = new LiveEvents(Store, Players, new EventArt(Images), Time, Address);
        Events.Map(routes);
        Leaderboards.OtherBoards = Events.Standings;
        Settlement.Events = Events;
        var referrals = new Referrals(Store, Players, Wallets, Rewards, Time);
        referrals.Rewarded += (inviter, payload) => Sockets.EmitToPlayer(SocketHub.Social, inviter, Referrals.RewardedEvent, payload);
        referrals.Map(routes);
        new VoiceAccess(Matches, Voice.Tokens, GameRooms).Map(routes);
        MapClans(routes, options);
        MapSupporters(routes, options);

        var codes = new OneTimeCodes(Store, Folder, Secrets, Time);
        var linking = new Linking(Store, Players, Profiles, Wallets, codes) { AdvertPackages = adverts.Packages };
        linking.Map(routes);
        new SignIn(Store, Players, Profiles, Tokens, codes, linking).Map(routes);
        serverRun.Events = Events;
        serverRun.Map(routes);
        var groupBook = new StoredGroupBook(Store, GroupMembers, Groups, Time);
        MapGroupEconomy(routes, groupBook);
        new MatchTv(Matches, Players, new TvBotMatches(Matches, options.TvBotMatches), Address, options.TvPageSize)
        {
            Groups = (Lobbies.GroupOfMatch, groupBook),
        }.Map(routes);
        return routes;
    }

    /// <summary>Clans, their chat on its own namespace, and their bots.</summary>
    private void MapClans(Routes routes, BackendOptions options)
    {
        Clans = new Clans(Store, Players, Wallets, Time, Address);
        Clans.Map(routes);
        Profiles.ClanOf = Leaderboards.ClanOf = Events.ClanOf = Clans.ClanRecordOf;
        ClanChat = new ClanChat(Store, Clans, Inventories, Sockets, Tokens, Secrets.SigningKey, Time);
        ClanChat.Map(routes);
        ClanChat.Declare();
        Configuration.ClanSocket = new($"{Address}{ClanChat.Namespace}");
        Configuration.VersionedFeatures = () => [.. Clans.Versioned, .. Shop.Versioned];
        ClanLife = new ClanLife(Store, Clans, ClanChat, Time);
        if (options.ClanBots)
            ClanLife.Start();
        Clans.StartTagClock();
    }

    /// <summary>Supporters' banners and the older supporters' interface, and the bots' banners on a new store.</summary>
    private void MapSupporters(Routes routes, BackendOptions options)
    {
        Supporters.ClanOf = Clans.ClanRecordOf;
        Supporters.Map(routes);
        Supporters.MapOlder(routes);
        if (options.SupporterBots)
            new SupporterBots(Store, Supporters, Time).Seed();
    }

    /// <summary>Donations, the group's wallet and shop, and group lobbies, whose events go to every member of the group.</summary>
    private void MapGroupEconomy(Routes routes, IGroupBook book)
    {
        GroupWallets = new GroupWallets(Store);
        new GroupDonations(Store, Wallets, GroupWallets, book, Players, Time, Address, Shop.Attempts).Map(routes);
        GroupShop = new GroupShop(Store, GroupWallets, book, Time);
        GroupShop.Map(routes);
        var (wallets, shop) = (GroupWallets, GroupShop);
        Groups.WalletOf = wallets.Entries;
        Groups.InventoryOf = shop.InventoryNodes;
        Groups.AvatarInInventory = (group, entry) => shop.Owned(group, entry) is { Kind: ShopKind.Avatar } package ? package.Image : null;
        Groups.BannerInInventory = (group, entry) => shop.Owned(group, entry) is { Kind: ShopKind.Banner } package ? package.Image : null;
        Groups.Activity = Lobbies.ActivityOf;
        Lobbies.MapGroups(routes, book, Matches, Address);
        void TellMembers(int group, string eventName, object payload)
        {
            foreach (var member in book.MembersOf(group))
                Sockets.EmitToPlayer(SocketHub.Social, member.PlayerId, eventName, payload);
        }

        Lobbies.GroupLobbyOpened += (group, payload) => TellMembers(group, "group_game_lobby_created", payload);
        Lobbies.GroupLobbyClosed += (group, payload) => TellMembers(group, "group_game_lobby_deleted", payload);
        Lobbies.GroupMatchStarted += (group, payload) => TellMembers(group, "group_game_started", payload);
    }

    private void WriteClientSettings()
    {
        var settings = new JsonObject
        {
            ["meta_server"] = Address,
            ["fallback_storage"] = Address,
            ["cache_server"] = Address,
            ["social_socket"] = $"{Address}{SocketHub.Social}",
            ["clan_chat_socket"] = $"{Address}{ClanChat.Namespace}",
            // Banners link to players' Rubika pages on the network's own host, the only one that the server takes.
            ["messenger_host"] = SupporterRules.Networks[2].Hosts[0],
            ["match_cipher_key"] = Secrets.MatchCipherKey,
            ["match_cipher_iv"] = Convert.ToBase64String(Secrets.MatchCipherIv),
        };
        using var content = new MemoryStream();
        using (var writer = new Utf8JsonWriter(content, new() { Indented = true, Encoder = WireJson.Options.Encoder }))
            settings.WriteTo(writer);
        // A launch mostly finds the file as it would write it, and leaves it be: a write waits for the disk, and the client
        // for the file.
        if (content.ToArray() is var written && !Holds(SettingsFile, written))
            AtomicFile.Write(SettingsFile, written);
    }

    private static bool Holds(string path, byte[] content)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A host that was built for a start that failed: it never ran, but holds its services until disposed.</summary>
    private static void Abandon(Task<WebApplication> building) => building.ContinueWith(
        async built => await (await built).DisposeAsync(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
        TaskScheduler.Default);

    // Also runs when the start fails half-way, with some of these not made yet.
    private void Release()
    {
        matchmaker?.Dispose();
        serverRunQueue?.Dispose();
        Matches?.Dispose();
        GameRooms?.Dispose();
        listener?.Dispose();
        Voice?.Dispose();
        GameServer?.Dispose();
        Store?.Dispose();
        Folder?.Dispose();
    }
}
