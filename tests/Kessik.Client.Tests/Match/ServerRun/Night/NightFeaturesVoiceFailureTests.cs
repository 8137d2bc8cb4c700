using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Night;

/// <summary>
/// A voice service that fails to start costs the night's parts nothing, while a feature that cannot do without asking for it
/// hands the failure back in its task: the match's start learns of it there, not from a throw.
/// </summary>
public class NightFeaturesVoiceFailureTests
{
    [Fact]
    public void The_night_parts_are_built_without_voice_and_the_start_of_the_night_faults_its_task()
    {
        using var client = new TestClient();
        DataStore.Set<VivoxActive>(true);
        var kit = TableKits.OverTheScene();
        kit.Part<VoiceChatEngineFactory>().ChannelTemplate =
            new Template<ChannelVoiceChatImpl>(() => throw new InvalidOperationException("the voice service is down"));
        PresenterRegistry.Clear();
        try
        {
            var parts = new NightPartsInitializer();
            Assert.True(kit.Build(parts).IsCompletedSuccessfully);
            Assert.NotNull(parts.GetNightPartOnePresenter());
            Assert.NotNull(parts.GetNightPartTwoPresenter());
            Assert.NotNull(parts.GetNightPartThreePresenter());

            var startOfNight = new AnnounceStartNightInitializer();
            var task = kit.Build(startOfNight);

            Assert.True(task.IsFaulted);
            Assert.Equal("the voice service is down", Assert.IsType<InvalidOperationException>(task.Exception!.InnerException).Message);
            Assert.Null(startOfNight.GetAnnounceStartNightPresenter());
            Assert.DoesNotContain(client.Game.Lines, line => line.Level >= LogLevel.Warning && line.Message.Contains("voice", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            PresenterRegistry.Clear();
        }
    }
}
