/*
 * Tests how pictures are downloaded, shared, cached on disk and reported when they fail, through
 * ImageLoadManager, ImageDownloader, RequestDwonloadImage and the transport below them. ServeImage
 * answers "/image" and notes each request in downloads, so the length of that list tells whether a
 * picture came from the network or from a cache. Tests that need a fresh memory restart the game
 * or make a new loader, while the files in the game's folder stay.
 */
using Features.Core.DataManagement;
using Infrastructure.ImageDownloader;
using Kessik.Backend.Meta;
using Kessik.Client.Net.Images;
using Kessik.Client.Net.Transport;
using Kessik.Core.Data;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Tests.Net;

public sealed class ImageTests
{
    internal static readonly byte[] Png = new Sprite(new(30, 20), canvas => canvas.Clear(SKColors.Teal)).EncodePng();

    /// <summary>The "Authorization" header of each download.</summary>
    private readonly List<string> downloads = [];

    [Fact]
    public void Two_requests_make_one_download_and_after_a_restart_it_is_served_with_the_backend_down()
    {
        using var net = new ConnectedGame(ServeImage);
        var (url, images, got) = ($"{net.Backend.Address}/image", new ImageLoadManager(), new List<Sprite>());
        // The first callback throws on purpose: the error is logged once, and the two callers
        // queued behind it still get their picture.
        images.SetImage(url, _ => throw new InvalidOperationException("a careless caller"));
        images.SetImage(url, got.Add);
        images.SetImage(url, got.Add);
        net.Settle();
        Assert.Single(net.Game.TakeErrors());
        Assert.Single(downloads);
        // Callers that share a download also share one Sprite instance, so a change made to it by
        // one would be seen by the other.
        Assert.Same(got[0], got[1]);

        net.StopBackend();
        net.Restart();
        new ImageLoadManager().SetImage(url, got.Add);
        // No frames are run between the call and this check, so a picture found on disk is handed
        // over during SetImage itself.
        Assert.Equal(new(30, 20), got[2].Size);
    }

    [Fact]
    public void Only_the_meta_servers_origin_gets_the_token()
    {
        using var net = new ConnectedGame(ServeImage);
        DataStore.Set<AccessToken>("secret");
        foreach (var origin in new[] { net.Backend.Address, net.Backend.Address.Replace("127.0.0.1", "localhost") })
            Assert.NotNull(net.Game.Await(new ImageLoadManager().TryDownloadImageFromURL($"{origin}/image")));
        Assert.Equal(["Bearer secret", ""], downloads);
    }

    [Fact]
    public void A_cache_file_that_does_not_decode_is_downloaded_again_and_then_found_under_its_legacy_name()
    {
        using var net = new ConnectedGame(ServeImage);
        var url = $"{net.Backend.Address}/image";
        // Pins the legacy hash to known results: if it changed, files already stored under such
        // names would no longer be found.
        Assert.Equal(["371857150.png", "1099313834.png"], new[] { "", "abc" }.Select(ImageFiles.GetLegacyHashNameFromUrl));
        Directory.CreateDirectory(ImageFiles.Folder);
        File.WriteAllText(ImageFiles.PathOf(ImageFiles.GetLegacyHashNameFromUrl(url)), "not a picture");

        // The damaged file cannot serve this load, so it makes the one download. The scheme is
        // written in capitals here and in small letters below, and both spellings must lead to the
        // same cached picture.
        Assert.NotNull(net.Game.Await(ImageDownloader.Get().Load(url.Replace("http", "HTTP"))));
        Assert.NotNull(net.Game.Await(new ImageLoadManager().TryDownloadImageFromURL(url)));

        Assert.Single(downloads);
        Assert.True(File.Exists(ImageFiles.PathOf(ImageFiles.GetHashNameFromUrl(url))));
    }

    [Fact]
    public void A_downloader_made_again_finds_the_earlier_file_under_the_urls_hash_in_its_folder()
    {
        using var net = new ConnectedGame(ServeImage);
        var url = $"{net.Backend.Address}/image";
        var first = ImageDownloader.Get();
        Assert.NotNull(net.Game.Await(first.Load(url)));
        net.Settle();
        Assert.True(File.Exists(ImageDownloader.GetPath() + ImageDownloader.GetHashNameFromUrl(url)));
        // The path ends with a separator, which is why the file's name can simply be appended to
        // it above.
        Assert.EndsWith($"Save{Path.DirectorySeparatorChar}", ImageDownloader.GetPath());

        // Get returns a new downloader once the old one's node is destroyed, so the second load
        // cannot lean on what the first instance held.
        first.Node.DestroyNow();
        var again = ImageDownloader.Get();
        Assert.NotSame(first, again);
        Assert.NotNull(net.Game.Await(again.Load(url)));
        Assert.Single(downloads);
    }

    [Fact]
    public void An_image_that_cannot_be_cached_still_reaches_its_caller_and_is_downloaded_again()
    {
        using var net = new ConnectedGame(ServeImage);
        // A file where the folder belongs makes saving fail, while the download itself succeeds.
        File.WriteAllText(ImageFiles.Folder, "a file in the folder's place");
        var (url, images) = ($"{net.Backend.Address}/image", new ImageLoadManager());
        Assert.NotNull(net.Game.Await(images.TryDownloadImageFromURL(url)));
        Assert.Contains(net.Game.TakeErrors(), error => error.Message.StartsWith("Failed to cache image"));

        File.Delete(ImageFiles.Folder);
        // The same manager is asked again and downloads a second time: a picture that could not be
        // saved is not remembered as cached. With the obstacle gone, this one is.
        Assert.NotNull(net.Game.Await(images.TryDownloadImageFromURL(url)));
        Assert.Equal(2, downloads.Count);
        Assert.True(images.IsTextureInCachedFromUrl(url));
    }

    [Fact]
    public void A_failed_download_tells_its_status_or_is_logged_when_nobody_listens()
    {
        using var net = new ConnectedGame();
        var (request, heard) = (new RequestDwonloadImage(net.Backend.Address + ConnectedGame.Answer(404)), 0L);
        request.SendRequest(null, null);
        net.Settle();
        Assert.Single(net.Game.TakeErrors());

        // The same request object is sent twice. Without a failure action the error goes to the
        // log; with one, the action gets the status.
        request.SetupOnFailureAction((_, status) => heard = status);
        request.SendRequest(null, null);
        net.Settle();
        Assert.Equal(404, heard);
    }

    [Fact]
    public void A_picture_comes_decoded_from_where_it_was_downloaded_and_a_damaged_one_still_ends_its_exchange()
    {
        using var net = new ConnectedGame(routes =>
        {
            ServeImage(routes);
            routes.Raw("GET", "/damaged", async context =>
            {
                context.Response.ContentType = "image/png";
                // A PNG's signature and header chunk take 8 + 25 = 33 bytes, so 40 bytes look like
                // a picture at the start but hold no pixels.
                await context.Response.Body.WriteAsync(Png.AsMemory(0, 40));
            });
        });

        var whole = net.Game.Await(HttpTransport.GetPicture($"{net.Backend.Address}/image"));
        Assert.Equal(new(30, 20), whole.Picture?.Size);
        Assert.Null(net.Game.Await(HttpTransport.GetPicture($"{net.Backend.Address}/damaged")).Picture);

        Assert.Null(net.Game.Await(ImageDownloader.Get().Load($"{net.Backend.Address}/damaged")));
        // Settle returns only when no exchange is in flight, so a decode failure that left its
        // exchange open would be caught here.
        net.Settle();
        Assert.Contains(net.Game.TakeErrors(), error => error.Message == "Texture decode failed");
    }

    /// <summary>
    /// The 200 case answers "{}", so the content is checked as well as the status. Both waiting
    /// callers must hear of the failure, and nothing may be cached, or later requests would be
    /// served the bad answer.
    /// </summary>
    [Theory]
    [InlineData(404, "Request failed")]
    [InlineData(200, "Response is not image data")]
    public void What_is_no_image_fails_for_every_caller_and_is_not_kept(int status, string complaint)
    {
        using var net = new ConnectedGame();
        var (url, images, failures) = (net.Backend.Address + ConnectedGame.Answer(status), new ImageLoadManager(), 0);
        images.SetImage(url, null, onFail: () => failures++);
        images.SetImage(url, null, onFail: () => failures++);
        Assert.Null(net.Game.Await(ImageDownloader.Get().Load(url)));
        net.Settle();

        Assert.Equal(2, failures);
        Assert.Contains(net.Game.TakeErrors(), error => error.Message.StartsWith(complaint));
        Assert.False(images.IsTextureInCachedFromUrl(url));
    }

    [Fact]
    public void A_picture_still_being_written_as_the_game_closes_is_on_disk_before_its_folder_is_let_go()
    {
        using var client = new TestClient();
        var path = ImageFiles.PathOf("large.png");
        // The size makes the encoding slow enough to be still under way when Restart follows at
        // once; a small picture could be finished before and prove nothing.
        var large = new Sprite(new(4096, 4096), canvas => canvas.Clear(SKColors.Teal));

        ImageFiles.SaveAside(large, "large.png", error => throw error);
        client.Restart(meanwhile: () => Assert.True(File.Exists(path)));
    }

    /// <summary>
    /// On Unix, .NET accepts a rooted path such as "/etc/hostname" as an absolute file address, so
    /// being absolute is not enough to pass. Load reports through OnError and returns null; it does
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData("", "URL is null or empty.")]
    [InlineData("picture.png", "URL format is invalid.")]
    [InlineData("/etc/hostname", "URL format is invalid.")]
    public void A_text_that_is_no_address_is_reported(string url, string expected)
    {
        using var client = new TestClient();
        string? message = null;
        Assert.Null(client.Game.Await(ImageDownloader.Get().OnError(text => message = text).Load(url)));
        Assert.Equal(expected, message);
    }

    private void ServeImage(Routes routes) => routes.Raw("GET", "/image", async context =>
    {
        // A request without the header adds an empty text, so the list counts downloads with and
        // without a token alike.
        downloads.Add(context.Request.Headers.Authorization.ToString());
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(Png);
    });
}
