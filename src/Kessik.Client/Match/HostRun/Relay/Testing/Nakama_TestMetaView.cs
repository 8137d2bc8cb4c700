/*
 * Builds the panel from which a tester works the matchmaker by hand. Start locks the buttons and
 * asks the relay to get ready; its callback creates the controller, hides the spinner and unlocks
 * them. Each button then goes through that controller, and the callbacks for making, joining and
 * rejoining write into the id labels. Update watches for a full lobby after a search and shows the
 * matchmade id when M is pressed.
 */
using System.Globalization;
using Kessik.Core.Services;
using Kessik.Engine.Input;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>The meta test scene: it connects, then makes, finds, joins and rejoins matches, and shows their ids.</summary>
public sealed class Nakama_TestMetaView : Component
{
    /// <summary>
    /// The second argument of Range is a count, so the entries run from "1" to "13"; SizeOf relies
    /// on each being a plain whole number.
    /// </summary>
    private static readonly string[] Sizes = [.. Enumerable.Range(1, 13).Select(size => $"{size}")];

    private readonly TextField matchIdInput = new("شناسهٔ بازی") { Title = "پیوستن به بازی" };
    private readonly Paragraph createdMatchId = new("ساخته: —", Tone.Quiet);
    private readonly Paragraph joinedMatchId = new("پیوسته: —", Tone.Quiet);
    private readonly Paragraph matchmadeMatchId = new("جفت‌شده: —", Tone.Quiet);
    private readonly Picker minimumLobbySize = new(Sizes);
    private readonly Picker maximumLobbySize = new(Sizes);
    private readonly Picker offlineLobbySize = new(Sizes);
    private readonly GameButton matchmakingButton = new(Tone.Primary, "جست‌وجوی بازی");
    private readonly GameButton startButton = new(Tone.Secondary, "ساختن بازی");
    private readonly GameButton rejoinButton = new(Tone.Secondary, "بازگشت به بازی قبلی");
    private readonly GameButton joinButton = new(Tone.Secondary, "پیوستن");
    private readonly GameButton offlineButton = new(Tone.Quiet, "بازی آفلاین");
    private readonly Spinner connecting = new();
    /// <summary>
    /// Null until the relay's callback in Start has run; the handlers use ?. and Update returns
    /// early because of it.
    /// </summary>
    private Nakama_TestMetaController? controller;

    public bool findMatchButtonWasPushed { get; private set; }

    protected override Node Layout()
    {
        (minimumLobbySize.Value, maximumLobbySize.Value, offlineLobbySize.Value) = (11, 11, 11);
        matchmakingButton.Clicked += FindMatch;
        startButton.Clicked += StartMatch;
        rejoinButton.Clicked += Rejoin;
        joinButton.Clicked += Join;
        offlineButton.Clicked += OfflineMatch;
        foreach (var picker in new[] { minimumLobbySize, maximumLobbySize, offlineLobbySize })
            picker.MinSize = picker.MaxSize = new(180, 96);

        // Below the log, which takes the top of the screen.
        return new Backdrop(Mood.Night)
        {
            new Card(Tone.Primary)
            {
                new Row(Gap.Small) { new Heading("آزمون رله"), connecting },
                new Row(Gap.Small) { new Caption("کمترین"), minimumLobbySize, new Caption("بیشترین"), maximumLobbySize },
                new Row(Gap.Small) { matchmakingButton, startButton },
                rejoinButton,
                matchIdInput.FillWidth(),
                joinButton,
                new Row(Gap.Small) { new Caption("میز آفلاین"), offlineLobbySize, offlineButton },
                createdMatchId,
                joinedMatchId,
                matchmadeMatchId,
            }.At(Anchor.Bottom, 0, 64).FillWidth(48),
        };
    }

    protected override void Start()
    {
        // Locked before the request goes out, so that the callback's unlocking comes last even if
        // it runs at once.
        SetButtonsInteractable(false);
        ServiceLocator.Find<NakamaManager>().HandleNakamaActivityPrequesites(
            () =>
            {
                controller = new(ServiceLocator.Find<NakamaManager>());
                connecting.Active = false;
                SetButtonsInteractable(true);
            },
            false);
    }

    protected override void Update()
    {
        if (controller is null)
            return;
        // The flag is never cleared in this class, so the lobby is checked from the first search
        // on.
        if (findMatchButtonWasPushed && controller.IsTheLobbyFull())
            Log.Info("The lobby is full");
        // The id is read only at the key press, and the label shows no id unless matchmaking is
        // done at that moment.
        if (Keyboard.WentDown(Key.M))
            matchmadeMatchId.Text = $"جفت‌شده: {controller.GetMatchmadeMatchId()}";
    }

    private void SetButtonsInteractable(bool state)
    {
        foreach (var button in new[] { matchmakingButton, startButton, rejoinButton, joinButton, offlineButton })
            button.Interactable = state;
    }

    private void StartMatch()
    {
        // Making a match turns the search button off, and only SetButtonsInteractable(true) from
        // the connection callback turns it on again.
        matchmakingButton.Interactable = false;
        _ = controller?.MakeAMatch(id => createdMatchId.Text = $"ساخته: {id}");
    }

    private void Rejoin()
    {
        Log.Info("Rejoin button clicked");
        // The id comes from GetMatchmadeMatchId, which is empty unless the matchmaking status is
        // Done, so the label may show its prefix alone.
        _ = controller?.RejoinPreviousMatch(() => joinedMatchId.Text = $"پیوسته: {controller.GetMatchmadeMatchId()}");
    }

    /// <summary>
    /// Trimming drops spaces or line ends pasted around the id; an empty field is still passed on,
    /// as an empty id.
    /// </summary>
    private void Join() => _ = controller?.JoinAMatch(matchIdInput.Text.Trim(), id => joinedMatchId.Text = $"پیوسته: {id}");

    private void FindMatch()
    {
        findMatchButtonWasPushed = true;
        _ = controller?.FindAMatch(SizeOf(minimumLobbySize), SizeOf(maximumLobbySize));
    }

    private void OfflineMatch() => controller?.MakeAnOfflineMatch(SizeOf(offlineLobbySize), () => Log.Info("Offline match ready"));

    /// <summary>
    /// Reads the shown text, not Value, so the entry "11" gives 11 however the picker numbers its
    /// entries.
    /// </summary>
    private static int SizeOf(Picker picker) => int.Parse(picker.Text, CultureInfo.InvariantCulture);
}
