using Kessik.Client.Ports;

namespace Kessik.Client.Match.Table;

/// <summary>The table itself, in the seats' room: teal felt by day, indigo by night, turning from one to the other slowly.</summary>
public sealed class TableBoard : Component, TableFelt
{
    public const float TurnSeconds = 1.2f;

    private readonly GameTable day = new(Mood.Day);
    private readonly GameTable night = new(Mood.Night) { Opacity = 0 };

    public Mood Mood
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            night.KillTweens();
            _ = night.FadeTo(value == Mood.Night ? 1 : 0, TurnSeconds).Eased(Ease.InOutQuad);
        }
    } = Mood.Day;

    /// <inheritdoc/>
    public Rect Felt => day.WorldRect;

    /// <summary>How much of the night's felt is shown, from 0 by day to 1 at night.</summary>
    public float NightShown => Node.Opacity * night.Opacity;

    /// <summary>How much of the day's felt is shown: the night's lies over it.</summary>
    public float DayShown => Node.Opacity * (1 - night.Opacity);

    /// <summary>Shows the felt of <paramref name="mood"/> at once, without the slow turn.</summary>
    public void ShowAtOnce(Mood mood)
    {
        Mood = mood;
        night.KillTweens();
        night.Opacity = mood == Mood.Night ? 1 : 0;
    }

    protected override Node Layout() =>
        new Node("stage") { day.Fill(TableLayout.TableInRoom), night.Fill(TableLayout.TableInRoom) }.Fill(TableLayout.SeatsRoom);
}
