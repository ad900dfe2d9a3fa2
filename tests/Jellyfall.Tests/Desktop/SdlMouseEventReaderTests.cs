/*
 * Checks that SdlMouseEventReader picks left-button and motion events out of raw SDL event bytes
 * and leaves the rest. Record lays out such an event by hand, and the tests vary its type, button
 * and length.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Input;

namespace Jellyfall.Tests.Desktop;

public sealed class SdlMouseEventReaderTests
{
    private static byte[] Record(uint type, byte button, int x, int y)
    {
        var record = new byte[56]; // the size of SDL's event union
        // Written in the machine's own byte order. Button and motion events keep x and y at the
        // same offsets, 20 and 24, so one layout serves both.
        BitConverter.TryWriteBytes(record.AsSpan(0), type);
        BitConverter.TryWriteBytes(record.AsSpan(4), 123456u); // timestamp
        BitConverter.TryWriteBytes(record.AsSpan(8), 1u); // window
        record[16] = button;
        BitConverter.TryWriteBytes(record.AsSpan(20), x);
        BitConverter.TryWriteBytes(record.AsSpan(24), y);
        return record;
    }

    /// <summary>
    /// Positions come through unclamped, negative ones included, and a motion needs no button.
    /// </summary>
    [Theory]
    [InlineData(0x401u, 1, 10, 20, PointerAction.Down)]
    [InlineData(0x402u, 1, 300, 700, PointerAction.Up)]
    [InlineData(0x400u, 0, -5, 4000, PointerAction.Move)] // a drag past the window's edge
    public void Left_button_presses_releases_and_motions_are_read_with_their_pixel(uint type, byte button, int x, int y, PointerAction action)
    {
        Assert.True(SdlMouseEventReader.TryRead(Record(type, button, x, y), out var mouse));
        Assert.Equal(new MouseEvent(action, x, y), mouse);
    }

    [Theory]
    [InlineData(0x401u, 3)] // right button
    [InlineData(0x402u, 2)] // middle button
    [InlineData(0x403u, 0)] // wheel
    [InlineData(0x300u, 0)] // key down
    public void Other_events_are_not_read(uint type, byte button) =>
        Assert.False(SdlMouseEventReader.TryRead(Record(type, button, 1, 1), out _));

    [Fact]
    public void A_short_record_is_not_read() =>
        Assert.False(SdlMouseEventReader.TryRead(Record(0x401, 1, 1, 1).AsSpan(0, 20), out _));
}
