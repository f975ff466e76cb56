using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>
/// A row of bubbles, or a goal shape, rising up the pop-it screen. A row builds its bubbles in
/// <see cref="Generate"/>; a goal shape comes with its bubbles already laid out. Every grid that starts
/// joins the controller's list, except the free-mode shapes (<see cref="unmovable"/>), which only
/// carry their unlock score; a grid that has risen above <see cref="LeaveHeight"/> leaves the list and is
/// destroyed.
/// </summary>
public class TinyGrid : Component
{
    /// <summary>Height above which a grid has left the screen for good.</summary>
    public const float LeaveHeight = 8f;
    /// <summary>The size the row backgrounds are drawn at, in the grid's units.</summary>
    public static readonly Vector2 RowSize = new(5.24f, 0.6f);

    public int width = 8, height = 1;
    public float xOffset, yOffset;
    public float cellSize = 1f;
    public int unlockScore;
    public int[,] grid = new int[0, 0];
    public int indexType;
    public List<Sprite> gmbackgroundsNormal = new();
    public List<Sprite> gmbackgroundsRounded = new();
    /// <summary>The bubble templates, one per design.</summary>
    public List<Prefab> gm = new();
    public bool DesignBGRd;
    public bool DesignBGRdflip;
    public bool unmovable;
    public bool wasShape;

    /// <summary>The design: which background and bubble the rows take.</summary>
    public int DesignBG { get => indexType; set => indexType = value; }

    private static GameManagerBubbleWrap? Game => GameManagerBubbleWrap.instance;

    private List<Pop>? _pops;

    /// <summary>The grid's bubbles, gathered once; <see cref="ForgetBubbles"/> after bubbles are added or swapped.</summary>
    public List<Pop> Bubbles => _pops ??= gameObject.GetComponentsInChildren<Pop>(includeInactive: true);

    public void ForgetBubbles() => _pops = null;

    protected override void Start()
    {
        if (unmovable) return;
        Game?.tinyGridsList.Add(this);
    }

    protected override void FixedUpdate()
    {
        var game = Game;
        if (unmovable || game is null || game.isPaused || game.isGameOver) return;
        float factor = game.slowMoTime ? 0.3f : game.score < 600 ? 0.8f : 1f;
        transform.position += transform.up * (Time.fixedDeltaTime * game.speedMove * factor);
        if (transform.position.Y > LeaveHeight)
        {
            game.tinyGridsList.Remove(this);
            Destroy(gameObject);
        }
    }

    /// <summary>Builds the rows of bubbles, each with its background and its counter; bubbles take a bomb by chance.</summary>
    public void Generate()
    {
        ForgetBubbles();
        grid = new int[width, height];
        float bombChance = Game?.bombChance ?? 0f;
        for (int r = 0; r < height; r++)
        {
            var row = new GameObject("Row" + r);
            row.transform.SetParent(transform, false);
            row.transform.localPosition = new Vector3(0, r - yOffset, 0);
            var bg = row.AddComponent<SpriteRenderer>();
            var pictures = DesignBGRd ? gmbackgroundsRounded : gmbackgroundsNormal;
            if (indexType >= 0 && indexType < pictures.Count) bg.sprite = pictures[indexType];
            bg.drawMode = SpriteDrawMode.Sliced;
            bg.size = RowSize;
            bg.sortingLayerName = "Default";
            bg.sortingOrder = 0;
            var counter = row.AddComponent<CompletedShape>();
            counter.defaultPopsNeeded = width;
            counter.popsNeeded = width;
            // The angle is 180 taken in radians, as the row designs were drawn for.
            if (DesignBGRdflip) row.transform.localRotation = 180f * Mathf.Rad2Deg;

            var template = gm[Math.Clamp(indexType, 0, gm.Count - 1)];
            for (int c = 0; c < width; c++)
            {
                var bubble = template.Instantiate(row.transform);
                bubble.transform.localPosition = new Vector3(cellSize * 0.5f * (c - xOffset), cellSize * 0.5f * (r - yOffset), 0);
                bubble.transform.localScale = new Vector3(cellSize, cellSize, 1);
                if (GameRandom.value <= bombChance && bombChance > 0f && bubble.GetComponent<Pop>() is { } pop) pop.ArmBomb();
            }
        }
    }
}
