namespace Quvelo.Client.City.Streets;

/// <summary>An entry of the action bar whose icon comes from the server.</summary>
public sealed class CommandMenuRotate(string caption, IAction action, int idIcon) : Command(caption, action)
{
    public override void paint(MyGraphics g, int x, int y) =>
        QuveloData.paintImg(g, idIcon, x, y, MyGraphics.CENTER);
}
