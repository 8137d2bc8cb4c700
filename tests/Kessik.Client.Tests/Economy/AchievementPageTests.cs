/*
 * Builds rows of the honours page from hand-written JSON and reads back what their cells show.
 * Level, Progress and Url write the JSON, and CachePictures puts a picture on disk for the
 * addresses in it. Row then sets up a counter's row on the stage, a test hands it a player's
 * levels, and after some game time Cells turns the widgets into short words to compare. The static
 * Catalogue is shared by the tests that show a single row.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy;

/// <summary>The honours page's rows: what each of a counter's three cells says for the player and for another.</summary>
public sealed class AchievementPageTests
{
    // Levels 1, 2 and 3 of counter 7, at 10, 50 and 100.
    private static readonly AllAchievementDataModel Catalogue =
        new(Json($"[{Level(3, 7, 100)},{Level(1, 7, 10)},{Level(2, 7, 50)}]"));

    /// <summary>
    /// In the first case levels 1 and 2 are reached: 10 - 0 = 10 and 50 - 10 = 40, and level 3
    /// shows 70 - 50 = 20 out of 100 - 50 = 50. In the second, level 1 shows 3 of 10, while level 2
    /// stays locked although it has progress, since level 1 is not reached. The catalogue lists
    /// level 3 first, so the cells must be put in order of threshold.
    /// </summary>
    public static TheoryData<string, string[]> Own => new()
    {
        {
            $$"""{"obtained achievements":[{"achievement":{{Level(2, 7, 50)}}},{"achievement":{{Level(1, 7, 10)}}}],"""
                + $$""" "in progress achievements":[{{Progress(3, 100, 70)}}]}""",
            ["۱۰ بار", "۴۰ بار", "۲۰ / ۵۰"]
        },
        { $$"""{"in progress achievements":[{{Progress(2, 50, 5)}},{{Progress(1, 10, 3)}}]}""", ["۳ / ۱۰", "locked", "locked"] },
        { "{}", ["locked", "locked", "locked"] },
    };

    [Theory]
    [MemberData(nameof(Own))]
    public void A_reached_level_counts_from_the_one_before_it_and_the_next_shows_its_way_from_there(string answer, string[] cells)
    {
        using var client = new TestClient();
        var row = Row(client);

        row.SetUpUserAchievement(new SelfAchievementDataModel(Json(answer)));
        client.Game.Advance(3);

        // Cells looks for a progress bar first, then for a count, so the text compared here is the
        // bar's whenever a cell has one.
        Assert.Equal(cells, Cells(row));
    }

    [Fact]
    public void Another_players_levels_show_without_counts_and_open_with_the_counters_words()
    {
        using var client = new TestClient();
        var row = Row(client);

        row.SetUpOtherUserAchievement(new OtherUserAchievmentsModel(Json($"[{Level(2, 7, 50)},{Level(1, 7, 10)}]")));
        client.Game.Advance(3);

        // Another player's cells have neither bar nor count, so they are told apart by pictures:
        // more than one image with a sprite means reached, otherwise locked. A picture that failed
        // to load would thus read as locked.
        Assert.Equal(["reached", "reached", "locked"], Cells(row));
        Assert.Equal("شب‌زنده‌دار", row.Node.Find<Subheading>()!.Text);
    }

    [Fact]
    public void A_counter_named_again_further_down_the_catalogue_still_has_one_row_in_order_of_first_appearance()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new AchievementManager());
        CachePictures(5);
        var list = new ListView();
        var presenter = new AchievementManagerPresenter(list);
        Stage.Root.Add(new Node { list.With(presenter) }.Fill());

        // The counters come as 9, 4, 9, 6, 4, which must give the three rows 9, 4 and 6, whose
        // first cells are levels 1, 2 and 4.
        presenter.CreateAchivementBases(new(Json($"[{Level(1, 9, 1)},{Level(2, 4, 1)},{Level(3, 9, 5)},{Level(4, 6, 1)},{Level(5, 4, 9)}]")));
        client.Game.Advance(0.1);

        var rows = list.Scroll.Content.Children.Select(row => row.Find<AchievementBasePresenter>()!).ToList();
        Assert.Equal(3, rows.Count);
        // The level's id is the second word of the cell's node name, so a change to that naming
        // breaks the parsing here.
        Assert.Equal([1, 2, 4], rows.Select(row => row.Node.FindAll<SingleAchievementPresenter>().First().Node.Name)
            .Select(name => int.Parse(name.Split(' ')[1])));
    }

    /// <summary>
    /// The pictures are cached before Setup, so that they are on disk by the time the row asks for
    /// them.
    /// </summary>
    private static AchievementBasePresenter Row(TestClient client)
    {
        CachePictures(3);
        var row = new AchievementBasePresenter();
        Stage.Root.Add(new Node { row.Node }.Fill());
        row.Setup(7, Catalogue);
        client.Game.Advance(0.1);
        return row;
    }

    /// <summary>
    /// Each file gets the hashed name that the image code derives from the address, so the picture
    /// is found on disk; the .invalid host can never answer.
    /// </summary>
    private static void CachePictures(int levels)
    {
        ServiceLocator.Register(new ImageLoadManager());
        Directory.CreateDirectory(ImageFiles.Folder);
        foreach (var id in Enumerable.Range(1, levels))
        {
            // These kinds must be spelled as in the addresses that Level writes, or the hashed
            // names no longer match.
            foreach (var kind in new[] { "disable", "inprogress", "compelete" })
                File.WriteAllBytes(ImageFiles.PathOf(ImageFiles.GetHashNameFromUrl(Url(kind, id))), ImageTests.Png);
        }
    }

    /// <summary>For each cell: the count under a reached level, its progress, or that it is locked.</summary>
    private static string[] Cells(AchievementBasePresenter row) =>
    [
        .. row.Node.FindAll<SingleAchievementPresenter>().Select(cell =>
            cell.Node.Find<ProgressBar>() is { } progress ? progress.Text
            : cell.Node.Find<Chip>() is { } count ? count.Text
            : cell.Node.FindAll<Image>().Count(image => image.Sprite is not null) > 1 ? "reached"
            : "locked"),
    ];

    /// <summary>
    /// Name and description are the same for all counters. The last piece takes three braces for
    /// its holes, because its JSON ends in two closing braces that must stay plain text.
    /// </summary>
    private static string Level(int id, int baseId, int threshold) =>
        $$"""{"id":{{id}},"threshold":{{threshold}},"label":"سطح {{id}}","""
        + $$""" "achievement_base":{"id":{{baseId}},"name":"شب‌زنده‌دار","description":"شب‌ها بیدار بمان."},"""
        + $$$""" "image":{"disable":"{{{Url("disable", id)}}}","inprogress":"{{{Url("inprogress", id)}}}","compelete":"{{{Url("compelete", id)}}}"}}""";

    /// <summary>
    /// Cuts the closing brace off the level's JSON and adds the value before closing it again, so
    /// Progress(2, 50, 5) is level 2 ending in "value":5. The counter is fixed at 7, the one Row
    /// sets up.
    /// </summary>
    private static string Progress(int id, int threshold, int value) => Level(id, 7, threshold)[..^1] + $$""","value":{{value}}}""";

    private static string Url(string kind, int id) => $"http://pictures.invalid/{kind}-{id}.png";

    private static JsonNode? Json(string text) => JsonNode.ParseJsonString(text);
}
