using Kessik.Client.Economy.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.Loans;

/// <summary>Writes how long something lasts.</summary>
public interface TimerTextFormatter
{
    string Format(TimeSpan remaining);
}

/// <summary>"For 1 day and 2 hours", in Persian: the days, hours, minutes and seconds that are not zero, joined by "and".</summary>
public sealed class LoanItemTimerTextFormatter : TimerTextFormatter
{
    public const string Prefix = "برای";

    private static readonly (Func<TimeSpan, int> Part, string Unit)[] Units =
    [
        (span => span.Days, "روز"),
        (span => span.Hours, "ساعت"),
        (span => span.Minutes, "دقیقه"),
        (span => span.Seconds, "ثانیه"),
    ];

    public string Format(TimeSpan remaining)
    {
        var parts = Units.Select(unit => (Value: unit.Part(remaining), unit.Unit))
            .Where(part => part.Value >= 1)
            .Select(part => $"{Persian.Digits(part.Value)} {part.Unit}");
        return Prefix + " " + string.Join(" و ", parts);
    }
}

/// <summary>A package's looks and one of its items, for the timer of a lent item.</summary>
public sealed record LoanItemModel(VisualConfigsAttribute? VisualConfigs, Item Item);

/// <summary>Puts the banner of a lent item on its view: how long the loan lasts, over the package's own banner and icon.</summary>
public sealed class LoanItemViewManager
{
    private readonly AssetProvider assetProvider;
    private readonly TimerTextFormatter loanItemTimerTextFormatter;

    public LoanItemViewManager(AssetProvider assetProvider, TimerTextFormatter loanItemTimerTextFormatter)
    {
        this.assetProvider = assetProvider ?? throw new ArgumentNullException(nameof(assetProvider));
        this.loanItemTimerTextFormatter = loanItemTimerTextFormatter;
    }

    /// <summary>Returns at once; the banner goes up once its pictures are in. An item that is not lent is left alone.</summary>
    public void PresentLoanItem(LoanItemModel model, ItemView view)
    {
        if (model.Item.GetAttribute<LoanItemAttribute>() is not { } loan)
            return;
        var text = loanItemTimerTextFormatter.Format(loan.Duration);
        ShowWhenLoaded(model, text, view).Forget("ShopLoanItem", "to show a loan's banner");
    }

    /// <summary>None when the package names no banner.</summary>
    public Task<ImageAsset?> GetLoanItemBannerImage(LoanItemModel model) =>
        model.VisualConfigs?.GetAttribute<LoanTimerBannerBackgroundConfig>() is { } banner
            ? Picture<LoanBannerBackgroundAssetContainer>(banner.BannerBackgroundUrl)
            : Task.FromResult<ImageAsset?>(null);

    /// <summary>None when the package names no icon.</summary>
    public Task<ImageAsset?> GetLoanItemIconImage(LoanItemModel model) =>
        model.VisualConfigs?.GetAttribute<LoanTimerIconConfig>() is { } icon
            ? Picture<LoanTimerIconAssetContainer>(icon.IconUrl)
            : Task.FromResult<ImageAsset?>(null);

    /// <summary>A picture that cannot be had leaves its place empty; the text always shows.</summary>
    private async Task ShowWhenLoaded(LoanItemModel model, string text, ItemView view)
    {
        var banner = GetLoanItemBannerImage(model);
        var icon = GetLoanItemIconImage(model);
        view.SetupLoanTimer(new(await OrNone(banner), await OrNone(icon), text));
    }

    private static async Task<ImageAsset?> OrNone(Task<ImageAsset?> picture)
    {
        try
        {
            return await picture;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"[ShopLoanItem] A loan's picture is missing: {error.Message}");
            return null;
        }
    }

    private Task<ImageAsset?> Picture<TContainer>(string url) where TContainer : class, AssetContainer<ImageAsset, string> =>
        assetProvider.GetAssetContainer<TContainer>()?.GetAsset(url) ?? Task.FromResult<ImageAsset?>(null);
}
