namespace Quvelo.Client.World.Effects;

/// <summary>Weather: rain, leaves, flowers or snow. Particles hold their position in tenths of a map unit.</summary>
public class AnimateEffect : Effect
{
    public const int RAIN = 0;
    public const int FALLING_LEAVES = 1;
    public const int FALLING_FLOWER = 2;
    public const int SNOW = 3;

    private const int hd = QvMain.hd;
    private const int Tenths = 10;
    private const int LeafCount = 30;
    private const int LeafFrames = 4;

    /// <summary>The server chooses how many flowers fall; more than this would only slow the game.</summary>
    private const int MostFlowers = 1000;
    private const int FlowersLostPerSecond = 5;

    /// <summary>Blue enough to show against pale paving.</summary>
    private const int RainColour = 0x6FA8E6;
    private const int Breeze = 5;

    private static readonly int dirWind = CRes.rnd(1, -1);
    private static int wind = Breeze;
    private static int countWind;
    private static FrameImage? img;
    private static FrameImage? imgSnow;

    public readonly int type;

    /// <summary>Seconds after the start at which flowers begin to thin out.</summary>
    public int timeStop;

    private readonly long timeCur = Canvas.getSecond();
    private readonly List<Point> list = [];

    /// <param name="type">The kind of weather.</param>
    /// <param name="isStart">Has no effect.</param>
    /// <param name="num">For flowers, their count in tens.</param>
    public AnimateEffect(int type, bool isStart, int num)
    {
        this.type = type;
        var count = type switch
        {
            RAIN => Canvas.w * Canvas.h / 1000 + 50,
            FALLING_LEAVES => LeafCount,
            SNOW => Canvas.w * Canvas.h / 1000,
            _ => Math.Min(num * 10, MostFlowers),
        };
        while (list.Count < count)
        {
            list.Add(createParticle());
        }

        if (type == FALLING_FLOWER)
        {
            list.Sort((a, b) => a.h - b.h);
        }
    }

    public int number => list.Count;

    private static QvCamera camera => QvCamera.gI();

    private static FrameImage leaves => img ??= new(Image.load("effect/cobay"), 16 * hd, 10 * hd);

    private static FrameImage flakes => imgSnow ??= new(Image.load("effect/tuyet"), 5 * hd, 5 * hd);

    /// <summary>Lets the running weather die away and starts the given kind, unless that is -1.</summary>
    public static void startWeather(int kind)
    {
        foreach (var effect in Canvas.currentEffect)
        {
            effect.isStop = true;
        }

        if (kind != -1)
        {
            new AnimateEffect(kind, true, 0).show();
        }
    }

    public void stop() => isStop = true;

    public override void update()
    {
        updateWind();
        if (type == FALLING_FLOWER && Canvas.getSecond() - timeCur > timeStop)
        {
            timeStop++;
            list.RemoveRange(0, Math.Min(FlowersLostPerSecond, list.Count));
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!fall(list[i]))
            {
                continue;
            }

            if (isStop)
            {
                list.RemoveAt(i);
            }
            else
            {
                scatter(list[i], (int)camera.yCam - Canvas.hh);
            }
        }

        if (list.Count == 0)
        {
            close();
        }
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        g.translate(-camera.xCam, -camera.yCam);
        g.setColor(RainColour);
        var flower = type == FALLING_FLOWER ? QuveloData.getEffect(IDAction) : null;
        foreach (var particle in list)
        {
            particle.countFr++;
            var px = particle.x * hd / Tenths;
            var py = particle.y * hd / Tenths;
            if (camera.xCam < px && px < camera.xCam + Canvas.w && camera.yCam < py && py < camera.yCam + Canvas.h)
            {
                paintParticle(g, particle, px, py, flower);
            }
        }
    }

    /// <summary>Now and then a gust rises, holds for a while and dies down to the breeze.</summary>
    private static void updateWind()
    {
        if (Canvas.gameTick % 6 == 3 && CRes.rnd(15) == 0 && wind == Breeze)
        {
            wind = Breeze + CRes.rnd(20);
            countWind = 50 + CRes.rnd(100);
        }

        if (countWind > 0)
        {
            countWind--;
        }

        if (countWind == 0 && wind > Breeze && Canvas.gameTick % 4 == 2)
        {
            wind--;
        }
    }

    /// <summary>Puts a particle over the map, within two screen heights below <paramref name="top"/>.</summary>
    private static void scatter(Point particle, int top)
    {
        particle.y = (top + CRes.rnd(2 * Canvas.h)) * Tenths;
        particle.x = (CRes.rnd(Canvas.w + LoadMap.wMap * LoadMap.w) - Canvas.w / 2) * Tenths;
    }

    private static bool fallAsRain(Point drop)
    {
        drop.x += 4 * drop.h + 4;
        drop.y += 12 * drop.h + 24;

        // Drops that leave the view sideways come back on the other side; the nearer, the sooner.
        var seenAt = camera.xCam * (2 - drop.h) / 6 + drop.x / Tenths;
        var span = (Canvas.w + 20) * Tenths;
        if (seenAt < camera.xCam - 10)
        {
            drop.x += span;
        }
        else if (seenAt > camera.xCam + Canvas.w + 10)
        {
            drop.x -= span;
        }

        return drop.y / Tenths > camera.yCam + Canvas.h - (200 - 50 * drop.h);
    }

    private Point createParticle()
    {
        var particle = new Point();
        scatter(particle, (int)camera.yCam - 2 * Canvas.h);
        particle.h = CRes.rnd(type is SNOW or FALLING_FLOWER ? 3 : 4);
        particle.limitY = CRes.rnd(3) * 4 + 16;
        particle.v = CRes.rnd(1, -1);
        particle.color = CRes.rnd(particle.limitY);
        return particle;
    }

    /// <summary>Moves a particle, whose h is its depth. True once it has reached the ground.</summary>
    private bool fall(Point particle)
    {
        if (type == RAIN)
        {
            return fallAsRain(particle);
        }

        if (type == FALLING_LEAVES)
        {
            particle.y += 10;
            particle.x += 10 * particle.v + wind * dirWind;
            particle.color = (particle.color + 1) % particle.limitY;
        }
        else
        {
            particle.y += type == SNOW ? 3 * particle.h + 12 : 5 * particle.h + 10;
            particle.x += 2 * particle.h + wind * dirWind + 2;
        }

        return particle.y / Tenths > 20 * particle.h + LoadMap.Hmap * LoadMap.w - 80;
    }

    private void paintParticle(MyGraphics g, Point particle, int px, int py, EffectData? flower)
    {
        switch (type)
        {
            case RAIN:
                g.fillRect(px, py, hd, (2 * particle.h + 4) * hd);
                break;
            case FALLING_LEAVES:
                var frame = particle.color / (particle.limitY / LeafFrames);
                leaves.drawFrame(frame, px, py, 0, MyGraphics.CENTER, g);
                break;
            case SNOW:
                flakes.drawFrame(2 - particle.h, px, py, 0, 0, g);
                break;
            case FALLING_FLOWER when flower != null:
                if (particle.countFr >= flower.arrFrame.Length)
                {
                    particle.countFr = 0;
                }

                flower.paint(g, particle.x / Tenths, particle.y / Tenths, particle.countFr);
                break;
        }
    }
}
