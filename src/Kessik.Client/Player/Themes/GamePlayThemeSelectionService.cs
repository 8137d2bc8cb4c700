/*
 * Combines the server's override, the player's stored choice and a default into one theme, and
 * decides whether to ask the player. All state lives in DataStore, so each call sees the current
 * values.
 */
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Player.Themes;

/// <summary>Decides the table's theme from the server's configuration and the player's own choice.</summary>
public sealed class GamePlayThemeSelectionService : Service
{
    public const string ForceOld = "old", ForceNew = "new", AskUser = "ask";
    /// <summary>
    /// Used when the configured threshold is zero or negative.
    /// </summary>
    public const int DefaultAskBeforeVersion = 142;

    private static bool IsForced => IsForcedTo(ForceOld) || IsForcedTo(ForceNew);

    /// <summary>
    /// Kept apart from the chosen theme, since false there could mean either the old theme or no
    /// choice yet.
    /// </summary>
    private static bool HasChosen => DataStore.Field<HasUserSelectedGamePlayTheme>().value;

    public static bool IsForcedTo(string forceType) => DataStore.Field<GamePlayThemeOverrideForceType>().Text == forceType;

    /// <summary>
    /// The first condition that holds wins: with "old" forced, a player who chose the new theme
    /// still gets the old one.
    /// </summary>
    public bool ShouldShowNewArtThemeForGamePlay() =>
        PlayerRestriction.Applies() ? true
        : IsForced ? IsForcedTo(ForceNew)
        : HasChosen ? DataStore.Field<ShouldShowNewGamePlayTheme>().value
        : DataStore.Field<DefaultGamePlayThemeOnForceScenarioIsNew>().value;

    /// <summary>Only those who knew the old theme are asked, and only until they have chosen.</summary>
    public bool ShouldAskToSelectTheme()
    {
        // With a threshold of 142, a previous version of 141 is asked and 142 is not.
        var threshold = DataStore.Field<AskNewArtForUsersBeforeThisVersion>().value;
        return !IsForced && !HasChosen && DataStore.Field<ShouldAskForGamePlayTheme>().value
            && DataStore.Field<LastVersionBeforeUpdate>().value < (threshold > 0 ? threshold : DefaultAskBeforeVersion);
    }

    public bool CanUserChangeGameplayTheme() => IsForcedTo(AskUser);

    public void SelectArtTheme(GamePlayTheme theme, GameplayThemeSelectorSection selectorSection)
    {
        // Both values are stored before the event goes out, so listeners that query the theme see
        // the new choice.
        DataStore.Set<HasUserSelectedGamePlayTheme>(true);
        DataStore.Set<ShouldShowNewGamePlayTheme>(theme == GamePlayTheme.New);
        ServiceLocator.Find<EventManager>().Propagate(new GameplayThemeSelectionEvent(selectorSection, theme), this);
    }
}

public sealed class GamePlayThemeSelectionService_Installer : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GamePlayThemeSelectionService());
}
