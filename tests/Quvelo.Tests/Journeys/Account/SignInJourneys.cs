/*
 * Follows a player from the first start to a signed-in game and through restarts, for issued and
 * for typed accounts. The journeys compare exact bytes on the wire, then look into the client's
 * stored records to see what was kept and in what form. Issued accounts must come back to the
 * server as they arrived, while typed ones are filtered first. Some journeys alter or withhold
 * messages, or plant a record by hand, to reach states that normal play would not. Small helpers
 * at the end take names and passwords out of messages and records.
 */
using System.Text;
using Quvelo.Client.Shell;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.Account;

public sealed class SignInJourneys
{
    // After the version: selection, support number, remember, issued account a/b, typed account Ann/pw, the rest.
    private const string WholeRecord = "00 0000 01 000161 000162 0003416E6E 00027077 00000000 01 01 01";

    [Fact]
    public void A_newcomer_gets_an_account_and_a_character_and_has_both_after_a_restart()
    {
        using var town = LocalTown.Start();
        // The splash must still be on screen after 3.9 seconds, which the next check relies on.
        var player = town.Launch().Screenshot("account-splash").Wait(3.9);
        Assert.True(player.ShowsPicture("sp/2048x1536"));

        // Frames now arrive a byte at a time, so the client has to put each one together from many
        // reads.
        player.Wire.BytesPerRead = 1;
        player.Sees("Chơi mới").Wait(1).Screenshot("account-chooser");
        Assert.False(player.Shows("Chơi tiêp"));
        player.Tap("Chơi mới").Screenshot("account-servers").ChooseServer().Sees("Tạo nhân vật");

        // Order and content both count, and the key request must come first. Strings stand behind
        // a two-byte length, as in 00 05 32 2E 35 2E 38 for "2.5.8".
        Assert.Equal(
            [
                "-27 []",
                "-1 [08]",
                "-17 [00 00 00 27 10 00 03 75 6E 69 00 00 27 10 00 00 04 B0 00 00 01 DB 01 01 00 05 32 2E 35 2E 38]",
                "-79 [00 01 30]",
                "-86 [02 0D 00 08 64 65 76 69 63 65 20 31]",
                "-52 [16 2A 16 FE]",
                "-12 []",
                "-52 [16 2A 16 FE]",
            ],
            player.Wire.Sent.Take(8).Select(message => message.ToString()));
        var issued = player.Receives(LOGIN_NEW_GAME);
        // The ninth message is the login: the issued name and password byte for byte as they came,
        // followed by the version.
        Assert.Equal($"{issued.Hex} 00 05 32 2E 35 2E 38", player.Wire.Sent[8].Hex);

        player.Screenshot("account-create-boy").Tap("Nữ").TapPicture("hd/ios/a03").Screenshot("account-create-girl");
        var look = player.Tap("Xong").Sends(CRE_CHARACTER);
        // A 2 for the girl, a count of 5, and two bytes for each of the five parts make 12 bytes.
        Assert.Equal((2, 5, 12), (look.Payload[0], look.Payload[1], look.Payload.Length));
        player.ReachesOverview();
        Assert.DoesNotContain(PasswordIn(issued), Stored(player));

        town.RestartServer();
        // Clearing after the restart and before the sign-in limits the checks below to what the
        // second run sends.
        player.Restart().Wire.Clear();
        player.SignIn();

        Assert.StartsWith(issued.Hex, player.Sends(LOGIN).Hex);
        Assert.Equal((2, 5), player.Inside(() => (GameMidlet.quvelo.gender, GameMidlet.quvelo.seriPart.size())));
        Assert.Single(player.Wire.SentWith(SET_BIG));
        // The second run takes its pictures, parts and items from what was stored, and asks for
        // none of them again.
        Assert.Empty(player.Wire.SentCommands.Intersect([GET_BIG, GET_IMAGE, GET_QUVELO_PART, GET_ITEM_INFO]));
    }

    [Fact]
    public void An_issued_account_is_stored_as_it_arrives()
    {
        using var town = LocalTown.Start();
        var player = town.Launch();
        // The login never reaches the server, so the restart comes before the account is
        // confirmed. It must have been stored by then.
        player.Wire.Withhold = request => request.Command is LOGIN or NUMBER_SUPPORT;

        player.Tap("Chơi mới").ChooseServer().Receives(LOGIN_NEW_GAME);
        player.Sends(LOGIN);

        player.Restart().Sees("Chơi tiêp").Wire.Withhold = _ => false;
        player.Tap("Chơi tiêp").ChooseServer().Sees("Tạo nhân vật");
    }

    /// <summary>
    /// Each value is a length and a byte to repeat. The first name is 20,000 bytes of FF, which is
    /// never valid in UTF-8. The second pair is valid text, but its two strings of 32,765 bytes
    /// with their lengths come to 65,534, and the 7 bytes of the version bring a login to 65,541,
    /// more than 16 bits can count.
    /// </summary>
    [Theory]
    [InlineData("4E20" + "FF", "0001" + "61")]
    [InlineData("7FFD" + "61", "7FFD" + "62")]
    public void An_issued_account_that_cannot_be_sent_back_is_refused_and_kept_nowhere(string name, string password)
    {
        using var town = LocalTown.Start();
        var player = town.Launch();
        byte[] account = [.. Credential(name), .. Credential(password)];
        // Only the answer with the new account is replaced; everything else passes unchanged.
        player.Wire.Rewrite = answer =>
            answer.Command == LOGIN_NEW_GAME ? new WireMessage(LOGIN_NEW_GAME, account) : answer;

        player.Tap("Chơi mới").ChooseServer().Sees("không dùng được").Screenshot("account-unusable").Tap("OK");

        player.Sees("Chơi mới").Restart().Sees("Chơi mới");
        Assert.False(player.Shows("Chơi tiêp"));
        Assert.Empty(player.Wire.SentWith(LOGIN));
        Assert.Equal("", IssuedNameIn(player));
    }

    [Fact]
    public void A_new_password_that_cannot_be_sent_back_is_refused_and_the_record_kept()
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer();
        var record = player.Records.Get("qvlogin");

        // The server's answer to a change of password carries the new one, here 20,000 bytes that
        // are not valid UTF-8.
        player.Wire.Push(CHANGE_PASS, Convert.ToHexString(Credential("4E20FF")));

        player.Sees("không dùng được").Tap("OK");
        Assert.Equal(record, player.Records.Get("qvlogin"));
    }

    [Fact]
    public void A_typed_account_is_filtered_masked_and_sent_in_lower_case_and_a_refusal_leads_back()
    {
        using var town = LocalTown.Start();
        var player = town.Launch().Tap("Đổi tài khoản").Tap(NameField).Type("An-7").Tap(PasswordField).Type("wrong");
        // A tap near the right end of the field empties it, so "wrong" must be gone before "pw1"
        // is typed.
        player.Tap(PasswordField.X + PasswordField.Width - 20, PasswordField.Y + 28).StopsSeeing("*").Type("pw1");
        player.Sees("An7").Screenshot("account-form");
        Assert.Empty(player.HintFaults("Không gõ được \"-\"", inField: "An7"));
        Assert.Contains("***", player.Texts);

        player.Tap("Chọn").Tap("Chơi tiêp, An7").ChooseServer().Sees("Tên tài khoản hoặc mật khẩu không đúng.");

        // "An-7" lost its hyphen in the field and its capital on the way out: 61 6E 37 is "an7".
        // The password goes as typed, and the version follows.
        Assert.Equal("00 03 61 6E 37 00 03 70 77 31 00 05 32 2E 35 2E 38", player.Sends(LOGIN).Hex);
        player.Screenshot("account-refused").Tap("OK").Sees("Chơi tiêp, An7");
        // The password must appear neither in the client's log nor in the server's.
        Assert.DoesNotContain(player.Log.Lines.Concat(town.ServerLog.Lines), line => line.Contains("pw1"));
    }

    [Fact]
    public void Too_many_wrong_passwords_are_refused_with_their_own_reason()
    {
        // A single failure uses up the allowance, so the second attempt gets the other refusal.
        using var town = LocalTown.Start(options => options with { LoginFailuresPerName = 1 });
        town.OpenAccount("An7");
        var player = town.Launch().Tap("Đổi tài khoản").Tap(NameField).Type("An7").Tap(PasswordField).Type("sai");
        player.Tap("Chọn").Tap("Chơi tiêp, An7").ChooseServer().Sees("không đúng.").Tap("OK");

        player.Tap("Chơi tiêp, An7").ChooseServer().Sees("Bạn đã nhập sai quá nhiều lần. Xin thử lại sau ít phút.");
        player.Screenshot("account-too-many-failures").Tap("OK").Sees("Chơi tiêp, An7");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_typed_account_is_remembered_only_when_asked_and_never_in_the_clear(bool remembers)
    {
        using var town = LocalTown.Start();
        town.OpenAccount("Ann");
        var player = town.Launch().Tap("Đổi tài khoản").Tap(NameField).Type("Ann");
        player.Tap(PasswordField).Type(LocalTown.Password);
        // The box is ticked to begin with, so a tap clears it.
        if (!remembers)
        {
            player.Tap("Nhớ mật khẩu");
        }
        player.Tap("Chọn").SignIn().Restart().Sees("Đổi tài khoản");

        // An account that is not remembered leaves no row to continue with after the restart,
        // neither with the name nor without it.
        Assert.Equal((remembers, remembers), (player.Shows("Chơi tiêp"), player.Shows("Chơi tiêp, Ann")));
        Assert.DoesNotContain(LocalTown.Password, Stored(player) + string.Concat(player.Log.Lines));
    }

    [Fact]
    public void The_server_can_ask_for_personal_data_first()
    {
        using var town = LocalTown.Start(options => options with { AsksPersonalData = true });
        var player = town.Launch().Tap("Chơi mới").ChooseServer().Sees("Họ và tên").Screenshot("account-data-empty");
        player.Tap("Tạo").Sees("Bạn chưa nhập họ và tên").Tap("OK");

        player.Tap("Họ và tên").Type("Lê A").Tap("Ngày cấp").Type("1/1").Tap("Ngày").Type("258").Tap("Tháng").Type("3");
        player.Tap("Năm").Type("1990").Tap("Địa chỉ").Type("H").Tap("Số CMND").Type("7").Tap("Nơi cấp").Type("N");
        // 258 is no day of a month, so the form answers as if the date of birth were missing. One
        // backspace makes it 25.
        player.Screenshot("account-data-filled").Tap("Tạo").Sees("Bạn chưa nhập ngày sinh").Tap("OK");
        player.Tap("258").Hit(Key.Backspace).Tap("Tạo").Sees("Tạo nhân vật");

        // The fields go out in the order of the message, not of the typing. "Lê A" takes 5 bytes
        // because ê needs two, 19 is day 25, 03 the month and 07 C6 the year 1990.
        Assert.Equal(
            "00 05 4C C3 AA 20 41 19 03 07 C6 00 01 48 00 01 37 00 03 31 2F 31 00 01 4E 00 00",
            Assert.Single(player.Wire.SentWith(CREATE_CHAR_INFO)).Hex);
    }

    [Fact]
    public void A_forgotten_password_is_asked_after_without_signing_in()
    {
        using var town = LocalTown.Start();
        var player = OpenMenu(town.Launch()).Screenshot("account-menu").Tap("Quên mật khẩu").Type("ann");
        player.Screenshot("account-forgotten").Hit(Key.Return).Sees("không thể cấp lại mật khẩu");

        // The list is complete: the opening messages and the one request, with no login among
        // them.
        Assert.Equal([-27, GET_HANDLER, SET_PROVIDER, SET_AGENT, -86, REQUEST_SERVICE], player.Wire.SentCommands);
        // A 4 is followed by the name "ann" behind its length.
        Assert.Equal("04 00 03 61 6E 6E", player.Sends(REQUEST_SERVICE).Hex);
        player.Screenshot("account-recovery");
    }

    [Fact]
    public void Options_set_from_the_login_menu_last()
    {
        using var town = LocalTown.Start();
        var player = OpenMenu(town.Launch()).Tap("Cài đặt").Wait(1);

        player.Tap(780, 370).Tap(780, 370).Tap(780, 370).Tap(740, 170).Screenshot("account-options").Tap("Xong");

        // The first byte, 28 in hex, is the 40 that the options show again after the restart.
        Assert.Equal("280100010000", player.Records.Get("quveloShowName"));
        OpenMenu(player.Restart()).Tap("Cài đặt").Sees("40").Sees("ẩn");
    }

    [Fact]
    public void An_issued_account_survives_a_new_password_and_the_clearing_of_stored_data()
    {
        using var town = LocalTown.Start();
        var player = town.Launch().Tap("Chơi mới").ChooseServer().Tap("Xong").ReachesOverview();
        var password = PasswordIn(player.Receives(LOGIN_NEW_GAME));
        // The request goes round the client's own form, so the client can learn the new password
        // only from the server's answer.
        player.Wire.Request(CHANGE_PASS, request => request.writeUTF(password).writeUTF("newpass"));
        player.Sees("Đã đổi mật khẩu.").Restart();

        player.Tap("Chơi mới").Sees("Bạn sẽ mất tài khoản đang chơi").Screenshot("account-warning").Tap("Không");
        OpenMenu(player).Drag(600, 400, 600, 200).Tap("Xóa bộ nhớ tạm").Tap("OK");
        // The stored parts are gone, while the sign-in below shows that the account was spared.
        Assert.DoesNotContain("quveloPart", player.Records.Texts.Keys);

        Assert.Equal("newpass", PasswordIn(player.Restart().SignIn().Sends(LOGIN)));
    }

    /// <summary>
    /// The records begin with a version, 2.5.8 in the first row and 2.0.0 in the second, where the
    /// account is kept but the stored map is dropped. The third breaks off behind the issued
    /// account a/b, which still gives a row to continue with. The fourth ends before any account,
    /// and the last is too short even for the length of its version.
    /// </summary>
    [Theory]
    [InlineData("0005322E352E38" + WholeRecord, "Chơi tiêp, Ann", true)]
    [InlineData("0005322E302E30" + WholeRecord, "Chơi tiêp, Ann", false)]
    [InlineData("0005322E352E38 00 0000 00 000161 000162 00", "Chơi tiêp", true)]
    [InlineData("0005322E352E38 00 0000", "Chơi mới", true)]
    [InlineData("00", "Chơi mới", false)]
    public void Plain_old_and_damaged_records_give_what_they_hold(string record, string firstRow, bool keepsCaches)
    {
        using var town = LocalTown.Start();
        var player = town.Launch();
        player.Records.Set("qvlogin", record.Replace(" ", ""));
        // This entry is planted only to see whether the restart keeps it or throws it away.
        player.Records.Set("quveloTileMap", "00");

        player.Sees("Đổi tài khoản").Restart().Sees("Đổi tài khoản");

        Assert.Equal(firstRow, player.Texts.First(text => text.StartsWith("Chơi", StringComparison.Ordinal)));
        Assert.Equal(keepsCaches, player.Records.Texts.ContainsKey("quveloTileMap"));
    }

    private static Box NameField => Player.NameField;

    private static Box PasswordField => Player.PasswordField;

    private static Player OpenMenu(Player player) =>
        player.Sees("Đổi tài khoản").Wait(1).TapPicture(Player.MenuIcon);

    private static string PasswordIn(WireMessage account)
    {
        var reader = account.Read();
        // The name comes first and has to be read to get to the password.
        reader.readUTF();
        return reader.readUTF();
    }

    private static string IssuedNameIn(Player player)
    {
        if (player.Records.Get("qvlogin") is not [_, ..] hex)
        {
            return "";
        }

        // The version, the selection, the support number and the remember flag lie before the
        // issued name. A tuple is evaluated from left to right, so they are read in the order in
        // which they are stored.
        var record = new myReader(Convert.FromHexString(hex));
        (_, _, _, _) = (record.readUTF(), record.readByte(), record.readUTF(), record.readBoolean());
        return record.readUTF();
    }

    // A 16-bit count in hex and one byte to repeat that many times.
    private static byte[] Credential(string countAndByte) =>
        [.. Convert.FromHexString(countAndByte[..4]),
            .. Enumerable.Repeat(Convert.FromHexString(countAndByte[4..])[0], Convert.ToInt32(countAndByte[..4], 16))];

    /// <summary>
    /// Latin-1 turns each byte into one character, so a password stored in the clear would be found
    /// even among binary data.
    /// </summary>
    private static string Stored(Player player) =>
        string.Concat(player.Records.Texts.Values.Select(hex => Encoding.Latin1.GetString(Convert.FromHexString(hex))));
}
