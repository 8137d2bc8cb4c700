/*
 * Lets the player choose a scenario and three speaking times for a friendly match, and keeps them
 * in the data store. Layout builds the scenario cards; Setup then reads the stored choice, or
 * writes the defaults when there is none, and places the strip and the role icons to match. The
 * arrows go through Move, which slides the strip and swaps the role sets, while the plus and minus
 * buttons go through Step. Changes stay in the popup's fields until SubmitSetting saves them, so
 * Cancel only has to close.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Core.Data;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// The friendly match's scenario, chosen on a strip of cards, and its three speaking times. Confirming keeps them for the
/// next time; the match itself does not read them.
/// </summary>
public sealed class Popup_FriendlyMatchSetting : BasePopup, IScenarioStepper
{
    public const int DefaultScenario = 0, DefaultTurnTime = 45, DefaultChallengeTime = 20, DefaultDefenceTime = 30;
    public const int MinTurnTimeAmount = 20, MaxTurnTimeAmount = 90, MinChallengeTimeAmount = 20, MaxChallengeTimeAmount = 90;
    public const int MinDefenceTimeAmount = 20, MaxDefenceTimeAmount = 90;

    /// <summary>
    /// Each press moves a time by 5 seconds. A stored scenario equal to NothingSaved means that no
    /// settings have been kept yet, so no real scenario may have that number.
    /// </summary>
    private const int step = 5, NothingSaved = -1;
    // The strip moves by a card and its gap; the chosen card is drawn larger.
    private const float spacingAmount = 230, scalingRatio = 1.25f, CardWidth = 190, IconSide = 88, DimmedCard = 0.45f;

    /// <summary>The scenarios, each with its roles; those from <see cref="firstComingSoonScenarioIndex"/> on are still to come.</summary>
    private static readonly (string Name, RoleList[] Roles)[] Scenarios =
    [
        ("روریوا", [AlCapone, Magician, Bomber, Roriva, Doctor, Detective, Professional, DieHard, Ocean, Gunner, Guardian]),
        ("شهردار", [AlCapone, Magician, Bomber, Doctor, Detective, Mayor, Psychiatrist, DieHard, Ocean, Gunner, Guardian]),
        ("گرداننده", [God, AlCapone, Magician, Bomber, Roriva, Doctor, Detective, Professional, DieHard, Ocean, Gunner]),
    ];

    private readonly Node scenariosView = new Node().Sized(CardWidth, 170);
    private readonly Node allRolesObj = new Stack().FillWidth();
    /// <summary>
    /// This list and the two below hold one entry for each scenario, in the order of Scenarios, so
    /// that a single index finds the card, the role set and its icons.
    /// </summary>
    private readonly List<Node> scenariosObj = [];
    private readonly List<Node> allRoles = [];
    private readonly List<List<Image>> roles = [];
    private int currentScenario, turnTime, challengeTime, defenceTime;

    public Popup_FriendlyMatchSetting() : base(ClosedBy.Player)
    {
        leftButton = new(Glyph.ChevronLeft, OnClickLeftScenarioButton);
        rightButton = new(Glyph.ChevronRight, OnClickRightScenarioButton);
    }

    /// <summary>
    /// Must be at least 1: Setup clamps to this number less one, and Math.Clamp throws when its
    /// upper bound falls below the lower bound of 0.
    /// </summary>
    public int firstComingSoonScenarioIndex { get; init; } = 2;

    /// <summary>The deck whose cards a tapped role icon opens.</summary>
    public RoleCardsConfigs roleCardsConfigs { get; set; } = new([MatchCards.Roles]);

    public float changeScenarioDuration { get; init; } = 0.5f;

    public bool isChangingScenario { get; private set; }

    public IconButton leftButton { get; }

    public IconButton rightButton { get; }

    public Subheading TurnTimeText { get; } = new();

    public Subheading ChallengeTimeText { get; } = new();

    public Subheading DefenceTimeText { get; } = new();

    public int CurrentScenario => currentScenario;

    public (int Turn, int Challenge, int Defence) Times => (turnTime, challengeTime, defenceTime);

    /// <summary>
    /// Call it once, after Layout: it indexes the cards that Layout adds, and it appends to
    /// allRoles and roles, whose positions must match Scenarios.
    /// </summary>
    public void Setup()
    {
        if (DataStore.Field<FriendlyMatchSettingScenario>().value == NothingSaved)
        {
            (currentScenario, turnTime, challengeTime, defenceTime) =
                (DefaultScenario, DefaultTurnTime, DefaultChallengeTime, DefaultDefenceTime);
            // Stored at once, so even after a Cancel the defaults stay saved: scenario 0, with 45,
            // 20 and 30 seconds.
            Save();
        }
        else
        {
            // A stored scenario that is still to come falls back to the last one that can be
            // chosen: with the limit at 2, a stored 2 becomes 1. The times are taken just as they
            // were stored.
            currentScenario = Math.Clamp(DataStore.Field<FriendlyMatchSettingScenario>().value, 0, firstComingSoonScenarioIndex - 1);
            turnTime = DataStore.Field<FriendlyMatchSettingTurnTime>().value;
            challengeTime = DataStore.Field<FriendlyMatchSettingChallengeTime>().value;
            defenceTime = DataStore.Field<FriendlyMatchSettingDefenceTime>().value;
        }

        ShowTimes();
        for (var i = 0; i < Scenarios.Length; i++)
        {
            var set = RoleSet(i);
            allRoles.Add(set.With(allRolesObj.Add));
            roles.Add([.. set.FindAll<Image>(includeInactive: true)]);
            // Dissolve 0 shows an icon whole and 1 dissolves it away. Hidden sets start dissolved,
            // so that Move can bring them in.
            foreach (var icon in roles[i])
                icon.Dissolve = i == currentScenario ? 0 : 1;
            set.Active = i == currentScenario;
        }

        // The strip moves against the card's own offset: card 1 lies at 230, the strip goes to
        // -230, and the card ends in the middle.
        scenariosView.AnchoredPosition = new(-spacingAmount * currentScenario, 0);
        scenariosObj[currentScenario].Scale = new(scalingRatio);
        scenariosObj[currentScenario].Opacity = 1;
    }

    public void OnClickLeftScenarioButton()
    {
        if (currentScenario >= 1)
            Move(currentScenario - 1);
    }

    /// <summary>The scenarios that are still to come are shown, but the strip stops before them.</summary>
    public void OnClickRightScenarioButton()
    {
        // With three scenarios and the limit at 2, the strip goes from 0 to 1 and no further. The
        // first check matters once no scenario is still to come.
        if (currentScenario < Scenarios.Length - 1 && currentScenario < firstComingSoonScenarioIndex - 1)
            Move(currentScenario + 1);
    }

    public void UpTurnButton() => Step(ref turnTime, step, MinTurnTimeAmount, MaxTurnTimeAmount);

    public void DownTurnButton() => Step(ref turnTime, -step, MinTurnTimeAmount, MaxTurnTimeAmount);

    public void UpChallengeButton() => Step(ref challengeTime, step, MinChallengeTimeAmount, MaxChallengeTimeAmount);

    public void DownChallengeButton() => Step(ref challengeTime, -step, MinChallengeTimeAmount, MaxChallengeTimeAmount);

    public void UpDefenceButton() => Step(ref defenceTime, step, MinDefenceTimeAmount, MaxDefenceTimeAmount);

    public void DownDefenceButton() => Step(ref defenceTime, -step, MinDefenceTimeAmount, MaxDefenceTimeAmount);

    public void SubmitSetting()
    {
        Save();
        ClosePopup();
    }

    public void Cancel() => ClosePopup();

    public void ClosePopup()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected override Node Layout()
    {
        for (var i = 0; i < Scenarios.Length; i++)
            scenariosObj.Add(ScenarioCard(i).With(scenariosView.Add));
        return new DialogFrame("تنظیمات بازی", Cancel)
        {
            new Subheading("سناریو"),
            new Row(Gap.Medium)
            {
                rightButton,
                new Node { Mask = Mask.Rectangle }.Sized(640, 260).Holding(scenariosView.At(Anchor.Center))
                    .With(new GameScenariosView(this)),
                leftButton,
            },
            allRolesObj.Tall(IconSide * 2 + Gap.Small),
            new Divider(),
            Stepper("زمان صحبت", TurnTimeText, UpTurnButton, DownTurnButton),
            Stepper("زمان چالش", ChallengeTimeText, UpChallengeButton, DownChallengeButton),
            Stepper("زمان دفاع", DefenceTimeText, UpDefenceButton, DownDefenceButton),
            new Row(Gap.Medium)
            {
                new GameButton(Tone.Confirm, "ذخیره", SubmitSetting),
                new GameButton(Tone.Danger, "انصراف", Cancel),
            },
        };
    }

    private static Row Stepper(string name, Subheading value, Action up, Action down) => new Row(Gap.Medium)
    {
        new Paragraph(name).AtStart().Grow(),
        new RoundButton(Glyph.Plus, Tone.Secondary).With(button => button.SetClicked(up)),
        value.Sized(140, Extent.Touch),
        new RoundButton(Glyph.Minus, Tone.Secondary).With(button => button.SetClicked(down)),
    }.FillWidth();

    private Node ScenarioCard(int index)
    {
        var isComing = index >= firstComingSoonScenarioIndex;
        var card = new Card(index == currentScenario ? Tone.Primary : Tone.Quiet)
        {
            new Seal(Scenarios[index].Roles.Length, Extent.Small),
            new Caption(Scenarios[index].Name).Lines(1),
            new Caption(isComing ? "به‌زودی" : "", Tone.Quiet).Lines(1),
        }.Sized(CardWidth, 160);
        card.AnchoredPosition = new(spacingAmount * index, 0);
        card.Opacity = DimmedCard;
        return card;
    }

    /// <summary>
    /// Six columns put a scenario's eleven roles in two rows, and Layout reserves the height of two
    /// icons and a gap, so a thirteenth role would need more room there. The deck is passed as a
    /// function, so a tap opens the deck that is set at that time.
    /// </summary>
    private Node RoleSet(int index) => new Grid(new(IconSide), Gap.Small, columns: 6)
    {
        Horizontal = Align.Center,
    }.Holding([
        .. Scenarios[index].Roles.Select(role => new Image(RoleFaces.Of(role).CloseUp).Sized(IconSide)
            .With(new RoleController(() => roleCardsConfigs, role))),
    ]).FillWidth();

    /// <summary>
    /// Both role sets are active during the slide, so that one dissolves while the other appears.
    /// The arrows stay off until the slide ends, which keeps a second Move from starting halfway.
    /// At the default 0.5 seconds the icons take 2 seconds, so the old set is hidden a quarter of
    /// the way through its dissolve.
    /// </summary>
    private void Move(int chosen)
    {
        // Kept for the completion callback, which runs when currentScenario already holds the new
        // index.
        var old = currentScenario;
        leftButton.Interactable = rightButton.Interactable = false;
        isChangingScenario = true;
        allRoles[chosen].Active = true;
        scenariosView.MoveXTo(-spacingAmount * chosen, changeScenarioDuration).OwnedBy(this).OnComplete(() =>
        {
            leftButton.Interactable = rightButton.Interactable = true;
            isChangingScenario = false;
            allRoles[old].Active = false;
        });
        scenariosObj[chosen].ScaleTo(scalingRatio, changeScenarioDuration).OwnedBy(this);
        scenariosObj[chosen].FadeTo(1, changeScenarioDuration).OwnedBy(this);
        foreach (var icon in roles[old])
            Tween.To(() => icon.Dissolve, value => icon.Dissolve = value, 1, 4 * changeScenarioDuration, this);
        foreach (var icon in roles[chosen])
            Tween.To(() => icon.Dissolve, value => icon.Dissolve = value, 0, 4 * changeScenarioDuration, this);
        scenariosObj[old].ScaleTo(1, changeScenarioDuration).OwnedBy(this);
        scenariosObj[old].FadeTo(DimmedCard, changeScenarioDuration).OwnedBy(this);
        // Changed now rather than at the end of the slide, so saving during the slide keeps the
        // new scenario.
        currentScenario = chosen;
    }

    /// <summary>
    /// A step that would leave the range is dropped, not shortened: 90 plus 5 is 95, so 90 stays.
    /// Both ends of the range can be reached.
    /// </summary>
    private void Step(ref int value, int by, int min, int max)
    {
        var next = value + by;
        if (next < min || next > max)
            return;
        value = next;
        ShowTimes();
    }

    private void ShowTimes()
    {
        TurnTimeText.Text = Seconds(turnTime);
        ChallengeTimeText.Text = Seconds(challengeTime);
        DefenceTimeText.Text = Seconds(defenceTime);

        static string Seconds(int value) => Persian.Digits(value.ToString(CultureInfo.InvariantCulture)) + " ثانیه";
    }

    /// <summary>
    /// Storing a scenario of 0 or more also ends the NothingSaved state, so the next Setup reads
    /// the times from the store too.
    /// </summary>
    private void Save()
    {
        DataStore.Set<FriendlyMatchSettingScenario>(currentScenario);
        DataStore.Set<FriendlyMatchSettingTurnTime>(turnTime);
        DataStore.Set<FriendlyMatchSettingChallengeTime>(challengeTime);
        DataStore.Set<FriendlyMatchSettingDefenceTime>(defenceTime);
    }
}
