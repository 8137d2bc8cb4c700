/*
 * Drives RoleDescriptionPresenter with fake views and checks what the player would see of the role
 * descriptions. Presented models give the presenter its list of roles and the own role, and
 * SetDescriptionButton prepares the button whose Open action brings up a popup. The fakes keep the
 * delegates they are handed as properties, so a test clicks by invoking Open, Next, Previous or
 * Close and then reads back Shown, IsOpen or Fade. The presenter makes its views through
 * FakeDescriptionViews, which remembers them in the order they were made.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Tests.Match.ServerRun.Fakes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Tests.Match.ServerRun.RoleDescription;

public sealed class RoleDescriptionPresenterTests
{
    /// <summary>
    /// The five entries given, with a null and a second citizen among them, come down to three in
    /// order of first appearance: doctor 0, citizen 1, detective 2. The popup opens on the own role
    /// at 1; Next goes to 2, Next again wraps to 0, and Previous wraps back to 2.
    /// </summary>
    [Fact]
    public void The_popup_opens_on_the_own_role_and_pages_through_the_distinct_roles_in_a_ring_going_on_after_a_reopening()
    {
        using var client = new TestClient();
        var (presenter, views) = Presenter();
        presenter.Present(new RoleDescriptionModel
        {
            AvailableRoleTypes = [new DoctorRoleType(), new CitizenRoleType(), null, new CitizenRoleType(), new DetectiveRoleType()],
            MyRoleType = new CitizenRoleType(),
        });
        presenter.SetDescriptionButton(new CitizenRoleType());
        Assert.Equal(["DoctorRoleType", "CitizenRoleType", "DetectiveRoleType"], presenter.AvailableRoleTypes.Select(Short));
        Assert.Equal("نقش تو: شهروند ساده", views.Button.Title);

        views.Button.Open!();
        var first = views.Popups[^1];
        Assert.True(first.IsOpen);
        Assert.Equal("CitizenRoleType", first.Shown);
        first.Next!();
        Assert.Equal("DetectiveRoleType", first.Shown);
        first.Next!();
        Assert.Equal("DoctorRoleType", first.Shown);
        first.Previous!();
        Assert.Equal("DetectiveRoleType", first.Shown);
        first.Close!();
        Assert.False(first.IsOpen);

        views.Button.Open!();
        var second = views.Popups[^1];
        Assert.NotSame(first, second);
        Assert.Equal("CitizenRoleType", second.Shown);
        // The reopened popup shows the own role, yet paging goes on from where the first popup
        // stopped. That was the detective at 2, so Next wraps to the doctor at 0; counting from
        // the citizen at 1 would have given the detective.
        second.Next!();
        Assert.Equal("DoctorRoleType", second.Shown);
    }

    /// <summary>
    /// The own role here is not among the available ones, so it has no place in the ring: Next
    /// enters the list at its first role and Previous at its last.
    /// </summary>
    [Fact]
    public void An_own_role_outside_the_list_pages_to_the_first_and_the_last_and_an_empty_list_stays_put()
    {
        using var client = new TestClient();
        var (presenter, views) = Presenter();
        presenter.Present(new RoleDescriptionModel { AvailableRoleTypes = [new DoctorRoleType(), new DetectiveRoleType()], MyRoleType = new OceanRoleType() });
        presenter.SetDescriptionButton(new OceanRoleType());
        views.Button.Open!();
        var popup = views.Popups[^1];
        Assert.Equal("OceanRoleType", popup.Shown);
        popup.Next!();
        Assert.Equal("DoctorRoleType", popup.Shown);

        presenter.Present(new RoleDescriptionModel { AvailableRoleTypes = [new DoctorRoleType(), new DetectiveRoleType()], MyRoleType = new OceanRoleType() });
        views.Button.Open!();
        views.Popups[^1].Previous!();
        Assert.Equal("DetectiveRoleType", views.Popups[^1].Shown);

        // No available roles are given this time, so Next has nowhere to go and the popup keeps
        // showing the own role.
        presenter.Present(new RoleDescriptionModel { MyRoleType = new OceanRoleType() });
        views.Button.Open!();
        views.Popups[^1].Next!();
        Assert.Equal("OceanRoleType", views.Popups[^1].Shown);
        // Three models were presented and three popups opened, but they all went through one
        // button: presenting again must not make another.
        Assert.Single(views.Buttons);
    }

    [Fact]
    public void At_the_end_the_plate_fades_and_leaves_the_seats_under_it_to_their_turned_roles()
    {
        using var client = new TestClient();
        var (presenter, views) = Presenter();
        presenter.Present(new RoleDescriptionModel { MyRoleType = new DoctorRoleType() });
        presenter.SetDescriptionButton(new DoctorRoleType());
        // Fade holds the target alpha and then the duration, so the plate comes in to full over
        // 0.5.
        Assert.Equal((1f, 0.5f), views.Button.Fade);

        presenter.Present(new GeneralResponseModel<FinishGameResponse>(new FinishGameResponse()));
        Assert.Equal((0f, 0.5f), views.Button.Fade);
        // The same ending met on a rejoin uses a duration of 0: the plate is gone at once instead
        // of fading a second time over 0.5.
        presenter.Present(new RejoinResponseModel<FinishGameResponse>(new FinishGameResponse()));
        Assert.Equal((0f, 0f), views.Button.Fade);
    }

    [Fact]
    public void In_a_foreign_language_the_plate_is_titled_and_shown_but_opens_nothing()
    {
        using var client = new TestClient();
        var (presenter, views) = Presenter(foreign: true);
        presenter.Present(new RoleDescriptionModel { MyRoleType = new DoctorRoleType() });
        presenter.SetDescriptionButton(new DoctorRoleType());
        // SetDescriptionButton must leave the action null in a foreign language while the fade
        // still runs, so the plate is visible but pressing it leads nowhere.
        Assert.Null(views.Button.Open);
        Assert.Equal((1f, 0.5f), views.Button.Fade);
    }

    /// <summary>
    /// Cuts a role key to what follows its last dot. A key without a dot comes back whole, since
    /// LastIndexOf gives -1 and the slice then starts at 0.
    /// </summary>
    private static string Short(string key) => key[(key.LastIndexOf('.') + 1)..];

    private static (RoleDescriptionPresenter, FakeDescriptionViews) Presenter(bool foreign = false)
    {
        // RoleMappings is initialized through a static call, so it is done here for every
        // presenter built and no test leans on another having run before it.
        Kessik.Client.Match.ServerRun.Start.RoleMappings.Initialize(
            new EngineLocalizedTextProvider<Kessik.Client.Match.ServerRun.Start.RoleNameTextKey>(Kessik.Client.Match.ServerRun.Start.RoleNames.Table));
        var views = new FakeDescriptionViews();
        var presenter = new RoleDescriptionPresenter(
            new FakeConfigs(new ButtonConfig(), new PopupConfig()), views, new RoleConfigsAssetContainer(),
            new EngineLocalizedTextProvider<RoleDescriptionTextKey>(RoleDescriptionInitializer.Table), new Locale(foreign));
        return (presenter, views);
    }

    private sealed class Locale(bool foreign) : LocaleProvider
    {
        public bool IsForeignLanguage() => foreign;
    }

    private sealed class ButtonConfig : DescriptionButtonViewConfig;

    private sealed class PopupConfig : DescriptionRolePopupViewConfig;

    private sealed class FakeDescriptionViews : DescriptionButtonViewFactory
    {
        public List<FakeButton> Buttons { get; } = [];

        public List<FakePopup> Popups { get; } = [];

        /// <summary>
        /// The button made last. Reading it before the presenter has made one throws, because the
        /// list is still empty.
        /// </summary>
        public FakeButton Button => Buttons[^1];

        /// <summary>
        /// Each call makes and records a new popup, which is how a test can tell a reopened popup
        /// from the one before it.
        /// </summary>
        public DescriptionRolePopupView CreateDescriptionRolePopupView(ViewConfig config) => Popups.Added(new FakePopup());

        public DescriptionButtonView CreateDescriptionButtonView(ViewConfig config) => Buttons.Added(new FakeButton());
    }

    private sealed class FakeButton : DescriptionButtonView
    {
        public Action? Open { get; private set; }

        public string Title { get; private set; } = "";

        public (float, float) Fade { get; private set; }

        public void SetDescriptionButtonAction(Action? onOpenAction) => Open = onOpenAction;

        public void SetButtonTitle(string roleNameTitle) => Title = roleNameTitle;

        public void ShowRoleDescription(float targetAlpha, float fadeDuration) => Fade = (targetAlpha, fadeDuration);

        /// <summary>
        /// Throws so that a presenter which starts resetting its view fails the test instead of
        /// passing unnoticed.
        /// </summary>
        public void ResetView() => throw new NotSupportedException();
    }

    private sealed class FakePopup : DescriptionRolePopupView
    {
        public bool IsOpen { get; private set; }

        public string? Shown { get; private set; }

        public Action? Close { get; private set; }

        public Action? Next { get; private set; }

        public Action? Previous { get; private set; }

        public void OpenPopup() => IsOpen = true;

        public void ClosePopup() => IsOpen = false;

        public void SetCloseButtonAction(Action? closeAction) => Close = closeAction;

        /// <summary>
        /// Doubles as a check in every test that opens a popup: the description must be a string
        /// asset, or the cast throws, and its text must not be empty.
        /// </summary>
        public void SetRoleDescription(RoleDescriptionAsset RoleDescription) => Assert.NotEmpty(((RoleDescriptionStringAsset)RoleDescription).roleDescription);

        /// <summary>
        /// Turns the image back into a role name: the asset's id finds the role's config, and the
        /// last dotted part of roleTypeName becomes Shown. Tests thus compare the role whose
        /// picture was set, not the one the presenter says it chose.
        /// </summary>
        public void SetRoleImage(RoleImageAsset Role) =>
            Shown = new RoleConfigsAssetContainer().GetRoleConfig(Role.GetID())!.roleTypeName.Split('.')[^1];

        public void SetNextButtonAction(Action? action) => Next = action;

        public void SetPreviousButtonAction(Action? action) => Previous = action;

        public void ResetView() => throw new NotSupportedException();
    }
}

internal static class ListAdding
{
    /// <summary>
    /// Returns the item it has just added, so a factory method can record a view and hand it out in
    /// one expression.
    /// </summary>
    public static T Added<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
