/*
 * Explains the game in three chapters, one to a tab. Layout builds the tabs from Chapters, and a
 * tab change sends its index to ShowChapter, which calls that chapter's function and gives the
 * topics to the one shared list. Sides and Course are fixed text, while Roles is drawn from the
 * match's own cards and rules.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.App.Information;

/// <summary>The game in words: its sides, the course of a day and a night, and every role in the deck.</summary>
public sealed class Popup_Tutorial() : BasePopup(ClosedBy.Anything)
{
    /// <summary>
    /// Titles and topics share one entry, so a tab's index is also its chapter's: 2 is the roles.
    /// Functions are kept instead of lists, so a chapter's topics are made when it is shown.
    /// </summary>
    private static readonly (string Title, Func<IEnumerable<Topic>> Topics)[] Chapters =
        [("هدف بازی", Sides), ("روز و شب", Course), ("نقش‌ها", Roles)];

    private readonly ListView topics = new();

    public void ClosePopup() => Close();

    protected override Node Layout()
    {
        var tabs = new Tabs([.. Chapters.Select(chapter => chapter.Title)]);
        tabs.Changed += ShowChapter;
        // Fills the list for the opening view, without waiting for the player to change tabs.
        ShowChapter(0);
        return new DialogFrame("آموزش بازی", ClosePopup) { Spacing = Gap.Medium }.Holding(tabs, topics.Tall(Topic.ListHeight));
    }

    private static IEnumerable<Topic> Sides() =>
    [
        new(Glyph.Tea, Tone.Primary, "دوازده نفر، یک میز",
            "هر کس پنهانی یک نقش می‌گیرد. با حرف زدن، گوش دادن و رأی دادن باید بفهمی کی با توست."),
        new(Glyph.Shield, Tone.Secondary, "شهروندها",
            "هشت نفرند و همدیگر را نمی‌شناسند. اگر ریزوف‌ها و روریوا را بیرون کنند، می‌برند."),
        new(Glyph.Pistol, Tone.Danger, "ریزوف‌ها",
            "سه نفرند و همدیگر را می‌شناسند. روزها خودشان را شهروند جا می‌زنند و شب‌ها شلیک می‌کنند تا شهر را بگیرند."),
        new(Glyph.Mask, Tone.Special, "روریوا", "تنهاست و برای خودش بازی می‌کند. اگر تا آخر زنده بماند، برنده است."),
    ];

    private static IEnumerable<Topic> Course() =>
    [
        new(Glyph.Mic, Tone.Primary, "نوبت صحبت",
            "روزها هر کس به نوبت حرف می‌زند. با لایک و دیسلایک نشان بده حرفش را قبول داری یا نه."),
        new(Glyph.Hand, Tone.Secondary, "چالش", "حرفی داری که نمی‌تواند صبر کند؟ از کسی که صحبت می‌کند چالش بخواه."),
        new(Glyph.Vote, Tone.Danger, "رأی و دفاع",
            "هر که رأی کافی بیاورد از خودش دفاع می‌کند. رأی‌گیری دوم معلوم می‌کند چه کسی بیرون می‌رود."),
        new(Glyph.Moon, Tone.Special, "شب", "شهر می‌خوابد و نقش‌ها از قدرتشان استفاده می‌کنند. صبح معلوم می‌شود چه گذشته است."),
    ];

    /// <summary>
    /// Follows the order of the deck and leaves out cards that the rules do not deal to players, so
    /// a new dealt role appears here without an edit.
    /// </summary>
    private static IEnumerable<Topic> Roles() =>
        from card in MatchCards.Roles.roles
        where MatchRules.IsDealtToPlayers(card.role)
        let side = RoleSides.SideOf(card.role) switch
        {
            // These signs and tones repeat those in Sides, so that a role is recognised by its
            // side; change them together. Any side not named here gets the citizens' shield.
            TeamsideRole.Rizov => (Glyph: Glyph.Pistol, Tone: Tone.Danger),
            TeamsideRole.Independent => (Glyph: Glyph.Mask, Tone: Tone.Special),
            _ => (Glyph: Glyph.Shield, Tone: Tone.Secondary),
        }
        select new Topic(side.Glyph, side.Tone, card.name, card.description);

    private void ShowChapter(int index) => topics.Show(Chapters[index].Topics());
}
