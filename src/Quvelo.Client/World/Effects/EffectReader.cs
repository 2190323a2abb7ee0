/*
 * Turns effect messages into running effects or stored animations. A play message becomes either
 * falling flowers or an EffectManager handed to MapScr, and asks the server for the animation if
 * effectList lacks it. An animation message adds its result to that list, where waiting managers
 * and flowers find it by id. Reads follow the order of the payload, so they cannot be rearranged.
 */
namespace Quvelo.Client.World.Effects;

/// <summary>Reads the two effect messages: "play this animation" and "here is that animation".</summary>
public static class EffectReader
{
    private const int Play = 0;
    private const int FallingFlowers = 4;

    public static void read(myReader reader)
    {
        var kind = reader.readByte();
        var id = reader.readByte();

        // Servers send these two for animations that this client draws by itself: hit sparks and kiss hearts.
        if (id is 2 or 5)
        {
            return;
        }

        // Any kind other than 0 is taken as an animation.
        if (kind == Play)
        {
            readPlay(reader, id);
        }
        else if (readAnimation(reader, id) is { } animation)
        {
            QuveloData.effectList.addElement(animation);
        }
    }

    private static void readPlay(myReader reader, int id)
    {
        var style = reader.readByte();
        var interval = reader.readByte();
        if (style == FallingFlowers)
        {
            var (tens, seconds) = (reader.readShort(), reader.readByte());
            // The effect is started without waiting for the answer: a manager stands still and
            // flowers stay undrawn until getEffect finds the id.
            requestMissing(id);
            showFlowers(id, tens, seconds);
        }
        else
        {
            var manager = readManager(reader, id, style, interval);
            requestMissing(id);
            MapScr.gI().onEffect(manager);
        }
    }

    private static void requestMissing(int id)
    {
        if (QuveloData.getEffect(id) == null)
        {
            QuveloService.gI().doRequestEffectData(id);
        }
    }

    private static void showFlowers(int id, int tens, int seconds)
    {
        // A shower already running with this animation is left as it is, and the new count and
        // time are ignored.
        foreach (var running in Canvas.currentEffect)
        {
            if (running.IDAction == id)
            {
                return;
            }
        }

        // The count is in tens, so 12 gives 120 flowers, up to the limit set in AnimateEffect.
        new AnimateEffect(AnimateEffect.FALLING_FLOWER, true, tens) { timeStop = seconds, IDAction = id }.show();
    }

    private static EffectManager readManager(myReader reader, int id, int style, int interval)
    {
        // Starting count at the interval makes the first play come on the first update that finds
        // the animation, not a whole interval later.
        var manager = new EffectManager
        {
            ID = id,
            style = style,
            loopLimit = interval,
            count = interval,
            loop = reader.readShort(),
            loopType = reader.readByte(),
        };
        // Only these two loop types carry extra fields; reading them for another type would eat
        // into the player id or position that follows.
        if (manager.loopType == EffectManager.WithinRadius)
        {
            manager.radius = reader.readShort();
        }
        else if (manager.loopType == EffectManager.AtPoints)
        {
            // Points arrive as x, y pairs and are split into two arrays of equal length, which the
            // manager reads with one shared index.
            var points = readArray(reader, () => (X: (int)reader.readShort(), Y: (int)reader.readShort()));
            manager.xLoop = Array.ConvertAll(points, point => point.X);
            manager.yLoop = Array.ConvertAll(points, point => point.Y);
        }

        if (style == EffectObj.AtPlayer)
        {
            manager.idPlayer = reader.readInt();
        }
        else
        {
            manager.x = reader.readShort();
            manager.y = reader.readShort();
        }

        return manager;
    }

    /// <summary>An animation whose frames all exist; its picture is made only then.</summary>
    private static EffectData? readAnimation(myReader reader, int id)
    {
        // The picture comes before the frames, so its bytes must be read even if the animation is
        // then rejected.
        var picture = reader.readBlob();
        var animation = readFrames(reader, id);
        // EffectData.paint looks frames up without a range check, so a sequence naming a missing
        // frame must not reach effectList.
        if (!animation.hasAllFrames)
        {
            return null;
        }

        animation.img = CRes.createImgByByteArray(picture);
        return animation;
    }

    private static EffectData readFrames(myReader reader, int id) => new()
    {
        ID = id,
        imgImfo = readArray(reader, () => new ImageInfo
        {
            ID = reader.readByte(),
            x0 = reader.readByte(),
            y0 = reader.readByte(),
            w = reader.readByte(),
            h = reader.readByte(),
        }),
        frame = readArray(reader, () => readFrame(reader)),
        arrFrame = readArray(reader, () => (int)reader.readByte()),
    };

    private static Frame readFrame(myReader reader)
    {
        // The count of pieces sizes the frame's arrays, and each piece is then stored as dx, dy
        // and region id.
        var frame = new Frame(reader.checkCount(reader.readByte()));
        for (var i = 0; i < frame.idImg.Length; i++)
        {
            frame.dx[i] = reader.readByte();
            frame.dy[i] = reader.readByte();
            frame.idImg[i] = reader.readByte();
        }

        return frame;
    }

    /// <summary>
    /// Each array has its own one-byte count in front, passed through checkCount before any element
    /// is read.
    /// </summary>
    private static TElement[] readArray<TElement>(myReader reader, Func<TElement> readElement) =>
        reader.readMany(reader.checkCount(reader.readByte()), _ => readElement());
}
