using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Net.Images;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The icon of a reward's currency, where the server names one.</summary>
public interface CurrencyIconImageAsset : Asset<string?>
{
    Sprite? GetTexture2D();
}

public interface CurrencyIconAssetContainer : AssetContainer<Currency, CurrencyIconImageAsset?>;

public sealed class CurrencyIconImageUnityAsset(string? id, Sprite? iconAsset) : CurrencyIconImageAsset
{
    private readonly string? _id = id;
    private readonly Sprite? _iconAsset = iconAsset;

    public string? GetIdentifier() => _id;

    public Sprite? GetTexture2D() => _iconAsset;
}

/// <summary>
/// Only the season pass names its currency's icon, by address. A currency without one, or an icon that cannot be had, gives
/// none, and the result goes on without it.
/// </summary>
public sealed class CurrencyIconAssetUnityContainer : UnityAssetContainer, CurrencyIconAssetContainer
{
    public Task<CurrencyIconImageAsset?> GetAsset(Currency identifier)
    {
        var address = identifier is SeasonPassCurrency ? SeasonPassIconAddress() : null;
        var done = new TaskCompletionSource<CurrencyIconImageAsset?>();
        if (address is null)
        {
            done.SetResult(null);
            return done.Task;
        }
        ServiceLocator.Find<ImageLoadManager>().SetImage(
            address,
            texture => done.TrySetResult(new CurrencyIconImageUnityAsset(address, texture)),
            hasLoading: false,
            onFail: () => done.TrySetResult(null));
        return done.Task;
    }

    public Task<CurrencyIconImageAsset?> GetAsset(string identifier) => throw new NotSupportedException();

    // A game without the season pass's service, or one that cannot tell, has no address for its icon.
    private static string? SeasonPassIconAddress()
    {
        try
        {
            return ServiceLocator.Find<SeasonPassUIDataContainerService>().GetSeasonPassCurrencyImageURL();
        }
        catch (Exception error)
        {
            Log.Error($"[CurrencyIconAssetUnityContainer] The season pass's currency icon has no address: {error.Message}");
            return null;
        }
    }
}
