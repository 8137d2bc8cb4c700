/*
 * Presentation data for the night dialogues, looked up by night state. The config holds two
 * separate lists, one for plain choices and one for dialogues with a toggle, and each lookup scans
 * only its own list, so a state absent there gives null even if the other list has it. The buttons
 * carry a general sound, which they translate into the button's own sound type on request.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

public sealed record TextButtonModel(ButtonSpriteType spriteType, string text, SoundType soundType)
{
    /// <summary>
    /// Shared by all buttons and only read. A sound without an entry here cannot be put on a button
    /// whose sound is asked for.
    /// </summary>
    private static readonly Dictionary<SoundType, ButtonSoundType> buttonSoundConvert = new()
    {
        [SoundType.CancelButton] = ButtonSoundType.Cancel,
        [SoundType.ConfirmButton] = ButtonSoundType.Confirm,
        [SoundType.ClosePopup] = ButtonSoundType.Close,
        [SoundType.InquiryButton] = ButtonSoundType.Inquiry,
        [SoundType.SelectPlayer] = ButtonSoundType.SelectPlayer,
        [SoundType.SelectPlayerError] = ButtonSoundType.SelectPlayerError,
        [SoundType.ButtonClick] = ButtonSoundType.Click,
        [SoundType.OpenPopup] = ButtonSoundType.Back,
    };

    /// <summary>
    /// The indexer throws KeyNotFoundException for an unmapped sound, so a new button sound needs
    /// its entry in the table first.
    /// </summary>
    public ButtonSoundType GetSoundType() => buttonSoundConvert[soundType];
}

/// <summary>The dialogue in which a player makes one kind of choice.</summary>
public sealed record NightActionOptionModel(
    NightActionState state, IReadOnlyList<TextButtonModel> buttons, string? abilityImage, string firstMessage);

/// <summary>A dialogue in which a toggle is chosen before the first button confirms it.</summary>
public sealed record GunnerNightActionOptionModel(
    NightActionState state, ToggleConfig ToggleConfig, IReadOnlyList<TextButtonModel> buttons, string firstMessage);

/// <param name="toggleReference">The key of the screen's toggle view.</param>
public sealed record ToggleConfig(string toggleReference, IReadOnlyList<ToggleEntity> entities);

/// <summary>
/// The icon may be null, while the title is required.
/// </summary>
public sealed record ToggleEntity(ToggleId id, string? icon, string title);

public sealed record NightActionOptionConfig(
    IReadOnlyList<NightActionOptionModel> nightActionOptionModels,
    IReadOnlyList<GunnerNightActionOptionModel> gunnerNightActionOptionModels) : UIConfig
{
    /// <summary>
    /// Null when no entry has the state; callers must handle it.
    /// </summary>
    public NightActionOptionModel? GetStateOptions(NightActionState state) =>
        nightActionOptionModels.FirstOrDefault(options => options.state == state);

    public GunnerNightActionOptionModel? GetGunnerStateOptions(NightActionState state) =>
        gunnerNightActionOptionModels.LastOrDefault(options => options.state == state);
}
