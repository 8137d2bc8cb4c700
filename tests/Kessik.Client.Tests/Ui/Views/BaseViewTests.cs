/*
 * Checks how LazyLoadList spreads 25 items over frames, by counting the handled ones before each
 * step.
 */
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Ui.Views;

public sealed class BaseViewTests
{
    /// <summary>
    /// The counts fit a pause after each index divisible by the portion: upwards 0, 10, 20;
    /// downwards 20, 10, 0.
    /// </summary>
    [Theory]
    [InlineData(10, true, new[] { 1, 11, 21, 25 })]
    [InlineData(10, false, new[] { 5, 15, 25, 25 })]
    [InlineData(0, true, new[] { 1, 25, 25, 25 })]
    public void A_long_list_is_walked_over_several_frames(int portion, bool ascending, int[] doneByFrame)
    {
        using var game = new HeadlessGame();
        var done = new List<int>();
        SceneObject.Instantiate<BaseView>()
            .LazyLoadList([.. Enumerable.Range(0, 25)], (int item) => done.Add(item), portion, ascending);
        foreach (var expected in doneByFrame)
        {
            Assert.Equal(expected, done.Count);
            game.Step();
        }
    }
}
