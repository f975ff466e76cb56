/*
 * Keeps the running progress figures that decide when an achievement row is reached, and ties each
 * one to its number in achievementTypes. Counter reads a figure by kind and SetCounter writes one,
 * each through its own switch on that number, so the two switches and the enum have to agree.
 * BuildAchievements copies Counter's result into a row's curAmount and compares it with reqAmount.
 * A changed counter therefore shows in the list, and can mark a row reached, only at the next
 * build.
 */
namespace Tamsel.Progression;

// One counter per kind of progress, in kind order. Int kinds hold whole numbers; the seconds kinds 22
// to 31 keep their fraction in memory (the save holds whole seconds). The properties read and write a
// counter and do nothing else; the game itself goes through modifyAchievementStatus.
public partial class AchievementsManager
{
    /// <summary>
    /// These fields start at 0 in a new manager. Their order here has no effect at run time: the
    /// numbers in Counter and SetCounter bind a field to its kind, so a field can be renamed
    /// without touching saves or content.
    /// </summary>
    private int fruits_bought;
    private int juice_bought;
    private int lollipop_bought;
    private int desert_bought;
    private int puppy_feed;
    /// <summary>
    /// Kind 5 stands apart from kind 4: a write here leaves puppy_feed as it was, so code that
    /// wants both rows to advance has to raise both counters.
    /// </summary>
    private int puppy_feed_special;
    private int clean_teeth;
    private int take_bath;
    private int own_premium_item;
    /// <summary>
    /// Despite the yes-or-no sound of the name, this is a number compared with reqAmount like the
    /// others. With a requirement of 1 the row is reached at 1; with 3 it needs 3.
    /// </summary>
    private int own_all_outfits;
    private int own_all_hairs;
    private int own_all_cars;
    private int finish_puzzle;
    private int own_all_house_candy_theme;
    private int own_all_house_mermaid_theme;
    private int own_all_house_neon_theme;
    private int own_all_house_witchy_theme;
    /// <summary>
    /// No score is held or compared here. Kinds 17 to 21 are plain numbers measured against the
    /// row's requirement.
    /// </summary>
    private int beat_highscore_basket;
    private int beat_highscore_popit;
    private int beat_highscore_petpark;
    private int beat_highscore_mall;
    private int beat_highscore_beach;
    /// <summary>
    /// Float from here to kind 31, so that small additions build up; an int would drop them each
    /// time, as 12 + 0.4 would stay 12. The fraction counts in the comparison too: 59.6 against a
    /// requirement of 60 is not reached, and ProgressText shows 59/60.
    /// </summary>
    private float spend_time_at_petclinic;
    private float spend_time_driving;
    private float spend_time_playing_basket;
    private float spend_time_painting;
    private float spend_time_popit;
    private float spend_time_park;
    private float spend_time_mall;
    private float spend_time_restaurant;
    private float spend_time_beach;
    /// <summary>
    /// Stored in its own right: Counter returns it without adding up the other time counters.
    /// </summary>
    private float spend_time_ingame;
    private int play_pet_clinic;
    private int play_driving;
    private int play_basket;
    /// <summary>
    /// Kind 35, spelled PlayPaiting in the enum. Content rows are matched to the enum's exact
    /// spelling, so changing the enum name would make Validate reject rows that use it, while this
    /// field's name is free.
    /// </summary>
    private int play_painting;
    private int play_popit;
    private int play_petpark;
    private int play_whackamole;
    private int play_restaurant;
    private int play_underwater;
    private int jump_with_car;
    private int make_pizza;
    private int burn_pizza;
    private int coloring_all_drawings;
    private int coloring_new_drawings;
    private int near_miss_ball;
    private int success_ball;
    private int throw_ball;
    private int explode_bomb;
    /// <summary>
    /// Not worked out from the other play counters; it changes only when it is written itself.
    /// </summary>
    private int play_all_minigames;

    /// <summary>
    /// Setting a property neither refreshes the row nor takes back a reached one. BuildAchievements
    /// only ever turns status on, so lowering a counter from 10 to 4 changes the progress shown at
    /// the next build but leaves the row reached.
    /// </summary>
    public int FruitsBought { get => fruits_bought; set => fruits_bought = value; }
    public int JuiceBought { get => juice_bought; set => juice_bought = value; }
    public int LollipopBought { get => lollipop_bought; set => lollipop_bought = value; }
    public int DesertBought { get => desert_bought; set => desert_bought = value; }
    public int PuppyFeed { get => puppy_feed; set => puppy_feed = value; }
    public int PuppyFeedSpecial { get => puppy_feed_special; set => puppy_feed_special = value; }
    public int CleanTeeth { get => clean_teeth; set => clean_teeth = value; }
    public int TakeBath { get => take_bath; set => take_bath = value; }
    public int OwnPremiumItem { get => own_premium_item; set => own_premium_item = value; }
    /// <summary>
    /// The capital F differs from the enum's OwnAllOutfits. Nothing looks these properties up by
    /// the kind's name here, so the link to kind 9 runs through the field alone.
    /// </summary>
    public int OwnAllOutFits { get => own_all_outfits; set => own_all_outfits = value; }
    public int OwnAllHairs { get => own_all_hairs; set => own_all_hairs = value; }
    public int OwnAllCars { get => own_all_cars; set => own_all_cars = value; }
    public int FinishPuzzle { get => finish_puzzle; set => finish_puzzle = value; }
    public int OwnAllHouseCandyTheme { get => own_all_house_candy_theme; set => own_all_house_candy_theme = value; }
    public int OwnAllHouseMermaidTheme { get => own_all_house_mermaid_theme; set => own_all_house_mermaid_theme = value; }
    public int OwnAllHouseNeonTheme { get => own_all_house_neon_theme; set => own_all_house_neon_theme = value; }
    public int OwnAllHouseWitchyTheme { get => own_all_house_witchy_theme; set => own_all_house_witchy_theme = value; }
    public int BeatHighscoreBasket { get => beat_highscore_basket; set => beat_highscore_basket = value; }
    public int BeatHighscorePopIt { get => beat_highscore_popit; set => beat_highscore_popit = value; }
    public int BeatHighscorePetPark { get => beat_highscore_petpark; set => beat_highscore_petpark = value; }
    public int BeatHighscoreMall { get => beat_highscore_mall; set => beat_highscore_mall = value; }
    public int BeatHighscoreBeach { get => beat_highscore_beach; set => beat_highscore_beach = value; }
    /// <summary>
    /// Typed float like its field, so a caller can add part of a second and read it back unrounded.
    /// </summary>
    public float SpendTimeAtPetClinic { get => spend_time_at_petclinic; set => spend_time_at_petclinic = value; }
    public float SpendTimeDriving { get => spend_time_driving; set => spend_time_driving = value; }
    public float SpendTimePlayingBasket { get => spend_time_playing_basket; set => spend_time_playing_basket = value; }
    /// <summary>
    /// Reads and writes kind 25, which the enum calls SpendTimePainting.
    /// </summary>
    public float SpendTimePlayingPainting { get => spend_time_painting; set => spend_time_painting = value; }
    public float SpendTimePlayingPopit { get => spend_time_popit; set => spend_time_popit = value; }
    public float SpendTimePark { get => spend_time_park; set => spend_time_park = value; }
    public float SpendTimeMall { get => spend_time_mall; set => spend_time_mall = value; }
    public float SpendTimeRestaurant { get => spend_time_restaurant; set => spend_time_restaurant = value; }
    public float SpendTimebeach { get => spend_time_beach; set => spend_time_beach = value; }
    public float SpendTimeInGame { get => spend_time_ingame; set => spend_time_ingame = value; }
    /// <summary>
    /// Kind 32, a whole number, and easily confused with SpendTimeAtPetClinic, which is kind 22 and
    /// holds seconds. The same pairing of a play counter and a time counter recurs for driving,
    /// basket and others.
    /// </summary>
    public int PlayPetClinic { get => play_pet_clinic; set => play_pet_clinic = value; }
    public int PlayDriving { get => play_driving; set => play_driving = value; }
    public int PlayBasket { get => play_basket; set => play_basket = value; }
    public int PlayPainting { get => play_painting; set => play_painting = value; }
    public int PlayPopit { get => play_popit; set => play_popit = value; }
    public int PlayPetPark { get => play_petpark; set => play_petpark = value; }
    public int PlayWhackAMole { get => play_whackamole; set => play_whackamole = value; }
    /// <summary>
    /// Belongs to kind 39, PlayAtRestaurant in the enum.
    /// </summary>
    public int PlayRestaurant { get => play_restaurant; set => play_restaurant = value; }
    public int PlayUnderwater { get => play_underwater; set => play_underwater = value; }
    public int JumpWithCar { get => jump_with_car; set => jump_with_car = value; }
    public int MakePizza { get => make_pizza; set => make_pizza = value; }
    public int BurnPizza { get => burn_pizza; set => burn_pizza = value; }
    public int ColoringAllDrawings { get => coloring_all_drawings; set => coloring_all_drawings = value; }
    public int ColoringNewDrawings { get => coloring_new_drawings; set => coloring_new_drawings = value; }
    public int NearMissBall { get => near_miss_ball; set => near_miss_ball = value; }
    public int SuccessBall { get => success_ball; set => success_ball = value; }
    public int ThrowBall { get => throw_ball; set => throw_ball = value; }
    public int ExplodeBomb { get => explode_bomb; set => explode_bomb = value; }
    public int PlayAllMiniGames { get => play_all_minigames; set => play_all_minigames = value; }

    /// <summary>The counter of a kind as a float; 0 for a value outside the kinds.</summary>
    public float Counter(Achievement.achievementTypes kind) => (int)kind switch
    {
        0 => fruits_bought,
        1 => juice_bought,
        2 => lollipop_bought,
        3 => desert_bought,
        4 => puppy_feed,
        5 => puppy_feed_special,
        6 => clean_teeth,
        7 => take_bath,
        8 => own_premium_item,
        9 => own_all_outfits,
        10 => own_all_hairs,
        11 => own_all_cars,
        12 => finish_puzzle,
        13 => own_all_house_candy_theme,
        14 => own_all_house_mermaid_theme,
        15 => own_all_house_neon_theme,
        16 => own_all_house_witchy_theme,
        17 => beat_highscore_basket,
        18 => beat_highscore_popit,
        19 => beat_highscore_petpark,
        20 => beat_highscore_mall,
        21 => beat_highscore_beach,
        22 => spend_time_at_petclinic,
        23 => spend_time_driving,
        24 => spend_time_playing_basket,
        25 => spend_time_painting,
        26 => spend_time_popit,
        27 => spend_time_park,
        28 => spend_time_mall,
        29 => spend_time_restaurant,
        30 => spend_time_beach,
        31 => spend_time_ingame,
        32 => play_pet_clinic,
        33 => play_driving,
        34 => play_basket,
        35 => play_painting,
        36 => play_popit,
        37 => play_petpark,
        38 => play_whackamole,
        39 => play_restaurant,
        40 => play_underwater,
        41 => jump_with_car,
        42 => make_pizza,
        43 => burn_pizza,
        44 => coloring_all_drawings,
        45 => coloring_new_drawings,
        46 => near_miss_ball,
        47 => success_ball,
        48 => throw_ball,
        49 => explode_bomb,
        50 => play_all_minigames,
        _ => 0f,
    };

    /// <summary>Sets the counter of a kind (an int kind takes the whole part); a value outside the kinds is ignored.</summary>
    private void SetCounter(int kind, float value)
    {
        // Each case must write the field that Counter reads for the same number, or progress would
        // land on another row. The value replaces the old one rather than adding to it. Since it
        // arrives as a float, whole numbers above 16,777,216 may already be rounded before the
        // cast.
        switch (kind)
        {
            // The cast cuts toward zero and does not round: 2.99 is stored as 2. Repeated
            // additions of less than 1 to an int kind would therefore never move it.
            case 0: fruits_bought = (int)value; break;
            case 1: juice_bought = (int)value; break;
            case 2: lollipop_bought = (int)value; break;
            case 3: desert_bought = (int)value; break;
            case 4: puppy_feed = (int)value; break;
            case 5: puppy_feed_special = (int)value; break;
            case 6: clean_teeth = (int)value; break;
            case 7: take_bath = (int)value; break;
            case 8: own_premium_item = (int)value; break;
            case 9: own_all_outfits = (int)value; break;
            case 10: own_all_hairs = (int)value; break;
            case 11: own_all_cars = (int)value; break;
            case 12: finish_puzzle = (int)value; break;
            case 13: own_all_house_candy_theme = (int)value; break;
            case 14: own_all_house_mermaid_theme = (int)value; break;
            case 15: own_all_house_neon_theme = (int)value; break;
            case 16: own_all_house_witchy_theme = (int)value; break;
            // No maximum is kept: a lower value overwrites a higher one.
            case 17: beat_highscore_basket = (int)value; break;
            case 18: beat_highscore_popit = (int)value; break;
            case 19: beat_highscore_petpark = (int)value; break;
            case 20: beat_highscore_mall = (int)value; break;
            case 21: beat_highscore_beach = (int)value; break;
            // Kinds 22 to 31 are stored without a cast, so 12.75 stays 12.75 and the next addition
            // starts from there.
            case 22: spend_time_at_petclinic = value; break;
            case 23: spend_time_driving = value; break;
            case 24: spend_time_playing_basket = value; break;
            case 25: spend_time_painting = value; break;
            case 26: spend_time_popit = value; break;
            case 27: spend_time_park = value; break;
            case 28: spend_time_mall = value; break;
            case 29: spend_time_restaurant = value; break;
            case 30: spend_time_beach = value; break;
            case 31: spend_time_ingame = value; break;
            // Whole numbers again from kind 32 on, matching the int fields.
            case 32: play_pet_clinic = (int)value; break;
            case 33: play_driving = (int)value; break;
            case 34: play_basket = (int)value; break;
            case 35: play_painting = (int)value; break;
            case 36: play_popit = (int)value; break;
            case 37: play_petpark = (int)value; break;
            case 38: play_whackamole = (int)value; break;
            case 39: play_restaurant = (int)value; break;
            case 40: play_underwater = (int)value; break;
            case 41: jump_with_car = (int)value; break;
            case 42: make_pizza = (int)value; break;
            case 43: burn_pizza = (int)value; break;
            case 44: coloring_all_drawings = (int)value; break;
            case 45: coloring_new_drawings = (int)value; break;
            case 46: near_miss_ball = (int)value; break;
            case 47: success_ball = (int)value; break;
            case 48: throw_ball = (int)value; break;
            case 49: explode_bomb = (int)value; break;
            // A further kind would need an enum member after 50, a field, an arm in Counter and a
            // case here. Without the arm, Counter gives 0 and a row with a requirement above 0 is
            // never reached; without the case, writes vanish silently. BuildAchievements also
            // leaves curAmount untouched for kinds not below KindCount.
            case 50: play_all_minigames = (int)value; break;
        }
    }
}
