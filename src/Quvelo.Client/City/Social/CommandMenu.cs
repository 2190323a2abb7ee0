namespace Quvelo.Client.City.Social;

/// <summary>An entry of the action bar or the action menu, shown by a cell of the skin's icon sheet.</summary>
public sealed class CommandMenu(string caption, int icon, IAction action) : Command(caption, action)
{
    public override void paint(MyGraphics g, int x, int y) =>
        Menu.imgSellect.drawFrameXY(icon, x, y, MyGraphics.CENTER, g);
}
