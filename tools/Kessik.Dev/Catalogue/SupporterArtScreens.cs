/*
 * Shows the shipped supporter pictures in one labelled grid, and the older tab button in both of
 * its states. Nothing here launches the game or asks a backend: the sprites come straight from
 * SupporterShippedArt, and each entry builds its nodes on a night backdrop.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Catalogue;

/// <summary>The pictures a banner falls back on and the networks' icons, which ship with the app, and the older tab button.</summary>
internal sealed class SupporterArtScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("supporter-shipped-art", () => new Backdrop(Mood.Night)
        {
            new Grid(new(240, 300), Gap.Small, columns: 3).Holding(
            [
                Cell(SupporterShippedArt.Panel(), "زمینهٔ بنر", sliced: true), Cell(SupporterShippedArt.Panel(200, 80), "زمینهٔ فشرده", sliced: true),
                Cell(SupporterShippedArt.ReplyPanel(), "پاسخ", sliced: true), Cell(SupporterShippedArt.Bottom(), "پایین بنر", sliced: true),
                Cell(SupporterShippedArt.Pill(), "زمینهٔ نام"), Cell(SupporterShippedArt.Badge(), "نشان"), Cell(SupporterShippedArt.Ribbon(), "نوار"),
                Cell(SupporterShippedArt.Icon(), "نشانه"), Cell(SupporterShippedArt.Info(), "ردهٔ حمایت"),
                Cell(SupporterShippedArt.Network(SocialMediaType.Instagram), "اینستاگرام"),
                Cell(SupporterShippedArt.Network(SocialMediaType.Telegram), "تلگرام"),
                Cell(SupporterShippedArt.Network(SocialMediaType.Rubika), "روبیکا"),
            ]),
        }),
        Show("supporter-older-tab", () => new Backdrop(Mood.Night)
        {
            new Row(Gap.Small) { Tab(enabled: true), Tab(enabled: false) }.At(Anchor.Center),
        }),
    ];

    /// <summary>
    /// Instantiates the tab from its template and then calls one of its two state methods, so the
    /// entry can set the chosen and unchosen looks side by side. Returns the node, since a Row
    /// holds nodes and not controllers.
    /// </summary>
    private static Node Tab(bool enabled)
    {
        var tab = Template.Of<SupporterTabController>().Instantiate();
        if (enabled)
            tab.SupporterEnable();
        else
            tab.SupporterDisable();
        return tab.Node;
    }

    /// <summary>
    /// With sliced set, the picture is drawn in sliced mode with borders of 24, as panels that
    /// stretch need; otherwise it is drawn whole. Both are sized alike, so the grid's cells stay
    /// even.
    /// </summary>
    private static Node Cell(Sprite sprite, string label, bool sliced = false) => new Column(Gap.Tiny)
    {
        new Well { (sliced ? new Image(sprite, ImageMode.Sliced) { Slices = 24 } : new Image(sprite)).Sized(Extent.Huge) },
        new Caption(label).Lines(1),
    };
}
