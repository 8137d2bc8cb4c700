using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The typed letters followed by a dash for each one still missing, so the player sees how long the tag is.</summary>
public sealed class SubmitTagCharacterDashVisualizer : Component
{
    public TextInput? inputField { get; init; }

    public Label? dashDisplayTMP { get; init; }

    public int currentCharacterLimit { get; private set; }

    /// <summary>The typed text, then a dash for each letter still missing.</summary>
    public static string Display(string text, int characterLimit) => text + new string('-', Math.Max(0, characterLimit - text.Length));

    public void ForceUpdateDisplay() => Refresh();

    protected override void Start()
    {
        if (inputField is null)
        {
            Log.Error("The input field of the tag's dashes is not assigned.");
            Enabled = false;
            return;
        }

        if (dashDisplayTMP is null)
        {
            Log.Error("The display of the tag's dashes is not assigned.");
            Enabled = false;
            return;
        }

        currentCharacterLimit = inputField.CharacterLimit;
        inputField.Changed += Changed;
        Refresh();
    }

    protected override void OnDestroy() => inputField?.Changed -= Changed;

    // The text is read from the input, not from the change: a listener may have rewritten it since (in capitals, say).
    private void Changed(string _) => Refresh();

    private void Refresh()
    {
        if (inputField is null || dashDisplayTMP is null)
            return;
        currentCharacterLimit = inputField.CharacterLimit;
        dashDisplayTMP.Text = Display(inputField.Text, currentCharacterLimit);
    }
}
