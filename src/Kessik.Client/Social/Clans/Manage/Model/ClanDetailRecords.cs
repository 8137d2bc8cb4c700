namespace Kessik.Client.Social.Clans.Manage;

/// <summary>A label and the colour it is meant in.</summary>
public sealed class TextPresentationDTO(string text, Color color)
{
    private readonly string text = text;

    public TextPresentationDTO(string text, float red, float green, float blue, float alpha) : this(text, new Color(red, green, blue, alpha))
    {
    }

    public string GetText() => this.text;

    public Color GetColor() => color;
}

/// <param name="textPresentationDto">The label; none for a button that shows only its face.</param>
/// <param name="sprite">The button's face: the kit draws a button by its tone.</param>
/// <param name="action">What a tap runs.</param>
public sealed class ClanDetailButtonPresentationDTO(TextPresentationDTO? textPresentationDto, Tone? sprite, Action? action)
{
    public TextPresentationDTO? GetTextDto() => textPresentationDto;

    public Tone? GetSprite() => sprite;

    public Action? GetAction() => action;
}

/// <summary>What a clan's detail shows beside its profile: how full it is, the membership button and, for its leader, the settings.</summary>
/// <param name="joinedMembers">The number of members, as written on screen.</param>
/// <param name="maxMembers">The clan's capacity, as written on screen.</param>
public sealed class ClanDetailPresentationDTO(
    string joinedMembers, string maxMembers, ClanDetailButtonPresentationDTO membershipPresentationDto,
    ClanDetailButtonPresentationDTO? settingsPresentationDto)
{
    public string GetJoinedMembers() => joinedMembers;

    public string GetMaxMembers() => maxMembers;

    public ClanDetailButtonPresentationDTO GetMembershipDTO() => membershipPresentationDto;

    public ClanDetailButtonPresentationDTO? GetSettingsDTO() => settingsPresentationDto;

    /// <summary>"capacity / members", the capacity first in the string; the row reads right to left.</summary>
    public string MembersCountText() => GetMaxMembers() + " / " + GetJoinedMembers();
}
