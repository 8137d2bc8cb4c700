/*
 * Checks the microphone button of the server-run match and the watcher that reacts to audio
 * devices and pauses. The button's tests get their view from the factory after a footer has been
 * shown, then drive it directly or step frames to sample its glow. The watcher's tests replace the
 * static audio endpoints with Devices, which holds the registered listeners, so a test can send
 * device notices itself and read which configurations were reopened. Recording, a proxy over the
 * voice service, notes the names of the methods called on pause.
 */
using System.Reflection;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.HostRun.Context;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

public sealed class MicrophoneButtonTests : IDisposable
{
    private readonly TestClient client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_presenter_gets_the_one_button_whose_icon_follows_the_state_and_whose_last_action_alone_runs()
    {
        var footer = new FooterLayer();
        // The footer is shown before the factory is asked, because the button is expected to hang
        // under it.
        client.Game.Show(footer);
        var factory = SceneObject.Instantiate<MuteMicrophoneEngineViewFactory>();
        var config = new MuteMicrophoneEngineViewConfig { ViewTemplate = MuteMicrophoneEngineView.Template };
        var view = (MuteMicrophoneEngineView)factory.GetOrCreate(config);
        // The second config has an empty template and still yields the first view: once a view
        // exists, a new config changes nothing.
        Assert.Same(view, factory.GetOrCreate(new MuteMicrophoneEngineViewConfig { ViewTemplate = new(() => new()) }));
        Assert.Same(footer, view.Node.Parent);
        Assert.False(view.content.Active);

        view.SetMicrophoneVisibilityState(true);
        // Until a mute state is set, the button shows the muted icon.
        Assert.Equal((true, true, false, true), (view.content.Active, view.muteMicIcon.Active, view.unMuteMicIcon.Active, view.myTurnTransform!.Active));
        view.SetMuteState(false);
        Assert.Equal((false, true), (view.muteMicIcon.Active, view.unMuteMicIcon.Active));

        List<string> taps = [];
        view.SetClickAction(() => taps.Add("first"));
        // Setting an action replaces the earlier one. Were they added up, one tap would run both.
        view.SetClickAction(() => taps.Add("second"));
        view.micBtn.Click();
        Assert.Equal(["second"], taps);

        view.ResetView();
        Assert.Equal((false, false), (view.content.Active, view.myTurnTransform.Active));
    }

    [Fact]
    public void The_turns_glow_breathes_from_its_smallest_to_its_largest_in_steps_that_leave_most_frames_still()
    {
        client.Game.Show(new FooterLayer());
        var factory = SceneObject.Instantiate<MuteMicrophoneEngineViewFactory>();
        var view = factory.GetOrCreate(new MuteMicrophoneEngineViewConfig { ViewTemplate = MuteMicrophoneEngineView.Template });
        view.SetMicrophoneVisibilityState(true);
        var glow = ((MuteMicrophoneEngineView)view).myTurnTransform!;

        // Two whole breaths, out and in.
        List<float> scales = [];
        // Two breaths have four legs, so 160 frames give each leg about 40.
        for (var frame = 0; frame < 160; frame++)
        {
            client.Game.Step();
            scales.Add(glow.Scale.X);
        }

        // Compared to three decimals, since the scales are floats.
        Assert.Equal(0.85, scales.Min(), 3);
        Assert.Equal(1.1, scales.Max(), 3);
        // Pairs each frame's scale with the next, 159 pairs in all, and keeps those where it
        // changed.
        var moves = scales.Zip(scales.Skip(1)).Where(pair => pair.First != pair.Second).ToList();
        // Each leg in some fifteen steps, none more than one, where each frame had scaled it anew.
        Assert.InRange(moves.Count, 4 * 12, scales.Count / 2);
        // A leg spans 1.1 - 0.85 = 0.25, which in fifteen steps is about 0.017 each, within these
        // bounds. A step skipped would double that and fail.
        Assert.All(moves, pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0.01, 0.02));
    }
}

public sealed class AutoSwitchAudioOutputTests : IDisposable
{
    private readonly TestClient client = new();
    private readonly Devices devices = new();

    /// <summary>
    /// These hooks are static, so they are set before any watcher exists and have to be cleared
    /// again in Dispose, or later tests would reach this test's devices.
    /// </summary>
    public AutoSwitchAudioOutputTests() =>
        (AudioEndpoints.Enumerator, AudioEndpoints.Reopen) = (devices, configuration => devices.Reopened.Add(configuration));

    public void Dispose()
    {
        (AudioEndpoints.Enumerator, AudioEndpoints.Reopen) = (null, null);
        client.Dispose();
    }

    [Fact]
    public void A_new_default_output_reopens_the_engines_output_as_it_was_and_a_new_default_microphone_does_not()
    {
        var watcher = SceneObject.Instantiate<AutoSwitchAudioOutput>();
        client.Game.Step();
        // One frame after it was made, the watcher must have registered exactly once. The test
        // then speaks to that listener as the system would.
        var notices = Assert.Single(devices.Clients);

        notices.OnDefaultDeviceChanged(DataFlow.Capture, "mic-2");
        notices.OnDeviceAdded("speaker-2");
        // Neither a new default microphone nor a device that was merely added may reopen the
        // output.
        Assert.Empty(devices.Reopened);
        notices.OnDefaultDeviceChanged(DataFlow.Render, "speaker-2");
        // No frame is stepped after the notice, so the reopening has to happen within the notice
        // itself, with the configuration in force.
        Assert.Equal([AudioEndpoints.Configuration], devices.Reopened);

        watcher.Node.Destroy();
        client.Game.Step();
        // The listener must be unregistered by the frame after the node is destroyed, or the
        // system would go on calling a dead watcher.
        Assert.Empty(devices.Clients);
    }

    [Fact]
    public void Each_pause_closes_the_host_run_voices_microphone_and_resuming_does_nothing()
    {
        var voice = DispatchProxy.Create<IVoiceChatService, Recording>();
        ServiceLocator.Register(voice);
        var watcher = SceneObject.Instantiate<AutoSwitchAudioOutput>();

        watcher.OnApplicationPause(true);
        watcher.OnApplicationPause(true);
        watcher.OnApplicationPause(false);

        // Two pauses give two calls: the watcher does not remember that it has already closed the
        // microphone.
        Assert.Equal(["ForceDisableMic", "ForceDisableMic"], ((Recording)(object)voice).Calls);
    }

    /// <summary>
    /// Has to stay unsealed with a parameterless constructor, because DispatchProxy derives its
    /// proxy class from it at run time.
    /// </summary>
    public class Recording : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add(targetMethod!.Name);
            // A bool result needs a boxed false, since null cannot be unboxed to bool. Null does
            // for void methods and reference results.
            return targetMethod.ReturnType == typeof(bool) ? false : null;
        }
    }

    private sealed class Devices : IMMDeviceEnumerator
    {
        public List<IMMNotificationClient> Clients { get; } = [];

        public List<AudioConfiguration> Reopened { get; } = [];

        public void RegisterEndpointNotificationCallback(IMMNotificationClient client) => Clients.Add(client);

        public void UnregisterEndpointNotificationCallback(IMMNotificationClient client) => Clients.Remove(client);
    }
}
