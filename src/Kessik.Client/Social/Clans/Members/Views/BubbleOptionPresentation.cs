/*
 * Shows one option as a full-width button of touch height: Setup takes the label and the tap
 * action from the DTO, and Layout puts the label inside the button.
 */
namespace Kessik.Client.Social.Clans.Members;

/// <summary>One line of a member's option bubble.</summary>
public sealed class BubbleOptionPresentation : Component
{
    public KitButton button { get; } = new();

    public Subheading text { get; } = new Subheading().Lines(1);

    public void Setup(BubbleOptionPresentationDTO dto)
    {
        text.Text = dto.GetText();
        button.SetClicked(dto.GetAction());
    }

    protected override Node Layout()
    {
        button.Add(text);
        return button.FillWidth().Tall(Extent.Touch);
    }
}
