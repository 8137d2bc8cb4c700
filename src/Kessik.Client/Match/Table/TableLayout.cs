using Kessik.HostRun.Content;

namespace Kessik.Client.Match.Table;

/// <summary>
/// Where the table and its thirteen seats lie on the match screen, for both tables: the own seat at the bottom, five up the
/// right, one at the top, five down the left, and the game master's at the head of the table. The seats stand in the room
/// between the header and the footer, and move closer together on a short window.
/// </summary>
public static class TableLayout
{
    public const int SeatCount = MatchRules.SeatsWithGameMaster;

    /// <summary>The seat at the head of the table, which the game master takes.</summary>
    public const int HeadOfTable = MatchRules.GodSeat;

    /// <summary>The seats' room lies between the header and the footer, less half a seat at each end.</summary>
    public static readonly Insets SeatsRoom = new(340, 0, 320, 0);

    /// <summary>The table, within the seats' room.</summary>
    public static readonly Insets TableInRoom = new(40, 215, 40, 215);

    private const float TallStage = 1920, ShortStage = 1440;

    // The right half from the bottom up, as shares of the room, on a tall stage and on the shortest; the left mirrors it.
    private static readonly (Vector2 Tall, Vector2 Short)[] Places =
    [
        (new(0.5f, 0.03f), new(0.5f, 0.02f)),
        (new(0.76f, 0.09f), new(0.71f, 0.04f)),
        (new(0.87f, 0.3f), new(0.885f, 0.22f)),
        (new(0.87f, 0.51f), new(0.885f, 0.5f)),
        (new(0.87f, 0.72f), new(0.885f, 0.78f)),
        (new(0.75f, 0.93f), new(0.71f, 0.97f)),
        (new(0.5f, 0.98f), new(0.5f, 0.99f)),
    ];

    private static readonly (Vector2 Tall, Vector2 Short) Head = (new(0.5f, 0.8f), new(0.5f, 0.78f));

    /// <summary>Where seat <paramref name="index"/> stands, as a share of the seats' room, on a stage of that height.</summary>
    public static Vector2 PlaceOf(int index, float stageHeight)
    {
        var shortness = ShortnessAt(stageHeight);
        var (tall, low) = index == HeadOfTable ? Head : Places[Math.Min(index, HeadOfTable - index)];
        var place = Vector2.Lerp(tall, low, shortness);
        if (index > HeadOfTable / 2 && index != HeadOfTable)
            place.X = 1 - place.X;
        return place;
    }

    /// <summary>How large a seat is drawn on a stage of that height: smaller on a short window, where the seats stand closer.</summary>
    public static float SeatScaleAt(float stageHeight, float shortest = 0.74f) => float.Lerp(1, shortest, ShortnessAt(stageHeight));

    /// <summary>How short a stage of that height is: none on a tall stage, one on the shortest.</summary>
    public static float ShortnessAt(float stageHeight) => Math.Clamp((TallStage - stageHeight) / (TallStage - ShortStage), 0, 1);

    /// <summary>Whether a seat stands on the left half of the table, where its widgets are mirrored.</summary>
    public static bool IsOnTheLeft(int index) => index > HeadOfTable / 2 && index != HeadOfTable;
}
