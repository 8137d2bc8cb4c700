using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Announcer;

/// <summary>The titles of the banners that are not one of the banner assets; each names an entry of the custom-title table.</summary>
public enum PhaseAnnouncerCustomTextKey
{
    GunslingerHasShotHisTarget = 0,
    RevealSelectedPassword = 1,
    BombDefused = 2,
    BombExploded = 3,
    BodyGuardDidNothing = 4,
    BombPasswordHint = 5,
    DeniedUsingTheirFakeBullet = 6,
    DeniedUsingTheirRealBullet = 7,
    RevealHintedPassword = 8,
}

public interface PhaseAnnouncerViewConfig : ViewConfig;

public interface StartGamePhaseAnnouncerViewConfig : PhaseAnnouncerViewConfig;

public interface CustomTitlePhaseAnnouncerViewConfig : PhaseAnnouncerViewConfig;

public interface EliminatedPlayersPhaseAnnouncerViewConfig : ViewConfig;

/// <summary>The banner across the table: it grows in over a dark background, types its title, and shrinks away.</summary>
public interface PhaseAnnouncerView
{
    void ShowPhaseAnnouncerView();

    /// <summary>Done when the banner has gone.</summary>
    Task HidePhaseAnnouncerView();

    void SetContent(PhaseAnnouncerAsset dynamicContent);

    /// <summary>Clears the title shown; the text is typed at the next show.</summary>
    void SetTitleText(string text);

    /// <summary>The pause after each letter typed.</summary>
    void SetTitleTextTypingDuration(float typingDuration);
}

/// <summary>The banner of the players who have left the match: a card for each under its title.</summary>
public interface EliminatedPlayersPhaseAnnouncerView : View
{
    void ShowPhaseAnnouncerView();

    /// <summary>Done when the banner has gone; its cards go with it.</summary>
    Task HidePhaseAnnouncerView();

    /// <summary>Where the cards are made.</summary>
    ViewPlacement GetContentViewPlacement();

    void SetTitleText(string text);

    void SetTitleTextTypingDuration(float typingDuration);
}

public interface PhaseAnnouncerViewFactory
{
    /// <summary>One banner for each configuration, made the first time it is asked for.</summary>
    PhaseAnnouncerView GetOrCreate(ViewConfig phaseAnnouncerViewConfig);
}

public interface EliminatedPlayersPhaseAnnouncerViewFactory
{
    EliminatedPlayersPhaseAnnouncerView GetOrCreate(ViewConfig phaseAnnouncerViewConfig);
}
