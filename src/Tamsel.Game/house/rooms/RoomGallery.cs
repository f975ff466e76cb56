using System.Globalization;
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.Rooms;
using Tamsel.Engine;

namespace Tamsel.House.Rooms;

/// <summary>
/// A debug scene, "RoomGallery", that shows one room in one theme under the house camera, for
/// looking at the room art (tests/screenshots/rooms.sh takes its pictures). It reads the room and
/// theme from the environment variables TAMSEL_ROOM and TAMSEL_THEME (0 when unset or not a
/// number). TAMSEL_NIGHT=1 shows the bedroom at night (curtains closed, shade down, sleeping cover);
/// TAMSEL_STANDIN=1 adds a see-through stand-in where the character stands, to judge the framing.
/// </summary>
public static class RoomGallery
{
    public const string SceneName = "RoomGallery";
    public const int BuildIndex = 90;

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.backgroundColor = Palette.Cream;

        int room = Math.Clamp(ReadInt("TAMSEL_ROOM"), 0, RoomArt.RoomCount - 1);
        int theme = Math.Clamp(ReadInt("TAMSEL_THEME"), 0, RoomThemes.Count - 1);
        var house = new GameObject("House");
        var rooms = HouseRoomsBuilder.Build(house.transform);
        rooms.Show(room, theme);

        if (room == RoomArt.Bedroom && ReadInt("TAMSEL_NIGHT") == 1)
        {
            rooms.CurtainAnimators[theme].Play(RoomAnimators.CurtainNight);
            rooms.fadeForNight.color = new Color(0f, 0f, 0f, 0.7f);
            rooms.Beds[theme].SetActive(true);
            var clock = rooms.ClockAnimators[theme];
            clock.enabled = true;
            clock.SetBool(RoomAnimators.Ring, true);
            clock.transform.GetChild(2).gameObject.SetActive(true);
        }
        if (ReadInt("TAMSEL_STANDIN") == 1) StandIn(room);
    }

    /// <summary>A pale blob of the character's size and place: the middle the rooms keep clear.</summary>
    private static void StandIn(int room)
    {
        var go = new GameObject("StandIn");
        go.transform.localPosition = new Vector3(room == RoomArt.Kitchen ? -0.8f : 0f, -0.4f, 0);
        var body = go.AddComponent<ShapeRenderer>();
        body.shape = ShapeKind.Circle;
        body.size = new Vector2(2.6f, 5.2f);
        body.color = Palette.Lilac.WithAlpha(0.55f);
        body.outlineWidth = 0.05f;
        body.outlineColor = Palette.Outline.WithAlpha(0.6f);
        body.sortingLayerName = "Character";
    }

    private static int ReadInt(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
