/*
 * Gets remote pictures for callers by URL and keeps them in memory and in files. SetImage tries
 * the current hash name, then the legacy one, each in memory before on disk, and only then starts
 * a download through RequestDwonloadImage. Callers that ask for a URL already on its way join its
 * entry in pendingDownloads, and CompletePendingDownload answers them together.
 * TryDownloadImageFromURL wraps the same path in a task. Neither dictionary is locked, so calls
 * and download callbacks have to stay on one thread.
 */
using Kessik.Client.Net.Logging;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using SkiaSharp;
using static Kessik.Client.Net.Images.ImageFiles;

namespace Kessik.Client.Net.Images;

/// <summary>Remote images by URL: from memory, else from a file, else by one download however many callers wait for it.</summary>
public sealed class ImageLoadManager : Service
{
    /// <summary>
    /// Keyed by file name, not by URL, so one picture can sit under both its current and its legacy
    /// name. Nothing here removes entries, so pictures stay for the manager's lifetime.
    /// </summary>
    private readonly Dictionary<string, Sprite> textureFileNameMapper = [];
    private readonly Dictionary<string, List<DownloadCallback>> pendingDownloads = [];

    /// <summary>It works without its folder too: each save tries to make that again.</summary>
    public ImageLoadManager()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            Log.Info($"ImageLoadManager cache path: {Folder}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"ImageLoadManager failed to initialize cache path '{Folder}': {error.Message}");
        }
    }

    /// <summary>Null when there is no such file, or it is not an image.</summary>
    public static Sprite? LoadTexture(string? path)
    {
        // A null path counts as a missing file, because File.Exists returns false for it. Only
        // undecodable bytes are caught: a file that cannot be opened or read still throws to the
        // caller.
        try
        {
            return File.Exists(path) ? Sprite.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static Sprite? LoadCenterSqureTexture(string? path) =>
        LoadTexture(path) is { } texture ? LoadCenterSqureTexture(texture) : null;

    public static Sprite LoadCenterSqureTexture(Sprite texture)
    {
        // The shorter edge gives the square, and half of the surplus is cut from each side. A 300
        // by 200 picture gives side 200 and corner (50, 0), so it is drawn at full size from x =
        // -50. An odd surplus is rounded down: a width of 301 gives 50.5, truncated to 50.
        var side = new Vector2(Math.Min(texture.Size.X, texture.Size.Y));
        var corner = Vector2.Truncate((texture.Size - side) / 2);
        return new(side, canvas => texture.Replay(canvas, SKRect.Create(-corner.X, -corner.Y, texture.Size.X, texture.Size.Y)));
    }

    /// <summary>Goes by the files alone.</summary>
    public bool IsTextureInCachedFromUrl(string? url) => !string.IsNullOrWhiteSpace(url)
        && (File.Exists(PathOf(GetHashNameFromUrl(url))) || File.Exists(PathOf(GetLegacyHashNameFromUrl(url))));

    /// <summary>A cached image is handed over before this returns. No download ever shows the overlay.</summary>
    public void SetImage(string? url, Action<Sprite>? DoneCallback, bool hasLoading = false, Action? onFail = null)
    {
        Log.Info($"try to download : {Redaction.Url(url ?? "")}");
        if (string.IsNullOrWhiteSpace(url))
            onFail?.Invoke();
        else if (TryLoadCachedTexture(GetHashNameFromUrl(url)) is { } cached)
            DoneCallback?.Invoke(cached);
        else if (TryLoadCachedTexture(GetLegacyHashNameFromUrl(url)) is { } legacy)
        {
            // Files the legacy picture under its current name as well, so the next call for this
            // URL ends at the first lookup.
            SaveTextureToFile(legacy, url);
            DoneCallback?.Invoke(legacy);
        }
        else
            TryToDownloadPic(url, new(DoneCallback, onFail));
    }

    /// <summary>Never fails: whatever goes wrong yields null.</summary>
    public Task<Sprite?> TryDownloadImageFromURL(string? imageUrl)
    {
        if (string.IsNullOrEmpty(imageUrl))
            return Task.FromResult<Sprite?>(null);
        // SetResult throws if called twice, so this relies on SetImage calling exactly one of the
        // two callbacks, once. A URL of only spaces passes the check above and ends in onFail.
        var result = new TaskCompletionSource<Sprite?>();
        SetImage(imageUrl, result.SetResult, onFail: () =>
        {
            Log.Error($"Can't download image from url: {Redaction.Url(imageUrl)}");
            result.SetResult(null);
        });
        return result.Task;
    }

    private Sprite? TryLoadCachedTexture(string name) =>
        textureFileNameMapper.GetValueOrDefault(name)
        ?? (TryLoad(name) is { } texture ? textureFileNameMapper[name] = texture : null);

    private void SaveTextureToFile(Sprite texture, string url)
    {
        var name = GetHashNameFromUrl(url);
        try
        {
            // Memory is filled only after the write succeeds. When the write fails, the error
            // stops here and the callers still get their picture.
            Save(texture, name);
            textureFileNameMapper[name] = texture;
            Log.Info($"ImageLoadManager saved cache file: {PathOf(name)}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"ImageLoadManager failed to save cache file '{PathOf(name)}': {error.Message}");
            Log.Error($"Failed to cache image from url '{Redaction.Url(url)}': {error.Message}");
        }
    }

    private void TryToDownloadPic(string url, DownloadCallback callback)
    {
        // TryAdd both tests and claims the URL: the first caller starts the download, later ones
        // only add their callback to its list.
        if (!pendingDownloads.TryAdd(url, [callback]))
        {
            pendingDownloads[url].Add(callback);
            return;
        }

        // Only the first report of this download counts: a later one could otherwise end a newer download of the URL.
        var completed = false;
        var request = new RequestDwonloadImage(url);
        // One failure can reach Fail twice, since the request calls this action and then its
        // failure callback. If a waiting caller retries the URL during the first call, the second
        // would remove the retry's new entry; the completed flag prevents that.
        request.SetupOnFailureAction((_, _) => Fail());
        request.SendRequest(
            texture =>
            {
                if (completed)
                    return;
                completed = true;
                SaveTextureToFile(texture, url);
                CompletePendingDownload(url, texture);
            },
            _ => Fail());

        void Fail()
        {
            if (completed)
                return;
            completed = true;
            CompletePendingDownload(url, null);
        }
    }

    private void CompletePendingDownload(string url, Sprite? texture)
    {
        // Removed first, so that a callback which asks for the same URL starts afresh.
        pendingDownloads.Remove(url, out var waiting);
        foreach (var (onDone, onFail) in waiting ?? [])
        {
            // Guarded one by one, so that a fault in one callback does not leave the callers after
            // it without an answer.
            try
            {
                if (texture is null)
                    onFail?.Invoke();
                else
                    onDone?.Invoke(texture);
            }
            catch (Exception error)
            {
                Log.Error($"Image load callback failed for url '{Redaction.Url(url)}': {error}");
            }
        }
    }

    private sealed record DownloadCallback(Action<Sprite>? OnDone, Action? OnFail);
}

public sealed class ImageLoad_Installer : AbstractSingleServiceInstaller
{
    /// <summary>
    /// The constructor touches the disk, so the cache folder is made, or its failure logged, during
    /// installation.
    /// </summary>
    public override void Install() => RegisterService(new ImageLoadManager());
}
