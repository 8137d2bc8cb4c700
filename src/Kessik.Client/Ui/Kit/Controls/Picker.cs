/*
 * Styles the engine's Dropdown: the closed field is a framed row of picture, choice and arrow, and
 * the open list is a bordered panel. The constructor hands the choice's text and picture to the
 * base through Caption and CaptionImage, and CreateOption supplies the button for each entry. The
 * state hooks then recolour the frame, fade the field and turn the arrow.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A drop-down list, as wide as its parent.</summary>
public class Picker : Dropdown
{
    private readonly Box frame = new(Palette.Ink, Corner.Small) { Border = (Palette.Line, 3) };
    private readonly Icon arrow = new(Glyph.ChevronDown, Extent.Small, Tone.Primary);
    private readonly Glider turn;

    private const float PictureSide = 64;

    public Picker(params IEnumerable<string> options) : this(options.Select(text => new DropdownOption(text)))
    {
    }

    /// <summary>Options with pictures show them in the list and beside the choice.</summary>
    public Picker(IEnumerable<DropdownOption> options) : base(options)
    {
        var choice = new Paragraph().Lines(1).AtStart().Grow();
        var picture = new Image().Sized(PictureSide, PictureSide);
        this.FillWidth().Tall(104).Holding(frame.Fill(), new Row(Gap.Small) { picture, choice, arrow }.FillWidth().Padded(32, 0));
        (Caption, CaptionImage, turn) = (choice, picture, new(arrow, degrees => arrow.Rotation = degrees));
        var ground = new Box(Palette.Night, Corner.Small) { Border = (Palette.Turquoise, 3) };
        Panel.Padded(Gap.Tiny).Add(ground.Fill().Floating());
        // It was added after whatever the panel already held, and would otherwise cover it.
        ground.SendToBack();
    }

    /// <summary>
    /// Tone and tick are settled here from the Value of the moment; nothing in the button updates
    /// them later.
    /// </summary>
    protected override Button CreateOption(int index)
    {
        var tone = index == Value ? Tone.Primary : Tone.Plain;
        // The panel is padded by Gap.Tiny, so a radius smaller by as much keeps this corner
        // parallel to the panel's.
        var light = new Box(Color.Clear, Corner.Small - Gap.Tiny);
        var tick = new Icon(Glyph.Check, Extent.Small, tone) { Active = index == Value };
        var words = new Row(Gap.Small) { new Paragraph(Options[index], tone).Lines(1).AtStart().Grow(), tick };
        if (Items[index].Picture is { } picture)
        {
            var image = new Image(picture) { Color = Items[index].Tint ?? Color.White }.Sized(PictureSide, PictureSide);
            words.Add(image);
            // Moves the picture ahead of the words and the tick, which are in the row already.
            image.SendToBack();
        }
        var option = new KitButton { light.Fill(), words.FillWidth().Padded(Gap.Medium, 0) }.Tall(Extent.Touch);
        option.StateChanged += state => light.Color = state == ControlState.Normal ? Color.Clear : Palette.Line;
        return option;
    }

    /// <summary>
    /// A Dropdown is no KitButton, so the click sound has to be played here.
    /// </summary>
    protected override void OnClick()
    {
        KitSounds.Clicked?.Invoke();
        base.OnClick();
    }

    protected override void OnOpenChanged(bool isOpen) => turn.To(isOpen ? 180 : 0);

    protected override void OnStateChanged(ControlState state)
    {
        base.OnStateChanged(state);
        frame.Border = (state is ControlState.Hovered or ControlState.Pressed ? Palette.Turquoise : Palette.Line, 3);
        Opacity = state == ControlState.Disabled ? Palette.DisabledOpacity : 1;
    }
}
