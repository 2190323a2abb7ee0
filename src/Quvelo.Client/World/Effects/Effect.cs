namespace Quvelo.Client.World.Effects;

/// <summary>A screen-wide effect in the canvas's list.</summary>
public abstract class Effect
{
    public bool isStop;

    /// <summary>The animation that falling flowers are drawn with.</summary>
    public int IDAction = -1;

    public abstract void update();

    public abstract void paint(MyGraphics g);

    public virtual void close() => Canvas.currentEffect.removeElement(this);

    public virtual void paintBack(MyGraphics g)
    {
    }

    public void show() => Canvas.currentEffect.addDroppingOldest(this);
}
