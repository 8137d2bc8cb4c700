using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>
/// Types the moderator's lines. A new line takes the old one's place at once: what the two begin with stays, the rest of
/// the old line goes, and the new part is typed, at most a letter a frame. Nothing of a line that is over is shown again,
/// however far it had been typed.
/// </summary>
public sealed class TextAnimateWriter : Component
{
    private Label? textMeshPro;
    private string newMessage = "";
    private float writeSpeed, timer;
    private int indexer;

    public bool IsWriting => textMeshPro is not null;

    /// <param name="diffPrevAndNew">How many letters are left to type; times the speed, how long the line needs.</param>
    public void AnimateText(Label target, string newMessage, float speed, string prevMessage, out int diffPrevAndNew)
    {
        // The line being typed, handed over again, goes on being typed, and takes no more time than it already needed.
        if (IsWriting && ReferenceEquals(textMeshPro, target) && newMessage == this.newMessage)
        {
            diffPrevAndNew = 0;
            return;
        }
        this.newMessage = newMessage;
        writeSpeed = speed;
        // The last line may still be being typed: what is shown of it, not the whole of it, is what the new one shares.
        indexer = CommonPrefix(target.Text, newMessage);
        target.Text = newMessage[..indexer];
        diffPrevAndNew = newMessage.Length - indexer;
        textMeshPro = diffPrevAndNew > 0 ? target : null;
        indexer++;
    }

    /// <summary>Shows the line whole at once, in place of whatever the target showed or was being typed into it.</summary>
    public void Show(Label target, string message)
    {
        if (ReferenceEquals(textMeshPro, target))
            textMeshPro = null;
        target.Text = message;
    }

    protected override void Update()
    {
        if (textMeshPro is null)
            return;
        timer -= Clock.Delta;
        if (timer >= 0)
            return;
        textMeshPro.Text = newMessage[..Math.Min(indexer, newMessage.Length)];
        indexer++;
        timer += writeSpeed;
        if (indexer > newMessage.Length)
            textMeshPro = null;
    }

    private static int CommonPrefix(string a, string b)
    {
        var i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i])
            i++;
        return i;
    }
}
