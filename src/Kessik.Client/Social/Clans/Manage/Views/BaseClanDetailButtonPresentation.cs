namespace Kessik.Client.Social.Clans.Manage;

/// <summary>A clan detail's membership button: leave it here, join it on another clan's detail.</summary>
public abstract class BaseClanDetailButtonPresentation : Component
{
    public GameButton button { get; } = new(Tone.Primary);

    /// <summary>The label; the kit letters it in the tone of the button.</summary>
    public string buttonText => button.Text;

    /// <summary>The colour the label is meant in.</summary>
    public Color? LabelColor { get; private set; }

    public virtual void Setup(ClanDetailButtonPresentationDTO dto)
    {
        if (dto.GetTextDto() is { } label)
            (button.Text, LabelColor) = (label.GetText(), label.GetColor());
        if (dto.GetSprite() is { } tone)
            button.Tone = tone;
        var action = dto.GetAction();
        button.SetClicked(action is null ? null : () => action());
    }

    protected override Node Layout() => button;
}
