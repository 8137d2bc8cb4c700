namespace Kessik.Client.Social.Clans.Manage;

/// <summary>A label and the colour it is meant in.</summary>
public sealed class TextPresentationDTO(string text, Color color)
{
    private readonly string _text = text;
    private readonly Color _color = color;

    public TextPresentationDTO(string text, float red, float green, float blue, float alpha) : this(text, new Color(red, green, blue, alpha))
    {
    }

    public string GetText() => _text;

    public Color GetColor() => _color;
}

/// <param name="textPresentationDto">The label; none for a button that shows only its face.</param>
/// <param name="sprite">The button's face: the kit draws a button by its tone.</param>
/// <param name="action">What a tap runs.</param>
public sealed class ClanDetailButtonPresentationDTO(TextPresentationDTO? textPresentationDto, Tone? sprite, Action? action)
{
    private readonly TextPresentationDTO? _textPresentationDto = textPresentationDto;
    private readonly Tone? _sprite = sprite;
    private readonly Action? _action = action;

    public TextPresentationDTO? GetTextDto() => _textPresentationDto;

    public Tone? GetSprite() => _sprite;

    public Action? GetAction() => _action;
}

/// <summary>What a clan's detail shows beside its profile: how full it is, the membership button and, for its leader, the settings.</summary>
/// <param name="joinedMembers">The number of members, as written on screen.</param>
/// <param name="maxMembers">The clan's capacity, as written on screen.</param>
public sealed class ClanDetailPresentationDTO(
    string joinedMembers, string maxMembers, ClanDetailButtonPresentationDTO membershipPresentationDto,
    ClanDetailButtonPresentationDTO? settingsPresentationDto)
{
    private readonly string _joinedMembers = joinedMembers;
    private readonly string _maxMembers = maxMembers;
    private readonly ClanDetailButtonPresentationDTO _membershipPresentationDto = membershipPresentationDto;
    private readonly ClanDetailButtonPresentationDTO? _settingsPresentationDto = settingsPresentationDto;

    public string GetJoinedMembers() => _joinedMembers;

    public string GetMaxMembers() => _maxMembers;

    public ClanDetailButtonPresentationDTO GetMembershipDTO() => _membershipPresentationDto;

    public ClanDetailButtonPresentationDTO? GetSettingsDTO() => _settingsPresentationDto;

    /// <summary>"capacity / members", the capacity first in the string; the row reads right to left.</summary>
    public string MembersCountText() => GetMaxMembers() + " / " + GetJoinedMembers();
}
