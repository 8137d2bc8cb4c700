/*
 * Draws one avatar cell and passes its taps on. One of the two Setup overloads gives it an id, a
 * picture and a handler: either a plain callback that gets the id, or an operation that also gets
 * an object of the caller's. Ownership and choice are separate states: Setup fixes the lock and
 * the dimming, while EnableAvatar and DisableAvatar move the ring and the tick. SetupExpiration is
 * called only for a cell that needs a countdown.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Avatars;

/// <summary>One avatar to tap in a grid. The chosen one wears a gold ring and a tick, and one that is not owned a lock.</summary>
public sealed class SingleAvatarController : Component
{
    public const float Side = 168;

    private readonly Portrait avatarImage = new(side: Side) { Ring = Tone.Quiet };
    private readonly Token tick = new Token(Glyph.Check, Tone.Primary, Extent.Small).Hidden();
    private readonly Icon padlock = new Icon(Emblem.Lock, Extent.Small).Hidden();
    /// <summary>
    /// Made in the constructor, since a field initializer cannot refer to the instance method that
    /// the button calls.
    /// </summary>
    private readonly CellButton button;
    private readonly ItemCountdownView countdown = new();
    private bool isSelectable;
    private Action<string>? GetAvatarId;
    private Action<string, object?>? onClickOperation;
    private object? clickedItem;

    /// <summary>
    /// The avatar list plays the click sound itself, and only for a tap that it accepts.
    /// </summary>
    public SingleAvatarController() => button = new(OnAvatarClick) { IsSilent = true };

    public string avatarId { get; private set; } = "";

    /// <summary>
    /// A cell that is not selectable is dimmed and locked but its button stays on, so the owner
    /// still hears of the tap and can explain it.
    /// </summary>
    public void Setup(string avatarId, Sprite? avatarImage, Action<string>? GetAvatarId, bool isSelectable)
    {
        (this.avatarId, this.GetAvatarId, this.isSelectable) = (avatarId, GetAvatarId, isSelectable);
        (this.avatarImage.Picture, this.avatarImage.IsDimmed, padlock.Active) = (avatarImage, !isSelectable, !isSelectable);
        Node.Named($"Avatar {avatarId}");
    }

    public void Setup(
        string avatarId, Sprite? avatarImage, bool isSelectable, Action<string, object?>? onClickOperation, object? clickedItem)
    {
        (this.onClickOperation, this.clickedItem) = (onClickOperation, clickedItem);
        // Passes no id callback, since OnAvatarClick uses the operation stored above.
        Setup(avatarId, avatarImage, null, isSelectable);
    }

    public void OnAvatarClick()
    {
        // The operation takes precedence, so a tap runs one handler and not both; with neither set
        // it does nothing.
        if (onClickOperation is not null)
            onClickOperation(avatarId, clickedItem);
        else
            GetAvatarId?.Invoke(avatarId);
    }

    public void EnableAvatar() => ShowChosen(true);

    public void DisableAvatar() => ShowChosen(false);

    public bool IsSelectable() => isSelectable;

    public void SetupExpiration(ItemExpiry expiry) => countdown.Begin(expiry);

    protected override Node Layout() => button.Holding(
        avatarImage,
        padlock.At(Anchor.TopLeft).Floating(),
        tick.At(Anchor.TopRight).Floating(),
        countdown.Node.At(Anchor.Bottom, 0, -Gap.Tiny).Floating());

    /// <summary>
    /// The chosen cell's button is switched off, so a second tap does not report the same choice
    /// again; DisableAvatar switches it back on.
    /// </summary>
    private void ShowChosen(bool isChosen)
    {
        (avatarImage.Ring, button.Interactable) = (isChosen ? Tone.Primary : Tone.Quiet, !isChosen);
        tick.Reveal(isChosen);
    }

    /// <summary>The chosen cell takes no taps, but must not fade for that.</summary>
    private sealed class CellButton(Action clicked) : KitButton(clicked)
    {
        /// <summary>
        /// Disabled is drawn as Normal, which changes only the look: the button itself still
        /// refuses taps.
        /// </summary>
        protected override void OnStateChanged(ControlState state) =>
            base.OnStateChanged(state == ControlState.Disabled ? ControlState.Normal : state);
    }
}
