/*
 * Pins down how Utf8TextCache encodes text to zero-terminated UTF-8, reuses arrays for equal text
 * and empties itself when full.
 */
using GorvoSchool.Desktop;

namespace GorvoSchool.Desktop.Tests.Ui;

public class Utf8TextCacheTests
{
    /// <summary>
    /// The division sign takes two bytes, C3 B7, so three characters give five bytes with the
    /// terminator.
    /// </summary>
    [Theory]
    [InlineData("SOLVE MATH Q1:", new byte[] { 0x53, 0x4F, 0x4C, 0x56, 0x45, 0x20, 0x4D, 0x41, 0x54, 0x48, 0x20, 0x51, 0x31, 0x3A, 0 })]
    [InlineData("", new byte[] { 0 })]
    [InlineData("7÷2", new byte[] { 0x37, 0xC3, 0xB7, 0x32, 0 })]
    public void Get_GivesZeroTerminatedUtf8(string text, byte[] expected) =>
        Assert.Equal(expected, new Utf8TextCache().Get(text));

    [Fact]
    public void Get_EncodesEachDistinctStringOnce_AndForgetsAllPastItsCapacity()
    {
        var cache = new Utf8TextCache(capacity: 2);
        var first = cache.Get("12");

        Assert.Same(first, cache.Get(new string("12".AsSpan()))); // equal text, another string object
        cache.Get("11");
        Assert.Equal(2, cache.Count);

        // A third distinct string exceeds the capacity of 2: both old entries go and only "10"
        // remains, hence a count of 1 and a new array for "12".
        cache.Get("10");
        Assert.Equal(1, cache.Count);
        Assert.NotSame(first, cache.Get("12"));
        Assert.Equal("12"u8.ToArray().Append((byte)0), cache.Get("12"));
    }
}
