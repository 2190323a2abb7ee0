namespace Quvelo.Client.Shell;

/// <summary>An animated drawing that its owner places.</summary>
public class Layer
{
    public virtual void update()
    {
    }

    public virtual void paint(MyGraphics g, int x, int y)
    {
    }
}
