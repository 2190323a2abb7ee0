/*
 * Checks how characters are dressed, drawn and animated in the client, and that they survive odd
 * values and allocate nothing. Each test starts its own LocalTown and reaches into the client
 * through Inside, between the ticks and paints that Wait, Tick and Paint bring about.
 * PlaceStranger adds a character on the server, so it arrives as another player would, while Trace
 * steps a lone character without the game loop. Crowd and Fitting replace the current screen to
 * measure or draw many at once.
 */
using Quvelo.Client.Gfx;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Data;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Client.World.Parts;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;
using Character = Quvelo.Client.Quvelo;
using Resident = Quvelo.LocalServer.Characters.Character;

namespace Quvelo.Tests.Journeys.World;

public sealed class CharacterJourneys
{
    /// <summary>
    /// The same id serves on the server, where PlaceStranger gives it to the newcomer, and in the
    /// client, where LoadMap finds the character and the pet by it.
    /// </summary>
    private const int Stranger = 77;

    [Fact]
    public void Parts_sent_on_demand_find_their_layer_and_a_late_pet_walks_free()
    {
        const int Crown = 2001, Wings = 2002, Dragon = 2000;
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // The parts go out in an order other than that of the layers: the crown is first here and
        // last in the expected list, so the client has to sort them.
        PlaceStranger(lan, Crown, 0, 4, 37, 72, 122, Dragon, Wings);

        lan.Wait(3).Screenshot("character-on-demand");

        // The pictures of parts and pets were sent, and have no names to tell them by.
        var worn = lan.Inside(() =>
        {
            var parts = LoadMap.getQuvelo(Stranger)!.seriPart;
            return Enumerable.Range(0, parts.size()).Select(i => parts[i].idPart).ToArray();
        });
        // The dragon is missing from the worn parts because it becomes a pet, which the next line
        // finds under the stranger's id.
        Assert.Equal([Wings, 122, 72, 0, 4, 37, Crown], worn);
        Assert.True(lan.Inside(() => LoadMap.getPet(Stranger) != null));
        // One request each for 2000, 2001 and 2002; the lower ids need none. The pictures may not
        // be asked for twice either, hence the distinct payloads.
        Assert.Equal(3, lan.Wire.SentWith(REQUEST_DYNAMIC_PART).Count);
        Assert.Distinct(lan.Wire.SentWith(REQUEST_IMAGE_PART).Select(request => request.Hex));
    }

    [Fact]
    public void Every_part_draws_in_every_frame_and_facing_left_is_the_mirror_image()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer();

        // Every part of the catalogue, on a screen of the tests' own that draws each one in every frame.
        var ids = lan.Inside(() => QuveloData.listPart.Where(part => part is { follow: not Part.IconOnly })
            .Select(part => part!.IDPart).ToArray());
        lan.Inside(() => new Fitting(ids).switchToMe());

        town.Tick();

        // Fitting draws at feet height 400, so pictures that start at y 200 or higher are left
        // out, as they would upset the pairing below.
        var calls = lan.Frame.Where(call => call.Kind == DrawKind.Picture && call.Target.Y > Fitting.Feet / 2).ToList();
        Assert.Equal(ids.Length * APartInfo.FrameCount * 2, calls.Count);
        // Chunks of two match a right-facing picture with its left-facing twin only because
        // Fitting paints them directly after each other.
        Assert.All(calls.Chunk(2), pair =>
        {
            Assert.Equal((false, true), (pair[0].Mirrored, pair[1].Mirrored));
            // The right edge of the one must be as far from the middle as the left edge of the
            // other: a picture that ends at 620 needs a twin that starts at 580.
            Assert.Equal(pair[0].Target.Right - Fitting.Middle, Fitting.Middle - pair[1].Target.X);
        });
    }

    [Fact]
    public void A_jump_follows_its_arc_and_turns_into_a_few_hops()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // A character of the test's own, traced tick by tick off the screen.
        var (arc, hops) = lan.Inside(() =>
        {
            var jumper = new Character { IDDB = Stranger, maxJump = 13 };
            jumper.doAction(Base.JUMPS);
            // vh is negative above the ground, so it is negated to read as a height.
            var heights = Trace(jumper, 200, () => -jumper.vh);
            return (heights[..14], heights.Count(height => height == 7));
        });

        // The first tick rises by 7 and each later one by one less, so the sum 7 + 6 + ... + 1 =
        // 28 is held for two ticks before the fall begins.
        Assert.Equal([7, 13, 18, 22, 25, 27, 28, 28, 27, 25, 22, 18, 13, 0], arc);
        // The count runs over all 200 ticks, so the first tick of the jump itself is one of the
        // three sevens.
        Assert.Equal(3, hops);
    }

    [Fact]
    public void Tears_flash_five_times_and_end_while_sadness_stays()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // A character of the test's own, traced tick by tick off the screen.
        string Faces(int feeling) => lan.Inside(() =>
        {
            var character = new Character { feel = feeling };
            return string.Concat(Trace(character, 52, () => character.feel));
        });

        // Feeling 9 shows in five runs, the first of 5 ticks and the others of 6, with 4 ticks of
        // feeling 4 between them. The closing 7 ticks of 4 are longer than such a gap, which shows
        // that no sixth run follows.
        Assert.Equal("9999944449999994444999999444499999944449999994444444", Faces(Character.CRY));
        Assert.Equal(new string('5', 52), Faces(Character.SAD));
    }

    [Fact]
    public void Nonsense_about_another_player_does_not_stop_the_game()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");
        PlaceStranger(lan, -5, 1999, 0, 4);

        // Nonsense put straight into the stranger, more of it at once than any message carries.
        lan.Inside(() =>
        {
            var stranger = LoadMap.getQuvelo(Stranger)!;
            (stranger.gender, stranger.textChat, stranger.dirFirst, stranger.feel) = (-1, [], 99, 1998);
        });
        // The wait lets the client update and paint the stranger with these values; the name still
        // on the screen shows that it got through.
        lan.Wait(1).Sees("Khách");

        foreach (var action in new[] { Base.SAT_UP_STAND, Base.TAM, 99 })
        {
            lan.Inside(() =>
            {
                LoadMap.getQuvelo(Stranger)!.setPos(-500, 30_000);
                LoadMap.getQuvelo(Stranger)!.doAction(action);
            });
            // Each action gets some ticks of its own before the next one replaces it.
            lan.Wait(0.5);
        }

        lan.Sees("Lan");
    }

    [Fact]
    public void A_hundred_walking_talking_characters_allocate_nothing()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Công viên");

        // A screen of the tests' own, which counts what its characters allocate.
        lan.Inside(() => new Crowd().switchToMe());
        lan.Wait(2);
        // All the bubbles must be up before the counting starts, or the measured paints would
        // leave out the drawing of chat.
        Assert.Equal(Crowd.Size, lan.Texts.Count(text => text == "Chào"));

        // Real paints, since a recorded one copies its texts; the first fills the renderer's caches.
        // A collection that another test sets off can disturb one count, but not all of them.
        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            town.Tick();
            lan.Paint();
            lan.Paint();
            // Each paint overwrites PaintBytes, so the value read here belongs to the second one.
            return lan.Inside(() => (Crowd.TickBytes, Crowd.PaintBytes));
        });

        Assert.Contains((0L, 0L), frames);
    }

    [Fact]
    public void A_walker_far_behind_keeps_its_newest_steps_in_a_queue_that_never_grows()
    {
        using var town = LocalTown.Start();
        var (bytes, kept, oldest, newest) = town.NewPlayer().Inside(() =>
        {
            var walker = new Character { IDDB = 5000 };
            // The first step goes in before the count starts, so that whatever the queue sets up
            // for its first use is not held against it.
            walker.queueStep(new(0, 0));
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var step = 1; step <= 1000; step++)
            {
                walker.queueStep(new(step, step));
            }

            var queue = walker.moveList;
            return (GC.GetAllocatedBytesForCurrentThread() - before, queue.size(), queue[0].X, queue[queue.size() - 1].X);
        });

        // Of steps 0 to 1000 the newest 200 are left, so the oldest is 1000 - 200 + 1 = 801.
        Assert.Equal((0L, 200, 801, 1000), (bytes, kept, oldest, newest));
    }

    /// <summary>
    /// Each value is read after its update, so the first entry is the state after one tick, not the
    /// starting state.
    /// </summary>
    private static int[] Trace(Character character, int ticks, Func<int> read) =>
        [.. Enumerable.Range(0, ticks).Select(_ =>
        {
            character.updateQuvelo();
            return read();
        })];

    /// <summary>Lets a stranger who wears the parts come into the player's area, above and left of her.</summary>
    private static void PlaceStranger(Player player, params int[] parts)
    {
        var (x, y) = player.Position;
        player.Town.Server.Run(game => game.Get<Places>().Of(game.Players.Find(player.Id)!)!.Place
            .Add(new Resident { Id = Stranger, Name = "Khách", Worn = parts }, x - 50, y - 48));
        // Gives the arrival time to reach the client; before that, LoadMap.getQuvelo would not
        // find the stranger.
        player.Wait(0.2);
    }

    /// <summary>Runs and draws nothing but characters, and counts the bytes that they allocate.</summary>
    private sealed class Crowd : MyScreen
    {
        public const int Size = 100;

        /// <summary>
        /// Built together with the screen, so a Crowd has to be created inside the client, where
        /// Walker can read the camera.
        /// </summary>
        private readonly Character[] people = [.. Enumerable.Range(0, Size).Select(Walker)];

        /// <summary>
        /// Starts at -1, so a screen that never ran cannot pass for one that allocated nothing.
        /// </summary>
        public static long TickBytes { get; private set; } = -1;

        public static long PaintBytes { get; private set; } = -1;

        public override void update() => TickBytes = Measure(person => person.update());

        public override void paint(MyGraphics g) => PaintBytes = Measure(person => person.paint(g));

        private static Character Walker(int number)
        {
            // The camera counts screen pixels, two to a unit of the map, so half of it is the left
            // edge of the view, and 60 more puts the crowd inside it.
            var left = ((int)QvCamera.gI().xCam / 2) + 60;
            var person = new Character { IDDB = 5000 + number, v = 2 };
            person.setName($"Khách {number}");
            Array.ForEach([122, 72, 0, 4, 37, 2001], id => person.addSeri(new SeriPart(id)));
            person.setPos(left + (number * 2), 120 + number);
            // A target 200 units to the right keeps each one walking while the ticks are measured.
            person.moveList.addElement(new(person.x + 200, person.y));
            person.addChat(100, "Chào", 0);
            return person;
        }

        /// <summary>
        /// The delegate is made before the count begins, so the difference covers what the
        /// characters do on this thread.
        /// </summary>
        private long Measure(Action<Character> step)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Array.ForEach(people, step);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Draws each frame of each part twice on one spot: facing right, then left.</summary>
    private sealed class Fitting(int[] ids) : MyScreen
    {
        /// <summary>
        /// The test measures the mirror image against these same numbers, so both facings must be
        /// painted at this point.
        /// </summary>
        public const int Middle = 600, Feet = 400;

        public override void update()
        {
        }

        public override void paint(MyGraphics g)
        {
            foreach (var part in ids.Select(QuveloData.getPart))
            {
                for (var frame = 0; frame < APartInfo.FrameCount; frame++)
                {
                    part!.paintQuvelo(g, frame, Middle, Feet, Base.RIGHT, 0);
                    part.paintQuvelo(g, frame, Middle, Feet, Base.LEFT, 0);
                }
            }
        }
    }
}
