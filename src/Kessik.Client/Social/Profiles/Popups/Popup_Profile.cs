/*
 * Builds the card that the player's own view and another player's have in common, and fills the
 * parts they share. Layout makes the tree with the own sections and the avatar editor hidden. The
 * own Setup then calls InitializeVariables, which registers on the event bus and shows id, avatar,
 * name and badges, and ShowRecord for the trophies and wins. Profile updates arrive through
 * OnEvent until OnDestroy unregisters the card. A back press goes to the innermost thing open:
 * inventory, avatar editor, then the popup itself.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Player.Users.Tags;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Ui.Avatars;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Profiles;

/// <summary>A player's card: the own one with its editors, or another's with what the friendship allows.</summary>
public sealed partial class Popup_Profile : BasePopup, EventListener
{
    private const float BadgeSide = Extent.Large, BadgeInterval = 0.5f, BadgeFadeSeconds = 1;

    /// <summary>
    /// The tint for an avatar the player does not own: 0.078 is about 20 of 255 on each channel,
    /// nearly black.
    /// </summary>
    private static readonly Color Silhouette = new(0.078f, 0.078f, 0.078f);

    private readonly DialogFrame frame;
    private readonly Heading title = new("پروفایل");
    private readonly DissolveSkeletonGraphicView avatarSpine = new();
    private readonly Heading profileName = new Heading().Lines(1).Gildable();
    private readonly QuorvelIdBtn quorvelId = new();
    private readonly ProfileHiddingTagPresenter profileHiddingTagPresenter = new();
    private readonly Subheading trophyAmount = new(), playerWinsAsCity = new();
    private readonly Subheading playerWinsAsRizov = new(), playerWinAsRoriva = new();
    private readonly ScrollView AchivementParent = new(Axis.Horizontal, Gap.Tiny);
    private readonly Caption noAchievements = new("هنوز نشانی نگرفته.");
    private readonly Column dataSection = new(Gap.Medium);
    /// <summary>
    /// False until an own Setup sets it; OnEvent relies on it to leave another player's card alone.
    /// </summary>
    private bool itsMe;

    public Popup_Profile() : base(ClosedBy.Anything) => frame = new(title, OnBackButton) { Spacing = Gap.Medium };

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    private Button backButton => frame.CloseButton;

    public void BackButtonOnclick()
    {
        Close(null, 0);
        AudioManager.Play(SoundType.CancelButton);
    }

    /// <summary>
    /// One press undoes one layer. The inventory is asked first because its sheet lies above the
    /// card and the editor.
    /// </summary>
    public override void Back()
    {
        if (CloseInventory())
            return;
        if (IsEditing)
            editProfileAvatarPopup.OnBack();
        else
            base.Back();
    }

    public void OnClickSeeAllAchievements() => Open<AchievementPageController>().Setup();

    public void OnEvent(GameEvent? evt, object? sender)
    {
        // InitializeVariables registers the card whoever it shows, so without the itsMe test an
        // update would write the own name and avatar over another player's.
        if (evt is not UserProfileWasUpdated || !itsMe)
            return;
        // The event only signals the change; the new values are read from the store, which must
        // already hold them.
        SetAvatar(DataStore.Field<AvatarID>().Text);
        ShowName(DataStore.Field<ProfileName>().Text);
    }

    /// <summary>
    /// The avatar and the name stand outside dataSection, so they stay visible while editing and
    /// the ring serves as the preview. The editor starts hidden, which makes IsEditing false at
    /// first.
    /// </summary>
    protected override Node Layout() => frame.Holding(
        new Column
        {
            AvatarInRing(),
            profileName,
            quorvelId,
        }.FillWidth(),
        dataSection.FillWidth().Holding(
            profileHiddingTagPresenter,
            OwnSection(),
            new Row(Gap.Small)
            {
                Statistic(Emblem.Cup, trophyAmount, "جام", Tone.Primary),
                Statistic(Emblem.Shield, playerWinsAsCity, "برد شهروند", Tone.Secondary),
                Statistic(Emblem.Pomegranate, playerWinsAsRizov, "برد ریزوف", Tone.Danger),
                Statistic(Emblem.Moon, playerWinAsRoriva, "برد روریوا", Tone.Special),
            }.FillWidth(),
            new Well
            {
                new Row(Gap.Small)
                {
                    new Subheading("افتخارات", Tone.Primary).AtStart().Grow(),
                    new GameButton(Tone.Quiet, "دیدن همه", OnClickSeeAllAchievements, ButtonSize.Small),
                }.FillWidth(),
                new Stack { AchivementParent.Fill().Floating(), noAchievements }.FillWidth().Tall(BadgeSide),
            },
            OtherPlayersSection()),
        editAvatarSection.Hidden(),
        Footer().Hidden());

    /// <summary>
    /// FindOrNull, because the event manager may already be gone when the card is torn down, and
    /// then there is nothing to unregister from.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    /// <summary>
    /// The sheet is added around the popup's content and not inside the frame, so that it can fill
    /// more than the card.
    /// </summary>
    protected override Node Surround(Node content) => base.Surround(content).Holding(inventoryMain.Sheet.Fill());

    private static T Open<T>() where T : Page, new() => PopupAndStateManagerInstance.OpenPopup<T>();

    private static Card Statistic(Emblem emblem, Subheading amount, string name, Tone tone) =>
        new Card(tone) { Spacing = 0 }.Padded(Gap.Tiny, Gap.Small).Grow()
            .Holding(new Icon(emblem), amount, new Caption(name).Lines(1));

    /// <summary>
    /// The portrait is given a picture that draws nothing and supplies just the ring. The avatar
    /// itself sits in a round mask, smaller by Gap.Medium so that the ring shows around it.
    /// </summary>
    private Stack AvatarInRing() => new()
    {
        new Glow(Extent.Giant * 1.7f),
        new Portrait(side: Extent.Giant) { Ring = Tone.Primary, Picture = new(Vector2.One, _ => { }) },
        new Node { Mask = Mask.Round }.Sized(Extent.Giant - Gap.Medium).Holding(avatarSpine),
    };

    /// <summary>
    /// The frame's close button. While editing it leaves the choice to the editor and does not
    /// close the card; unlike Back, it does not look at the inventory.
    /// </summary>
    private void OnBackButton()
    {
        if (IsEditing)
            editProfileAvatarPopup.OnBack();
        else
            BackButtonOnclick();
    }

    /// <summary>Shows what every card has, but for the name's theme.</summary>
    private void InitializeVariables(
        string? code, string? avatarId, string? name, OtherUserAchievmentsModel achievements, AllAchievementDataModel all)
    {
        Bus.Register(this);
        quorvelId.idText.Text = $"ID : {Persian.Code(code)}";
        SetAvatar(avatarId);
        ShowName(name);
        ShowBadges(achievements.GetHighestAchievements(all));
    }

    /// <summary>
    /// Changes the picture only, never currentAvatarId, so it serves previews as well as confirmed
    /// avatars. An id for which no asset is found passes a null sprite.
    /// </summary>
    private void SetAvatar(string? avatarId, bool isOwned = true) => avatarSpine.Setup(
        AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId ?? "")?.Sprite, isOwned ? Color.White : Silhouette);

    private void ShowName(string? name) =>
        profileName.Text = ServiceLocator.Find<PlayerNameLocalizationService>().GetDisplayName(name ?? "");

    private void ShowRecord(string cups, string asCity, string asRizov, string asRoriva) =>
        (trophyAmount.Text, playerWinsAsCity.Text, playerWinsAsRizov.Text, playerWinAsRoriva.Text) =
        (Persian.Digits(cups), Persian.Digits(asCity), Persian.Digits(asRizov), Persian.Digits(asRoriva));

    /// <summary>One badge for each of the player's highest achievements, fading in one after another as they arrive.</summary>
    internal static void AddBadges(Node parent, List<SingleOtherUserAchievmentModel> highest, float side)
    {
        foreach (var (index, level) in highest.Index())
        {
            var icon = new Image(mode: ImageMode.Fit) { Opacity = 0 }.Sized(side);
            // Added before its image is requested and still transparent, so badges keep the list's
            // order whichever image arrives first.
            parent.Add(icon);
            ServiceLocator.Find<ImageLoadManager>().SetImage(level.GetCompeleteImageUrl(), texture =>
            {
                ImageSetUtilities.SetImageFromTexture(icon, texture);
                // The card may be closed before the image arrives, hence IfAlive. The delay counts
                // from the arrival: 0.5 seconds for the first badge, 1 for the second, 1.5 for the
                // third.
                icon.IfAlive()?.FadeTo(1, BadgeFadeSeconds).Delayed((index + 1) * BadgeInterval);
            });
        }
    }

    private void ShowBadges(List<SingleOtherUserAchievmentModel> highest)
    {
        noAchievements.Active = highest.Count == 0;
        // AddBadges appends and clears nothing, so a second run on the same card would show the
        // badges twice.
        AddBadges(AchivementParent, highest, BadgeSide);
    }
}
