/*
 * Sets up the catching half of the pizza game: what falls, what spawns it, the candy jar, and
 * Tamsel carrying the pizza. BuildTemplates turns PizzaContent into ingredient records, recipes
 * and client templates on the PizzaGameManager, and BuildSpawner copies the timing values into the
 * spawner. BuildJar and BuildGame create scene objects and store references on the same manager,
 * which is how they are reached during play. The kitchen and the player are left inactive, so the
 * game has to switch them on. The small builders at the end supply the player's reactions, the
 * good-catch sparkle and the bomb puff.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Minigames.Pizza;

namespace Tamsel.Scenes;

// The catching game: the falling templates and the spawner, the jar, the game's kitchen and Tamsel with the pizza.
public static partial class PizzaGameScene
{
    /// <summary>Where Tamsel's root stands in the game: its feet near the bottom of the view.</summary>
    public static readonly Vector2 PlayerAt = new(0f, -4.15f);
    /// <summary>
    /// Applied to the rig alone; the pizza and the catch box are siblings or parents of it and keep
    /// their own sizes.
    /// </summary>
    public const float PlayerScale = 0.62f;
    /// <summary>The pizza's centre, from the player's origin.</summary>
    public static readonly Vector2 PizzaAt = new(0f, -1.15f);
    /// <summary>The jar on the counter.</summary>
    public static readonly Vector2 JarAt = new(1.95f, CounterTop + 0.86f);

    /// <summary>
    /// Ingredients must be handled before recipes, because each recipe line is resolved through
    /// byName. Names are compared exactly, including case, and a line that names an unknown
    /// ingredient throws a KeyNotFoundException.
    /// </summary>
    private static void BuildTemplates(PizzaGameManager m, PizzaContent content)
    {
        var holder = new GameObject("Templates");
        // Switched off before the children are added, so the Ingredient components under it serve
        // as records and take no part in the scene.
        holder.SetActive(false);
        var byName = new Dictionary<string, Ingredient>(StringComparer.Ordinal);
        foreach (var e in content.ingredients)
        {
            var t = new GameObject(e.name, holder.transform).AddComponent<Ingredient>();
            t.namei = e.name;
            t.sprite = PizzaArt.Food(e.name);
            t.deadIngredient = e.bomb;
            t.template = FallingPrefab(e.name, e.bomb);
            m.ingredients.Add(t);
            // If a name occurs twice, the later record wins for recipes, while m.ingredients keeps
            // both.
            byName[e.name] = t;
        }
        foreach (var r in content.recipes)
        {
            var recipe = new FoodRecipes { name = r.name };
            foreach (var l in r.lines)
                recipe.ingredients.Add(new Ingredients { namei = l.ingredient, ingredient = byName[l.ingredient], amount = l.amount });
            m.recipes.Add(recipe);
        }
        var icon = new Prefab("BubbleIcon", parent =>
        {
            var go = new GameObject("Icon", parent);
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sortingLayerName = "Furniture";
            // One order above OBubble, so the icon draws in front of the bubble on the same layer.
            r.sortingOrder = OBubble + 1;
            return go;
        });
        m.clients = ClientTemplates(icon);
    }

    /// <summary>
    /// The function body runs for each piece made from the prefab, not once at build time, so every
    /// piece draws its own spin between -70 and 70.
    /// </summary>
    private static Prefab FallingPrefab(string name, bool bomb) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PizzaArt.Food(name);
        r.sortingLayerName = "Character";
        r.sortingOrder = 50;
        var rb = go.AddComponent<Rigidbody2D>();
        // A tenth of normal gravity, so pieces gain speed slowly.
        rb.gravityScale = 0.1f;
        rb.angularVelocity = GameRandom.Range(-70f, 70f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.42f;
        // As a trigger the piece reports touching the player without pushing against it.
        c.isTrigger = true;
        go.AddComponent<Ingredient>();
        return go;
    });

    private static FoodSpawnerPizza BuildSpawner(PizzaContent content)
    {
        var go = new GameObject("FoodSpawnerPizza");
        var s = go.AddComponent<FoodSpawnerPizza>();
        var t = content.spawner;
        s.chanceBomb = t.chanceBomb;
        s.minSpeed = t.minSpeed;
        s.maxSpeed = t.maxSpeed;
        s.startAfterTime = t.startAfterTime;
        s.minRangeTime = t.minRangeTime;
        s.maxRangeTime = t.maxRangeTime;
        // Falling pieces get a root object of their own, apart from the spawner's transform.
        s.fallingParent = new GameObject("Falling").transform;
        return s;
    }

    /// <summary>
    /// Assembles the jar in layers on "Foreground": jar at order 5, stars at 6 and lid at 8, so the
    /// stars show in front of the jar but behind the lid. Keep that order when adding parts.
    /// </summary>
    private static void BuildJar(PizzaGameManager m, Transform shop)
    {
        var jar = Place("CandyJar", shop, PizzaKitchenArt.Jar, JarAt, "Foreground", 5).gameObject;
        // The resting height of 0.74 is also the first and last key of the opening clip. Change
        // them together or the lid jumps when the jar opens or closes.
        var lid = Place("Lid", jar.transform, PizzaKitchenArt.JarLid, new Vector2(0, 0.74f), "Foreground", 8);
        var stars = new GameObject("StarsInJar", jar.transform);
        stars.transform.localPosition = new Vector3(0, -0.62f, 0);
        m.candyJar = jar;
        m.starsInJar = stars.transform;
        m.starPrefab = new Prefab("JarStar", parent =>
        {
            var go = new GameObject("Star", parent);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = PizzaArt.JarStar;
            r.sortingLayerName = "Foreground";
            r.sortingOrder = 6;
            return go;
        });
        jar.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 1.7f);

        var controller = new AnimatorController("CandyJar");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // The lid is up by 0.2 s, stays up until 0.9 s and lands at 1.2 s. Shortly before landing,
        // at 1.12 s, the jar itself is squashed to 0.94, and the lid and stars follow as its
        // children.
        var open = layer.AddState(PizzaGameManager.JarOpenState, new AnimationClip(PizzaGameManager.JarOpenState, 1.2f).Add(
            Track.PositionY("Lid", (0f, 0.74f), (0.2f, 1.1f), (0.9f, 1.1f), (1.2f, 0.74f)),
            Track.Rotation("Lid", (0f, 0f), (0.2f, -14f), (0.9f, -14f), (1.2f, 0f)),
            Track.ScaleY("", (0f, 1f), (1.05f, 1f), (1.12f, 0.94f), (1.2f, 1f))));
        // Exit time counts in clip lengths, so 1 means after the whole 1.2 s. Idle was added
        // above, so the lookup finds it.
        open.AddTransition(layer.FindState("Idle")!).AfterExitTime(1f);
        var anim = jar.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;

        var sound = jar.AddComponent<PlaySoundCandyJar>();
        sound.source = jar.AddComponent<AudioSource>();
        sound.source.clip = Tamsel.Sounds.SoundBank.Effect("JarStar");
        // Keeps the star sound from playing as soon as the jar appears.
        sound.source.playOnAwake = false;

        var click = jar.AddComponent<ClickOnJar>();
        click.candyJar = jar.transform;
        var candies = new GameObject("CandiesForAnim", shop);
        // Sits 0.9 left of the jar and 1.9 above its centre, which is x 1.05 and CounterTop +
        // 2.76. The parent is the shop and not the jar, so the jar's squash does not distort the
        // candies.
        candies.transform.localPosition = new Vector3(JarAt.X - 0.9f, JarAt.Y + 1.9f, 0);
        for (int i = 0; i < 6; i++)
        {
            // The candies start on the same point, so each gets its own order, 40 to 45, to keep
            // the overlap stable.
            var c = Place("Candy" + i, candies.transform, PizzaArt.FlyingCandy, Vector2.Zero, "UI", 40 + i);
            c.gameObject.SetActive(false);
        }
        click.candiesForAnim = candies.transform;
        _ = lid;
    }

    /// <summary>
    /// Splits the player in two: the root carries the catch box and the movement, and its child
    /// Bounce carries the drawings. Reactions animate Bounce, so a hop or shake never shifts the
    /// catch box.
    /// </summary>
    private static void BuildGame(PizzaGameManager m, FoodSpawnerPizza food)
    {
        var bg = Place("GameKitchen", null, PizzaKitchenArt.GameKitchen, Vector2.Zero, "Background", 0).gameObject;
        bg.SetActive(false);
        m.gameBGCanvas = bg;

        var player = new GameObject("Player") { tag = Ingredient.PlayerTag };
        player.transform.localPosition = new Vector3(PlayerAt, 0);
        var box = player.AddComponent<BoxCollider2D>();
        // Spans y from -1.6 to 0.5 and x from -0.9 to 0.9 around the player's origin, which takes
        // in the pizza's centre at -1.15.
        box.offset = new Vector2(0, -0.55f);
        box.size = new Vector2(1.8f, 2.1f);
        var move = player.AddComponent<PizzaTamselMovement>();
        move.boxcol = box;

        var bounce = new GameObject("Bounce", player.transform);
        var rig = TamselRigBuilder.Build(bounce.transform);
        rig.root.transform.localScale = new Vector3(PlayerScale, PlayerScale, 1);
        rig.root.transform.localPosition = new Vector3(0, 0, 0);
        // The house's tap box is not wanted here: the catch box above does the work.
        rig.TamselCollider.enabled = false;
        var face = rig.root.AddComponent<PizzaTamselFace>();
        face.rig = rig;
        m.playerFace = face;

        var pizza = Place("Pizza", bounce.transform, PizzaArt.PizzaBase, PizzaAt, "Character", 45);
        pizza.transform.localScale = new Vector3(0.9f, 0.82f, 1f);
        var toppings = new GameObject("Toppings", pizza.transform);
        int order = 46;
        foreach (var name in PizzaArt.IngredientNames)
        {
            // Tomato gets 46 and Cheese 47. The others count up from 48, since order starts at 46
            // and is raised before 1 is added. The burnt pizza is at 58, so ten further toppings
            // (48 to 57) fit beneath it.
            var t = Place(name, toppings.transform, PizzaArt.Topping(name), Vector2.Zero, "Character", name == "Tomato" ? 46 : name == "Cheese" ? 47 : ++order + 1);
            // Toppings start almost clear instead of inactive, so their objects exist and showing
            // one is a matter of its alpha.
            t.color = Color.white.WithAlpha(0.01f);
        }
        m.pizzaIngredientsTamselObject = toppings.transform;
        var burntR = Place("PlayerPizzaAsh", bounce.transform, PizzaArt.BurntPizza, PizzaAt, "Character", 58);
        // Same place and scale as the whole pizza, and a higher order than the toppings, so it
        // covers them when switched on.
        burntR.transform.localScale = new Vector3(0.9f, 0.82f, 1f);
        var burnt = burntR.gameObject;
        burnt.SetActive(false);
        var soot = Place("PlayerAsh", bounce.transform, PizzaArt.Soot, new Vector2(0, 0.05f), "Character", 59).gameObject;
        soot.SetActive(false);
        m.playerPizzaAsh = burnt;
        m.playerAsh = soot;

        m.particlesGoodFood = GoodFoodBurst(bounce.transform);
        m.bombAnim = BombPuff(player.transform);
        m.playerAnimator = PlayerReactions(player);
        m.player = player;
        // Comes last, after the reactions, sparkle and puff have been attached, so that the whole
        // player appears at once when it is switched on.
        player.SetActive(false);
        _ = food;
    }

    /// <summary>Tamsel's reactions to a catch: a happy hop, a bigger hop for a topping, a shake for a wrong one.</summary>
    private static Animator PlayerReactions(GameObject player)
    {
        // The trigger names must equal the state names in the React calls without "_anim", because
        // React derives its condition from them.
        var c = new AnimatorController("PizzaPlayer").AddTrigger("GoodFood").AddTrigger("BadFood").AddTrigger("HaveFood");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        AnimatorState React(string name, float length, params Track[] tracks)
        {
            var s = layer.AddState(name, new AnimationClip(name, length).Add(tracks));
            s.AddTransition(idle).AfterExitTime(1f);
            // "GoodFood_anim" yields the trigger "GoodFood". Transitions start from any state and
            // may re-enter the same one, so a second catch within the 0.35 s hop restarts it.
            layer.AddAnyStateTransition(s).When(name.Replace("_anim", "")).canTransitionToSelf = true;
            return s;
        }
        // This hop rises 0.28 with a slight stretch, against 0.12 for HaveFood. The reaction clips
        // end on their resting values, because Idle has no tracks that would bring Bounce back.
        React("GoodFood_anim", 0.35f,
            Track.PositionY("Bounce", (0f, 0f), (0.15f, 0.28f), (0.35f, 0f)),
            Track.Scale("Bounce", (0f, Vector3.One), (0.15f, new Vector3(0.95f, 1.06f, 1)), (0.35f, Vector3.One)));
        React("HaveFood_anim", 0.3f, Track.PositionY("Bounce", (0f, 0f), (0.12f, 0.12f), (0.3f, 0f)));
        React("BadFood_anim", 0.45f, Track.Rotation("Bounce", (0f, 0f), (0.08f, 8f), (0.18f, -8f), (0.28f, 6f), (0.38f, -4f), (0.45f, 0f)));
        var a = player.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }

    private static ParticleSystem GoodFoodBurst(Transform parent)
    {
        var go = new GameObject("ParticlesGoodFood", parent);
        go.transform.localPosition = new Vector3(PizzaAt + new Vector2(0, 0.2f), 0);
        // The object is off while the particle system is set up and goes on at the end, so it does
        // not start with half its settings.
        go.SetActive(false);
        var ps = ParticleBursts.OneShot(go.AddComponent<ParticleSystem>(), 0.5f, 14);
        ps.sortingLayerName = "Character";
        // Above the soot at 59, so the sparkle stays in front of the player's other drawings.
        ps.sortingOrder = 60;
        ps.sprite = PizzaArt.Twinkle;
        ParticleBursts.Ranges(ps, (0.4f, 0.7f), (1.2f, 2.4f), (0.18f, 0.32f));
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Palette.White, Palette.Lemon);
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.5f;
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Hangs on the player's root instead of Bounce, so the puff is not moved by the shake of a bad
    /// catch. Order 70 puts it in front of the sparkle at 60.
    /// </summary>
    private static GameObject BombPuff(Transform parent)
    {
        var r = Place("BombAnim", parent, PizzaArt.Poof, new Vector2(0, 0.1f), "Character", 70);
        var go = r.gameObject;
        var c = new AnimatorController("Bomb");
        var layer = c.AddLayer("Base Layer");
        // Pops from 0.3 to 1.15 within 0.18 s and settles at 1.05. No track hides the puff at the
        // end, so it stays visible until its object is switched off.
        layer.AddState(PizzaGameManager.BombState, new AnimationClip(PizzaGameManager.BombState, 0.6f).Add(
            Track.Scale("", (0f, new Vector3(0.3f, 0.3f, 1)), (0.18f, new Vector3(1.15f, 1.15f, 1)), (0.35f, new Vector3(1f, 1f, 1)), (0.6f, new Vector3(1.05f, 1.05f, 1))),
            Track.Rotation("", (0f, -10f), (0.6f, 8f))));
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        go.SetActive(false);
        return go;
    }
}
