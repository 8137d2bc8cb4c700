/*
 * Checks that preferences outlive a restart, a failed write, a damaged file and a lost key. Every
 * test gets a new temporary directory and a fake clock, so delayed saves and retries happen only
 * when time is advanced. Restart closes the folder and opens it again as a new process would, and
 * may change files in between. Store and FilePath go through the current folder, so after a
 * restart they mean the new one.
 */
using Kessik.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private const string Secret = "eyJhbGciOi.very-secret-token";

    private readonly string path = Directory.CreateTempSubdirectory("kessik-").FullName;
    /// <summary>
    /// The folder's clock: SaveDelay and RetryDelay pass at once by Advance, without real waiting.
    /// </summary>
    private readonly FakeTimeProvider time = new();
    private DataFolder folder;

    public PreferencesTests() => folder = DataFolder.Open(path, time);

    /// <summary>
    /// Read anew at each use; a store kept in a local would still be the closed one after Restart.
    /// </summary>
    private Preferences Store => folder.Preferences;

    private string FilePath => folder.PathOf(Preferences.FileName);

    /// <summary>
    /// The folder is closed before its directory is deleted, since its last save would otherwise
    /// look for a directory that is gone, and Windows does not delete files held open.
    /// </summary>
    public void Dispose()
    {
        folder.Dispose();
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void Values_of_every_kind_survive_a_restart_and_deleted_ones_do_not()
    {
        Store.SetString("text", "سلام \"\\\n\0");
        // Half a surrogate pair has no valid encoding, so it comes back as U+FFFD rather than
        // spoiling the file.
        Store.SetString("broken text", "a\ud800b");
        // Long texts are written a few thousand characters at a time: a pair of surrogates that straddles two of them stays whole.
        var longText = new string('ا', 4095) + "😀\"" + new string('b', 9000);
        Store.SetString("long text", longText);
        Store.SetInt("zero", 0);
        Store.SetFloat("float", 0.1f);
        Store.SetFloat("not a number", float.NaN);
        Store.SetInt("gone", 1);
        Store.DeleteKey("gone");
        Restart();

        Assert.Equal("سلام \"\\\n\0", Store.GetString("text"));
        Assert.Equal("a\ufffdb", Store.GetString("broken text"));
        Assert.Equal(longText, Store.GetString("long text"));
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, Store.GetInt("zero", -1));
        Assert.True(Store.HasKey("zero"));
        Assert.Equal(0.1f, Store.GetFloat("float"));
        Assert.Equal(float.NaN, Store.GetFloat("not a number"));
        Assert.False(Store.HasKey("gone"));
        // A value asked for as another kind counts as absent and yields the default.
        Assert.Equal("other kind", Store.GetString("zero", "other kind"));

        Store.DeleteAll();
        Restart();
        Assert.False(Store.HasKey("text"));
    }

    [Fact]
    public void Changes_save_themselves_even_while_more_keep_coming()
    {
        Store.SetInt("count", 1);
        time.Advance(Preferences.SaveDelay / 2);
        Store.SetInt("count", 2);
        Assert.False(File.Exists(FilePath));

        // The delay runs from the first unsaved change: the second one, half a delay later, did
        // not start it again. Otherwise steady changes could put off saving for ever.
        time.Advance(Preferences.SaveDelay / 2);
        Assert.Equal(2, PreferenceFile.Read(FilePath)["count"].Integer);
    }

    [Fact]
    public void Changes_saved_together_reach_the_file_at_once_and_no_other_save_takes_half_of_them()
    {
        Thread? saver = null;
        // The changes are made inside the callback while another thread tries to save. The call
        // itself writes the file before it returns, which is why the file can be read right after
        // it.
        Store.SaveTogether(() =>
        {
            Store.SetProtectedString("token", Secret);
            saver = new Thread(Store.Save);
            saver.Start();
            // The save has come as far as the changes, and waits there until they are all made.
            Assert.True(SpinWait.SpinUntil(() => (saver.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0,
                TimeSpan.FromSeconds(10)));
            // Stopped also ends the spin above, so a save that did not wait fails here at once
            // instead of after ten seconds.
            Assert.True(saver.IsAlive);
            Assert.False(File.Exists(FilePath));
            Store.SetString("name", "سارا");
        });

        var saved = PreferenceFile.Read(FilePath);
        Assert.Equal(("سارا", true), (saved["name"].Text, saved["token"].Sealed is not null));
        // The waiting save must get its turn afterwards, and must be over before Dispose removes
        // the directory.
        Assert.True(saver!.Join(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_is_tried_again()
    {
        Store.SetInt("count", 1);
        Store.Save();
        // A directory where the draft file belongs makes the write fail. Save does not throw, and
        // the old file stays because only a finished draft replaces it.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Store.SetInt("count", 2);
        Store.Save();
        Assert.Equal(1, PreferenceFile.Read(FilePath)["count"].Integer);

        obstacle.Delete();
        time.Advance(Preferences.RetryDelay);
        Assert.Equal(2, PreferenceFile.Read(FilePath)["count"].Integer);
    }

    [Fact]
    public void The_half_written_draft_of_a_killed_process_does_no_harm()
    {
        Store.SetInt("count", 1);
        // The broken draft is put there after closing and before opening, when only a process that
        // died halfway could have left it.
        Restart(() => File.WriteAllText(FilePath + ".tmp", "{\"count\": {\"int"));
        Assert.Equal(1, Store.GetInt("count"));

        Store.SetInt("count", 2);
        // No Save is called: closing the folder writes what is still pending.
        Restart();
        Assert.Equal(2, Store.GetInt("count"));
    }

    [Fact]
    public async Task The_file_is_whole_at_every_moment_of_a_write()
    {
        // Long enough for a write to take time, so that reads fall in the middle of it. The first
        // save precedes the writer, so the reader finds a file from the start.
        var filler = new string('x', 200_000);
        Store.SetString("text", filler);
        Store.Save();
        var writer = Task.Run(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                Store.SetString("text", filler + i);
                Store.Save();
            }
        });

        while (!writer.IsCompleted)
            Assert.StartsWith(filler, PreferenceFile.Read(FilePath)["text"].Text);
        // Brings out an exception thrown in the writer, which the loop above would take for a
        // normal end.
        await writer;
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"a\": {\"integer\": 1")]
    [InlineData("{\"a\": null}")]
    [InlineData("{\"a\": {\"sealed\": \"!\"}}")]
    public void A_damaged_file_is_set_aside_each_time(string damage)
    {
        Restart(() => File.WriteAllText(FilePath, damage));
        Store.SetInt("a", 5);
        // Closing saves a = 5, and "again" then overwrites it. The second damaged file gets a
        // numbered name because the first is still there and must not be lost.
        Restart(() => File.WriteAllText(FilePath, "again"));

        Assert.False(Store.HasKey("a"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("again", File.ReadAllText(FilePath + ".damaged-2"));
    }

    [Fact]
    public void Credentials_are_never_left_in_the_clear()
    {
        Store.SetProtectedString("token", Secret);
        Store.SetString("old token", Secret);
        // Reading a plain value as a protected one also seals it, so the file checked below no
        // longer holds its text.
        Assert.Equal(Secret, Store.GetProtectedString("old token"));
        Restart();

        Assert.Equal(Secret, Store.GetProtectedString("token"));
        Assert.Equal(Secret, Store.GetProtectedString("old token"));
        Assert.Equal("", Store.GetString("token"));
        Assert.DoesNotContain("secret", File.ReadAllText(FilePath));
        var keyFile = folder.PathOf(Preferences.KeyFileName);
        // The key file is for its owner alone to read and write. Windows has no such modes, and
        // asking for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(32)]
    public void Without_their_key_credentials_are_gone_and_the_rest_stays(int lengthOfOtherKey)
    {
        Store.SetProtectedString("token", Secret);
        Store.SetInt("count", 1);
        // The key is replaced while the folder is closed, so the sealed token was made with a key
        // that no longer exists. The count is not sealed and stays readable.
        Restart(() => File.WriteAllBytes(folder.PathOf(Preferences.KeyFileName), new byte[lengthOfOtherKey]));

        Assert.Equal("none", Store.GetProtectedString("token", "none"));
        Assert.Equal(1, Store.GetInt("count"));
    }

    [Fact]
    public void A_second_instance_is_refused_and_a_closed_one_writes_no_more()
    {
        var refusal = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(path));
        Assert.Contains(path, refusal.Message);

        // Holds on to the store of the folder about to be closed. Nothing was set before, so a
        // file could only come from this late save.
        var closed = Store;
        Restart();
        closed.SetInt("late", 1);
        closed.Save();
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The order matters: closing writes pending changes and gives up the folder, which refuses a
    /// second opening until then. Only after that can meanwhile alter files without being
    /// overwritten, and the new folder reads what it left.
    /// </summary>
    private void Restart(Action? meanwhile = null)
    {
        folder.Dispose();
        meanwhile?.Invoke();
        folder = DataFolder.Open(path, time);
    }
}
