using System.Diagnostics;
using Kessik.Dev.Bench;

namespace Kessik.Desktop.Tests;

/// <summary>The executable itself, started as a player starts it.</summary>
[Collection(nameof(AtTheDesk))]
public sealed class LaunchTests : IDisposable
{
    private readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData(":31999")]
    public void Without_a_display_it_says_so_in_one_line(string display) =>
        Assert.Contains("no display", Refusal(Game("DISPLAY", display), ExitCode.Failure));

    [Fact]
    public void A_second_instance_is_refused_until_the_first_has_ended()
    {
        Play(Game(), () => Assert.Contains($"already running on the data folder {data.Path}", Refusal(Game(), ExitCode.Failure)));
        Play(Game());
    }

    [Theory]
    [InlineData("SDL_OPENGL_LIBRARY", "no-such-library")]
    [InlineData("SDL_AUDIO_DRIVER", "no-such-driver")]
    public void It_runs_without_OpenGL_and_without_sound(string variable, string value) => Play(Game(variable, value));

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        var file = Path.Join(data.Path, "file");
        File.WriteAllText(file, "");
        Assert.Contains($"{file} cannot be used", Refusal(Processes.Ours("Kessik.Desktop", "--data", file), ExitCode.Failure));
    }

    [Theory]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--size 0x5", "'0x5' is not a value")]
    [InlineData("--colour", "'--colour' is not understood")]
    public void A_wrong_command_line_gets_the_usage(string line, string complaint) =>
        Assert.Matches($"{complaint}.*Usage", Refusal(Processes.Ours("Kessik.Desktop", line.Split()), ExitCode.Usage));

    private static void Play(ProcessStartInfo start, Action? meanwhile = null)
    {
        using var game = Process.Start(start)!;
        try
        {
            Assert.True(game.WaitForLine(DesktopGame.FirstFrameNotice));
            meanwhile?.Invoke();
        }
        finally
        {
            game.Terminate();
        }

        Assert.Equal(ExitCode.Success, game.ExitCode);
    }

    /// <summary>The one line with which the program gives up.</summary>
    private static string Refusal(ProcessStartInfo start, int exitCode)
    {
        start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        var hasShown = game.WaitForLine(DesktopGame.FirstFrameNotice);
        if (hasShown)
            game.Terminate();
        game.WaitForExit();
        Assert.Equal((false, exitCode), (hasShown, game.ExitCode));
        return Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private ProcessStartInfo Game(string? variable = null, string? value = null)
    {
        var start = Processes.Ours("Kessik.Desktop", "--data", data.Path);
        if (variable is not null)
            start.Environment[variable] = value;
        return start;
    }
}
