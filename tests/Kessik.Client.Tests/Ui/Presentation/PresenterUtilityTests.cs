/*
 * Pins down the presenter helpers by sample values: scales for several stage heights, then the
 * borders of the bands, sticker codes, times and role names.
 */
using Kessik.Client.Ui.Presentation;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Ui.Presentation;

public sealed class PresenterUtilityTests
{
    /// <summary>
    /// The stage object's scale is 2400 / height, capped at 1.25: 2400 / 2160 = 1.1111. The width
    /// stays 0 down to a height of 1920, then moves towards the -260 passed in; at 1800 it is 0.24
    /// × -260 = -62.4.
    /// </summary>
    [Theory]
    [InlineData(2400, 1, 1, 0, 0.8)]
    [InlineData(2160, 1.1111, 1.1111, 0, 0.8909)]
    [InlineData(1920, 1.25, 1.25, 0, 1)]
    [InlineData(1800, 1.2392, 1.25, -62.4, 1)]
    [InlineData(1440, 1.25, 1.25, -260, 1)]
    public void Scales_follow_the_screen(int height, double transform, double stageObject, double width, double popup)
    {
        using var game = new HeadlessGame();
        Stage.Resize(1080, height);
        var scale = PresenterUtility.CalcPresenterScale(0, -260);
        Assert.Equal(transform, scale.transformScale.X, 0.001);
        Assert.Equal(stageObject, scale.stageObjectScale.X, 0.001);
        Assert.Equal(width, scale.width, 0.01);
        Assert.Equal(popup, PresenterUtility.CleanFuckingArtTeamShits(), 0.001);
    }

    [Fact]
    public void Bands_reactions_and_texts_keep_their_edges()
    {
        // A value on a border belongs to the band below: 0.71 gives 0, but 0.7 gives 1.
        Assert.Equal([0, 1, 2, 3], new[] { 0.71f, 0.7f, 0.4f, 0.1f }.Select(PresenterUtility.GetColor));
        Assert.Equal([false, false, false, true], new[] { "", "0", "01", "10" }.Select(PresenterUtility.IsSticker));
        // Hours are dropped: 3665 s is 1 h 1 min 5 s, shown as 1:05.
        Assert.Equal("۱:۰۵", PresenterUtility.GetPersianTime(3665));
        Assert.Equal(
            ["ناظر", "شهروند ساده", "", "", ""],
            new[] { RoleList.God, RoleList.NormalCitizen2, RoleList.Joker, RoleList.TempRizov, RoleList.Default }
                .Select(PresenterUtility.TranslateRoleToPersian));
    }
}
