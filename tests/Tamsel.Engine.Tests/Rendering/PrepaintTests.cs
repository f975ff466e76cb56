/*
 * Checks painting sprites before they are first drawn. SpritePrepaint.Subtree walks an object and
 * its children and paints what their renderers show; the sprite then holds the pixels until they
 * are taken or dropped. Room builds the usual subject, a visible wall with a hidden lamp below it.
 * Painting ahead is off in a headless host, so a test must set PaintAhead before it calls Subtree.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Rendering;

public class PrepaintTests
{
    private static Sprite Disc(string name) => new(name, 64, 64, p => p.Circle(new Vector2(32, 32), 30, Color.white));

    private static (Sprite shown, Sprite hidden) Room(string name)
    {
        var room = new GameObject(name);
        var shown = room.AddComponent<SpriteRenderer>();
        shown.sprite = Disc(name + "-wall");
        var child = new GameObject("Lamp", room.transform);
        // Hidden before its renderer is added, so the lamp is never active in these tests.
        child.SetActive(false);
        var hidden = child.AddComponent<SpriteRenderer>();
        hidden.sprite = Disc(name + "-lamp");
        return (shown.sprite, hidden.sprite);
    }

    [Fact]
    public void AHeadlessRunPaintsAheadOnlyWhenItOptsIn()
    {
        using var h = new HeadlessHost(nameof(AHeadlessRunPaintsAheadOnlyWhenItOptsIn));
        var (wall, lamp) = Room("Bedroom");
        SpritePrepaint.Subtree(GameObject.Find("Bedroom"));
        Assert.False(wall.HasPaintedAhead);

        h.PaintAhead = true;
        SpritePrepaint.Subtree(GameObject.Find("Bedroom"));
        Assert.True(wall.HasPaintedAhead);
        Assert.True(lamp.HasPaintedAhead); // hidden objects too: they show later
        // Taking the pixels hands them over and clears the mark, so they can be taken once.
        Assert.NotNull(wall.TakePrepainted());
        Assert.False(wall.HasPaintedAhead);
    }

    [Fact]
    public void PixelsNeverDrawnAreDroppedWhenTheirSceneUnloads()
    {
        using var h = new HeadlessHost(nameof(PixelsNeverDrawnAreDroppedWhenTheirSceneUnloads));
        h.PaintAhead = true;
        Sprite? wall = null, kept = null;
        h.Runtime.Scenes.Register("House", 1, false, _ =>
        {
            // The scene's build callback runs inside LoadScene, so wall is null until then.
            wall = Room("Bedroom").shown;
            SpritePrepaint.Subtree(GameObject.Find("Bedroom"));
        });
        h.Runtime.Scenes.Register("Title", 0, false, _ => { });
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        // The keeper is made outside the House scene and marked to survive loading, so its sprite
        // still has a user after the switch.
        keeper.AddComponent<SpriteRenderer>().sprite = kept = Disc("kept");
        h.LoadScene("House");
        SpritePrepaint.Subtree(keeper);
        var queue = h.Runtime.Service<SpritePrepaint>();
        Assert.Equal(3, queue.Waiting); // the room's wall and lamp, and the keeper

        h.LoadScene("Title");
        Assert.False(wall!.HasPaintedAhead);
        Assert.True(kept!.HasPaintedAhead); // painted for an object that outlives the scene
        // Of the three waiting, the unload drops the wall and the lamp, and the keeper's stays.
        Assert.Equal(1, queue.Waiting);
    }

    [Fact]
    public void ASpriteWithATextureIsNotPaintedAgain()
    {
        using var h = new HeadlessHost(nameof(ASpriteWithATextureIsNotPaintedAgain));
        h.PaintAhead = true;
        var (wall, lamp) = Room("Bedroom");
        // Stands in for a backend that already holds a texture of the wall: the walk skips it but
        // still goes on to the lamp.
        wall.MarkTexture(true);
        SpritePrepaint.Subtree(GameObject.Find("Bedroom"));
        Assert.False(wall.HasPaintedAhead);
        Assert.True(lamp.HasPaintedAhead);

        wall.MarkTexture(false); // released: the next visit paints it ahead again
        SpritePrepaint.Subtree(GameObject.Find("Bedroom"));
        Assert.True(wall.HasPaintedAhead);
    }
}
