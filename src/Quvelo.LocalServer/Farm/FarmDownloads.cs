/*
 * Answers the farm area's download requests. The constructor builds the atlas and the catalogue
 * once and registers a handler for each command. SendVersions lists the hash of every sheet and of
 * both blobs, and SendSheet, SendIcon and the handlers made by Serve deliver the contents.
 */
using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.LocalServer.Farm;

/// <summary>Hands out the catalogue, the crops' sheets and the farm icons. A file's version is a hash of it.</summary>
public sealed class FarmDownloads
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private readonly Game game;
    private readonly byte[] atlas;
    private readonly byte[] catalogue;
    /// <summary>
    /// Read from the assets on first use and then kept. A sheet's place in the array is the number
    /// that the atlas and the clients' requests know it by, so it follows the order of SheetCrops.
    /// </summary>
    private readonly Lazy<byte[][]> sheets;

    internal FarmDownloads(Game game, FarmRules rules)
    {
        this.game = game;
        atlas = FarmBlobs.Atlas(rules);
        catalogue = FarmBlobs.Catalogue(rules);
        sheets = new(() => [.. rules.SheetCrops.Select(crop => game.ReadAsset($"farm/crops/{crop.Id}.png"))]);
        game.Router.On(AreaHandler.Farm, Cmd_Message.SET_BIG_FARM, (player, _) => SendVersions(player));
        game.Router.On(AreaHandler.Farm, Cmd_Message.GET_BIG_FARM, SendSheet);
        game.Router.On(AreaHandler.Farm, Cmd_Message.GET_IMG_FARM, SendIcon);
        Serve(Cmd_Message.GET_IMAGE_FARM, atlas);
        Serve(Cmd_Message.GET_TREE_INFO, catalogue);
    }

    /// <summary>
    /// The reply carries the same command as the request, followed by the bare bytes.
    /// </summary>
    private void Serve(sbyte command, byte[] blob) =>
        game.Router.On(AreaHandler.Farm, command, (player, _) => player.Send(new Message(command).putBytes(blob)));

    private void SendVersions(Player player)
    {
        var message = new Message(Cmd_Message.SET_BIG_FARM);
        // The sheets' versions go out as 16 bits, here and in SendSheet, so that the two agree;
        // the blobs' versions take 32.
        var versions = sheets.Value.Select(Downloads.VersionOf).Index().ToList();
        message.PutList(versions, sheet => message.putShort(sheet.Index).putShort(sheet.Item));
        player.Send(message.putInt(Downloads.VersionOf(atlas)).putInt(Downloads.VersionOf(catalogue)));
    }

    private void SendSheet(Player player, myReader request)
    {
        int index = request.readShort();
        // An index below zero or past the last sheet gives null here, and so the refusal.
        var png = Require.Found(sheets.Value.ElementAtOrDefault(index), Text["noSuchPicture"]);
        player.Send(new Message(Cmd_Message.GET_BIG_FARM)
            .putShort(index).putShort(Downloads.VersionOf(png)).PutFile(png));
    }

    private void SendIcon(Player player, myReader request)
    {
        // No dialog waits for an icon, so an unknown one goes unanswered.
        int id = request.readShort();
        var path = $"farm/icons/{id}.png";
        if (game.HasAsset(path))
        {
            var png = game.ReadAsset(path);
            player.Send(new Message(Cmd_Message.GET_IMG_FARM).putShort(id).PutFile(png));
        }
    }
}
