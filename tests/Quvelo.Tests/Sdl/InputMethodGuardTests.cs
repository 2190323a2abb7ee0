/*
 * Checks the two parts that InputMethodGuard rests on: ElfSymbols.Find, which looks up names in
 * the bytes of a library, and Latin1ToUtf8, which converts text in place. The lookup is run on the
 * SDL library beside the tests, on cut copies of it and on content that is no library.
 */
using System.Text;
using Quvelo.Sdl.Hosting;

namespace Quvelo.Tests.Sdl;

public sealed class InputMethodGuardTests
{
    private static readonly string ShippedSdl = Path.Combine(AppContext.BaseDirectory, "libSDL3.so");

    [Fact]
    public void The_shipped_SDL_library_still_names_every_entry_that_the_guard_takes_over()
    {
        // An SDL update that strips its symbols or renames its table would leave the game open to the crash again.
        var names = InputMethodGuard.Slots.Append("SDL_Init").ToArray();

        var found = ElfSymbols.Find(File.ReadAllBytes(ShippedSdl), names);

        Assert.Equal(names.Order(), found.Keys.Order());
        // Two names with the same value would mean that the lookup mixed up entries.
        Assert.Equal(found.Count, found.Values.Distinct().Count());
    }

    /// <summary>
    /// The last case holds only the four bytes that open an ELF file. Its literal is split because
    /// \x would otherwise take the E as a further hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a library at all")]
    [InlineData("\x7F" + "ELF")]
    public void A_file_that_is_no_library_has_no_symbols(string content)
    {
        Assert.Empty(ElfSymbols.Find(Encoding.Latin1.GetBytes(content), ["SDL_Init"]));
    }

    [Fact]
    public void A_cut_library_yields_what_it_still_holds_without_reading_past_its_end()
    {
        var whole = File.ReadAllBytes(ShippedSdl);

        // 64 bytes hold no more than the header of a 64-bit ELF file, so the places it points to
        // lie past the end.
        foreach (var length in (int[])[64, 4096, whole.Length / 2])
        {
            Assert.DoesNotContain("SDL_Init", ElfSymbols.Find(whole.AsSpan(0, length), ["SDL_Init"]).Keys);
        }
    }

    /// <summary>
    /// Each é grows from one byte to two: café needs 5 of its 8 bytes, while éé needs 4 and has 3,
    /// which gives a negative result.
    /// </summary>
    [Theory]
    [InlineData("abc", 8, "abc")]
    [InlineData("caf\u00e9", 8, "café")]
    [InlineData("\u00e9\u00e9", 3, null)]
    public void Plain_keys_read_in_Latin_1_arrive_as_UTF_8(string latin1, int size, string? expected)
    {
        var buffer = new byte[size];
        var length = Encoding.Latin1.GetBytes(latin1, buffer);

        var result = InputMethodGuard.Latin1ToUtf8(buffer, length);

        Assert.Equal(expected, result < 0 ? null : Encoding.UTF8.GetString(buffer, 0, result));
    }
}
