using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Social;

public interface InGameBubbleOptionPopupViewConfig : ViewConfig;

/// <summary>The bubble of the game master's seat, which is drawn apart.</summary>
public interface GameMasterInGameBubbleOptionPopupViewConfig : InGameBubbleOptionPopupViewConfig;

/// <summary>The small menu beside another player's seat: their profile, a report, a friend request.</summary>
public interface InGameBubbleOptionPopupView
{
    void OpenPopup();

    void ClosePopup();

    void SetProfileAction(Action? action);

    void SetReportAction(Action? action);

    void SetAddFriendAction(Action? action);
}

public interface InGameBubbleOptionPopupViewFactory
{
    /// <summary>A new bubble beside the seat of that player.</summary>
    /// <exception cref="KeyNotFoundException">The player has no seat in the mapping, or the seat none in the layout.</exception>
    InGameBubbleOptionPopupView CreateView(ViewConfig config, int playerLogicalId);

    /// <summary>Where each player's logical id sits, as the seat layout numbers the seats.</summary>
    void SetLogicalIdToSeatIdMapping(Dictionary<int, int> mapping);
}

/// <summary>
/// Three round buttons in a speech bubble that points at its seat. A tap on one runs its action; a tap beside the bubble
/// closes it.
/// </summary>
public sealed class InGameBubbleOptionPopupSceneView(bool mirrored)
    : PopupView(new() { openDuration = 0.25f, canForceClose = true, isDarkBackgroundActive = true, darkBackgroundAlpha = 0 }),
    InGameBubbleOptionPopupView, Ui.ViewPorts.View
{
    private readonly Stack bubble = new();
    private Action? profile, report, addFriend;

    public InGameBubbleOptionPopupSceneView() : this(mirrored: false)
    {
    }

    public RoundButton showProfileButton { get; } = new(Glyph.User, Tone.Secondary);

    public RoundButton reportButton { get; } = new(Glyph.Flag, Tone.Danger);

    public RoundButton addFriendButton { get; } = new(Glyph.AddFriend, Tone.Confirm);

    public bool IsMirrored => mirrored;

    public void SetProfileAction(Action? action) => profile = action;

    public void SetReportAction(Action? action) => report = action;

    public void SetAddFriendAction(Action? action) => addFriend = action;

    public void ResetView() => ClosePopup();

    /// <summary>Beside the seat at that point, toward the middle of the table, so that the seat itself stays in sight.</summary>
    public void PlaceAt(Vector2 seat) => bubble.WorldPosition = seat + new Vector2(mirrored ? 230 : -230, 0);

    public void PressProfile() => profile?.Invoke();

    public void PressReport() => report?.Invoke();

    public void PressAddFriend() => addFriend?.Invoke();

    protected override Node Layout()
    {
        showProfileButton.SetClicked(PressProfile);
        reportButton.SetClicked(PressReport);
        addFriendButton.SetClicked(PressAddFriend);
        return bubble.Holding(
            new Pane(Coat.Panel, 0.96f, Corner.Medium) { GoldEdge = 2 }.Fill().Floating(),
            new Column(Gap.Small) { Labelled(showProfileButton, "نمایه"), Labelled(addFriendButton, "دوستی"), Labelled(reportButton, "گزارش") }
                .FillWidth().Padded(Gap.Small, Gap.Small)).Wide(270).At(Anchor.Center);
    }

    private static Row Labelled(RoundButton button, string label) =>
        new Row(Gap.Small) { button, new Caption(label).Lines(1).AtStart().Grow() }.FillWidth();
}

/// <summary>Makes the bubbles on the popup layer, each at its seat: mirrored for the seats on the table's left and top.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameBubbleOptionPopupSceneViewFactory : Component, InGameBubbleOptionPopupViewFactory
{
    private Dictionary<int, int> _logicalIdToSeatId = [];

    public PlayerPositionsDataContainer? playerPositionsDataContainer { get; set; }

    public Node? popupCanvasContent { get; set; }

    public void SetLogicalIdToSeatIdMapping(Dictionary<int, int> mapping) => _logicalIdToSeatId = new(mapping);

    public InGameBubbleOptionPopupView CreateView(ViewConfig config, int playerLogicalId)
    {
        var seat = _logicalIdToSeatId[playerLogicalId];
        var seats = (playerPositionsDataContainer ?? Stage.Root.Find<PlayerPositionsDataContainer>())?.GetPlayerPositionConfigs() ?? [];
        if (seat < 0 || seat >= seats.Count)
            throw new KeyNotFoundException($"There is no seat {seat} in the layout.");
        var position = seats[seat];
        var template = (int)position.playerRelativePositionToBoard is 0 or 5 or 6 or 7
            ? ((FlippedPrefabUnityViewConfig)config).FlippedViewPrefab
            : ((UnityViewConfig)config).ViewPrefab;
        var made = template.InstantiateUntyped(popupCanvasContent ?? Node);
        var view = (made as Node ?? ((Component)made).Node).Find<InGameBubbleOptionPopupView>()
            ?? throw new InvalidOperationException($"The template of {config.GetType().Name} carries no bubble.");
        (view as InGameBubbleOptionPopupSceneView)?.PlaceAt(position.playerSeatTransform.WorldPosition);
        return view;
    }

    protected override Node Layout() => new Node().Fill();
}

public sealed class InGameBubbleOptionPopupSceneViewConfig : FlippedPrefabUnityViewConfig, InGameBubbleOptionPopupViewConfig, EngineViewConfig;

public sealed class GameMasterInGameBubbleOptionPopupSceneViewConfig
    : FlippedPrefabUnityViewConfig, GameMasterInGameBubbleOptionPopupViewConfig, EngineViewConfig;
