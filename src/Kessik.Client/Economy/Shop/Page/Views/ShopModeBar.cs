using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The shop's mode bar: the drop-down that chooses between buying for oneself and gifting a friend, and in its place, while
/// gifting, the panel of the friend with the way back.
/// </summary>
public sealed class ShopModeBar : Component
{
    public const string NormalOption = "خرید برای خودم", GiftingOption = "هدیه به دوست";

    /// <summary>The bar's height: the friend's panel with their face, or the drop-down.</summary>
    public const float Height = 112;

    /// <summary>Holds the drop-down, which is as wide as its parent.</summary>
    private readonly Node dropDownPlace = new Node("Shop mode").Sized(440, 104);

    public RTLDropdown DropDown { get; } = new RTLDropdown { options = [NormalOption, GiftingOption] }
        .With(picker => picker.Options = picker.options).With(picker => picker.SetWithoutNotify(0)).Named("ShopModeDropDown");

    public GiftedPlayerPanelView Panel { get; } = new();

    protected override Node Layout()
    {
        dropDownPlace.Add(DropDown);
        return new Row(Gap.Small).With(row => { row.Add(dropDownPlace); row.Add(Panel.Node.Grow()); }).With(row => (row.MinSize, row.Horizontal) = (new(0, Height), Align.Start)).FillWidth();
    }

    /// <summary>The drop-down's place takes room only while the drop-down shows.</summary>
    protected override void Update() => dropDownPlace.Active = DropDown.Active;
}
