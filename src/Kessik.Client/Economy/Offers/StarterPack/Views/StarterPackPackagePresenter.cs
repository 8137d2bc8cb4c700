/*
 * Fills a package's card, keeps its timer running and passes presses on. Setup stores the package,
 * art and purchase callback, then draws the card, starts the countdown and rebuilds the item
 * cells. The presentation receives its two press handlers at construction, before any package
 * exists, so both check the stored state when pressed.
 */
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.Offers;

/// <summary>One package's card: it counts down to the package's end, and buys it or opens it large.</summary>
public sealed class StarterPackPackagePresenter : Stack
{
    public const float CardWidth = 284;

    private readonly StarterPackPackagePresentation _starterPackPackagePresentation;
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;
    private Action<StarterPackPackage>? _onClickToPurchase;
    private Routine? countdown;

    public StarterPackPackagePresenter()
    {
        _starterPackPackagePresentation = new(OnClickToPurchase, OnClickOnPackageDetail);
        this.Wide(CardWidth).Holding(_starterPackPackagePresentation);
    }

    public Template<StarterPackItemPresenter> _starterPackItemPresenter { get; init; } = new(() => new StarterPackItemPresenter());

    public StarterPackPackage? Package { get; private set; }

    public StarterPackPackagePresentation Presentation => _starterPackPackagePresentation;

    public Node _starterPackItemsParent => _starterPackPackagePresentation.itemsParent;

    public void Setup(StarterPackPackage package, StarterPackPackageArtConfig artConfig, Action<StarterPackPackage> onClickToPurchase)
    {
        (Package, _starterPackPackageArtConfig, _onClickToPurchase) = (package, artConfig, onClickToPurchase);
        _starterPackPackagePresentation.Setup(package, artConfig);
        StartCountdown(package);
        // Setup may run again on the same card; without this, the earlier package's cells would
        // stay beside the new ones.
        _starterPackItemsParent.DestroyChildren();
        foreach (var (index, item) in package.GetStarterPackPackageItems().Index())
        {
            var cell = _starterPackItemPresenter.Instantiate();
            _starterPackItemsParent.Add(cell);
            cell.Setup(item);
            // The sign joins a cell to the one before it, so three items show two signs.
            if (index > 0)
                cell.ShowPlusSign();
        }
    }

    public void OnClickOnPackageDetail() => OpenPopupPackageDetail();

    public void OpenPopupPackageDetail()
    {
        // The detail popup gets the same callback as the card, so a purchase from either reaches
        // the same handler.
        if (Package is null || _starterPackPackageArtConfig is null || _onClickToPurchase is null)
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_StarterPackPackageDetail>().Setup(Package, _starterPackPackageArtConfig, _onClickToPurchase);
    }

    public void OnClickToPurchase()
    {
        if (Package is not null)
            _onClickToPurchase?.Invoke(Package);
    }

    private void StartCountdown(StarterPackPackage package)
    {
        // An earlier count would otherwise keep writing to the same timer and close the popups at
        // the old package's end.
        countdown?.Stop();
        var remaining = package.GetFinishDateTime() - ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc();
        // A package already over shows zero and leaves the popups open; they close when a running
        // count ends.
        if (remaining <= TimeSpan.Zero)
        {
            _starterPackPackagePresentation.SetTimerText(TimeSpan.Zero);
            return;
        }

        // Whole seconds make the count land exactly on zero: 90.7 seconds left shows 90 down to 1.
        // With 0.4 left it starts at zero, skips the loop and closes the popups.
        countdown = StartRoutine(Count(package, TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds))));
    }

    private IEnumerable<Yield> Count(StarterPackPackage package, TimeSpan remaining)
    {
        while (remaining > TimeSpan.Zero)
        {
            _starterPackPackagePresentation.SetTimerText(remaining);
            yield return Yield.Seconds(1);
            remaining -= TimeSpan.FromSeconds(1);
        }

        Log.Info("[Starter Pack] " + package.GetStarterPackPackageIdentity().GetName() + " On Timer End ");
        PopupAndStateManagerInstance.CloseAllPopups(0);
    }
}
