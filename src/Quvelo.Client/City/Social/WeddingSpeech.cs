/*
 * Builds the Vietnamese wording of a wedding ceremony from the two names; the groom comes first in
 * both methods.
 */
namespace Quvelo.Client.City.Social;

/// <summary>What the officiant says.</summary>
internal static class WeddingSpeech
{
    public static string Opening(string groom, string bride) =>
        $"Lễ cưới của chú rể {groom} và cô dâu {bride} chính thức bắt đầu.  "
        + "mời Cô Dâu và Chú rể cùng tiến về lễ đường.";

    /// <summary>
    /// Only the first line carries the names. The lines run from welcome to kiss, so their order
    /// matters.
    /// </summary>
    public static string[] Vows(string groom, string bride) =>
    [
        $"Hôm nay chúng ta có mặt tại đây để cùng chúc mừng cho đám cưới của chú rể {groom} và cô dâu {bride}",
        "Vượt qua bao khó khăn thử thách bằng tình yêu vĩnh cửu, sau cùng cả hai đã đạt đến bến bờ hạnh phúc.",
        "Kể từ hôm nay, ta tuyên bố 2 bạn chính thức trở thành vợ chồng.",
        "Chú rể có thể hôn Cô Dâu.",
    ];
}
