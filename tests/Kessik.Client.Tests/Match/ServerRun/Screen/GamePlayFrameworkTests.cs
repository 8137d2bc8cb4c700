/*
 * Checks how the match screen's canvases fit different screens, and how view configurations and
 * popup parts are looked up. The fitting is tested twice: as plain arithmetic through MatchFor,
 * and on a live canvas that must follow Stage.Resize within the next frames. The lookups run on
 * small repositories filled by hand, with Plain and Derived standing in as configurations where
 * one type inherits from the other.
 */
using Kessik.Client.Match.ServerRun.Screen.GamePlay;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class GamePlayFrameworkTests
{
    /// <summary>
    /// A match of 0 fits by width, 1 by height and 0.5 by both. The ratio 1080 to 1920 is 0.5625:
    /// 0.56 counts as equal to it for both matchers, 0.57 for the game master's only. At 0.6 they
    /// part, with 1 for the player and 0 for the game master.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5, 0.5)]
    [InlineData(1080, 2340, 0, 0)]
    [InlineData(1200, 1600, 1, 1)]
    [InlineData(1080, 1800, 1, 0)]
    [InlineData(560, 1000, 0.5, 0.5)]
    [InlineData(570, 1000, 1, 0.5)]
    public void The_canvases_fit_the_screen_by_its_width_its_height_or_both(float width, float height, float player, float gameMaster)
    {
        var matcher = new GameMasterCanvasScalerMatcher { OFFSET_X_9_16 = 1, OFFSET_X_Above_9_16 = 2, OFFSET_X_Below_9_16 = 3 };

        Assert.Equal(player, CanvasScalerMatcher.MatchFor(width / height));
        var (match, offset) = matcher.MatchFor(width / height);
        Assert.Equal(gameMaster, match);
        // Each match value goes with one offset, so the three distinct numbers set above show
        // which branch was taken.
        Assert.Equal(match == 0.5f ? 1 : match == 1 ? 2 : 3, offset);
    }

    [Fact]
    public void A_matched_canvas_follows_a_change_of_the_stage_and_moves_its_content_to_the_offset()
    {
        using var client = new TestClient();
        var content = new Node();
        var canvas = SceneObject.Instantiate(new Template<Node>(() => new Node { content }
            .With(new CanvasScalerMatcher { content = content, changeOffsetDuringMatching = true })));
        Stage.Resize(1080, 1440);
        client.Game.Advance(0.1);

        Assert.Equal(1, canvas.Get<CanvasScaler>()!.matchWidthOrHeight);
        // Matched by height, 1440 over 1920 gives 0.75. After the second resize the match is by
        // width, and 1080 over 1080 gives 1.
        Assert.Equal(0.75f, canvas.Scale.X, 3);
        Assert.Equal(-44.44f, content.AnchoredPosition.Y, 2);
        Stage.Resize(1080, 2400);
        client.Game.Advance(0.1);
        Assert.Equal(0, canvas.Get<CanvasScaler>()!.matchWidthOrHeight);
        Assert.Equal(1, canvas.Scale.X, 3);
    }

    [Fact]
    public void Art_configurations_and_popup_parts_are_found_by_their_exact_type_first_listed_first()
    {
        using var client = new TestClient();
        var first = new Plain();
        var repository = new UnityViewConfigRepository([new Derived(), first, new Plain()]);

        // Derived is listed first and is a Plain as well, but the lookup wants the exact type, so
        // it is passed over; of the two real ones the earlier wins.
        Assert.Same(first, repository.GetViewConfig<Plain>());
        Assert.Null(new UnityViewConfigRepository([new Derived()]).GetViewConfig<Plain>());
        Assert.Equal(" [ArtConfigRepository] No Art Config found for Plain", Assert.Single(client.Game.TakeErrors()).Message);

        var title = new PopupTitle("عنوان");
        var popup = new PopupAttributesConfigRepository("NightReport", [new PopupBodyText("متن"), title, new PopupTitle("دوم")]);
        Assert.Same(title, popup.RetriveAttributeOfType(typeof(PopupTitle)));
        Assert.Null(popup.RetriveAttributeOfType(typeof(PopupAttributeConfig)));
        Assert.Same(popup, new PopupConfigsRepository([popup]).RetriveConfigOfType(typeof(PopupAttributesConfigRepository)));
        Assert.Empty(new AvatarsModel().playersAvatarMapping);
    }

    private class Plain : GuiViewConfig;

    private sealed class Derived : Plain;
}
