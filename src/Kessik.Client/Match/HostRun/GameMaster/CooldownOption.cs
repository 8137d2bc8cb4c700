using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>
/// Keeps a button (a report) from being pressed again for a while. The end of the wait is kept in the preferences, so it
/// lasts through other screens and restarts of the game.
/// </summary>
public sealed class CooldownOption : Component
{
    private Routine? countdown;

    public CooldownOption(KitButton button, string key = "")
    {
        (this.button, FINISH_TIME_KEY) = (button, key);
        cover = new ProgressBar(tone: Tone.Quiet);
    }

    public KitButton button { get; }

    /// <summary>Lies along the button; its fill shows what is left of the wait.</summary>
    public ProgressBar cover { get; }

    public string FINISH_TIME_KEY { get; private set; }

    /// <summary>Seconds.</summary>
    public int time { get; set; }

    public bool activate { get; set; }

    public void SetKey(string key) => FINISH_TIME_KEY = key;

    /// <summary>Seconds until the button works again; 0 when it does.</summary>
    public int RemainingTime
    {
        get
        {
            var now = NowInSeconds();
            return now >= FinishTime ? 0 : (int)(FinishTime - now);
        }
    }

    private long FinishTime
    {
        get => long.TryParse(Device.Preferences.GetString(FINISH_TIME_KEY, "-1"), CultureInfo.InvariantCulture, out var at)
            ? at
            : -1;
        set
        {
            Device.Preferences.SetString(FINISH_TIME_KEY, value.ToString(CultureInfo.InvariantCulture));
            Device.Preferences.Save();
        }
    }

    protected override Node Layout()
    {
        cover.Active = false;
        return button.Holding(cover.At(Anchor.Bottom, Anchor.Center).FillWidth(Gap.Large).Tall(Gap.Small).Floating());
    }

    protected override void Start()
    {
        (time, activate) =
            (DataStore.FieldOrNull<ReportCooldownTime>()?.value ?? 0, DataStore.FieldOrNull<ReportCooldownActivate>()?.value == true);
        button.Clicked += () =>
        {
            if (activate)
                StartCooldown(time);
        };
    }

    protected override void OnEnable()
    {
        var remain = RemainingTime;
        Log.Info($"remain time {remain}");
        if (remain > 0)
            StartCooldown(remain);
    }

    public void StartCooldown(int seconds)
    {
        (button.Interactable, cover.Active, cover.Value) = (false, true, 1);
        countdown?.Stop();
        countdown = StartRoutine(Countdown(seconds));
        FinishTime = NowInSeconds() + seconds;
    }

    private IEnumerable<Yield> Countdown(int whole)
    {
        for (var count = whole; count > 0;)
        {
            yield return Yield.Seconds(1);
            count--;
            cover.Value = (float)count / whole;
        }

        (button.Interactable, cover.Active) = (true, false);
    }

    private static long NowInSeconds() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
}
