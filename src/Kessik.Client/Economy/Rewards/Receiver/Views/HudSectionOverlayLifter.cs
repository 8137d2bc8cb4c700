using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// Lifts a HUD section out of the HUD onto the overlay, at the place and size it has on screen, so that the player sees a
/// reward land in it above the dim cover; and puts it back.
/// </summary>
public sealed class HudSectionOverlayLifter
{
    private readonly List<LiftedSection> lifted = [];

    public readonly record struct LiftHandle(Node? Rect, Node? CanvasGroup, Vector2 BaseScale)
    {
        [MemberNotNullWhen(true, nameof(Rect))]
        public bool IsValid => Rect is not null;
    }

    /// <summary>What a section was in the HUD, taken before it moved.</summary>
    public sealed record LiftedSection(
        Node rect, Node? parent, int siblingIndex, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition,
        Vector2 sizeDelta, Vector2 localScale, float localRotation, Node canvasGroup, Vector2 baseScale, Lift lift)
    {
        public LiftHandle Handle => new(rect, canvasGroup, baseScale);
    }

    public LiftHandle Lift(Node? section, Node? overlayHost)
    {
        if (!section.IsAlive() || !overlayHost.IsAlive())
            return default;
        if (lifted.Find(record => record.rect == section) is { } already)
            return already.Handle;
        if (!IsOnStage(section) || !IsOnStage(overlayHost))
            return default;
        var record = new LiftedSection(section, section.Parent, section.SiblingIndex, section.AnchorMin, section.AnchorMax, section.Pivot,
            section.AnchoredPosition, section.SizeDelta, section.Scale, section.Rotation, section, default, Engine.Lift.Of(section, overlayHost));
        record = record with { baseScale = section.Scale };
        lifted.Add(record);
        return record.Handle;
    }

    public void Restore(Node? rect)
    {
        if (rect is null)
            return;
        var index = lifted.FindLastIndex(record => record.rect == rect);
        if (index < 0)
            return;
        Restore(lifted[index]);
        lifted.RemoveAt(index);
    }

    public void RestoreAll()
    {
        for (var i = lifted.Count - 1; i >= 0; i--)
            Restore(lifted[i]);
        lifted.Clear();
    }

    private static void Restore(LiftedSection record)
    {
        if (!record.rect.IsAlive() || !record.parent.IsAlive())
        {
            record.lift.PutBack();
            return;
        }

        record.lift.PutBack();
        record.canvasGroup.Opacity = 1;
    }

    private static bool IsOnStage(Node node) => node.ActiveInTree && node.IsWithin(Stage.Root);
}
