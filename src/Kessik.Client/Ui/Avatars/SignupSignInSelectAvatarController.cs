/*
 * Shows the avatars a player may choose from, split over two pages by gender, and reports each
 * choice to the owner. Setup must come first: it stores the owner's callbacks, empties the pages,
 * adds the default avatars to the inventory, opens the men's page and builds the cells. A tap on a
 * cell comes back through OnAvatarClick, which works out ownership, switches the confirm button
 * and marks the chosen cell. The cells list spans both pages, so choosing on one page clears the
 * mark on the other.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Features.LayerOne.Sound;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Users;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Gender = Kessik.Client.Net.Assets.Authored.Gender;

namespace Kessik.Client.Ui.Avatars;

/// <summary>The server's avatars under a men's and a women's tab, the owned ones first. It is as wide as its parent.</summary>
/// <param name="confirmButton">The owner's button, which is switched off while an avatar that is not owned is chosen.</param>
/// <param name="height">Of the tabs and the grid together.</param>
public sealed class SignupSignInSelectAvatarController(Node confirmButton, float height = 720) : Component
{
    private const float ToastSeconds = 1.5f;
    private const ToastKey toastNoAvatar = ToastKey.AvatarGetFromShop;

    private readonly Tabs tabs = new("آقایان", "خانم‌ها");
    private readonly ListView menAvatarParent = NewPage(), womenAvatarParent = NewPage();
    /// <summary>
    /// Holds the cells of both pages, and is used to look up ownership and to move the mark; it has
    /// to be emptied and filled together with the pages.
    /// </summary>
    private readonly List<SingleAvatarController> cells = [];
    /// <summary>
    /// Starts false, so that the first Setup gets past the equality check in
    /// OnGenderButtonClickFunction and applies the men's tab.
    /// </summary>
    private bool isMenEnabled;
    private Action<string, bool>? onThisAvatarSelectCallback;
    private Func<bool>? canChangeAvatar;

    /// <param name="onThisAvatarSelectCallback">Gets every choice, and whether the player owns it.</param>
    /// <param name="canChangeAvatar">Asked before each tap counts.</param>
    public SignupSignInSelectAvatarController Setup(Action<string, bool> onThisAvatarSelectCallback, Func<bool> canChangeAvatar)
    {
        (this.onThisAvatarSelectCallback, this.canChangeAvatar) = (onThisAvatarSelectCallback, canChangeAvatar);
        DestroyAllAvatars();
        // Has to run before InstantiateAvatars, which reads the inventory to tell owned avatars
        // from locked ones.
        ServiceLocator.Find<InventoryContainer>().AppendDefaultAvatarsToInventory();
        OnGenderButtonClickFunction(true);
        InstantiateAvatars();
        return this;
    }

    public void OnMenButtonClick() => OnGenderButtonClickFunction(true);

    public void OnWomenButtonClick() => OnGenderButtonClickFunction(false);

    public void OnGenderButtonClickFunction(bool isMen)
    {
        if (isMen == isMenEnabled)
            return;
        isMenEnabled = isMen;
        // Set without notifying, because the tabs' Changed handler would call back into this
        // method.
        tabs.SetWithoutNotify(isMen ? 0 : 1);
        (menAvatarParent.Active, womenAvatarParent.Active) = (isMen, !isMen);
    }

    public void OnAvatarClick(string avatarId)
    {
        // A missing callback counts as a refusal, so taps do nothing until Setup has run.
        if (canChangeAvatar?.Invoke() != true)
            return;
        AudioManager.Play(SoundType.ButtonClick);
        // An avatar counts as owned unless a locked cell has its id, so an id without any cell is
        // taken as owned too.
        var isOwned = !cells.Exists(cell => cell.avatarId == avatarId && !cell.IsSelectable());
        if (!isOwned)
            Toast.Show(toastNoAvatar, ToastSeconds);
        SetConfirmButtonActive(isOwned);
        // An avatar that is not owned is still marked and reported, with false as the second
        // argument; only the confirm button holds the player back.
        SetupNewProfileImage(avatarId, isOwned);
    }

    /// <summary>
    /// Unmarks every cell before marking one, so at most one stays chosen. If no cell has the id,
    /// none is marked, but the callback still runs.
    /// </summary>
    public void SetupNewProfileImage(string avatarId, bool isSuccessChangeProfile)
    {
        cells.ForEach(cell => cell.DisableAvatar());
        cells.Find(cell => cell.avatarId == avatarId)?.EnableAvatar();
        onThisAvatarSelectCallback?.Invoke(avatarId, isSuccessChangeProfile);
    }

    public void SetConfirmButtonActive(bool state) => confirmButton.Interactable = state;

    protected override Node Layout()
    {
        tabs.Changed += index =>
        {
            if (index == 0)
                OnMenButtonClick();
            else
                OnWomenButtonClick();
        };
        return new Column(Gap.Small) { tabs, menAvatarParent, womenAvatarParent.Hidden() }.FillWidth().Tall(height);
    }

    private static ListView NewPage() =>
        new ListView("آواتاری نیست.", Glyph.User, new Grid(new(SingleAvatarController.Side), Gap.Medium).Padded(Gap.Small))
            .FillWidth().Grow();

    public void DestroyAllAvatars()
    {
        cells.Clear();
        menAvatarParent.Show([]);
        womenAvatarParent.Show([]);
    }

    /// <summary>The server's avatars that this locale may show and the game has art for: those owned first.</summary>
    public void InstantiateAvatars()
    {
        var owned = ServiceLocator.Find<InventoryContainer>().GetAvatarInventory();
        var restrictions = ServiceLocator.Find<AvatarRestrictionService>();
        // Stores an empty list when there is none yet, so that the search for loans below never
        // meets null.
        if (DataStore.Field<AvatarWithExpirationInventory>().value is not { } loans)
            DataStore.Set<AvatarWithExpirationInventory>(loans = []);
        // Distinct keeps a repeated id from making two cells, and OfType drops the ids for which
        // no asset was found. The lookup splits the rest by ownership, and a key without entries
        // gives an empty sequence, so a player who owns none, or all, needs no special case.
        var assets = DataStore.Field<ServerActiveAvatars>().value.Distinct()
            .Where(id => !restrictions.IsAvatarRestricted(id))
            .Select(AssetManagerService.Local.GetAssetOfType<AvatarAsset>).OfType<AvatarAsset>()
            .ToLookup(asset => owned.Contains(asset.AssetId));
        // Only owned avatars with a loan entry get an expiry. Of five owned avatars with two
        // loans, two enter the dictionary and the other three get no countdown.
        var activeAvatarExpirationBinding = assets[true]
            .Select(asset => (asset, loan: loans.Find(entry => entry.GetAvatarId() == asset.AssetId)))
            .Where(pair => pair.loan is not null)
            .ToDictionary(pair => pair.asset, pair => pair.loan!.GetExpiresAt());
        // Owned cells are appended first, and this call order alone puts them ahead of the locked
        // ones.
        InstantiateAvatarsInParents(activeAvatarExpirationBinding, assets[true], isSelectable: true);
        InstantiateAvatarsInParents(new Dictionary<AvatarAsset, DateTimeOffset>(), assets[false], isSelectable: false);
    }

    /// <summary>Adds a cell for each avatar under its gender's tab, with the countdown of one that is lent.</summary>
    public void InstantiateAvatarsInParents(
        IReadOnlyDictionary<AvatarAsset, DateTimeOffset> activeAvatarExpirationBinding, IEnumerable<AvatarAsset> avatarAssets,
        bool isSelectable)
    {
        // ToList matters: the sequence is read once for each gender, and a lazy one would build
        // each cell twice and add it twice to the cells list.
        var made = avatarAssets.Select(NewCell).ToList();
        menAvatarParent.Append(made.Where(pair => pair.Gender == Gender.Man).Select(pair => pair.Cell));
        womenAvatarParent.Append(made.Where(pair => pair.Gender == Gender.Woman).Select(pair => pair.Cell));

        (SingleAvatarController Cell, Gender Gender) NewCell(AvatarAsset asset)
        {
            var cell = new SingleAvatarController();
            // Locked cells get the same tap handler, so that tapping one can show the toast about
            // the shop.
            cell.Setup(asset.AssetId, asset.Sprite, OnAvatarClick, isSelectable);
            if (activeAvatarExpirationBinding.TryGetValue(asset, out var expiresAt))
                cell.SetupExpiration(new LoanItemExpiry(expiresAt));
            cells.Add(cell);
            return (cell, asset.Gender);
        }
    }
}
