using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>The minimum cups to join: 0, then every <see cref="cupRange"/> up to <see cref="maxCupRange"/>.</summary>
public sealed class GroupSettingCupOption : OptionSelection
{
    public int cupRange { get; init; } = 500;

    public int maxCupRange { get; init; } = 5000;

    /// <summary>Not read.</summary>
    public int _currentCup { get; set; }

    public required Picker cupCountDropDown { get; init; }

    public required CupsLabel minimumCups { get; init; }

    /// <summary>The cup counts offered, in order.</summary>
    public List<int> Counts() => cupRange <= 0 ? [0] : [.. Enumerable.Range(0, maxCupRange / cupRange + 1).Select(step => step * cupRange)];

    /// <summary>Fills the drop-down, and chooses the count nearest below <paramref name="current"/>.</summary>
    public void Show(int current)
    {
        var counts = Counts();
        cupCountDropDown.Options = [.. counts.Select(count => Persian.Digits(count))];
        var index = counts.FindLastIndex(count => count <= current);
        cupCountDropDown.SetWithoutNotify(Math.Max(0, index));
        minimumCups.Value = current;
        cupCountDropDown.Changed += _ => Execute();
    }

    /// <summary>A change of the drop-down.</summary>
    public void Execute()
    {
        var counts = Counts();
        minimumCups.Value = counts[Math.Clamp(cupCountDropDown.Value, 0, counts.Count - 1)];
        mainText?.Text = cupCountDropDown.Text;
    }
}
