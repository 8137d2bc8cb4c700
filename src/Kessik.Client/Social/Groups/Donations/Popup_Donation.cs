using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// A popup of tabs, one panel each: the donations to the group, their history and the donors' leaderboard. The group shop is
/// built on it, with panels of its own.
/// </summary>
public class Popup_Donation : SocialBasePopup
{
    public const float PanelHeight = 1000;

    /// <summary>The tab bar, which marks the chosen tab and its caption.</summary>
    public Tabs tabs { get; private set; } = null!;

    /// <summary>One caption per tab, in tab order.</summary>
    public List<string> tabTextes { get; } = [];

    /// <summary>One panel per tab, in tab order.</summary>
    public List<Node> viewPanels { get; } = [];

    /// <summary>The tab shown last.</summary>
    public int oldTab { get; private set; }

    public int SelectedTab => tabs.Selected;

    /// <summary>Plays the click, and shows only the chosen tab's panel.</summary>
    public virtual void OnSelectorBar(int index)
    {
        AudioManager.Play(SoundType.ButtonClick);
        foreach (var panel in viewPanels)
            panel.Active = false;
        viewPanels[index].Active = true;
        tabs.SetWithoutNotify(index);
        oldTab = index;
    }

    public void Closing()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected virtual string Title => "کمک به گروه";

    /// <summary>Each tab's caption and panel.</summary>
    protected virtual IEnumerable<(string Caption, Node Panel)> Panels() =>
    [
        ("هدیه دادن", new DonationTabControler().Node),
        ("تاریخچه", new DonationHistoryComponent().Node),
        ("برترین‌ها", new DonationLeaderboardComponent().Node),
    ];

    /// <summary>What the popup shows above its tabs.</summary>
    protected virtual Node? Header() => null;

    protected override Node Layout()
    {
        var panels = Panels().ToList();
        tabTextes.AddRange(panels.Select(panel => panel.Caption));
        tabs = new Tabs(tabTextes);
        tabs.Changed += OnSelectorBar;
        foreach (var (_, panel) in panels)
        {
            panel.Active = false;
            viewPanels.Add(panel.FillWidth().Tall(PanelHeight));
        }

        return new DialogFrame(Title, Closing) { Header(), tabs, viewPanels };
    }

    protected override void Start()
    {
        base.Start();
        oldTab = 0;
        OnSelectorBar(0);
    }
}
