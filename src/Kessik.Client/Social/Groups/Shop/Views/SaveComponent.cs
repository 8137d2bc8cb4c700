using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>Stores the chosen avatar and banner in the group's settings, and closes the shop either way.</summary>
public sealed class SaveComponent : ComponentAbstract<Identifiers.Save, SaveComponent, SaveDto, Empty>
{
    public SaveComponent() => (identifier, baseFields, dto) = (Identifiers.Save.GroupShop, new Empty(), new SaveDto());

    public GameButton Button { get; private set; } = null!;

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The save button's action: what the choose displays have written, sent as one update.</summary>
    public void Execute()
    {
        var chosen = (dto ?? new SaveDto()).UpdateGroupDto;
        var copy = new SaveDto();
        if (!string.IsNullOrEmpty(chosen.Avatar))
            copy.UpdateGroupDto.Avatar = chosen.Avatar;
        copy.UpdateGroupDto.AvatarInventoryId = chosen.AvatarInventoryId;
        if (!string.IsNullOrEmpty(chosen.Banner))
            copy.UpdateGroupDto.Banner = chosen.Banner;
        copy.UpdateGroupDto.BannerInventoryId = chosen.BannerInventoryId;
        Execute(copy);
    }

    protected override Node Layout() => Button = new GameButton(Tone.Primary, "ذخیره", Execute, ButtonSize.Small) { Icon = Glyph.Check };

    protected override void OnEnable() => dto = new SaveDto();
}
