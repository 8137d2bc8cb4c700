namespace Kessik.HostRun.Content;

/// <summary>
/// The fixed pauses and animations of the match screen, in seconds. The screen plays them, and <see cref="StepLengths"/> adds
/// them up for an agent that has none.
/// </summary>
public static class Beats
{
    // Texts and popups.
    public const float Character = 0.07f;
    public const float LineErase = 0.5f;
    public const float OverlayHold = 2;
    public const float PopupClose = 0.4f;
    public const float Breath = 1;
    public const float SoundGap = 0.5f;

    // From a match made to the join page's hearing of it, while the table is laid.
    public const float MatchFound = 6;

    // Turns.
    public const float HostGrace = 2;

    // Where one person sits among bots, the bots have answered long before a countdown ends, and the person's own answer
    // is on its way for no longer than a message takes over the relay.
    public const float LoneHostGrace = 0.5f;

    // Once the line has named the speaker, their countdown starts after this moment; a bot speaks from the call on.
    public const float SpeakerCall = 1;
    public const float WatcherExtra = 3;

    // The deal. Seats appear, and cards are thrown, one after another.
    public const float SeatInterval = 0.25f;
    public const float CardFlight = 1;
    public const float CardLift = 1;
    public const float CardFlip = 1;
    public const float CardLook = 1.5f;
    public const float CardStow = 1.1f;
    public const float AfterDeal = 3;

    // The lot among tied players: the reel's two slides with their pauses, its roll, its settling, and the look at it.
    public const float LotSlides = 6.5f;
    public const float LotRoll = 7;
    public const float LotSettle = 5;
    public const float LotHold = 5;

    public const float ShotSuspense = 2;
    public const float LastMoveReveal = 10;
    public const float RedCarpet = 2;
}
