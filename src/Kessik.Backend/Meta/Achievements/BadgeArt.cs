/*
 * Builds badge pictures as SVG text from a level's motif and metal. Obtained, InProgress and
 * Locked differ only in the colours, opacity and mark that they pass to Draw, which lays the parts
 * over one another from the star up to the mark. Coordinates have their origin at the badge's
 * centre and run from -50 to 50. A Motif supplies the enamel colours and the inner drawing, which
 * takes its ivory fill and its currentColor from the group that Draw puts around it.
 */
namespace Kessik.Backend.Meta.Achievements;

/// <summary>A badge's enamel, and an ivory drawing within 24 of the centre whose dark lines are currentColor.</summary>
internal sealed record Motif(string Light, string Dark, string Drawing)
{
    /// <summary>
    /// The surrounding group sets a fill but no stroke, so a path drawn as a line must name its
    /// stroke colour, as the steam does here. Colours written out, like the red of the tea, stay
    /// the same when Locked swaps the enamel.
    /// </summary>
    public static readonly Motif Tea = new("#d9822b", "#6b3208", """
        <path d="M-11-9H11C11-2 6 0 7 5S11 15 5 16H-5C-11 15-8 10-7 5S-11-2-11-9Z"/>
        <path d="M-19 18H19Q15 23 9 23H-9Q-15 23-19 18Z"/>
        <path d="M-6.5-3H6.5C5 0 3.5 2 4.3 6S6.5 12.5 3.5 13H-3.5C-6.5 12.5-5 10-4.3 6S-5 0-6.5-3Z" fill="#b3261e"/>
        <path d="M-4-13C-8-17-1-19-4-23M4-13C0-17 7-19 4-23" fill="none" stroke="#fff6e3" stroke-width="2.2"/>
        """);

    public static readonly Motif Shield = new("#1fb5ad", "#0b4f5c", """
        <path d="M0-21Q9-15 18-15C19 4 12 16 0 22-12 16-19 4-18-15Q-9-15 0-21Z"/>
        <path d="M-7 10V-2Q-7-7 0-12 7-7 7-2V10Z" fill="currentColor"/>
        """);

    public static readonly Motif Hat = new("#d8385a", "#5c0f26", """
        <path d="M-14-2L-11-17Q-6-21 0-17 6-21 11-17L14-2Q22-4 24-1C16 7-16 7-24-1Q-22-4-14-2Z"/>
        <path d="M-13.5-6Q0-1 13.5-6" fill="none" stroke="currentColor" stroke-width="3.5"/>
        <path d="M-15 9L-3 12Q-11 19-15 9ZM15 9L3 12Q11 19 15 9Z"/>
        """);

    /// <summary>
    /// The crescent is one path: a long arc of radius 20, closed by an arc of radius 16 back to its
    /// start.
    /// </summary>
    public static readonly Motif Moon = new("#9b6cf0", "#35197a", """
        <path d="M2-20A20 20 0 1 0 19 8 16 16 0 0 1 2-20Z"/><path d="M12-13Q13-7 19-6 13-5 12 1 11-5 5-6 11-7 12-13Z"/>
        """);

    /// <summary>
    /// The handle comes first, so that the glass of radius 16 covers its inner end.
    /// </summary>
    public static readonly Motif Lens = new("#4a7be0", "#16296b", """
        <path d="M6 6L17 17" stroke="#fff6e3" stroke-width="7"/><circle cx="-4" cy="-4" r="16"/>
        <path d="M-15-4Q-4-16 7-4-4 8-15-4Z" fill="currentColor"/><circle cx="-4" cy="-4" r="3.2"/>
        """);

    public static readonly Motif Heart = new("#3fbf7f", "#0f5236", """
        <path d="M0 21C-32 0-19-26 0-12 19-26 32 0 0 21Z"/>
        <path d="M-14 0H-7L-3-6 2 8 6 0H14" fill="none" stroke="currentColor" stroke-width="3"/>
        """);
}

/// <summary>Draws a badge as SVG: a motif on an eight-pointed star of metal, with a pip for each rank.</summary>
internal static class BadgeArt
{
    /// <summary>
    /// Two squares laid over each other, one turned by 45 degrees. The points reach 47 from the
    /// centre, and the upright square's corners lie at 47 / √2, about 33.2. Half of the 3 wide
    /// stroke adds 1.5, which stays inside the view box's 50.
    /// </summary>
    private const string Star =
        "M0-47L13.8-33.2H33.2V-13.8L47 0 33.2 13.8V33.2H13.8L0 47-13.8 33.2H-33.2V13.8L-47 0-33.2-13.8V-33.2H-13.8Z";

    /// <summary>
    /// Draw adds this after the dimmed drawing and outside its group, so the padlock keeps full
    /// strength on a faded badge.
    /// </summary>
    private const string Padlock = """
        <g transform="translate(26 26)" stroke="#9aa6d8" stroke-width="2.4"><circle r="12" fill="#0b1026" stroke="#3a468c"/>
        <path d="M-3-1V-3.5A3 3 0 0 1 3-3.5V-1" fill="none"/><path d="M-4.5 0H4.5V5H-4.5Z" fill="#9aa6d8"/></g>
        """;

    private static readonly Finish Slate = new("#4a59a8", "#2a3572", "#151d45");

    public static string Obtained(Level level) => Draw(level, level.Feat.Motif, opacity: 1, level.Metal switch
    {
        Metal.Bronze => new("#f0b080", "#b4622c", "#6b3410"),
        Metal.Silver => new("#ffffff", "#9fadcf", "#535f88"),
        _ => new("#ffeaa8", "#eb9c22", "#8f5208"),
    });

    /// <summary>What the obtained badge fills up over.</summary>
    public static string InProgress(Level level) => Draw(level, level.Feat.Motif, opacity: 0.75f, Slate);

    /// <summary>
    /// Replacing Dark recolours the enamel and also the drawing's currentColor details, since Draw
    /// uses it for both.
    /// </summary>
    public static string Locked(Level level) =>
        Draw(level, level.Feat.Motif with { Light = "#212c63", Dark = "#151d45" }, opacity: 0.25f, Slate, Padlock);

    private static string Draw(Level level, Motif motif, float opacity, Finish metal, string mark = "")
    {
        // The numeric value of Metal is the rank, counted from zero, so renumbering that enum
        // changes how many pips are drawn.
        var rank = (int)level.Metal;
        // Pips stand 10 apart and are centred as a row: rank 0 puts one at 0, rank 1 two at -5 and
        // 5, rank 2 three at -10, 0 and 10.
        var pips = Enumerable.Range(0, rank + 1).Select(pip => $"""<path d="M{pip * 10 - rank * 5} 27l4.5 5-4.5 5-4.5-5Z"/>""");
        // Invariant formatting keeps the point in the opacity: a culture with decimal commas would
        // write 0,75, which SVG does not read as that number.
        return FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="384" height="384" viewBox="-50 -50 100 100"
                stroke-linejoin="round" stroke-linecap="round">
              <defs>{Gradient("metal", metal.Light, metal.Dark)}{Gradient("enamel", motif.Light, motif.Dark)}</defs>
              <path d="{Star}" fill="url(#metal)" stroke="{metal.Edge}" stroke-width="3"/>
              <path d="{Star}" transform="scale(.88)" fill="none" stroke="{metal.Light}" stroke-width="1.2"/>
              <circle r="30" fill="url(#enamel)" stroke="{metal.Edge}" stroke-width="2.5"/>
              <g transform="scale(.92)" fill="#fff6e3" color="{motif.Dark}" opacity="{opacity}">{motif.Drawing}</g>
              <g fill="{metal.Light}" stroke="{metal.Edge}" stroke-width="1.5">{string.Concat(pips)}</g>
              {mark}
            </svg>
            """);
    }

    /// <summary>
    /// Setting x2 to 0 and y2 to 1 turns the gradient from its default left-to-right direction to
    /// top-to-bottom. The id must match the url(#...) that Draw fills with.
    /// </summary>
    private static string Gradient(string id, string top, string bottom) =>
        $"""
        <linearGradient id="{id}" x2="0" y2="1">
          <stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>
        </linearGradient>
        """;

    private sealed record Finish(string Light, string Dark, string Edge);
}
