/*
 * Checks PlayerText.Clean from both sides: what it must replace or drop, and what it must leave
 * alone.
 */
using Quvelo.LocalServer.Core;

namespace Quvelo.Tests.LocalServer;

public sealed class PlayerTextTests
{
    /// <summary>
    /// A "\r\n" pair gives one space, not two. Only the escape character itself goes, so the "[2J"
    /// after it stays as text.
    /// </summary>
    [Theory]
    [InlineData("hi\n2026-12-30 01:45:00 Warning: FORGED", "hi 2026-12-30 01:45:00 Warning: FORGED")]
    [InlineData("một\r\nhai\rba\u2028bốn", "một hai ba bốn")]
    [InlineData("a\tb", "a b")]
    [InlineData("\u001B[2Jxoá màn hình", "[2Jxoá màn hình")]
    [InlineData("chuông\u0007\u0007", "chuông")]
    [InlineData("a\0b\u007Fc\u009B2Jd", "abc2Jd")]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("\u2066Lan\u2069\u200E\u200F\u061C", "Lan")]
    [InlineData("\n\u0007", " ")]
    public void Breaks_become_spaces_and_other_controls_and_direction_marks_are_dropped(string typed, string passedOn) =>
        Assert.Equal(passedOn, PlayerText.Clean(typed));

    /// <summary>
    /// Assert.Same asks for the very same string object, so clean text must be returned without a
    /// copy. Combining accents stay uncomposed, and the joiners inside the family emoji survive.
    /// </summary>
    [Theory]
    [InlineData("Đi câu cá ở hồ sen không bạn ơi?")]
    [InlineData("Xin cha\u0300o Vie\u0323\u0302t Nam")]
    [InlineData("gia đình 👨‍👩‍👧 ❤️ 🇻🇳")]
    [InlineData("שלום Lan")]
    public void Letters_accents_and_emoji_pass_as_they_are(string typed) =>
        Assert.Same(typed, PlayerText.Clean(typed));
}
