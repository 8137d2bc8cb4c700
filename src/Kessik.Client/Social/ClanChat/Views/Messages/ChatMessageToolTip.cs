/*
 * Shows up to four actions for one touched chat line, in a panel over a catcher that takes touches
 * outside it. Setup stores the callbacks, hides the rows that have none, places the panel and
 * fades it in. Choosing a row runs its callback and hides everything at once, while a press on the
 * catcher fades the panel out first. The content node's active flag is the open state, and a
 * single tween field serves both fades, so each new fade kills the one before.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;

/// <summary>
/// The small panel of what may be done with a touched line: edit, delete, report and copy. It opens at the height of the
/// touch, kept inside the chat's area, and closes when an option is chosen or the player touches anywhere else.
/// </summary>
public sealed class ChatMessageToolTip : Component
{
    public const string EditText = "ویرایش", DeleteText = "حذف", ReportText = "گزارش", CopyText = "کپی";

    /// <summary>
    /// Replaced on every Setup. The row buttons read these fields when clicked, so rows built once
    /// in the constructor serve whichever line was touched last.
    /// </summary>
    private Action? editAction, deleteAction, reportAction, copyAction;
    private Tween? fadeTween;
    private bool isListening;

    public ChatMessageToolTip()
    {
        editButton = new ToolTipSingleOption(EditText, Glyph.Edit, () => Choose(editAction));
        copyButton = new ToolTipSingleOption(CopyText, Glyph.Copy, () => Choose(copyAction));
        reportButton = new ToolTipSingleOption(ReportText, Glyph.Flag, () => Choose(reportAction), Tone.Danger);
        deleteButton = new ToolTipSingleOption(DeleteText, Glyph.Trash, () => Choose(deleteAction), Tone.Danger);
        var catcher = new Button();
        outsidePanel = catcher.Attach(new ButtonPointerDown());
        toolTipPanel = new Column
        {
            new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Floating().Fill(),
            editButton.Node, copyButton.Node, reportButton.Node, deleteButton.Node,
        }.Padded(Gap.Tiny, Gap.Small).Wide(PanelWidth);
        toolTipPanelCanvasGroup = toolTipPanel;
        content = new Node { catcher.Fill(), toolTipPanel };
    }

    public const float PanelWidth = 360;

    /// <summary>The whole tooltip: the catcher around the panel, and the panel.</summary>
    public Node? content { get; init; }

    public Node? toolTipPanelCanvasGroup { get; init; }

    public float fadeDuration { get; init; } = 0.3f;

    public ButtonPointerDown? outsidePanel { get; init; }

    public LayoutGroup? toolTipPanel { get; init; }

    /// <summary>The area the panel must stay inside; the list gives its viewport.</summary>
    public Node? chatContentBounds { get; set; }

    public ToolTipSingleOption? deleteButton { get; init; }

    public ToolTipSingleOption? editButton { get; init; }

    public ToolTipSingleOption? reportButton { get; init; }

    public ToolTipSingleOption? copyButton { get; init; }

    public bool IsOpen => content is { Active: true };

    public void Setup(float clickPointY, Action? deleteAction, Action? editAction, Action? reportAction, Action? copyAction)
    {
        // Start calls this too; isListening keeps the second call from subscribing FadeOut twice.
        Listen();
        (this.editAction, this.deleteAction, this.reportAction, this.copyAction) = (editAction, deleteAction, reportAction, copyAction);
        // A null callback means the line does not allow that action, so its row is hidden.
        editButton?.Node.Active = editAction is not null;
        deleteButton?.Node.Active = deleteAction is not null;
        reportButton?.Node.Active = reportAction is not null;
        copyButton?.Node.Active = copyAction is not null;
        Place(clickPointY);
        if (content is null)
            return;
        toolTipPanelCanvasGroup?.Opacity = 0;
        DeactiveLastActiveOptionDevider();
        content.Active = true;
        // Placed again because the dividers and the active state have changed since the first
        // call, and the clamping depends on the panel's measured height.
        Place(clickPointY);
        FadeIn();
    }

    public void FadeIn()
    {
        fadeTween?.Kill();
        fadeTween = toolTipPanelCanvasGroup?.FadeTo(1, fadeDuration).Eased(Ease.OutQuad);
    }

    public void FadeOut()
    {
        // FadeIn kills the running tween likewise: a fade-out left to finish would deactivate a
        // tooltip that had just been reopened.
        fadeTween?.Kill();
        fadeTween = toolTipPanelCanvasGroup?.FadeTo(0, fadeDuration).Eased(Ease.OutQuad).OnComplete(() => content?.Active = false);
        // With no panel to fade there is no tween to complete, so the content is hidden directly.
        if (fadeTween is null)
            content?.Active = false;
    }

    /// <summary>Every row keeps its line but the last row shown.</summary>
    public void DeactiveLastActiveOptionDevider()
    {
        if (toolTipPanel is null)
            return;
        ToolTipSingleOption? last = null;
        foreach (var child in toolTipPanel.Children)
        {
            if (child.Get<ToolTipSingleOption>() is not { } option)
                continue;
            // Turned on for hidden rows too, since an earlier opening may have left any of them
            // without its line. With only edit and copy active, copy ends up as the last and loses
            // its line.
            option.SetDeviderActivationState(true);
            if (child.Active)
                last = option;
        }
        last?.SetDeviderActivationState(false);
    }

    protected override void Start() => Listen();

    protected override Node Layout() => (content ?? new Node()).Fill().Hidden();

    protected override void OnDestroy()
    {
        fadeTween?.Kill();
        outsidePanel?.PointerDown -= FadeOut;
    }

    private void Listen()
    {
        if (isListening)
            return;
        isListening = true;
        outsidePanel?.PointerDown += FadeOut;
    }

    private void Choose(Action? action)
    {
        action?.Invoke();
        fadeTween?.Kill();
        content?.Active = false;
    }

    /// <summary>At the touched height, moved as little as keeps the whole panel inside the chat's area.</summary>
    private void Place(float clickPointY)
    {
        if (toolTipPanel?.Parent is not { } parent || chatContentBounds is null)
            return;
        toolTipPanel.RebuildLayout();
        var area = chatContentBounds.WorldRect;
        // Both edges are converted to the parent's space, where LocalPosition is set, then sorted
        // so that bottom is the smaller.
        var (bottom, top) = (parent.ToLocal(new(area.Center.X, area.Min.Y)).Y, parent.ToLocal(new(area.Center.X, area.Max.Y)).Y);
        (bottom, top) = (Math.Min(bottom, top), Math.Max(bottom, top));
        var height = toolTipPanel.Height * toolTipPanel.Scale.Y;
        var pivot = toolTipPanel.Pivot.Y;
        // The limits apply to the pivot, not the panel's edges. With an area from 0 to 800, height
        // 200 and pivot 0.5 they are 100 and 700, so a touch at 750 places the panel at 700.
        var (lowest, highest) = (bottom + height * pivot, top - height * (1 - pivot));
        var wanted = parent.ToLocal(new(area.Center.X, clickPointY)).Y;
        // A panel taller than the area makes lowest exceed highest, which Math.Clamp rejects with
        // an exception; the pivot then goes to the middle of the area.
        var y = lowest <= highest ? Math.Clamp(wanted, lowest, highest) : (top + bottom) / 2;
        toolTipPanel.LocalPosition = toolTipPanel.LocalPosition with { Y = y };
    }
}
