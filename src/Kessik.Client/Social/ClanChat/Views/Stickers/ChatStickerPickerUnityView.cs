using Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>
/// The panel of stickers the player may send, over a backdrop that closes it. A touched sticker is sent once and the panel
/// closes; its cells come from a pool and go back to it when another list is shown.
/// </summary>
public sealed class ChatStickerPickerUnityView : Component
{
    public const string Title = "استیکرها";
    public const float CellSide = 200;

    private readonly List<ChatStickerCellUnityView> activeCells = [];
    private ChatComponentPool<ChatStickerCellUnityView>? cellPool;
    private ChatStickerRenderer? stickerRenderer;

    public ChatStickerPickerUnityView()
    {
        var grid = new Grid(new(CellSide, CellSide), Gap.Small, 4);
        gridRoot = grid;
        panelRoot = new Card(Tone.Primary)
        {
            new Subheading(Title),
            new ScrollView { grid }.With(scroll => scroll.MaxSize = new(float.PositiveInfinity, (CellSide * 2) + Gap.Small)).FillWidth(),
        };
    }

    public Node? panelRoot { get; init; }

    public Node? gridRoot { get; init; }

    public Template<ChatStickerCellUnityView>? cellPrefab { get; init; } = new(() => new(), "ChatStickerCell");

    public Button? backdropButton { get; init; } = new();

    public int prewarmCount { get; init; } = 8;

    public event Action<ChatStickerOption>? StickerSelected;

    public IReadOnlyList<ChatStickerCellUnityView> ActiveCells => activeCells;

    public bool IsVisible => panelRoot?.Active == true;

    public void Setup(ChatStickerRenderer? renderer) => stickerRenderer = renderer;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void Toggle()
    {
        if (IsVisible)
            Hide();
        else
            Show();
    }

    public void SetStickers(IReadOnlyList<ChatStickerOption>? stickers)
    {
        foreach (var cell in activeCells)
        {
            cell.Clicked -= OnCellClicked;
            cellPool?.Release(cell);
        }

        activeCells.Clear();
        if (stickers is null || cellPool is null)
            return;
        foreach (var option in stickers)
        {
            var cell = cellPool.Get();
            if (gridRoot is not null)
                cell.Node.SetParent(gridRoot);
            cell.Clicked += OnCellClicked;
            cell.Bind(option, stickerRenderer);
            activeCells.Add(cell);
        }
    }

    protected override Node Layout()
    {
        // The backdrop and the panel show and hide together: the backdrop is inside the panel's root.
        var root = new Node();
        if (backdropButton is not null)
            root.Add(backdropButton.With(b => b.Add(new Pane(Coat.Ink, 0.35f).Fill())).Fill());
        if (panelRoot is not null)
            root.Add(panelRoot.At(Anchor.Bottom, Anchor.Bottom, 0, 0).FillWidth(Gap.Small));
        return root.Fill();
    }

    protected override void Awake()
    {
        var poolRoot = new Node { Name = "ChatStickerCellPool", Active = false };
        poolRoot.SetParent(Node);
        if (cellPrefab is not null)
            cellPool = new(cellPrefab, poolRoot, prewarmCount);
        backdropButton?.Clicked += Hide;
        Hide();
    }

    protected override void OnDestroy() => backdropButton?.Clicked -= Hide;

    /// <summary>The backdrop goes with the panel: a hidden picker must not catch the touches meant for the list under it.</summary>
    private void SetShown(bool shown)
    {
        panelRoot?.Active = shown;
        backdropButton?.Active = shown;
    }

    private void OnCellClicked(ChatStickerOption option)
    {
        StickerSelected?.Invoke(option);
        Hide();
    }
}
