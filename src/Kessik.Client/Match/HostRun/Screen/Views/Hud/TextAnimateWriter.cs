using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>
/// Types the moderator's lines. A new line keeps what it shares with the old one at its start: the rest of the old line
/// is rubbed out four times as fast as it was typed, then the new part is typed, at most a letter a frame.
/// </summary>
public sealed class TextAnimateWriter : Component
{
    private Label? textMeshPro;
    private string prevMessage = "", newMessage = "";
    private float writeSpeed, eraseSpeed, timer;
    private int indexer, startEraseIndex, differenceIndex, difference2Index;
    private bool isErasing;

    public bool IsWriting => textMeshPro is not null;

    /// <param name="diffPrevAndNew">How many letter steps the change takes; times the speed, how long the line needs.</param>
    public void AnimateText(Label target, string newMessage, float speed, string prevMessage, out int diffPrevAndNew)
    {
        (this.prevMessage, this.newMessage) = (prevMessage, newMessage);
        indexer = CommonPrefix(prevMessage, newMessage);
        differenceIndex = prevMessage.Length - indexer;
        difference2Index = newMessage.Length - indexer;
        startEraseIndex = prevMessage.Length;
        (writeSpeed, eraseSpeed) = (speed, speed * 0.25f);
        isErasing = prevMessage.Length > 0 && newMessage.Length > 0;
        diffPrevAndNew = prevMessage.Length == 0 ? newMessage.Length : difference2Index + differenceIndex / 4;
        if (newMessage.Length == 0)
            indexer = 0;
        // The last line may still be being typed: it is rubbed out from where it has got to, and never shown whole first.
        var shown = target.Text;
        if (shown.Length < prevMessage.Length && prevMessage.StartsWith(shown, StringComparison.Ordinal))
        {
            indexer = Math.Min(indexer, shown.Length);
            startEraseIndex = shown.Length;
            isErasing = shown.Length > indexer;
        }

        textMeshPro = target;
    }

    protected override void Update()
    {
        if (textMeshPro is null)
            return;
        timer -= Clock.Delta;
        if (timer >= 0)
            return;
        if (isErasing)
        {
            var wasAtPrefix = startEraseIndex == indexer || startEraseIndex > prevMessage.Length;
            textMeshPro.Text = prevMessage[..Math.Min(startEraseIndex, prevMessage.Length)];
            startEraseIndex--;
            timer += eraseSpeed;
            if (wasAtPrefix)
                isErasing = false;
            return;
        }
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
