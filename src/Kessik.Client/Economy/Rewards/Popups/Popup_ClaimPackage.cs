/*
 * Leads the player through a list of reward packages, each claimed by a press of the same button.
 * Setup draws the first package and its position in the list; a press hands the package's id to
 * PackageClaimer, and both outcomes end in ShowNextRewardToClaim, a failure only after its message
 * is confirmed. That method advances the index and redraws, or closes the popup after the last
 * package. Content and position text are drawn by separate methods, which must be called together
 * whenever the index changes.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Rewards;

/// <summary>Walks the player through the unclaimed packages, one at a time. One that fails waits for the next visit.</summary>
public sealed class Popup_ClaimPackage : BasePopup
{
    private const float ItemStagger = 0.08f, CloseDelay = 0.1f;

    private readonly Subheading rewardPackageType = new();
    private readonly Chip claimedRewardToUnclaimedCounts = new(tone: Tone.Primary, symbol: Glyph.Gift);
    private readonly Grid rewardItemsHolder = new(SingleRewardItemPresenter.UsualSize, Gap.Small) { LastLine = Align.Center };
    private IReadOnlyList<BasePackageType> packagesToClaim = [];
    private int currentPackageNumber;
    /// <summary>
    /// Blocks a second claim from the press until DisplayPackageContents draws another package.
    /// After the last one it stays set, so presses during the closing delay do nothing.
    /// </summary>
    private bool isClaiming;

    /// <summary>
    /// Needs a list with at least one package, as index 0 is read straight away. The back button is
    /// turned off, so it cannot cut the walk short.
    /// </summary>
    public void Setup(IReadOnlyList<BasePackageType> packages)
    {
        (packagesToClaim, currentPackageNumber) = (packages, 0);
        DisableBackButton();
        DisplayPackageContents(currentPackageNumber);
        UpdateLeftClaimsText();
    }

    public void OnClaimPackageButtonPressed()
    {
        if (isClaiming)
            return;
        isClaiming = true;
        ServiceLocator.Find<PackageClaimer>()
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
    /// Nothing is retried here: confirming steps past the failed package, and the message can be
    /// left only by that button.
    /// </summary>
    private void OnClaimFailed() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
        .Setup(title_ClaimPackage, message_ClaimPackage, confirmButtonTitle_ClaimPackage,
            confirmButtonAction: () => ShowNextRewardToClaim())
        .DisableBackgroundClose().DisableBackButton();

    /// <summary>After the last package the popup closes a moment later.</summary>
    private bool ShowNextRewardToClaim()
    {
        // A claim's callback can arrive after the popup was destroyed; the index and the views are
        // then left alone.
        if (IsDestroyed)
            return false;
        // Increments before comparing: with two packages, index 0 becomes 1 and is shown, then 1
        // becomes 2 and the popup closes.
        if (++currentPackageNumber < packagesToClaim.Count)
        {
            DisplayPackageContents(currentPackageNumber);
            UpdateLeftClaimsText();
            return true;
        }

        Close(closeDelay: CloseDelay);
        return false;
    }

    private void DisplayPackageContents(int index)
    {
        var package = packagesToClaim[index];
        // The grid is reused between packages, so the previous package's items must go first.
        rewardItemsHolder.DestroyChildren();
        foreach (var (position, item) in package.items.Index())
        {
            var view = new SingleRewardItemPresenter();
            rewardItemsHolder.Add(view);
            if (item.PlayerResource is { } resource)
                view.Setup(resource);
            else
                view.Setup(item.itemType, item.Amount, item.ImageId);
            // Counting from one gives even the first item a delay of 0.08, and the second 0.16.
            view.PopIn(ItemStagger * (position + 1));
        }

        rewardPackageType.Text = package.displayName;
        isClaiming = false;
    }

    /// <summary>
    /// The index starts at zero, so the first of three packages reads 1/3, in Persian digits.
    /// </summary>
    private void UpdateLeftClaimsText() =>
        claimedRewardToUnclaimedCounts.Text = Persian.Digits($"{currentPackageNumber + 1}/{packagesToClaim.Count}");
}
