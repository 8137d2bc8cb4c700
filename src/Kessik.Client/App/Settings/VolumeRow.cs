using Kessik.Engine.Localization;

namespace Kessik.Client.App.Settings;

/// <summary>One volume: its name and level above a slider with a button at each end.</summary>
internal sealed class VolumeRow(string title, Glyph glyph) : Column
{
    private readonly Icon icon = new(glyph, Extent.Small);
    private readonly Caption level = new();
    private readonly GameSlider slider = new();

    public VolumeRow Bind(Action<float> changed, Action lower, Action raise)
    {
        slider.Changed += changed;
        return this.FillWidth().Holding(
            new Row(Gap.Medium) { icon, new Paragraph(title).AtStart().Grow(), level }.FillWidth(),
            new Row(Gap.Tiny)
            {
                new IconButton(Glyph.Minus, lower).Named($"Minus{Name}"),
                slider.Grow(),
                new IconButton(Glyph.Plus, raise).Named($"Add{Name}"),
            }.FillWidth());
    }

    public void Show(float volume)
    {
        slider.SetWithoutNotify(volume);
        (icon.Symbol, icon.Tone, level.Text) = volume != 0
            ? (glyph, Tone.Secondary, $"{Persian.Digits((long)MathF.Round(volume * 100))}٪")
            : (Glyph.SpeakerOff, Tone.Danger, "خاموش");
    }
}
