namespace Quvelo.Client.Shell;

/// <summary>A panel over the whole screen, held in <see cref="Canvas.currentFace"/>. It rests under a dialog.</summary>
public abstract class Face : QvMain
{
    public virtual void show() => Canvas.currentFace = this;

    public virtual void close() => Canvas.currentFace = null;

    /// <summary>Lays the panel out for a usable canvas height.</summary>
    public virtual void init(int h)
    {
    }

    public override void updateKey()
    {
        if (Canvas.currentDialog == null)
        {
            base.updateKey();
        }
    }

    public override void paint(MyGraphics g)
    {
        if (Canvas.currentDialog == null)
        {
            base.paint(g);
        }
    }
}
