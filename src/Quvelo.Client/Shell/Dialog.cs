namespace Quvelo.Client.Shell;

/// <summary>A modal element, held in <see cref="Canvas.currentDialog"/> and served before the screen.</summary>
public abstract class Dialog : QvMain
{
    public abstract void show();

    /// <summary>Lays the dialog out for a usable canvas height.</summary>
    public virtual void init(int h)
    {
    }
}
