/*
 * Starts, stops and restarts a backend on one data folder, and checks what outlives a restart,
 * which ports it takes and who may use the folder. A test that restarts disposes of the running
 * backend first, because a second Start on a folder in use throws. Ports are put to the test by
 * binding a socket of the test's own to them between two starts.
 */
using System.Net;
using System.Net.Sockets;
using Kessik.Engine.Storage;
using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Kessik.Backend.Tests;

public sealed class LocalBackendTests : BackendTest
{
    /// <summary>
    /// Only the left 4 of the 8 columns are painted; the rest stays transparent.
    /// </summary>
    private const string RedSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="6"><rect width="4" height="6" fill="red"/></svg>""";

    [Fact]
    public async Task A_restart_keeps_the_address_the_secrets_and_the_images()
    {
        var first = await Start();
        var url = first.Images.PublishSvg(RedSquare);
        var settings = await File.ReadAllTextAsync(first.SettingsFile);
        await Http.GetByteArrayAsync(url);
        await first.DisposeAsync();

        var second = await Start();

        Assert.Equal(settings, await File.ReadAllTextAsync(second.SettingsFile));
        Assert.Equal(first.Secrets.SigningKey, second.Secrets.SigningKey);
        // The settings file must not hold the signing key in Base64.
        Assert.DoesNotContain(Convert.ToBase64String(second.Secrets.SigningKey), settings);
        using var picture = SKBitmap.Decode(await Http.GetByteArrayAsync(url));
        // Column 1 lies in the red half and column 6 in the empty one, so its alpha is 0.
        Assert.Equal((8, 6, SKColors.Red, 0),
            (picture.Width, picture.Height, picture.GetPixel(1, 1), picture.GetPixel(6, 1).Alpha));
        // The address goes with the content: the same picture gets the same one after a restart,
        // and a changed picture another.
        Assert.Equal(url, second.Images.PublishSvg(RedSquare));
        Assert.NotEqual(url, second.Images.PublishSvg(RedSquare.Replace("red", "blue")));
    }

    /// <summary>A client that ran across the restart reaches the game server where the configuration it read named it.</summary>
    [Fact]
    public async Task A_restart_keeps_the_game_servers_port_while_it_is_free()
    {
        var first = await Start();
        var port = first.GameServer.Address.Port;
        await first.DisposeAsync();

        var second = await Start();
        Assert.Equal(port, second.GameServer.Address.Port);
        await second.DisposeAsync();

        // Holds the port while no backend runs, so the third start has to choose another.
        using var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        var third = await Start();
        Assert.NotEqual(port, third.GameServer.Address.Port);
        await third.DisposeAsync();
        squatter.Dispose();
        // With the first port free again, the backend still keeps the one it used last.
        Assert.Equal(third.GameServer.Address.Port, (await Start()).GameServer.Address.Port);
    }

    [Fact]
    public async Task A_new_folder_gets_secrets_of_its_own()
    {
        var first = await Start();
        await first.DisposeAsync();
        Directory.Delete(Folder, recursive: true);

        var secrets = (await Start()).Secrets;

        Assert.NotEqual(first.Secrets.SigningKey, secrets.SigningKey);
        Assert.NotEqual(first.Secrets.MatchCipherKey, secrets.MatchCipherKey);
        Assert.Equal((32, 16), (secrets.MatchCipherKey.Length, secrets.MatchCipherIv.Length));
    }

    [Fact]
    public async Task A_taken_port_is_given_up_unless_it_was_asked_for()
    {
        var first = await Start();
        await first.DisposeAsync();
        var port = new Uri(first.Address).Port;
        using var squatter = new TcpListener(IPAddress.Loopback, port);
        squatter.Start();

        // A port asked for by number fails when taken, while the start below names none and moves
        // to another.
        await Assert.ThrowsAsync<SocketException>(() => Start(port: port));
        var second = await Start();

        Assert.NotEqual(first.Address, second.Address);
        // Clients must be told the new address, not the taken one.
        var (_, fallback) = await Send("GET", "/Quorvel%20URLs%2Fmerrowin_urls.json");
        Assert.Equal(second.Address, (string?)fallback!["service"]);
    }

    [Fact]
    public async Task A_folder_serves_one_backend_at_a_time_and_only_its_owner_can_read_it()
    {
        await Start();

        await Assert.ThrowsAsync<DataFolderInUseException>(() => Start());
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // Clears the owner's bits and expects nothing left: mode 600 gives 0, while 640 would
        // leave the group's read bit. The path is in the tuple so that a failure names it.
        foreach (var path in Directory.GetFiles(Folder).Append(Folder))
            Assert.Equal((path, UnixFileMode.None), (path, File.GetUnixFileMode(path) & ~owner));
    }

    [Fact]
    public async Task A_request_that_never_ends_does_not_hold_up_the_stop()
    {
        var arrived = new TaskCompletionSource();
        var backend = await Start(routes => routes.Raw(HttpMethods.Get, "/hang", context =>
        {
            arrived.SetResult();
            return Task.Delay(Timeout.Infinite, context.RequestAborted);
        }));
        var hanging = Send("GET", "/hang");
        // Stopping before the request has reached its handler would prove nothing.
        await arrived.Task;

        await backend.DisposeAsync();

        // The stop breaks the connection, so the client gets an error and no answer.
        await Assert.ThrowsAsync<HttpRequestException>(() => hanging);
    }
}
