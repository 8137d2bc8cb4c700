/*
 * Starts the built program as a separate process and judges it by its output, exit code and files.
 * Play expects a start that succeeds: it waits for a notice, runs an action while the process
 * lives, then ends it and requires success. Refusal expects the program to give up before its
 * first frame with a single line on standard error. The tests share the Desk's display through the
 * collection, and each has a data folder of its own.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Dev.Bench;

namespace Kessik.Desktop.Tests;

/// <summary>The executable itself, started as a player starts it.</summary>
[Collection(nameof(AtTheDesk))]
public sealed class LaunchTests : IDisposable
{
    private readonly ScratchFolder data = new();

    private string BackendFolder => Path.Join(data.Path, "backend");

    private string SettingsFile => Path.Join(BackendFolder, "client-settings.json");

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData(":31999")]
    public void Without_a_display_it_says_so_in_one_line(string display) =>
        Assert.Contains("no display", Refusal(Game("DISPLAY", display), ExitCode.Failure));

    [Fact]
    public void A_display_that_takes_the_connection_and_never_answers_is_none()
    {
        // A display without a socket of its own is looked for on the port of its number beyond the first, where this listens.
        const int FirstDisplayPort = 6000;
        // Port 0 lets the system pick a free port. Port 40000, say, becomes display :34000. The
        // listener never accepts, but the system completes the connection anyway, so the program
        // connects and then hears nothing.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var display = $":{((IPEndPoint)silent.LocalEndpoint).Port - FirstDisplayPort}";
        Assert.Contains($"no display to open a window on ({display} does not answer)", Refusal(Game("DISPLAY", display), ExitCode.Failure));
    }

    [Fact]
    public void A_second_instance_is_refused_until_the_first_has_ended()
    {
        // The second instance starts while Play holds the first one open. The Play after it shows
        // that the folder is released once the first has ended.
        Play(Game(), () => Assert.Contains($"already running on the data folder {data.Path}", Refusal(Game(), ExitCode.Failure)));
        Play(Game());
    }

    [Theory]
    [InlineData("SDL_OPENGL_LIBRARY", "no-such-library")]
    [InlineData("SDL_AUDIO_DRIVER", "no-such-driver")]
    public void It_runs_without_OpenGL_and_without_sound(string variable, string value) => Play(Game(variable, value));

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // A file stands where the folder should be, so the directory cannot be created.
        var file = Path.Join(data.Path, "file");
        File.WriteAllText(file, "");
        Assert.Contains($"{file} cannot be used", Refusal(Processes.Ours("Kessik.Desktop", "--data", file), ExitCode.Failure));
    }

    [Theory]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--size 0x5", "'0x5' is not a value")]
    [InlineData("sever", "'sever' is not a command")]
    [InlineData("--colour", "'--colour' is not understood")]
    [InlineData("serve --days-ahead -1", "--days-ahead is a number of days")]
    public void A_wrong_command_line_gets_the_usage(string line, string complaint) =>
        Assert.Matches($"{complaint}.*Usage", Refusal(Processes.Ours("Kessik.Desktop", line.Split()), ExitCode.Usage));

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Asked_for_the_usage_the_game_prints_it_alone_and_starts_nothing(string asked)
    {
        var start = Processes.Ours("Kessik.Desktop", asked);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var game = Process.Start(start)!;
        // Both streams are read at once, before the wait, because a child whose pipe fills up
        // would never exit.
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        await game.WaitForExitAsync();
        Assert.Equal((ExitCode.Success, ""), (game.ExitCode, await errors));
        Assert.StartsWith("Usage: ./run [--data DIR]", Assert.Single((await output).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>A link that the game copied is taken after the options, as the usage writes it, as well as before them.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_is_taken_after_the_settings_as_well_as_before_them(bool linkLast)
    {
        const string Link = "http://127.0.0.1/api/dl/?kessik://game?invite_friend?id!QRV-33DXX4YP";
        string[] options = ["--data", data.Path, "--settings", SettingsFile];
        var line = linkLast ? [.. options, Link] : new[] { Link }.Concat(options).ToArray();
        // The settings that the line names do not exist, which the game says once it has read the whole line.
        Assert.Contains(SettingsFile, Refusal(Processes.Ours("Kessik.Desktop", line), ExitCode.Failure));
    }

    [Fact]
    public void The_game_brings_its_own_backend_and_stops_it_cleanly()
    {
        Play(Game(), AssertThatTheBackendAnswers);

        // The store's journal is folded in only by an orderly stop.
        Assert.Empty(Directory.GetFiles(BackendFolder, "*-wal"));
    }

    [Fact]
    public void A_backend_serves_alone_and_a_game_with_its_settings_starts_none()
    {
        var serve = Processes.Ours("Kessik.Desktop", "serve", "--data", data.Path);
        serve.Environment["DISPLAY"] = "";

        Play(serve, readyNotice: ServeCommand.ReadyNotice, meanwhile: () =>
        {
            // A plain game would start its own backend on a folder that is already being served,
            // so it is refused and pointed to the option that shares the running one.
            Assert.Contains("pass --settings FILE", Refusal(Game(), ExitCode.Failure));
            Play(Processes.Ours("Kessik.Desktop", "--data", data.Path, "--settings", SettingsFile));
            // Asked after the game has ended, this shows that a game does not stop a backend it
            // did not start.
            AssertThatTheBackendAnswers();
        });

        Assert.Empty(Directory.GetFiles(BackendFolder, "*-wal"));
    }

    [Fact]
    public void A_backend_served_days_ahead_tells_its_clients_a_time_those_days_later()
    {
        var serve = Processes.Ours("Kessik.Desktop", "serve", "--data", data.Path, "--days-ahead", "3");
        serve.Environment["DISPLAY"] = "";

        Play(serve, readyNotice: ServeCommand.ReadyNotice, meanwhile: () =>
        {
            var resolver = new DomainResolverServiceImplementation(ClientSettings.Load(SettingsFile));
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // The path begins with a slash, so it replaces the path of the configuration address
            // and keeps its host and port.
            var told = JsonNode.Parse(http.GetStringAsync(new Uri(new Uri(resolver.GetArvanFallbackConfigUrl()), "/api/common/configuration/time")).GetAwaiter().GetResult())!;
            var lead = DateTimeOffset.FromUnixTimeSeconds((long)told["time"]!) - DateTimeOffset.UtcNow;
            // The minute of tolerance covers the time between the server's reading of the clock
            // and this one.
            Assert.InRange(lead, TimeSpan.FromDays(3) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(3) + TimeSpan.FromMinutes(1));
        });
    }

    [Fact]
    public void Settings_or_a_store_that_cannot_be_read_are_named()
    {
        var withSettings = Processes.Ours("Kessik.Desktop", "--data", data.Path, "--settings", SettingsFile);
        // First the settings file is missing, then it is broken JSON. The start info is reused,
        // since starting a process does not use it up.
        Assert.Contains(SettingsFile, Refusal(withSettings, ExitCode.Failure));

        Directory.CreateDirectory(BackendFolder);
        File.WriteAllText(SettingsFile, "{");
        File.WriteAllText(Path.Join(BackendFolder, "kessik.db"), "This is no database at all.");
        Assert.Contains("is not a settings file", Refusal(withSettings, ExitCode.Failure));
        // Without --settings the game opens the store itself, so here the complaint is about the
        // data and not the settings.
        Assert.Contains($"data in {data.Path} cannot be used", Refusal(Game(), ExitCode.Failure));
    }

    private void AssertThatTheBackendAnswers()
    {
        var resolver = new DomainResolverServiceImplementation(ClientSettings.Load(SettingsFile));
        // Bypassing proxies keeps a proxy set in the environment from answering in place of the
        // local backend.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answer = http.Send(new(HttpMethod.Get, resolver.GetArvanFallbackConfigUrl()));
        Assert.True(answer.IsSuccessStatusCode);
    }

    /// <summary>
    /// The default notice suits a game with a window. A served backend draws no frame, so its tests
    /// pass the notice of the serve command.
    /// </summary>
    private static void Play(ProcessStartInfo start, Action? meanwhile = null, string readyNotice = DesktopGame.FirstFrameNotice)
    {
        using var game = Process.Start(start)!;
        try
        {
            Assert.True(game.WaitForLine(readyNotice));
            meanwhile?.Invoke();
        }
        finally
        {
            // In a finally block, so that a failed assertion leaves no process behind to hold the
            // data folder.
            game.Terminate();
        }

        // ExitCode can be read only once the process has ended, so this relies on Terminate having
        // waited for that.
        Assert.Equal(ExitCode.Success, game.ExitCode);
    }

    /// <summary>The one line with which the program gives up.</summary>
    private static string Refusal(ProcessStartInfo start, int exitCode)
    {
        start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        var hasShown = game.WaitForLine(DesktopGame.FirstFrameNotice);
        // A game that did start would run on and the wait below would hang, so it is ended first
        // and the assertion then reports it.
        if (hasShown)
            game.Terminate();
        game.WaitForExit();
        // Comparing the pair makes a failure show both whether a frame appeared and which code
        // came back.
        Assert.Equal((false, exitCode), (hasShown, game.ExitCode));
        return Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private ProcessStartInfo Game(string? variable = null, string? value = null)
    {
        var start = Processes.Ours("Kessik.Desktop", "--data", data.Path);
        if (variable is not null)
            start.Environment[variable] = value;
        return start;
    }
}
