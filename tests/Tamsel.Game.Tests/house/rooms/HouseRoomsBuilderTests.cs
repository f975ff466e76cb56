/*
 * Checks the room tree that HouseRoomsBuilder builds and the sprites RoomArt hands out for it.
 * Each test makes its host, and those about the tree call Build and read the returned HouseRooms
 * by index: first the room, then the theme child under it. Where animators, colours or visibility
 * matter, the host is stepped before they are read. Sorting layers are shared beyond a single
 * build, so the test that rewrites them puts the earlier table back.
 */
using System.Numerics;
using Tamsel.Art.Rooms;
using Tamsel.Engine;
using Tamsel.House.Rooms;

namespace Tamsel.Game.Tests.House.Rooms;

public class HouseRoomsBuilderTests
{
    /// <summary>
    /// The position is the theme number used as child index throughout, so 3 is Neon and 4 is
    /// Witchy.
    /// </summary>
    private static readonly string[] Themes = { "Default", "Mermaid", "Candy", "Neon", "Witchy" };

    /// <summary>
    /// Makes a new root on each call, so two builds in one test are separate trees.
    /// </summary>
    private static HouseRooms Build() => HouseRoomsBuilder.Build(new GameObject("House").transform);

    [Fact]
    public void FiveRoomsEachWithFiveThemeChildrenInThemeOrder()
    {
        using var h = new HeadlessHost(nameof(FiveRoomsEachWithFiveThemeChildrenInThemeOrder));
        var rooms = Build();

        // This order fixes the room numbers that Show takes: Bedroom is 0, Kitchen is 2 and
        // Terrace is 4.
        Assert.Equal(new[] { "Bedroom", "Bathroom", "Kitchen", "Living", "Terrace" }, rooms.Rooms.Select(r => r.name));
        foreach (var room in rooms.Rooms)
        {
            // The house and decoration index theme children by number, so nothing else may sit under a room.
            Assert.Equal(Themes, room.transform.children.Select(c => c.name));
        }
        // Only the bedroom in its default theme is up until the house picks a room.
        Assert.Equal(new[] { true, false, false, false, false }, rooms.Rooms.Select(r => r.activeSelf));
        // Hidden rooms are prepared too: each has its default theme switched on, so activating the
        // room alone is enough to show it.
        Assert.All(rooms.Rooms, r => Assert.Equal(new[] { true, false, false, false, false }, r.transform.children.Select(c => c.gameObject.activeSelf)));
    }

    [Fact]
    public void EveryBedroomThemeHasItsClockAsChildTwoAndCurtainsThatCloseForTheNight()
    {
        using var h = new HeadlessHost(nameof(EveryBedroomThemeHasItsClockAsChildTwoAndCurtainsThatCloseForTheNight));
        var rooms = Build();
        var bedroom = rooms.Rooms[0].transform;
        Assert.Equal(5, rooms.ClockAnimators.Length);
        Assert.Equal(5, rooms.CurtainAnimators.Length);

        for (int t = 0; t < 5; t++)
        {
            var theme = bedroom.GetChild(t);
            var clock = theme.GetChild(2).GetComponent<Animator>();
            Assert.NotNull(clock);
            // The array must hold the very animator found under theme t, in theme order; an equal
            // one from another theme would move the wrong clock.
            Assert.Same(rooms.ClockAnimators[t], clock);
            Assert.Contains(clock!.parameters, p => p.name == "Ring" && p.type == AnimatorControllerParameterType.Bool);
            // Child 2 of the clock is what the house shows while it rings; it starts hidden.
            Assert.False(clock.transform.GetChild(2).gameObject.activeSelf);

            var curtain = theme.FindDeep("Curtain")?.GetComponent<Animator>();
            Assert.NotNull(curtain);
            Assert.Same(rooms.CurtainAnimators[t], curtain);
            // These states are reached by name, so renaming one in the animator would break its
            // callers without a compile error.
            Assert.True(curtain!.HasState(0, "isNight"));
            Assert.True(curtain.HasState(0, "MakeDay") && curtain.HasState(0, "MakeNight"));
        }
    }

    [Fact]
    public void MakingNightDrawsTheCurtainsAndMakingDayOpensThem()
    {
        using var h = new HeadlessHost(nameof(MakingNightDrawsTheCurtainsAndMakingDayOpensThem));
        var rooms = Build();
        var curtains = rooms.CurtainAnimators[0];
        var left = curtains.transform.Find("CurtainLeft")!;
        var night = curtains.transform.Find("NightSky")!.GetComponent<SpriteRenderer>()!;
        // One frame lets the animator put the curtains in their open pose before the scale is
        // read.
        h.Frame();
        Assert.Equal(BedroomArt.CurtainOpenScale, left.localScale.X, 3);

        curtains.Play("MakeNight");
        // MakeNight passes into isNight by itself when the curtains have finished moving; the
        // extra 0.2 s leaves time for that change.
        h.RunSeconds(RoomAnimators.CurtainSeconds + 0.2f);
        Assert.True(curtains.GetCurrentAnimatorStateInfo(0).IsName("isNight"));
        Assert.Equal(BedroomArt.CurtainNightScale, left.localScale.X, 3);
        Assert.Equal(1f, night.color.a, 3);

        curtains.Play("MakeDay");
        h.RunSeconds(RoomAnimators.CurtainSeconds + 0.2f);
        Assert.True(curtains.GetCurrentAnimatorStateInfo(0).IsName("isDay"));
        Assert.Equal(BedroomArt.CurtainOpenScale, left.localScale.X, 3);
        Assert.Equal(0f, night.color.a, 3);
    }

    [Fact]
    public void AClockRingsWhileRingIsSetAndSettlesBackWhenCleared()
    {
        using var h = new HeadlessHost(nameof(AClockRingsWhileRingIsSetAndSettlesBackWhenCleared));
        var rooms = Build();
        var clock = rooms.ClockAnimators[0];
        var body = clock.transform.Find("Clock")!;
        // Clocks start with their animator off, so a caller must enable it as well as set Ring.
        Assert.False(clock.enabled);

        clock.enabled = true;
        clock.SetBool("Ring", true);
        h.Frames(3);
        Assert.True(clock.GetCurrentAnimatorStateInfo(0).IsName("Ringing"));
        // Gives the ringing clip time to turn the body; at the start of a swing the angle could
        // still be 0.
        h.Frames(5);
        Assert.NotEqual(0f, body.localRotation);

        clock.SetBool("Ring", false);
        h.Frames(2);
        Assert.True(clock.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Leaving the Ringing state isn't enough: the idle must also bring the body upright, or
        // the clock would stay tilted where the ringing stopped.
        Assert.Equal(0f, body.localRotation, 3);
    }

    [Fact]
    public void SpritesAreMadeOnceAndSharedByEveryBuild()
    {
        using var h = new HeadlessHost(nameof(SpritesAreMadeOnceAndSharedByEveryBuild));
        // A sprite is looked up by room, theme and part name. The same three give the same object,
        // and another theme gives another sprite.
        var a = RoomArt.Get(RoomArt.Kitchen, 2, "Table");
        Assert.Same(a, RoomArt.Get(RoomArt.Kitchen, 2, "Table"));
        Assert.NotSame(a, RoomArt.Get(RoomArt.Kitchen, 3, "Table"));
        Assert.NotSame(a, RoomArt.Get(RoomArt.Living, 2, "Wall"));

        var first = Build();
        var second = Build();
        // Room 3, child 4 is the living room in the Witchy theme, the same sprite that RoomArt.Get
        // returns for Living, 4 and "Sofa".
        var spriteA = first.Rooms[3].transform.GetChild(4).FindDeep("Sofa")!.GetComponent<SpriteRenderer>()!.sprite;
        var spriteB = second.Rooms[3].transform.GetChild(4).FindDeep("Sofa")!.GetComponent<SpriteRenderer>()!.sprite;
        Assert.NotNull(spriteA);
        Assert.Same(spriteA, spriteB);
        Assert.Same(RoomArt.Get(RoomArt.Living, 4, "Sofa"), spriteA);
        // An unknown part name throws rather than giving null, so a misspelt part shows up at
        // once.
        Assert.Throws<KeyNotFoundException>(() => RoomArt.Get(RoomArt.Kitchen, 0, "Piano"));
    }

    [Fact]
    public void OnlyTheShownRoomAndThemeDraw()
    {
        using var h = new HeadlessHost(nameof(OnlyTheShownRoomAndThemeDraw));
        var rooms = Build();
        // Shows the kitchen (2) in the Neon theme (3), neither of which is the one shown after a
        // build.
        rooms.Show(2, 3);
        h.Frame();
        var shown = rooms.Rooms[2].transform.GetChild(3);
        foreach (var r in Runtime.Current.FindObjectsOfType<SpriteRenderer>())
        {
            bool inShownTheme = r.transform.IsChildOf(shown);
            // Only renderers under the house's root are judged, so others in the runtime can't
            // fail the test.
            if (!inShownTheme) Assert.False(r.Visible && r.transform.IsChildOf(rooms.root), $"{r.name} of a hidden room draws");
        }
        Assert.All(shown.gameObject.GetComponentsInChildren<SpriteRenderer>(), r => Assert.True(r.Visible, $"{r.name} does not draw"));
    }

    /// <summary>
    /// The bedroom and bathroom have no extras, the kitchen has its table shadow, the living room
    /// has the first child of LivingExtra, and the terrace has both PainTable and the second child.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, false, false, false)]
    [InlineData(2, true, false, false, false)]
    [InlineData(3, false, false, true, false)]
    [InlineData(4, false, true, false, true)]
    public void ShowingARoomShowsTheExtrasThatBelongToIt(int room, bool tableShadow, bool painTable, bool livingExtra, bool terraceExtra)
    {
        using var h = new HeadlessHost(nameof(ShowingARoomShowsTheExtrasThatBelongToIt));
        var rooms = Build();
        rooms.Show(room, 4);
        // Compared as one tuple, so a failure shows the state of all four extras together. Being
        // active in the hierarchy also requires their holders to be up.
        Assert.Equal((tableShadow, painTable, livingExtra, terraceExtra),
            (rooms.KitchenTableShadow.activeInHierarchy, rooms.PainTable.activeInHierarchy,
             rooms.LivingExtra.transform.GetChild(0).gameObject.activeInHierarchy, rooms.LivingExtra.transform.GetChild(1).gameObject.activeInHierarchy));
        Assert.True(rooms.Rooms[room].transform.GetChild(4).gameObject.activeInHierarchy);
        Assert.Equal(1, rooms.Rooms.Count(r => r.activeSelf));
    }

    [Fact]
    public void SharedPiecesStartHiddenAndTheNightShadeStartsClearBlack()
    {
        using var h = new HeadlessHost(nameof(SharedPiecesStartHiddenAndTheNightShadeStartsClearBlack));
        var rooms = Build();
        // The shade is black at alpha 0 on an active object, so raising its alpha is all it takes
        // to darken the room.
        Assert.Equal(new Color(0, 0, 0, 0), rooms.fadeForNight.color);
        Assert.True(rooms.fadeForNight.gameObject.activeInHierarchy);
        // A full view at the house camera (7.2 x 12.8 units) is covered once it fades in.
        Assert.True(rooms.fadeForNight.size.X >= 7.2f && rooms.fadeForNight.size.Y >= 12.8f);
        Assert.Equal(2, rooms.LivingExtra.transform.childCount);
        // The house shows the extras by their children alone, so the holders must stay up.
        Assert.True(rooms.LivingExtra.activeSelf && rooms.BedsHolder.gameObject.activeSelf);
        Assert.False(rooms.KitchenTableShadow.activeSelf || rooms.PainTable.activeSelf);
        Assert.Equal(5, rooms.Beds.Length);
        Assert.All(rooms.Beds, b => Assert.False(b.activeSelf));
        Assert.Equal(5, rooms.BedsHolder.childCount);
        Assert.All(new[] { rooms.Teapots, rooms.Plants, rooms.Ducks, rooms.Bubbles }, list => Assert.Equal(5, list.Length));
    }

    [Fact]
    public void MissingSortingLayersAreAddedAfterDefaultInOrder()
    {
        // Copies the names before they are replaced, for the finally block to restore even when an
        // assertion fails. The host is disposed on leaving the try block, before that restore.
        var saved = SortingLayers.names.ToArray();
        try
        {
            SortingLayers.ResetToDefault();
            using var h = new HeadlessHost(nameof(MissingSortingLayersAreAddedAfterDefaultInOrder));
            Build();
            Assert.Equal(new[] { "Default", "Background", "Furniture", "Character", "Foreground" }, SortingLayers.names);

            // A table that already has them keeps its own order.
            SortingLayers.Define("Background", "Default", "Furniture", "Character", "Foreground", "UI");
            // Finds the needed names already there, so it must add nothing, move nothing and leave
            // the extra UI layer in place.
            Build();
            Assert.Equal(new[] { "Background", "Default", "Furniture", "Character", "Foreground", "UI" }, SortingLayers.names);
        }
        finally
        {
            SortingLayers.Define(saved);
        }
    }

    [Fact]
    public void EveryPartPaintsSomethingInEveryTheme()
    {
        using var h = new HeadlessHost(nameof(EveryPartPaintsSomethingInEveryTheme));
        var jobs = new List<(string what, Sprite sprite)>();
        // Starts at Shared, whose parts have a single theme, and goes on through the rooms with
        // five each. The sprites are fetched here, on one thread, before the parallel painting
        // begins.
        for (int room = RoomArt.Shared; room < RoomArt.RoomCount; room++)
        {
            int themes = room == RoomArt.Shared ? 1 : 5;
            foreach (var roomPart in RoomArt.PartsOf(room))
                for (int t = 0; t < themes; t++) jobs.Add(($"room {room} theme {t} part {roomPart.Name}", RoomArt.Get(room, t, roomPart.Name)));
        }
        // Drawings are pure functions of their sprite, so they can be painted side by side (the
        // runtime is not touched), and at half size: the question is only whether each covers its sprite.
        var empty = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(jobs, job =>
        {
            var p = new Tamsel.Game.Tests.Art.ScaledPainter(job.sprite.width, job.sprite.height, 0.5f);
            job.sprite.Drawing!(p);
            // A part needs more than 0.2 % of its samples painted: of 2500 samples, 5 hits still
            // count as empty and 6 pass. Workers add names at the same time, hence the concurrent
            // bag.
            if (Coverage(p.Canvas) <= 0.002f) empty.Add(job.what);
        });
        Assert.Empty(empty);
    }

    [Fact]
    public void AtNightTheWindowAndTheLampShineOverTheShadeWhileTheCurtainsDarkenWithIt()
    {
        using var h = new HeadlessHost(nameof(AtNightTheWindowAndTheLampShineOverTheShadeWhileTheCurtainsDarkenWithIt));
        var rooms = Build();
        var bedroom = rooms.Rooms[0].transform.GetChild(0);
        // Searches the default bedroom at any depth; a renamed part fails the test here.
        SpriteRenderer Part(string name) => bedroom.FindDeep(name)!.GetComponent<SpriteRenderer>()!;
        var (sky, glow, curtain, bed) = (Part("NightSky"), Part("LampGlow"), Part("CurtainLeft"), Part("Bed"));
        var shade = rooms.fadeForNight;
        foreach (var over in new[] { sky, glow, curtain })
        {
            Assert.Equal(shade.sortingLayerName, over.sortingLayerName);
            // On the shade's own layer the order decides: above the shade, so it doesn't cover
            // them, and below the bed, so the bed stays in front.
            Assert.True(over.sortingOrder > shade.sortingOrder && over.sortingOrder < bed.sortingOrder, $"{over.name} sorts between the shade and the bed");
        }

        // With the shade clear it is day: the lamp has no glow and the curtains keep their full
        // colour.
        h.Frame();
        Assert.Equal(0f, glow.color.a, 3);
        Assert.Equal(1f, curtain.color.r, 3);

        // At a shade of 0.7 the glow is fully up, and the curtains' red falls to 1 - 0.7 = 0.3.
        // The colours follow only when a frame runs.
        shade.color = new Color(0f, 0f, 0f, 0.7f);
        h.Frame();
        Assert.Equal(1f, glow.color.a, 3);
        // The curtains darken as the wall under the shade does.
        Assert.Equal(0.3f, curtain.color.r, 3);
        // The curtains darken through their colour and stay opaque; lowering their alpha would let
        // the night sky show through.
        Assert.Equal(1f, curtain.color.a, 3);
    }

    [Fact]
    public void NoRoomHangsAPieceIntoTheInterfacesTopBand()
    {
        // A part's sprite is its box, so nothing of it can be painted above the box's top. The wall,
        // floor, sky and view are whole-width backdrops: plain under the band.
        const float FullWidth = 7.2f;
        // Gathers each part that reaches too high before asserting, so one run names them
        // together. The small margins keep rounding from turning a backdrop into a piece or a
        // touching edge into a fault.
        var high = new List<string>();
        for (int room = 0; room < RoomArt.RoomCount; room++)
            foreach (var part in RoomArt.PartsOf(room))
                if (part.Area.width < FullWidth - 0.01f && part.Area.yMax > RoomArt.BandBottom + 0.001f)
                    high.Add($"room {room} {part.Name} reaches {part.Area.yMax:0.00}");
        Assert.True(high.Count == 0, string.Join("; ", high));
    }

    /// <summary>Share of sampled pixels that are not clear.</summary>
    private static float Coverage(SoftPainter p)
    {
        // Samples each second pixel in both directions, about a quarter of them, and counts alpha
        // above 0.1 as painted. A 4 by 4 canvas gives 4 samples, so one painted sample makes 0.25.
        int hit = 0, n = 0;
        for (int y = 0; y < p.Height; y += 2)
            for (int x = 0; x < p.Width; x += 2, n++)
                if (p.GetAlpha(x, y) > 0.1f) hit++;
        return hit / (float)n;
    }
}
