namespace Kessik.Client.Services.Links;

/// <summary>A button that opens its link in the browser. Only a web address is opened: a link the server sent could name anything.</summary>
public class BtnOpenLink(string text, string? link = null) : Component
{
    public string? Link { get; set; } = link;

    /// <summary>Whether the link is an absolute http or https address.</summary>
    public bool IsWebLink => WebLinks.IsWebLink(Link?.Trim());

    public GameButton Button => field ??= new GameButton(Tone.Secondary, text, OnClick, ButtonSize.Small);

    public virtual void OnClick()
    {
        if (IsWebLink)
            Device.OpenLink(Link!.Trim());
        else
            Log.Warning("[BtnOpenLink]: refused a link that is not a web address");
    }

    protected override Node Layout() => Button;
}
