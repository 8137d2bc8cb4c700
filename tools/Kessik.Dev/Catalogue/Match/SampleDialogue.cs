/*
 * Puts a framed question with a green confirm button and a red nobody button over a match screen
 * that is already set up.
 */
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.HostRun.Content;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>A night dialogue's buttons over the table, as the night's popup lays them out, for the table's pictures.</summary>
internal static class SampleDialogue
{
    public static void Open(MainGamePresenterManager root, string title, string question, List<DialogueCallbackModel> options)
    {
        var confirm = new TextButtonPresenter();
        var nobody = new TextButtonPresenter();
        var frame = new DialogFrame(title, Tone.Secondary) { new Paragraph(question), new Row(Gap.Medium) { confirm, nobody } };
        root.Node.Add(frame.Wide(600).At(Anchor.Center, 0, -40));
        // Only the first option is wired, to the confirm button, so an empty list throws here. The
        // nobody button gets an empty callback of its own.
        confirm.Setup(new TextButtonModel(ButtonSpriteType.Green, "تأیید", Features.LayerOne.Sound.SoundType.ConfirmButton), null, options[0], _ => { });
        nobody.Setup(new TextButtonModel(ButtonSpriteType.Red, "هیچ‌کس", Features.LayerOne.Sound.SoundType.CancelButton), null,
            new DialogueCallbackModel(() => { }), _ => { });
    }
}
