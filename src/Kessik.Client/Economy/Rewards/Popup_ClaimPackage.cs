/*
 * Shows reward packages one by one and claims the one on display when the button is pressed. Setup
 * stores the list and draws the first package; each press sends a claim whose callback, directly
 * or through the failure message, leads to ShowNextRewardToClaim. That either draws the next
 * package or closes the popup. The index and the isClaiming flag tie these steps together, so
 * Setup must run before the button is used.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Boot.Layers;
using Kessik.Engine.Localization;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Rewards;

/// <summary>Walks the player through the unclaimed packages, one at a time. One that fails waits for the next visit.</summary>
public sealed class Popup_ClaimPackage : BasePopup
{
    private const float ItemStagger = 0.08f;

    private readonly Subheading rewardPackageType = new();
    private readonly Chip claimedRewardToUnclaimedCounts = new(tone: Tone.Primary, symbol: Glyph.Gift);
    private readonly Grid rewardItemsHolder = new(SingleRewardItemPresenter.UsualSize, Gap.Small) { LastLine = Align.Center };
    private IReadOnlyList<BasePackageType> packagesToClaim = [];
    private int currentPackageNumber;
    /// <summary>
    /// Set by a press and cleared only by DisplayPackageContents, so it stays set while a failure
    /// message is open.
    /// </summary>
    private bool isClaiming;

    /// <summary>
    /// The list must hold at least one package, since the first is read at once.
    /// </summary>
    public void Setup(IReadOnlyList<BasePackageType> packages)
    {
        (packagesToClaim, currentPackageNumber) = (packages, 0);
        DisplayPackageContents();
    }

    public void OnClaimPackageButtonPressed()
    {
        if (isClaiming)
            return;
        isClaiming = true;
        LayerOneManager.GetPackageClaimer()
            .ClaimPackageOfId(packagesToClaim[currentPackageNumber].packageId, OnClaimed, OnClaimFailed);
    }

    protected override Node Layout() => new DialogFrame("هدیه داری!", Tone.Primary)
    {
        new Column(Gap.Small) { rewardPackageType.FillWidth(), claimedRewardToUnclaimedCounts }.FillWidth(),
        rewardItemsHolder.FillWidth(),
        new GameButton(Tone.Primary, "دریافت هدیه", OnClaimPackageButtonPressed),
    };

    private void OnClaimed()
    {
        AudioManager.Play(SoundType.PrizeSFX);
        ShowNextRewardToClaim();
    }

    /// <summary>
    /// The failed package is skipped: confirming moves on to the next, and the other ways out of
    /// the message are disabled so that the walk cannot stall.
    /// </summary>
    private void OnClaimFailed() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
        .Setup(title_ClaimPackage, message_ClaimPackage, confirmButtonTitle_ClaimPackage,
            confirmButtonAction: ShowNextRewardToClaim)
        .DisableBackgroundClose().DisableBackButton();

    private void ShowNextRewardToClaim()
    {
        // The claim may answer after the popup is gone, hence the check first. With three
        // packages, the step from index 2 gives 3 and closes.
        if (IsDestroyed || ++currentPackageNumber >= packagesToClaim.Count)
            Close();
        else
            DisplayPackageContents();
    }

    private void DisplayPackageContents()
    {
        var package = packagesToClaim[currentPackageNumber];
        rewardItemsHolder.DestroyChildren();
        foreach (var (index, item) in package.items.Index())
        {
            var view = new SingleRewardItemPresenter();
            rewardItemsHolder.Add(view);
            if (item.PlayerResource is { } resource)
                view.Setup(resource);
            else
                view.Setup(item.itemType, item.Amount);
            // Items appear in turn: the first after 0.08, the third after 0.24.
            view.PopIn(ItemStagger * (index + 1));
        }

        rewardPackageType.Text = package.displayName;
        claimedRewardToUnclaimedCounts.Text = Persian.Digits($"{currentPackageNumber + 1}/{packagesToClaim.Count}");
        // Cleared last, once the new package is in place, so a press cannot claim it before it is
        // shown.
        isClaiming = false;
    }
}
