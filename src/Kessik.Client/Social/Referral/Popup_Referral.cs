/*
 * Shows the player's referral slots and lets them share a link, read a hint or leave. Setup starts
 * a request through ReferralManager, which answers through a success or a failure callback. On
 * success InstantiateRows reads the slots the manager now holds and builds one ReferralRowItem for
 * each, which in turn builds one ReferralReward per reward. These components read their own Node
 * before filling their fields, and the parent then takes that node into its layout. ReferralArt
 * turns picture ids into sprites for the joined player's portrait and for the reward pictures.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Referral;

/// <summary>The player's invitation slots and what each pays, and the button that shares their link.</summary>
public sealed class Popup_Referral() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f, RowsHeight = 560;

    private readonly ListView rowParent = new("جایی برای دعوت نیست.", Glyph.AddFriend);
    private readonly Paragraph header = new("دوستانت را به کسیک دعوت کن؛ برای هر دوستی که با لینک تو بیاید جایزه می‌گیری.");

    public List<ReferralRowItem> rowItems { get; } = [];

    public Popup_Referral Setup()
    {
        SetBackButtonPosition();
        GetReferralRowsRequest();
        return this;
    }

    /// <summary>The header keeps within the visible width of the screen.</summary>
    public void SetBackButtonPosition()
    {
        // Touches the header's width alone: a header wider than the stage minus a Gap.Large margin
        // on each side is shrunk to fit, and a narrower one stays as it is.
        var visible = Stage.Size.X - (2 * Gap.Large);
        if (header.SizeDelta.X > visible)
            header.SizeDelta = header.SizeDelta with { X = visible };
    }

    /// <summary>
    /// Runs from Setup and again as the retry of a failed list. The result comes through the two
    /// callbacks, so callers must not count on the rows being there when this returns.
    /// </summary>
    public void GetReferralRowsRequest() =>
        ServiceLocator.Find<ReferralManager>().GetReferralRowsRequest(ReferralRequestSuccess, ReferralRequestFail, mustShowLoadOverlay: true);

    public void ReferralRequestSuccess() => InstantiateRows();

    public void ReferralRequestFail()
    {
        rowParent.ShowFailed(GetReferralRowsRequest);
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);
    }

    public void InstantiateRows()
    {
        rowItems.Clear();
        // The manager replaces its list before it calls the success callback, so these are the
        // slots of the latest successful answer.
        foreach (var slot in ServiceLocator.Find<ReferralManager>().GetReferralRows())
        {
            var row = new ReferralRowItem();
            if (slot.done)
                row.DoneSetup(slot);
            else
                row.UndoneSetup(slot);
            rowItems.Add(row);
        }

        // Select runs lazily over rowItems, so the loop has to fill the list first, and clearing
        // it before the sequence is read would lose the rows.
        rowParent.Show(rowItems.Select(row => (SceneObject)row.Node));
    }

    /// <summary>Copies the invitation and hands it to the system's sharing.</summary>
    public void OnInviteButtonClick()
    {
        // Either service may be absent: its part then becomes an empty string and the text is
        // still shared. The text is the first description with the share link, a line break, then
        // the second description with the deep link that carries the player's id.
        var link = ServiceLocator.FindOrNull<ApplicationPort>()?.GenerateDeepLinkUrl(
            DeepLinkType.Referral, new Dictionary<string, string> { ["id"] = DataStore.Field<QuorvelID>().Text }) ?? "";
        var share = ServiceLocator.FindOrNull<DomainResolverService>()?.GetMetrixShareLink() ?? "";
        var text = $"{message_ReferralDescription}{share}\n{message_ReferralDescription2}{link}";
        Device.Share(text);
        Log.Info($"generated deeplink code {link}");
        Toast.Show("متن دعوت کپی شد.", 3);
    }

    public void OnHintButtonClick() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralHint, message_ReferralHint);

    public void OnBackButtonClick()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, CloseDelay);
    }

    protected override Node Layout() => new DialogFrame("دعوت از دوستان", OnBackButtonClick, Tone.Primary)
    {
        new Row(Gap.Medium) { header.Grow(), new IconButton(Glyph.Help, OnHintButtonClick).Named("ReferralHint") }.FillWidth(),
        rowParent.FillWidth().Tall(RowsHeight),
        new GameButton(Tone.Confirm, "دعوت دوستان", OnInviteButtonClick) { Icon = Glyph.Share }.Named("ReferralInvite"),
    };
}

/// <summary>One invitation slot: who filled it, or which invitation it waits for, and what it pays.</summary>
public sealed class ReferralRowItem : Component
{
    private readonly Portrait referralDoneAvatar = new(side: Extent.Medium) { Active = false };
    private readonly Icon undoneBg = new(Glyph.AddFriend, Extent.Medium, Tone.Quiet) { Active = false };
    private readonly Subheading avatarName = new();
    private readonly Caption description = new() { Active = false };
    private readonly Icon doneCheck = new(Glyph.Success, Extent.Small, Tone.Confirm) { Active = false };
    private readonly Row rewardsParent = new(Gap.Small);
    private ListRow? row;

    public ReferralRowItemDataStructure? Data { get; private set; }

    public void DoneSetup(ReferralRowItemDataStructure referralRowItemDataStructure)
    {
        // Layout is what assigns row, so the node has to be built before row! is used below.
        _ = Node;
        Data = referralRowItemDataStructure;
        SetupAvatar(referralRowItemDataStructure.avatarID);
        (avatarName.Text, avatarName.Active) = (referralRowItemDataStructure.avatarName, true);
        (referralDoneAvatar.Active, doneCheck.Active) = (true, true);
        row!.Highlight = Tone.Confirm;
        SetRewards();
    }

    public void UndoneSetup(ReferralRowItemDataStructure referralRowItemDataStructure)
    {
        _ = Node;
        Data = referralRowItemDataStructure;
        description.Text = DescriptionCast.GetDescriptionText(referralRowItemDataStructure.placement);
        (avatarName.Text, avatarName.Active) = ("", false);
        (undoneBg.Active, description.Active) = (true, true);
        SetRewards();
    }

    public void SetupAvatar(string avatarId) => referralDoneAvatar.Picture = ReferralArt.Avatar(avatarId);

    /// <summary>
    /// Reads Data, so a setup must store it first; with no Data nothing is added. It appends
    /// without emptying rewardsParent, so a second call on one item would show its rewards twice.
    /// </summary>
    public void SetRewards()
    {
        foreach (var reward in Data?.referralRewards ?? [])
            rewardsParent.Add(new ReferralReward().RewardSetup(reward).Node);
    }

    protected override Node Layout()
    {
        // The name or the slot's words take the row's own place beside the picture, at the right.
        var words = new Column(Gap.Tiny) { avatarName, description }.Aligned(Align.Start).FillWidth();
        // Both pictures share one stack and start inactive; the setup that runs decides which one
        // shows.
        row = new ListRow(new Stack { undoneBg, referralDoneAvatar }.Sized(Extent.Medium), "", words)
        {
            rewardsParent,
            doneCheck,
        };
        return row;
    }
}

/// <summary>One reward of a slot: an amount of coins or gems, or the picture of an avatar or a sticker.</summary>
public sealed class ReferralReward : Component
{
    private readonly Icon rewardCoinIcon = new(Emblem.Coin, Extent.Small) { Active = false };
    private readonly Icon rewardGemIcon = new(Emblem.Gem, Extent.Small) { Active = false };
    private readonly Portrait rewardAvatarIcon = new(side: Extent.Small) { Active = false };
    private readonly Caption rewardAmount = new(tone: Tone.Plain) { Active = false };

    public ReferralReward RewardSetup(ReferralRewardDataStructure reward)
    {
        _ = Node;
        // The type picks which pieces become active. All start inactive, so a type without a case
        // leaves the reward blank. For coins with rewardAmount "x50" the text becomes × followed
        // by 50 in Persian digits; an amount without the leading x is shown as it stands.
        switch (reward.type)
        {
            case 0:
                (rewardAmount.Text, rewardAmount.Active, rewardCoinIcon.Active) = (AmountText(reward), true, true);
                break;
            case 1:
                (rewardAmount.Text, rewardAmount.Active, rewardGemIcon.Active) = (AmountText(reward), true, true);
                break;
            case 2:
                (rewardAvatarIcon.Picture, rewardAvatarIcon.Active) = (ReferralArt.Avatar(reward.rewardAvatarID), true);
                break;
            case 4:
                (rewardAvatarIcon.Picture, rewardAvatarIcon.Active) = (ReferralArt.Sticker(reward.rewardAvatarID), true);
                break;
        }

        return this;
    }

    protected override Node Layout() => new Row(Gap.Tiny) { rewardCoinIcon, rewardGemIcon, rewardAvatarIcon, rewardAmount };

    /// <summary>"x" and the amount, in Persian digits, with the multiplication sign the eye expects.</summary>
    private static string AmountText(ReferralRewardDataStructure reward) =>
        reward.rewardAmount.StartsWith('x') ? $"×{Kessik.Engine.Localization.Persian.Digits(reward.rewardAmount[1..])}" : reward.rewardAmount;
}

internal static class ReferralArt
{
    /// <summary>
    /// A local AvatarAsset comes first. Without its sprite, an id that parses as a number, such as
    /// "12", takes the close-up of Faces.Of(12), and one that does not, such as "abc", gives null.
    /// </summary>
    public static Sprite? Avatar(string avatarId) =>
        AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId)?.Sprite
        ?? (long.TryParse(avatarId, out var face) ? Faces.Of(face).CloseUp : null);

    public static Sprite? Sticker(string stickerId) => AssetManagerService.Local.GetAssetOfType<SpriteAsset>(stickerId)?.Sprite;
}
