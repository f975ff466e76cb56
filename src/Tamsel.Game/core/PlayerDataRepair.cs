using MainGame.House.Room.Skin;

namespace Save.Data;

// A record read from the store may come from an older version (members missing), from a crash
// half-way, or from a hand edit. Everything below brings it back to the shapes and ranges every
// reader indexes with, choosing the nearest valid value, before any game code sees it.
public partial class PlayerData
{
    /// <summary>
    /// Repairs a record just read from the store: missing or null members get their new-save values
    /// (the gift date gets <paramref name="newSaveDateText"/>), fixed-size lists are padded with new-save
    /// values or trimmed, and the numbers whose ranges are known here are clamped: needs 0 to 100,
    /// themes 0 to 4 (an equipped theme must be owned, else 0), hair colour 0 to 5, tutorial step 0 to 4,
    /// equipped items, level, experience and stock counts not below 0, puzzle pieces 0 to 5 and each once;
    /// NaN and infinities in every float (see <see cref="RepairFloats"/>).
    /// Item upper bounds come from scene data: see <see cref="Repair"/>.
    /// Returns the names of the members it changed (empty for a sound record).
    /// </summary>
    internal List<string> RepairStored(string newSaveDateText)
    {
        var fixes = new List<string>();
        var fresh = new PlayerData();

        Clothes = Owned(Clothes, fresh.Clothes, nameof(Clothes), fixes);
        PremiumClothes = Owned(PremiumClothes, fresh.PremiumClothes, nameof(PremiumClothes), fixes);
        Eyes = Owned(Eyes, fresh.Eyes, nameof(Eyes), fixes);
        Hair = Owned(Hair, fresh.Hair, nameof(Hair), fixes);
        Cars = Owned(Cars, fresh.Cars, nameof(Cars), fixes);

        currentClothes = AtLeastZero(currentClothes, nameof(currentClothes), fixes);
        currentEyes = AtLeastZero(currentEyes, nameof(currentEyes), fixes);
        currentHair = AtLeastZero(currentHair, nameof(currentHair), fixes);
        currentCar = AtLeastZero(currentCar, nameof(currentCar), fixes);
        level = AtLeastZero(level, nameof(level), fixes);
        colorHair = Clamp(colorHair, 0, HairColours - 1, nameof(colorHair), fixes);
        tutorialStep = Clamp(tutorialStep, 0, LastTutorialStep, nameof(tutorialStep), fixes);

        MinigamesTracks = Sized(MinigamesTracks, MinigamesCount, _ => new MinigamesTrack(), nameof(MinigamesTracks), fixes);
        minigamesTutorial = Sized(minigamesTutorial, MinigamesTutorialCount, _ => false, nameof(minigamesTutorial), fixes);
        settings = Sized(settings, SettingsCount, _ => true, nameof(settings), fixes);
        SaveAchievementType = Sized(SaveAchievementType, AchievementKinds, _ => 0, nameof(SaveAchievementType), fixes);
        SaveDailyTask = Sized(SaveDailyTask, DailyTaskSlots, _ => 0, nameof(SaveDailyTask), fixes);
        SaveDailyTaskTypes = Sized(SaveDailyTaskTypes, DailyTaskSlots, _ => "0", nameof(SaveDailyTaskTypes), fixes);
        SaveAchievement ??= Fix(new List<SaveAchievement>(), nameof(SaveAchievement), fixes);
        if (SaveAchievement.RemoveAll(a => a is null || a.index < 0) > 0) fixes.Add(nameof(SaveAchievement));

        cexperience = AtLeastZero(cexperience, nameof(cexperience), fixes);
        RepairFloats(fixes);
        RepairNeeds(fixes);
        RepairRooms(fixes);
        RepairFood(fixes);

        if (string.IsNullOrEmpty(dateTimeLastTimeGiven)) dateTimeLastTimeGiven = Fix(newSaveDateText, nameof(dateTimeLastTimeGiven), fixes);
        lastLogin ??= Fix("", nameof(lastLogin), fixes);
        lastJobDay ??= Fix("", nameof(lastJobDay), fixes);
        return fixes;
    }

    /// <summary>
    /// Clamps the item numbers whose counts the scene knows: the equipped item to the last one, owned
    /// entries outside the list dropped. Pass the number of items of each list; a count of 0 or less
    /// leaves that list alone. The equipped outfit is checked against the premium or the normal count
    /// as <see cref="premiumClothes"/> says. Writes nothing; returns whether anything changed.
    /// </summary>
    public bool Repair(int clothes = -1, int premiumClothes = -1, int eyes = -1, int hair = -1, int cars = -1)
    {
        bool changed = false;
        changed |= DropOutside(Clothes, clothes);
        changed |= DropOutside(PremiumClothes, premiumClothes);
        changed |= DropOutside(Eyes, eyes);
        changed |= DropOutside(Hair, hair);
        changed |= DropOutside(Cars, cars);
        changed |= ClampBelow(ref currentClothes, this.premiumClothes ? premiumClothes : clothes);
        changed |= ClampBelow(ref currentEyes, eyes);
        changed |= ClampBelow(ref currentHair, hair);
        changed |= ClampBelow(ref currentCar, cars);
        return changed;
    }

    /// <summary>Coins and candy never go beyond this either way, so no sum of them reaches infinity.</summary>
    public const float CurrencyLimit = 1_000_000_000f;

    /// <summary>
    /// NaN and infinities cannot be shown, compared or added up: coins and candy go to their new-save
    /// value when NaN and to the nearest limit otherwise; play-time counters to 0 when they are not a
    /// finite number of seconds or below zero.
    /// </summary>
    private void RepairFloats(List<string> fixes)
    {
        var fresh = new PlayerData();
        coins = Currency(coins, fresh.coins, nameof(coins), fixes);
        candy = Currency(candy, fresh.candy, nameof(candy), fixes);
        spendTimeInGame = Seconds(spendTimeInGame, nameof(spendTimeInGame), fixes);
        if (MinigamesTracks is not null)
            foreach (var t in MinigamesTracks)
                if (t is not null) t.timePlayed = Seconds(t.timePlayed, nameof(MinigamesTracks), fixes);
    }

    private static float Currency(float v, float fresh, string name, List<string> fixes)
    {
        float c = float.IsNaN(v) ? fresh : Math.Clamp(v, -CurrencyLimit, CurrencyLimit);
        if (c != v || float.IsNaN(v)) Note(name, fixes);
        return c;
    }

    private static float Seconds(float v, string name, List<string> fixes)
    {
        if (float.IsFinite(v) && v >= 0) return v;
        Note(name, fixes);
        return 0;
    }

    private void RepairNeeds(List<string> fixes)
    {
        if (needsValue is null || needsValue.Length != NeedsCount)
        {
            var sized = new float[NeedsCount];
            if (needsValue is not null) Array.Copy(needsValue, sized, Math.Min(needsValue.Length, NeedsCount));
            needsValue = Fix(sized, nameof(needsValue), fixes);
        }
        for (int i = 0; i < NeedsCount; i++)
        {
            float v = needsValue[i];
            float c = v > 0 ? (v < 100 ? v : 100) : 0; // NaN lands on 0 too
            if (c != v || float.IsNaN(v)) { needsValue[i] = c; Note(nameof(needsValue), fixes); }
        }
    }

    private void RepairRooms(List<string> fixes)
    {
        RoomSkins = Sized(RoomSkins, RoomCount, _ => new RoomSkin(RoomSkin.Themes), nameof(RoomSkins), fixes);
        for (int r = 0; r < RoomCount; r++)
        {
            var room = RoomSkins[r];
            room.Puzzles = Sized(room.Puzzles, RoomSkin.Themes, RoomSkin.NewPuzzle, nameof(RoomSkins), fixes);
            for (int t = 0; t < RoomSkin.Themes; t++)
            {
                var p = room.Puzzles[t];
                p.puzzle ??= Fix(new List<int>(), nameof(RoomSkins), fixes);
                if (KeepDistinctInRange(p.puzzle, Puzzle.Pieces)) Note(nameof(RoomSkins), fixes);
            }
            room.skin ??= Fix(new List<int> { 0 }, nameof(RoomSkins), fixes);
            if (KeepDistinctInRange(room.skin, RoomSkin.Themes)) Note(nameof(RoomSkins), fixes);
            if (room.skin.Count == 0) { room.skin.Add(0); Note(nameof(RoomSkins), fixes); }
            int current = Math.Clamp(room.currentSkin, 0, RoomSkin.Themes - 1);
            if (current != 0 && !room.skin.Contains(current)) current = 0;
            if (current != room.currentSkin) { room.currentSkin = current; Note(nameof(RoomSkins), fixes); }
        }
    }

    private void RepairFood(List<string> fixes)
    {
        SaveFood = Sized(SaveFood, FoodCategoryCount, p => new SaveFoodHelper(FoodOrder[p]), nameof(SaveFood), fixes);
        for (int p = 0; p < FoodCategoryCount; p++)
        {
            var entry = SaveFood[p];
            // Some readers find a category by its value and others by its position; they agree only
            // while each position holds its own category.
            if (entry.FoodTypeForDelivery != FoodOrder[p]) { entry.FoodTypeForDelivery = FoodOrder[p]; Note(nameof(SaveFood), fixes); }
            entry.foodQuantity = Sized(entry.foodQuantity, SaveFoodHelper.Slots, _ => 0, nameof(SaveFood), fixes);
            var q = entry.foodQuantity;
            for (int s = 0; s < q.Count; s++)
                if (q[s] < 0) { q[s] = 0; Note(nameof(SaveFood), fixes); }
        }
    }

    /// <summary>The list at exactly <paramref name="size"/> entries: null entries and missing ones made new, extras dropped.</summary>
    private static List<T> Sized<T>(List<T>? list, int size, Func<int, T> make, string name, List<string> fixes)
    {
        if (list is null) return Fix(NewList(size, make), name, fixes);
        if (list.Count > size) { list.RemoveRange(size, list.Count - size); Note(name, fixes); }
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) { list[i] = make(i); Note(name, fixes); }
        while (list.Count < size) { list.Add(make(list.Count)); Note(name, fixes); }
        return list;
    }

    private static List<int> Owned(List<int>? list, List<int> fresh, string name, List<string> fixes)
    {
        if (list is null) return Fix(fresh, name, fixes);
        if (list.RemoveAll(x => x < 0) > 0) Note(name, fixes);
        return list;
    }

    /// <summary>Drops entries outside 0..count-1 and repeats; true when it dropped any.</summary>
    private static bool KeepDistinctInRange(List<int> list, int count)
    {
        bool changed = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            int v = list[i];
            if (v < 0 || v >= count || list.IndexOf(v) < i) { list.RemoveAt(i); changed = true; }
        }
        return changed;
    }

    private static bool DropOutside(List<int> list, int count) => count > 0 && list.RemoveAll(x => x < 0 || x >= count) > 0;

    private static bool ClampBelow(ref int value, int count)
    {
        if (count <= 0) return false;
        int c = Math.Clamp(value, 0, count - 1);
        if (c == value) return false;
        value = c;
        return true;
    }

    private static int AtLeastZero(int value, string name, List<string> fixes) => Clamp(value, 0, int.MaxValue, name, fixes);

    private static int Clamp(int value, int min, int max, string name, List<string> fixes)
    {
        int c = Math.Clamp(value, min, max);
        if (c != value) Note(name, fixes);
        return c;
    }

    private static T Fix<T>(T value, string name, List<string> fixes)
    {
        Note(name, fixes);
        return value;
    }

    private static void Note(string name, List<string> fixes)
    {
        if (!fixes.Contains(name)) fixes.Add(name);
    }
}
