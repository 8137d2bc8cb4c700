using Kessik.Client.Economy.Assets.Shop;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Economy.ShopCore;

/// <summary>Containers that answer at once, or when the test lets them, with a picture named after what was asked.</summary>
internal sealed class FakeAssets(params AssetContainer[] containers) : AssetProvider
{
    public T? GetAssetContainer<T>() where T : class => containers.OfType<T>().FirstOrDefault();
}

internal abstract class FakePictures : AssetContainer<ImageAsset, string>
{
    private readonly Dictionary<string, TaskCompletionSource<ImageAsset?>> held = [];

    public List<string> Asked { get; } = [];

    /// <summary>While set, answers wait for <see cref="Release"/>.</summary>
    public bool Holds { get; set; }

    public static SpriteAsset Picture(string? id) => new(id, new Sprite(new(8, 8), _ => { }));

    public Task<ImageAsset?> GetAsset(string identifier)
    {
        Asked.Add(identifier);
        if (!Holds)
            return Task.FromResult<ImageAsset?>(Picture(identifier));
        var waiting = new TaskCompletionSource<ImageAsset?>();
        held[identifier] = waiting;
        return waiting.Task;
    }

    public void Release(string identifier, ImageAsset? answer = null) => held[identifier].SetResult(answer ?? Picture(identifier));

    public void Fail(string identifier) => held[identifier].SetException(new InvalidOperationException("no picture"));
}

internal sealed class TabOnPictures : FakePictures, RemoteTabBackgroundAssetContainer;
internal sealed class TabOffPictures : FakePictures, RemoteTabOffBackgroundAssetContainer;
internal sealed class TabOnIcons : FakePictures, RemoteTabOnIconAssetContainer;
internal sealed class TabOffIcons : FakePictures, RemoteTabOffIconAssetContainer;
