/*
 * Separates the game mode chooser's logic from its drawing and downloads. Factories make the
 * views, and a ViewPlacement handed out by one view can tell a factory where to put the next.
 * Pictures come from AssetProvider as a ViewAsset, or null, and go to the views' setters, which
 * accept that null.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ports.GameModes;

// What the chooser's presenter sees of its screen and of the pictures it downloads.

/// <summary>A downloaded picture, ready for a view.</summary>
public interface ViewAsset;

/// <summary>
/// The plain ViewAsset lets providers and setters pass a picture on without naming its type; a view
/// must test for ViewAsset&lt;T&gt; to reach the picture itself.
/// </summary>
public interface ViewAsset<out T> : ViewAsset
{
    T GetViewAsset();
}

public sealed class SpriteViewAsset(Sprite sprite) : ViewAsset<Sprite>
{
    public Sprite GetViewAsset() => sprite;
}

/// <summary>Turns a picture's address into a view asset; none for an empty address or a failed download.</summary>
public interface AssetProvider
{
    Task<ViewAsset?> Load(string? url);
}

public sealed class AdvancedLiveOpsRemoteAssetProvider : AssetProvider
{
    /// <summary>
    /// Failure comes back as null, not as an exception, so a caller cannot tell an empty address
    /// from a failed download.
    /// </summary>
    public async Task<ViewAsset?> Load(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        try
        {
            // The await must stay inside the try: returning the task unawaited would let a failed
            // download slip past the catch. The service lookup is covered as well, so an exception
            // from it is logged and also ends in null.
            return await ServiceLocator.Find<ImageLoadManager>().TryDownloadImageFromURL(url) is { } sprite ? new SpriteViewAsset(sprite) : null;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }
}

public interface FindMatchButtonView
{
    void SetOnCallback(Action callback);

    void SetPlayButtonViewAsset(ViewAsset? viewAsset);
}

public interface GameModePopupView
{
    void OpenPopup();

    void ClosePopup();

    void SetDescription(string? description);

    void UpdateLayout();

    ViewPlacement GetViewPlacement();
}

public interface GameModeButtonView
{
    void SetViewAsset(ViewAsset? viewAsset);

    void SetTitle(string? title);

    void SetOnOpen(Action? onOpen);

    void Open();

    void Close();

    ViewPlacement GetViewPlacement();
}

public interface RoleModeView
{
    void SetOnCallback(Action callback);

    void SetPlayButtonViewAsset(ViewAsset? viewAsset);

    void SetRoleModeImageViewAsset(ViewAsset? viewAsset);

    void SetRole(string? role);

    void SetCurrency(string? currencyName);

    void SetPrice(int price);

    void UpdateMultiplyPrice(int coefficient);

    ViewPlacement GetRewardViewPlacement();

    ViewPlacement GetCoefficientViewPlacement();
}

public interface RoleModeRewardView
{
    void SetViewAsset(ViewAsset? viewAsset);

    /// <summary>
    /// Takes a currency's name where SetViewAsset takes a picture, so it can be called when Load
    /// gave null.
    /// </summary>
    void SetFallbackCurrencyIcon(string? currencyType);

    void SetAmount(int amount);

    void SetTextAmount(string? text);

    void UpdateMultiply(int coefficient);

    int GetAmount();

    void SetRewardType(string? rewardType);

    string? GetRewardType();
}

/// <summary>
/// Offers the bids and tells which is chosen. For an entry of id 3 with coefficient 10, the two
/// getters give 3 and 10. Test for -1 before multiplying: a price of 100 would otherwise become
/// -100.
/// </summary>
public interface CoefficientSelectorView
{
    /// <param name="coefficients">Each bid's id and coefficient, in the catalogue's order.</param>
    void SetCoefficient(IReadOnlyDictionary<int, int>? coefficients);

    /// <summary>
    /// Each action takes one number, a shape that RoleModeView.UpdateMultiplyPrice and
    /// RoleModeRewardView.UpdateMultiply both fit.
    /// </summary>
    void SetUpdatableViews(List<Action<int>> actions);

    /// <summary>-1 when the selector holds no bid.</summary>
    int GetCurrentCoefficientId();

    /// <summary>-1 when the selector holds no bid.</summary>
    int GetCurrentCoefficientValue();
}

public interface FindMatchButtonViewFactory
{
    FindMatchButtonView GetOrCreateView();
}

public interface GameModePopupViewFactory
{
    GameModePopupView CreateView();
}

public interface GameModeButtonViewFactory
{
    GameModeButtonView CreateView(ViewPlacement placement);
}

public interface RoleModeViewFactory
{
    RoleModeView CreateView(ViewPlacement placement);
}

public interface RoleModeRewardViewFactory
{
    RoleModeRewardView CreateView(ViewPlacement placement);
}

public interface CoefficientSelectorViewFactory
{
    CoefficientSelectorView CreateView(ViewPlacement placement);
}
