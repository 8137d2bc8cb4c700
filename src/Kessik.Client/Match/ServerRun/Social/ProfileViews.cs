/*
 * Shows another player's profile at the table as a popup that is filled first and opened
 * afterwards. InGameProfileSceneViewFactory makes the view; its setters keep names, code and
 * counts in fields, and Show copies these into the labels before opening. The avatar is the
 * exception, going straight to the face view. Layout wires the buttons to the Press methods, which
 * look up the stored actions at the moment of the tap. A text or count set after Show therefore
 * stays unseen until the next Show, while a new action works at once.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Social;

/// <summary>
/// Adds no members: its type alone sets this popup's config apart. SocialViewConfigs pairs the
/// implementing scene config with the template of InGameProfileSceneView.
/// </summary>
public interface InGameProfileViewConfig : ViewConfig;

/// <summary>Another player's profile at the table: face, name, code, the sides' wins, trophies and medals.</summary>
public interface InGameProfileView : View
{
    void Show();

    void Hide();

    void SetSendFriendRequestAction(Action? action);

    void SetCloseButtonAction(Action? action);

    /// <summary>The code is copied to the clipboard before the action runs.</summary>
    void SetQuorvelIdClickAction(Action? action);

    void SetUsername(string? usernameValue, string? profileTheme);

    void SetQuorvelId(string? quorvelId);

    void SetMedalCountText(int count);

    void SetTrophyCountText(int count);

    void SetCityWinCountText(int count);

    void SetRizovWinCountText(int count);

    void SetRorivaWinCountText(int count);

    void SetAvatar(AvatarIconAsset dynamicContent);
}

public interface InGameProfileViewFactory
{
    /// <summary>A new popup at every call.</summary>
    InGameProfileView CreateProfileView(ViewConfig config);
}

/// <summary>
/// The profile popup: the face in a gold ring, the name (golden for a player who has the theme), the code with its copy
/// button, and five counts; the friend request at the foot. What is set before <see cref="Show"/> is written when it opens.
/// </summary>
public sealed class InGameProfileSceneView() : PopupView(Dimmed.Config()), InGameProfileView
{
    /// <summary>
    /// The one instance that Layout places in the round mask and SetAvatar writes to, so the face
    /// does not wait for Show.
    /// </summary>
    private readonly DissolveSkeletonGraphicView skeletonDataAsset = new();
    private Action? sendFriendRequest, close, copied;
    /// <summary>
    /// The setters turn null into "", so Show and its comparison with "" need no null check.
    /// </summary>
    private string _username = "", _profileTheme = "", _quorvelId = "";
    /// <summary>
    /// A count that no setter has touched is shown as zero, not as a blank.
    /// </summary>
    private int _medalCount, _trophyCount, _cityWinCount, _rizovWinCount, _rorivaWinCount;

    public Heading usernameText { get; } = new Heading("").Gildable();

    public Caption quorvelIdText { get; } = new Caption("", Tone.Quiet);

    public Subheading medalCountText { get; } = new("");

    public Subheading trophyCountText { get; } = new("");

    public Subheading cityWinCountText { get; } = new("");

    public Subheading rizovWinCountText { get; } = new("");

    public Subheading rorivaWinCountText { get; } = new("");

    public GameButton sendFriendRequestButton { get; } = new(Tone.Confirm, "درخواست دوستی") { Icon = Glyph.AddFriend };

    public KitButton quorvelIdButton { get; } = new();

    /// <summary>
    /// False until SetAvatar receives an asset with an icon, and false again after one whose icon
    /// is null.
    /// </summary>
    public bool HasAvatar { get; private set; }

    public void Show()
    {
        Node.Active = true;
        usernameText.Text = _username;
        // Runs at each Show with the theme kept beside the name, so the look matches the name just
        // written.
        PlayerGoldenNameTheme.Apply(usernameText, _profileTheme);
        quorvelIdText.Text = _quorvelId;
        // A seat without an account has no code to copy.
        quorvelIdButton.Active = _quorvelId != "";
        (medalCountText.Text, trophyCountText.Text) = (Persian.Digits(_medalCount), Persian.Digits(_trophyCount));
        (cityWinCountText.Text, rizovWinCountText.Text, rorivaWinCountText.Text) =
            (Persian.Digits(_cityWinCount), Persian.Digits(_rizovWinCount), Persian.Digits(_rorivaWinCount));
        // Opened last, when the labels already hold this player's values.
        OpenPopup();
    }

    public void Hide() => ClosePopup();

    /// <summary>
    /// The same as Hide: the stored values and actions stay, and a later Show would write them
    /// again.
    /// </summary>
    public void ResetView() => ClosePopup();

    public void SetSendFriendRequestAction(Action? action) => sendFriendRequest = action;

    public void SetCloseButtonAction(Action? action) => close = action;

    public void SetQuorvelIdClickAction(Action? action) => copied = action;

    public void SetUsername(string? usernameValue, string? profileTheme)
    {
        var names = ServiceLocator.FindOrNull<PlayerNameLocalizationService>();
        // The display name is settled here, not in Show. Without the name service, or when it
        // gives null, the raw name is used: "Sara" stays "Sara", and null becomes "".
        _username = names?.GetDisplayName(usernameValue ?? "") ?? usernameValue ?? "";
        _profileTheme = profileTheme ?? "";
    }

    public void SetQuorvelId(string? quorvelId) => _quorvelId = quorvelId ?? "";

    public void SetMedalCountText(int count) => _medalCount = count;

    public void SetTrophyCountText(int count) => _trophyCount = count;

    public void SetCityWinCountText(int count) => _cityWinCount = count;

    public void SetRizovWinCountText(int count) => _rizovWinCount = count;

    public void SetRorivaWinCountText(int count) => _rorivaWinCount = count;

    /// <exception cref="ArgumentException">The asset is not one of the match's avatars.</exception>
    public void SetAvatar(AvatarIconAsset dynamicContent)
    {
        // Checked before anything changes, so a refused asset leaves the earlier face and
        // HasAvatar as they were.
        if (dynamicContent is not UnityAvatarAsset avatar)
            throw new ArgumentException("The profile shows the match's own avatars only.", nameof(dynamicContent));
        skeletonDataAsset.Setup(avatar.GetIcon(), new Color(1, 1, 1, 1));
        HasAvatar = avatar.GetIcon() is not null;
    }

    public void PressFriendRequest() => sendFriendRequest?.Invoke();

    /// <summary>
    /// Only runs the stored action, and does nothing when there is none; it is that action which
    /// has to call Hide.
    /// </summary>
    public void PressClose() => close?.Invoke();

    /// <summary>Copies the code that is shown, then runs the action.</summary>
    public void PressCode()
    {
        // Read from the label, not from _quorvelId, so a code set after Show is not copied before
        // it is visible.
        Device.Clipboard = quorvelIdText.Text;
        copied?.Invoke();
    }

    protected override Node Layout()
    {
        sendFriendRequestButton.SetClicked(PressFriendRequest);
        quorvelIdButton.SetClicked(PressCode);
        quorvelIdButton.MinSize = new(Extent.Touch);
        quorvelIdButton.Add(new Row(Gap.Small) { quorvelIdText, new Icon(Glyph.Copy, Extent.Small, Tone.Quiet) });
        return new DialogFrame("نمایهٔ بازیکن", PressClose, Tone.Primary)
        {
            new Stack
            {
                // The layers are glow, ring and face. The portrait's picture callback draws
                // nothing, leaving it to give the ring; the face comes from the skeleton view, in
                // a mask smaller than the portrait by Gap.Medium so that it sits inside the ring.
                new Glow(Extent.Giant * 1.5f),
                new Portrait(side: Extent.Giant) { Ring = Tone.Primary, Picture = new(Vector2.One, _ => { }) },
                new Node { Mask = Mask.Round }.Sized(Extent.Giant - Gap.Medium).Holding(skeletonDataAsset),
            },
            usernameText,
            quorvelIdButton,
            new Row(Gap.Small)
            {
                Statistic(Emblem.Shield, cityWinCountText, "برد شهروند", Tone.Secondary),
                Statistic(Emblem.Pomegranate, rizovWinCountText, "برد ریزوف", Tone.Danger),
                Statistic(Emblem.Moon, rorivaWinCountText, "برد روریوا", Tone.Special),
            }.FillWidth(),
            new Row(Gap.Small)
            {
                Statistic(Emblem.Cup, trophyCountText, "جام", Tone.Primary),
                Statistic(Emblem.MedalGold, medalCountText, "مدال", Tone.Primary),
            }.FillWidth(),
            sendFriendRequestButton,
        };
    }

    /// <summary>
    /// The amount must be the very label that Show writes to, since the card holds that instance
    /// and not a copy of its text.
    /// </summary>
    private static Card Statistic(Emblem emblem, Subheading amount, string name, Tone tone) =>
        new Card(tone) { Spacing = 0 }.Padded(Gap.Tiny, Gap.Small).Grow().Holding(new Icon(emblem), amount, new Caption(name).Lines(1));
}

/// <summary>Profile popups over the table, one for each opening.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InGameProfileSceneViewFactory : Component, InGameProfileViewFactory
{
    /// <summary>
    /// When null, new popups go under the factory's own node.
    /// </summary>
    public Node? instantiateParent { get; set; }

    public InGameProfileView CreateProfileView(ViewConfig config) =>
        ViewTemplates.Make<InGameProfileView>(config, instantiateParent ?? Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class InGameProfileSceneViewConfig : UnityViewConfig, InGameProfileViewConfig, EngineViewConfig;
