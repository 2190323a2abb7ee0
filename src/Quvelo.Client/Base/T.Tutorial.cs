/*
 * Holds the guided tour's script, one method for each place, as arrays whose outer index is the
 * step and whose inner index is the line on that page. The methods are instance methods, yet they
 * read no state and build new arrays at each call, so a caller may change its copy but gains by
 * keeping it while the page is shown. Call them on a T that already exists: constructing one just
 * for this would switch the language to Vietnamese and drop the narrowed casino list. A TE
 * inherits them and returns the same Vietnamese text.
 */
namespace Quvelo.Client.Basics;

/// <summary>The tutorial, in Vietnamese only: pages of lines, one page for each step.</summary>
public partial class T
{
    /// <summary>
    /// Six pages: one each for the entertainment area, farm, shopping area, ecological area and
    /// park, then a farewell. All but the last end by asking the player to enter the place, so the
    /// page order must match the order in which the tour opens them. Strings joined with + make one
    /// line, so page 5 has two lines, not four.
    /// </summary>
    public string[][] getTextMiniMap() =>
    [
        [
            "Chào mừng bạn đến với Quvelo - Thành phố Quelvi",
            "Chúng ta sẽ dạo một vòng qua thành phố này nhé!",
            "Thành phố có rất nhiều khu, chúng ta sẽ đến từng khu để tìm hiểu",
            "Khu Giải Trí là nơi nào nhiệt nhất thành phố. Mời bạn chọn vào nào!",
        ],
        [
            "Nông Trại là nơi trồng trọt và chăn nuôi, bạn có thể tăng thêm thu nhập",
            "Bạn hãy chọn vào mục Nông Trại nào",
        ],
        [
            "Tiếp theo là khu Mua Sắm, nơi mà bạn có thể lựa chọn cho mình những bộ trang phục đẹp mắt.",
            "Chọn vào tham quan khu Mua Sắm ngay bạn nhé!",
        ],
        [
            "Tiếp theo là khu Sinh Thái, nơi mà bạn có thể thư giãn với việc câu cá",
            "Mời bạn chọn vào Khu Sinh Thái",
        ],
        [
            "Khu vực Công Viên là nơi bạn có thể gặp gỡ và trò chuyện với bạn bè",
            "Bạn có thể vào thử Công Viên. Sau khi dạo một vòng hãy đến Trạm Xe Buýt để trở lại nơi này nhé!",
        ],
        [
            "Thành phố Quelvi còn rất nhiều khu khác để bạn khám phá. Hãy ghé qua khu sân bay thường xuyên để "
                + "cập nhật các địa điểm mới",
            "Giờ bạn có thể vào nông trại, vào hội cờ, đi mua sắm,đi câu cá, hoặc làm bất kỳ điều gì bạn "
                + "thích. Cám ơn bạn đã xem hướng dẫn!",
        ],
    ];

    /// <summary>
    /// Three pages of two lines each: a welcome to the entertainment area, the town hall, then the
    /// race track. Page 1 sends the player to the hall and page 2 to the track, so swapping pages
    /// would point to the wrong building.
    /// </summary>
    public string[][] getTextMapScr() =>
    [
        [
            "Chào mừng bạn đến khu giải trí.",
            "Nơi đây gồm hội quán cờ, Tòa thị chính, Trường đua pet sôi động và các gian hàng quay số may mắn "
                + "cùng với đấu giá ngược.",
        ],
        [
            "Đây là tòa thị chính, nơi bạn có thể nhận những nhiệm vụ trong game và xin gia nhập vào các hội nhóm.",
            "Hãy di chuyển nhân vật đến tham quan tòa thị chính đi nào!",
        ],
        [
            "Đây là trường đua thú sôi động. Bạn có thể vào xem những trận đua thú vô cùng hấp dẫn.",
            "Hãy tham quan trường đua trước khi chúng ta di chuyển sang khu vực khác nhé!",
        ],
    ];

    /// <summary>The shopping area ("mua sắm").</summary>
    public string[][] getTextMuaSam() =>
    [
        [
            "Chào mừng bạn đến khu mua sắm, tại đây bạn có thể thỏa thích lựa chọn cho mình những bộ thời "
                + "trang đẹp mắt và cá tính.",
            "Đầu tiên mời bạn vào Shop tham quan. Hãy di chuyển nhân vật đến shop nào.",
        ],
        [
            "Đây là nhà bán thú nuôi, nơi bạn có thể lựa chọn cho mình những chú pet thật xinh xắn.",
            "Hãy vào xem một chút nhé!",
        ],
        [
            "Bạn có thể vào thay đổi kiểu tóc và mắt của mình tại Thẩm Mỹ Viện.",
            "Hãy vào tham quan thử nhé!",
        ],
    ];

    /// <summary>The town hall ("tòa thị chính").</summary>
    public string[][] getTextToaThiChinh() =>
    [
        [
            "Hãy gặp thị trưởng để nhận nhiệm vụ và gặp NPC Hội Nhóm để xin gia nhập vào các hội nhóm.",
        ],
    ];

    /// <summary>
    /// Four pages that follow one purchase: enter the shop, pick a seed, choose the amount and
    /// close the shop, then walk to the farm. Page 3 says that the player now has seeds, so it
    /// belongs after the shop has been visited.
    /// </summary>
    public string[][] getTextFarmPath() =>
    [
        [
            "Khu vực nông trại có 4 nơi bạn có thể vào: Cửa hàng, ATM, Nông trại của mình, và Nông trại của bạn bè.",
            "Cửa hàng là nơi bạn mua hạt giống, vật nuôi và các vật phẩm khác",
            "Tại sao bạn lại không thử mua một ít hạt giống nhỉ?",
        ],
        [
            "Hiện tại trong người của bạn có sẵn vài hạt giống. Nhưng bạn vẫn có thể mua thêm hạt giống khác "
                + "nếu thích.",
            "Hãy chọn mua thử nào!",
        ],
        [
            "Hãy chọn số lượng muốn mua",
            "Sau khi mua xong, bạn hãy chọn Đóng để rời khỏi cửa hàng",
        ],
        [
            "Chúng ta đã có một số hạt giống rồi!",
            "Hãy bước vào khu vực nông trại của bạn để bắt đầu gieo hạt!",
        ],
    ];

    /// <summary>
    /// Seven pages whose lengths vary: 6, 2, 2, 3, 1, 2 and 3 lines. Page through each by its own
    /// length, since index 1 is already out of range on page 4, the kitchen. Pages 0 to 2 follow
    /// the player's work: page 1 congratulates on tilling, and page 2 says that the seed is sown,
    /// so neither fits before that step is done.
    /// </summary>
    public string[][] getTextFarm() =>
    [
        [
            "Đây là nông trại của bạn",
            "Chúng ta sẽ bắt đầu trải nghiệm làm một người nông dân chăm chỉ nhé!",
            "Bạn có thấy những ô đất không?",
            "Đây là khu vực bạn có thể trồng cây.",
            "Bắt đầu thôi nào! Bạn hãy di chuyển đến đó và chọn một ô đất",
            "Hãy chọn mục Làm Đất để xới đất nào!",
        ],
        [
            "Chúc mừng! Bạn đã hoàn thành xong việc làm đất",
            "Tiếp theo bạn hãy chọn hạt giống.",
        ],
        [
            "Bạn đã gieo hạt. Trên mỗi ô đất có hiển thị thời gian bạn có thể thu hoạch được",
            "Bạn hãy thường xuyên vào tưới nước, bón phân cho cây cho đến khi thu hoạch nhé!",
        ],
        [
            "Đây là khu chăn nuôi gia súc.",
            "Bạn cần mua gia súc ngoài cửa hàng và thả nó vào đây",
            "hãy chăm sóc nó, cho ăn và tiêm thuốc bổ đều đặn, đến khi lớn bạn có thể thu hoạch sữa và trứng",
        ],
        [
            "Đây là nhà bếp, nơi bạn có thể nấu những món ăn từ nông sản bạn thu hoạch được.",
        ],
        [
            "Đây là cây khế, cây khế sẽ cho thu hoạch trong thời gian nhất định.",
            "Hãy nâng cấp cây khế lên càng cao, sản lượng thu hoạch sẽ càng nhiều bạn nhé!",
        ],
        [
            "Bạn có thể nuôi cá trong ao này bằng cách mua cá từ cửa hàng bên ngoài",
            "Sau khi thu hoạch cây, vật nuôi, bạn sẽ có một khoản tiền nhỏ trong tài khoản nông trại",
            "Bạn có thể ra ATM để chuyển sang tài khoản chính để có thể dùng nhé!",
        ],
    ];

    /// <summary>
    /// Two pages of two lines: the first leads to the shop assistant, and the second explains the
    /// arrows for browsing outfits, so it makes sense only once the clothes are on view.
    /// </summary>
    public string[][] getTextShop() =>
    [
        [
            "Chào mừng bạn đến với cửa hàng quần áo.",
            "Hãy bước đến gặp người bán hàng để thử quần áo, bạn nhớ chú ý giá cả nhé!",
        ],
        [
            "Sử dụng các mũi tên để chọn các bộ quần áo khác nhau",
            "Nếu bạn có đủ tiền, hãy chọn mua một bộ quần áo mới",
        ],
    ];

    /// <summary>
    /// Eight pages, with two lines on the first and one on each of the others. Page 0 promises
    /// three fishing areas, and pages 1 to 3 present them from beginner to expert, so a change in
    /// their number touches both places. Pages 5 and 6 quote the chat words cauca and banca, which
    /// must stay spelled as the chat expects them.
    /// </summary>
    public string[][] getTextFish() =>
    [
        [
            "Chào mừng bạn đến với khu câu cá.",
            "Có 3 khu câu cá khác nhau, với 3 cấp độ khác nhau",
        ],
        [
            "Khu câu cá rô dành cho người mới tập câu",
        ],
        [
            "Khu câu cá lóc dành cho các bạn đã biết câu",
        ],
        [
            "Khu câu cá mập dành cho các bạn đã là cao thủ câu cá",
        ],
        [
            "Để có thể câu cá bạn phải mua cần câu, mồi câu, vé câu",
        ],
        [
            "Để có thể mua bạn có thể chat chữ cauca cửa hàng sẽ tự động hiện lên",
        ],
        [
            "Hoặc chat chữ banca nếu bạn muốn bán cá",
        ],
        [
            "Giờ chúng ta sẽ rời nơi này. Bạn có thể đến đây bất cứ khi nào bạn muốn!",
        ],
    ];

    /// <summary>The hint beside the arrow that marks the way out.</summary>
    public string[] getTextOut() => ["Bạn có thể ra khỏi nơi này bằng cách đi đến nơi mũi tên chỉ"];
}
