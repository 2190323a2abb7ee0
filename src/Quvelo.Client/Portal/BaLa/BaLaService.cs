namespace Quvelo.Client.Portal.BaLa;

public sealed class BaLaService
{
    private static BaLaService? instance;

    public static BaLaService gI() => instance ??= new BaLaService();

    /// <summary>Turns the player's cards face up ("lật bài") for the whole table.</summary>
    public void latBai(int[] cards) => CasinoService.sendToTable(Cmd_Message.MOVE_TIENLEN, [cards.Length, .. cards]);
}
