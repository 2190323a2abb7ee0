namespace Quvelo.Client.Shell;

/// <summary>A soft button or menu cell: a caption with either a callback or a menu index for some element.</summary>
public class Command
{
    /// <summary>The menu index of a button that only closes its dialog.</summary>
    public const int CloseIndex = -1;

    /// <summary>The position of a command that the command bar places.</summary>
    public const int Unplaced = -1;

    public string caption = "";
    public IAction? action;
    public IKbAction? ipaction;
    public int indexMenu;
    public int subIndex;

    /// <summary>Which button picture skins and menus use.</summary>
    public int indexImage;

    public int x = Unplaced;
    public int y = Unplaced;

    /// <summary>The element that receives the two indexes.</summary>
    public QvMain? pointer;

    public Command()
    {
    }

    public Command(string caption, IAction? action, int x = Unplaced, int y = Unplaced)
    {
        this.caption = caption;
        this.action = action;
        this.x = x;
        this.y = y;
    }

    public Command(string caption, IKbAction ipaction)
    {
        this.caption = caption;
        this.ipaction = ipaction;
    }

    public Command(string caption, int index, QvMain? element = null)
        : this(caption, index, 0, element)
    {
    }

    /// <summary>Indexes are signed bytes, so 255 is <see cref="CloseIndex"/>.</summary>
    public Command(string caption, int index, int sub, QvMain? element = null)
    {
        this.caption = caption;
        indexMenu = (sbyte)index;
        subIndex = (sbyte)sub;
        pointer = element;
    }

    public Command(string caption, int index, int x, int y)
        : this(caption, index)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Fires the command. A bare menu index goes to the open dialog, or else to the current screen.</summary>
    public void perform()
    {
        if (action != null)
        {
            action();
        }
        else if (ipaction != null)
        {
            ipaction(Canvas.inputDlg.tfInput.text);
        }
        else if (pointer != null)
        {
            pointer.commandActionPointer(indexMenu, subIndex);
        }
        else if (Canvas.currentDialog != null)
        {
            Canvas.currentDialog.commandTab(indexMenu);
        }
        else
        {
            Canvas.currentMyScreen.commandTab(indexMenu);
        }
    }

    public virtual void update()
    {
    }

    public virtual void paint(MyGraphics g, int x, int y)
    {
    }
}
