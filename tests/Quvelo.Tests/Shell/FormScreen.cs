using Quvelo.Client.Basics;
using Quvelo.Client.Gfx;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Chat;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Shell;

/// <summary>A screen that takes chat, has a form it can show and notes everything that reaches it.</summary>
public sealed class FormScreen : MyScreen, IChatable
{
    /// <summary>The lotus pond, drawn behind the form.</summary>
    private const int ParkBehind = 1;

    private FormScreen()
    {
        User = new TField("user", this, () => Heard.Add("user " + User!.text))
        {
            x = 300,
            y = 100,
            width = 400,
            isUser = true,
            maxTextLenght = 8,
        };
        Password = new TField("password", this, null) { x = 300, y = 200, width = 400, inputType = ipKeyboard.PASS };
        Note = new TField("note", this, null) { x = 300, y = 300, width = 400 };
    }

    public static FormScreen Current => (FormScreen)Canvas.currentMyScreen;

    public TField User { get; }

    public TField Password { get; }

    /// <summary>A field of free text, which goes through the input method.</summary>
    public TField Note { get; }

    public bool ShowsForm { get; set; }

    public List<string> Heard { get; } = [];

    /// <summary>Starts a game with this screen in place of the splash.</summary>
    public static Player Launch(LocalTown town, bool showsForm = false)
    {
        var player = town.Launch();
        player.Inside(() =>
        {
            Canvas.paint.loadImgQuvelo();
            Canvas.loadMap.load(ParkBehind);
            new FormScreen { ShowsForm = showsForm }.switchToMe();
        });
        town.Tick();
        return player;
    }

    public void onChatFromMe(string text) => Heard.Add("chat " + text);

    public override void update()
    {
        if (ShowsForm)
        {
            User.update();
            Password.update();
            Note.update();
        }
    }

    public override void paint(MyGraphics g)
    {
        // A park behind the form, so that the pictures of these checks look like the game.
        Canvas.loadMap.paint(g);
        Canvas.resetTrans(g);
        if (ShowsForm)
        {
            User.paint(g);
            Password.paint(g);
            Note.paint(g);
        }

        base.paint(g);
    }
}
