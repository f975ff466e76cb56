using System.Numerics;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.House;

/// <summary>
/// The house as a child's fingers meet it: nothing it needs under the banner while the banner shows,
/// and every touch target big enough for a small finger, in every room.
/// </summary>
public class HouseLayoutTests
{
    /// <summary>The smallest touch target, in reference pixels across.</summary>
    private const float MinTarget = 120f;
    private const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// The ad mode is set before the AdsManager is created, so the manager never runs under another
    /// mode in this test. The manager is marked DontDestroyOnLoad before the house loads, since
    /// loading the scene would otherwise take it away. The caller owns the returned host and
    /// disposes of it.
    /// </summary>
    private static HeadlessHost Open(string name, out HouseManager house, AdsMode ads = AdsMode.Always)
    {
        var h = HouseKit.Host(name);
        AdsStandIn.Instance.Mode = ads;
        var manager = new GameObject("AdsManager").AddComponent<Tamsel.Ads.AdsManager>();
        EngineObject.DontDestroyOnLoad(manager.gameObject);
        house = HouseKit.Load(h, HouseKit.Record());
        return h;
    }

    /// <summary>
    /// The names serve only the failure messages. The tests walk the table in order within one
    /// loaded house, so each room is entered from the one before it.
    /// </summary>
    private static readonly (string name, Action<HouseManager> go)[] Rooms =
    {
        ("bedroom", m => m.OnBedRoomButtonClicked()),
        ("bathroom", m => m.OnBathroomButtonClicked()),
        ("kitchen", m => m.OnKitckenButtonClicked()),
        ("living room", m => m.OnLivingButtonClicked()),
        ("terrace", m => m.OnTeraceButtonClicked()),
    };

    private static IEnumerable<T> Live<T>() where T : Component
    {
        // Objects marked DontDestroyOnLoad live outside the active scene, so both scenes are
        // searched. The search is lazy: it runs while the caller enumerates, and so sees the house
        // as it is at that moment.
        var scenes = Runtime.Current.Scenes;
        foreach (var scene in new[] { scenes.Active, scenes.Persistent })
            if (scene is not null)
                foreach (var root in scene.GetRootGameObjects())
                    if (root.activeInHierarchy)
                        foreach (var c in root.GetComponentsInChildren<T>()) yield return c;
    }

    /// <summary>The rect's box on the screen, in reference pixels (y up).</summary>
    private static RectF ScreenBox(RectTransform rt)
    {
        var r = rt.rect;
        // Two opposite corners are converted and then put in order, so a mirrored rect still gets
        // a positive size: corners at x 300 and 100 give x 100 and width 200.
        var a = RectTransformUtility.LocalPointToScreenPoint(rt, new Vector2(r.x, r.y));
        var b = RectTransformUtility.LocalPointToScreenPoint(rt, new Vector2(r.xMax, r.yMax));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch don't overlap: one ending at x 100 and
    /// one starting at x 100 are apart.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Fact]
    public void WhileTheBannerShowsNoButtonNorTheTopBarLiesUnderItInAnyRoomAndTheBarComesBackAfter()
    {
        using var h = Open(nameof(WhileTheBannerShowsNoButtonNorTheTopBarLiesUnderItInAnyRoomAndTheBarComesBackAfter), out var house);
        var star = (RectTransform)house.LevelAndCurrency!.transform.Find("LevelStar")!;
        // Measured before the wait that brings the banner in, as the place the star has to return
        // to at the end.
        var starHome = ScreenBox(star);
        h.RunSeconds(7f);
        // Read once and used for all the rooms, so the banner is taken to keep its box during the
        // walk.
        var banner = BannerClearance.TopBanner();
        Assert.NotNull(banner);
        foreach (var (room, go) in Rooms)
        {
            go(house);
            h.RunSeconds(2.5f);
            // Buttons that can't be pressed may lie under the banner. The top bar's images are
            // checked separately below, because they count whether or not they can be pressed.
            var under = Live<Button>().Where(b => b.IsInteractable() && Overlap(ScreenBox((RectTransform)b.transform), banner!.Value))
                .Select(b => b.name).ToList();
            var barUnder = house.LevelAndCurrency.GetComponentsInChildren<Image>()
                .Where(i => Overlap(ScreenBox(i.rectTransform), banner!.Value)).Select(i => i.name).ToList();
            Assert.True(under.Count == 0 && barUnder.Count == 0, $"{room}: under the banner: {string.Join(", ", under.Concat(barUnder))}");
        }

        Tamsel.Ads.AdsManager.instance.HideBanner();
        h.RunSeconds(1f);
        Assert.Null(BannerClearance.TopBanner());
        // The whole box is compared, so hiding the banner has to restore both the star's position
        // and its size.
        Assert.Equal(starHome, ScreenBox(star));
    }

    /// <summary>
    /// The top band's pieces by name: the level star, the two counters, the settings, the phone, each
    /// gauge together with its percentage label (the label sits on the glass's foot by design), and the
    /// gift while one waits, and the achievement notice's place.
    /// </summary>
    private static List<(string name, RectF box)> TopBand(HouseManager house)
    {
        var pieces = new List<(string, RectF)>();
        var top = house.LevelAndCurrency!.transform;
        foreach (var name in new[] { "LevelStar", "CoinsCounter", "CandyCounter" })
            pieces.Add((name, ScreenBox((RectTransform)top.Find(name)!)));
        var ui = house.Interface!.transform;
        var needs = ui.Find("Needs")!;
        pieces.Add(("SettingsButton", ScreenBox((RectTransform)ui.Find("SettingsButton")!)));
        pieces.Add(("PhoneButton", ScreenBox((RectTransform)needs.Find("PhoneButton")!)));
        foreach (var name in HouseScene.NeedButtonNames)
        {
            var gauge = ScreenBox((RectTransform)needs.Find(name)!);
            var label = ScreenBox((RectTransform)needs.FindDeep(name + "Label")!);
            // The union of the two boxes: a gauge from y 1700 to 1850 with a label from 1680 to
            // 1720 becomes one piece from 1680, 170 high. As one piece, the pair isn't reported as
            // overlapping itself.
            float x0 = MathF.Min(gauge.x, label.x), y0 = MathF.Min(gauge.y, label.y);
            pieces.Add((name, new RectF(x0, y0, MathF.Max(gauge.xMax, label.xMax) - x0, MathF.Max(gauge.yMax, label.yMax) - y0)));
        }
        if (house.GiftObj is { activeInHierarchy: true } gift) pieces.Add(("GiftButton", ScreenBox((RectTransform)gift.transform)));
        // Where the achievement notice slides in, whether or not one shows now.
        if (house.MaskForNotification is { } notice) pieces.Add(("AchievementNotice", ScreenBox((RectTransform)notice.transform)));
        return pieces;
    }

    private static IEnumerable<string> Overlaps(List<(string name, RectF box)> pieces)
    {
        // Starting j after i compares each pair once and no piece with itself: three pieces give
        // 0-1, 0-2 and 1-2.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (Overlap(pieces[i].box, pieces[j].box)) yield return $"{pieces[i].name} and {pieces[j].name}";
    }

    [Fact]
    public void TheTopBandsPiecesNeverOverlapAndItsLowestEdgeIsTheLineTheRoomsHangTheirArtUnder()
    {
        using var h = Open(nameof(TheTopBandsPiecesNeverOverlapAndItsLowestEdgeIsTheLineTheRoomsHangTheirArtUnder), out var house);
        // TopBand counts the gift only while it is active, so it is switched on to test the
        // fullest band.
        house.GiftObj!.SetActive(true);
        h.RunSeconds(1f);
        // Proves that the first overlap check really sees the layout without the banner; the later
        // wait brings the banner in for the second part.
        Assert.Null(BannerClearance.TopBanner());
        var clash = Overlaps(TopBand(house)).ToList();
        Assert.True(clash.Count == 0, "without the banner: " + string.Join("; ", clash));

        h.RunSeconds(6f);
        Assert.NotNull(BannerClearance.TopBanner());
        // An orthographic camera's size is half the view's height in world units, so half the
        // screen's pixels divided by it gives pixels per unit. For example, a height of 1920 and a
        // size of 5 give 960 / 5 = 192.
        float pxPerUnit = Screen.height / 2f / HouseScene.CameraSize;
        foreach (var (room, go) in Rooms)
        {
            go(house);
            h.RunSeconds(2.5f);
            var band = TopBand(house);
            clash = Overlaps(band).ToList();
            Assert.True(clash.Count == 0, $"{room}, under the banner: " + string.Join("; ", clash));
            // The gift hangs under the shelf for a while; the shelf and what sits on it are the band.
            var shelf = ScreenBox((RectTransform)house.Interface!.transform.Find("Needs/NeedsShelf")!);
            // Screen y points up, so a box's y is its lower edge and the smallest one is the
            // bottom of the band.
            float lowest = band.Where(p => p.name is not ("GiftButton" or "AchievementNotice")).Select(p => p.box.y).Append(shelf.y).Min();
            // World zero is taken as the middle of the screen. At 192 pixels per unit on a height
            // of 1920, an edge at 1440 lies at (1440 - 960) / 192 = 2.5.
            float lowestWorld = (lowest - Screen.height / 2f) / pxPerUnit;
            Assert.True(lowestWorld >= Tamsel.Art.Rooms.RoomArt.BandBottom,
                $"{room}: the band reaches down to {lowestWorld:0.00}, under the rooms' line {Tamsel.Art.Rooms.RoomArt.BandBottom}");
        }
    }

    [Fact]
    public void EveryTouchTargetInEveryRoomIsAtLeast120PixelsAcross()
    {
        // Without ads the sizes are those of the layout with no banner.
        using var h = Open(nameof(EveryTouchTargetInEveryRoomIsAtLeast120PixelsAcross), out var house, AdsMode.Never);
        float pxPerUnit = Screen.height / 2f / HouseScene.CameraSize;
        var small = new List<string>();
        foreach (var (room, go) in Rooms)
        {
            go(house);
            h.RunSeconds(2.5f);
            foreach (var b in Live<Button>())
            {
                if (!b.IsInteractable()) continue;
                var box = ScreenBox((RectTransform)b.transform);
                float across = MathF.Min(box.width, box.height);
                // Half a pixel is allowed for rounding: 119.6 passes and 119.4 is reported.
                if (across < MinTarget - 0.5f) small.Add($"{room}: button {b.name} {across:0}");
            }
            foreach (var c in Live<Collider2D>())
            {
                // Drop zones (the mouth, the face) sit on the layer taps pass through; they take no touch.
                if (!c.enabled || c.gameObject.layer == IgnoreRaycastLayer) continue;
                var s = c.transform.lossyScale;
                // The narrowest extent counts, in world units until the multiplication by
                // pxPerUnit. A circle of radius 0.5 at scale 0.8 is 0.8 units across, or 153.6
                // pixels at 192 per unit. Abs keeps mirrored props positive. Other collider shapes
                // get a huge value and are never reported.
                float across = c switch
                {
                    CircleCollider2D circle => 2f * circle.radius * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y)),
                    BoxCollider2D box => MathF.Min(box.size.X * MathF.Abs(s.X), box.size.Y * MathF.Abs(s.Y)),
                    _ => float.MaxValue,
                } * pxPerUnit;
                if (across < MinTarget - 0.5f) small.Add($"{room}: {c.GetType().Name} on {c.name} {across:0}");
            }
        }
        // Entries carry the room's name, so Distinct merges repeats within a room but still lists
        // the same target once for each room where it is too small.
        Assert.True(small.Count == 0, "too small to touch: " + string.Join("; ", small.Distinct()));
    }
}
