/*
 * Checks three widgets: PellamInputField, which repeats an input in a label, InputFieldController,
 * which sizes a field to its text, and RewardTooltipPresenter, which shows a reward for a given
 * time.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Ui.Widgets;

public sealed class InputMirrorAndTooltipTests
{
    /// <summary>
    /// The label takes rich text, yet a typed "&lt;b&gt;" must be seen as text and not become
    /// markup. The password case has one asterisk for each of the six characters.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Any, "<b>چای")]
    [InlineData(InputContent.Password, "******")]
    public void The_label_repeats_the_input_but_never_a_password(InputContent content, string shown)
    {
        using var client = new TestClient();
        var (input, label) = (new TextInput { Content = content }, new Label { RichText = true });
        client.Game.Show(new Column { input, label }.With(new PellamInputField(input, label)));
        input.Text = "<b>چای";
        Assert.Equal(shown, label.PlainText);
    }

    [Fact]
    public void A_field_and_its_parent_grow_and_shrink_with_the_text()
    {
        using var client = new TestClient();
        var (input, label) = (new TextInput { Multiline = true }, new Label());
        var field = new Node { label }.Sized(600, 10).With(new InputFieldController(input, label));
        var parent = client.Game.Show(new Column { field }.With(new DirtiableContentSizeFitter()));

        // The arguments run left to right, so the field still holds three lines when the next
        // check compares the heights.
        Assert.Equal(3 * HeightFor("یک"), HeightFor("یک\nدو\nسه"), tolerance: 3);
        Assert.Equal((600, label.Height), (field.Width, parent.Height));

        float HeightFor(string text)
        {
            input.Text = text;
            // The new height is there only after a frame has run.
            client.Game.Step();
            return parent.Height;
        }
    }

    [Fact]
    public void A_tip_shows_only_what_is_won_is_not_prolonged_and_can_be_shown_again_once_put_away()
    {
        using var client = new TestClient();
        var (game, tip) = (client.Game, new RewardTooltipPresenter());
        game.Show(tip.Node);
        // Only the middle amount is above zero, so a single text, a Persian five, may appear.
        tip.rewardTooltipItemPresenter.Setup(0, 5, 0);
        tip.DOShow(1);
        game.Advance(1);
        Assert.Equal(["۵"], game.VisibleTexts);
        // Had this call prolonged the tip, it would still be visible 1.2 seconds later.
        tip.DOShow(60);
        game.Advance(1.2);
        Assert.Empty(game.VisibleTexts);

        tip.DOShow(60);
        game.Advance(1);
        tip.Disable();
        Assert.Empty(game.VisibleTexts);
        tip.DOShow(60);
        game.Advance(1);
        Assert.Equal(["۵"], game.VisibleTexts);
    }
}
