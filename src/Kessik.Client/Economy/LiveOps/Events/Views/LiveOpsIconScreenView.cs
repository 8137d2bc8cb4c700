/*
 * Wraps one tile button as the event's way in from home; the setters pass picture, caption, click
 * and visibility on to it or its node.
 */
using Kessik.Client.Ports.GameModes;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>The event's icon among home's left-side icons, with its picture and caption.</summary>
public sealed class LiveOpsIconScreenView : UnityView, LiveOpsIconView
{
    public TileButton button { get; } = new(Emblem.Tea, Tone.Primary, "رویداد") { Name = "LiveOpsIcon" };

    public Node content => Node;

    public string Title => button.Text;

    public void SetActivation(bool isActive) => content.Active = isActive;

    /// <summary>
    /// An asset that holds no sprite leaves the present picture in place.
    /// </summary>
    public void SetIcon(ViewAsset? viewAsset)
    {
        if (LiveOpsText.SpriteOf(viewAsset) is { } sprite)
            button.Icon = sprite;
    }

    public void SetTitle(string? title) => button.Text = title ?? "";

    /// <summary>
    /// A null action is wrapped too, so a click then does nothing.
    /// </summary>
    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    protected override Node Layout() => button.With(it => it.MaxSize = it.MaxSize with { X = 152 });
}
