using Kessik.Backend.Bots.Staging;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>All that one bot knows and wants. The ports tell its memory what happens, and ask its tactics what to do.</summary>
internal sealed class Mind
{
    /// <param name="staging">A test's hold on the table; none in play.</param>
    public Mind(SeatView view, Random random, TableStaging? staging = null)
    {
        View = view;
        Dice = new(random);
        Memory = new(view);
        if (staging is null)
        {
            Suspicions = new(view, Memory, Dice);
            Day = new(view, Memory, Suspicions, Dice);
            Night = new(view, Memory, Suspicions, Dice);
        }
        else
        {
            Suspicions = new StagedSuspicions(staging, view, Memory, Dice);
            Day = new StagedDayTactics(staging, view, Memory, Suspicions, Dice);
            Night = new StagedNightTactics(staging, view, Memory, Suspicions, Dice);
        }

        Letters = new(view, Memory, Suspicions, Dice);
        Moderation = new(view);
    }

    public SeatView View { get; }

    public Dice Dice { get; }

    public SeatMemory Memory { get; }

    public Suspicions Suspicions { get; }

    public DayTactics Day { get; }

    public NightTactics Night { get; }

    public RorivaLetters Letters { get; }

    public Moderation Moderation { get; }
}
