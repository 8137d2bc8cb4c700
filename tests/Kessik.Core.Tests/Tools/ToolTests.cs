/*
 * Covers the helpers for server time, countdown text, flag strings, random choice, sorting, chat
 * dates and hashing. The server time is static state in Utility, while the device's clock comes
 * from a HeadlessGame, so the tests of time set up both before they compare.
 */
using Kessik.Core.Tools;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Tools;
using Tools;

namespace Kessik.Core.Tests.Tools;

public sealed class ToolTests
{
    [Theory]
    [InlineData(120)]
    [InlineData(-1)]
    public void Times_are_corrected_by_however_far_the_device_is_ahead(int ahead)
    {
        const long DeviceTime = 1_700_000_000;
        using var game = new HeadlessGame(clock: new(DateTimeOffset.FromUnixTimeSeconds(DeviceTime)));
        Utility.ForgetServerTime();
        Assert.Equal(Clock.UtcNow, Utility.GetDateTimeUtc());

        // With ahead at 120 the server is 120 seconds behind the device. Two seconds later both
        // have moved on, so the difference is still 120 and the server's timestamp is 2 seconds
        // old.
        Utility.SetServerTime(DeviceTime - ahead);
        game.Advance(2);

        Assert.Equal(ahead, Utility.GetServerTimeDifferenceInSeconds());
        Assert.Equal(Clock.UtcNow.AddSeconds(-ahead), Utility.GetDateTimeUtc());
        // Given a server timestamp, the correction runs the other way and yields the device's time
        // for that moment.
        Assert.Equal(Utility.GetDateTime(DeviceTime), Utility.GetDateTimeUtc(DeviceTime - ahead));
        Assert.Equal(2, Utility.GetSecondDiff(Utility.GetDateTime(DeviceTime - ahead)));
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the hour is left out. Seconds are
    /// padded to two digits, minutes are not.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(3725, "2:05")]
    public void A_countdown_drops_whole_hours(long seconds, string text) =>
        Assert.Equal(text, Utility.GetTimeInStringFormatMinuteAndSeconds(seconds));

    /// <summary>
    /// Index 3 lies beyond "01", so a 0 fills position 2 and a 1 is added at position 3. An
    /// existing flag changes only with canDeactive: without it the 0 at index 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, "0101")]
    [InlineData(1, true, "00")]
    [InlineData(0, true, "11")]
    [InlineData(0, false, "01")]
    public void Flags_are_added_at_the_end_and_toggled_only_on_request(int index, bool canDeactive, string flags) =>
        Assert.Equal(flags, Utility.SaveAsBinary(index, "01", canDeactive));

    [Fact]
    public void Picking_from_nothing_gives_each_type_its_own_answer()
    {
        Assert.Equal(-1, Utility.SelectRandomFromList<int>([]));
        Assert.False(Utility.SelectRandomFromList<bool>([]));
        Assert.Null(Utility.SelectRandomFromList<string>([]));
        Assert.Throws<InvalidCastException>(() => Utility.SelectRandomFromList<float>([]));
    }

    [Fact]
    public void A_shuffle_reaches_every_order_and_leaves_its_input_alone()
    {
        List<int> input = [1, 2, 3];
        // With six equally likely orders, 200 shuffles miss one of them with a chance of about one
        // in 10 to the 15th.
        var orders = Enumerable.Range(0, 200).Select(_ => string.Concat(Utility.Shuffle(input))).ToHashSet();

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
        Assert.Equal([1, 2, 3], input);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_keyed_sort_works_in_both_directions(bool ascending)
    {
        var list = Utility.Shuffle([.. Enumerable.Range(0, 100)]);
        // Remainders repeat among the 100 numbers, so the keys are compared and not the numbers,
        // whose order within one key is left open.
        var keys = list.Select(number => number % 17).Order().ToList();

        list.QuickSort(number => number % 17, ascending);

        Assert.Equal(ascending ? keys : keys.AsEnumerable().Reverse(), list.Select(number => number % 17));
    }

    // Today on the server is Thursday, the 2nd of Farvardin 1403; the device's clock may be days behind it.
    [Theory]
    [InlineData(21, "امروز", 0)]
    [InlineData(20, "دیروز", 0)]
    [InlineData(19, "سه شنبه", 0)]
    [InlineData(10, "1402/12/20", 0)]
    [InlineData(21, "امروز", 3)]
    [InlineData(18, "دو شنبه", 3)]
    public void Chat_messages_are_labelled_by_their_age_on_the_servers_calendar(int dayOfMarch, string label, int serverDaysAhead)
    {
        var serverNow = new DateTime(2024, 3, 21, 12, 0, 0, DateTimeKind.Local);
        using var game = new HeadlessGame(clock: new(serverNow.AddDays(-serverDaysAhead)));
        // With serverDaysAhead at 3 the device stands at 18 March. A message of that day must
        // still get its weekday, not the label for today.
        Utility.SetServerTime(new DateTimeOffset(serverNow).ToUnixTimeSeconds());
        try
        {
            Assert.Equal((label, "09 : 05"), DateTimeTool.ConvertDateForChatMessage(new(2024, 3, dayOfMarch, 9, 5, 0)));
        }
        finally
        {
            Utility.ForgetServerTime();
        }
    }

    [Fact]
    public void A_stream_that_gives_its_bytes_one_at_a_time_hashes_like_its_text()
    {
        var hasher = new MD5Hasher();

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", hasher.GetHash("abc"));
        Assert.Equal(hasher.GetHash("abc"), hasher.GetHash(new Trickle("abc"u8.ToArray())));
        Assert.Null(hasher.GetHash((byte[])null!));
    }

    private sealed class Trickle(byte[] content) : MemoryStream(content)
    {
        /// <summary>
        /// A stream may return fewer bytes than asked for, so a hasher that reads once and stops
        /// would see just "a". A count of zero stays zero.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 1));
    }
}
