using Kessik.Client.Ports;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Popups;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// The waits of the group page while the backend is slow, fails or hangs up, and while what asked goes away: the loading
/// overlay stands above what waits, always comes down, and a failure is told.
/// </summary>
public sealed class GroupOverlayScenarios
{
    private const string NotFetched = "نتونستیم اطلاعات رو بگیریم.";

    /// <summary>
    /// The creation popup asks for the friends to invite as it opens. Meanwhile its overlay holds the back key; and a popup
    /// that the game closes meanwhile takes its overlay with it, whenever the answer comes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_creations_wait_for_the_friends_holds_the_back_key_and_goes_with_the_popup(bool closedMeanwhile)
    {
        var fault = new Fault();
        using var scenario = new Scenario(tune: options => options with { Faults = fault.Strike });
        var game = scenario.LaunchToHome();
        OpenGroupPage(scenario);

        fault.Path = "/api/social/friendship/";
        game.Tap(GroupPageTexts.Create);
        var creation = game.WaitFor<Popup_GroupCreation>();
        game.WaitUntil(() => fault.Struck);
        Assert.IsType<Popup_Loading>(PrimitiveGameManager.PopupAndStateManagerInstance.CurrentPopup);
        if (closedMeanwhile)
        {
            // The clock runs on, though a request is on its way.
            creation.Closing();
            game.Advance(2);
            Assert.False(creation.IsAlive());
            Assert.Null(Stage.Find<Popup_Loading>());
        }
        else
        {
            game.Press(Key.Escape);
            game.Advance(0.5);
            Assert.True(creation.IsAlive());
        }

        fault.Release();
        scenario.Settle();
        game.Advance(0.5);
        Assert.Null(Stage.Find<Popup_Loading>());
        Assert.Equal(!closedMeanwhile, creation.IsAlive());
        if (closedMeanwhile)
            return;
        game.Press(Key.Escape);
        game.WaitUntil(() => !creation.IsAlive());
    }

    /// <summary>A second tap on the create button while the first creation is on its way asks for nothing.</summary>
    [Fact]
    public void A_creation_is_asked_for_once_however_often_its_button_is_tapped()
    {
        var fault = new Fault();
        using var scenario = new Scenario(tune: options => options with { Faults = fault.Strike });
        var game = scenario.LaunchToHome();
        OpenGroupPage(scenario);
        game.Tap(GroupPageTexts.Create);
        var creation = game.WaitFor<Popup_GroupCreation>();
        scenario.Settle();
        game.Advance(1);
        game.Tap(creation.groupNameInputField.Input);
        game.Type("باغ انار");

        (fault.Path, fault.Method) = ("/api/social/group/", "POST");
        game.Tap(creation.CreateButton);
        game.WaitUntil(() => fault.Struck);
        game.Advance(0.5);
        game.Click(creation.CreateButton.WorldRect.Center);
        fault.Release();
        scenario.Settle();
        game.WaitUntil(() => !creation.IsAlive());
        Assert.Equal(1, fault.Count);
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM groups WHERE name = {"باغ انار"}"));
    }

    /// <summary>Each request of the group page that fails, refused or hung up, takes its overlay down and says so.</summary>
    [Theory]
    [InlineData("create", "/api/social/group/types/", "refuse", GroupStaticTexts.CantCreateGroup)]
    [InlineData("create", "/api/social/group/types/", "hang-up", GroupStaticTexts.CantCreateGroup)]
    [InlineData("create", "/api/social/friendship/", "refuse", GroupCreationTexts.FriendsNotFetched)]
    [InlineData("search", "/api/social/group/search/", "hang-up", NotFetched)]
    public void A_failed_wait_of_the_group_page_comes_down_and_is_told(string step, string path, string kind, string told)
    {
        var fault = new Fault();
        using var scenario = new Scenario(tune: options => options with { Faults = fault.Strike });
        var game = scenario.LaunchToHome();
        OpenGroupPage(scenario);

        (fault.Path, fault.Kind) = (path, kind);
        if (step == "create")
        {
            game.Tap(GroupPageTexts.Create);
        }
        else
        {
            game.Tap(GroupPageTexts.Search);
            var search = game.WaitFor<Kessik.Client.Social.Groups.Search.Popup_GroupSearch>();
            game.Tap(search.Form.groupNameInputField.Input);
            game.Type("باغ");
            game.Tap(Kessik.Client.Social.Groups.Search.GroupSearchTexts.Search);
        }

        game.WaitUntil(() => fault.Struck);
        scenario.Settle();
        game.WaitUntil(() => game.Shows(told) && Stage.Find<Popup_Loading>() is null, 30);
        if (kind == "refuse")
            scenario.TakeRefusals(502);
    }

    private static void OpenGroupPage(Scenario scenario)
    {
        var game = scenario.Game;
        game.Tap("MenuButton");
        game.Advance(0.6);
        game.Tap("گروه‌ها");
        game.WaitUntil(() => game.Shows(GroupPageTexts.Create));
        scenario.Settle();
        game.Advance(1);
        Assert.Null(Stage.Find<Popup_Loading>());
    }

    /// <summary>What the backend does to the requests of one path: holds them until released, refuses them or hangs up.</summary>
    private sealed class Fault
    {
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private volatile bool struck;
        private int count;

        public string? Path { get; set; }

        public string Kind { get; set; } = "hold";

        /// <summary>The verb struck; any when none is named.</summary>
        public string? Method { get; set; }

        public bool Struck => struck;

        /// <summary>How many requests were struck.</summary>
        public int Count => Volatile.Read(ref count);

        public void Release() => released.TrySetResult();

        public async Task Strike(Microsoft.AspNetCore.Http.HttpContext context, Microsoft.AspNetCore.Http.RequestDelegate next)
        {
            if (Path is not { } path || !$"{context.Request.Path}".StartsWith(path, StringComparison.Ordinal)
                || (Method is { } method && context.Request.Method != method))
            {
                await next(context);
                return;
            }

            Interlocked.Increment(ref count);
            struck = true;
            switch (Kind)
            {
                case "refuse":
                    context.Response.StatusCode = 502;
                    return;
                case "hang-up":
                    context.Abort();
                    return;
                default:
                    await released.Task;
                    await next(context);
                    return;
            }
        }
    }
}
