namespace Kessik.Client.Ui.ViewPorts;

// The layers of the match scene, bottom to top. A view factory finds the layer it draws in by its type.

/// <summary>
/// Marks a component that lives on one layer of the table for the whole match: a view factory, or a view that is always
/// there. The scene puts one of each such component in its layer when it is built, where the initializers find it by type.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OnTableLayerAttribute(Type layer) : Attribute
{
    public Type Layer { get; } = layer;
}

/// <summary>The table board, day or night.</summary>
public sealed class BoardLayer : Node;

/// <summary>The chairs, under the seats.</summary>
public sealed class ChairsLayer : Node;

/// <summary>The seats, one anchor each.</summary>
public sealed class SeatsLayer : Node;

/// <summary>Marks and badges over the seats: pings, thrown emotes, stickers.</summary>
public sealed class SeatMarksLayer : Node;

/// <summary>The header: title, countdown, day indicator.</summary>
public sealed class HeaderLayer : Node;

/// <summary>The footer: the player's own controls.</summary>
public sealed class FooterLayer : Node;

/// <summary>
/// The paid extras' icons on the board, under the top seat: over the seats, the header and the footer, which their bubbles
/// open across, and under the announcements, the dialogs and the result, which must hide them.
/// </summary>
public sealed class ExtrasLayer : Node;

/// <summary>Announcements across the table.</summary>
public sealed class AnnouncerLayer : Node;

/// <summary>The table's popups and dialogs.</summary>
public sealed class TablePopupLayer : Node;

/// <summary>Toasts, over everything but the loading overlay.</summary>
public sealed class ToastLayer : Node;

/// <summary>The loading overlay, on top.</summary>
public sealed class OverlayLayer : Node;
