using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>
/// What every screen port is made of: the moderator's line and overlays, sounds, waits, picking a seat or writing a text
/// under a turn, and announcing the dead. A port answers only through the callbacks it is given, each exactly once.
/// </summary>
public abstract class UIPortController : IPort
{
    // The cross is drawn over a dead player's picture once the overlay has come up.
    private const float DeadMarkDelay = Beats.PopupClose;

    protected readonly float writeSpeed = Beats.Character;
    protected readonly AudioManager? audioManager;
    protected float writeTime;
    protected readonly Moderator moderatorManager;
    protected readonly MainGamePresenterManager presenterManager;
    protected float soundDelay;
    protected string message = "";
    protected bool hasUnHandledChangeHost;
    protected ModeratorTextConfig moderatorConfig;

    protected UIPortController(MainGamePresenterManager mainGamePresenterManager)
    {
        presenterManager = mainGamePresenterManager;
        moderatorConfig = presenterManager.GetModeratorConfig();

        // Without the audio service, as in a test, the match plays on in silence and no sound holds it up.
        audioManager = ServiceLocator.FindOrNull<AudioManager>();
        moderatorManager = ServiceLocator.Find<Moderator>();
    }

    protected PlayerInfoPresenterController playerInfoPresenterController =>
        presenterManager.playerInfoPresenterController;

    protected TimersConfig timersConfig => presenterManager.timersConfig;

    /// <summary>How long each step takes on this screen, as a host without a screen waits for it.</summary>
    protected StepLengths Lengths => new(presenterManager.gameConfig);

    /// <summary>Writes the text, or the pending message when none is given, and notes how long the writing takes.</summary>
    public void UpdateModerator(string? text = null)
    {
        if (text is not null)
            message = text;
        // The line already says it: it stays as it is, rather than be typed again, and takes no time, as a change of nothing.
        var hud = presenterManager.stagePresenter.hudPresenter;
        if (message.Length > 0 && message == hud.PrevMessage)
        {
            (writeTime, message) = (0, "");
            return;
        }
        presenterManager.stagePresenter.UpdateModerator(message, writeSpeed, out var messageChangeLength);
        // Its letters' time is waited, though no letter is typed, so no typing is heard either.
        writeTime = messageChangeLength < 0 ? 0 : writeSpeed * messageChangeLength;
        message = "";
    }

    /// <summary>How long the last text takes to be written, and then <paramref name="plus"/> more.</summary>
    public float GetWriteTime(float plus) => writeTime + plus;

    /// <summary>Queues an overlay that borrows a picture of the table.</summary>
    public void UpdateTextOverlay(string? text, Action? onComplete, Image image)
    {
        TakeText(text);
        moderatorManager.AddModerator(message, onComplete, image);
        message = "";
    }

    /// <summary>Queues an overlay that shows these nodes, such as the pictures of the dead.</summary>
    public void UpdateTextOverlay(string? text, Action? onComplete, IReadOnlyList<Node> objects)
    {
        TakeText(text);
        moderatorManager.AddModerator(message, onComplete, objects);
        message = "";
    }

    /// <summary>Queues an overlay with a picture of the moderator's, by its key. A reset drops what is waiting.</summary>
    public void UpdateTextOverlay(string? text, Action? onComplete, string? sprite, bool resetModeratorQueue = false)
    {
        TakeText(text);
        moderatorManager.AddModerator(message, onComplete, Picture(sprite), resetModeratorQueue);
        message = "";
    }

    /// <summary>
    /// Queues an overlay with one of the moderator's animated pictures, by its key. The picture is a thing of its own, not one
    /// on the table, so the overlay shows it moving and closes once the text has been read. Without a key the text stands
    /// alone.
    /// </summary>
    public void UpdateTextOverlayWithSpine(string? text, Action? onComplete, string? image, bool resetModeratorQueue = false)
    {
        if (image is null)
        {
            UpdateTextOverlay(text, onComplete, (string?)null, resetModeratorQueue);
            return;
        }

        TakeText(text);
        moderatorManager.AddModerator(message, onComplete, new ModeratorAnimation(Picture(image), MotionOf(image)),
            resetModeratorQueue);
        message = "";
    }

    public virtual void PlaySound(
        SoundType soundType, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null)
    {
        Log.Info($"play sound {soundType}");
        soundDelay = audioManager?.PlaySound(soundType, volume, startTime, stopAfter, hasPitch: false, 0, 1) ?? 0;
        if (doneAction is not null)
            Delay(doneAction, soundDelay, false);
    }

    /// <summary>Plays the sounds one after another, each <see cref="Beats.SoundGap"/> after the one before ends.</summary>
    public virtual void PlaySound(
        SoundType[] soundTypes, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null)
    {
        var offset = 0f;
        foreach (var soundType in soundTypes)
        {
            Log.Info($"play sound {soundType}");
            var length = audioManager?.PlaySound(soundType, volume, offset, stopAfter, hasPitch: false, 0, 1) ?? 0;
            offset += length + Beats.SoundGap;
        }

        soundDelay = offset;
        if (doneAction is not null)
            Delay(doneAction, soundDelay, false);
    }

    public void PlayMusic(SoundType soundType, float volume)
    {
        Log.Info("Trying play music " + soundType);
        try
        {
            audioManager?.StopMusic(0);
            // The table's music is written as loops, each to go on as long as its part of the match does.
            audioManager?.PlayMusic(soundType, volume, loop: true);
        }
        catch (Exception exception)
        {
            Log.Warning("Error in Play music: " + exception.Message);
        }
    }

    /// <summary>The moment's piece, unless it is playing already, in which case it goes on where it is.</summary>
    public void PlayMusic(TableMoment moment, bool isRizov = false)
    {
        var (music, volume) = TableMusic.For(moment, isRizov);
        if (!IsPlayAlready(music))
            PlayMusic(music, volume);
    }

    public void StopMusic() => audioManager?.StopMusic(0);

    public bool IsPlayAlready(SoundType soundType) => audioManager?.IfThereIsAMusicPlaying().SoundType == soundType;

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delayTime"/>, or after the last sound for -1. With
    /// <paramref name="stopTimer"/> the running turn ends then, without handing on its answer.
    /// </summary>
    public Routine Delay(Action action, float delayTime, bool stopTimer) =>
        presenterManager.Delay(delayTime == -1 ? soundDelay : delayTime, action, stopTimer);

    /// <summary>
    /// A turn in which the local player picks one of <paramref name="availablePlayers"/>. It answers once: with the pick, or
    /// when the countdown ends with the pick so far or <paramref name="defaultSelect"/>. A turn that starts too late never
    /// answers.
    /// </summary>
    public void SelectPlayer(
        float spentTime,
        List<int> availablePlayers,
        TimerType timerType,
        bool SendInstantly,
        bool canSelectRandom,
        int defaultSelect,
        float time,
        bool resetSelector,
        Action? onStart,
        Action<int> onComplete)
    {
        if (time == -1)
            time = timersConfig.DefaultStartTimer;
        if (canSelectRandom)
            defaultSelect = UserInputs.SelectRandomFromList(Chance.Generator, availablePlayers);

        presenterManager.StartTimer(
            spentTime,
            time,
            defaultSelect,
            timerType,
            answer => AnswerSelection(availablePlayers, answer, onComplete),
            () =>
            {
                OfferSelection(availablePlayers, SendInstantly, onStart);
                // A drawn default is the pick that the time-out sends and that the dialogue's button confirms: it is marked
                // on its seat from the start, as a tapped pick is.
                if (canSelectRandom && defaultSelect >= 0)
                    playerInfoPresenterController.GetPlayerPresenter(defaultSelect)?.ShowAsPicked();
            },
            -1,
            resetSelector);
    }

    /// <summary>
    /// Offers the seats beside whatever turn runs, for the gun carrier: the pick answers whenever it comes, with no countdown.
    /// </summary>
    public void SelectPlayerWithOutTimer(
        List<int> availablePlayers,
        bool SendInstantly,
        bool canSelectRandom,
        int defaultSelect,
        bool resetSelector,
        Action? onStart,
        Action<int> onComplete)
    {
        OfferSelection(availablePlayers, SendInstantly, onStart);
        presenterManager.SetOnCompleteActionGunCarrier(answer => AnswerSelection(availablePlayers, answer, onComplete));
    }

    /// <summary>
    /// A turn in which the local player writes the Roriva's letter. The letter's dialogue answers, with the text or with ""; the
    /// countdown's end only tidies up. The dialogue's field takes the typing, so no keyboard needs to be opened here.
    /// </summary>
    public void WriteMessage(float spentTime, TimerType timerType, float time, Action? onStart, Action<string> onComplete)
    {
        if (time == -1)
            time = timersConfig.DefaultStartTimer;
        presenterManager.StartTimer(
            spentTime,
            time,
            "",
            timerType,
            _ =>
            {
                presenterManager.DeactivePlayersGlow();
                presenterManager.CloseAllClosablePopup();
            },
            () =>
            {
                playerInfoPresenterController.SetAllPlayerDim();
                presenterManager.OpenRorivaNightDialoguePopup(NightActionState.Roriva, TeamsideRole.Independent, onComplete);
                onStart?.Invoke();
            },
            -1,
            true);
    }

    /// <summary>A plain countdown in the HUD, for players who have nothing to choose.</summary>
    public virtual void StartTimer(float spentTime, float time)
    {
        Log.Info("starting timer");
        presenterManager.StartTimer(spentTime, time, 0, TimerType.HUD, null, null, -1, true);
    }

    /// <summary>False, or a list, shrinks every other seat away but the local player's; true without a list shows them all.</summary>
    public virtual void SetShowPlayers(bool state, List<int>? exceptList) =>
        playerInfoPresenterController.SetShowPlayers(state, exceptList);

    /// <summary>
    /// Shows those of <paramref name="exitPlayers"/> who were not yet dead, with their pictures, then marks them on the table.
    /// A local player among them is told so in a second overlay. <paramref name="doneAction"/> runs once, after that.
    /// </summary>
    public void SetDeadPlayers(List<int>? exitPlayers, bool state, bool isDay, bool isGodAct, Action? doneAction)
    {
        if (exitPlayers is null)
        {
            doneAction?.Invoke();
            return;
        }

        Log.Info("showing dead players");
        var alreadyDead = playerInfoPresenterController.GetAlreadyDead();
        // A negative id is nobody; the seats would take it for the local player's own.
        var newDeads = exitPlayers.Where(id => id >= 0 && !alreadyDead.Contains(id)).ToList();
        if (newDeads.Count == 0)
        {
            doneAction?.Invoke();
            return;
        }

        var text = (newDeads.Count, isDay, isGodAct) switch
        {
            (1, true, false) => moderatorConfig.dayDead,
            (1, true, true) => moderatorConfig.dayKick,
            (1, false, false) => moderatorConfig.nightDead,
            (1, false, true) => moderatorConfig.nightKick,
            (_, _, false) => moderatorConfig.nightDeads,
            (_, _, true) => moderatorConfig.nightKicks,
        };

        var pictures = playerInfoPresenterController.InstantiateNewPlayers(newDeads.Count, playerInfoPresenterController.tempParent);
        for (var i = 0; i < pictures.Count; i++)
        {
            if (playerInfoPresenterController.GetPlayerData(newDeads[i]) is { } data)
                pictures[i].Setup(data, null, null, isThisMe: false, isCanvasOverrideSorting: true, showId: true, isGameplay: false);
            pictures[i].SetDeadActiveDelay(DeadMarkDelay);
        }
        Log.Info($"new Deads numer : {newDeads.Count}, first dead => {newDeads[0]}");

        var iAmAmongThem = newDeads.Contains(GetMyId());
        // A day's farewell follows the vote, or the lot, whose result the line still names: the line says the farewell too.
        // The morning's dead come under the morning's line, which is the step they belong to.
        if (isDay)
            UpdateModerator(text);
        UpdateTextOverlay(text, () =>
        {
            Log.Info("dead players seen");
            playerInfoPresenterController.SetDeadPlayers(exitPlayers, state);
            if (iAmAmongThem)
                UpdateTextOverlay(moderatorConfig.youKilled, doneAction, (string?)null);
            else
                doneAction?.Invoke();
        }, pictures.Select(picture => picture.Node).ToList());
    }

    public int GetMyId() => playerInfoPresenterController.GetMyId();

    public void StopHostTimer() => presenterManager.timer.StopHostTimer();

    /// <summary>A moderator's text with its numbers, such as seat numbers (the in-match id plus one), in Persian digits.</summary>
    protected static string Fill(string format, params int[] numbers) =>
        string.Format(format, [.. numbers.Select(number => (object)Persian.Digits(number))]);

    /// <summary>
    /// The moderator's picture by its key. Where the match ships no picture of that name, the kit's art stands for it: the
    /// tea house for the start, each side's own sign for its win.
    /// </summary>
    private Sprite? Picture(string? key)
    {
        if (key is null)
            return null;
        if (Resources.Find<Sprite>(key) is { } shipped)
            return shipped;

        var config = moderatorConfig;
        return key switch
        {
            _ when key == config.gameStartImage || key == config.gameStartAnimation => KitArt.Of(Emblem.Tea),
            _ when key == config.givingCardImage || key == config.givingCardAnimation => KitArt.Of(Glyph.Cards),
            _ when key == config.mayorExit => KitArt.Of(Glyph.Exit),
            _ when key == config.mayorCancel => KitArt.Of(Glyph.Block),
            _ when key == config.rizovWinImage || key == config.rizovWinAnimation => KitArt.Of(Emblem.Pomegranate),
            _ when key == config.cityWinImage || key == config.cityWinAnimation => KitArt.Of(Emblem.Shield),
            _ when key == config.rorivaWinImage || key == config.rorivaWinAnimation => KitArt.Of(Glyph.Mask),
            _ when key == config.voteResultAnimation => KitArt.Of(Glyph.Vote),
            _ when key == config.midDaySleepImage => KitArt.Of(Emblem.Moon),
            _ when key == config.earlyMidDaySleepImage => KitArt.Of(Glyph.Bomb),
            _ when key == config.defense => KitArt.Of(Glyph.Gavel),
            _ when key == config.startSpeaking => KitArt.Of(Glyph.Mic),
            _ => null,
        };
    }

    private ModeratorMotion MotionOf(string? key)
    {
        var config = moderatorConfig;
        return key switch
        {
            _ when key == config.givingCardAnimation => ModeratorMotion.Deal,
            _ when key == config.voteResultAnimation => ModeratorMotion.Tally,
            _ when key == config.midDaySleepImage => ModeratorMotion.Doze,
            _ when key == config.earlyMidDaySleepImage => ModeratorMotion.Tremble,
            _ when key == config.rizovWinAnimation || key == config.cityWinAnimation || key == config.rorivaWinAnimation =>
                ModeratorMotion.Triumph,
            _ => ModeratorMotion.Arrive,
        };
    }

    private void TakeText(string? text)
    {
        if (text is not null)
            message = text;
    }

    private void OfferSelection(List<int> availablePlayers, bool sendInstantly, Action? onStart)
    {
        playerInfoPresenterController.SetAllPlayerDim();
        playerInfoPresenterController.SetPlayerDim(availablePlayers, false);
        playerInfoPresenterController.ActivePlayers(availablePlayers, sendInstantly);
        onStart?.Invoke();
        presenterManager.ActivePlayersGlow(availablePlayers, PlayerGlowType.White, true);
    }

    private void AnswerSelection(List<int> availablePlayers, object? answer, Action<int> onComplete)
    {
        var id = answer is int picked ? picked : -1;
        playerInfoPresenterController.SetPlayerDim(availablePlayers, true);
        playerInfoPresenterController.SetPlayerDim(id, false);
        presenterManager.DeactivePlayersGlow();
        onComplete(id);
    }
}
