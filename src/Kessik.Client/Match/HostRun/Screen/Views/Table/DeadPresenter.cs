using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>The death mark over a seat, and the mark that a death leaves on the table in front of it.</summary>
public sealed class DeadPresenter : BasePresenter
{
    // How far the name plate reaches from the seat's middle, sideways and down, at the seat's resting scale; and its middle's depth.
    private static readonly Vector2 PlateReach = new(88, 120);
    private const float PlateDepth = 92;

    private readonly Icon mark = new(Emblem.Cross, AvatarPresenter.Side * 0.9f);
    private readonly Image grave = new Image(mode: ImageMode.Fit).Sized(AvatarPresenter.Side * 0.9f).Hidden();
    private readonly Node onPlayerSpine;

    public DeadPresenter() => onPlayerSpine = new Stack
    {
        mark, grave, new Token(Glyph.Skull, Tone.Danger, Extent.Small).At(Anchor.Center, 0, -52),
    };

    /// <summary>The grave of the seat's player stands in place of the cross; none brings the cross back.</summary>
    public void SetGrave(Sprite? picture)
    {
        grave.Sprite = picture;
        (grave.Active, mark.Active) = (picture is not null, picture is null);
    }

    /// <summary>The clip last played on the seat.</summary>
    public string? SpineState { get; private set; }

    /// <summary>The marks left on the table, newest last.</summary>
    public List<Node> TableMarks { get; } = [];

    public void Setup(bool state, string spineState, PlayerTransformSide side, bool showOnTable)
    {
        if (state)
        {
            SpineState = spineState;
            onPlayerSpine.KillTweens();
            onPlayerSpine.ScaleTo(1, 0.35f).From(new Vector2(1.8f)).Eased(Ease.OutBack);
            if (showOnTable)
                ShowOnTable(state, spineState, side);
        }
        Node.Active = state;
    }

    /// <summary>Leaves a skull on the table, on the table's side of the seat.</summary>
    public void ShowOnTable(bool state, string spineState, PlayerTransformSide side)
    {
        if (!state || side.transform is null)
            return;
        var pivot = PresenterUtility.TableTransformsPivots[(int)side.side];
        var mark = new Token(Glyph.Skull, Tone.Quiet, Extent.Small) { Opacity = 0.85f };
        var place = new Vector2((0.5f - pivot.X) * 150, (0.5f - pivot.Y) * 150);
        // A seat at the head of the table has the table below it, where its name plate is: the skull lies at the plate's end.
        if (MathF.Abs(place.X) < PlateReach.X && place.Y < 0 && place.Y > -PlateReach.Y)
            place = new(PlateReach.X + Extent.Small / 2, -PlateDepth);
        side.transform.Add(mark.At(Anchor.Center, place.X, place.Y));
        mark.PopIn();
        TableMarks.Add(mark);
    }

    public bool IsActive() => Node.Active;

    protected override Node Layout() => new Node { onPlayerSpine }.Hidden();
}
