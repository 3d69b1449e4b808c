/*
 * Checks that toasts queue up and show one at a time, and that long texts stay longer within fixed
 * limits.
 */
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class ToastQueueTests
{
    [Fact]
    public void Toasts_show_one_after_another_for_their_length()
    {
        var toasts = new ToastQueue();
        toasts.Show("یک", ToastDuration.Long);
        toasts.Show("دو");
        // Blank text must not be queued, or the last check would find it instead of null.
        toasts.Show("  ");

        toasts.Update(ToastQueue.LongSeconds - 0.1f);
        Assert.Equal("یک", toasts.Current);

        // Passes the first toast's end by a tenth of a second, which brings up the second.
        toasts.Update(0.2f);
        Assert.Equal("دو", toasts.Current);
        Assert.Equal(ToastQueue.ShortSeconds, toasts.Duration);

        toasts.Update(ToastQueue.ShortSeconds);
        Assert.Null(toasts.Current);
    }

    /// <summary>
    /// Ten letters get the short minimum, 400 meet the cap, and 150 fall between.
    /// </summary>
    [Theory]
    [InlineData(10, ToastQueue.ShortSeconds)]
    [InlineData(150, 11f)]                       // a whole shared text stays long enough to be read
    [InlineData(400, ToastQueue.LongestSeconds)]
    public void LongMessages_StayLongEnoughToRead(int length, float seconds)
    {
        var toasts = new ToastQueue();
        toasts.Show(new string('ب', length));
        Assert.Equal(seconds, toasts.Duration, 3);
    }
}
