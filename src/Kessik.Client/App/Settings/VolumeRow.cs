using Kessik.Engine.Localization;

namespace Kessik.Client.App.Settings;

/// <summary>One volume: its on and off icons, its name and level above a slider with a button at each end.</summary>
internal sealed class VolumeRow(string title, GameSlider slider, Icon iconOn, Icon iconOff) : Column
{
    private readonly Caption level = new();

    public VolumeRow Bind(Action<float> changed, Action lower, Action raise)
    {
        slider.Changed += changed;
        return this.FillWidth().Holding(
            new Row(Gap.Medium) { iconOn, iconOff, new Paragraph(title).AtStart().Grow(), level }.FillWidth(),
            new Row(Gap.Tiny)
            {
                new IconButton(Glyph.Minus, lower).Named($"Minus{Name}"),
                slider.Grow(),
                new IconButton(Glyph.Plus, raise).Named($"Add{Name}"),
            }.FillWidth());
    }

    /// <summary>Writes the level beside the name; the slider and the icons are the popup's to set.</summary>
    public void Show(float volume) =>
        level.Text = volume != 0 ? Persian.Percent((long)MathF.Round(volume * 100)) : "خاموش";
}
