/*
 * Shows the player's stored settings as sliders and toggles, and writes each change back to the
 * settings manager at once. Setup loads the stored values, and Layout ties the controls to the
 * public handlers. Volume changes pass through SoundChange or MusicChange, which update icon, row
 * and stored value together. The two local toggles save as soon as they flip, while the search
 * toggle waits for the server's answer and is locked until then. Setup also decides whether the
 * theme and account deletion buttons appear.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Information;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Settings;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Settings;

/// <summary>
/// The volumes, three switches, and the ways to support, the credits, the table's theme and deleting the account.
/// </summary>
public sealed class Popup_UserCostumeSettings_Settings : BasePopup
{
    private const float soundStep = 0.1f;
    /// <summary>
    /// Serves twice: as the answer when the system's zone cannot be translated, and as the zone in
    /// which account deletion is not offered.
    /// </summary>
    private const string HomeTimeZone = "Asia/Tehran";

    private readonly SettingManagerConfig settingConfig = new();
    private readonly GameSlider soundSlider = new();
    private readonly GameSlider musicSlider = new();
    private readonly Icon sfxIcon = new(Glyph.Speaker, Extent.Small) { Tone = Tone.Secondary };
    private readonly Icon sfxIconDisable = new(Glyph.SpeakerOff, Extent.Small) { Tone = Tone.Danger };
    private readonly Icon musicIcon = new(Glyph.Music, Extent.Small) { Tone = Tone.Secondary };
    private readonly Icon musicIconDisable = new(Glyph.SpeakerOff, Extent.Small) { Tone = Tone.Danger };
    private readonly VolumeRow sound;
    private readonly VolumeRow music;
    private readonly ToggleButton raviVoiceToggleButton = new("صدای راوی", Glyph.Mic);
    private readonly ToggleButton showRondamNameToggleButton = new("نمایش شمارهٔ بازیکن‌ها", Glyph.List);
    private readonly ToggleButton searchableToggleButton = new("پیدا شدن در جست‌وجو", Glyph.Search);
    private readonly GameButton changeThemeGameplayButton = new(Tone.Special, "ظاهر میز") { Icon = Glyph.Picture };
    private readonly GameButton deleteAccountSection = new(Tone.Danger, "حذف حساب") { Icon = Glyph.Trash };
    /// <summary>
    /// The last known value, not the requested one: a tap sends its opposite, and only a successful
    /// answer changes it.
    /// </summary>
    private bool searchable;
    /// <summary>
    /// False while a request is in flight, so a second tap cannot send the same change again.
    /// OnFailure and SearchableButton release it, so each way an answer is handled must reach one
    /// of them.
    /// </summary>
    private bool canSearchableToggle = true;
    private string anonymizeAccountURL = "";

    public Popup_UserCostumeSettings_Settings() : base(ClosedBy.Anything)
    {
        sound = new("صداهای بازی", soundSlider, sfxIcon, sfxIconDisable) { Name = "Sound" };
        music = new("موسیقی", musicSlider, musicIcon, musicIconDisable) { Name = "Music" };
    }

    private static SettingsManager Settings => ServiceLocator.Find<SettingsManager>();

    /// <summary>The device's time zone by its worldwide name, whatever the system calls it.</summary>
    public static string GetAndroidTimeZone() => Clock.Provider.LocalTimeZone is var zone && zone.HasIanaId
        ? zone.Id
        : TimeZoneInfo.TryConvertWindowsIdToIanaId(zone.Id, out var id) ? id : HomeTimeZone;

    /// <summary>
    /// The toggles get their stored states with no action, so showing them saves nothing; Flip
    /// supplies the action on a tap.
    /// </summary>
    public void Setup()
    {
        Settings.SetSettingConfig(settingConfig);
        // Missing or unreadable text counts as searchable; only a stored "False" turns it off.
        searchable = !bool.TryParse(DataStore.Field<IsSearchable>().Text, out var stored) || stored;
        raviVoiceToggleButton.Setup(Settings.IsRavisVoiceOn(), true, null);
        showRondamNameToggleButton.Setup(Settings.IsShowPlayerNumber(), true, null);
        searchableToggleButton.Setup(searchable, true, null);
        AudioManager.Play(SoundType.OpenPopup);
        UpdateSoundButton();
        UpdateMusicButton();
        changeThemeGameplayButton.Active = ShouldOpenGameplayThemeInfoPopup();
        // Must be read before the next call, which hides the deletion button when the address is
        // empty.
        anonymizeAccountURL = DataStore.Field<AnonymizeAccountURL>().Text;
        ActiveDeleteAccountSectionIFNeeded();
    }

    /// <summary>
    /// Does not move the slider, so a caller that changes the volume by other means must also call
    /// UpdateSoundButton. Only a value of exactly 0 brings up the crossed-out icon.
    /// </summary>
    public void SoundChange(float value)
    {
        SetSFXSprite(value != 0);
        sound.Show(value);
        Settings.SetSoundVolume(value);
    }

    public void MusicChange(float value)
    {
        SetMusicSprite(value != 0);
        music.Show(value);
        Settings.SetMusicVolume(value);
    }

    /// <summary>
    /// Does not mute: it brings the slider, icon and row back in line with the stored volume.
    /// </summary>
    public void SoundButton() => UpdateSoundButton();

    public void MusicButton() => UpdateMusicButton();

    public void MinusSound()
    {
        // Steps from the stored volume rather than the slider's position, and stops at the ends:
        // 0.3 becomes 0.2, while 0.05 would reach -0.05 and is held at 0.
        SoundChange(Stepped(Settings.GetSfxSoundVolume(), -soundStep));
        UpdateSoundButton();
    }

    public void AddSound()
    {
        SoundChange(Stepped(Settings.GetSfxSoundVolume(), soundStep));
        UpdateSoundButton();
    }

    public void MinusMusic()
    {
        MusicChange(Stepped(Settings.GetMusicVolume(), -soundStep));
        UpdateMusicButton();
    }

    public void AddMusic()
    {
        MusicChange(Stepped(Settings.GetMusicVolume(), soundStep));
        UpdateMusicButton();
    }

    public void ShowPlayerNumberToggleButton() =>
        Flip(showRondamNameToggleButton, Settings.IsShowPlayerNumber(), ShowPlayerNumberButton);

    public void RavisVoiceToggleButton() => Flip(raviVoiceToggleButton, Settings.IsRavisVoiceOn(), RavisVoiceButton);

    /// <summary>The switch moves only when the server has agreed.</summary>
    public void SearchableToggleButton()
    {
        if (!canSearchableToggle)
            return;
        canSearchableToggle = false;
        // Asks for the opposite of the last known value; the field stays as it is until OnSucced
        // reads the answer.
        new EditProfileDataRequest(DataStore.Field<ID>().Text, "", "", -1, !searchable).SendRequest(OnSucced, OnFailure);
    }

    public void SupoprtButton() => EmailButton();

    public void EmailButton()
    {
        // The custom page opens only if it is not blank and the flag is something other than 1;
        // otherwise a mail is drafted. Subject and body are escaped because a raw "&" or line
        // break in the device details would cut the mail link short.
        var (page, settings) = (DataStore.Field<SupportButtonCustomUrl>().Text, ClientSettings.Current);
        Device.OpenLink(DataStore.Field<SupportButtonShouldOpenEmail>().value != 1 && !string.IsNullOrWhiteSpace(page)
            ? page
            : $"mailto:{settings.SupportEmail}?subject={Uri.EscapeDataString(settings.SupportSubject)}"
                + $"&body={Uri.EscapeDataString(ApplicationMetaDataUtilities.GetDeviceInfoAsRawString())}");
    }

    public void CreditButton() => PopupAndStateManagerInstance.OpenPopup<Popup_Credits>().Setup();

    public void OpenGameplayThemeInfoPopup() =>
        PopupAndStateManagerInstance.OpenPopup<GamePlayThemeSelection_Popup>()
            .Setup(null, GameplayThemeSelectorSection.HamburgerMenu);

    /// <summary>The account may be gone when the player comes back from the browser, so start-up begins again.</summary>
    public void OpenDeleteAccountURL()
    {
        // An empty address is never opened, and start-up begins again only if opening the link
        // succeeded.
        if (anonymizeAccountURL != "" && Device.OpenLink(anonymizeAccountURL))
            ApplicationManagerSceneController.Current.RequestToChangeSceneToIntro();
    }

    public void ClosePopup() => Close();

    /// <summary>
    /// The theme and deletion buttons are laid out hidden, and Setup sets whether each is active.
    /// </summary>
    protected override Node Layout()
    {
        raviVoiceToggleButton.Tapped = RavisVoiceToggleButton;
        showRondamNameToggleButton.Tapped = ShowPlayerNumberToggleButton;
        searchableToggleButton.Tapped = SearchableToggleButton;
        changeThemeGameplayButton.SetClicked(OpenGameplayThemeInfoPopup);
        deleteAccountSection.SetClicked(OpenDeleteAccountURL);
        return new DialogFrame("تنظیمات", ClosePopup) { Spacing = Gap.Medium }.Holding(
            new Well
            {
                sound.Bind(SoundChange, MinusSound, AddSound),
                new Divider(),
                music.Bind(MusicChange, MinusMusic, AddMusic),
            },
            new Well { raviVoiceToggleButton, showRondamNameToggleButton, searchableToggleButton },
            new Column(Gap.Small)
            {
                new Row(Gap.Medium)
                {
                    new GameButton(Tone.Secondary, "پشتیبانی", SupoprtButton) { Icon = Glyph.Headset },
                    new GameButton(Tone.Quiet, "سازندگان", CreditButton) { Icon = Glyph.Heart },
                },
                new Row(Gap.Medium) { changeThemeGameplayButton.Hidden(), deleteAccountSection.Hidden() },
            });
    }

    // Rounded, or ten steps down from 1 would end just above silence.
    private static float Stepped(float volume, float step) => Math.Clamp(MathF.Round(volume + step, 3), 0, 1);

    /// <summary>
    /// Takes the state to leave, not the one to reach. The toggle is set to it first, so the tap
    /// starts from the stored value even if the widget showed another.
    /// </summary>
    private static void Flip(ToggleButton toggle, bool from, Action<bool> action)
    {
        toggle.Setup(from, true, action);
        toggle.OnToggleButton();
    }

    /// <summary>
    /// Ignores its argument and inverts the stored value, so it must run exactly once per tap; a
    /// second run would undo the first.
    /// </summary>
    private static void ShowPlayerNumberButton(bool isOn) => Settings.SetShowPlayerNumber(!Settings.IsShowPlayerNumber());

    private static void RavisVoiceButton(bool isOn) => Settings.SetRavisVoice(!Settings.IsRavisVoiceOn());

    /// <summary>
    /// A restricted player is ruled out first, before the theme service is even looked up.
    /// </summary>
    private static bool ShouldOpenGameplayThemeInfoPopup() =>
        !PlayerRestriction.Applies()
        && ServiceLocator.Find<GamePlayThemeSelectionService>().CanUserChangeGameplayTheme();

    private void UpdateSoundButton()
    {
        // Set without notifying, since the next line calls SoundChange itself.
        soundSlider.SetWithoutNotify(Settings.GetSfxSoundVolume());
        SoundChange(Settings.GetSfxSoundVolume());
    }

    private void UpdateMusicButton()
    {
        musicSlider.SetWithoutNotify(Settings.GetMusicVolume());
        MusicChange(Settings.GetMusicVolume());
    }

    private void SetSFXSprite(bool ifItsNotZero) => (sfxIcon.Active, sfxIconDisable.Active) = (ifItsNotZero, !ifItsNotZero);

    private void SetMusicSprite(bool ifItsNotZero) => (musicIcon.Active, musicIconDisable.Active) = (ifItsNotZero, !ifItsNotZero);

    private void ActiveDeleteAccountSectionIFNeeded()
    {
        var zone = GetAndroidTimeZone();
        Log.Info($" zone {zone}");
        // All three conditions must hold. A zone that could not be translated comes back as the
        // home zone, so it hides the button too.
        deleteAccountSection.Active = anonymizeAccountURL != "" && zone != HomeTimeZone
            && ServiceLocator.Find<ApplicationMetaDataContainer>().GetMarketType() == MarketType.Website;
    }

    private void OnSucced(SingleUserDataResponseData response)
    {
        // The server's value wins over the requested one; if it cannot be read, the earlier value
        // stays.
        searchable = bool.TryParse(response.GetProfileData().isSearchable, out var confirmed) ? confirmed : searchable;
        // The popup may have closed before the answer came. The value is then saved without
        // touching the toggle. Otherwise the flip starts from the opposite so that it ends on the
        // confirmed value: for a confirmed false it goes from true to false.
        if (IsDestroyed)
            SearchableButton(searchable);
        else
            Flip(searchableToggleButton, !searchable, SearchableButton);
    }

    private void OnFailure(string obj) => canSearchableToggle = true;

    /// <summary>
    /// Saves the field, not its argument. The data store's copy, written as "True" or "False", is
    /// what Setup parses at the next opening.
    /// </summary>
    private void SearchableButton(bool isOn)
    {
        Settings.SetSearchable(searchable);
        DataStore.Set<IsSearchable>($"{searchable}");
        canSearchableToggle = true;
    }
}
