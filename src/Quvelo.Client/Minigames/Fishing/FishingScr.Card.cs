namespace Quvelo.Client.Minigames.Fishing;

public sealed partial class FishingScr
{
    /// <summary>A fisher's card, as the one panel of the item popup.</summary>
    /// <param name="qvo1">The fisher.</param>
    /// <param name="lv">The fishing level.</param>
    /// <param name="perLv">How far it is to the next one, in percent.</param>
    /// <param name="numFish">The fish caught.</param>
    /// <param name="idPart">The part that stands for the best achievement; -1 for none.</param>
    private sealed class CommandInfo(Quvelo qvo1, int lv, int perLv, int numFish, int idPart) : Command
    {
        private const int FishingLevel = 3;

        private readonly Image imgPond = Image.load("effect/fisherPond");

        private readonly string[] lines =
        [
            T.nameStr + qvo1.name,
            $"{T.level[FishingLevel]}{lv} ({perLv}%)",
            T.numberFish + numFish,
            T.achieve + ": ",
        ];

        public override void paint(MyGraphics g, int x, int y)
        {
            Canvas.resetTrans(g);
            var (top, step) = (PopupShop.y + PaintPopup.hTab + 2 * hDuBox + 50 * hd, hNormal);
            var (left, height) = (Canvas.hw - imgPond.w / 2, (lines.Length + 3) * step - 16);
            g.drawImage(imgPond, Canvas.hw, top + 14, MyGraphics.BOTTOM_HCENTER);
            Plate.City.Paint(g, left, top + 20, imgPond.w, height);
            PanelScenery.PaintStreet(g, Canvas.hw, PopupShop.y + PaintPopup.gI().h, top + 20 + height);
            qvo1.paintIcon(g, Canvas.hw, top, false);
            for (var i = 0; i < lines.Length; i++)
            {
                Canvas.normalFont.drawString(g, lines[i], Canvas.hw, top + (i + 1) * step, FontX.CENTER);
            }

            if (idPart != -1)
            {
                QuveloData.getPart(idPart)?.paint(g, Canvas.hw, top + (lines.Length + 2) * step, MyGraphics.CENTER);
            }
        }
    }
}
