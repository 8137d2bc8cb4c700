namespace Kessik.Client.Ui.Widgets;

/// <summary>One option in a tooltip's menu, with a line under it that the last option hides.</summary>
public sealed class ToolTipSingleOption(string text, Symbol? symbol = null, Action? clicked = null, Tone tone = Tone.Plain)
    : Component
{
    private readonly Divider devider = [];

    public bool IsDeviderActive => devider.Active;

    public void SetDeviderActivationState(bool state) => devider.Active = state;

    protected override Node Layout() => new KitButton(clicked)
    {
        new Row(Gap.Small) { new Icon(symbol, Extent.Small, tone), new Paragraph(text, tone).Lines(1).AtStart().Grow() }
            .FillWidth(),
        devider.DockBottom().Floating(),
    }.FillWidth().Tall(Extent.Touch + Gap.Small);
}
