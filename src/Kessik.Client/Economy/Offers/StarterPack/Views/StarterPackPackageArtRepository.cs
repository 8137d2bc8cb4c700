/*
 * Finds the art with which a starter package of a given colour theme is drawn. Shipped is the
 * built-in set, which Theme builds from one tone and one emblem for each theme; a repository can
 * also be made from other configs. ConfigOrGrey is the lookup that does not return null: it tries
 * the theme, then this repository's grey, then the shipped grey.
 */
namespace Kessik.Client.Economy.Offers;

/// <summary>The art of each theme; it is expected to hold one for each of the five.</summary>
public sealed class StarterPackPackageArtRepository(params IReadOnlyList<StarterPackPackageArtConfig> starterPackPackageArtConfigs)
{
    public static StarterPackPackageArtRepository Shipped { get; } = new(
        Theme(StarterPackColorTheme.Purple, Tone.Special, Emblem.Gift),
        Theme(StarterPackColorTheme.Green, Tone.Confirm, Emblem.Gift),
        Theme(StarterPackColorTheme.Golden, Tone.Primary, Emblem.Crown),
        Theme(StarterPackColorTheme.Blue, Tone.Secondary, Emblem.Chest),
        Theme(StarterPackColorTheme.Grey, Tone.Quiet, Emblem.Gift));

    public IReadOnlyList<StarterPackPackageArtConfig> starterPackPackageArtConfigs { get; } = starterPackPackageArtConfigs;

    /// <summary>
    /// The first match wins, so a later config for the same theme is not used; null when there is
    /// none.
    /// </summary>
    public StarterPackPackageArtConfig? GetConfigByTheme(StarterPackColorTheme theme) =>
        starterPackPackageArtConfigs.FirstOrDefault(config => config.ColorTheme == theme);

    /// <summary>The theme's art, or the grey art where the repository has none for it.</summary>
    public StarterPackPackageArtConfig ConfigOrGrey(StarterPackColorTheme theme) =>
        GetConfigByTheme(theme) ?? GetConfigByTheme(StarterPackColorTheme.Grey) ?? Shipped.GetConfigByTheme(StarterPackColorTheme.Grey)
        ?? throw new InvalidOperationException("The shipped starter pack art has no grey theme.");

    /// <summary>
    /// Most tones follow the theme's own. The old price, the discount and the button do not: Golden
    /// gives them Plain, Danger and Primary, while Grey, whose tone is Quiet, gives them Quiet. The
    /// arguments go by position and many neighbours are of type Tone, so two swapped ones would
    /// still compile.
    /// </summary>
    private static StarterPackPackageArtConfig Theme(StarterPackColorTheme theme, Tone tone, Emblem gift) => new(
        theme, tone, tone == Tone.Quiet ? Tone.Quiet : Tone.Plain, Glyph.Timer, Coat.Ink, tone, Coat.Ink, tone, tone, Coat.Ink,
        Tone.Danger, tone, gift, tone == Tone.Quiet ? Tone.Quiet : Tone.Danger, tone == Tone.Quiet ? Tone.Quiet : Tone.Primary);
}
