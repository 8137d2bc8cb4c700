namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateButtonPresentation : Component
{
    public GameButton button { get; } = new(Tone.Confirm, size: ButtonSize.Small);

    public string buttonText => button.Text;

    public void Setup(ClanTagStateButtonPresentationDTO dto)
    {
        button.Text = dto.textPresentationDto.GetText();
        // The kit draws a button by its tone: green words ask for the confirming one.
        button.Tone = dto.textPresentationDto.GetColor().G > dto.textPresentationDto.GetColor().R ? Tone.Confirm : Tone.Secondary;
        button.SetClicked(dto.action);
    }

    protected override Node Layout() => button;
}
