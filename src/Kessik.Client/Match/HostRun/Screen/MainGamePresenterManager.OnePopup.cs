using Kessik.Client.Match.HostRun.Screen.Popups;

namespace Kessik.Client.Match.HostRun.Screen;

// One popup at a time on the table. A popup that only tells something closes when the next turn starts and when another
// opens; one that tells something while the player is asked for a choice waits until the choice is made or gone.
public sealed partial class MainGamePresenterManager
{
    /// <summary>The popups that only tell the player something, and ask nothing of the turn.</summary>
    private static readonly Func<Page?>[] Informative =
    [
        () => Popups.GetPopup<Popup_NightEventsLog>(), () => Popups.GetPopup<Popup_GuessRoleResult>(), () => Popups.GetPopup<Popup_OceanAwakening>(),
        () => Popups.GetPopup<Popup_RorivaLetter>(), () => Popups.GetPopup<Popup_InquiryResult>(), () => Popups.GetPopup<Popup_DiehardInquiry>(),
        () => Popups.GetPopup<Popup_GunCarrier>(),
    ];

    /// <summary>Whether a popup that waits for the player's choice is open: a role's dialogue, a guess, a last move.</summary>
    public static bool IsChoiceOpen =>
        Popups.GetPopup<ActionDialogue>() is not null || Popups.GetPopup<Popup_RorivaLetterNightDialogue>() is not null
        || Popups.GetPopup<Popup_GuessRole>() is not null || Popups.GetPopup<Popup_LastMove>() is not null;

    /// <summary>The informative popups open now.</summary>
    public static IReadOnlyList<Page> OpenInformativePopups =>
        [.. Informative.Select(find => find()).OfType<Page>()];

    /// <summary>Closes whatever popup only told something, so that nothing of the last step covers the next.</summary>
    public void CloseInformativePopups()
    {
        foreach (var popup in OpenInformativePopups)
            Popups.ClosePopup(popup, 0);
    }

    /// <summary>Opens a popup that asks for a choice, in place of any that only told something.</summary>
    private static T OpenChoice<T>() where T : Page, new()
    {
        foreach (var popup in OpenInformativePopups)
            Popups.ClosePopup(popup, 0);
        return Popups.OpenPopup<T>();
    }

    /// <summary>
    /// Opens a popup that only tells something, in place of another such, once no choice is open; a turn that starts
    /// before then takes it away unseen, and so does the end of the match.
    /// </summary>
    private void OpenInformative<T>(Action<T> setup) where T : Page, new()
    {
        if (!IsChoiceOpen)
        {
            OpenNow();
            return;
        }
        var asked = turn;
        StartRoutine(AfterChoice());

        IEnumerable<Yield> AfterChoice()
        {
            yield return Yield.Until(() => !IsChoiceOpen || !ReferenceEquals(turn, asked));
            if (ReferenceEquals(turn, asked))
                OpenNow();
        }

        void OpenNow()
        {
            // What it would tell of the match, such as a gun given the night that ended it, is no news once the match is over.
            if (gameFinishTime != default)
                return;
            foreach (var popup in OpenInformativePopups)
                Popups.ClosePopup(popup, 0);
            setup(Popups.OpenPopup<T>());
        }
    }
}
