/*
 * Words the personal-data form: a label for each field and, for all but the phone number, a
 * matching "missing" message to show when it is left blank. The checks themselves are not made
 * here; these properties only choose a wording through pick at each read.
 */
namespace Quvelo.Client.Basics;

/// <summary>The personal-data form.</summary>
public partial class T
{
    /// <summary>
    /// The 180 minutes are plain words in both literals, not a value taken from a setting, so a
    /// change of the limit means editing both.
    /// </summary>
    public static string under18Note => pick(
        "Dưới 18 tuổi chỉ có thể chơi 180 phút 1 ngày.",
        "Players under 18 may play 180 minutes a day.");
    public static string fullName => pick("Họ và tên", "Full name");
    public static string birthDay => pick("Ngày", "Day");
    public static string birthMonth => pick("Tháng", "Month");
    public static string birthYear => pick("Năm", "Year");
    public static string address => pick("Địa chỉ", "Address");
    /// <summary>
    /// The label accepts an ID card or a passport, while its message, missingIdCard, speaks of the
    /// ID alone.
    /// </summary>
    public static string idCardNumber => pick("Số CMND hoặc hộ chiếu", "ID card or passport number");
    public static string issueDate => pick("Ngày cấp", "Date of issue");
    public static string issuePlace => pick("Nơi cấp", "Place of issue");
    public static string phoneNumber => pick("Số điện thoại", "Phone number");
    public static string createProfile => pick("Tạo", "Create");
    public static string missingFullName => pick("Bạn chưa nhập họ và tên", "Please enter your full name.");
    public static string missingBirthDay => pick("Bạn chưa nhập ngày sinh", "Please enter your day of birth.");
    public static string missingBirthMonth => pick("Bạn chưa nhập tháng sinh", "Please enter your month of birth.");
    public static string missingBirthYear => pick("Bạn chưa nhập năm sinh", "Please enter your year of birth.");
    public static string missingAddress => pick("Bạn chưa nhập địa chỉ", "Please enter your address.");
    public static string missingIdCard => pick("Bạn chưa nhập CMND", "Please enter your ID number.");
    public static string missingIssueDate => pick("Bạn chưa nhập ngày cấp CMND", "Please enter the date of issue.");
    public static string missingIssuePlace => pick("Bạn chưa nhập nơi cấp CMND", "Please enter the place of issue.");
}
