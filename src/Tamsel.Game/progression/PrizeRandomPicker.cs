using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// The gift present's draws, on the experience service's object: a table of prize kinds with weights
/// (gold 1, candy 0.25, food 0.25 appended at start, so gold comes two times in three), one weighted draw
/// at a time, and a handful of two to four draws merged by kind.
/// </summary>
public class PrizeRandomPicker : Component
{
    public enum rewardType { Gold = 0, Candy = 1, Food = 2 }

    /// <summary>A kind with its weight in the draw.</summary>
    public class Reward
    {
        public rewardType reward;
        public float chance;

        public Reward(rewardType nreward, float nChance)
        {
            reward = nreward;
            chance = nChance;
        }
    }

    /// <summary>A kind with the amount drawn.</summary>
    public class RewardAmount
    {
        public rewardType reward;
        public float amount;

        public RewardAmount(rewardType nreward, float namount)
        {
            reward = nreward;
            amount = namount;
        }
    }

    public List<Reward> rewards = new();

    protected override void Start()
    {
        rewards.Add(new Reward(rewardType.Gold, 1f));
        rewards.Add(new Reward(rewardType.Candy, 0.25f));
        rewards.Add(new Reward(rewardType.Food, 0.25f));
    }

    /// <summary>
    /// One weighted draw: gold 1 to 99, candy 1 to 9 or one food. A draw at the very top of the range
    /// takes the last entry; an empty table or one with no weight draws nothing.
    /// </summary>
    public RewardAmount? GiveRandomPrize()
    {
        float total = 0f;
        foreach (var r in rewards) if (r.chance > 0f) total += r.chance;
        if (rewards.Count == 0 || !(total > 0f)) return null;
        float roll = GameRandom.Range(0f, total * 100f) / 100f;
        Reward? picked = null;
        foreach (var r in rewards)
        {
            if (!(r.chance > 0f)) continue;
            picked = r;
            if (roll < r.chance) break;
            roll -= r.chance;
        }
        if (picked is null) return null;
        return picked.reward switch
        {
            rewardType.Gold => new RewardAmount(rewardType.Gold, GameRandom.Range(1, 100)),
            rewardType.Candy => new RewardAmount(rewardType.Candy, GameRandom.Range(1, 10)),
            _ => new RewardAmount(rewardType.Food, 1f),
        };
    }

    /// <summary>Two to four draws, each kind once with its amounts added up; nothing empty is kept.</summary>
    public List<RewardAmount> GiveRandomPrizes()
    {
        var list = new List<RewardAmount>();
        int n = GameRandom.Range(1, 4);
        for (int i = 0; i < n + 1; i++)
        {
            var prize = GiveRandomPrize();
            if (prize is null || !(prize.amount > 0f)) continue;
            var same = list.Find(p => p.reward == prize.reward);
            if (same is not null) same.amount += prize.amount;
            else list.Add(prize);
        }
        return list;
    }

    /// <summary>Does nothing.</summary>
    public void GivePrize(int amount, rewardType type) { }
}
