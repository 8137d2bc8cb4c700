using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>What the form and the search button's fields holder have in common, and the search itself.</summary>
public static class GroupSearchForm
{
    public static void Run(SearchGroupByNameInputField form, string id, Action<List<GroupResponse>> build) => Run(
        form.groupNameInputField.Text, id, form.errorMessage, form.errorMessageForInvalidGroupId, build,
        sent: () => { form.Grow(form.yScaleForSearchResults); form.Reveal(); },
        none: () => form.Grow(form.yScaleForNotFound));

    public static void Run(GroupBtn_SearchFields fields, string id, Action<List<GroupResponse>> build) => Run(
        fields.groupNameInputField.Text, id, fields.errorMessage, fields.errorMessageForInvalidGroupId, build,
        sent: () => { fields.Grow(fields.yScaleForSearchResults); fields.divider?.FadeTo(1, 0.2f); },
        none: () => fields.Grow(fields.yScaleForNotFound));

    /// <summary>Puts the text in, fades it in and shakes it once, with the hard error sound.</summary>
    public static void ShowMessage(string text, Label widget)
    {
        widget.Text = text;
        widget.Opacity = 0;
        widget.Scale = Vector2.One;
        widget.Active = true;
        widget.FadeTo(1, 0.1f);
        widget.ShakePosition(new(5, 0), 0.25f, jolts: 20).Delayed(0.1f);
        AudioManager.Play(SoundType.HardError);
    }

    private static void Run(
        string name, string id, Label notFound, Label invalidId, Action<List<GroupResponse>> build, Action sent, Action none)
    {
        LoadingOverlay.Show();
        invalidId.Active = false;
        if (id != "" && !InputFieldChecker.IsGroupIdValid(id))
        {
            LoadingOverlay.Hide();
            ShowMessage(invalidId.Text, invalidId);
            return;
        }
        RunFlow(() => Search(), "to search for groups");

        // The form makes room for the results as soon as the search is sent.
        async Task Search()
        {
            var search = GroupRequesters.SearchByName(name, id);
            sent();
            var results = await search;
            LoadingOverlay.Hide();
            if (results is null)
            {
                Toast(ToastKey.DataFetchError);
                return;
            }
            build(results);
            if (results.Count > 0)
            {
                notFound.Active = false;
                return;
            }
            none();
            ShowMessage(id == "" ? GroupSearchTexts.NotFound : GroupSearchTexts.CodeNotFound, notFound);
        }
    }
}
