/*
 * Presents a finished match: a side's win or loss animation, a verdict, the rewards counted up,
 * and two buttons that lead on. The constructor and the static Side method prepare everything
 * hidden or neutral, and Setup switches on what applies. Setup stores its arguments, lets
 * ShowResult choose the animation and verdict, starts the counters, and last adjusts the page for
 * the game master. StartChat later reads the identity and finish time that Setup kept, so Setup
 * has to come first.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Match.HostRun.Chat;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net.Images;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The end of the match on this screen: whether the player's side won, what the match brought, counted up, and the ways on,
/// a chat with the table or home. The amounts were settled before it opens.
/// </summary>
public sealed class Popup_MatchResult : BasePopup
{
    public const string GameMasterVerdict = "میز رو تا آخر گردوندی!";

    private readonly Headline verdict = new();
    /// <summary>
    /// All six are built inactive and share one Stack in the layout, so the one that ShowResult
    /// turns on takes the same place whichever it is.
    /// </summary>
    private readonly MatchResultAnimation RizovWin = Side(TeamsideRole.Rizov, true), CityWin = Side(TeamsideRole.Citizen, true),
        RorivaWin = Side(TeamsideRole.Independent, true), RizovLose = Side(TeamsideRole.Rizov, false),
        CityLose = Side(TeamsideRole.Citizen, false), RorivaLose = Side(TeamsideRole.Independent, false);
    private readonly Glow Conffeti = new Glow(760, Tone.Primary, Scenery.Rays).Hidden();
    private readonly Heading trophy = new(), coin = new(), star = new();
    private readonly Row rewardParentObject = new(Gap.Large);
    private readonly Node trophyObject, starAmount;
    private readonly SeasonPassMatchResultCurrencyItem seasonPassObject = new();

    // The amounts of the result, kept from the set-up that counts them up.
    private int trophyCount, coinCount, starCount, seasonPassCount;
    /// <summary>
    /// These four are kept for StartChat, which passes on the identity and works out the time since
    /// the finish.
    /// </summary>
    private int myLogicalId;
    private string myRoleName = "";
    private RoleList myRole;
    private DateTime gameFinishTime;

    /// <summary>
    /// The two reward boxes wrap the trophy and star labels, and a field initializer cannot refer
    /// to other instance fields, so they are built here. The star box starts hidden and waits for a
    /// positive count.
    /// </summary>
    public Popup_MatchResult()
    {
        trophyObject = Reward(new Icon(Emblem.Cup, Extent.Medium), trophy);
        starAmount = Reward(new Icon(Emblem.Star, Extent.Medium), star).Hidden();
    }

    /// <summary>
    /// False until Setup has run, and also when no NakamaManager is registered.
    /// </summary>
    public bool IsFriendlyMatch { get; private set; }

    /// <summary>The cups as the row shows them now.</summary>
    public string ShownCups => trophy.Text;

    /// <param name="Side">The side to show: the player's own, or for the game master the winners'.</param>
    /// <param name="gameFinishTime">When the match ended, on the local clock; the chat stays open for a while after it.</param>
    public void Setup(TeamsideRole Side, bool isWin, int trophyCount, int coinCount, int starCount, int seasonPass,
        int myLogicalId, string myRoleName, RoleList myRole, DateTime gameFinishTime)
    {
        ServiceLocator.Find<EventManager>().Propagate(new ShowMatchResultPage(), this);
        // Stored before the friendly-match check, so a friendly match sets it too.
        DataStore.Set<LastMatchResult>(isWin);
        (this.trophyCount, this.coinCount, this.starCount, seasonPassCount) = (trophyCount, coinCount, starCount, seasonPass);
        (this.myLogicalId, this.myRoleName, this.myRole, this.gameFinishTime) = (myLogicalId, myRoleName, myRole, gameFinishTime);
        Log.Info($"[Popup_MatchResult]trophyCount {trophyCount}");
        Log.Info($"[Popup_MatchResult]coinCount {coinCount}");

        IsFriendlyMatch = ServiceLocator.FindOrNull<NakamaManager>()?.IsFriendlyMatch() == true;
        // Only the row is hidden. The counters below still run, so the labels get their amounts in
        // a friendly match as well.
        if (IsFriendlyMatch)
            rewardParentObject.Active = false;

        ShowResult(Side, isWin);
        Visible = true;

        Log.Info($"trophy count : {trophyCount}, coin count : {coinCount} ");
        ResultCounter.Run(this, trophy, trophyCount);
        ResultCounter.Run(this, coin, coinCount);
        // Cups and coins are counted up even at nought, while stars appear only when some were
        // won.
        if (starCount > 0)
        {
            starAmount.Active = true;
            ResultCounter.Run(this, star, starCount);
        }

        // Needs both a positive amount and an active season pass. A missing checker service yields
        // null, which is not true, so the item is hidden then too.
        if (seasonPass > 0 && ServiceLocator.FindOrNull<SeasonPassActivationCheckerService>()?.IsAnySeasonPassActive() == true)
        {
            seasonPassObject.Node.Active = true;
            // The picture is delivered through a callback, and the amount is set without depending
            // on it.
            var url = ServiceLocator.FindOrNull<SeasonPassUIDataContainerService>()?.seasonPassCurrencyImageURL;
            ServiceLocator.FindOrNull<ImageLoadManager>()?.SetImage(
                url, sprite => Log.Guard(() => seasonPassObject.currencyImage.Sprite = sprite));
            seasonPassObject.Setup(seasonPass);
        }
        else
            seasonPassObject.Node.Active = false;

        // The game master sees the winners' side, and is told that the match they ran is over, not that they won it.
        if (myRole == RoleList.God)
        {
            // This has to follow ShowResult, which writes the player's verdict into the same
            // label. Only the text is replaced: the tone, the animation and any confetti stay as
            // the winning side's, and the coins stay in the row.
            trophyObject.Active = false;
            verdict.Text = GameMasterVerdict;
        }
    }

    public void OnContinueButtonPressed()
    {
        ServiceLocator.Find<EventManager>().Propagate(new OnContinueButtonPressedInResultPage(), this);
        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(true, false);
    }

    public void StartChat()
    {
        ServiceLocator.Find<EventManager>().Propagate(new OnChatButtonPressedInResultPage(), this);
        Log.Info("Chat Started");
        // Whole seconds since the finish, with the fraction cut off: a match that ended at
        // 20:00:00 and a chat opened 90.7 seconds later give 90. Both times must be local, or the
        // difference would be off by the zone's offset.
        var spent = (int)(Clock.Provider.GetLocalNow().DateTime - gameFinishTime).TotalSeconds;
        PopupAndStateManagerInstance.OpenPopup<Popup_FriendlyChat>().Setup(ChatMode.AfterMatch, spent, myLogicalId, myRoleName, myRole);
    }

    /// <summary>
    /// Acts on the same box that Setup hides for the game master, so a later call with true brings
    /// it back.
    /// </summary>
    public void ActivateTrophy(bool state) => trophyObject.Active = state;

    public Routine AnimateCounter(Label textMesh, int amount) => ResultCounter.Run(this, textMesh, amount);

    protected override Node Layout() => new Stack
    {
        Conffeti.At(Anchor.Top, Anchor.Center, 0, -120).Floating(),
        new DialogFrame((Heading?)null, Tone.Primary)
        {
            new Stack { RizovWin, CityWin, RorivaWin, RizovLose, CityLose, RorivaLose },
            verdict,
            rewardParentObject.Holding(trophyObject, Reward(new Icon(Emblem.Coin, Extent.Medium), coin), starAmount, seasonPassObject),
            new Row(Gap.Medium)
            {
                new GameButton(Tone.Primary, "ادامه", OnContinueButtonPressed) { Icon = Glyph.Home },
                new GameButton(Tone.Secondary, "گپ با بقیه", StartChat) { Icon = Glyph.Chat },
            },
        },
    };

    private static Well Reward(Icon icon, Heading amount) =>
        new Well { new Row(Gap.Small) { icon, amount } }.With(well => well.Padding = new(Gap.Medium, Gap.Small));

    /// <summary>The side's win or loss, by its sign and tone.</summary>
    private static MatchResultAnimation Side(TeamsideRole side, bool isWin)
    {
        // Any side other than citizens and rizov gets the Roriva's sign and words. ShowResult and
        // SideTone fall through in the same way, so a new side needs its own case in all three.
        var (emblem, won, lost) = side switch
        {
            TeamsideRole.Citizen => (Emblem.Shield, "شهر پیروز شد", "شهر شکست خورد"),
            TeamsideRole.Rizov => (Emblem.Pomegranate, "ریزوف‌ها بردند", "ریزوف‌ها باختند"),
            _ => (Emblem.Moon, "روریوا برد", "روریوا باخت"),
        };
        return new MatchResultAnimation(emblem, SideTone(side), isWin, isWin ? won : lost) { Active = false };
    }

    /// <summary>The one animation that fits: the citizens', the rizov's, or for any other side the Roriva's.</summary>
    private void ShowResult(TeamsideRole side, bool isWin)
    {
        // The named sides come before the catch-all of each outcome. An Independent win matches
        // neither named win and lands on RorivaWin, and an Independent loss drops to the last arm.
        var shown = (side, isWin) switch
        {
            (TeamsideRole.Citizen, true) => CityWin,
            (TeamsideRole.Rizov, true) => RizovWin,
            (_, true) => RorivaWin,
            (TeamsideRole.Citizen, false) => CityLose,
            (TeamsideRole.Rizov, false) => RizovLose,
            _ => RorivaLose,
        };
        (verdict.Text, verdict.Tone) = isWin ? ("بردی!", Tone.Primary) : ("باختی", Tone.Quiet);
        // Confetti is for a win only, and takes the accent of the side shown in place of the tone
        // it was built with.
        if (isWin)
        {
            Conffeti.Color = Shades.Of(SideTone(side)).Accent;
            Conffeti.Active = true;
            Conffeti.PopIn();
        }

        // Nothing here turns the other five off; it relies on their having been built inactive.
        shown.Active = true;
        verdict.PopIn(0.35f);
    }

    /// <summary>
    /// Shared by the animations and the confetti, so that both carry the same colour for a side.
    /// </summary>
    private static Tone SideTone(TeamsideRole side) => side switch
    {
        TeamsideRole.Citizen => Tone.Secondary,
        TeamsideRole.Rizov => Tone.Danger,
        _ => Tone.Special,
    };
}
