using Features.Core.DataManagement;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.Gifting.Popups;

/// <summary>
/// Tells the player that the gift went: their own face, the gift between, and the friend's face and name. It is heard as the
/// purchase's chime, which whoever opens it has played, and adds no sound of its own.
/// </summary>
public sealed class Popup_ShowSentGiftSuccessfully() : BasePopup(ClosedBy.Back)
{
    public const string Title = "هدیه رفت!";
    public const float FaceSide = Extent.Large;

    private readonly Node gifterFace = new Node("Gifter").Sized(FaceSide);
    private readonly Node gifteeFace = new Node("Giftee").Sized(FaceSide);
    private readonly Caption gifterName = new();
    private readonly Caption gifteeName = new();

    public Paragraph Message { get; } = new Paragraph().Named("GiftSentMessage");

    public static void Open(PlayerInfoModel gifter, PlayerInfoModel giftee) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_ShowSentGiftSuccessfully>().Setup(gifter, giftee);

    /// <summary>The player's own, and the friend the gift flow chose.</summary>
    public static (PlayerInfoModel Gifter, PlayerInfoModel Giftee) FromDataFields() => (
        new(0, DataStore.FieldOrNull<QuorvelID>()?.Text ?? "", DataStore.FieldOrNull<ProfileName>()?.Text ?? "", DataStore.FieldOrNull<AvatarID>()?.Text ?? ""),
        new(0, DataStore.FieldOrNull<GiftedPlayerQuorvelId>()?.Text ?? "", DataStore.FieldOrNull<GiftedPlayerProfileName>()?.Text ?? "",
            DataStore.FieldOrNull<GiftedPlayerAvatarId>()?.Text ?? ""));

    public Popup_ShowSentGiftSuccessfully Setup(PlayerInfoModel gifterInfo, PlayerInfoModel gifteeInfo)
    {
        Place(gifterFace, gifterInfo);
        Place(gifteeFace, gifteeInfo);
        gifterName.Text = gifterInfo.PlayerName;
        gifteeName.Text = gifteeInfo.PlayerName;
        Message.Text = $"هدیه‌ات برای «{gifteeInfo.PlayerName}» فرستاده شد؛ دفعهٔ بعد که به خانه بیاید، آن را می‌گیرد.";
        return this;
    }

    protected override Node Layout() => new DialogFrame(Title, Tone.Primary)
    {
        new Row(Gap.Medium)
        {
            new Column(Gap.Tiny) { gifteeFace, gifteeName },
            new Icon(Glyph.Gift, Extent.Medium, Tone.Primary),
            new Column(Gap.Tiny) { gifterFace, gifterName },
        }.Aligned(Align.Center),
        Message.FillWidth(),
        new GameButton(Tone.Primary, "باشه", () => Close()),
    };

    private static void Place(Node holder, PlayerInfoModel player)
    {
        holder.DestroyChildren();
        holder.Add(RewardPictures.Avatar(player.AvatarSlug, FaceSide).Fill());
    }
}
