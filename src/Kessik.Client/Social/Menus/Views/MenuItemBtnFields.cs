namespace Kessik.Client.Social.Menus;

/// <summary>What an item's action needs: its looks, whether it may act, and the list it acts on.</summary>
public sealed class MenuItemBtnFields
{
    public required GameButton button { get; init; }

    /// <summary>Whether the item does anything when chosen.</summary>
    public bool CanAction { get; set; } = true;

    /// <summary>How many may be pinned at once.</summary>
    public int maximumPinedPlayersCount { get; set; } = 5;

    /// <summary>The list whose rows the menu acts on, as the menu was given it.</summary>
    public Node? itemsParent { get; set; }

    public int groupId { get; set; }

    public int playerId { get; set; }

    /// <summary>The item's look while it is not chosen: a warning for what cannot be undone.</summary>
    public Tone RestingTone
    {
        get;
        set => button.Tone = field = value;
    } = Tone.Quiet;

    /// <summary>The item's chosen look: it stays lit while its question is open.</summary>
    public bool Selected
    {
        get => button.Tone == Tone.Secondary;
        set => button.Tone = value ? Tone.Secondary : RestingTone;
    }
}
