/*
 * Drives the forms for changing a password and for registering an issued account, from the
 * player's typing to the request on the wire and the account on the server. The registration
 * journeys share a helper that signs in with an issued account and opens the form. They look at
 * what the fields accept, which hints they show and what remains in them after a refusal. Filling
 * in a field types behind the text it already holds, and several journeys build on that.
 */
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Account;

public sealed class PasswordJourneys
{
    [Fact]
    public void A_password_changed_in_the_form_is_the_one_that_signs_in_after_logging_out()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        OpenMenu(lan).Tap("Đổi mật khẩu");
        lan.FillsIn(("Cũ", LocalTown.Password), ("Mới", "HoaSen9"), ("Nhập lại", "HoaSen9"));
        lan.Screenshot("change-password").Tap("Xong").Sees("Đã đổi mật khẩu.").Tap("OK");
        // Exactly one request went out for the one form.
        Assert.Single(lan.Wire.SentWith(Cmd_Message.CHANGE_PASS));

        OpenMenu(lan).Tap("Chọn thành phố").ChooseServer().ReachesOverview();
        // The new password behind its two-byte length: 7, then "HoaSen9" with its capitals kept.
        Assert.Contains("00 07 48 6F 61 53 65 6E 39", lan.Sends(Cmd_Message.LOGIN).Hex);
    }

    [Fact]
    public void An_issued_account_is_offered_registration_and_then_signs_in_under_its_own_name()
    {
        using var town = LocalTown.Start();
        var lan = Registering(town);
        lan.FillsIn(("Tên:", "Lan"), ("Mật khẩu:", "hoasen9"), ("Nhập lại", "hoasen"));
        lan.Tap("Xong").Sees("Hai mật khẩu không giống nhau").Tap("OK");
        // The field still holds "hoasen", so this one key makes it equal to the password.
        lan.FillsIn(("Nhập lại", "9"));
        lan.Tap("Xong").Sees("Đăng ký thành công.").Tap("OK");

        // The menu must be seen open first, or the missing entry would prove nothing.
        Assert.False(OpenMenu(lan).Sees("Cài đặt").Shows("Đăng ký"));
        lan.Tap("Chọn thành phố").ChooseServer().ReachesOverview();
        // The case is ignored because the login request carries the name in lower case.
        Assert.Equal("Lan", lan.Sends(Cmd_Message.LOGIN).Read().readUTF(), ignoreCase: true);
    }

    [Fact]
    public void A_contact_takes_no_more_than_the_server_keeps_and_the_field_says_so()
    {
        using var town = LocalTown.Start();
        var lan = Registering(town);
        // Ten digits seven times are 70 characters, six more than the field takes.
        var contact = string.Concat(Enumerable.Repeat("0912345678", 7));
        lan.FillsIn(("Tên:", "Lan"), ("Mật khẩu:", "hoasen9"), ("Nhập lại", "hoasen9"), ("Số di động", contact));
        lan.Sees("Chỉ gõ được 64 ký tự").Screenshot("contact-hint");
        lan.Tap("Xong").Sees("Đăng ký thành công.").Tap("OK");

        // The contact is read from the server's own accounts, which shows that it kept all 64
        // characters the field let through.
        var id = town.Server.Run(game => game.Accounts.Find("Lan")!.Id);
        Assert.Equal(contact[..64], town.Server.Run(game => game.Accounts.ContactOf(id)));
    }

    [Fact]
    public void A_registration_the_server_refuses_comes_back_as_the_player_left_it()
    {
        using var town = LocalTown.Start();
        var lan = Registering(town);
        // The name is typed past the input method, as the login form takes it, from the first key on; the contact is
        // free text.
        Assert.True(lan.Sees("Tên:").Host.Input.TypesAsTyped);
        Assert.True(lan.FillsIn(("Tên:", "Ha")).Host.Input.TypesAsTyped);
        lan.FillsIn(("Mật khẩu:", "hoasen9"), ("Nhập lại", "hoasen9"), ("Số di động", "0901"));
        // The contact was filled in last and has the focus, so the input method is in use again.
        Assert.False(lan.Host.Input.TypesAsTyped);
        lan.Tap("Xong").Sees("phải có từ 3 đến 20 chữ cái không dấu hoặc chữ số.").Tap("OK");

        // The name, the masked password and the contact are all still there after the refusal.
        lan.Sees("Ha").Sees("*******").Sees("0901").FillsIn(("Tên:", "Linh"));
        lan.Tap("Xong").Sees("Đăng ký thành công.").Tap("OK");
        // "Linh" was typed behind the "Ha" that was kept. The refused request was sent too, so the
        // last one is taken.
        Assert.Equal("HaLinh", lan.Wire.SentWith(Cmd_Message.REGISTER_BY_EMAIL)[^1].Read().readUTF());
    }

    [Fact]
    public void A_name_that_loses_letters_it_cannot_hold_is_registered_only_once_the_player_has_seen_what_it_became()
    {
        using var town = LocalTown.Start();
        var lan = Registering(town);
        // The field drops the "ủ" and keeps "Thy".
        lan.FillsIn(("Tên:", "Thủy")).Sees("Không gõ được \"ủ\"").Screenshot("name-hint");
        Assert.Empty(lan.HintFaults("Không gõ được \"ủ\"", inField: "Thy"));
        // Return submits the form just as the button would, but here it only brings up the
        // question.
        lan.FillsIn(("Mật khẩu:", "hoasen9"), ("Nhập lại", "hoasen9")).Hit(Key.Return);
        lan.Sees("Tên sẽ là \"Thy\".").Screenshot("name-left-out").Tap("OK");
        // Closing the question sends nothing; the player has to submit once more.
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.REGISTER_BY_EMAIL));

        lan.Sees("Thy").Tap("Xong").Sees("Đăng ký thành công.").Tap("OK");
        Assert.Equal("Thy", lan.Wire.SentWith(Cmd_Message.REGISTER_BY_EMAIL)[^1].Read().readUTF());
    }

    [Fact]
    public void Two_hints_at_once_keep_inside_the_form_and_clear_of_each_other_and_of_the_fields()
    {
        using var town = LocalTown.Start();
        var lan = Registering(town);
        // "mật" loses its middle letter, and the two that remain are masked as "**".
        lan.FillsIn(("Tên:", "Thủy"), ("Mật khẩu:", "mật")).Screenshot("registration-hints");

        Assert.Empty(lan.HintFaults("Không gõ được \"ủ\"", inField: "Thy"));
        Assert.Empty(lan.HintFaults("Chỉ gõ được chữ không dấu và chữ số", inField: "**"));
        Assert.Empty(lan.TextsUnder("Chỉ gõ được chữ không dấu và chữ số"));
    }

    /// <summary>Signs in with an issued account and opens the registration form.</summary>
    private static Player Registering(LocalTown town)
    {
        // The id is remembered with the account, as the sign-in here is with an issued one.
        var id = town.OpenAccount("Khach", isIssued: true);
        var lan = town.Launch().Remember("Khach", LocalTown.Password, id).SignIn();
        // The offer made after signing in is declined, so the form is reached through the menu.
        return OpenMenu(lan.Sees("Đăng ký ngay?").Tap("Không")).Tap("Đăng ký").Tap("Có");
    }

    private static Player OpenMenu(Player player) => player.TapPicture(Player.MenuIcon);
}
