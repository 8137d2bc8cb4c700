/*
 * Draws one invitation slot as a row in one of two looks. DoneSetup shows the joined player's
 * avatar and name with a check, and UndoneSetup shows an add-friend picture and the text for the
 * slot's number. Both read Node first, then store Data, and end with SetRewards, which depends on
 * Data. An item is meant for one setup call, since neither undoes all that the other switched on.
 */
namespace Kessik.Client.Social.Referral;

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
        // Layout assigns row, so without a built node row! below would meet null.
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
    /// Adds one node per reward and does not empty rewardsParent first, so a repeated call would
    /// repeat the rewards.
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
        // The two pictures lie in one stack, both inactive until a setup turns on its own.
        row = new ListRow(new Stack { undoneBg, referralDoneAvatar }.Sized(Extent.Medium), "", words)
        {
            rewardsParent,
            doneCheck,
        };
        return row;
    }
}
