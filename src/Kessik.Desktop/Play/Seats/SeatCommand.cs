using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Client.App;
using Kessik.Client.App.Boot;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Net;
using Kessik.Client.Player;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Microsoft.AspNetCore.Http;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// One real client without a window, in a process of its own, for scenarios that seat several clients at one table. Its clock
/// keeps in step with a <see cref="ScaledClock"/> from the same moment, as the backend's does: at the wall's pace, but for the
/// changes of pace that came before the launch (--paces) and those that the order "pace UNIX-MS SCALE" gives.
/// It takes one order a line on standard input, and answers each with "ok" or "failed …" ("scroll TEXT" turns the wheel down
/// the list in the middle of the screen until it can tap the text, "seek TEXT" until the text shows, "back TEXT" turns it up
/// until the text shows, on at the top of a chat, where the wheel asks for the older lines,
/// "write INPUT | TEXT" types the text over what the input holds, "tab LABEL" taps the inventory's tab of that label, and
/// "first TEXT | OTHER …" taps the first of them that it can, and says which: "ok TEXT"; "choose MODE | ROLE" plays that role in
/// the home page's chooser once it is open, "kick now SEAT" and "kick morning SEAT" are the game master's kicks through its panel, "rating" presses
/// the table's button that rates the game master, "rate good", "rate bad" and "rate none" answer the rating popup, and "marks SEAT"
/// says "ok grey grave" as far as the seat shows them, "send TEXT" writes and sends a line in the open chat and says
/// "ok pending" or "ok confirmed" as the line shows at once, "lines" says the open chat's lines as JSON once none of them is
/// pending, "unread NAME" the unread badge of the chats tab's row of NAME once it shows, and "tab-unread" the count on the chats
/// tab itself; "gone TEXT" waits until the text
/// no longer shows, "calm" until no popup is left over the page, closing those that come by themselves; "clan-chat" opens the clan tab's chat, "clan-send TEXT" sends a line there, "clan-edit OLD | NEW" and
/// "clan-delete TEXT" edit and delete an own line through its tooltip, and "clan-lines" says its text lines as JSON once none
/// of them is pending; "clan-kick NAME" kicks a member as the leader does, from the members' popup after the warning,
/// "clan-choose TEXT | OPTION" taps an option of a line's tooltip, "clan-sticker" sends the picker's first sticker,
/// "clan-stickers" says the sticker lines as JSON (whether each is the player's own), "clan-pending TEXT" waits until the own
/// line shows as waiting for the server, "clan-back TEXT" turns the wheel over the list until that line rests in its middle
/// half and "clan-place TEXT" says, both as JSON, where the line stands and whether the list announces newer lines below,
/// "clan-bottom" taps the list's button to its newest line, "clipboard" says what the clipboard holds, "told TEXT" says how many message popups
/// tell the text, "clan-out" waits until the clan page offers the clans to join with no chat open; "clan-tags" opens the leader's tags popup from the clan tab and
/// "clan-extend" taps its extension; "group-create" presses the create button of the open popup that makes a group, "group-chat NAME"
/// opens a group's chat from home's menu and "group NAME" its profile, "donate GEMS" gives the package of that price
/// there, "donations" opens its history and "mine" says how many of its rows are the player's own; "buy ID COST AMOUNT TYPE",
/// "bought", "receipts" and "advert" buy through the game's payment system, as <see cref="PurchaseOrders"/> says, and
/// "shop-buy TEXT", "shop-preview" and "collect" buy in the shop's page as <see cref="ShopOrders"/> says, "event" opens the
/// event's page and "banner" says the motto of home's supporter banner (<see cref="HomeOrders"/>), and
/// "wait SECONDS" lets that much of the game's time pass); meanwhile it writes a "table" line whenever its
/// <see cref="SeatReport"/> changes, a "clock UNIX-MS" line with its game's time before each and once a second besides, a "step" line for each step of the match, and an "error" line for each error logged. With --tone its microphone hears a steady tone; every seat takes its mixer's sound as a speaker would, and reports
/// whether that tone is in it. Without --settings it plays on a backend of its own in DIR/backend, as the game does, so that
/// a kill takes both down at once; "account" then says who the player is, as the client keeps it. With --unanswered that
/// backend carries out what is asked of that path and never answers it, and with --unreachable it answers that path's requests as
/// a server that is down, carrying out nothing. With --unmuted it is a changed client: at a table that
/// the game server runs, it keeps its microphone open and plays every other seat, whatever the table's routing says.
/// </summary>
internal sealed class SeatCommand
{
    public const string Usage =
        "--data DIR [--settings FILE] --since UNIX-MS [--paces UNIX-MS:SCALE,…] [--seed S] [--tone] [--unmuted] [--unanswered PATH] [--unreachable PATH] [--offers]";

    /// <summary>What the microphone hears with --tone, and what every seat listens for.</summary>
    public const double ToneFrequency = 1250;

    // Frames come at most this often on the wall's clock; a busy machine gets longer ones, up to a second of the match's
    // clock each, and never a slower clock.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(8);
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(1);

    // The clock stands still while a message is on its way, as the wall's would for its few milliseconds, but never longer
    // than this of the wall's in a row, so that a request that stays unanswered holds it no further.
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(1);

    private const int MostFaces = 60;

    private readonly HeadlessGame game;
    private readonly ScaledClock wall;
    private readonly BlockingCollection<string> orders = [];
    private readonly ToneMeter meter = new(ToneFrequency);
    private readonly TextWriter output = Console.Out;
    private readonly LiveMessages live = new();
    private readonly Stopwatch held = new();
    private bool isUnmuted;
    private SeatReport? reported;
    private int stepsReported;
    private DateTimeOffset clockSaid;
    private DateTimeOffset lastTurn;

    private SeatCommand(HeadlessGame game, ScaledClock wall) => (this.game, this.wall) = (game, wall);

    /// <param name="given">The data folder, where the command line that this is part of has read it already.</param>
    public static int Run(Arguments arguments, string? given = null)
    {
        var data = given ?? arguments.Option("--data") ?? throw new UsageException("--data is needed.");
        var settings = arguments.Option("--settings");
        var since = DateTimeOffset.FromUnixTimeMilliseconds(arguments.Option("--since", 0L));
        var seed = arguments.Option("--seed", 1);
        var hasTone = arguments.Flag("--tone");
        var isUnmuted = arguments.Flag("--unmuted");
        var paces = arguments.Option("--paces") ?? "";
        var unanswered = arguments.Option("--unanswered");
        var unreachable = arguments.Option("--unreachable");
        var offers = arguments.Flag("--offers");
        arguments.End();

        // The client's log, whether or not it is switched on, goes to standard error for the scenario to keep.
        Log.Output = null;
        Log.Written += entry => Console.Error.WriteLine(entry);
        var wall = new ScaledClock(1, since);
        foreach (var pace in paces.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Change(wall, pace.Replace(':', ' '));
        using var backend = settings is null ? Host(data, wall, unanswered, unreachable, offers) : null;
        using var game = new HeadlessGame(Path.GetFullPath(data), new VirtualClock(wall.GetUtcNow()), seed);
        Stage.Resize(PixelSize.Standard.Width, PixelSize.Standard.Height);
        ClientSettings.Current = ClientSettings.Load(settings ?? backend!.Backend.SettingsFile);
        Microphone.Current = hasTone ? new ToneMicrophone(ToneFrequency) : null;
        KessikGame.Start();
        var seat = new SeatCommand(game, wall) { isUnmuted = isUnmuted };
        Log.Written += seat.live.Read;
        return seat.Serve();
    }

    /// <summary>The backend in this process, where the game keeps it, on the seat's clock; voice runs on real time, so none.</summary>
    /// <param name="unanswered">Requests to this path are carried out and never answered, so that a kill finds them in flight.</param>
    /// <param name="unreachable">Requests to this path are answered as by a server that is down, and carried out nowhere.</param>
    /// <param name="offers">Whether new players are offered the starter pack and the occasional offer, which open over home.</param>
    private static HostedSeatBackend Host(string data, TimeProvider time, string? unanswered, string? unreachable, bool offers) => new(LocalBackend.StartAsync(
        new(Path.Join(Path.GetFullPath(data), "backend"))
        {
            Time = time,
            Offers = offers,
            VoiceInMatches = false,
            TvBotMatches = 0,
            OffersServerRunMatches = true,
            Faults = (unanswered, unreachable) switch
            {
                (null, null) => null,
                _ => (context, next) => unreachable is not null && context.Request.Path.StartsWithSegments(unreachable, StringComparison.Ordinal)
                    ? Unreachable(context)
                    : unanswered is null ? next(context) : LeaveUnanswered(context, next, unanswered),
            },
        })
        .GetAwaiter().GetResult());

    private static Task Unreachable(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return Task.CompletedTask;
    }

    private static async Task LeaveUnanswered(HttpContext context, RequestDelegate next, string path)
    {
        if (!context.Request.Path.StartsWithSegments(path, StringComparison.Ordinal))
        {
            await next(context);
            return;
        }

        context.Response.Body = Stream.Null;
        await next(context);

        // Until the client gives up waiting.
        var abandoned = new TaskCompletionSource();
        using var _ = context.RequestAborted.Register(abandoned.SetResult);
        await abandoned.Task;
    }

    private int Serve()
    {
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                orders.Add(line);
            orders.CompleteAdding();
        })
        { IsBackground = true };
        reader.Start();
        Say("ready");

        while (!orders.IsCompleted)
        {
            if (orders.TryTake(out var order))
                Obey(order);
            else
                Pace();
        }

        Report();
        return ExitCode.Success;
    }

    private void Obey(string order)
    {
        var (verb, rest) = order.IndexOf(' ') is >= 0 and var space ? (order[..space], order[(space + 1)..]) : (order, "");
        var answer = "ok";
        try
        {
            switch (verb)
            {
                case "home":
                    ReachHome(rest);
                    break;
                case "tap":
                    Wait(() => game.TryTap(rest), 60, $"a tap on '{rest}'");
                    break;
                case "first":
                    answer = $"ok {TapFirst(rest.Split(" | "))}";
                    break;
                case "tab":
                    Wait(() => TryTapTab(rest), 60, $"the inventory's tab '{rest}'");
                    break;
                case "scroll":
                    Wait(() => game.TryTap(rest) || TurnTheWheel(), 60, $"'{rest}' to scroll into reach");
                    break;
                case "see":
                    Wait(() => game.Shows(rest), 60, $"the text '{rest}'");
                    break;
                case "gone":
                    Wait(() => !game.Shows(rest), 60, $"the text '{rest}' to go");
                    break;
                case "calm":
                    Wait(Calm(), 60, "no popup left over the page");
                    break;
                case "clan-chat":
                    Wait(ClanChatOrders.Open(game), 120, "the clan's chat");
                    break;
                case "clan-send":
                    Wait(ClanChatOrders.Send(game, rest), 60, $"'{rest}' to be sent in the clan's chat");
                    break;
                case "clan-edit":
                    Wait(ClanChatOrders.Edit(game, rest), 60, $"the edit '{rest}' in the clan's chat");
                    break;
                case "clan-delete":
                    Wait(ClanChatOrders.Delete(game, rest), 60, $"the deletion of '{rest}' in the clan's chat");
                    break;
                case "clan-kick":
                    Wait(ClanChatOrders.Kick(game, rest), 60, $"the kick of '{rest}' from the clan");
                    break;
                case "clan-choose":
                    Wait(ClanChatOrders.Choose(game, rest), 60, $"the tooltip's '{rest}' in the clan's chat");
                    break;
                case "clan-sticker":
                    Wait(ClanChatOrders.SendSticker(game), 60, "a sticker to be sent in the clan's chat");
                    break;
                case "clan-stickers":
                    answer = $"ok {JsonSerializer.Serialize(ClanChatOrders.Stickers(), SeatJson.Default.ListBoolean)}";
                    break;
                case "clan-back":
                    Wait(ClanChatOrders.Back(game, rest), 120, $"'{rest}' to rest in the middle of the clan's chat");
                    answer = $"ok {JsonSerializer.Serialize(ClanChatOrders.Place(rest), SeatJson.Default.SeatChatPlace)}";
                    break;
                case "clan-place":
                    answer = $"ok {JsonSerializer.Serialize(ClanChatOrders.Place(rest), SeatJson.Default.SeatChatPlace)}";
                    break;
                case "clan-bottom":
                    Wait(ClanChatOrders.ToBottom(game), 60, "the clan chat's button to its newest line");
                    break;
                case "clan-pending":
                    Wait(() => ClanChatOrders.Pending(rest), 60, $"'{rest}' to wait for the server");
                    break;
                case "clan-tags":
                    Wait(ClanChatOrders.Tags(game), 60, "the clan's tags");
                    break;
                case "clan-extend":
                    Wait(ClanChatOrders.Extend(game), 60, "the tag's extension");
                    break;
                case "group":
                    Wait(GroupOrders.OpenProfile(game, rest), 120, $"the profile of the group '{rest}'");
                    break;
                case "group-chat":
                    Wait(GroupOrders.OpenChat(game, rest), 120, $"the chat of the group '{rest}'");
                    break;
                case "group-create":
                    Wait(GroupOrders.Create(game), 60, "the group to be made");
                    break;
                case "shop-buy":
                    Wait(ShopOrders.Buy(game, rest), 60, $"the shop's card '{rest}' to be bought");
                    break;
                case "shop-preview":
                    Wait(ShopOrders.BuyInPreview(game), 60, "the price in the open preview");
                    break;
                case "collect":
                    Wait(ShopOrders.Collect(game), 60, "the rewards on the screen to be collected");
                    break;
                case "event":
                    Wait(HomeOrders.OpenEvent(game), 60, "the event's page and its standings");
                    break;
                case "banner":
                    Wait(() => HomeOrders.Banner() is not null, 60, "a supporter's banner on home");
                    answer = $"ok {HomeOrders.Banner()}";
                    break;
                case "donate":
                    Wait(GroupOrders.Donate(game, int.Parse(rest, CultureInfo.InvariantCulture)), 60, $"a donation of {rest} gems");
                    break;
                case "donations":
                    Wait(GroupOrders.OpenHistory(game), 60, "the donations' history");
                    break;
                case "mine":
                    answer = $"ok {GroupOrders.Mine()}";
                    break;
                case "clipboard":
                    answer = $"ok {game.Clipboard}";
                    break;
                case "told":
                    answer = $"ok {ClanChatOrders.Told(rest)}";
                    break;
                case "clan-out":
                    Wait(ClanChatOrders.Clanless, 60, "the clans to join, with no chat open");
                    break;
                case "clan-lines":
                    Wait(() => ClanChatOrders.Lines() is { Count: > 0 } lines && !lines.Any(line => line.Pending), 60, "the clan chat's lines to be confirmed");
                    answer = $"ok {JsonSerializer.Serialize(ClanChatOrders.Lines(), SeatJson.Default.ListSeatChatLine)}";
                    break;
                case "write" when rest.Split(" | ") is [var input, var text]:
                    game.TypeInto(input, text);
                    break;
                case "seek":
                    Wait(() => game.Shows(rest) || TurnTheWheel(), 60, $"the text '{rest}' to scroll into sight");
                    break;
                case "back":
                    Wait(() => game.Shows(rest) || TurnBack(), 120, $"the text '{rest}' to scroll back into sight");
                    break;
                case "buy":
                    PurchaseOrders.Buy(rest);
                    break;
                case "bought":
                    Wait(() => PurchaseOrders.IsBought, 120, "the purchase's outcome");
                    answer = $"ok {PurchaseOrders.Outcome}";
                    break;
                case "receipts":
                    answer = $"ok {PurchaseOrders.Receipts}";
                    break;
                case "wait":
                    var until = game.Time.GetUtcNow() + TimeSpan.FromSeconds(double.Parse(rest, CultureInfo.InvariantCulture));
                    Wait(() => game.Time.GetUtcNow() >= until, double.Parse(rest, CultureInfo.InvariantCulture) + 60, $"{rest} s to pass");
                    break;
                case "advert":
                    Wait(() => PurchaseOrders.IsAdvertReady, 60, "a shop advert to be ready");
                    break;
                case "pace":
                    Change(wall, rest);
                    break;
                case "account":
                    Say($"account {JsonSerializer.Serialize(new SeatAccount(DataStore.Field<ID>().Text, DataStore.Field<ProfileName>().Text), SeatJson.Default.SeatAccount)}");
                    break;
                case "choose":
                    Wait(GameMasterOrders.Choose(game, rest), 60, $"the chooser's '{rest}'");
                    break;
                case "kick":
                    Wait(GameMasterOrders.Kick(game, rest), 240, $"the kick '{rest}'");
                    break;
                case "rating":
                    Wait(GameMasterOrders.PressRatingButton, 240, "the rating button");
                    break;
                case "rate":
                    Wait(GameMasterOrders.Rate(rest), 60, $"the rating popup to answer '{rest}'");
                    break;
                case "marks":
                    answer = $"ok {GameMasterOrders.Marks(rest)}";
                    break;
                case "lines":
                    Wait(() => ChatLines() is { Count: > 0 } lines && !lines.Any(line => line.Pending), 60, "the chat's lines to be confirmed");
                    answer = $"ok {JsonSerializer.Serialize(ChatLines(), SeatJson.Default.ListSeatChatLine)}";
                    break;
                case "send":
                    answer = Send(rest);
                    break;
                case "unread":
                    Wait(() => UnreadOf(rest) != "", 60, $"an unread count on the chat with '{rest}'");
                    answer = $"ok {UnreadOf(rest)}";
                    break;
                case "tab-unread":
                    Wait(() => ChatsTabBadge() != "", 60, "a count on the chats tab");
                    answer = $"ok {ChatsTabBadge()}";
                    break;
                case "picture":
                    game.SaveScreenshot(rest);
                    break;
                case "quit":
                    orders.CompleteAdding();
                    break;
                default:
                    throw new InvalidOperationException($"'{verb}' is not an order.");
            }

            Say(answer);
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException or IOException or FormatException
            or ArgumentException)
        {
            Say($"failed {game.Failure(failure.Message).Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// Types a line into the open chat and sends it, and tells whether it showed pending as it was sent: on a busy machine the
    /// echo can come within the frame of the tap, so the line is read at the send itself.
    /// </summary>
    private string Send(string text)
    {
        game.TypeInto(CreateChatViewComponent.Placeholder, text);
        var view = Stage.FindAll<CreateChatViewComponent>().FirstOrDefault(each => each.Node.ActiveInTree)
            ?? throw new InvalidOperationException("No chat is open to send in.");
        var send = view.baseFields.OnSend;
        SeatChatLine? sent = null;
        view.baseFields.OnSend = () =>
        {
            send?.Invoke();
            sent = ChatLines().LastOrDefault(line => line.Mine && line.Text == text);
        };
        try
        {
            Wait(() => game.TryTap("SendButton"), 60, "the chat's send button");
        }
        finally
        {
            view.baseFields.OnSend = send;
        }

        sent ??= ChatLines().LastOrDefault(line => line.Mine && line.Text == text);
        return sent is null ? $"failed the chat shows no line '{text}' of the player's own" : $"ok {(sent.Pending ? "pending" : "confirmed")}";
    }

    /// <summary>The lines that the open private or group chat shows, top to bottom, and which of them still wait for the server.</summary>
    private static List<SeatChatLine> ChatLines() => [
        .. Stage.FindAll<SocialChatMessageView>()
            .Where(line => line.Node.ActiveInTree)
            .Select(line => new SeatChatLine(line.messageText?.Text ?? "", line.IsMine, line.conflict.ActiveInTree)),
        .. Stage.FindAll<GroupChatMessageView>()
            .Where(line => line.Node.ActiveInTree && line.messageText is not null)
            .Select(line => new SeatChatLine(line.messageText!.Text, line.IsMine, line.conflict.ActiveInTree)),
    ];

    /// <summary>The unread badge of the chats tab's row with that partner as it reads, or nothing while it does not show.</summary>
    private static string UnreadOf(string name) => Stage.FindAll<ChatRoomItemView>()
        .FirstOrDefault(room => room.Node.ActiveInTree && room.roomNameComponent.Text == name) is { } row
        && row.notSeenMessagesObj.ActiveInTree ? row.notSeenMessages : "";

    /// <summary>The count on the social page's chats tab as it reads, or nothing while it shows none.</summary>
    private static string ChatsTabBadge() => Stage.Find<Kessik.Client.Social.SocialPageController>(includeInactive: true)?.ChatsTabBadge ?? "";

    /// <summary>
    /// Closes the popups that a launch opens by itself (the day's reward, news), and is done once none has been open or waiting
    /// for three seconds of the game's time.
    /// </summary>
    private Func<bool> Calm()
    {
        var quiet = game.Time.GetUtcNow();
        return () =>
        {
            var popups = PrimitiveGameManager.PopupAndStateManagerInstance;
            if (popups.GetOpenPopupCount() == 0 && !popups.HasQueuedPopups)
                return game.Time.GetUtcNow() - quiet >= TimeSpan.FromSeconds(3);
            game.TryTap("CloseButton");
            quiet = game.Time.GetUtcNow();
            return false;
        };
    }

    /// <summary>Taps the first of the texts that can be tapped, once one can.</summary>
    private string TapFirst(string[] texts)
    {
        string? tapped = null;
        Wait(() => (tapped = Array.Find(texts, game.TryTap)) is not null, 60, $"a tap on any of '{string.Join("', '", texts)}'");
        return tapped!;
    }

    /// <summary>A tab's label lets clicks through to the tab under it, so the tab is aimed at.</summary>
    private bool TryTapTab(string label)
    {
        var tab = Stage.Root.FindAll<TabViewUnity>().FirstOrDefault(tab => tab.Label == label)?.button;
        if (tab is null || !game.Tappables.Any(tappable => tappable.Target == tab))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == tab).Point);
        return true;
    }

    /// <summary>Turns the wheel a notch down (or up) in the middle of the screen, where a dialog's list is, and waits for nothing.</summary>
    private bool TurnTheWheel(bool up = false)
    {
        var middle = new Vector2(PixelSize.Standard.Width / 2f, PixelSize.Standard.Height / 2f);
        game.Send(new WheelTurned(middle, new(0, up ? 1 : -1)));
        return false;
    }

    /// <summary>
    /// Turns the wheel up a notch a quarter of a second, as a reader who wants the older lines does, on at the top of the list
    /// too. Waits for nothing.
    /// </summary>
    private bool TurnBack()
    {
        var now = game.Time.GetUtcNow();
        if (now - lastTurn < TimeSpan.FromSeconds(0.25))
            return false;
        lastTurn = now;
        return TurnTheWheel(up: true);
    }

    /// <summary>Changes the pace as "UNIX-MS SCALE" says.</summary>
    /// <exception cref="FormatException">It says something else.</exception>
    private static void Change(ScaledClock clock, string pace)
    {
        if (pace.Split(' ') is not [var from, var scale])
            throw new FormatException($"'{pace}' is no moment and pace.");
        clock.Change(
            DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(from, CultureInfo.InvariantCulture)),
            double.Parse(scale, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// On a busy machine the first requests of a launch can outlast their time; the game then offers to try again, and the
    /// seat does, as a player would. It waits for nothing.
    /// </summary>
    private bool TryAgainIfOffered()
    {
        game.TryTap("تلاش دوباره");
        return false;
    }

    /// <summary>Waits for the home page, and gives the name that a new player is asked for, with the first face.</summary>
    private void ReachHome(string name)
    {
        Wait(() => (GameScenes.IsActive(Scenes.Meta) && FlagsHolder.IsMainMenuLoaded) || TryAgainIfOffered(), 120, "the home page");
        Wait(
            () => Stage.Find<Popup_Loading>() is null && (Stage.Find<Popup_EnterName>() is not null || game.Shows("شروع بازی")),
            60,
            "the page to settle");
        if (PrimitiveGameManager.PopupAndStateManagerInstance.GetPopup<Popup_EnterName>() is null)
            return;
        Wait(() => game.TryTap("قوانین رو خوندم و قبول دارم"), 30, "the rules' box");
        Wait(() => game.TryTap("اسمت رو بنویس"), 30, "the name's field");
        game.Type(name);
        game.Press(Key.Enter);
        Wait(() => Stage.Find<Popup_Profile>() is not null, 60, "the faces");
        Wait(() => game.TryTap("خانم‌ها"), 30, "the women's faces");

        // The face that a new player already has cannot be confirmed: one after another, until one can.
        var face = 0;
        Wait(ConfirmOrPickAnother, 60, "a face to confirm");
        Wait(
            () => Stage.Find<Popup_EnterName>() is null && Stage.Find<Popup_Profile>() is null && Stage.Find<Popup_Loading>() is null,
            60,
            "the name and the face to be taken");

        bool ConfirmOrPickAnother()
        {
            if (game.TryTap("تأیید"))
                return true;
            game.TryTap($"Avatar {(face++ % MostFaces) + 1}");
            return false;
        }
    }

    /// <summary>Plays on until the condition holds.</summary>
    /// <exception cref="TimeoutException">It still does not hold after that many seconds of the wall's clock.</exception>
    /// <summary>Runs frames until the condition holds, for at most <paramref name="seconds"/> of the game's clock.</summary>
    private void Wait(Func<bool> condition, double seconds, string what)
    {
        var until = game.Time.GetUtcNow() + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (game.Time.GetUtcNow() > until)
                throw new TimeoutException($"Waited {seconds} s in vain for {what}.");
            Pace();
        }
    }

    /// <summary>
    /// Runs a frame once the clock lags the wall by one, and otherwise rests a little. While a message is on its way, the frame
    /// takes no time: a clock run on regardless, at a fast pace or in the long frames of a busy machine that catch the wall up,
    /// outruns the answers, and the match's health check misses its pongs and sends the player home.
    /// </summary>
    private void Pace()
    {
        meter.Listen();
        if (InFlight.Count == 0)
            held.Reset();
        else if (!held.IsRunning || held.Elapsed < LongestHold)
        {
            held.Start();
            SpinWait.SpinUntil(() => InFlight.Count == 0 || orders.Count > 0, 1);
            game.Run(TimeSpan.Zero);
            Report();
            return;
        }

        var behind = wall.GetUtcNow() - game.Time.GetUtcNow();
        if (behind < ShortestFrame * Math.Max(1, wall.Scale))
        {
            SpinWait.SpinUntil(() => orders.Count > 0, 1);
            return;
        }

        game.Run(behind < LongestFrame ? behind : LongestFrame);
        if (isUnmuted)
            ServerRunTable.Unmute();
        Report();
    }

    private void Report()
    {
        foreach (var error in game.TakeErrors())
            Say($"error {error.ToString().ReplaceLineEndings(" ")}");
        var now = SeatReport.Read(meter.HearsTone, live.AfterRejoin(reported?.Me ?? -1));
        foreach (var step in SeatReport.Steps(stepsReported))
        {
            Say($"step {JsonSerializer.Serialize(step, SeatJson.Default.SeatStep)}");
            stepsReported = step.Number + 1;
        }

        // The game's clock comes before the table that it read, and once a second besides: the waits of the one who drives this
        // seat count on it, so that a busy machine's slow frames do not age them.
        var time = game.Time.GetUtcNow();
        var isSame = reported is not null && Same(reported, now);
        if (!isSame || time - clockSaid >= TimeSpan.FromSeconds(1))
        {
            clockSaid = time;
            Say($"clock {time.ToUnixTimeMilliseconds()}");
        }

        if (isSame)
            return;
        reported = now;
        Say($"table {JsonSerializer.Serialize(now, SeatJson.Default.SeatReport)}");
    }

    private static bool Same(SeatReport one, SeatReport other) =>
        one with { Seats = other.Seats, Dead = other.Dead } == other
        && one.Seats.SequenceEqual(other.Seats) && one.Dead.SequenceEqual(other.Dead);

    private void Say(string line)
    {
        output.WriteLine(line);
        output.Flush();
    }

    private sealed class HostedSeatBackend(LocalBackend backend) : IDisposable
    {
        public LocalBackend Backend => backend;

        public void Dispose() => backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}

/// <summary>A line of a chat as it shows: its text, whether it is the player's own, and whether it still shows as pending.</summary>
public sealed record SeatChatLine(string Text, bool Mine, bool Pending);

/// <summary>
/// Where a line of the clan's chat stands (the height of its middle in the world, none while the list does not hold it),
/// whether the list's button to the newest line shows, whether the list is at its bottom, and the newest text line that the
/// chat has, whether the list shows it or not.
/// </summary>
public sealed record SeatChatPlace(float? Y, bool Announced, bool AtBottom, string? Newest);

/// <summary>The account that a client keeps: its id and the name that its player gave.</summary>
public sealed record SeatAccount(string Id, string Name);
