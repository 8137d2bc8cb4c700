using System.Diagnostics;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Sockets;
using Kessik.Client.App;
using Kessik.Client.App.Home;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Net;
using Kessik.Client.Player;
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using SocketIOClient;

namespace Kessik.Dev.Bench;

/// <param name="BytesPerFrame">The mean of the chat's timed frames, over all threads.</param>
/// <param name="ResidentBytes">The game in its window and its backend, once the chat has been scrolled.</param>
internal sealed record MetaFigures(Timings Chat, Timings Floor, double BytesPerFrame, int Lines, double ShopOpenMs, long ResidentBytes);

/// <summary>
/// The meta game in its window, against the backend in the same process as the game runs it, on the wall clock. A new player
/// comes home and closes what the page only tells; the first tap on the shop's button is timed to the first frame that draws the
/// shop's page with its sections, the backend's answers included. Then the player opens a private chat of a thousand lines
/// that a friend and they wrote, which the backend holds, brings every older page in by scrolling to the top, and scrolls it
/// steadily with the wheel from the bottom to the top and back, once to warm up and once timed: each frame from its input to
/// its presenting, in rounds that alternate with the floor's as the table's frames do.
/// </summary>
internal static class MetaBench
{
    public const string Command = "bench-meta";

    public const int ChatLines = 1000;

    private const string ShopButton = "فروشگاه", HomeButton = "خانه", FriendsButton = "دوستان", ChatsTab = "گفت‌وگوها";

    /// <summary>Each way, from the bottom to the top and back.</summary>
    private const int FramesPerRound = 60, RoundsEachWay = 10;

    private const string FiguresKey = "chat_frame_ms";

    /// <summary>The longest that the chat's older pages may take to come in: the view asks for one every two seconds.</summary>
    private static readonly TimeSpan PagingPatience = TimeSpan.FromMinutes(4);

    public static MetaFigures Measure(WindowOptions options)
    {
        string[] window = ["--size", $"{options.Size}", "--renderer", $"{options.Renderer}".ToLowerInvariant()];
        using var process = Process.Start(Processes.Ours("Kessik.Dev", [Command, .. window]))!;
        var line = process.ReadLineHolding(FiguresKey, TimeSpan.FromMinutes(15))
            ?? throw new LaunchException("The meta game's bench ended without its figures.");
        process.WaitForExit();
        var figures = JsonNode.Parse(line)!;
        return new(
            Timings.Read(figures, FiguresKey),
            Timings.Read(figures, "floor_ms"),
            (double)figures["bytes_per_frame"]!,
            (int)figures["lines"]!,
            (double)figures["shop_open_ms"]!,
            (long)figures["resident_bytes"]!);
    }

    /// <summary>Runs in a process of its own, since the client's static state is the process's.</summary>
    public static int Run(Arguments arguments)
    {
        var options = WindowOptions.Read(arguments);
        arguments.End();
        options = options with { Size = options.Size ?? PixelSize.Standard, WaitsForRefresh = false };
        using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay() : null;
        var data = Directory.CreateTempSubdirectory("kessik-bench-");
        try
        {
            var figures = Play(options, data.FullName);
            var written = new JsonObject
            {
                ["bytes_per_frame"] = figures.BytesPerFrame,
                ["lines"] = figures.Lines,
                ["shop_open_ms"] = figures.ShopOpenMs,
                ["resident_bytes"] = figures.ResidentBytes,
            };
            figures.Chat.Write(written, FiguresKey);
            figures.Floor.Write(written, "floor_ms");
            Console.WriteLine(written.ToJsonString());
            return ExitCode.Success;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static MetaFigures Play(WindowOptions options, string dataPath)
    {
        Log.Output = Console.Error;
        var backend = LocalBackend.StartAsync(new(Path.Join(dataPath, "backend"))).GetAwaiter().GetResult();
        try
        {
            PictureCache.KeepIn(Path.Join(dataPath, "pictures"));
            using var game = new DesktopGame(dataPath, options, TimeProvider.System, seed: 1);
            using var bare = new BareWindow(game.Window);
            ClientSettings.Current = ClientSettings.Load(backend.SettingsFile);
            KessikGame.Start();
            var frames = new WindowFrames(game);
            frames.Until(() => FlagsHolder.IsMainMenuLoaded, 60, "the home page");
            var me = Named(frames, backend);
            var friend = Talked(backend, me);
            frames.CloseWhatOnlyTells();

            Console.Error.WriteLine("Opening the shop.");
            var shopOpen = OpenShop(frames);
            Console.Error.WriteLine($"The shop opened in {shopOpen:0} ms, the process holding {Environment.WorkingSet >> 20} MB.");
            frames.Tap(HomeButton);
            frames.For(2);
            frames.CloseWhatOnlyTells();

            var view = OpenChat(frames, friend);
            var scroll = view.baseFields.scrollRect;
            var lines = BringEveryPage(frames, view, scroll);
            Console.Error.WriteLine($"Scrolling the chat of {lines} lines.");
            var (chat, floor, bytes) = Scroll(game, bare, scroll);
            return new(chat, floor, bytes, lines, shopOpen, Environment.WorkingSet);
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>A new player is asked a name, which the backend takes as the popup would have sent it.</summary>
    private static int Named(WindowFrames frames, LocalBackend backend)
    {
        var me = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        frames.For(1);
        var popups = PrimitiveGameManager.PopupAndStateManagerInstance;
        if (popups.GetPopup<Popup_EnterName>() is { } naming)
        {
            backend.Store.Execute($"UPDATE players SET profile_name = {Scenario.PlayerName} WHERE id = {me}");
            State_Main.UpdatePlayerProfileData();
            popups.ClosePopup(naming, delay: 0);
        }

        return me;
    }

    /// <summary>
    /// A friend, and a thousand lines between the two, in turn, a minute apart: all but the newest read long ago, and the newest
    /// said by the friend over the social socket now, which brings the talk to the player's list of chats as it is said.
    /// </summary>
    private static int Talked(LocalBackend backend, int me)
    {
        var friend = backend.Person("کاوه", avatar: "7");
        backend.Befriend(me, friend);
        var start = backend.Time.GetUtcNow().AddDays(-2).ToUnixTimeMilliseconds();
        var store = backend.Store;
        store.Transaction(() =>
        {
            for (var line = 0; line < ChatLines - 1; line++)
            {
                var (from, to) = line % 2 == 0 ? (friend, me) : (me, friend);
                store.Execute($"""
                    INSERT INTO private_lines (sender_id, receiver_id, uuid, message, sent, is_read)
                    VALUES ({from}, {to}, {Guid.NewGuid().ToString("N")}, {Line(line)}, {start + line * 60_000L}, 1)
                    """);
            }
        });

        var token = (string)backend.Tokens.CredentialsOf(backend.Players.Get(friend))["access"]!;
        using var socket = new SocketIO(new Uri($"{backend.Address}{SocketHub.Social}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new System.Collections.Specialized.NameValueCollection { ["token"] = token },
        });
        var echoed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.On("chat", _ =>
        {
            echoed.TrySetResult();
            return Task.CompletedTask;
        });
        socket.ConnectAsync().GetAwaiter().GetResult();
        socket.EmitAsync("subscribe", [new { room = "single" }]).GetAwaiter().GetResult();
        socket.EmitAsync("chat", [new { recipient = me, message = Line(ChatLines - 1) }]).GetAwaiter().GetResult();
        try
        {
            echoed.Task.WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        }
        catch (TimeoutException never)
        {
            throw new LaunchException("The friend's line was never echoed.", never);
        }
        return friend;
    }

    /// <summary>Mostly short lines, and every seventh one that wraps.</summary>
    private static string Line(int line) => line % 7 == 0
        ? $"سلام! امشب ساعت نه یک دست بازی می‌کنیم؟ این بار من شهردارم و تو کارآگاه، قول بده رأی‌ات را زود ندهی. {line}"
        : $"باشه، هستم {line}";

    /// <summary>From the tap on the shop's button to the end of the first frame that has drawn its page with its sections.</summary>
    private static double OpenShop(WindowFrames frames)
    {
        frames.Game.Window.WaitForDisplay();
        var began = Stopwatch.GetTimestamp();
        if (!ScenarioDriver.TapNow(ShopButton))
            throw new LaunchException("The home page showed no shop button to tap.");
        frames.Game.Frame();
        frames.Until(IsShopDrawn, 30, "the shop's page with its sections");
        var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        frames.For(2);
        return milliseconds;
    }

    private static bool IsShopDrawn() => Stage.Find<RedesignedShopPage>() is { isShopContentPresented: true } page
        && page.Node.ActiveInTree && page.Views.Scroll.Content.Find<ShopPackageUnityView>() is not null;

    private static CreateChatViewComponent OpenChat(WindowFrames frames, int friend)
    {
        frames.Tap(FriendsButton);
        frames.Tap(ChatsTab);
        frames.Until(() => Row(friend) is not null, 30, "the friend's row among the chats");
        frames.Tap(Row(friend)!.Node);
        CreateChatViewComponent? view = null;
        frames.Until(() => (view = CreateChatViewComponent.Open(Identifiers.ChatView.Social)) is not null
            && view.baseFields.messageParent.Children.Count >= ChatManager.chunkSize, 30, "the private chat");
        frames.For(1);
        return view!;
    }

    private static ChatRoomItemView? Row(int friend) => Stage.FindAll<ChatRoomItemView>()
        .FirstOrDefault(row => row.IsAlive() && row.Node.ActiveInTree && row.chatmodel?.id == $"{friend}");

    /// <summary>At the top the view asks for the page before the oldest line it holds, every two seconds at most.</summary>
    private static int BringEveryPage(WindowFrames frames, CreateChatViewComponent view, ScrollView scroll)
    {
        var shown = view.baseFields.messageParent.Children;
        var waited = Stopwatch.StartNew();
        while (shown.Count < ChatLines)
        {
            if (waited.Elapsed > PagingPatience)
                throw new LaunchException($"The private chat showed {shown.Count} lines of {ChatLines} after {waited.Elapsed}.");
            scroll.Offset = 1;
            scroll.Offset = 0;
            frames.For(0.25);
        }

        frames.For(1);
        scroll.ScrollToEnd();
        frames.For(1);
        return shown.Count;
    }

    /// <summary>
    /// The wheel turns a little each frame, the same way, for as many frames as the trip takes, and then the other way: once to
    /// warm up and once timed. The events are made beforehand, as the window makes its own.
    /// </summary>
    private static (Timings Chat, Timings Floor, double BytesPerFrame) Scroll(DesktopGame game, BareWindow bare, ScrollView scroll)
    {
        scroll.RebuildLayout();
        var pointer = Stage.ToPixels(scroll.WorldRect.Center);
        var notches = scroll.Range / (RoundsEachWay * FramesPerRound) / ScrollViewNotch;
        var (up, down) = (new WheelTurned(pointer, new(0, notches)), new WheelTurned(pointer, new(0, -notches)));
        const int Timed = 2 * RoundsEachWay * FramesPerRound;
        var (chat, floor, allocated) = (new Timings(Timed), new Timings(Timed), 0L);
        var shown = new ShownAreas(game.Window, FramesPerRound);
        var floorFrame = () => bare.Frame(shown.Next());
        for (var trip = 0; trip < 2; trip++)
        {
            if (trip == 1)
                (chat, floor, allocated) = (new(Timed), new(Timed), 0);
            foreach (var turn in (ReadOnlySpan<WheelTurned>)[up, down])
            {
                var step = () =>
                {
                    InputQueue.Post(turn);
                    game.Frame();
                    shown.Keep();
                };
                for (var round = 0; round < RoundsEachWay; round++)
                {
                    // The floor has drawn over the game, and the frame that makes up for it is not a steady one, nor the one after
                    // it, which finds the whole window's pixels in the processor's caches where a steady frame finds its own.
                    game.Window.NeedsWholeFrame = true;
                    InputQueue.Post(turn);
                    game.Frame();
                    game.Window.WaitForDisplay();
                    InputQueue.Post(turn);
                    game.Frame();
                    shown.Clear();
                    allocated -= GC.GetTotalAllocatedBytes(precise: true);
                    FrameBench.Time(game.Window, step, chat, FramesPerRound);
                    allocated += GC.GetTotalAllocatedBytes(precise: true);
                    FrameBench.Time(game.Window, floorFrame, floor, FramesPerRound);
                }
            }
        }

        return (chat, floor, (double)allocated / Timed);
    }

    /// <summary>How far one notch of the wheel moves a scroll view.</summary>
    private const float ScrollViewNotch = 180;

    /// <summary>Frames at the display's pace, waiting for what the game is to show.</summary>
    private sealed class WindowFrames(DesktopGame game)
    {
        public DesktopGame Game => game;

        public void Until(Func<bool> condition, double seconds, string what)
        {
            var waited = Stopwatch.StartNew();
            while (!condition())
            {
                if (waited.Elapsed.TotalSeconds > seconds)
                    throw new LaunchException($"The bench waited {seconds} s for {what}: {string.Join(" | ", ScenarioDriver.TextsNow.Distinct().Take(30))}");
                game.Window.WaitForDisplay();
                game.Frame();
            }
        }

        public void For(double seconds)
        {
            var waited = Stopwatch.StartNew();
            Until(() => waited.Elapsed.TotalSeconds >= seconds, seconds + 60, "time to pass");
        }

        public void Tap(string target)
        {
            Until(() => ScenarioDriver.TapNow(target), 30, $"'{target}' to tap");
            For(1.5);
        }

        public void Tap(Node target)
        {
            var pixel = Stage.ToPixels(target.WorldRect.Center);
            InputQueue.Post(new PointerPressed(pixel));
            InputQueue.Post(new PointerReleased(pixel));
            For(1.5);
        }

        /// <summary>Whatever the page opened on the way (a gift, a notice, an offer) is closed with the back key.</summary>
        public void CloseWhatOnlyTells()
        {
            For(2);
            for (var closed = 0; closed < 10 && Stage.Find<BasePopup>() is not null; closed++)
            {
                InputQueue.Post(new KeyPressed(Key.Escape));
                InputQueue.Post(new KeyReleased(Key.Escape));
                For(1.5);
            }
        }
    }
}
