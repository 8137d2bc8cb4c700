/*
 * Shows the popup that opens beside another player's seat, with a row for each action the table
 * can currently take on that player. The factory finds the seat through the logical-id mapping,
 * turns its side of the table into a popup side and instantiates the matching template from the
 * config. The new bubble starts hidden and with no rows, so the caller sets the actions and then
 * opens it; the opening, closing and placing of the card come from the shared seat popup base. The
 * mapping has to be set before a bubble is requested.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Emotes;

/// <summary>
/// The bubble beside another player's seat: the player's profile, a report against them and a friend request, one row each.
/// An entry that the table cannot act on yet is left out.
/// </summary>
public sealed class InGameBubbleOptionPopupUnityView(SeatPopupSide side, GamePlayTheme theme, bool isGameMaster)
    : SeatPopup(side, theme), InGameBubbleOptionPopupView
{
    private readonly Entry profile = new(Glyph.User, "مشاهدهٔ نمایه", Tone.Secondary);
    private readonly Entry report = new(Glyph.Flag, "گزارش تخلف", Tone.Danger);
    private readonly Entry addFriend = new(Glyph.AddFriend, "درخواست دوستی", Tone.Confirm);

    public bool IsGameMasterBubble => isGameMaster;

    /// <summary>
    /// Reads the rows' live state, so the list follows the latest actions set, in display order.
    /// </summary>
    public IReadOnlyList<string> Entries => [.. new[] { profile, report, addFriend }.Where(entry => entry.Node.Active).Select(entry => entry.Text)];

    public void SetProfileAction(Action? action) => profile.Set(action);

    public void SetReportAction(Action? action) => report.Set(action);

    public void SetAddFriendAction(Action? action) => addFriend.Set(action);

    /// <summary>Taps an entry by its words, as a player would.</summary>
    public void Tap(string entry)
    {
        foreach (var each in new[] { profile, report, addFriend }.Where(each => each.Text == entry))
            each.Click();
    }

    /// <summary>
    /// Closing ends by destroying the node, so a reset bubble cannot be filled and opened again; a
    /// new one has to be created.
    /// </summary>
    public void ResetView() => ClosePopup();

    /// <summary>
    /// The height reserves room for all three rows even when some are hidden, because the base
    /// reads this size once at layout to place the card and its pivot. The rows alone take 3 * 84 =
    /// 252 units.
    /// </summary>
    protected override Node Content() => new Column(Gap.Small)
    {
        new Caption(isGameMaster ? "گرداننده" : "بازیکن", Tone.Quiet),
        profile.Node, report.Node, addFriend.Node,
    }.Sized(360, 3 * Entry.Height + 2 * Gap.Small + 36 + 2 * Gap.Medium);

    private sealed class Entry
    {
        public const float Height = 84;

        private readonly GameButton button;

        public Entry(Glyph glyph, string text, Tone tone)
        {
            Text = text;
            button = new GameButton(tone, text, size: ButtonSize.Small) { Name = text };
            // Hidden from the start, so an action that is never set leaves no dead row.
            Node = new Row(Gap.Small) { new Icon(glyph, 40, tone), button.Wide(260) }.Tall(Height).Hidden();
        }

        public string Text { get; }

        public Node Node { get; }

        public void Set(Action? action)
        {
            // The row is shown exactly when it has an action; passing null later hides it again.
            button.SetClicked(action);
            Node.Active = action is not null;
        }

        public void Click() => button.Click();
    }
}

public sealed class InGameBubbleOptionPopupUnityViewConfig : SeatSidedConfig, InGameBubbleOptionPopupViewConfig, EngineViewConfig;

public sealed class GameMasterInGameBubbleOptionPopupUnityViewConfig : SeatSidedConfig, GameMasterInGameBubbleOptionPopupViewConfig, EngineViewConfig;

/// <summary>A popup's templates by side of the table.</summary>
public abstract class SeatSidedConfig : UnityViewConfig
{
    public required Func<SeatPopupSide, Template> Sided { get; init; }
}

/// <summary>Makes the bubble beside the tapped seat, from the template of that seat's side of the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameBubbleOptionPopupUnityViewFactory : Component, InGameBubbleOptionPopupViewFactory
{
    /// <summary>
    /// Kept by reference and empty until set; a logical id missing from it makes CreateView throw.
    /// </summary>
    private Dictionary<int, int> _logicalIdToSeatId = [];

    public PlayerPositionsDataContainer? playerPositionsDataContainer { get; set; }

    public Node? popupCanvasContent { get; set; }

    public void SetLogicalIdToSeatIdMapping(Dictionary<int, int> mapping) => _logicalIdToSeatId = mapping;

    public InGameBubbleOptionPopupView CreateView(ViewConfig config, int playerLogicalId)
    {
        playerPositionsDataContainer ??= SeatPopups.Positions();
        var (side, seat) = SeatPopups.SideAndSeat(playerPositionsDataContainer, _logicalIdToSeatId, playerLogicalId);
        // Each side opens towards the table's middle. A west seat gives UpperLeft, which puts the
        // 360-wide card's centre 360 / 2 + 130 = 310 to the right of the seat; sides not named
        // here open to the left.
        var sided = side switch
        {
            PlayerRelativePositionToBoard.North => SeatPopupSide.UpCenter,
            PlayerRelativePositionToBoard.SouthEast => SeatPopupSide.LowerRight,
            PlayerRelativePositionToBoard.South => SeatPopupSide.DownCenter,
            PlayerRelativePositionToBoard.SouthWest => SeatPopupSide.LowerLeft,
            PlayerRelativePositionToBoard.West or PlayerRelativePositionToBoard.NorthWest => SeatPopupSide.UpperLeft,
            _ => SeatPopupSide.Default,
        };
        return (InGameBubbleOptionPopupView)SeatPopups.Place(((SeatSidedConfig)config).Sided(sided), popupCanvasContent ?? Node.Parent ?? Node, seat);
    }
}

/// <summary>The bubbles' templates in each art.</summary>
public sealed class BubbleMenuViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new InGameBubbleOptionPopupUnityViewConfig
        {
            // The factory picks through Sided; ViewPrefab holds one fixed side.
            ViewPrefab = Bubble(theme, SeatPopupSide.Default, false), Sided = side => Bubble(theme, side, false),
        },
        new GameMasterInGameBubbleOptionPopupUnityViewConfig
        {
            ViewPrefab = Bubble(theme, SeatPopupSide.UpCenter, true), Sided = side => Bubble(theme, side, true),
        },
    ];

    private static Template Bubble(GamePlayTheme theme, SeatPopupSide side, bool gameMaster) =>
        new Template<InGameBubbleOptionPopupUnityView>(() => new(side, theme, gameMaster));
}
