using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Seats;

// The widgets of a seat, each filed by the seat factory under its interface. Who sits there:

/// <summary>The player's face in its frame; tapping it runs the action given.</summary>
public interface AvatarIconView : View
{
    void SetAvatarIcon(AvatarIconAsset? avatarIconAsset);

    void SetOnClickAction(Action? action);

    /// <summary>Greys the face and the frame over half a second.</summary>
    void SetGrayScale();

    /// <summary>Greys the frame at once, for a seat rebuilt on rejoining.</summary>
    void SetGrayScaleWithFastForward();

    void SetAvatarFrame(AvatarFrameItemAsset item);
}

public interface PlayerNameView : View
{
    /// <summary>The name, in gold when the profile has a theme.</summary>
    void SetPlayerName(string playerName, string? profileTheme);

    void SetPlayerNameBackgroundAsCitizen();

    void SetPlayerNameBackgroundAsRizov();

    void SetPlayerNameBackgroundAsRoriva();

    /// <summary>Names a teammate's role under the plate, in the side's colour, for the whole match.</summary>
    void ShowAllyRole(string roleName);

    void SetGrayScale();

    void SetGrayScaleWithFastForward();
}

public interface PlayerNumberView : View
{
    void SetPlayerNumber(int playerNumber);

    void SetPlayerNumberIconCitizen();

    void SetPlayerNumberIconAsRizov();

    void SetPlayerNumberIconAsRoriva();

    void SetGrayScale();

    void SetGrayScaleWithFastForward();
}

/// <summary>The hat that teammates see on a rizov or the Roriva.</summary>
public interface PlayerRoleCosmeticView : View
{
    void SetPlayerRoleCosmeticAsBomber();

    void SetPlayerRoleCosmeticAsMagician();

    void SetPlayerRoleCosmeticAsAlCapone();

    void SetPlayerRoleCosmeticAsRoriva();

    void HideRoleCosmetic();
}

/// <summary>The player's clan tag, with a crown for the clan's owner.</summary>
public interface PlayerTagView : View
{
    void SetTagName(string tagName);

    void SetTagCrown();
}

/// <summary>An item that the player put on the table in front of the seat.</summary>
public interface TableItemView : View
{
    void SetItem(TableItemAsset item);

    Task ShowWithAnimation();

    Task HideWithAnimation();

    Task ShowWithAnimationForFirstTime();
}

/// <summary>The chair behind the seat.</summary>
public interface DecorativeChairView : View
{
    void SetChairs(DecorativeChairsAsset item);

    /// <summary>Slides and fades the chair in; done when it is in place.</summary>
    Task ShowWithAnimation();

    /// <summary>Puts the chair in place at once; the task is already complete.</summary>
    Task ShowAtEndPosition();
}

// What is happening to the seat:

/// <summary>The ring that drains through a speaking turn, with the microphone's mark and the speaker cosmetic.</summary>
public interface PlayerSpeakView : View
{
    void SetMuteState(bool state);

    void SetMuteAction(Action? action);

    /// <summary>Fills the ring to that share of the turn, and shades its glow from the full to the empty colour.</summary>
    void SetRemainingPercent(float percent);

    void HideView();

    void ShowView();

    void SetSpeaker(SpeakerItemAsset item);
}

/// <summary>The mark of who speaks next.</summary>
public interface NextPlayerView : View
{
    void SetNextPlayerIconVisibility(bool isShown);
}

/// <summary>A countdown ring on the seat, against the game server's clock.</summary>
public interface PlayerTimerView : View
{
    void ShowView();

    /// <summary>Hides the ring and stops a running countdown without its finish action.</summary>
    void HideView();

    /// <summary>Restarts the countdown: the ring shows what is left of the period, and the finish action runs once at zero.</summary>
    void StartCountdown(DateTime startTime, DateTime endTime);

    void SetFinishTimerAction(Action? action);

    void SetUtility(Utility utility);
}

/// <summary>How many votes the player received.</summary>
public interface PlayerVotesCountView : View
{
    /// <summary>Fades the count in; done a second later.</summary>
    Task Show();

    void Hide();

    void SetVotesCount(int playerVotesCount);
}

/// <summary>The grave of an eliminated player.</summary>
public interface PlayerEliminatedView : View
{
    void SetEliminatedWithDelay(float delayTime);

    void HideView();

    /// <summary>Shows the grave, rising out of the ground when it is a picture.</summary>
    void ShowView();

    void SetEliminated(EliminatedItemAsset? item, AvatarIconAsset? avatarIconAsset);
}

/// <summary>The mark of a player whose connection is lost.</summary>
public interface PlayerConnectionView : View
{
    void SetConnected();

    void SetDisconnected();
}

/// <summary>The bomb planted on a player.</summary>
public interface BombAttachedToPlayerView : View
{
    void Show();

    void Hide();
}

/// <summary>The glow of the seats that matter in a step.</summary>
public interface PlayerHighlightView : View
{
    void SetPlayerHighlightAsset(PlayerHighLightAsset asset);

    void ShowHightlight();

    void HideHightlight();
}

/// <summary>The mark of a seat chosen in a selector.</summary>
public interface PlayerSelectionView : View
{
    void SetSelectorIndicatorAsset(PlayerSelectorIndicatorAsset? asset);

    void SetSelectionState(bool isSelected);
}

// What players do to a seat:

/// <summary>The game master's badge, in place of a seat number.</summary>
public interface PlayerGameMasterOptionView : View
{
    void ShowMasterOption();

    void HideMasterOption();
}

/// <summary>The button on another player's seat that opens the menu of actions on them.</summary>
public interface PlayerContextMenuView : View
{
    void Show();

    void SetClickAction(Action? action);

    void Hide();
}

public interface PlayerContextMenuButtonView : View
{
    void Show();

    void SetButtonText(string text);

    void SetButtonOnClickAction(Action? action);

    void Hide();
}

/// <summary>The button through which an emote is thrown at a player; it stays in sight when it may not be pressed.</summary>
public interface PlayerEmoteButtonView : View
{
    void SetIconAsset(EmoteAsset emoteAsset);

    void SetButtonAction(Action? action);

    void SetGrayScale();

    void SetGrayScaleWithFastForward();

    void Show();

    void Hide();
}

/// <summary>The sticker that a player sent, in a bubble over the seat.</summary>
public interface PlayerStickerReactionView : View
{
    void ShowImageSticker();

    void ShowAnimationSticker();

    void SetStickerAsset(StickerAnimationAsset stickerAsset);

    void SetStickerAsset(StickerImageAsset stickerAsset);

    void Hide();
}

/// <summary>The mark of an accepted challenge.</summary>
public interface PlayerChallengeAcceptedView : View
{
    void Show();

    void Hide();
}

/// <summary>The like or dislike hand that another player raised; it goes by itself after the cool-down.</summary>
public interface OtherLikeAndDislikeView : View
{
    void Show(int coolDown);

    void Hide();

    void SetHand(HandItemAsset hand);
}

/// <summary>The one button of the gunner's gift.</summary>
public interface PlayerGetGunOptionView : View
{
    void SetButtonAction(Action? action);

    void Show();

    void Hide();

    void SetButtonInteractable(bool interactable);
}

public interface PlayerGetGunOptionViewFactory
{
    /// <summary>The one button of the match, made on first use.</summary>
    PlayerGetGunOptionView GetOrCreate(Ui.Views.ViewConfig viewConfig);
}
